/*
 * Sets up a live profile manager for a test and puts back the application-wide state it touches.
 * The constructor installs the fixed clock, lets the caller place files in the data folder, and
 * only then adds the manager, which reads or creates the parent file as it wakes. Dispose destroys
 * the manager before it restores the folder, the writer and the clock.
 */
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Profiles;

/// <summary>A headless engine with a live profile manager over a temporary data folder and a fixed clock.</summary>
internal sealed class ManagerFixture : IDisposable
{
    private readonly IDisposable _clock;
    /// <summary>
    /// Field and property initialisers run before the constructor body, in the order written, so
    /// this and the writer are captured before Host is created.
    /// </summary>
    private readonly string? _previousFolder = ProfileDataHandler.DataFolder;
    private readonly Action<string, byte[]> _previousWriter = ProfileDataHandler.WriteFile;
    private ScreenObject? _carrier;

    public ManagerFixture(Action<string>? prepareDataFolder = null)
    {
        _clock = Time.Install();
        prepareDataFolder?.Invoke(Host.DataFolder);
        _carrier = Host.Engine.Scenes.PersistentScene.CreateObject("ProfileManager");
        Manager = _carrier.AddComponent<ProfileManager>();
    }

    public FixedTime Time { get; } = new();

    public HeadlessHost Host { get; } = new();

    public ProfileManager Manager { get; }

    public string ChildPath(string id) => Path.Combine(Host.DataFolder, ProfileDataHandler.ChildFolder, id + ".json");

    public string ParentPath => Path.Combine(Host.DataFolder, ProfileDataHandler.ParentFolder, ProfileManager.DeviceParentName + ".json");

    /// <summary>A child of the device's parent, saved.</summary>
    public ChildProfile AddChild(string id, string name = "Ada")
    {
        // The parent ID is the manager's own user name; with another one the child would not
        // appear in Manager.Children.
        var child = new ChildProfile(id, name, Manager.UserName, 5, "FF0000FF", "icon", Time.Now);
        Manager.SaveChild(child);
        return child;
    }

    public string Read(string path) => File.ReadAllText(path);

    public void Dispose()
    {
        if (_carrier is not null)
        {
            Lumbrook.Engine.Engine.DestroyImmediate(_carrier);
            _carrier = null;
        }
        ProfileDataHandler.DataFolder = _previousFolder;
        ProfileDataHandler.WriteFile = _previousWriter;
        _clock.Dispose();
        Host.Dispose();
    }
}

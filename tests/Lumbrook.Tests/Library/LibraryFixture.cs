using Lumbrook.App;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Library;

/// <summary>
/// The whole application on the headless host, started in the library for one child of a prepared data
/// folder, over the built-in catalogue.
/// </summary>
internal sealed class LibraryFixture : IDisposable
{
    public static readonly DateTimeOffset Created = new(2025, 5, 1, 9, 0, 0, TimeSpan.Zero);

    private readonly LogCapture _log = new();

    public LibraryFixture(int age = 4, Action<ChildProfile>? prepare = null, int width = 1280, int height = 800,
        Action<Engine.Engine>? beforeBoot = null, bool withChild = true)
    {
        Host = new HeadlessHost(width, height);
        if (withChild)
        {
            ProfileDataHandler.DataFolder = Host.DataFolder;
            Child = new ChildProfile("ada", "Ada", ProfileManager.DeviceParentName, age, "FF0000FF", "ProfileIcons/younger/owl", Created);
            prepare?.Invoke(Child);
            Assert.True(ProfileDataHandler.SaveChildProfile(Child));
        }
        LumbrookApp.Install(Host.Engine, new AppOptions { Scene = SceneNames.Library });
        beforeBoot?.Invoke(Host.Engine);
        LumbrookApp.Boot(Host.Engine);
    }

    public HeadlessHost Host { get; }

    public ChildProfile? Child { get; }

    public IEnumerable<string> Loaded => Host.Engine.Scenes.LoadedScenes.Select(s => s.Name);

    public bool TransitionPlaying => Loaded.Any(n => n is "CrossFade" or "CircleSwipe" or "CurtainClose");

    public LibraryController Controller => Host.Engine.FindObjectOfType<LibraryController>() ?? throw new InvalidOperationException("The library is not loaded.");

    public BookPanel Panel => Controller.ActiveBookPanel ?? throw new InvalidOperationException("No panel yet.");

    public LogCapture Log => _log;

    /// <summary>Runs frames (with real time for the decoding threads) until the condition holds.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 1500) => Host.RunUntil(() => { Thread.Sleep(1); return condition(); }, maxFrames);

    /// <summary>Waits until the library is on screen with its panel slid in and the transition gone.</summary>
    public LibraryFixture WaitForLibrary()
    {
        Assert.True(RunUntil(() => Loaded.Contains(SceneNames.Library) && !TransitionPlaying
            && Host.Engine.FindObjectOfType<LibraryController>() is { ActiveBookPanel: { HasMovedIn: true } }), "the library did not come in");
        return this;
    }

    /// <summary>Waits until the panel on screen is a new one that has slid in.</summary>
    public BookPanel WaitForNewPanel(BookPanel old)
    {
        Assert.True(RunUntil(() => Controller.ActiveBookPanel is { HasMovedIn: true } p && p != old), "the new panel did not slide in");
        return Panel;
    }

    /// <summary>The tiles of the panel on screen, by book.</summary>
    public List<string> TileIds() => Panel.Tiles.Select(t => t._data!.Id).ToList();

    /// <summary>Declares an error a test expects (matched by a part of its text).</summary>
    public static void ExpectError(string part) => LoggedErrors.Expect(part);

    public void Dispose()
    {
        foreach (var scene in Host.Engine.Scenes.AllScenes.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                Engine.Engine.DestroyImmediate(root);
            }
        }
        Host.Dispose();
        _log.Dispose();
    }
}

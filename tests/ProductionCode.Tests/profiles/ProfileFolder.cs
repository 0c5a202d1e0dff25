/*
 * Gives a test a data folder without starting an engine or a profile manager. The constructor
 * points the static ProfileDataHandler at a temporary directory and installs the fixed clock, and
 * Dispose reverses both along with any writer the test swapped in. The state is shared by the
 * process, so a fixture must be disposed before the next one is made.
 */
using System.Text;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Profiles;

/// <summary>A temporary data folder for the profile files, with a fixed clock; both undone on dispose.</summary>
internal sealed class ProfileFolder : IDisposable
{
    private readonly TemporaryFolder _folder = new("lumbrook-profiles");
    private readonly IDisposable _clock;
    /// <summary>
    /// Captured before the constructor body changes the handler, so Dispose restores what was there
    /// before this fixture.
    /// </summary>
    private readonly string? _previousFolder = ProfileDataHandler.DataFolder;
    private readonly Action<string, byte[]> _previousWriter = ProfileDataHandler.WriteFile;

    public ProfileFolder()
    {
        ProfileDataHandler.DataFolder = _folder.Path;
        _clock = Time.Install();
    }

    public FixedTime Time { get; } = new();

    public string Path => _folder.Path;

    public string ChildFolder => System.IO.Path.Combine(Path, ProfileDataHandler.ChildFolder);

    public string ChildPath(string id) => System.IO.Path.Combine(ChildFolder, id + ".json");

    public string ParentPath(string name) => System.IO.Path.Combine(Path, ProfileDataHandler.ParentFolder, name + ".json");

    /// <summary>Writes a hand-made file into the child folder.</summary>
    public string WriteChildFile(string fileName, string json)
    {
        // Created on demand, so a test that writes no child file starts without the folder.
        Directory.CreateDirectory(ChildFolder);
        var path = System.IO.Path.Combine(ChildFolder, fileName);
        // The encoding is told to omit the byte order mark, which the byte-for-byte comparisons
        // rely on.
        File.WriteAllText(path, json, new UTF8Encoding(false));
        return path;
    }

    /// <summary>A minimal valid child file of that parent.</summary>
    public string WriteChild(string id, string parent, string name = "Ada", string created = "2024-01-01T10:00:00+01:00") =>
        WriteChildFile(id + ".json",
            $$"""{"ID":"{{id}}","Name":"{{name}}","ParentId":"{{parent}}","AgeBracket":5,"DateCreated":"{{created}}"}""");

    public void Dispose()
    {
        ProfileDataHandler.DataFolder = _previousFolder;
        ProfileDataHandler.WriteFile = _previousWriter;
        _clock.Dispose();
        _folder.Dispose();
    }
}

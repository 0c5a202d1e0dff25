using Lumbrook.Engine.Testing;
using Lumbrook.Tests.Shell;

namespace Lumbrook.Tests.Journeys;

/// <summary>
/// One person's journey through the real executable in a real window, driven by an input script with
/// keyboard and mouse steps only, from an empty data folder. Screenshots go under the test's temporary
/// folder, and are copied to $LUMBROOK_JOURNEY_SHOTS when it is set (the README tour is made that way).
/// </summary>
internal sealed class Journey : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public Journey(string name, int width = 1280, int height = 800)
    {
        Name = name;
        Width = width;
        Height = height;
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(ShotsFolder);
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public string DataFolder => Path.Combine(_folder.Path, "data");

    public string ShotsFolder => Path.Combine(_folder.Path, "shots");

    /// <summary>Environment variables for the run (null removes one).</summary>
    public Dictionary<string, string?> Environment { get; } = new();

    /// <summary>The path a capture step named <paramref name="shot"/> writes to.</summary>
    public string Shot(string shot) => Path.Combine(ShotsFolder, $"{Name}-{shot}-{(Height > Width ? "portrait" : "landscape")}.png");

    /// <summary>The application's log of the runs so far.</summary>
    public string Log => File.Exists(Path.Combine(DataFolder, "logs", "lumbrook.log")) ? File.ReadAllText(Path.Combine(DataFolder, "logs", "lumbrook.log")) : string.Empty;

    /// <summary>
    /// Script steps for the first profile of an empty data folder, through the editor's slides: the welcome,
    /// the name typed, the age chosen with the arrows (the tiles run from 2 to 12), then the first colour and icon.
    /// </summary>
    public static string FirstProfile(string name, int age) => "wait 2.5\nkey Enter\n" + NewProfile(name, age);

    /// <summary>
    /// Script steps for a profile once the editor is open on its name slide: the name typed, the age chosen
    /// with the arrows (the tiles run from 2 to 12), then the first colour and icon; ends when its card shows.
    /// </summary>
    public static string NewProfile(string name, int age)
    {
        var toAge = string.Join('\n', Enumerable.Repeat("key Right", Math.Clamp(age, 2, 12) - 1));
        return $"""
            wait 0.8
            type "{name}"
            wait 0.3
            key Enter
            wait 0.6
            {toAge}
            key Enter
            wait 0.6
            key Right
            key Enter
            wait 0.6
            key Right
            key Enter
            waitfor "Profile - {name}" 10
            wait 0.8
            """;
    }

    /// <summary>Runs the script (with "capture NAME" steps written as Shot(NAME)); fails the test unless the run ends with exit 0.</summary>
    public void Run(string script, params string[] extraArgs)
    {
        var lines = script.Split('\n').Select(l =>
        {
            var t = l.Trim();
            return t.StartsWith("capture ", StringComparison.Ordinal) ? "capture \"" + Shot(t["capture ".Length..].Trim()) + "\"" : l;
        });
        var path = Path.Combine(_folder.Path, $"{Name}-{Guid.NewGuid():N}.script");
        File.WriteAllLines(path, lines);
        var (code, stdout, stderr) = ProcessRunner.Run(Environment, TimeSpan.FromMinutes(4),
            [.. extraArgs, "--data-dir", DataFolder, "--window", $"{Width}x{Height}", "--script", path]);
        CopyShots();
        Assert.True(code == 0, $"journey {Name} ended with exit {code}:\n{stdout}\n{stderr}\n--- log ---\n{Tail(Log)}");
    }

    private static string Tail(string log) => log.Length > 6000 ? log[^6000..] : log;

    private void CopyShots()
    {
        var target = System.Environment.GetEnvironmentVariable("LUMBROOK_JOURNEY_SHOTS");
        if (string.IsNullOrEmpty(target))
        {
            return;
        }
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(ShotsFolder, "*.png"))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
    }

    public void Dispose() => _folder.Dispose();
}

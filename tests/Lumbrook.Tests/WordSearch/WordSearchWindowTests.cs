/*
 * Plays a whole word search in a real window by running the program twice with the same seed. The
 * first run only logs where the words lie in the grid and where the grid lies on screen. Those
 * lines are parsed into pixel positions and written out as a drag script, which the second run
 * plays, captures and quits. The seed, book and window size must match in both runs, or the drags
 * would miss the words.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Lumbrook.Engine.Raylib.Tests;
using Lumbrook.Engine.Testing;
using Lumbrook.Tests.Shell;
using StbImageSharp;

namespace Lumbrook.Tests.WordSearch;

/// <summary>The word search in a real window, played with mouse drags from a script.</summary>
public sealed partial class WordSearchWindowTests
{
    private const string Book = "dinosneezeenglish";
    private const string Seed = "7";

    [GeneratedRegex(@"Word search grid \d+x\d+ with \d+ words: (?<words>.*)$", RegexOptions.Multiline)]
    private static partial Regex GridLine();

    [GeneratedRegex(@"Word search grid on screen: cell 0,0 at (?<ax>\d+),(?<ay>\d+); cell (?<n>\d+),\d+ at (?<bx>\d+),(?<by>\d+)")]
    private static partial Regex ScreenLine();

    /// <summary>
    /// Joins the log files in name order, so one search covers a run that wrote several.
    /// </summary>
    private static string Logs(string dataDir) =>
        string.Concat(Directory.GetFiles(Path.Combine(dataDir, "logs")).Order().Select(File.ReadAllText));

    private static void Run(TemporaryFolder data, params string[] args)
    {
        var (code, _, stderr) = ProcessRunner.Run(new Dictionary<string, string?>(), TimeSpan.FromSeconds(120), [.. args, "--data-dir", data.Path]);
        Assert.True(code == 0, $"exit {code}: {stderr}");
    }

    /// <summary>Finds every word of the seeded grid by dragging across it, then captures the completion popup.</summary>
    private static ImageResult Play(string window)
    {
        using var probe = new TemporaryFolder();
        // Application time runs while the catalogue loads, so leave a busy machine room to reach the grid.
        Run(probe, "--seed", Seed, "--word-search", Book, "--window", window, "--after", "8");
        var logs = Logs(probe.Path);
        var words = GridLine().Match(logs).Groups["words"].Value.Split("; ");
        var screen = ScreenLine().Match(logs);
        Assert.True(screen.Success, "the grid's place on screen is logged");
        // Group n divides both axes, so the logged cell must have equal column and row numbers.
        float N(string g) => float.Parse(screen.Groups[g].Value, CultureInfo.InvariantCulture);
        var first = new Vector2(N("ax"), N("ay"));
        // With cell 0,0 at 100,200 and cell 9,9 at 550,650 the step is 50,50, which puts cell 3,2
        // at 250,300.
        var step = (new Vector2(N("bx"), N("by")) - first) / N("n");

        using var play = new TemporaryFolder();
        var shot = play.File("complete.png");
        var script = new StringBuilder("wait 6\n");
        foreach (var word in words)
        {
            // An entry such as "leaves 2,0 3,0 4,0" starts with the word itself; skipping it
            // leaves the cells, of which only the first and last are needed.
            var cells = word.Split(' ').Skip(1).Select(c => c.Split(',').Select(int.Parse).ToArray()).ToArray();
            var a = first + step * new Vector2(cells[0][0], cells[0][1]);
            var b = first + step * new Vector2(cells[^1][0], cells[^1][1]);
            script.Append(CultureInfo.InvariantCulture, $"drag {a.X:0} {a.Y:0} {b.X:0} {b.Y:0} 0.4\nwait 0.2\n");
        }
        script.Append(CultureInfo.InvariantCulture, $"wait 2.8\ncapture {shot}\nquit\n");
        File.WriteAllText(play.File("play.txt"), script.ToString());
        Run(play, "--seed", Seed, "--word-search", Book, "--window", window, "--script", play.File("play.txt"));

        var log = Logs(play.Path);
        Assert.Contains("word_search_completed", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" error: ", log, StringComparison.Ordinal);
        using var stream = File.OpenRead(shot);
        // Asking for RGB gives three bytes a pixel whatever the file holds, which the caller's
        // index relies on.
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
    }

    [SkippableFact]
    public void Every_word_found_by_mouse_drags_brings_the_completion_popup_in_landscape_and_portrait()
    {
        DisplayRequirement.Ensure();
        foreach (var (window, w, h) in new[] { ("1280x800", 1280, 800), ("800x1280", 800, 1280) })
        {
            var image = Play(window);
            Assert.Equal((w, h), (image.Width, image.Height));
            // The white card of the popup sits in the middle of the window.
            var i = (h / 2 * w + w / 2) * 3;
            Assert.True(image.Data[i] > 240 && image.Data[i + 1] > 240 && image.Data[i + 2] > 240, $"{window}: the popup card is in the middle");
        }
    }
}

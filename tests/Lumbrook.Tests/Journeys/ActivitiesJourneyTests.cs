using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Lumbrook.Engine.Raylib.Tests;
using StbImageSharp;

namespace Lumbrook.Tests.Journeys;

/// <summary>
/// A child's activities in the real window, keyboard and mouse only, from an empty data folder: from the
/// library, a book's word search played until every word is found and its jigsaw put together, both
/// reached through the book's summary.
/// </summary>
public sealed partial class ActivitiesJourneyTests
{
    private const string Book = "moonboatenglish";
    private const string Seed = "7";

    [GeneratedRegex(@"Word search grid \d+x\d+ with \d+ words: (?<words>.*)$", RegexOptions.Multiline)]
    private static partial Regex GridLine();

    [GeneratedRegex(@"Word search grid on screen: cell 0,0 at (?<ax>\d+),(?<ay>\d+); cell (?<n>\d+),\d+ at (?<bx>\d+),(?<by>\d+)")]
    private static partial Regex ScreenLine();

    [GeneratedRegex(@"Jigsaw piece (?<name>piece_(?<x>\d+)_(?<y>\d+)) home (?<hx>\d+),(?<hy>\d+)")]
    private static partial Regex PieceLine();

    // A four-year-old's library opens on the tab holding the book; the word search is the first thing seeded.
    private static string ToWordSearch(bool shots) => $"""
        {Journey.FirstProfile("Sam", 4)}
        click "Profile - Sam"
        waitfor "Book {Book}" 15
        wait 1.5
        {(shots ? "capture library" : string.Empty)}
        click "Book {Book}"
        waitfor "WordSearchButton" 5
        wait 0.8
        {(shots ? "capture summary" : string.Empty)}
        click "WordSearchButton"
        waitfor "Cell 9,9" 15
        wait 2
        """;

    private static readonly string ToJigsaw = $"""
        waitfor "Book {Book}" 15
        wait 1.5
        click "Book {Book}"
        waitfor "JigsawButton" 5
        wait 0.8
        click "JigsawButton"
        waitfor "piece_0_0" 15
        wait 2
        """;

    [SkippableFact]
    public void A_child_finds_every_word_of_a_books_word_search_and_puts_its_jigsaw_together()
    {
        DisplayRequirement.Ensure();
        // The words' places come from the seed and the pieces' homes from the window: a first run with the
        // same seed and window reads both from the log, so the second can drag to them.
        string probeLog;
        using (var probe = new Journey("activities-probe"))
        {
            probe.Run($"""
                {ToWordSearch(shots: false)}
                key Escape
                {ToJigsaw}
                quit
                """, "--seed", Seed);
            probeLog = probe.Log;
        }
        var grid = GridLine().Match(probeLog);
        var screen = ScreenLine().Match(probeLog);
        Assert.True(grid.Success && screen.Success, "the word search logs its words and its place on screen:\n" + probeLog);
        var homes = PieceLine().Matches(probeLog).ToList();
        Assert.Equal(16, homes.Count);

        using var journey = new Journey("activities");
        journey.Run($"""
            {ToWordSearch(shots: true)}
            capture word-search
            {WordDrags(grid.Groups["words"].Value, screen)}
            waitfor "BackToLibrary" 10
            wait 1.5
            capture word-search-complete
            click "BackToLibrary"
            {ToJigsaw}
            capture jigsaw
            {PieceDrags(homes)}
            wait 0.5
            capture jigsaw-whole
            waitfor "BackToLibraryButton" 10
            wait 1.5
            capture jigsaw-complete
            click "BackToLibraryButton"
            waitfor "Book {Book}" 15
            wait 1
            quit
            """, "--seed", Seed);

        var log = journey.Log;
        // The same seed laid the same grid, so the drags fell on the words.
        Assert.Equal(grid.Value, GridLine().Match(log).Value);
        foreach (var expected in new[] { "word_search_opened", "word_search_completed", "jigsaw_completed" })
        {
            Assert.Contains("Event Name: " + expected, log, StringComparison.Ordinal);
        }
        Assert.DoesNotContain(" error: ", log, StringComparison.Ordinal);

        // The whole picture shows at full strength where the faint guide was (a dark night sea there)...
        var whole = Read(journey.Shot("jigsaw-whole"));
        var w = (600 * whole.Width + 640) * 3;
        Assert.True(whole.Data[w] + whole.Data[w + 1] + whole.Data[w + 2] < 3 * 150, "the put-together picture is still faint");
        // ...and each completion popup's white card covers the middle of the window.
        foreach (var shot in new[] { "word-search-complete", "jigsaw-complete" })
        {
            var image = Read(journey.Shot(shot));
            var i = (image.Height / 2 * image.Width + image.Width / 2) * 3;
            Assert.True(image.Data[i] > 240 && image.Data[i + 1] > 240 && image.Data[i + 2] > 240, $"{shot}: the popup card is in the middle");
        }
    }

    /// <summary>One mouse drag per word, from the centre of its first letter's cell to its last's.</summary>
    private static string WordDrags(string words, Match screen)
    {
        float N(string g) => float.Parse(screen.Groups[g].Value, CultureInfo.InvariantCulture);
        var first = new Vector2(N("ax"), N("ay"));
        var step = (new Vector2(N("bx"), N("by")) - first) / N("n");
        var script = new StringBuilder();
        foreach (var word in words.Split("; "))
        {
            var cells = word.Split(' ').Skip(1).Select(c => c.Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray()).ToArray();
            var a = first + step * new Vector2(cells[0][0], cells[0][1]);
            var b = first + step * new Vector2(cells[^1][0], cells[^1][1]);
            script.Append(CultureInfo.InvariantCulture, $"drag {a.X:0} {a.Y:0} {b.X:0} {b.Y:0} 0.4\nwait 0.2\n");
        }
        return script.ToString();
    }

    /// <summary>
    /// One mouse drag per piece, from wherever it lies to its home. Pieces are drawn in the order they were
    /// scattered (row by row), the last on top, so the drags go backwards to pick up uncovered ones first.
    /// </summary>
    private static string PieceDrags(List<Match> homes)
    {
        int V(Match m, string g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        var script = new StringBuilder();
        foreach (var h in homes.OrderByDescending(h => V(h, "y") * 4 + V(h, "x")))
        {
            script.Append(CultureInfo.InvariantCulture, $"dragfrom \"{h.Groups["name"].Value}\" {V(h, "hx")} {V(h, "hy")} 0.25\nwait 0.2\n");
        }
        return script.ToString();
    }

    private static ImageResult Read(string path)
    {
        using var stream = File.OpenRead(path);
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
    }
}

/*
 * Runs the application as a separate process on a temporary data folder, lets a script drive it
 * and judges the captured pictures by their pixels. DataWithChild writes the profile, Run writes
 * the script, waits for the exit and loads one picture, and Pixel, Near and EmptyShare turn
 * pictures into yes or no. The sample points are fixed for the two window sizes, so a change to
 * the layout or the colours must be followed here. Both tests begin with
 * DisplayRequirement.Ensure, as they need a display.
 */
using Lumbrook.Engine.Raylib.Tests;
using Lumbrook.Engine.Testing;
using Lumbrook.Tests.Shell;
using StbImageSharp;

namespace Lumbrook.Tests.Library;

/// <summary>The library in a real window with a child profile: covers on every tile, the summary, reading and back.</summary>
public sealed class LibraryWindowTests
{
    private static readonly (int R, int G, int B) Placeholder = (0xF6, 0xEA, 0xD4);
    private static readonly (int R, int G, int B) Teal = (0x2A, 0x9D, 0x8F);

    /// <summary>
    /// The profile must be on disk before the process starts. Its age of 4 makes "Ages 0-4" the
    /// default tab, on which the sample points rely. The caller owns the folder and must keep it
    /// until the last picture is read.
    /// </summary>
    private static TemporaryFolder DataWithChild()
    {
        var data = new TemporaryFolder();
        var children = Path.Combine(data.Path, ProfileDataHandler.ChildFolder);
        Directory.CreateDirectory(children);
        File.WriteAllText(Path.Combine(children, "ada.json"),
            """{"ID":"ada","Name":"Ada","ParentId":"DeviceParent","FavouriteIds":["moonboatenglish"],"AgeBracket":4,"iconRef":"ProfileIcons/younger/owl","DateCreated":"2025-05-01T09:00:00+00:00"}""");
        return data;
    }

    /// <summary>
    /// The script has to end with quit, so that the process exits by itself within the 120 seconds.
    /// Only the picture named by shot is returned; others captured in the same run stay in the data
    /// folder for Read.
    /// </summary>
    private static ImageResult Run(TemporaryFolder data, string window, string script, string shot)
    {
        var path = data.File("script.txt");
        File.WriteAllText(path, script);
        var (code, _, stderr) = ProcessRunner.Run(new Dictionary<string, string?>(), TimeSpan.FromSeconds(120),
            "--data-dir", data.Path, "--scene", "Library", "--window", window, "--script", path);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        return Read(data.File(shot));
    }

    private static ImageResult Read(string file)
    {
        using var stream = File.OpenRead(file);
        // Asking for red, green and blue drops any alpha and gives three bytes a pixel, which the
        // index in Pixel depends on.
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
    }

    /// <summary>
    /// Rows follow one another from the top: in a picture 10 wide, the point (2, 1) starts at byte
    /// (1 * 10 + 2) * 3 = 36. The point must lie inside the picture.
    /// </summary>
    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>
    /// Each channel is compared by itself, limits included: a green of 157 with a tolerance of 30
    /// accepts 127 to 187.
    /// </summary>
    private static bool Near((int R, int G, int B) a, (int R, int G, int B) b, int tolerance = 20) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>The share of a square around a point that is the empty cover's colour.</summary>
    private static double EmptyShare(ImageResult image, int cx, int cy, int half = 50)
    {
        var n = 0;
        var empty = 0;
        for (var y = cy - half; y < cy + half; y += 5)
        {
            for (var x = cx - half; x < cx + half; x += 5)
            {
                n++;
                if (Near(Pixel(image, x, y), Placeholder, 10))
                {
                    empty++;
                }
            }
        }
        return empty / (double)n;
    }

    [SkippableFact]
    public void Every_tile_shows_its_cover_in_landscape_and_portrait()
    {
        DisplayRequirement.Ensure();
        using var data = DataWithChild();
        var wide = Run(data, "1280x800", $"wait 3\ncapture {data.File("wide.png")}\nquit\n", "wide.png");
        // Five books of "Ages 0-4" in one row of five.
        foreach (var x in new[] { 145, 392, 640, 888, 1135 })
        {
            Assert.True(EmptyShare(wide, x, 330) < 0.3, $"landscape tile at {x}: {EmptyShare(wide, x, 330)}");
        }
        // The selected tab is teal.
        Assert.True(Near(Pixel(wide, 441, 40), Teal, 30), $"selected tab {Pixel(wide, 441, 40)}");

        var tall = Run(data, "800x1280", $"wait 3\ncapture {data.File("tall.png")}\nquit\n", "tall.png");
        // Three a row in portrait: three tiles, then two.
        foreach (var (x, y) in new[] { (147, 410), (400, 410), (652, 410), (147, 740), (400, 740) })
        {
            Assert.True(EmptyShare(tall, x, y) < 0.3, $"portrait tile at {x},{y}: {EmptyShare(tall, x, y)}");
        }
    }

    [SkippableFact]
    public void A_click_on_a_tile_opens_the_summary_read_opens_the_book_and_back_keeps_the_tab()
    {
        DisplayRequirement.Ensure();
        using var data = DataWithChild();
        // One process runs these commands in order, so the four pictures belong to one session and
        // the last can show that the tab was remembered.
        var script = $"""
            wait 3
            click "Tab Ages 8-12"
            wait 2
            capture {data.File("older.png")}
            click "Book hollowoakenglish"
            wait 1
            capture {data.File("summary.png")}
            click "Read"
            wait 3
            capture {data.File("book.png")}
            key Escape
            wait 3
            capture {data.File("back.png")}
            quit

            """;
        var older = Run(data, "1280x800", script, "older.png");
        Assert.True(Near(Pixel(older, 870, 40), Teal, 30), $"older tab {Pixel(older, 870, 40)}");
        // The summary card is white across the middle; its read entry is teal.
        var summary = Read(data.File("summary.png"));
        Assert.True(Near(Pixel(summary, 900, 130), (255, 255, 255), 12), $"card {Pixel(summary, 900, 130)}");
        // The book's backdrop has replaced the library's paper.
        var book = Read(data.File("book.png"));
        Assert.True(Near(Pixel(book, 640, 790), (0xE6, 0xF0, 0xEE), 24), $"book backdrop {Pixel(book, 640, 790)}");
        var back = Read(data.File("back.png"));
        Assert.True(Near(Pixel(back, 870, 40), Teal, 30), $"tab after back {Pixel(back, 870, 40)}");
        // Age 4 would select "Ages 0-4" by default, so this tab must not be teal while the older
        // one is.
        Assert.False(Near(Pixel(back, 441, 40), Teal, 30), "the default tab is not selected again");
    }
}

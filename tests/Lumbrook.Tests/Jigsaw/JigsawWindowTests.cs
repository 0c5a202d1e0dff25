using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Lumbrook.Engine.Raylib.Tests;
using Lumbrook.Engine.Testing;
using Lumbrook.Tests.Shell;
using StbImageSharp;

namespace Lumbrook.Tests.Jigsaw;

/// <summary>The jigsaw in a real window, played with mouse drags from a script.</summary>
public sealed partial class JigsawWindowTests
{
    [GeneratedRegex(@"Jigsaw piece (piece_(\d+)_(\d+)) home (\d+),(\d+)")]
    private static partial Regex PieceLine();

    private static string RunScript(TemporaryFolder folder, string name, string window, string script)
    {
        var data = folder.File(name);
        var path = folder.File(name + ".txt");
        File.WriteAllText(path, script);
        var (code, _, stderr) = ProcessRunner.Run(new Dictionary<string, string?>(), TimeSpan.FromSeconds(120),
            "--data-dir", data, "--jigsaw", "moonboatenglish", "--window", window, "--script", path);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        return File.ReadAllText(Path.Combine(data, "logs", "lumbrook.log"));
    }

    private static ImageResult Read(string path)
    {
        using var stream = File.OpenRead(path);
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
    }

    [SkippableFact]
    public void Dragging_every_piece_home_with_the_mouse_completes_the_jigsaw_and_opens_the_popup()
    {
        DisplayRequirement.Ensure();
        using var folder = new TemporaryFolder("lumbrook-jigsaw");
        // A first run tells where each piece's home is: it depends on the window, not on the cutting or scattering.
        var first = RunScript(folder, "first", "1280x800", $"wait 4\ncapture {folder.File("landscape.png")}\nquit\n");
        var homes = PieceLine().Matches(first)
            .Select(m => (Name: m.Groups[1].Value, X: int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
                Y: int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), HomeX: m.Groups[4].Value, HomeY: m.Groups[5].Value))
            .ToList();
        Assert.Equal(16, homes.Count);

        // Pieces are drawn in the order they were scattered (row by row): the last is on top, so go backwards.
        var script = new StringBuilder("wait 5\n");
        foreach (var h in homes.OrderByDescending(h => h.Y * 4 + h.X))
        {
            script.Append(CultureInfo.InvariantCulture, $"dragfrom \"{h.Name}\" {h.HomeX} {h.HomeY} 0.25\nwait 0.2\n");
        }
        script.Append(CultureInfo.InvariantCulture, $"wait 0.5\ncapture {folder.File("whole.png")}\nwait 2.5\ncapture {folder.File("popup.png")}\nquit\n");
        var second = RunScript(folder, "second", "1280x800", script.ToString());
        Assert.True(second.Contains("Event Name: jigsaw_completed", StringComparison.Ordinal), "not completed:\n" + second);

        // The whole picture shows at full strength where the faint guide was; then the popup's white card covers the middle.
        var whole = Read(folder.File("whole.png"));
        var popup = Read(folder.File("popup.png"));
        var (r, g, b) = Pixel(whole, 640, 600);
        Assert.True(r + g + b < 3 * 150, $"the picture is still faint: {(r, g, b)}");
        Assert.Equal((255, 255, 255), Pixel(popup, 340, 420));
    }

    [SkippableFact]
    public void In_portrait_the_picture_sits_in_the_middle_with_the_pieces_beside_it()
    {
        DisplayRequirement.Ensure();
        using var folder = new TemporaryFolder("lumbrook-jigsaw");
        var log = RunScript(folder, "tall", "800x1280", $"wait 4\ncapture {folder.File("portrait.png")}\nquit\n");
        Assert.Equal(16, PieceLine().Matches(log).Count);
        var shot = Read(folder.File("portrait.png"));
        Assert.Equal((800, 1280), (shot.Width, shot.Height));
        // The faint guide (a light blue-grey night sky) in the middle; the backdrop at the very edges.
        var (r, g, b) = Pixel(shot, 400, 640);
        Assert.True(b > r, $"middle {(r, g, b)}");
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}

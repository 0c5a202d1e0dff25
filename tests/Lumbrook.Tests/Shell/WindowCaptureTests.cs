using Lumbrook.Engine.Raylib.Tests;
using Lumbrook.Engine.Testing;
using StbImageSharp;

namespace Lumbrook.Tests.Shell;

/// <summary>The executable in a real window: what a person sees, checked loosely on captures.</summary>
public sealed class WindowCaptureTests
{
    private static ImageResult Capture(TemporaryFolder data, string name, params string[] args)
    {
        var path = data.File(name);
        var (code, _, stderr) = ProcessRunner.Run(new Dictionary<string, string?>(), TimeSpan.FromSeconds(120),
            [.. args, "--data-dir", data.Path, "--capture", path]);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        using var stream = File.OpenRead(path);
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static bool Near((int R, int G, int B) a, (int R, int G, int B) b, int tolerance = 16) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    [SkippableFact]
    public void After_six_seconds_the_first_screen_shows_with_the_curtains_fully_open()
    {
        DisplayRequirement.Ensure();
        using var data = new TemporaryFolder();
        var shot = Capture(data, "first.png", "--after", "6");
        Assert.Equal((1280, 800), (shot.Width, shot.Height));
        // The paper background reaches both edges (no curtain left on either side) ...
        var paper = (0xFF, 0xF8, 0xEC);
        Assert.True(Near(Pixel(shot, 4, 300), paper), $"left edge {Pixel(shot, 4, 300)}");
        Assert.True(Near(Pixel(shot, 1275, 300), paper), $"right edge {Pixel(shot, 1275, 300)}");
        // ... and, with no profile yet, the profile editor's teal header is open over the first screen.
        Assert.True(Near(Pixel(shot, 300, 160), (0x2A, 0x9D, 0x8F), 24), $"editor header {Pixel(shot, 300, 160)}");
    }

    [SkippableFact]
    public void The_gallery_is_arranged_differently_in_landscape_and_portrait()
    {
        DisplayRequirement.Ensure();
        using var data = new TemporaryFolder();
        var wide = Capture(data, "wide.png", "--scene", "UiGallery", "--window", "1280x800", "--after", "3");
        var tall = Capture(data, "tall.png", "--scene", "UiGallery", "--window", "800x1280", "--after", "3");
        Assert.Equal((1280, 800), (wide.Width, wide.Height));
        Assert.Equal((800, 1280), (tall.Width, tall.Height));
        // Landscape puts the white control panel on the left and the tiles on the right; portrait stacks
        // the tiles above the panel. Sample the same relative spots in both.
        var white = (255, 255, 255);
        Assert.True(Near(Pixel(wide, 60, 700), white), $"landscape lower left {Pixel(wide, 60, 700)}");
        Assert.False(Near(Pixel(tall, 60, 140), white) && Near(Pixel(tall, 400, 60), white), "portrait top should show tiles");
        Assert.True(Near(Pixel(tall, 60, 1200), white), $"portrait lower left {Pixel(tall, 60, 1200)}");
    }

    /// <summary>Mean brightness (0..255) of a rectangle of the picture.</summary>
    private static double Brightness(ImageResult image, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        var n = 0;
        for (var y = y0; y < y1; y += 4)
        {
            for (var x = x0; x < x1; x += 4)
            {
                var (r, g, b) = Pixel(image, x, y);
                sum += (r + g + b) / 3.0;
                n++;
            }
        }
        return sum / n;
    }

    [SkippableFact]
    public void A_picture_book_opens_on_its_cover_alone_then_turns_to_spreads_and_shows_one_page_in_portrait()
    {
        DisplayRequirement.Ensure();
        using var data = new TemporaryFolder();
        var script = data.File("turn.txt");
        File.WriteAllText(script, $"wait 4\ncapture {data.File("cover.png")}\nkey Right\nwait 1.5\nkey Right\nwait 1.5\ncapture {data.File("spread.png")}\nquit\n");
        var (code, _, stderr) = ProcessRunner.Run(new Dictionary<string, string?>(), TimeSpan.FromSeconds(120),
            "--data-dir", data.Path, "--open-book", "moonboatenglish", "--window", "1280x800", "--script", script);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        ImageResult Read(string name)
        {
            using var stream = File.OpenRead(data.File(name));
            return ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
        }
        var cover = Read("cover.png");
        // The cover stands alone on the right: the left page's place is the light background.
        Assert.InRange(Brightness(cover, 160, 180, 600, 620), 200, 255);
        Assert.InRange(Brightness(cover, 680, 180, 1120, 620), 0, 170);
        // Two turns later both halves hold pages of the night-time voyage.
        var spread = Read("spread.png");
        Assert.InRange(Brightness(spread, 160, 180, 600, 620), 0, 170);
        Assert.InRange(Brightness(spread, 680, 180, 1120, 620), 0, 170);

        var tall = Capture(data, "portrait.png", "--open-book", "moonboatenglish", "--window", "800x1280", "--after", "4");
        Assert.Equal((800, 1280), (tall.Width, tall.Height));
        // One page across the middle of the window, the light background above and below it.
        Assert.InRange(Brightness(tall, 80, 500, 720, 900), 0, 170);
        Assert.InRange(Brightness(tall, 300, 1060, 500, 1140), 200, 255);
    }
}

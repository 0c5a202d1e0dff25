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
        // ... and the first screen's teal and coral buttons are in the middle.
        Assert.True(Near(Pixel(shot, 500, 500), (0x2A, 0x9D, 0x8F), 24), $"library button {Pixel(shot, 500, 500)}");
        Assert.True(Near(Pixel(shot, 500, 624), (0xE7, 0x6F, 0x51), 24), $"about button {Pixel(shot, 500, 624)}");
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
}

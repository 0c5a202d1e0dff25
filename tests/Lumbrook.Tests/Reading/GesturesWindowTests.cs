/*
 * Runs the application as a separate process, drives it through a script file and judges the
 * result only from the pictures the script captures. The test writes the script, starts the
 * process, requires exit code 0 and then loads the four captures as RGB. Brightness shows whether
 * the enlarged page covers a patch near the left edge, and Difference shows whether two captures
 * differ. The captures must be read while the temporary folder still exists, because the script
 * saves them there.
 */
using Lumbrook.Engine.Raylib.Tests;
using Lumbrook.Engine.Testing;
using Lumbrook.Tests.Shell;
using StbImageSharp;

namespace Lumbrook.Tests.Reading;

/// <summary>Zooming and panning a spread in a real window, with a script's double-click, drag and keys.</summary>
public sealed class GesturesWindowTests
{
    /// <summary>
    /// Averages the three channels over every fourth pixel in both directions, so the result lies
    /// between 0 and 255. The right and bottom bounds are exclusive: x 20 to 100 and y 150 to 330
    /// gives 20 by 45, or 900 samples. An empty rectangle would give NaN.
    /// </summary>
    private static double Brightness(ImageResult image, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        var n = 0;
        for (var y = y0; y < y1; y += 4)
        {
            for (var x = x0; x < x1; x += 4)
            {
                var i = (y * image.Width + x) * 3;
                sum += (image.Data[i] + image.Data[i + 1] + image.Data[i + 2]) / 3.0;
                n++;
            }
        }
        return sum / n;
    }

    /// <summary>Mean difference per channel between two pictures over the part below the controls bar.</summary>
    private static double Difference(ImageResult a, ImageResult b)
    {
        double sum = 0;
        var n = 0;
        // Three bytes per pixel, so this start skips the first 140 rows. A step of 7 is not a
        // multiple of 3, so successive samples move through red, green and blue. Both pictures
        // must have the same size, since one index serves both.
        for (var i = a.Width * 3 * 140; i < a.Data.Length; i += 7)
        {
            sum += Math.Abs(a.Data[i] - b.Data[i]);
            n++;
        }
        return sum / n;
    }

    [SkippableFact]
    public void A_double_click_zooms_the_spread_a_drag_pans_it_and_0_puts_it_back()
    {
        DisplayRequirement.Ensure();
        using var data = new TemporaryFolder();
        var script = data.File("zoom.txt");
        // Each input is followed by a wait before the capture. The drag moves 300 pixels right and
        // 100 down.
        File.WriteAllText(script, $"""
            wait 5
            key Right
            wait 1.5
            capture {data.File("spread.png")}
            doubleclick 640 420
            wait 1.5
            capture {data.File("zoomed.png")}
            drag 640 420 940 520 0.5
            wait 0.5
            capture {data.File("panned.png")}
            key 0
            wait 1.5
            capture {data.File("reset.png")}
            quit
            """);
        var (code, _, stderr) = ProcessRunner.Run(new Dictionary<string, string?>(), TimeSpan.FromSeconds(120),
            "--data-dir", data.Path, "--open-book", "moonboatenglish", "--window", "1280x800", "--script", script);
        Assert.True(code == 0, $"exit {code}: {stderr}");
        ImageResult Read(string name)
        {
            using var stream = File.OpenRead(data.File(name));
            return ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
        }
        var spread = Read("spread.png");
        var zoomed = Read("zoomed.png");
        var panned = Read("panned.png");
        var reset = Read("reset.png");
        // The light margin between the spread and the window's left edge is covered by the larger page.
        Assert.InRange(Brightness(spread, 20, 150, 100, 330), 200, 255);
        Assert.InRange(Brightness(zoomed, 20, 150, 100, 330), 0, 170);
        Assert.True(Difference(zoomed, panned) > 12, "the drag moved the zoomed spread");
        Assert.True(Difference(spread, reset) < 4, $"0 put the spread back (difference {Difference(spread, reset):0.0})");
    }
}

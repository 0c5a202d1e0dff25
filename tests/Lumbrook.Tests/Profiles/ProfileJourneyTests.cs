/*
 * Runs the built program as a separate process with a script of input, then checks what it left
 * behind. The script makes a profile from an empty data folder, opens the library with it and
 * saves pictures on the way. Afterwards the test reads the profile, the log and two of the
 * pictures from the temporary folder. It shares no memory with the program, so files, exit code
 * and output are its only evidence.
 */
using Lumbrook.Engine.Raylib.Tests;
using Lumbrook.Engine.Testing;
using Lumbrook.Tests.Shell;
using StbImageSharp;

namespace Lumbrook.Tests.Profiles;

/// <summary>The executable in a real window, driven by a script of keys, typing and clicks from an empty data folder.</summary>
public sealed class ProfileJourneyTests
{
    /// <summary>
    /// Each wait leaves time for a slide or popup to settle before the next input. The three Rights
    /// on the age slide end on 4, the value checked after the run.
    /// </summary>
    private const string Journey = """
        waitfor "FrontScreen" 30
        wait 0.5
        capture welcome.png
        key Enter
        wait 0.6
        type "Maya"
        wait 0.3
        capture name.png
        key Enter
        wait 0.6
        key Right
        key Right
        key Right
        wait 0.3
        capture age.png
        key Enter
        wait 0.6
        waitfor "Colour 8E5FD0FF" 10
        click "Colour 8E5FD0FF"
        wait 0.3
        capture colour.png
        key Enter
        wait 0.6
        key Right
        wait 0.3
        capture icon.png
        key Enter
        wait 1.0
        capture list.png
        waitfor "Profile - Maya" 10
        click "Profile - Maya"
        wait 2.5
        capture library.png
        quit
        """;

    /// <summary>
    /// The same journey runs in a landscape and a portrait window.
    /// </summary>
    [SkippableTheory]
    [InlineData(1280, 800)]
    [InlineData(800, 1280)]
    public void A_first_profile_is_made_and_chosen_with_the_keyboard_and_mouse_and_its_file_is_on_disk(int width, int height)
    {
        DisplayRequirement.Ensure();
        using var data = new TemporaryFolder();
        var shots = Path.Combine(data.Path, "shots");
        Directory.CreateDirectory(shots);
        var script = data.File("journey.txt");
        // Puts the picture folder in front of each file name, so "capture name.png" is written
        // into this run's own shots folder.
        File.WriteAllText(script, Journey.Replace("capture ", "capture " + shots + "/", StringComparison.Ordinal));
        var (code, stdout, stderr) = ProcessRunner.Run(new Dictionary<string, string?>(), TimeSpan.FromSeconds(120),
            "--data-dir", Path.Combine(data.Path, "data"), "--window", $"{width}x{height}", "--script", script);
        // The program's output goes into the failure message, since a script step that failed is
        // hard to trace from the exit code alone.
        Assert.True(code == 0, $"exit {code}: {stdout} {stderr}");

        // The data folder is static state of this process, so it must point at the folder the
        // program used before any profile is looked up.
        ProfileDataHandler.DataFolder = Path.Combine(data.Path, "data");
        var child = Assert.Single(ProfileDataHandler.FindChildProfile(ProfileManager.DeviceParentName)!);
        Assert.Equal(("Maya", 4, "8E5FD0FF"), (child.Name, child.AgeBracket, child.FavouriteColour));
        Assert.True(File.Exists(Path.Combine(data.Path, "data", "ChildAccounts", child.ID + ".json")));
        Assert.True(child.LastLogin >= child.DateCreated);
        Assert.Contains("Profile screen: opening Library", File.ReadAllText(Path.Combine(data.Path, "data", "logs", "lumbrook.log")));

        // The editor's header is teal until the colour is chosen, then purple.
        var header = (X: width / 2 - 300, Y: height / 2 - 340 + 100);
        Assert.True(Near(Pixel(shots, "name.png", header), (0x2A, 0x9D, 0x8F)), $"name header {Pixel(shots, "name.png", header)}");
        Assert.True(Near(Pixel(shots, "icon.png", header), (0x8E, 0x5F, 0xD0)), $"icon header {Pixel(shots, "icon.png", header)}");
    }

    private static (int R, int G, int B) Pixel(string folder, string file, (int X, int Y) at)
    {
        using var stream = File.OpenRead(Path.Combine(folder, file));
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
        // Pixels lie row by row with three bytes each, as the image is loaded without alpha. For
        // (340, 160) at width 1280 the index is (160 * 1280 + 340) * 3 = 615420.
        var i = (at.Y * image.Width + at.X) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>
    /// Each channel may differ by up to 24, which allows for small drawing differences. Teal and
    /// purple are 100 apart in red (42 and 142), so one cannot pass for the other.
    /// </summary>
    private static bool Near((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) <= 24 && Math.Abs(a.G - b.G) <= 24 && Math.Abs(a.B - b.B) <= 24;
}

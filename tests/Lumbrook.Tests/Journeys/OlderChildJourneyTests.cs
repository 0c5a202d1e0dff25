using Lumbrook.Engine.Raylib.Tests;
using StbImageSharp;

namespace Lumbrook.Tests.Journeys;

/// <summary>
/// An older child in the real window, keyboard and mouse only, from an empty data folder: an
/// eight-year-old's profile, a novel opened from the library's older tab, its contents page used to
/// jump to a chapter, the application closed, and then started again on the same data folder, where
/// the book offers to carry on and opens on the same page.
/// </summary>
public sealed class OlderChildJourneyTests
{
    private const string Novel = "hollowoakenglish";

    // The novel's third chapter, "Where the Light Falls", starts at page index 7 (printed page 5).
    private const int ChapterThreeIndex = 7;

    /// <summary>The one child profile the journey made, read from its file (the profile folder is put back after).</summary>
    private static Lumbrook.ChildProfile Child(Journey journey)
    {
        var previous = Lumbrook.ProfileDataHandler.DataFolder;
        Lumbrook.ProfileDataHandler.DataFolder = journey.DataFolder;
        try
        {
            return Assert.Single(Lumbrook.ProfileDataHandler.FindChildProfile(Lumbrook.ProfileManager.DeviceParentName)!);
        }
        finally
        {
            Lumbrook.ProfileDataHandler.DataFolder = previous;
        }
    }

    [SkippableTheory]
    [InlineData(1280, 800)]
    [InlineData(800, 1280)]
    public void An_eight_year_old_jumps_to_a_chapter_from_the_contents_quits_and_carries_on_at_the_same_page(int width, int height)
    {
        DisplayRequirement.Ensure();
        using var journey = new Journey("older", width, height);
        // The contents page is the third page: on the right of the first spread in landscape, alone after two turns in portrait.
        var toContents = string.Join('\n', Enumerable.Repeat("key Right\nwait 0.6", height > width ? 2 : 1));
        journey.Run($"""
            {Journey.FirstProfile("Ivy", 8)}
            click "Profile - Ivy"
            waitfor "Book {Novel}" 15
            wait 1.5
            capture library
            click "Book {Novel}"
            waitfor "ReadButton" 5
            wait 0.8
            click "ReadButton"
            waitfor "BackButton" 15
            wait 2
            {toContents}
            waitfor "Chapter 3" 5
            wait 0.5
            capture contents
            click "Chapter 3"
            wait 1.5
            capture chapter
            quit
            """);

        // The novel is only on the older tab, so reaching its tile without choosing a tab shows the
        // library opened there for an eight-year-old.
        var ivy = Child(journey);
        Assert.Equal(8, ivy.AgeBracket);
        Assert.Equal(ChapterThreeIndex, ivy.BookLastPageReadIndex[Novel]);
        Assert.Contains("Jumping to page 5", journey.Log, StringComparison.Ordinal);

        journey.Run($"""
            waitfor "Profile - Ivy" 15
            wait 1
            click "Profile - Ivy"
            waitfor "Book {Novel}" 15
            wait 1.5
            click "Book {Novel}"
            waitfor "ReadButton" 5
            wait 0.8
            click "ReadButton"
            waitfor "CarryOn" 15
            wait 1
            capture carry-on
            click "CarryOn"
            wait 1.5
            capture resumed
            quit
            """);

        Assert.Equal(ChapterThreeIndex, Child(journey).BookLastPageReadIndex[Novel]);
        var log = journey.Log;
        Assert.Equal(2, log.Split("NormalRead---The Secret of Hollow Oak").Length - 1);
        Assert.DoesNotContain(" error: ", log, StringComparison.Ordinal);

        // The page carried on to is the one the child had jumped to, not the contents or the cover.
        var chapter = Read(journey.Shot("chapter"));
        Assert.True(Difference(chapter, Read(journey.Shot("resumed"))) < 4, "the book opens again on the chapter's page");
        Assert.True(Difference(chapter, Read(journey.Shot("contents"))) > 12, "the chapter's page differs from the contents");
    }

    private static ImageResult Read(string path)
    {
        using var stream = File.OpenRead(path);
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
    }

    /// <summary>Mean difference per colour channel over the middle of the window, where the pages lie clear of the controls and tips.</summary>
    private static double Difference(ImageResult a, ImageResult b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        long sum = 0;
        long count = 0;
        for (var y = a.Height / 5; y < a.Height * 4 / 5; y += 2)
        {
            for (var x = a.Width / 5; x < a.Width * 4 / 5; x += 2)
            {
                var i = (y * a.Width + x) * 3;
                for (var c = 0; c < 3; c++)
                {
                    sum += Math.Abs(a.Data[i + c] - b.Data[i + c]);
                }
                count += 3;
            }
        }
        return (double)sum / count;
    }
}

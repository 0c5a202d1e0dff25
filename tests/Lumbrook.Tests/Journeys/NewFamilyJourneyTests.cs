using Lumbrook.Engine.Raylib.Tests;

namespace Lumbrook.Tests.Journeys;

/// <summary>
/// A new family in the real window, keyboard and mouse only, from an empty data folder: the first
/// profile, the library, a book read to its end and made a favourite from its summary, then a narrated book listened
/// to with the pages turning by themselves until its end.
/// </summary>
public sealed class NewFamilyJourneyTests
{
    private const string Farm = "peekaboofarmenglish";
    private const string Owl = "littleowlenglish";

    [SkippableTheory]
    [InlineData(1280, 800)]
    [InlineData(800, 1280)]
    public void A_new_family_makes_a_profile_reads_a_book_to_the_end_favourites_it_and_listens_to_another(int width, int height)
    {
        DisplayRequirement.Ensure();
        using var journey = new Journey("family", width, height);
        var trace = Path.Combine(journey.ShotsFolder, "trace.txt");
        journey.Environment["LUMBROOK_TRACE"] = trace;
        var turns = string.Join('\n', Enumerable.Repeat("key Right\nwait 0.5", 14));
        journey.Run($"""
            wait 2.5
            capture welcome
            key Enter
            {Journey.NewProfile("Bea", 2)}
            click "Profile - Bea"
            waitfor "Book {Farm}" 15
            wait 1.5
            capture library
            click "Book {Farm}"
            waitfor "ReadButton" 5
            wait 0.8
            capture summary
            click "ReadButton"
            waitfor "BackButton" 15
            wait 2
            capture cover
            {turns}
            wait 0.5
            capture end
            key Escape
            waitfor "Book {Farm}" 15
            wait 1.5
            click "Book {Farm}"
            waitfor "FavouriteButton" 5
            wait 0.8
            click "FavouriteButton"
            wait 0.5
            capture favourite
            key Escape
            wait 1
            click "Book {Owl}"
            waitfor "ListenButton" 5
            wait 0.8
            click "ListenButton"
            waitfor "AutoPlaySwitch" 15
            wait 1
            key A
            wait 2
            capture listening
            wait 55
            capture listened
            quit
            """);

        Lumbrook.ProfileDataHandler.DataFolder = journey.DataFolder;
        var bea = Assert.Single(Lumbrook.ProfileDataHandler.FindChildProfile(Lumbrook.ProfileManager.DeviceParentName)!);
        Assert.Equal("Bea", bea.Name);
        Assert.Contains(Farm, bea.FavouriteIds);
        var log = journey.Log;
        Assert.Contains("profile_created", log, StringComparison.Ordinal);
        Assert.Contains("NormalRead---Peekaboo Farm", log, StringComparison.Ordinal);
        Assert.Contains("AudioBook---Goodnight, Little Owl", log, StringComparison.Ordinal);
        Assert.Contains("book_read_to_completion", log, StringComparison.Ordinal);
        // Listening with auto-play turned the pages by itself to the owl book's last spread (7 pages).
        var lines = File.ReadAllLines(trace);
        var listenedFrom = Array.FindLastIndex(lines, l => l.Contains("AudioScene", StringComparison.Ordinal));
        Assert.True(listenedFrom >= 0, "the listening scene never loaded");
        var pages = lines.Skip(listenedFrom).Where(l => l.StartsWith("page ", StringComparison.Ordinal)).Select(l => int.Parse(l[5..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(pages.Count > 0 && pages.Max() >= (width > height ? 5 : 6), "pages shown while listening: " + string.Join(",", pages));
    }
}

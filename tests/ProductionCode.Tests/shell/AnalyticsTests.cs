/*
 * Tests the analytics events by capturing the log lines they produce, one line per event
 * parameter. A book event logs the read style and title first, then the language, then an age
 * group derived from the book's tags, and leaves out the last two when there is nothing to report.
 * Word search, jigsaw and profile events log a single line. Line and Book are the helpers that
 * build the expected text and the book under test.
 */
using Lumbrook.Engine.Testing;
using static Lumbrook.LibraryController;

namespace Lumbrook.Tests.Shell;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Each expected line starts with this text, so a change to the log format has to be repeated
    /// here and in Line.
    /// </summary>
    private const string Prefix = "DEBUG: Event Name: ";
    private readonly Analytics _analytics = new();

    /// <summary>
    /// Each row gives the language, the tags and the lines expected after the name. The tag's ages
    /// are mapped to a reporting group and not copied: 0-2 becomes 0-3, 0-4 becomes 3-5 and 8-12
    /// becomes 7-11+. The first age tag decides, so A8_12 wins over the A0_2 behind it, and the
    /// genre tag is passed over. An unknown or empty age range gives no age line, and a null or
    /// empty language gives no language line.
    /// </summary>
    public static TheoryData<string?, string[], string[]> BookCases => new()
    {
        { "english", [TagConstants.DISPLAYAGE_A5_7], ["book_language english", "book_age_group 5-7"] },
        { "english", [TagConstants.DISPLAYAGE_A0_2], ["book_language english", "book_age_group 0-3"] },
        { "french", [TagConstants.DISPLAYAGE_A0_4], ["book_language french", "book_age_group 3-5"] },
        { "english", ["GENRE_G1", TagConstants.DISPLAYAGE_A8_12, TagConstants.DISPLAYAGE_A0_2], ["book_language english", "book_age_group 7-11+"] },
        { "english", ["DISPLAYAGE_A13_99"], ["book_language english"] },
        { "english", ["DISPLAYAGE_"], ["book_language english"] },
        { null, [TagConstants.DISPLAYAGE_A5_7], ["book_age_group 5-7"] },
        { "", [], [] },
        { null, [], [] },
    };

    [Theory]
    [MemberData(nameof(BookCases))]
    public void Opening_a_book_logs_its_name_then_language_and_age_group_when_it_has_them(
        string? language, string[] tags, string[] expectedAfterName)
    {
        var book = Book(language, tags);
        using var log = new LogCapture();
        _analytics.LogBookOpened(book, ReadStyle.NormalRead);

        // The first value joins the read style's name and the title with three hyphens. The
        // comparison covers the whole list, so order and number of lines count too.
        string[] expected = ["book_name_and_read_style NormalRead---The Lost Kite", .. expectedAfterName];
        Assert.Equal(expected.Select(e => Line("book_opened", e)), log.Infos);
    }

    [Fact]
    public void Completion_uses_its_own_event_and_the_read_style_name()
    {
        using var log = new LogCapture();
        _analytics.LogBookReadToCompletion(Book("english", [TagConstants.DISPLAYAGE_A5_7]), ReadStyle.AudioBook);
        Assert.Equal(
            [
                Prefix + "book_read_to_completion, Parameter Name: book_name_and_read_style, Parameter Value: AudioBook---The Lost Kite",
                Prefix + "book_read_to_completion, Parameter Name: book_language, Parameter Value: english",
                Prefix + "book_read_to_completion, Parameter Name: book_age_group, Parameter Value: 5-7",
            ],
            log.Infos);
    }

    [Fact]
    public void No_book_logs_nothing()
    {
        using var log = new LogCapture();
        _analytics.LogBookOpened(null, ReadStyle.NormalRead);
        _analytics.LogBookReadToCompletion(null, ReadStyle.AudioBook);
        // Entries is checked here and not Infos, so a null book may not cause a log entry of
        // another level either.
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Unlike a book's age group, a profile's age is logged as the plain number, here 12 and 3.
    /// </summary>
    [Fact]
    public void Activity_and_profile_events_log_one_line_each()
    {
        using var log = new LogCapture();
        _analytics.LogWordSearchOpened("The Lost Kite");
        _analytics.LogWordSearchCompleted("The Lost Kite");
        _analytics.LogJigsawOpened("Owl Moon");
        _analytics.LogJigsawCompleted("Owl Moon");
        _analytics.LogProfileCreated(12);
        _analytics.LogProfileEdited(3);
        Assert.Equal(
            [
                Prefix + "word_search_opened, Parameter Name: book_name, Parameter Value: The Lost Kite",
                Prefix + "word_search_completed, Parameter Name: book_name, Parameter Value: The Lost Kite",
                Prefix + "jigsaw_opened, Parameter Name: book_name, Parameter Value: Owl Moon",
                Prefix + "jigsaw_completed, Parameter Name: book_name, Parameter Value: Owl Moon",
                Prefix + "profile_created, Parameter Name: profile_age, Parameter Value: 12",
                Prefix + "profile_edited, Parameter Name: profile_age, Parameter Value: 3",
            ],
            log.Infos);
    }

    private static string Line(string eventName, string parameterAndValue)
    {
        // Only the first space separates name from value, so the value may hold spaces itself, as
        // in "NormalRead---The Lost Kite". Text without a space would make the slicing throw.
        var space = parameterAndValue.IndexOf(' ', StringComparison.Ordinal);
        return Prefix + eventName + ", Parameter Name: " + parameterAndValue[..space] + ", Parameter Value: " + parameterAndValue[(space + 1)..];
    }

    /// <summary>
    /// The part of a tag before its first underscore must be the exact name of a BookTagType, or
    /// Enum.Parse throws: "GENRE_G1" gives GENRE. A null language leaves the whole Language object
    /// out, whereas an empty one gives an object with an empty name, so the two cases test
    /// different paths.
    /// </summary>
    private static BookData Book(string? language, string[] tags) => new()
    {
        BookID = "kite01",
        title = "The Lost Kite",
        Language = language is null ? null : new LanguageData { LanguageName = language },
        FilterTagCollection = new FilterTagCollection(
            tags.Select(t => new FilterTag(Enum.Parse<BookTagType>(t[..t.IndexOf('_', StringComparison.Ordinal)]), t)).ToArray()),
    };
}

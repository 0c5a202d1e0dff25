/*
 * Turns usage events into log text, one line per parameter. Word search, jigsaw and profile
 * methods pass a single name and value straight to LogEvent, which builds the line and hands it to
 * ZandelDebug. Book events go through LogBookEvent instead, which calls LogEvent one to three
 * times under the same event name, so a reader of the log must group those lines to see one event.
 */
using System.Globalization;

namespace Lumbrook;

/// <summary>Usage events: each event is written to the log as one line per parameter.</summary>
public partial class Analytics
{
    public const string EVENT_Book_Opened = "book_opened";
    public const string EVENT_Book_Read_To_Completion = "book_read_to_completion";
    public const string EVENT_Word_Search_Opened = "word_search_opened";
    public const string EVENT_Word_Search_Completed = "word_search_completed";
    public const string EVENT_Jigsaw_Opened = "jigsaw_opened";
    public const string EVENT_Jigsaw_Completed = "jigsaw_completed";
    public const string EVENT_Profile_Created = "profile_created";
    public const string EVENT_Profile_Edited = "profile_edited";

    public const string PARAM_Book_Name_And_Read_Style = "book_name_and_read_style";
    public const string PARAM_Book_Language = "book_language";
    public const string PARAM_Book_Age_Group = "book_age_group";
    public const string PARAM_Book_Name = "book_name";
    public const string PARAM_Profile_Age = "profile_age";

    /// <summary>The age group reported for a book's first display-age tag, or null for any other tag or none.</summary>
    public static string? AgeGroup(BookData bookData)
    {
        // A null book throws here, so callers must check first, as LogBookEvent does.
        ArgumentNullException.ThrowIfNull(bookData);
        // A missing tag collection or missing tag makes the whole chain null, which falls to the
        // last arm and gives null.
        return bookData.FilterTagCollection?.FindFilterTag(BookTagType.DISPLAYAGE)?.Tag switch
        {
            TagConstants.DISPLAYAGE_A0_2 => "0-3",
            TagConstants.DISPLAYAGE_A0_4 => "3-5",
            TagConstants.DISPLAYAGE_A5_7 => "5-7",
            TagConstants.DISPLAYAGE_A8_12 => "7-11+",
            _ => null,
        };
    }

    /// <summary>Writes one event line.</summary>
    public void LogEvent(string eventName, string parameterName, string parameterValue) =>
        ZandelDebug.OutputDebugLog(
            "DEBUG: Event Name: " + eventName + ", Parameter Name: " + parameterName + ", Parameter Value: " + parameterValue);

    public void LogBookOpened(BookData? bookData, LibraryController.ReadStyle readStyle) =>
        LogBookEvent(EVENT_Book_Opened, bookData, readStyle);

    public void LogBookReadToCompletion(BookData? bookData, LibraryController.ReadStyle readStyle) =>
        LogBookEvent(EVENT_Book_Read_To_Completion, bookData, readStyle);

    public void LogWordSearchOpened(string bookName) => LogEvent(EVENT_Word_Search_Opened, PARAM_Book_Name, bookName);

    public void LogWordSearchCompleted(string bookName) => LogEvent(EVENT_Word_Search_Completed, PARAM_Book_Name, bookName);

    public void LogJigsawOpened(string bookName) => LogEvent(EVENT_Jigsaw_Opened, PARAM_Book_Name, bookName);

    public void LogJigsawCompleted(string bookName) => LogEvent(EVENT_Jigsaw_Completed, PARAM_Book_Name, bookName);

    /// <summary>
    /// The invariant culture keeps the logged number the same whatever the device's regional
    /// settings.
    /// </summary>
    public void LogProfileCreated(int profileAge) =>
        LogEvent(EVENT_Profile_Created, PARAM_Profile_Age, profileAge.ToString(CultureInfo.InvariantCulture));

    public void LogProfileEdited(int profileAge) =>
        LogEvent(EVENT_Profile_Edited, PARAM_Profile_Age, profileAge.ToString(CultureInfo.InvariantCulture));

    /// <summary>The read style and title, then the language and the age group when the book has them.</summary>
    private void LogBookEvent(string eventName, BookData? bookData, LibraryController.ReadStyle readStyle)
    {
        // The public book methods accept null and pass it on; this check makes such a call write
        // nothing.
        if (bookData is null)
        {
            return;
        }
        // With Spacer at its default "---", a book titled Fox gives the read style's text followed
        // by "---Fox". This line is written even when the language and age group are absent.
        LogEvent(eventName, PARAM_Book_Name_And_Read_Style, readStyle + Spacer + bookData.title);
        var language = bookData.Language?.LanguageName;
        if (!string.IsNullOrEmpty(language))
        {
            LogEvent(eventName, PARAM_Book_Language, language);
        }
        var ageGroup = AgeGroup(bookData);
        // AgeGroup gives null for an unmapped tag, and then the age line is left out rather than
        // logged empty.
        if (!string.IsNullOrEmpty(ageGroup))
        {
            LogEvent(eventName, PARAM_Book_Age_Group, ageGroup);
        }
    }
}

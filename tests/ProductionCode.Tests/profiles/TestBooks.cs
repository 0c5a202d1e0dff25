namespace Lumbrook.Tests.Profiles;

/// <summary>Small book records for the progress and analytics tests.</summary>
internal static class TestBooks
{
    /// <summary>A book of <paramref name="pages"/> pages; numbering starts and ends where given (not at all when null).</summary>
    public static BookData Make(string bookId, int pages, int? start = 1, int? end = null, string? language = "english")
    {
        var book = new BookData
        {
            BookID = bookId,
            title = "The Lost Kite",
            Language = language is null ? null : new LanguageData { LanguageName = language },
        };
        for (var i = 0; i < pages; i++)
        {
            var marker = i == start ? TogglePageNumberTypes.START_PAGE_NUMBERING
                : i == end ? TogglePageNumberTypes.END_PAGE_NUMBERING
                : TogglePageNumberTypes.NULL;
            book.content.pages.Add(new BasePageData { TogglePageNumber = marker, PageNumber = i });
        }
        return book;
    }
}

using Lumbrook.Engine.Assets;

namespace Lumbrook.Tests.Reading;

/// <summary>Books built in memory over the pictures of <see cref="ReadingCatalogue"/>.</summary>
internal static class FixtureBooks
{
    public static readonly LanguageData English = new() { LanguageName = "english", LanguageCode = "en" };

    /// <summary>
    /// A book of <paramref name="pageCount"/> picture pages: the cover (index 0, no number), then pages
    /// numbered 1.. with numbering starting on index 1 and ending on the last page.
    /// </summary>
    public static BookData Pictures(int pageCount, string? type = null, string? author = null, string id = "fixture")
    {
        var pages = new List<BasePageData>();
        for (var i = 0; i < pageCount; i++)
        {
            pages.Add(Picture(i, i, i == 0 ? TogglePageNumberTypes.NULL
                : i == 1 ? TogglePageNumberTypes.START_PAGE_NUMBERING
                : i == pageCount - 1 ? TogglePageNumberTypes.END_PAGE_NUMBERING
                : TogglePageNumberTypes.NULL));
        }
        return Book(pages, type ?? TagConstants.TYPE_PICTURE, author, id);
    }

    /// <summary>A picture page showing picture <paramref name="picture"/> of the catalogue.</summary>
    public static PicturePageData Picture(int picture, int number, TogglePageNumberTypes marker = TogglePageNumberTypes.NULL) => new()
    {
        PageNumber = number,
        TogglePageNumber = marker,
        backgroundImage = new AssetReferencePicture($"Pics/{picture}"),
    };

    /// <summary>A puzzle page with a hint and the overlay of the same number.</summary>
    public static PicturePageData Puzzle(int picture, int number, string hint)
    {
        var page = Picture(picture, number);
        page.PuzzlePageData = new PuzzlePageData
        {
            IsPuzzlePage = true,
            HintText = hint,
            AnswerOverlayImage = new AssetReferencePicture($"Overlays/{picture}"),
        };
        return page;
    }

    public static BookData Book(List<BasePageData> pages, string type, string? author = null, string id = "fixture")
    {
        var book = new BookData
        {
            BookID = id,
            Language = English,
            title = "Fixture " + id,
            content = new BookContentData { bookType = type, pages = pages },
        };
        book.FilterTagCollection.FilterTags.Add(new FilterTag(BookTagType.TYPE, type));
        book.FilterTagCollection.FilterTags.Add(new FilterTag(BookTagType.DISPLAYAGE, TagConstants.DISPLAYAGE_A5_7, 1));
        book.FilterTagCollection.FilterTags.Add(new FilterTag(BookTagType.AUTHOR, author ?? TagConstants.AUTHOR_ZANDELLUMBROOK));
        return book;
    }
}

/*
 * Checks the rules held by the book records themselves: page numbering, page look-ups, identity
 * and defaults, and pages without a usable picture. The records are built directly in memory, with
 * no catalogue or files behind them. The numbering cases come from a table whose rows feed a
 * single theory.
 */
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Catalogue;

public sealed class BookRecordTests
{
    private const TogglePageNumberTypes S = TogglePageNumberTypes.START_PAGE_NUMBERING;
    private const TogglePageNumberTypes E = TogglePageNumberTypes.END_PAGE_NUMBERING;
    private const TogglePageNumberTypes N = TogglePageNumberTypes.NULL;

    /// <summary>
    /// The first START marker gives the starting index and that page's number; without one the
    /// result is -1 and 1. The first END marker works the same way for the end. Without one the end
    /// is the last index, and its number is the page count: five pages give 4 and 5, whatever the
    /// last page says. The "no markers" row uses START throughout because that is a new page's
    /// default.
    /// </summary>
    public static TheoryData<string, TogglePageNumberTypes[], int[], int, int, int, int> Numbering => new()
    {
        // name, markers, page numbers, starting index, starting number, end index, end number
        { "no markers", [S, S, S, S, S], [7, 1, 2, 3, 99], 0, 7, 4, 5 },
        { "all NULL", [N, N, N, N], [0, 1, 2, 3], -1, 1, 3, 4 },
        { "only END markers", [E, E, E], [4, 5, 6], -1, 1, 0, 4 },
        { "front pages NULL", [N, N, S, N, N, N, N, N, N, E], [0, 0, 1, 2, 3, 4, 5, 6, 7, 8], 2, 1, 9, 8 },
        { "later markers are ordinary pages", [N, S, S, E, E], [0, 5, 9, 7, 3], 1, 5, 3, 7 },
        { "no END marker ignores the last number", [N, S, N, N], [0, 1, 2, 42], 1, 1, 3, 4 },
    };

    [Theory]
    [MemberData(nameof(Numbering))]
    public void Numbering_starts_and_ends_at_the_first_marker_of_each_kind(string name, TogglePageNumberTypes[] markers, int[] numbers, int startIndex, int startNumber, int endIndex, int endNumber)
    {
        var content = new BookContentData();
        for (var i = 0; i < markers.Length; i++)
        {
            content.pages.Add(new PicturePageData { TogglePageNumber = markers[i], PageNumber = numbers[i] });
        }

        // All four results are compared at once, and the row's name is the failure message that
        // tells which case broke.
        Assert.True((startIndex, startNumber, endIndex, endNumber) ==
            (content.GetStartingIndex(), content.GetStartingNumber(), content.GetEndPageIndex(), content.GetEndPageNumber()), name);
    }

    [Fact]
    public void Page_look_ups_scan_from_the_cover()
    {
        var cover = new PicturePageData();
        var contents = new ContentPageData();
        var story = new BasePageData();
        var book = new BookContentData { pages = [cover, story, contents, new ContentPageData()] };
        var empty = new BookContentData { pages = [cover, story] };

        Assert.Equal((2, true), (book.GetContentsPageIndex(), book.HasContentPage()));
        // Index 0 is also the cover's, so HasContentPage is needed to tell "none" from a real
        // position.
        Assert.Equal((0, false), (empty.GetContentsPageIndex(), empty.HasContentPage()));
        Assert.Equal(1, book.GetPageIndex(story));
        // Pages are found by instance: a new page with the same default content is not in the
        // book.
        Assert.Equal(-1, book.GetPageIndex(new BasePageData()));
        Assert.Equal(-1, book.GetPageIndex(null));
        // The book has four pages, so 3 is the last index and 4 lies past the end.
        Assert.True(book.IsValidPage(3));
        Assert.False(book.IsValidPage(4));
        Assert.True(book.IsValidPage(-1));
        Assert.Equal(["Picture", "Base", "Contents"], book.pages.Take(3).Select(p => p.type));
    }

    [Fact]
    public void Identity_author_and_new_records_follow_their_defaults()
    {
        var english = new LanguageData { LanguageName = "english" };
        var book = new BookData { BookID = "moonboat" };
        // The Id is the BookID followed by the language name, or the BookID alone while no
        // language is set.
        Assert.Equal("moonboat", book.Id);
        book.Language = english;
        Assert.Equal("moonboatenglish", book.Id);
        Assert.Null(book.GetAuthor());
        Assert.True(book.CanAutoRotate());
        Assert.Empty(book.WordSearchContent);

        book.FilterTagCollection.FilterTags.Add(new FilterTag(BookTagType.AUTHOR, TagConstants.AUTHOR_ZANDELKNOTWISE));
        book.FilterTagCollection.FilterTags.Add(new FilterTag(BookTagType.AUTHOR, TagConstants.AUTHOR_ZANDELLUMBROOK));
        // With two author tags the first one added is returned. Auto-rotation, allowed before the
        // tags were added, is now refused.
        Assert.Equal(TagConstants.AUTHOR_ZANDELKNOTWISE, book.GetAuthor());
        Assert.False(book.CanAutoRotate());

        var page = new PicturePageData();
        Assert.False(page.PuzzlePageData.IsPuzzlePage);
        Assert.Equal(string.Empty, page.PuzzlePageData.HintText);
        Assert.Equal(S, page.TogglePageNumber);
        Assert.False(page.ContainsValidAudioReference());
    }

    [Fact]
    public void A_picture_page_without_a_usable_picture_loads_nothing_and_is_reported_once()
    {
        using var log = new LogCapture();
        // The constructor accepts text that is no GUID; the problem shows only when the picture is
        // asked for.
        var page = new PicturePageData { backgroundImage = new AssetReferencePicture("not-a-guid") };

        Assert.False(page.HasUsableBackgroundImage());
        // The check is repeated on purpose, to prove that the second call adds no second warning.
        Assert.False(page.HasUsableBackgroundImage());
        Assert.Single(log.Warnings);
        // With a callback the preload throws, while the call without one below returns quietly.
        Assert.Throws<InvalidOperationException>(() => page.PreLoadBackgroundImage(() => { }));
        page.PreLoadBackgroundImage();
        Assert.Null(page.PreLoadAnswerOverlayImage(null));
        Assert.Null(page.GetBackgroundImage());
        // Releasing must also work when nothing was ever loaded.
        page.ReleaseImage();
    }
}

/*
 * Checks the page text under the book: the intro, the numbers with their total, or the end text.
 * Which one appears depends on where the spread lies relative to the start and end markers, so the
 * books here place those markers by hand and the tests jump before, between and after them.
 */
namespace Lumbrook.Tests.Reading;

public sealed class NumberingTests
{
    /// <summary>Ten pages: numbering starts on index 2 (number 1) and ends on index 9 (number 8).</summary>
    private static BookData TenPages(int endIndex = 9)
    {
        // Pages other than indices 2, 3 and the end page keep the number 0.
        var pages = new List<BasePageData>();
        for (var i = 0; i < 10; i++)
        {
            pages.Add(FixtureBooks.Picture(i, 0));
        }
        pages[2].TogglePageNumber = TogglePageNumberTypes.START_PAGE_NUMBERING;
        pages[2].PageNumber = 1;
        pages[3].PageNumber = 2;
        pages[endIndex].TogglePageNumber = TogglePageNumberTypes.END_PAGE_NUMBERING;
        pages[endIndex].PageNumber = 8;
        return FixtureBooks.Book(pages, TagConstants.TYPE_PICTURE);
    }

    private static string PageText(ReadingFixture f) => f.Scene.PageText!.text;

    [Fact]
    public void The_cover_shows_the_intro_then_numbers_are_raised_to_the_start_and_the_last_spread_counts_one_page()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(TenPages());
        // The intro may appear some frames after opening, so the test polls; the second argument
        // puts the actual text in the failure message.
        Assert.True(f.RunUntil(() => PageText(f) == "Let's read!"), PageText(f));
        scene.NextPage();
        f.WaitForSpread();
        // The spread holds index 1, numbered 0 and before the start, and index 2, numbered 1; the
        // text begins at the start number.
        Assert.Equal("1 / 8", PageText(f));
        scene.NextPage();
        f.WaitForSpread();
        // Index 4 stores the number 0, yet the text reads 2-3, so the right-hand number follows
        // from the left one.
        Assert.Equal("2-3 / 8", PageText(f));
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[9]);
        f.WaitForSpread();
        Assert.NotNull(scene.OverlayPanel);
        Assert.Equal("8 / 8", PageText(f));
    }

    [Fact]
    public void A_spread_wholly_after_the_end_page_shows_the_end_text_and_a_portrait_page_before_the_start_the_intro()
    {
        using var f = new ReadingFixture(800, 1280);
        // Moving the end marker to index 7 leaves indices 8 and 9 behind it, while the total stays
        // 8 because it comes from the marked page's number.
        var scene = f.Open(TenPages(endIndex: 7));
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[1]);
        f.WaitForSpread();
        Assert.True(f.RunUntil(() => PageText(f) == "Let's read!"), PageText(f));
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[3]);
        f.WaitForSpread();
        Assert.Equal("2 / 8", PageText(f));
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[8]);
        f.WaitForSpread();
        Assert.True(f.RunUntil(() => PageText(f) == "The End"), PageText(f));
    }

    [Fact]
    public void A_book_without_markers_numbers_from_its_first_page_to_its_page_count()
    {
        using var f = new ReadingFixture(800, 1280);
        // No page carries the end marker, so the total of 5 matches the number of pages.
        var pages = Enumerable.Range(0, 5).Select(i => (BasePageData)FixtureBooks.Picture(i, i + 1, TogglePageNumberTypes.START_PAGE_NUMBERING)).ToList();
        var scene = f.Open(FixtureBooks.Book(pages, TagConstants.TYPE_PICTURE));
        Assert.Equal("1 / 5", PageText(f));
        scene.NextPage();
        f.WaitForSpread();
        Assert.Equal("2 / 5", PageText(f));
    }
}

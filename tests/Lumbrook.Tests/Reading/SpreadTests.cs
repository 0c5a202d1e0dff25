/*
 * Pins down which pages share a spread and where turning or jumping lands. In landscape the cover
 * stands alone and each later spread starts at an odd index i, joined by i + 1 if that page
 * exists; in portrait each page stands alone. The tests turn or jump, wait for the spread to
 * finish building, and then compare the slots and indices shown with the expected ones.
 */
namespace Lumbrook.Tests.Reading;

public sealed class SpreadTests
{
    /// <summary>
    /// With 6 pages the last index, 5, is odd and has no partner; with 5 pages the last index, 4,
    /// completes the pair 3,4.
    /// </summary>
    [Theory]
    [InlineData(6, "0|1,2|3,4|5")]
    [InlineData(5, "0|1,2|3,4")]
    public void Landscape_spreads_pair_pages_from_odd_indices_after_the_cover_alone(int pageCount, string expected)
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(pageCount));
        var spreads = new List<string>();
        // The body runs before the first turn so that the cover is recorded too. NextPage returns
        // false at the last spread, which ends the loop.
        do
        {
            f.WaitForSpread();
            spreads.Add(string.Join(",", f.ShownIndices()));
        }
        while (scene.NextPage());
        Assert.Equal(expected, string.Join("|", spreads));
        Assert.False(scene.NextPage());
    }

    [Fact]
    public void The_landscape_cover_sits_on_the_right_beside_an_empty_page_and_an_even_last_page_gets_the_favourite_panel()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(6));
        // The empty entry still counts as a displayed page, hence the count of 2 below.
        Assert.Equal([("empty", -1), ("RightPage", 0)], f.Shown());
        Assert.Equal(2, scene.PagesDisplayedCount);
        Assert.Null(scene.OverlayPanel);
        // Index 5 is the sixth page. It opens a pair with nothing to its right, and the favourite
        // panel fills that slot.
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[5]);
        f.WaitForSpread();
        Assert.Equal([("LeftPage", 5)], f.Shown());
        Assert.NotNull(scene.OverlayPanel);
        Assert.Equal("RightPage", scene.OverlayPanel!.Parent!.Name);
        Assert.NotNull(scene.OverlayPanel.GetComponentInChildren<FavouriteToggleButton>());
        Assert.False(scene.NextButton!.Interactable);
        Assert.True(scene.PreviousButton!.Interactable);
    }

    /// <summary>
    /// In landscape with 5 pages, index 4 already fills the right side. In portrait there is no
    /// second side, whatever the page count.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 5)]
    [InlineData(800, 1280, 5)]
    [InlineData(800, 1280, 6)]
    public void The_favourite_panel_only_comes_beside_an_even_last_page_in_landscape(int width, int height, int pageCount)
    {
        using var f = new ReadingFixture(width, height);
        var scene = f.Open(FixtureBooks.Pictures(pageCount));
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[pageCount - 1]);
        f.WaitForSpread();
        Assert.True(scene.IsPageLimitReached());
        Assert.Null(scene.OverlayPanel);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void Portrait_shows_every_page_alone_in_the_middle(int pageCount)
    {
        using var f = new ReadingFixture(800, 1280);
        var scene = f.Open(FixtureBooks.Pictures(pageCount));
        Assert.Equal(1, scene.PagesDisplayedLimit);
        for (var i = 0; i < pageCount; i++)
        {
            Assert.Equal([("MiddlePage", i)], f.Shown());
            // Turning succeeds from each page but the last, where it returns false and leaves that
            // page showing.
            Assert.Equal(i < pageCount - 1, scene.NextPage());
            f.WaitForSpread();
        }
    }

    /// <summary>
    /// From 3 or 4 the previous pair is 1,2, so the landing page is 2. From 1 or 2 it is the cover.
    /// Portrait simply steps from 3 to 2.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 3, 2, "1,2")]
    [InlineData(1280, 800, 1, 0, "0")]
    [InlineData(1280, 800, 2, 0, "0")]
    [InlineData(1280, 800, 4, 2, "1,2")]
    [InlineData(800, 1280, 3, 2, "2")]
    public void Turning_back_lands_on_the_last_page_of_the_previous_spread(int width, int height, int from, int landing, string spread)
    {
        using var f = new ReadingFixture(width, height);
        var scene = f.Open(FixtureBooks.Pictures(8));
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[from]);
        f.WaitForSpread();
        Assert.True(scene.PreviousPage());
        f.WaitForSpread();
        Assert.Equal(landing, scene.GetCurrentPage());
        Assert.Equal(spread, string.Join(",", f.ShownIndices()));
    }

    /// <summary>
    /// Both pages of a pair lead to the same place: 1 and 2 each go to 3. The cover goes to 1, and
    /// 4 goes to 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    public void Turning_forward_in_landscape_lands_on_the_first_page_of_the_next_pair(int from, int landing)
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(8));
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[from]);
        f.WaitForSpread();
        Assert.True(scene.NextPage());
        f.WaitForSpread();
        Assert.Equal(landing, scene.GetCurrentPage());
    }

    [Fact]
    public void Jumps_to_pages_not_in_the_book_go_to_the_cover_and_every_index_stays_in_the_book()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(5));
        // Moves off the cover first, so that ending at index 0 shows the jump took effect.
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[3]);
        f.WaitForSpread();
        // A new record is not in the book's page list; the jump still reports success and goes to
        // the cover.
        Assert.True(f.Controller.JumpToPageData(new PicturePageData()));
        f.WaitForSpread();
        Assert.Equal(0, scene.GetCurrentPage());
        // Out-of-range values are clamped: with five pages 99 becomes 4, and -3 becomes 0.
        f.Controller.CurrentPageIndex = 99;
        Assert.Equal(4, f.Controller.CurrentPageIndex);
        f.Controller.CurrentPageIndex = -3;
        Assert.Equal(0, f.Controller.CurrentPageIndex);
    }
}

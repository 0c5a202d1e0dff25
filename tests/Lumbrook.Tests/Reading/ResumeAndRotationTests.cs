/*
 * Exercises where a book opens, what progress is stored for the child and how spreads follow the
 * window's shape, all on the headless host. A test prepares a ReadingFixture, opens a book, acts
 * through the scene, the controller or simulated input, and then compares page indices with the
 * expected spread. In landscape the cover stands alone and later pages pair up as 1 and 2, 3 and
 * 4, 5 and 6; in portrait one page is shown. Building a spread takes several frames, so the tests
 * wait for it before they assert.
 */
using ZandelPopupManager;

namespace Lumbrook.Tests.Reading;

public sealed class ResumeAndRotationTests
{
    /// <summary>
    /// Stores the resume index under the book's Id in the prepare callback, which runs before the
    /// child is saved and made active. The progress is thus in place before the test opens the
    /// book. The caller disposes the fixture.
    /// </summary>
    private static ReadingFixture WithProgress(BookData book, int resumeAt, int width = 1280, int height = 800)
    {
        var f = new ReadingFixture(width, height);
        f.AddActiveChild(prepare: c => c.BookLastPageReadIndex[book.Id] = resumeAt);
        return f;
    }

    [Fact]
    public void A_book_resumed_at_index_four_opens_on_its_spread_with_the_continue_reading_choice()
    {
        var book = FixtureBooks.Pictures(8);
        using var f = WithProgress(book, 4);
        var scene = f.Open(book);
        Assert.Equal([3, 4], f.ShownIndices());
        // The current page stays at the stored index 4, although the spread begins at 3.
        Assert.Equal(4, scene.GetCurrentPage());
        Assert.True(scene.GetContinueReadingNotificationActive());
        var popup = Assert.IsType<ContinueReading>(Assert.Single(PopUpManager.Instance!.PopUps));
        Assert.Same(f.Controller, popup.BookController);
        Assert.True(popup.ReturnContinue!.ActiveSelf);
    }

    [Fact]
    public void Only_pages_that_were_on_screen_are_flagged_and_the_resume_page_is_the_lowest_shown()
    {
        var book = FixtureBooks.Pictures(8);
        using var f = new ReadingFixture();
        var child = f.AddActiveChild();
        var scene = f.Open(book);
        // Reads the child's flags afresh on each call and turns them into indices: true, true,
        // false becomes 0 and 1. It relies on the scene updating this same child object.
        int[] Flagged() => [.. child.BookReadProgressIndices[book.Id].Select((seen, i) => seen ? i : -1).Where(i => i >= 0)];

        // The landscape cover is alone in its spread.
        Assert.Equal([0], f.ShownIndices());
        Assert.Equal([0], Flagged());
        Assert.Equal(0, child.BookLastPageReadIndex[book.Id]);

        // Three turns lead from the cover through 1 and 2, then 3 and 4, to 5 and 6. Each one must
        // finish before the next, so that every spread on the way is really shown.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            scene.NextPage();
            f.WaitForSpread();
        }
        Assert.Equal([5, 6], f.ShownIndices());
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Flagged());
        Assert.Equal(5, child.BookLastPageReadIndex[book.Id]);

        f.Controller.PreviousPage();
        f.WaitForSpread();
        Assert.Equal([3, 4], f.ShownIndices());
        // Going back lowers the resume index from 5 to 3, so it follows the spread on screen and
        // not the furthest page reached.
        Assert.Equal(3, child.BookLastPageReadIndex[book.Id]);
        Assert.DoesNotContain(7, Flagged());
    }

    [Fact]
    public void Escape_closes_the_continue_reading_choice_and_leaves_the_child_where_they_were()
    {
        var book = FixtureBooks.Pictures(8);
        using var f = WithProgress(book, 4);
        var scene = f.Open(book);
        Assert.Single(PopUpManager.Instance!.PopUps);
        f.Host.AdvanceSeconds(0.5);
        f.Host.PressKey(Engine.Input.Key.Escape);
        Assert.Empty(PopUpManager.Instance.PopUps);
        // The popup leaves the list at once, but the scene's flag clears only some frames later,
        // so the test has to wait for it.
        Assert.True(f.RunUntil(() => !scene.GetContinueReadingNotificationActive(), 300));
        // Still in the book, on the spread it resumed at.
        Assert.Equal([3, 4], f.ShownIndices());
        Assert.True(f.Host.Engine.Scenes.IsLoaded(ReadingSceneNames.Book));
    }

    [Fact]
    public void A_book_resumed_at_the_cover_offers_no_choice()
    {
        var book = FixtureBooks.Pictures(8);
        // An entry exists here but points at index 0, so a stored entry alone is not enough to
        // bring up the choice.
        using var f = WithProgress(book, 0);
        var scene = f.Open(book);
        Assert.Equal([0], f.ShownIndices());
        Assert.False(scene.GetContinueReadingNotificationActive());
        Assert.Empty(PopUpManager.Instance!.PopUps);
    }

    [Fact]
    public void Starting_again_shows_the_cover_and_the_choice_ends_when_the_popup_has_finished_closing()
    {
        var book = FixtureBooks.Pictures(8);
        using var f = WithProgress(book, 4);
        var scene = f.Open(book);
        var heard = new List<int>();
        // Subscribed after the book has opened, so the list holds only the changes caused by the
        // choice.
        scene.bookPageChanged += heard.Add;
        f.Host.AdvanceSeconds(0.5);
        f.Host.Click("StartAgain");
        f.WaitForSpread();
        Assert.Equal([0], f.ShownIndices());
        Assert.Equal([0], heard);
        // The cover is already complete while the popup is still closing. Listeners hear 0 when
        // the cover appears and 0 again when the closing ends, which is why the list grows from
        // one entry to two.
        Assert.True(scene.GetContinueReadingNotificationActive());
        Assert.True(f.Host.Find("ControlsPanel").GetComponent<Engine.Animation.Animator>()!.GetBool("ShowControls"));
        Assert.True(f.RunUntil(() => !scene.GetContinueReadingNotificationActive(), 120));
        Assert.Equal([0, 0], heard);
    }

    [Fact]
    public void Carrying_on_keeps_the_spread_and_tells_the_listeners_again_once_closed()
    {
        var book = FixtureBooks.Pictures(8);
        using var f = WithProgress(book, 4);
        var scene = f.Open(book);
        var heard = new List<int>();
        scene.bookPageChanged += heard.Add;
        f.Host.AdvanceSeconds(0.5);
        f.Host.Click("CarryOn");
        Assert.True(f.RunUntil(() => !scene.GetContinueReadingNotificationActive(), 120));
        // No page changed, so the only notification is the one sent at the end of closing. It
        // carries the current index 4, not the left page's 3.
        Assert.Equal([4], heard);
        Assert.Equal([3, 4], f.ShownIndices());
    }

    [Fact]
    public void Turning_the_window_from_portrait_to_landscape_at_index_four_shows_the_pair_three_four()
    {
        using var f = new ReadingFixture(800, 1280);
        var scene = f.Open(FixtureBooks.Pictures(8));
        // The jump takes the page record itself, so index 4 is first looked up in the book's
        // content.
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[4]);
        f.WaitForSpread();
        Assert.Equal([("MiddlePage", 4)], f.Shown());
        f.Host.Resize(1280, 800);
        // All three conditions are needed: the limit of 2 may be reached before the new pages are,
        // and the controller may be idle before the rebuild has begun.
        Assert.True(f.RunUntil(() => scene.PagesDisplayedLimit == 2 && !f.Controller.IsChangingPages && f.ShownIndices().Length == 2));
        Assert.Equal([("LeftPage", 3), ("RightPage", 4)], f.Shown());
        f.Host.Resize(800, 1280);
        Assert.True(f.RunUntil(() => scene.PagesDisplayedLimit == 1 && !f.Controller.IsChangingPages));
        // Page 4 returns, not 3, so the round trip through the pair has not moved the reader to
        // its left page.
        Assert.Equal([("MiddlePage", 4)], f.Shown());
    }

    [Fact]
    public void The_rotate_tip_shows_once_per_opening_for_a_picture_book_in_portrait_but_never_for_a_puzzle_book()
    {
        // The block disposes the first fixture before the second is created. Both set the static
        // asset store and profile folder, so they must not overlap.
        using (var f = new ReadingFixture(800, 1280))
        {
            var scene = f.Open(FixtureBooks.Pictures(4));
            var bar = f.Host.Engine.FindObjectOfType<HelpBar>()!;
            Assert.True(f.RunUntil(() => bar.helpText!.text == "Turn the window with F9 for a bigger page" && bar._Animator!.GetBool("ShowBar"), 120));
            f.Host.AdvanceSeconds(4.2);
            Assert.False(bar._Animator!.GetBool("ShowBar"));
            // Turning pages does not bring it back.
            for (var i = 0; i < 2; i++)
            {
                scene.NextPage();
                f.WaitForSpread();
                f.Host.AdvanceSeconds(0.3);
                Assert.False(bar._Animator!.GetBool("ShowBar"));
            }
        }
        using (var f = new ReadingFixture(800, 1280))
        {
            f.Open(FixtureBooks.Pictures(4, TagConstants.TYPE_KNOTWISE, TagConstants.AUTHOR_ZANDELKNOTWISE));
            var bar = f.Host.Engine.FindObjectOfType<HelpBar>()!;
            f.Host.AdvanceSeconds(1);
            // The empty text shows that the tip was never set, which a hidden bar alone would not
            // prove.
            Assert.Equal(string.Empty, bar.helpText!.text);
            Assert.False(bar._Animator!.GetBool("ShowBar"));
        }
    }
}

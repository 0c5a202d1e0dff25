/*
 * Tests how the reading scene builds a spread: what happens to page moves and window turns that
 * arrive during a build, to pictures that cannot be loaded, and to the old views. It also covers
 * the help bar and the scene's stop without a book. Tests open an in-memory book through
 * ReadingFixture, start a build with a jump or a page move, check the state while IsChangingPages
 * holds, then wait for the spread and check what is shown.
 */
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Platform;

namespace Lumbrook.Tests.Reading;

public sealed class BuildingTests
{
    [Fact]
    public void Page_moves_asked_for_while_a_spread_is_built_wait_for_it_and_only_the_latest_is_carried_out()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(10));
        var heard = new List<(int Page, string Text)>();
        // Records the page text at the moment of the event, so the test also proves that the label
        // is up to date when listeners are called.
        scene.bookPageChanged += p => heard.Add((p, scene.PageText!.text));
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[7]);
        Assert.True(f.Controller.IsChangingPages);
        // Both moves return false because the build is running, yet the last one is remembered.
        // After 7-8 is shown, the step back leads to 5-6; had the step forward been carried out
        // too, the book would not end there.
        Assert.False(scene.NextPage());
        Assert.False(scene.PreviousPage());
        Assert.Equal(7, scene.GetCurrentPage());
        f.WaitForSpread();
        Assert.True(f.RunUntil(() => heard.Count == 2 && !f.Controller.IsChangingPages));
        // Ten pages are a cover and nine numbered ones, hence the 9. Going back reports page 6,
        // the right-hand page of the spread.
        Assert.Equal([(7, "7-8 / 9"), (6, "5-6 / 9")], heard);
        Assert.Equal([5, 6], f.ShownIndices());
        Assert.Equal(6, scene.GetCurrentPage());
    }

    [Fact]
    public void A_turn_of_the_window_during_a_build_lays_the_book_out_again_once_the_spread_is_shown()
    {
        // A portrait window shows one page at a time, so the turn to landscape has to change the
        // limit from 1 to 2.
        using var f = new ReadingFixture(800, 1280);
        var scene = f.Open(FixtureBooks.Pictures(10));
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[4]);
        Assert.True(f.Controller.IsChangingPages);
        f.Host.Resize(1280, 800);
        f.Controller.OnOrientationChanged(ScreenOrientation.LandscapeLeft);
        // Still 1 straight after the turn: the new layout waits until the running build is done.
        Assert.Equal(1, scene.PagesDisplayedLimit);
        Assert.True(f.RunUntil(() => scene.PagesDisplayedLimit == 2 && !f.Controller.IsChangingPages && f.ShownIndices().Length == 2));
        // Spreads after the cover pair an odd index with the next even one, so page 4 comes back
        // beside page 3.
        Assert.Equal([3, 4], f.ShownIndices());
        Assert.Equal("3-4 / 9", scene.PageText!.text);
    }

    [Fact]
    public void A_picture_that_is_not_in_the_catalogue_shows_a_white_page_and_does_not_hold_up_its_spread()
    {
        using var f = new ReadingFixture();
        var book = FixtureBooks.Pictures(6);
        ((PicturePageData)book.content.pages[2]).backgroundImage = new AssetReferencePicture("Pics/not-there");
        ((PicturePageData)book.content.pages[3]).backgroundImage = null;
        var scene = f.Open(book);
        scene.NextPage();
        f.WaitForSpread();
        Assert.Equal([1, 2], f.ShownIndices());
        // The second view of spread 1-2 is page index 2, whose picture address is not in the
        // catalogue.
        var missing = (PicturePage)scene.Pages[1]!.GetComponent<BasePage>()!;
        Assert.True(missing.whitePanel!.Enabled);
        Assert.False(missing.backgroundImageTarget!.Enabled);
        Assert.True(missing.IsVisible);
        scene.NextPage();
        f.WaitForSpread();
        // Page 3 has no picture reference at all, and its spread must complete as well.
        Assert.Equal([3, 4], f.ShownIndices());
        Assert.Equal("3-4 / 5", scene.PageText!.text);
    }

    [Fact]
    public void The_views_of_a_spread_stay_hidden_until_it_is_complete_and_the_old_ones_go_then()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(10));
        var old = scene.Pages.Where(p => p is not null).ToList();
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[7]);
        // During the build the list holds the two old slots followed by the two new ones, so
        // Skip(2) selects the new views.
        Assert.Equal(4, scene.Pages.Count);
        Assert.All(scene.Pages.Skip(2), p => Assert.False(p!.GetComponent<BasePage>()!.IsVisible));
        Assert.All(old, p => Assert.True(p!.IsAlive));
        f.WaitForSpread();
        Assert.Equal(2, scene.Pages.Count);
        Assert.All(scene.Pages, p => Assert.True(p!.GetComponent<BasePage>()!.IsVisible));
        // The old views leave the list when the spread is complete, but they only stop being alive
        // once another frame has run.
        f.Host.RunFrame();
        Assert.All(old, p => Assert.False(p!.IsAlive));
    }

    [Fact]
    public void A_tip_shown_until_closed_stays_and_closing_it_clears_the_text()
    {
        using var f = new ReadingFixture();
        f.Open(FixtureBooks.Pictures(4));
        var bar = f.Host.Engine.FindObjectOfType<HelpBar>()!;
        bar.ShowNewTip("Tap a page", HelpBar.UntilClosed);
        f.Host.AdvanceSeconds(10);
        Assert.True(bar._Animator!.GetBool("ShowBar"));
        Assert.Equal("Tap a page", bar.helpText!.text);
        // A tip with a duration of one second is still up after 0.5 seconds and hidden after 1.5.
        // Running out hides the bar but keeps the text; only CloseTip empties it.
        bar.ShowNewTip("Another tip", 1);
        f.Host.AdvanceSeconds(0.5);
        Assert.Equal("Another tip", bar.helpText.text);
        Assert.True(bar._Animator.GetBool("ShowBar"));
        f.Host.AdvanceSeconds(1);
        Assert.False(bar._Animator.GetBool("ShowBar"));
        Assert.Equal("Another tip", bar.helpText.text);
        bar.CloseTip();
        f.Host.AdvanceSeconds(0.5);
        Assert.Equal(string.Empty, bar.helpText.text);
    }

    [Fact]
    public void Without_a_book_the_scene_stops_with_its_message()
    {
        // The error has to be announced before the scene logs it.
        Engine.Testing.LoggedErrors.Expect("No valid bookdata");
        using var log = new Engine.Testing.LogCapture();
        using var f = new ReadingFixture();
        f.Host.Engine.Scenes.LoadSceneAsync(ReadingSceneNames.Book);
        f.Host.RunFrames(3);
        Assert.Contains(log.Errors, e => e.Contains("No valid bookdata available in the BookManager Singleton", StringComparison.Ordinal));
        Assert.Null(f.Host.Engine.FindObjectOfType<Lumbrook.BookScene>()!.Controller);
    }
}

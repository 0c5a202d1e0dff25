/*
 * Exercises the contents page and the puzzle buttons with two small books built in memory. Novel
 * has a contents page whose chapters refer to later pages, and it is read in portrait so that one
 * index is shown at a time. PuzzleBook mixes puzzles with and without hints and is read in
 * landscape, where two puzzles can share a spread. Buttons are found by object name, and popups
 * are read from the shared PopUpManager instance.
 */
using ZandelPopupManager;

namespace Lumbrook.Tests.Reading;

public sealed class ContentsAndPuzzleTests
{
    /// <summary>
    /// Nine pages: two pictures, the contents at index 2, then indices 3 to 8 numbered 1 to 6.
    /// Chapters hold the page objects themselves, so their page numbers come out as 1, 3 and 5.
    /// </summary>
    private static BookData Novel()
    {
        var pages = new List<BasePageData> { FixtureBooks.Picture(0, 0), FixtureBooks.Picture(1, 0) };
        var contents = new ContentPageData { TogglePageNumber = TogglePageNumberTypes.NULL };
        pages.Add(contents);
        for (var i = 3; i <= 8; i++)
        {
            // The number is the index less 2, so index 5 is page 3; numbering starts on index 3
            // and ends on index 8.
            pages.Add(FixtureBooks.Picture(i, i - 2, i == 3 ? TogglePageNumberTypes.START_PAGE_NUMBERING : i == 8 ? TogglePageNumberTypes.END_PAGE_NUMBERING : TogglePageNumberTypes.NULL));
        }
        pages[0].TogglePageNumber = TogglePageNumberTypes.NULL;
        pages[1].TogglePageNumber = TogglePageNumberTypes.NULL;
        contents.ChapterPages.Add(new ContentPageData.ChapterData("A Map in an Acorn", 0, pages[3]));
        contents.ChapterPages.Add(new ContentPageData.ChapterData("Otto Knows the Way", 1, pages[5]));
        contents.ChapterPages.Add(new ContentPageData.ChapterData("Where the Light Falls", 2, pages[7]));
        return FixtureBooks.Book(pages, TagConstants.TYPE_NOVEL);
    }

    [Fact]
    public void The_contents_page_lists_chapters_in_order_with_bold_numbers_dot_led_titles_and_page_numbers()
    {
        using var f = new ReadingFixture(800, 1280);
        var scene = f.Open(Novel());
        f.Controller.ReturnToContents();
        f.WaitForSpread();
        var view = f.Host.Engine.FindObjectOfType<ContentsPage>()!;
        var rows = view.Rows;
        Assert.Equal(["<b>Chapter 1</b>", "<b>Chapter 2</b>", "<b>Chapter 3</b>"], rows.Select(r => r.chapterNumberTM!.text));
        // The title has 17 characters and is followed by 53 dots, which makes 70.
        Assert.Equal("A Map in an Acorn".PadRight(70, '.'), rows[0].chapterTitleTM!.text);
        Assert.Equal(70, rows[2].chapterTitleTM!.text.Length);
        Assert.Equal(["1", "3", "5"], rows.Select(r => r.pageNumberTM!.text));
        f.Host.RunFrames(2);
        Assert.Equal(15, rows[0].pageNumberTM!.FontSizeMax);

        // Clicking the second row opens its chapter at index 5, which carries the number 3 of 6.
        f.Host.ClickAt(rows[1].Transform.WorldRect.Center);
        f.WaitForSpread();
        Assert.Equal([5], f.ShownIndices());
        Assert.Equal("3 / 6", scene.PageText!.text);
    }

    [Fact]
    public void The_contents_button_shows_for_books_with_contents_and_returns_to_them_without_narration()
    {
        using var f = new ReadingFixture(800, 1280);
        var scene = f.Open(Novel());
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[6]);
        f.WaitForSpread();
        var panel = f.Host.Engine.FindObjectOfType<ReadingSceneControlsPanelInput>()!;
        var asked = 0;
        panel.OnContentsReturn += () => asked++;
        panel.ToggleControlsDisplay();
        // Gives the controls time to move into view before the button is clicked by its place on
        // screen.
        f.Host.AdvanceSeconds(0.4);
        f.Host.Click("ContentsButton");
        f.WaitForSpread();
        Assert.Equal(1, asked);
        Assert.Equal(2, scene.GetCurrentPage());
        Assert.NotNull(f.Host.Engine.FindObjectOfType<ContentsPage>());
    }

    [Fact]
    public void A_book_without_contents_hides_the_button_and_returns_to_the_cover()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(6));
        f.Host.RunFrames(2);
        // The lookup must include inactive objects, because the button exists but is switched off.
        Assert.False(f.Host.Engine.FindObject("ContentsButton", includeInactive: true)!.ActiveSelf);
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[4]);
        f.WaitForSpread();
        // With no contents page to go to, the same call falls back to the cover.
        scene.ReturnToContents();
        f.WaitForSpread();
        Assert.Equal([0], f.ShownIndices());
    }

    /// <summary>
    /// In landscape this gives the cover, then 1-2 with one puzzle, 3-4 with two puzzles of which
    /// only the first has a hint, and finally 5-6 with a contents page and a bare page that has no
    /// puzzle.
    /// </summary>
    private static BookData PuzzleBook() => FixtureBooks.Book(
    [
        FixtureBooks.Picture(0, 0, TogglePageNumberTypes.NULL),
        FixtureBooks.Puzzle(1, 1, string.Empty),
        FixtureBooks.Picture(2, 2),
        FixtureBooks.Puzzle(3, 3, "Look up at the sky."),
        FixtureBooks.Puzzle(4, 4, string.Empty),
        new ContentPageData(),
        new BasePageData(),
    ], TagConstants.TYPE_KNOTWISE, TagConstants.AUTHOR_ZANDELKNOTWISE);

    /// <summary>
    /// Inactive objects are left out of this lookup, so a hidden button and one that does not exist
    /// both give false.
    /// </summary>
    private static bool Active(ReadingFixture f, string name) => f.Host.Engine.FindObject(name) is not null;

    [Fact]
    public void A_puzzle_page_with_an_empty_hint_shows_only_the_answer_button_once_its_overlay_has_loaded()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(PuzzleBook());
        Assert.False(Active(f, "HintButton"));
        Assert.False(Active(f, "AnswerButton"));
        scene.NextPage();
        // The answer button depends on the overlay picture, which loads separately, so the test
        // waits for the button and not just for the spread.
        Assert.True(f.RunUntil(() => Active(f, "AnswerButton")));
        Assert.False(Active(f, "HintButton"));
        f.Host.Click("AnswerButton");
        var popup = Assert.IsType<AnswerOverlayPopup>(Assert.Single(PopUpManager.Instance!.PopUps));
        Assert.NotNull(popup.AnswerOverlayImage!.Sprite);
        Assert.NotNull(popup.PageImage!.Sprite);
        // The other page of this spread is a plain picture, so there is no second answer to show.
        Assert.False(popup.SecondAnswer!.ActiveSelf);
    }

    [Fact]
    public void Both_puzzles_of_a_landscape_spread_can_be_solved_and_a_page_kind_without_a_view_is_an_empty_slot()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(PuzzleBook());
        // Overlays already in memory arrive while the spread is still waiting for its pictures.
        var held = new[] { f.Store.LoadAssetAsync<Engine.Rendering.Picture>("Overlays/3"), f.Store.LoadAssetAsync<Engine.Rendering.Picture>("Overlays/4") };
        // Unless both loads are finished first, the overlays could arrive after the pictures and
        // the order under test would not occur.
        Assert.True(f.RunUntil(() => held.All(h => h.IsDone)));
        f.Controller.JumpToPageData(scene.GetCurrentBookContent().pages[3]);
        Assert.True(f.RunUntil(() => !f.Controller.IsChangingPages && Active(f, "HintButton") && Active(f, "AnswerButton")));
        // An active answer button does not show that both overlays have arrived, so the test waits
        // for two answers before it opens the popup.
        Assert.True(f.RunUntil(() => scene.PuzzleAnswers.Count == 2));
        f.Host.Click("HintButton");
        var hint = Assert.IsType<HintPopup>(Assert.Single(PopUpManager.Instance!.PopUps));
        // Index 4 has an empty hint, so the popup must take its text from index 3.
        Assert.Equal("Look up at the sky.", hint.HintText!.text);
        f.Host.AdvanceSeconds(0.4);
        f.Host.Click("Okay");
        Assert.Empty(PopUpManager.Instance.PopUps);
        f.Host.AdvanceSeconds(0.4);
        f.Host.Click("AnswerButton");
        var answer = Assert.IsType<AnswerOverlayPopup>(Assert.Single(PopUpManager.Instance.PopUps));
        Assert.True(answer.SecondAnswer!.ActiveSelf);
        Assert.NotNull(answer.SecondAnswerOverlayImage!.Sprite);

        answer.Close();
        scene.NextPage();
        f.WaitForSpread();
        // The last spread has no puzzle, so besides the empty slot both buttons must be gone
        // again.
        Assert.Equal([("empty", -1), ("RightPage", -2)], f.Shown());
        Assert.False(Active(f, "HintButton"));
        Assert.False(Active(f, "AnswerButton"));
        // These handles belong to the test and keep the overlays loaded until they are released
        // here.
        foreach (var h in held)
        {
            h.Release();
        }
    }
}

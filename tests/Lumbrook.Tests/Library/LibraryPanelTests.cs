/*
 * Drives the library screen through LibraryFixture and checks its panels: the view buttons, the
 * empty favourites text, favouriting, the progress sections and the cover tiles. The tests build a
 * fixture of their own, some preparing the child's reading data first, and wait for the library
 * before touching it. A view change swaps the panel object, so a test keeps the old panel, causes
 * the change and then takes the new one, mostly from WaitForNewPanel. Slides and layout take
 * frames, which the tests run with RunFrames or RunUntil before they assert the outcome.
 */
using Lumbrook.Engine.Input;

namespace Lumbrook.Tests.Library;

public sealed class LibraryPanelTests
{
    // Some books of the "Ages 0-4" tab in the built-in catalogue.
    private static readonly string[] YoungBooks = ["peekaboofarmenglish", "colourgardenenglish", "moonboatenglish", "littleowlenglish", "dinosneezeenglish"];

    /// <summary>
    /// Sets the last page read and two true progress flags, replacing what the child had for that
    /// book. The flags are the same in each call, so the page decides the outcome: 999 stands for
    /// finished, 1 or 2 for started, and 0 for opened but not begun.
    /// </summary>
    private static void Progress(ChildProfile child, string id, int page)
    {
        child.BookLastPageReadIndex[id] = page;
        child.BookReadProgressIndices[id] = [true, true];
    }

    [Fact]
    public void Each_view_button_gives_its_panel_and_switching_between_favourites_and_progress_turns_the_other_off()
    {
        using var app = new LibraryFixture().WaitForLibrary();
        var c = app.Controller;
        Assert.Equal("AllBooksPanel", app.Panel.Object.Name);
        // Superset takes the expected subset first, so the panel may hold further books but must
        // hold these five.
        Assert.Superset(YoungBooks.ToHashSet(), app.TileIds().ToHashSet());
        Assert.All(app.Panel.Tiles, t => Assert.Equal("english", t._data!.Language!.LanguageName));

        // The order matters: favourites to progress and back tries the switch in both directions,
        // and the last step must clear both flags. Each step has to leave the view before it,
        // because the loop waits for a panel other than the old one.
        var steps = new (string Button, string Panel, bool Favourites, bool Progress)[]
        {
            ("FavouritesButton", "FavouritesPanel", true, false),
            ("ProgressButton", "ProgressPanel", false, true),
            ("FavouritesButton", "FavouritesPanel", true, false),
            ("AllBooksButton", "AllBooksPanel", false, false),
        };
        foreach (var (button, panel, favourites, progress) in steps)
        {
            // Kept before the click, because WaitForNewPanel needs the panel being replaced and
            // the slide-out checks below still look at it.
            var old = app.Panel;
            app.Host.Click("ProfileButton");
            app.Host.RunFrames(20);
            app.Host.Click(button);
            var now = app.WaitForNewPanel(old);
            Assert.Equal(panel, now.Object.Name);
            Assert.Equal((favourites, progress), (c.SearchModel!.Favourited, c.SearchModel.Progress));
            // The old panel slides out and is gone a second later.
            Assert.True(old.IsMovingOut);
            Assert.True(app.RunUntil(() => !old.IsAlive, 200));
            // The current view's button is the one that cannot be pressed.
            Assert.False(app.Host.Find(button).GetComponent<Engine.UI.Button>()!.Interactable);
        }
    }

    [Fact]
    public void An_empty_favourites_panel_slides_in_at_once_with_its_empty_text()
    {
        using var app = new LibraryFixture().WaitForLibrary();
        var old = app.Panel;
        // The toggle is called directly and the panel read with no frame run in between, so the
        // new panel must exist by the time the call returns.
        app.Controller.ToggleFavouritesView();
        var panel = app.Panel;
        Assert.NotSame(old, panel);
        app.Host.RunFrames(2);
        // Two frames must be enough for the move in, while the header text may take longer and is
        // waited for separately.
        Assert.True(panel.HasMovedIn);
        Assert.Empty(panel.Tiles);
        Assert.True(app.RunUntil(() => panel.HeaderText.Length > 0, 100));
        Assert.Equal("Tap the heart on a book to keep it here", panel.HeaderText);
        Assert.True(panel.Header!.ActiveSelf);
    }

    [Fact]
    public void Favouriting_in_the_summary_saves_the_child_and_closing_it_refreshes_the_tiles_without_sliding()
    {
        using var app = new LibraryFixture().WaitForLibrary();
        var panel = app.Panel;
        app.Host.Click("Book littleowlenglish");
        Assert.True(app.RunUntil(() => app.Controller.OpenSummary is not null));
        app.Host.RunFrames(30);
        app.Host.Click("FavouriteButton");
        // Looked up through ProfileDataHandler while the summary is still open, which shows that
        // the click on the heart saves, not the closing. Single also demands exactly one child
        // under the device parent.
        Assert.Contains("littleowlenglish", ProfileDataHandler.FindChildProfile(ProfileManager.DeviceParentName)!.Single().FavouriteIds);
        app.Host.Click("CloseButton");
        Assert.Null(app.Controller.OpenSummary);
        Assert.Null(BookManager.Instance!._currentbook);
        // The same panel object, not moving out, proves that the heart below was updated in place
        // and not by building a new panel.
        Assert.Same(panel, app.Panel);
        Assert.False(panel.IsMovingOut);
        var tile = panel.Tiles.Single(t => t._data!.Id == "littleowlenglish");
        Assert.True(tile.FavImage!.Object.ActiveSelf);
        Assert.All(panel.Tiles.Where(t => t != tile), t => Assert.False(t.FavImage!.Object.ActiveSelf));

        // Twice more leaves it as it was.
        app.Host.RunFrames(30);
        app.Host.Click("Book littleowlenglish");
        Assert.True(app.RunUntil(() => app.Controller.OpenSummary is not null));
        app.Host.RunFrames(30);
        app.Host.Click("FavouriteButton");
        // Escape closes the summary this time, so both ways of closing are shown to refresh the
        // hearts.
        app.Host.PressKey(Key.Escape);
        Assert.DoesNotContain("littleowlenglish", ProfileDataHandler.FindChildProfile(ProfileManager.DeviceParentName)!.Single().FavouriteIds);
        Assert.False(app.Panel.Tiles.Single(t => t._data!.Id == "littleowlenglish").FavImage!.Object.ActiveSelf);
    }

    [Fact]
    public void Progress_sections_split_started_and_finished_books_collapse_to_one_row_and_follow_the_window()
    {
        // Portrait: three tiles a row. Four books started, one finished, one opened but still at its start.
        using var app = new LibraryFixture(width: 800, height: 1280, prepare: child =>
        {
            // The range takes indexes 0 to 3, which leaves YoungBooks[4] for the book still at
            // page 0.
            foreach (var id in YoungBooks[..4])
            {
                Progress(child, id, 2);
            }
            // Finished, but of another age tab: the tab's filter leaves it out of this panel.
            Progress(child, "gardenraceenglish", 999);
            Progress(child, YoungBooks[4], 0);
            // This book gets a last page but no entry in BookReadProgressIndices, and it too must
            // stay out of the completed section.
            child.BookLastPageReadIndex["hollowoakenglish"] = 999;
        }).WaitForLibrary();
        // Read before the toggle, while the all-books panel is still current; it supplies the
        // expected order for the reading section.
        var order = app.TileIds();
        var old = app.Panel;
        app.Controller.ToggleProgressView();
        var panel = app.WaitForNewPanel(old);
        var sections = panel.Sections.Cast<ProgressSection>().ToList();
        var reading = sections.Single(s => s.ProgressType == ProgressTypes.Progress);
        var done = sections.Single(s => s.ProgressType == ProgressTypes.Completed);
        // The started books, in the library's order.
        Assert.Equal(order.Where(YoungBooks[..4].Contains), reading.DisplayBooks.Select(t => t._data!.Id));
        Assert.Empty(done.DisplayBooks);
        // The message belongs to a section without books, so it shows here and is hidden in the
        // reading section.
        Assert.True(done.MessageText!.Object.ActiveSelf);
        Assert.False(reading.MessageText!.Object.ActiveSelf);

        // Four books on a row of three: two tiles and the "view more" cell.
        Assert.Equal([true, true, false, false], reading.DisplayBooks.Select(t => t.Object.ActiveSelf));
        Assert.Equal("ViewMore", reading.ActiveToggleButton!.Object.Name);
        Assert.Same(reading.Content!.Children[^1], reading.ActiveToggleButton.Object);
        Assert.All(reading.DisplayBooks, t => Assert.True(((ProgressLibraryItem)t).ProgressBar!.ActiveSelf));

        reading.ActiveToggleButton.Press();
        Assert.All(reading.DisplayBooks, t => Assert.True(t.Object.ActiveSelf));
        // The toggle is read again after the press, since the expanded section must now offer the
        // one that collapses it.
        Assert.Equal("ViewLess", reading.ActiveToggleButton!.Object.Name);

        // Turned to landscape (five a row) while expanded: everything fits, so no toggle.
        app.Host.Resize(1280, 800);
        Assert.True(app.RunUntil(() => reading.ActiveToggleButton is null, 20));
        Assert.All(reading.DisplayBooks, t => Assert.True(t.Object.ActiveSelf));
    }

    [Fact]
    public void A_finished_book_is_only_in_the_completed_section_with_no_bar_and_an_unstarted_one_in_neither()
    {
        // One book for each state: page 999 must land in the completed section, page 1 in the
        // reading section, and page 0 in neither, even though its progress flags are true.
        using var app = new LibraryFixture(prepare: child =>
        {
            Progress(child, "moonboatenglish", 999);
            Progress(child, "littleowlenglish", 1);
            Progress(child, "peekaboofarmenglish", 0);
        }).WaitForLibrary();
        var old = app.Panel;
        app.Controller.ToggleProgressView();
        var panel = app.WaitForNewPanel(old);
        // ToDictionary throws on a duplicate key, so this also checks that no two sections share a
        // type.
        var sections = panel.Sections.Cast<ProgressSection>().ToDictionary(s => s.ProgressType);
        Assert.Equal(["littleowlenglish"], sections[ProgressTypes.Progress].DisplayBooks.Select(t => t._data!.Id));
        var finished = Assert.Single(sections[ProgressTypes.Completed].DisplayBooks);
        Assert.Equal("moonboatenglish", finished._data!.Id);
        Assert.False(((ProgressLibraryItem)finished).ProgressBar!.ActiveSelf);
        var bar = ((ProgressLibraryItem)sections[ProgressTypes.Progress].DisplayBooks[0]).ProgressBarImage!;
        // The bar's filled part is read from its right anchor, where 0 is empty and 1 is the full
        // width; a started book must lie strictly between.
        Assert.InRange(bar.Transform.AnchorMax.X, 0.01f, 0.99f);
        Assert.Equal("My reading", panel.HeaderText);
    }

    [Fact]
    public void Portrait_covers_get_the_portrait_tile_and_every_tile_shows_its_cover_once_loaded()
    {
        // Age 9 opens on "Ages 8-12", so the later click on "Ages 0-4" brings a second set of
        // tiles to check.
        using var app = new LibraryFixture(age: 9).WaitForLibrary();
        var seen = new List<BookThumbnailType>();
        void Check(IEnumerable<LibraryItemDisplay> tiles)
        {
            foreach (var tile in tiles)
            {
                var frame = tile.coverImage!.Object.Parent!.Transform.WorldRect;
                var portrait = tile._data!.Thumbnail == BookThumbnailType.Portrait;
                // The frame around the cover is measured, not the image. A portrait frame must be
                // narrower than nine tenths of its height, so 80 by 100 passes and 95 by 100
                // fails; for other thumbnails the sides may differ by less than 2.
                Assert.True(portrait ? frame.Width < frame.Height * 0.9f : Math.Abs(frame.Width - frame.Height) < 2, $"{tile._data.Id}: {frame}");
                Assert.True(tile.IsLoaded && tile.coverImage.Enabled && tile.coverImage.Sprite is not null, tile._data.Id);
                seen.Add(tile._data.Thumbnail);
            }
        }
        Check(app.Panel.Tiles);
        var old = app.Panel;
        app.Host.Click("Tab Ages 0-4");
        Check(app.WaitForNewPanel(old).Tiles);
        // Check passes on an empty list, so these two lines make sure that both shapes were really
        // met across the two tabs.
        Assert.Contains(BookThumbnailType.Portrait, seen);
        Assert.Contains(BookThumbnailType.Square, seen);
    }
}

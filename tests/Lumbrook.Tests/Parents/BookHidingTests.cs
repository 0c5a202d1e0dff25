/*
 * Works the book-hiding screen as a parent would, with two children, Ada and Ben, and checks the
 * tiles, the saved profiles and the list hidden for every child. HidingScreen starts at the choice
 * of child and Open goes on to the books; Choose goes back and enters for another child. A null
 * child stands for all children. Books hidden for one child are kept in that profile's
 * DisabledBooks, those hidden for all in the manager's GloballyDisabled, and the last test loads
 * the library's books to see the effect.
 */
using Lumbrook.Tests.Profiles;

namespace Lumbrook.Tests.Parents;

/// <summary>Hiding books from the parents' area: for one child, for every child, and what the children's libraries then show.</summary>
public sealed class BookHidingTests
{
    // Two books of the first age tab of the built-in catalogue (English editions).
    private const string Farm = "peekaboofarmenglish";
    private const string Owl = "littleowlenglish";

    private static ProfileScreenFixture HidingScreen(string? child)
    {
        // Both children get the same third value, so a difference between them comes from the
        // hiding alone.
        var app = new ProfileScreenFixture("SelectManageBooksProfile", ("ada", "Ada", 2), ("ben", "Ben", 2));
        Open(app, child);
        return app;
    }

    // Back to the choice of child, then into the hiding screen for another one.
    private static void Choose(ProfileScreenFixture app, string child)
    {
        app.Host.PressKey(Engine.Input.Key.Escape);
        // The choice screen must be loaded, its transition over and the child's entry present
        // before Open can click it.
        Assert.True(app.Host.RunUntil(() => app.App.Loaded.Contains("SelectManageBooksProfile") && !app.App.TransitionPlaying
            && app.Host.Engine.FindObject("Profile - " + child) is not null, 600));
        app.Host.AdvanceSeconds(0.3);
        Open(app, child);
    }

    private static void Open(ProfileScreenFixture app, string? child)
    {
        app.Click(child is null ? "AllChildrenButton" : "Profile - " + child);
        Assert.True(app.Host.RunUntil(() =>
        {
            // Gives other threads a millisecond of real time at each check, which frames run in a
            // tight loop would not.
            Thread.Sleep(1);
            // The panel must also have finished moving in before its tiles are used.
            return app.App.Loaded.Contains("ManageBooks") && !app.App.TransitionPlaying && Controller(app)?.ActiveBookPanel is { HasMovedIn: true };
        }, 1500));
    }

    /// <summary>
    /// Null until the hiding screen has loaded, which is why Open asks through a null check.
    /// </summary>
    private static ManageBooksController? Controller(ProfileScreenFixture app) => app.Host.Engine.FindObjectOfType<ManageBooksController>();

    /// <summary>
    /// Searches only the panel on show, and throws if the book has no tile there or more than one.
    /// </summary>
    private static ToggleBook Tile(ProfileScreenFixture app, string id) =>
        Controller(app)!.ActiveBookPanel!.Tiles.OfType<ToggleBook>().Single(t => t._data!.Id == id);

    /// <summary>
    /// Reads the saved profile afresh, so the assertions cover what was stored and not only what
    /// the screen shows.
    /// </summary>
    private static ChildProfile OnDisk(ProfileScreenFixture app, string name) => app.OnDisk.Single(c => c.Name == name);

    [Fact]
    public void A_tap_hides_a_book_for_the_chosen_child_and_a_second_tap_shows_it_again()
    {
        using var app = HidingScreen("Ada");
        var tile = Tile(app, Farm);
        // The flag is true when the book is hidden, so it starts out false.
        Assert.False(tile.toggle);

        app.Click("Book " + Farm);
        Assert.True(tile.toggle);
        Assert.Equal(tile.DisabledColour, tile.coverImage!.Color);
        Assert.Contains(Farm, OnDisk(app, "Ada").DisabledBooks);
        Assert.DoesNotContain(Farm, OnDisk(app, "Ben").DisabledBooks);

        app.Click("Book " + Farm);
        Assert.False(tile.toggle);
        Assert.DoesNotContain(Farm, OnDisk(app, "Ada").DisabledBooks);
    }

    [Fact]
    public void A_book_hidden_for_every_child_is_locked_in_its_own_section_of_the_one_child_view()
    {
        using var app = HidingScreen(null);
        var inAllView = Controller(app)!.ActiveBookPanel!.Sections.OfType<GloballyBlockedBooksSection>().Single();
        // While hiding for every child, the locked section stays out of sight; it shows in the
        // view of a single child.
        Assert.False(inAllView.Object.ActiveSelf);
        app.Click("Book " + Owl);
        Assert.Contains(Owl, ProfileManager.Instance!.GloballyDisabled);
        Choose(app, "Ada");
        var panel = Controller(app)!.ActiveBookPanel!;
        var locked = panel.Sections.OfType<GloballyBlockedBooksSection>().Single();
        Assert.True(locked.Object.ActiveSelf);
        var tile = Assert.Single(locked.DisplayBooks.OfType<ToggleBook>());
        Assert.Equal(Owl, tile._data!.Id);
        Assert.True(tile.IsLocked);
        Assert.Equal(tile.LockedColour, tile.coverImage!.Color);
        // The book has moved to the locked section and is not listed a second time among those
        // that can be switched.
        Assert.DoesNotContain(panel.Sections.OfType<ManageBooksSection>().Single().DisplayBooks, t => t._data!.Id == Owl);

        // Tapping the locked tile must change neither list: it does not hide the book for Ada and
        // does not release it for everyone.
        app.Click("Book " + Owl);
        Assert.DoesNotContain(Owl, OnDisk(app, "Ada").DisabledBooks);
        Assert.Contains(Owl, ProfileManager.Instance!.GloballyDisabled);
    }

    [Fact]
    public void Hide_all_hides_every_book_of_the_tab_then_show_all_brings_them_back()
    {
        using var app = HidingScreen("Ben");
        var section = Controller(app)!.ActiveBookPanel!.Sections.OfType<ManageBooksSection>().Single();
        Assert.True(section.HideAll!.Object.ActiveSelf);
        Assert.False(section.ShowAll!.Object.ActiveSelf);

        // Sorted here and below, so the comparison does not depend on the order of tiles or of
        // saving.
        var tab = Controller(app)!.ActiveBookPanel!.Tiles.Select(t => t._data!.Id).Order().ToList();
        Assert.Contains(Farm, tab);
        app.Click("HideAll");
        // Equal lists, so every book of the tab was hidden and none from outside it.
        Assert.Equal(tab, OnDisk(app, "Ben").DisabledBooks.Order());
        Assert.False(section.HideAll.Object.ActiveSelf);
        Assert.True(section.ShowAll.Object.ActiveSelf);
        Assert.All(Controller(app)!.ActiveBookPanel!.Tiles.OfType<ToggleBook>(), t => Assert.True(t.toggle));

        app.Click("ShowAll");
        Assert.Empty(OnDisk(app, "Ben").DisabledBooks);
        Assert.True(section.HideAll.Object.ActiveSelf);
    }

    [Fact]
    public void Back_clears_the_child_and_the_hidden_book_is_gone_from_that_childs_library_only()
    {
        using var app = HidingScreen("Ada");
        app.Click("Book " + Farm);
        app.Host.PressKey(Engine.Input.Key.Escape);
        Assert.True(app.Host.RunUntil(() => app.App.Loaded.Contains("SelectManageBooksProfile") && !app.App.TransitionPlaying, 600));
        // Leaving the screen must clear the chosen child, so that later work does not act on Ada
        // by mistake.
        Assert.Null(ProfileManager.Instance!.ActiveChild);

        var books = new BookDataManager(RepositoryManager.BookRepository!);
        var search = new BookDataSearch(false, false, false, null, ["english"]);
        // Both profiles are taken from the saved data, so the library is checked against what
        // hiding stored.
        var ada = OnDisk(app, "Ada");
        var ben = OnDisk(app, "Ben");
        // Set before the load, because the Disabled list handed over on the next line depends on
        // the active child.
        ProfileManager.Instance.SetActiveChild(ada);
        Assert.DoesNotContain(books.LoadDisplayBooks(search, [], ProfileManager.Instance.Disabled), b => b.Id == Farm);
        ProfileManager.Instance.SetActiveChild(ben);
        // The same search for Ben still finds the book, so its absence for Ada comes from her list
        // and not from the search.
        Assert.Contains(books.LoadDisplayBooks(search, [], ProfileManager.Instance.Disabled), b => b.Id == Farm);
    }
}

/*
 * Checks the library's age tabs, its language menu and its keyboard control, driving the running
 * screen by clicks, key presses and window resizes. The tests compare what is on screen with the
 * controller's state, such as the active tab with SearchModel, or the chosen flag with the saved
 * profile. Changes that need frames are awaited with RunUntil or WaitForNewPanel, and the steps
 * within a test build on the state left by those before.
 */
using Lumbrook.Engine.Input;

namespace Lumbrook.Tests.Library;

public sealed class LibraryTabsAndLanguageTests
{
    /// <summary>
    /// The tabs are tried in the order 0-2, 0-4, 5-7, 8-12. Age 3, for example, misses the first
    /// range and is held by the second.
    /// </summary>
    [Theory]
    [InlineData(0, "Ages 0-2")]
    [InlineData(2, "Ages 0-2")] // also within "Ages 0-4": the earlier tab wins
    [InlineData(3, "Ages 0-4")]
    [InlineData(4, "Ages 0-4")]
    [InlineData(5, "Ages 5-7")]
    [InlineData(7, "Ages 5-7")]
    [InlineData(12, "Ages 8-12")]
    [InlineData(14, "Ages 8-12")] // in no range: the last tab examined
    public void The_default_tab_is_the_first_whose_age_range_holds_the_child_both_ends_included(int age, string tab)
    {
        using var app = new LibraryFixture(age: age).WaitForLibrary();
        Assert.Equal(tab, app.Controller.ActiveTab!.TabData.DisplayText);
        // Exactly one tab may be active, and the search model must name the same age range, or the
        // tiles would not match the tab.
        Assert.Single(app.Controller.Tabs, t => t.IsActiveTab());
        Assert.Equal(tab, app.Controller.SearchModel!.AgeDisplay);
    }

    /// <summary>
    /// The widths come in tab order, so the position of a 200 tells which tab is large.
    /// </summary>
    private static float[] Widths(LibraryFixture app) => app.Controller.Tabs.Select(t => t.Transform.SizeDelta.X).ToArray();

    [Fact]
    public void Tabs_are_all_large_in_landscape_and_when_they_fit_in_portrait_else_only_the_selected_one()
    {
        using var app = new LibraryFixture(age: 4).WaitForLibrary();
        Assert.Equal([200f, 200f, 200f, 200f], Widths(app));
        // A large tab needs 220 of width: 880 / 220 is exactly 4 and holds all four tabs, while
        // 879 / 220 is just under 4, so only the second tab, selected for age 4, stays at 200. The
        // height of 1400 keeps both windows portrait.
        foreach (var (width, expected) in new[] { (880, new[] { 200f, 200f, 200f, 200f }), (879, new[] { 160f, 200f, 160f, 160f }) })
        {
            app.Host.Resize(width, 1400);
            Assert.True(app.RunUntil(() => Widths(app).SequenceEqual(expected), 30), $"{width}: {string.Join(", ", Widths(app))}");
            Assert.Equal(width / 220f >= 4, app.Controller.CanPortraitHoldLargeTabs());
        }
        // Small tabs follow the selection.
        var old = app.Panel;
        app.Host.Click("Tab Ages 8-12");
        app.WaitForNewPanel(old);
        Assert.Equal([160f, 160f, 160f, 200f], Widths(app));
        app.Host.Resize(1280, 800);
        Assert.True(app.RunUntil(() => Widths(app).All(w => w == 200f), 30));
    }

    [Fact]
    public void The_current_flag_opens_and_closes_the_menu_and_another_flag_chooses_that_language_once()
    {
        using var app = new LibraryFixture().WaitForLibrary();
        var menu = app.Controller.LanguageDropDown!;
        Assert.Equal(["english", "french", "spanish"], menu.AvailableLanguages);
        Assert.Equal("Flag english", Assert.Single(menu.ActiveLanguageButtonHolder!.Children).Name);
        // The drop-down holds the other two flags: their heights and 20.
        Assert.Equal(2 * 76 + 20, menu.DropdownContentsParent!.Transform.SizeDelta.Y);

        app.Host.Click("Flag english");
        Assert.True(menu.IsOpen);
        app.Host.RunFrames(20);
        app.Host.Click("Flag english");
        Assert.False(menu.IsOpen);
        // A press elsewhere closes the open menu too.
        app.Host.Click("Flag english");
        app.Host.RunFrames(20);
        app.Host.ClickAt(new System.Numerics.Vector2(600, 158));
        Assert.False(menu.IsOpen);
        // Opened once more, because the French flag lies in the drop-down.
        app.Host.Click("Flag english");
        app.Host.RunFrames(20);

        // Counting starts just before the choice, so earlier panels are left out. The count is
        // checked again after the new panel has arrived, to catch a second rebuild that comes
        // late.
        var rebuilt = 0;
        app.Controller.PanelCreated += _ => rebuilt++;
        var old = app.Panel;
        app.Host.Click("Flag french");
        Assert.Equal(1, rebuilt);
        Assert.False(menu.IsOpen);
        Assert.Equal("Flag french", Assert.Single(menu.ActiveLanguageButtonHolder!.Children).Name);
        Assert.Equal(["french"], app.Controller.SearchModel!.Languages);
        Assert.Equal("french", ProfileDataHandler.FindChildProfile(ProfileManager.DeviceParentName)!.Single().DefaultLanguage);

        var panel = app.WaitForNewPanel(old);
        Assert.Equal(1, rebuilt);
        Assert.All(panel.Tiles, t => Assert.Equal("french", t._data!.Language!.LanguageName));
        // The language must reach the tab labels, the panel header and the view button as well as
        // the books.
        Assert.Equal(["0 à 2 ans", "0 à 4 ans", "5 à 7 ans", "8 à 12 ans"], app.Controller.Tabs.Select(t => t.DisplayText!.text));
        Assert.Equal("Tous nos livres", panel.HeaderText);
        Assert.Equal("Tous nos livres", app.Host.Find("AllBooksButton").FindChild("Label")!.GetComponent<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void The_keyboard_moves_a_focus_ring_over_the_tiles_opens_a_summary_and_escape_closes_it()
    {
        using var app = new LibraryFixture().WaitForLibrary();
        var keys = app.Host.Engine.FindObjectOfType<LibraryKeyboard>()!;
        // The first arrow press puts the focus on the first tile instead of stepping past it; two
        // more presses reach the third.
        app.Host.PressKey(Key.Right);
        Assert.Equal("Book peekaboofarmenglish", keys.Focused!.Object.Name);
        Assert.True(keys.Focused.Object.FindChild("FocusRing")!.ActiveSelf);
        app.Host.PressKey(Key.Right);
        app.Host.PressKey(Key.Right);
        Assert.Equal("Book moonboatenglish", keys.Focused!.Object.Name);
        app.Host.PressKey(Key.Up);
        Assert.StartsWith("Tab ", keys.Focused!.Object.Name, StringComparison.Ordinal);
        app.Host.PressKey(Key.Down);
        Assert.StartsWith("Book ", keys.Focused!.Object.Name, StringComparison.Ordinal);
        // Which tile gets the focus after Down is left open, so its name is kept and compared with
        // the book that Enter opens.
        var focused = keys.Focused.Object.Name;

        app.Host.PressKey(Key.Enter);
        Assert.Equal(focused, "Book " + app.Controller.OpenSummary!.currentBookData!.Id);
        app.Host.RunFrames(30);
        app.Host.PressKey(Key.Down);
        // With the summary open the arrows must move among its own buttons and not over the tiles
        // behind it.
        Assert.True(keys.Focused!.Object.Name is "ReadButton" or "FavouriteButton" or "CloseButton", keys.Focused.Object.Name);

        app.Host.PressKey(Key.Escape);
        Assert.Null(app.Controller.OpenSummary);
        app.Host.RunFrames(30);
        // With no summary left to close, a second Escape leaves the library for the profile
        // selection.
        app.Host.PressKey(Key.Escape);
        Assert.True(app.RunUntil(() => app.Loaded.Contains(SceneNames.SelectProfile)));
    }
}

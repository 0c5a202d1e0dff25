/*
 * Tests the switch that marks the current book as a favourite of the active child. The switch
 * takes its state from the child's favourites as soon as it is added to an object, so the active
 * child and the current book must be in place before that. Toggling then edits the list under the
 * book's id joined to its language and saves the child's file. CurrentBook supplies the book and a
 * panel on the fixture's host, and is declared after the fixture so that it is disposed first.
 */
using Lumbrook.Engine.UI;
using Lumbrook.Tests.Profiles;

namespace Lumbrook.Tests.Reading;

public sealed class FavouriteToggleButtonTests
{
    [Fact]
    public void Toggling_twice_leaves_the_favourites_as_they_were_and_saves_the_child_each_time()
    {
        using var f = new ManagerFixture();
        var child = f.AddChild("child-1");
        child.FavouriteIds.Add("otherbookenglish");
        f.Manager.SetActiveChild(child);
        using var books = new CurrentBook(f);

        var saves = new List<string>();
        // The recorder notes the file name and then calls the delegate it replaced, so the file is
        // really written and can be read back below.
        var write = ProfileDataHandler.WriteFile;
        ProfileDataHandler.WriteFile = (path, bytes) =>
        {
            saves.Add(Path.GetFileName(path));
            write(path, bytes);
        };
        var panel = books.Panel;
        var label = panel.AddComponent<Text>();
        var toggle = panel.AddComponent(new FavouriteToggleButton { Text = label });
        Assert.False(toggle.favourited);
        // Drops the saves made while setting up, so that the list counts only those caused by the
        // two toggles.
        saves.Clear();

        toggle.Toggle();
        Assert.True(toggle.favourited);
        // The key goes in at the end and the other entry keeps its place. Turning the switch off
        // again removes only this book's key.
        Assert.Equal(["otherbookenglish", "moonboatenglish"], child.FavouriteIds);
        Assert.Contains("moonboatenglish", f.Read(f.ChildPath("child-1")), StringComparison.Ordinal);
        toggle.Toggle();
        Assert.False(toggle.favourited);
        Assert.Equal(["otherbookenglish"], child.FavouriteIds);
        Assert.Equal(["child-1.json", "child-1.json"], saves);
        Assert.DoesNotContain("moonboatenglish", f.Read(f.ChildPath("child-1")), StringComparison.Ordinal);
        ProfileDataHandler.WriteFile = write;
    }

    /// <summary>
    /// SetVisibles(true) is called directly because Toggle would turn the already lit switch off.
    /// The list must still hold the key just once.
    /// </summary>
    [Fact]
    public void Turning_it_on_for_a_book_already_marked_adds_no_second_entry()
    {
        using var f = new ManagerFixture();
        var child = f.AddChild("child-1");
        child.FavouriteIds.Add("moonboatenglish");
        f.Manager.SetActiveChild(child);
        using var books = new CurrentBook(f);
        var toggle = books.Panel.AddComponent<FavouriteToggleButton>();
        Assert.True(toggle.favourited);
        toggle.SetVisibles(true);
        Assert.Equal(["moonboatenglish"], child.FavouriteIds);
    }

    [Fact]
    public void Without_an_active_child_the_switch_still_flips_but_nothing_is_kept()
    {
        using var f = new ManagerFixture();
        using var books = new CurrentBook(f);
        var toggle = books.Panel.AddComponent<FavouriteToggleButton>();
        Assert.False(toggle.favourited);
        toggle.Toggle();
        Assert.True(toggle.favourited);
        toggle.Toggle();
        Assert.False(toggle.favourited);
        // The name "x" serves only to get at the folder that holds the child files. That the
        // folder does not exist shows that neither toggle saved anything.
        Assert.False(Directory.Exists(Path.GetDirectoryName(f.ChildPath("x"))));
    }

    /// <summary>The book manager holding "moonboat" in English, and an object for the switch; both go with the test.</summary>
    private sealed class CurrentBook : IDisposable
    {
        private readonly Engine.Objects.ScreenObject _manager;

        public CurrentBook(ManagerFixture f)
        {
            // Both objects live in the persistent scene, so no scene unload removes them and
            // Dispose must destroy them. The book is set before the panel exists, so a switch
            // added to the panel finds it.
            _manager = f.Host.Engine.Scenes.PersistentScene.CreateObject("BookManager");
            _manager.AddComponent<BookManager>()._currentbook =
                new BookData { BookID = "moonboat", Language = new LanguageData { LanguageName = "english" } };
            Panel = f.Host.Engine.Scenes.PersistentScene.CreateObject("Panel");
        }

        public Engine.Objects.ScreenObject Panel { get; }

        public void Dispose()
        {
            Engine.Engine.DestroyImmediate(Panel);
            Engine.Engine.DestroyImmediate(_manager);
        }
    }
}

/*
 * Checks how the library leads to the summary, the book, the narration and the profile screen, and
 * back again, on the headless host. Most tests start the whole application through LibraryFixture,
 * click objects by name, run frames until a condition holds, and then compare the loaded scenes
 * with an exact list. Transitions are loaded scenes too, so a wait must also see them gone before
 * such a list can match. One test instead builds a bare engine with a single registered scene, to
 * see how the summary treats screens that do not exist.
 */
using Lumbrook.Engine.Input;

namespace Lumbrook.Tests.Library;

public sealed class LibraryNavigationTests
{
    [Fact]
    public void A_tile_opens_the_summary_read_opens_the_book_and_back_returns_to_the_library_on_the_same_tab()
    {
        using var app = new LibraryFixture(age: 6).WaitForLibrary();
        var host = app.Host;
        Assert.Equal("Ages 5-7", app.Controller.ActiveTab!.TabData.DisplayText);
        // Kept so that WaitForNewPanel can tell the new panel from this one by reference.
        var first = app.Panel;
        host.Click("Tab Ages 8-12");
        // The active tab changes with the click itself, before the new panel has slid in; the
        // check is repeated once it has.
        Assert.Equal("Ages 8-12", app.Controller.ActiveTab?.TabData.DisplayText);
        app.WaitForNewPanel(first);
        Assert.Equal("Ages 8-12", app.Controller.ActiveTab!.TabData.DisplayText);

        host.Click("Book hollowoakenglish");
        Assert.True(app.RunUntil(() => app.Controller.OpenSummary is not null));
        Assert.Equal("hollowoakenglish", BookManager.Instance!._currentbook!.Id);
        // The summary exists as soon as OpenSummary is set; these frames let it settle before its
        // button is clicked.
        host.RunFrames(30);
        host.Click("ReadButton");
        Assert.True(app.RunUntil(() => app.Loaded.Contains("Book") && !app.TransitionPlaying));
        Assert.Equal(["Book"], app.Loaded);
        Assert.Equal(LibraryController.ReadStyle.NormalRead, BookManager.Instance!._CurrentReadStyle);

        host.PressKey(Key.Escape);
        app.WaitForLibrary();
        Assert.Equal(["Library"], app.Loaded);
        // A child of six starts on "Ages 5-7", so finding "Ages 8-12" here shows that the chosen
        // tab outlived the unloading of the library.
        Assert.Equal("Ages 8-12", app.Controller.ActiveTab!.TabData.DisplayText);
    }

    [Fact]
    public void Read_starts_the_book_behind_the_curtains_and_listen_starts_book_and_narration_behind_the_circle()
    {
        using var app = new LibraryFixture().WaitForLibrary();
        var game = GameManager.Instance!;
        foreach (var (style, scenes, transition) in new[]
        {
            (LibraryController.ReadStyle.NormalRead, new[] { "Book" }, TransitionType.CurtainClose),
            (LibraryController.ReadStyle.AudioBook, new[] { "Book", "AudioScene" }, TransitionType.CircleSwipe),
        })
        {
            // Called directly, without a summary, so the requested scene change can be read before
            // any frame acts on it.
            app.Controller.StartBookScene(style);
            var change = game.CurrentTransitionData!;
            Assert.Equal(scenes, change.scenesToBeLoaded);
            Assert.Equal(["Library"], change.scenesToBeUnLoaded);
            Assert.Equal(transition, change.transitionType);
            Assert.Equal(style, BookManager.Instance!._CurrentReadStyle);
            // Dropping the request means the next pass can only read one made by its own call. The
            // few frames after it are a short pause whose result is not checked.
            game.CurrentTransitionData = null;
            app.RunUntil(() => !app.TransitionPlaying, 5);
        }
    }

    [Fact]
    public void Listening_from_the_summary_loads_both_scenes_and_logs_the_opening_as_narrated()
    {
        using var app = new LibraryFixture().WaitForLibrary();
        app.Host.Click("Book moonboatenglish");
        // An open summary is not enough: the listen entry must be active in the hierarchy before
        // it can be clicked.
        Assert.True(app.RunUntil(() => app.Controller.OpenSummary is { } s && s.ListenButtonHolder!.ActiveInHierarchy));
        app.Host.RunFrames(30);
        // Cleared so that the message found below must come from opening the book, not from
        // starting up.
        app.Log.Clear();
        app.Host.Click("ListenButton");
        Assert.True(app.RunUntil(() => app.Loaded.Contains("AudioScene") && !app.TransitionPlaying));
        // Sorted, because the order in which the two scenes load does not matter here.
        Assert.Equal(["AudioScene", "Book"], app.Loaded.Order());
        Assert.Contains(app.Log.Infos, m => m.Contains("AudioBook", StringComparison.Ordinal));
    }

    [Fact]
    public void Entries_whose_screens_are_not_registered_are_dimmed_and_cannot_be_pressed()
    {
        // An engine that knows only the reading scene: the other entries stay visible but dimmed.
        using var host = new Engine.Testing.HeadlessHost();
        host.Engine.AddSystem(new Engine.UI.UiSystem(host.Engine));
        Engine.Assets.AssetStore.Open(host.Engine, null, null, App.LumbrookApp.RegisterRecordTypes);
        // The builder does nothing; registering the name alone is what makes the read entry
        // pressable.
        host.Engine.Scenes.Register(ReadingSceneNames.Book, _ => { });
        var canvas = new Engine.UI.UiBuilder(host.Engine.Scenes.PersistentScene).Canvas("Popups", new System.Numerics.Vector2(1280, 800));
        var summary = App.Templates.LibrarySummaryTemplate.Create().Instantiate(canvas);
        // Narration and a word list are both supplied, so the entries show and only their missing
        // scenes can disable them.
        summary.Init(new BookData { BookID = "b", title = "A book", HasAudioBook = true, WordSearchContent = ["OWL"] });
        host.RunFrames(2);
        Assert.True(BookSummaryDisplay.EntryButton(summary.ReadButtonHolder)!.Interactable);
        foreach (var holder in new[] { summary.ListenButtonHolder, summary.WordSearchButtonHolder, summary.JigsawButtonHolder })
        {
            Assert.True(holder!.ActiveSelf, holder.Name);
            Assert.False(BookSummaryDisplay.EntryButton(holder)!.Interactable, holder.Name);
            Assert.True(holder.GetComponent<Engine.UI.CanvasGroup>()!.Alpha < 1, holder.Name);
        }

        // A book without narration or words has neither entry at all.
        summary.Init(new BookData { BookID = "c", title = "Another" });
        Assert.False(summary.ListenButtonHolder!.ActiveSelf);
        Assert.False(summary.audioBookButton!.Object.ActiveSelf);
        Assert.False(summary.WordSearchButtonHolder!.ActiveSelf);
        // The jigsaw entry needs no data from the book, so it stays even for this bare one.
        Assert.True(summary.JigsawButtonHolder!.ActiveSelf);
        // The canvas sits in the persistent scene and is destroyed while the host still exists,
        // since the host is disposed only when the method ends.
        Engine.Engine.DestroyImmediate(canvas);
    }

    [Fact]
    public void With_every_screen_built_the_summary_offers_each_entry_of_the_book()
    {
        using var app = new LibraryFixture().WaitForLibrary();
        app.Host.Click("Book moonboatenglish");
        Assert.True(app.RunUntil(() => app.Controller.OpenSummary is not null));
        var summary = app.Controller.OpenSummary!;
        foreach (var holder in new[] { summary.ReadButtonHolder, summary.ListenButtonHolder, summary.WordSearchButtonHolder, summary.JigsawButtonHolder })
        {
            Assert.True(holder!.ActiveSelf && BookSummaryDisplay.EntryButton(holder)!.Interactable, holder.Name);
        }
    }

    [Fact]
    public void Back_clears_the_child_and_returns_to_the_profile_screen()
    {
        using var app = new LibraryFixture().WaitForLibrary();
        app.Host.Click("BackButton");
        Assert.True(app.RunUntil(() => app.Loaded.Contains(SceneNames.SelectProfile) && !app.TransitionPlaying));
        Assert.Null(ProfileManager.Instance!.ActiveChild);
        Assert.Equal([SceneNames.SelectProfile], app.Loaded);
    }

    [Fact]
    public void Without_any_child_the_library_start_opens_the_profile_screen_with_a_message()
    {
        // WaitForLibrary is not called, because without a child the start ends on the profile
        // screen instead.
        using var app = new LibraryFixture(withChild: false);
        Assert.True(app.RunUntil(() => app.Loaded.Contains(SceneNames.SelectProfile) && !app.TransitionPlaying));
        Assert.Contains(app.Log.Warnings, m => m.Contains("no child profile", StringComparison.Ordinal));
    }
}

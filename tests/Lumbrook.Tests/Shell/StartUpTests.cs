/*
 * Covers application start-up on the headless host: the quick path without a curtain, the slow
 * path with loading panel and curtain, the information popup, a refused scene name and the
 * built-in catalogue. Each test makes its own host and advances it by frames or simulated seconds,
 * so timing is checked against application time. The managers are reached through static
 * instances, which the running application must have set before a test reads them.
 */
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook.Tests.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void Boots_through_the_start_scene_straight_onto_the_first_screen_when_nothing_is_left_to_wait_for()
    {
        using var app = new AppHostFixture();
        var host = app.Host;
        var sawTransition = false;
        var sawPanel = false;
        Assert.True(host.RunUntil(() =>
        {
            // Both flags accumulate with |= on every polled frame, so a curtain or panel seen for
            // a single frame still fails the test.
            sawTransition |= app.TransitionPlaying;
            sawPanel |= host.Engine.FindObjectOfType<LoadingPanel>() is { IsShown: true };
            return app.Loaded.Contains("SelectProfile");
        }, 120));
        Assert.False(sawTransition, "a quick start opens on the first screen without a curtain");
        Assert.False(sawPanel, "a quick start never shows the loading panel");
        Assert.True(Analytics.Instance!.Object.Scene.IsPersistent);
        Assert.True(GameManager.Instance!.Object.Scene.IsPersistent);
        Assert.True(PopUpManager.Instance!.Object.Scene.IsPersistent);
        Assert.True(host.Platform.SleepInhibited);
        // The wait above ends as soon as the first screen is among the loaded scenes; three more
        // frames pass before the list must hold nothing else.
        host.RunFrames(3);
        Assert.Equal(["SelectProfile"], app.Loaded);
        Assert.Equal("SelectProfile", host.Engine.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_slow_start_shows_the_loading_panel_then_fades_it_and_brings_the_first_screen_in_behind_the_curtains()
    {
        using var app = new AppHostFixture();
        var host = app.Host;
        // Stopping at this moment matters: the provider below must be replaced before the
        // navigator starts and asks for its first screens.
        Assert.True(host.RunUntil(() => app.Loaded.Contains("Start"), 60));
        // The start scene is loaded and its navigator has not started: make its first screen wait.
        var navigator = host.Engine.FindObjectOfType<SceneNavigator>()!;
        Assert.False(navigator.HasNavigated);
        Action<string[]>? ready = null;
        // Keeps the callback instead of calling it, so the test decides when start-up is over.
        navigator.FirstScreensProvider = r => ready = r;
        var panel = host.Engine.FindObjectOfType<LoadingPanel>(includeInactive: true)!;

        // Stops 0.1 s short of the threshold, where the panel must still be hidden; the 0.2 s step
        // below ends 0.1 s past it.
        host.AdvanceSeconds(SceneNavigator.QuickStartSeconds - 0.1);
        Assert.NotNull(ready);
        Assert.False(panel.IsShown);
        host.AdvanceSeconds(0.2);
        Assert.True(panel.IsShown, "start-up taking long enough to be seen shows the loading panel");

        ready!(["SelectProfile"]);
        host.RunFrames(1);
        Assert.False(panel.IsHidden, "the panel fades before the curtain");
        // The fade comes first: by the time the curtain scene is loaded the panel must already be
        // hidden.
        Assert.True(host.RunUntil(() => app.Loaded.Contains("CurtainClose"), 120));
        Assert.True(panel.IsHidden);
        Assert.True(host.RunUntil(() => app.Loaded.Contains("SelectProfile") && !app.TransitionPlaying, 300));
        Assert.Equal(["SelectProfile"], app.Loaded);
    }

    [Fact]
    public void The_information_popup_shows_the_version_dims_the_screen_and_closes_with_okay()
    {
        using var app = new AppHostFixture(prepareData: folder => Profiles.ProfileSeed.Write(folder, ("ada", "Ada", 5)));
        var host = app.Host;
        Assert.True(host.RunUntil(() => app.Loaded.Contains("SelectProfile") && !app.TransitionPlaying, 400));
        PopUpManager.Instance!.OpenDefault("Lumbrook");
        var popup = Assert.IsType<DefaultPopup>(Assert.Single(PopUpManager.Instance!.PopUps));
        host.AdvanceSeconds(0.5);
        Assert.StartsWith("App Version: 0.0.0-test OS: Headless", popup.VersionText!.text);
        var blur = host.Find("PopupBlur").GetComponent<Image>()!;
        Assert.True(blur.Enabled);
        // The dimming is partly transparent, so the screen behind stays visible; half a second has
        // passed to let it reach this level.
        Assert.InRange(blur.Color.A, 0.6f, 0.7f);
        host.Click("Okay");
        // The popup leaves the manager's list on the click, while its object lasts until the
        // closing animation has run, which the 0.6 s below allows for.
        Assert.Empty(PopUpManager.Instance.PopUps);
        host.AdvanceSeconds(0.6);
        Assert.Equal("Closed", popup.Animator!.GetCurrentStateInfo(0).Name);
        Assert.False(popup.IsAlive);
        Assert.False(blur.Enabled);
    }

    [Fact]
    public void An_unknown_scene_on_the_command_line_is_refused_with_the_list_of_scenes()
    {
        using var host = new Engine.Testing.HeadlessHost();
        // Installing throws by itself, before any frame is run, and the message must name a valid
        // scene.
        var ex = Assert.Throws<ArgumentException>(() => App.LumbrookApp.Install(host.Engine, new App.AppOptions { Scene = "Nowhere" }));
        Assert.Contains("SelectProfile", ex.Message);
    }

    [Fact]
    public void Start_up_establishes_the_parent_and_readies_the_built_in_catalogue()
    {
        using var app = new AppHostFixture();
        var host = app.Host;
        // The current repository is shared by all runs in this process, so wait for this run's manager too.
        Assert.True(host.RunUntil(() =>
        {
            // Sleeps in real time on each poll, since simulated frames can pass faster than work
            // done outside them.
            Thread.Sleep(2);
            return RepositoryManager.Instance is { isReady: true } && RepositoryManager.BookRepository?.IsReady() == true;
        }, 1500));
        var books = RepositoryManager.BookRepository!.GetAllBooks(_ => true);
        Assert.True(books.Count >= 12, $"only {books.Count} books");
        Assert.Equal(ProfileManager.DeviceParentName, ProfileManager.Instance!.UserName);
        Assert.True(Directory.Exists(Path.Combine(host.DataFolder, "ParentAccounts")));
        Assert.True(BookManager.Instance!.Object.Scene.IsPersistent);
    }
}

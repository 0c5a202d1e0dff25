/*
 * Tests how the game manager exchanges scenes, with and without a transition that covers the
 * screen. Without one, the old scenes go and the new ones come directly. With one, a transition
 * scene is loaded first, its animation covers the screen, the exchange is made under cover, and
 * the screen is uncovered before the transition scene goes. Each test drives this frame by frame
 * through SceneFlowFixture, at 0.05 s a frame. Popups are cleaned at the exchange, which the tests
 * count through the popup manager's OnHide event.
 */
using ZandelPopupManager;

namespace Lumbrook.Tests.SceneFlow;

public sealed class GameManagerTests
{
    [Fact]
    public void A_change_without_transition_exchanges_at_once_with_no_transition_scene()
    {
        using var f = new SceneFlowFixture();
        f.Game.LoadScene("Start", true);
        f.Host.RunFrame();
        var cleans = 0;
        f.Popups.OnHide.AddListener(() => cleans++);
        f.Game.StartChangeScene(["SelectProfile"], ["Start"], TransitionType.None, 1);
        // The popups are cleaned inside StartChangeScene itself, before any frame has run. The
        // scenes follow in the next frame.
        Assert.Equal(1, cleans);
        Assert.Equal(TransitionType.None, f.Game.CurrentTransitionData!.transitionType);
        f.Host.RunFrame();
        Assert.Equal(["SelectProfile"], f.Loaded);
        Assert.Null(f.Game.CurrentTransitionEventHandler);
        Assert.Equal(ZandelStandardClasses.Singleton<GameManager>.Instance, f.Game);
    }

    /// <summary>
    /// Follows one covered change from start to end. HasLoadedCount rises once per loaded scene: 1
    /// for the transition scene, then one each for Book and AudioScene, which makes 3.
    /// </summary>
    [Fact]
    public void A_covered_change_loads_two_scenes_sets_HasLoaded_per_load_and_cleans_popups_once_at_the_exchange()
    {
        using var f = new SceneFlowFixture();
        f.Game.StartChangeScene(["Library"], [], TransitionType.None, 1);
        f.Host.RunFrame();
        var cleans = 0;
        f.Popups.OnHide.AddListener(() => cleans++);

        f.Game.StartChangeScene(["Book", "AudioScene"], ["Library"], TransitionType.CircleSwipe, 1);
        Assert.Equal(0, cleans);
        f.Host.RunFrame();
        var handler = f.Game.CurrentTransitionEventHandler!;
        Assert.True(handler.IsAlive);
        // The transition scene's own load has set the trigger once, but the screen stays covered.
        Assert.Equal(1, handler.HasLoadedCount);
        Assert.Contains("Library", f.Loaded);
        // Covering takes 0.5 s, about 10 frames, so 40 frames leave ample room. The clean marks
        // the moment of the exchange, and the animator must still be in its Cover state then.
        Assert.True(f.Host.RunUntil(() => cleans == 1, 40));
        Assert.Equal("Cover", handler.animator!.GetCurrentStateInfo(0).Name);
        f.Host.RunFrame();
        Assert.Equal(3, handler.HasLoadedCount);
        Assert.Equal(1, cleans);
        // The last name in the list of scenes to load becomes the active scene.
        Assert.Equal("AudioScene", f.Host.Engine.Scenes.ActiveScene!.Name);
        f.RunUntilIdle();
        Assert.Equal(["Book", "AudioScene"], f.Loaded);
        Assert.False(handler.IsAlive);
        // Still 1 after the uncovering, so the end of a change does not clean the popups a second
        // time.
        Assert.Equal(1, cleans);
    }

    [Fact]
    public void The_uncovering_never_starts_on_the_transition_scenes_own_load()
    {
        using var f = new SceneFlowFixture();
        f.Game.StartChangeScene(["Library"], [], TransitionType.CurtainClose, 1);
        f.Host.RunFrames(3);
        var handler = f.Game.CurrentTransitionEventHandler!;
        Assert.Equal(1, handler.HasLoadedCount);
        Assert.False(f.Host.Engine.Scenes.IsLoaded("Library"));
        // Covering lasts 0.5 s: until then the animator never leaves covering for uncovering.
        for (var i = 0; i < 6; i++)
        {
            Assert.NotEqual("Uncover", handler.animator!.GetCurrentStateInfo(0).Name);
            f.Host.RunFrame();
        }
        f.RunUntilIdle();
        Assert.Equal(["Library"], f.Loaded);
    }

    /// <summary>
    /// The second change takes effect although the first is still covering the screen. The record
    /// is compared by reference, because each change makes a new one.
    /// </summary>
    [Fact]
    public void A_change_started_during_another_replaces_its_record()
    {
        using var f = new SceneFlowFixture();
        f.Game.StartChangeScene(["Library"], [], TransitionType.CurtainClose, 1);
        var first = f.Game.CurrentTransitionData;
        f.Host.RunFrame();
        f.Game.StartChangeScene(["SelectProfile"], [], TransitionType.None, 1);
        Assert.NotSame(first, f.Game.CurrentTransitionData);
        f.RunUntilIdle();
        // The second change has made its exchange; the first change's own scenes never come.
        Assert.DoesNotContain("Library", f.Loaded);
        Assert.Contains("SelectProfile", f.Loaded);
    }

    /// <summary>
    /// The rows vary what the second change meets. After 2 frames the first change's transition
    /// scene is already up; with 0 both changes are requested in the same frame. The last row also
    /// has both changes use the same transition scene.
    /// </summary>
    [Theory]
    [InlineData(TransitionType.None, 2)]
    [InlineData(TransitionType.CircleSwipe, 2)]
    [InlineData(TransitionType.CircleSwipe, 0)]
    [InlineData(TransitionType.CurtainClose, 0)]
    public void A_change_started_during_another_is_exchanged_once_and_every_transition_scene_goes(TransitionType second, int framesBetween)
    {
        using var f = new SceneFlowFixture();
        f.Game.StartChangeScene(["Library"], [], TransitionType.CurtainClose, 1);
        f.Host.RunFrames(framesBetween);
        f.Game.StartChangeScene(["SelectProfile"], [], second, 1);
        // Lets the requested loads happen first. Without this frame the idle check could pass
        // before any transition scene had been loaded.
        f.Host.RunFrame();
        f.RunUntilIdle();
        // Comparing the whole list shows three things at once: SelectProfile is there only once,
        // Library never came, and no transition scene is left.
        Assert.Equal(["SelectProfile"], f.Loaded);
    }

    /// <summary>
    /// A name that is not registered makes LoadScene return false. In a covered change it is passed
    /// over, and the transition must still run to its end, or RunUntilIdle would use up its 400
    /// frames and fail.
    /// </summary>
    [Fact]
    public void Unknown_scene_names_give_no_load_and_a_change_to_nothing_still_uncovers()
    {
        using var f = new SceneFlowFixture();
        Assert.False(f.Game.LoadScene("NoSuchScene", true));
        f.Game.StartChangeScene(["NoSuchScene"], [], TransitionType.CurtainClose, 1);
        f.RunUntilIdle();
        Assert.Empty(f.Loaded);
    }

    [Fact]
    public void Starting_keeps_the_screen_awake_and_makes_the_manager_persistent()
    {
        using var f = new SceneFlowFixture();
        Assert.True(f.Host.Platform.SleepInhibited);
        // The fixture creates both managers in the "Services" scene, so finding them in the
        // persistent scene shows that they were moved there on starting.
        Assert.True(f.Game.Object.Scene.IsPersistent);
        Assert.True(PopUpManager.Instance!.Object.Scene.IsPersistent);
    }
}

/*
 * Checks when the orientation manager records and announces a turn, and that it outlives the scene
 * it was created in. The fixture creates the manager and runs a frame; the tests then resize the
 * window or unload the scene and step through frames.
 */
using Lumbrook.Engine.Platform;
using ZandelStandardClasses.Tests.Layout;

namespace ZandelStandardClasses.Tests.Orientation;

public sealed class ScreenOrientationManagerTests
{
    [Fact]
    public void Each_turn_is_announced_once_one_frame_after_it_is_recorded_and_the_start_is_not()
    {
        using var f = new LayoutFixture(1200, 800);
        var manager = f.Manager!;
        var heard = new List<(ScreenOrientation Value, ScreenOrientation Recorded)>();
        // Stores the announced value beside the recorded one at that moment, so the test can see
        // that recording came first.
        manager.OnScreenOrientationChanged += o => heard.Add((o, manager.Orientation));
        f.Host.RunFrames(5);
        Assert.Equal(ScreenOrientation.LandscapeLeft, manager.Orientation);
        Assert.Empty(heard);

        f.Turn();
        // The first frame only records the new orientation; listeners hear of it in the second.
        f.Host.RunFrame();
        Assert.Equal(ScreenOrientation.Portrait, manager.Orientation);
        Assert.Empty(heard);
        f.Host.RunFrame();
        Assert.Equal([(ScreenOrientation.Portrait, ScreenOrientation.Portrait)], heard);
        f.Host.RunFrames(10);
        Assert.Single(heard);

        f.Turn();
        f.Host.RunFrames(3);
        Assert.Equal(2, heard.Count);
        Assert.Equal(ScreenOrientation.LandscapeLeft, heard[1].Value);

        // A resize that keeps the shape is no turn.
        f.Host.Resize(1400, 900);
        f.Host.RunFrames(3);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void The_manager_survives_scene_changes()
    {
        using var f = new LayoutFixture();
        Assert.True(f.Manager!.Object.Scene.IsPersistent);
        // The fixture created the manager in "S", so it survives only because it has moved to the
        // persistent scene.
        f.Host.Engine.Scenes.UnloadSceneAsync("S");
        f.Host.RunFrames(2);
        Assert.True(f.Manager.IsAlive);
        Assert.Same(f.Manager, ZandelScreenOrientationManager.ScreenOrientationManager.Instance);
    }
}

/*
 * Checks the window host as a user or a script meets it: the F9 and F11 keys, timed captures,
 * timed runs, and quitting through the engine's services. The key tests open the TestWindow and
 * step it frame by frame. The others leave it unopened and copy its options into a second host,
 * whose Run opens, loops and returns the exit code. Time advances by 1/60 s a frame, so durations
 * can be checked as frame counts.
 */
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Platform;

namespace Lumbrook.Engine.Raylib.Tests;

public class WindowHostTests
{
    [SkippableFact]
    public void F9_turns_the_window_between_landscape_and_portrait()
    {
        DisplayRequirement.Ensure();
        using var window = new TestWindow(480, 300);
        window.Open();
        window.RunFrames(1);

        window.Input.Key(Key.F9);
        // The new size is checked after several frames rather than at once, giving the resize time
        // to reach both the host and the engine's screen.
        window.RunFrames(4);

        Assert.Equal((300, 480), window.Host.Size);
        Assert.Equal((300, 480), (window.Engine.Screen.Width, window.Engine.Screen.Height));
        Assert.Equal(ScreenOrientation.Portrait, window.Engine.Screen.Orientation);

        window.Input.Key(Key.F9);
        window.RunFrames(4);
        Assert.Equal((480, 300), window.Host.Size);
    }

    [SkippableFact]
    public void F11_fills_the_screen_and_restores_the_windowed_size()
    {
        DisplayRequirement.Ensure();
        using var window = new TestWindow(400, 300);
        window.Open();
        window.RunFrames(1);

        window.Input.Key(Key.F11);
        window.RunFrames(4);
        Assert.True(window.Host.IsFullscreen);
        Assert.NotEqual((400, 300), window.Host.Size);
        Assert.Equal(window.Host.Size, (window.Engine.Screen.Width, window.Engine.Screen.Height));

        // F9 is pressed while the window is still fullscreen and must not turn the saved size:
        // leaving gives 400x300, not 300x400.
        window.Input.Key(Key.F9);
        window.Input.Key(Key.F11);
        window.RunFrames(6);
        Assert.False(window.Host.IsFullscreen);
        Assert.Equal((400, 300), window.Host.Size);
    }

    [SkippableFact]
    public void A_capture_request_saves_after_the_given_application_time_and_ends_with_zero()
    {
        DisplayRequirement.Ensure();
        var frames = 0;
        using var window = new TestWindow(160, 120, list =>
        {
            frames++;
            list.ClearColor = new Color(1, 0, 0);
        }, o => o with { CapturePath = null });
        var path = window.Folder.File(Path.Combine("shots", "after.png"));
        using var host = new RaylibWindowHost(window.Host.Options with { CapturePath = path, CaptureAfterSeconds = 0.5 });

        var code = host.Run(window.Engine);

        Assert.Equal(0, code);
        // The draw callback counts frames: 0.5 s at 1/60 s is 30, with room for two more around
        // the capture. No Quit is requested, so saving the picture is what ends the run.
        Assert.InRange(frames, 30, 32);
        PixelAssert.Near(TestWindow.ReadPng(path), 80, 60, (255, 0, 0));
    }

    [SkippableFact]
    public void A_run_time_alone_runs_that_long_and_ends_with_zero()
    {
        DisplayRequirement.Ensure();
        using var window = new TestWindow();
        using var host = new RaylibWindowHost(window.Host.Options with { RunSeconds = 0.25 });

        Assert.Equal(0, host.Run(window.Engine));
        // The run needs 15 frames to reach 0.25 s. The upper bound admits a sixteenth, at about
        // 0.267 s, but not a seventeenth.
        Assert.InRange(window.Engine.Clock.UnscaledTime, 0.25, 0.27);
    }

    [SkippableFact]
    public void The_engine_side_can_capture_and_quit_through_its_services()
    {
        DisplayRequirement.Ensure();
        using var window = new TestWindow(120, 90, list => list.ClearColor = new Color(0, 1, 0));
        using var platform = new DesktopPlatformServices(window.Folder.File("data"));
        // A separate engine is built on the desktop platform so that Quit reaches its exit code;
        // the window's drawing system is added to it to give the capture a green picture.
        var engine = new Engine(platform, new Preferences.PreferenceStore(null));
        engine.AddSystem(window.Drawing);
        var path = window.Folder.File(Path.Combine("script", "step.png"));
        var frame = 0;
        using var host = new RaylibWindowHost(window.Host.Options with
        {
            BeforeFrame = e =>
            {
                // Capture and quit are requested in the same frame, before it is drawn. That frame
                // must still be completed and saved, and the count of 3 checked below shows that
                // no fourth one starts.
                if (++frame == 3)
                {
                    e.Services.Require<IScreenCapture>().Capture(path);
                    e.Platform.Quit(5);
                }
            },
        });

        Assert.Equal(5, host.Run(engine));
        Assert.Equal(3, frame);
        PixelAssert.Near(TestWindow.ReadPng(path), 60, 45, (0, 255, 0));
    }
}

using System.Collections;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests;

/// <summary>What the engine tells a window that sleeps while nothing is under way.</summary>
public sealed class FrameDemandTests
{
    private sealed class Owner : Component
    {
    }

    private static IEnumerator WaitThen(Wait wait)
    {
        yield return wait;
    }

    [Fact]
    public void A_settled_engine_needs_no_frame_until_a_routine_timer_or_request_says_so()
    {
        using var host = new HeadlessHost(frameStep: 0.1);
        host.Engine.Scenes.Register("S", s => s.CreateObject("o").AddComponent<Owner>());
        host.Engine.Scenes.LoadSceneAsync("S");
        host.RunFrames(3);
        var engine = host.Engine;
        Assert.Null(engine.SecondsUntilFrameNeeded());

        var owner = engine.FindObjectOfType<Owner>()!;
        var timed = owner.StartRoutine(WaitThen(Wait.Seconds(2)));
        Assert.Equal(2.0, engine.SecondsUntilFrameNeeded()!.Value, 3);
        engine.Clock.TimeScale = 0.5f;
        Assert.Equal(4.0, engine.SecondsUntilFrameNeeded()!.Value, 3);
        engine.Clock.TimeScale = 1f;

        // A routine polling a condition or the next frame is given frames now and then; one counting frames, every frame.
        var polling = owner.StartRoutine(WaitThen(Wait.Until(() => false)));
        Assert.Equal(RoutineScheduler.PollingSeconds, engine.SecondsUntilFrameNeeded());
        var counting = owner.StartRoutine(WaitThen(Wait.Frames(5)));
        Assert.Equal(0, engine.SecondsUntilFrameNeeded());
        owner.StopRoutine(counting);
        owner.StopRoutine(polling);
        owner.StopRoutine(timed);
        host.RunFrame();
        Assert.Null(engine.SecondsUntilFrameNeeded());

        // A request from another thread wakes the host and lasts until the next frame has run.
        var woken = 0;
        engine.SetWakeHandler(() => Interlocked.Increment(ref woken));
        var other = new Thread(engine.RequestFrame);
        other.Start();
        other.Join();
        Assert.Equal(1, woken);
        Assert.Equal(0, engine.SecondsUntilFrameNeeded());
        host.RunFrame();
        Assert.Null(engine.SecondsUntilFrameNeeded());
        engine.Post(() => { });
        Assert.Equal(2, woken);
        Assert.Equal(0, engine.SecondsUntilFrameNeeded());
    }
}

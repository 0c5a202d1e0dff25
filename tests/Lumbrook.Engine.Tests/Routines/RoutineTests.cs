/*
 * Drives routines through a headless host and counts frames to see when each wait resumes. Setup
 * builds the host and an owner component, Steps and Outer supply enumerators that write to a list,
 * and the tests compare that list with the frames run. StartRoutine runs an enumerator up to its
 * first yield at once, so the first entry is there before a frame runs.
 */
using System.Collections;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Owner : Component
    {
    }

    private static (HeadlessHost, Owner) Setup()
    {
        // A frame advances 0.1 seconds, which turns waits in seconds into frame counts: 0.5
        // seconds is 5 frames.
        var host = new HeadlessHost(frameStep: 0.1);
        host.Engine.Scenes.Register("S", s => s.CreateObject("o").AddComponent<Owner>());
        host.Engine.Scenes.LoadSceneAsync("S");
        // The scene loads during a frame, so the owner can be found only after this one.
        host.RunFrame();
        return (host, host.Engine.FindObjectOfType<Owner>()!);
    }

    private static IEnumerator Steps(List<string> log, params object?[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            log.Add($"step{i}");
            yield return waits[i];
        }
        log.Add("end");
    }

    public static TheoryData<string, int> Waits => new()
    {
        { "next", 1 }, { "frames3", 3 }, { "seconds0.5", 5 }, { "fixed", 1 }, { "end", 0 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_after_the_expected_number_of_frames(string kind, int frames)
    {
        var (host, owner) = Setup();
        using var _ = host;
        var log = new List<string>();
        object? wait = kind switch
        {
            "next" => null,
            "frames3" => Wait.Frames(3),
            "seconds0.5" => Wait.Seconds(0.5f),
            "fixed" => Wait.FixedStep(),
            _ => Wait.EndOfFrame(),
        };
        owner.StartRoutine(Steps(log, wait));
        Assert.Equal(["step0"], log);
        var ran = 0;
        // The cap of 20 turns a wait that never resumes into a failed count instead of an endless
        // loop.
        while (!log.Contains("end") && ran < 20)
        {
            host.RunFrame();
            ran++;
        }
        // An end-of-frame wait finishes within the first frame that runs.
        Assert.Equal(Math.Max(1, frames), ran);
    }

    [Fact]
    public void Until_nested_and_awaited_routines_and_stopping()
    {
        var (host, owner) = Setup();
        using var _ = host;
        var flag = false;
        var log = new List<string>();
        var inner = owner.StartRoutine(Steps(log, Wait.Until(() => flag)));
        // Outer yields the inner routine first, so it cannot go on while flag is false, however
        // many frames run.
        var outer = owner.StartRoutine(Outer(inner, log));
        host.RunFrames(3);
        Assert.DoesNotContain("outer-end", log);
        flag = true;
        host.RunFrames(2);
        Assert.Contains("outer-end", log);

        var stopped = owner.StartRoutine(Steps(log, Wait.Seconds(10)));
        owner.StopRoutine(stopped);
        Assert.True(stopped.IsFinished);
        var invoked = 0;
        // 0.3 seconds is about 3 frames here, so 5 frames are enough to show that a cancelled call
        // does not run and a fresh one runs once.
        owner.Invoke(() => invoked++, 0.3f);
        Assert.True(owner.IsInvoking());
        owner.CancelInvoke();
        host.RunFrames(5);
        Assert.Equal(0, invoked);
        owner.Invoke(() => invoked++, 0.3f);
        host.RunFrames(5);
        Assert.Equal(1, invoked);
        Assert.True(outer.IsFinished);
    }

    private static IEnumerator Outer(Routine inner, List<string> log)
    {
        yield return inner;
        yield return Nested(log);
        log.Add("outer-end");
    }

    private static IEnumerator Nested(List<string> log)
    {
        log.Add("nested");
        yield return null;
    }

    [Fact]
    public void Routines_stop_when_the_object_becomes_inactive()
    {
        var (host, owner) = Setup();
        using var _ = host;
        var log = new List<string>();
        var r = owner.StartRoutine(Steps(log, null, null, null));
        owner.Object.SetActive(false);
        // Four frames would get through all three null waits, so a list still at step0 shows that
        // deactivation ended the routine.
        host.RunFrames(4);
        Assert.Equal(["step0"], log);
        Assert.True(r.IsFinished);
    }
}

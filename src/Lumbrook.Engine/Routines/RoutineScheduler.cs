using System.Collections;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Timing;

namespace Lumbrook.Engine.Routines;

/// <summary>Runs every component's routines at the engine's routine points of the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];
    private readonly FrameClock _clock;

    internal RoutineScheduler(FrameClock clock) => _clock = clock;

    /// <summary>Number of routines that have not finished.</summary>
    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body, string? invokeName = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body, invokeName);
        // A refused routine is returned already finished, so callers get no null and a routine
        // that awaits it is not held up.
        if (!owner.IsAlive || owner.Owner is not { ActiveInHierarchy: true })
        {
            // Like a stopped routine: an inactive object cannot run routines.
            routine.IsFinished = true;
            Log.Warning($"Routine not started: {owner} is inactive.");
            return routine;
        }
        // Listed before its first step, so a body that stops its owner's routines while starting
        // also stops itself.
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal Routine StartDelayed(Component owner, Action action, float seconds, string? name)
    {
        // The name must not be null here: a null InvokeName marks an ordinary routine, which
        // IsInvoking and CancelInvokes pass over.
        return Start(owner, Delayed(action, seconds), name ?? string.Empty);
    }

    /// <summary>
    /// Leaves the entry in the list, so the loops below can call this while enumerating and
    /// RunWhere's indexes stay valid.
    /// </summary>
    internal void Stop(Routine routine)
    {
        routine.IsFinished = true;
        routine.Stack.Clear();
    }

    internal void StopAllOf(Component owner)
    {
        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                Stop(r);
            }
        }
    }

    /// <summary>
    /// Matches by the object that holds the component, so it covers the routines of all its
    /// components.
    /// </summary>
    internal void StopAllOn(ScreenObject obj)
    {
        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Owner.Owner, obj))
            {
                Stop(r);
            }
        }
    }

    internal bool IsInvoking(Component owner, string? name) =>
        _routines.Any(r => !r.IsFinished && ReferenceEquals(r.Owner, owner) && r.InvokeName is not null && (name is null || r.InvokeName == name));

    internal void CancelInvokes(Component owner, string? name)
    {
        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Owner, owner) && r.InvokeName is not null && (name is null || r.InvokeName == name))
            {
                Stop(r);
            }
        }
    }

    /// <summary>
    /// How often a routine that polls (waits for the next frame, or for a condition) is given a frame while
    /// nothing on screen changes: such a routine usually watches for something that itself brings frames
    /// (input, a load, a resize), so ten times a second is enough and an idle screen stays cheap.
    /// </summary>
    public const double PollingSeconds = 0.1;

    /// <summary>
    /// Seconds of real time until a waiting routine needs a frame: 0 when one counts several frames or waits
    /// for the end of a frame or a fixed step; <see cref="PollingSeconds"/> when one polls (the next frame, a
    /// condition); the time to the first routine waiting for seconds; null when none waits.
    /// </summary>
    public double? SecondsUntilNextResume()
    {
        double? soonest = null;
        foreach (var r in _routines)
        {
            if (r.IsFinished)
            {
                continue;
            }
            double? due = r.Kind switch
            {
                WaitKind.Seconds when !r.ResumeScaled => r.ResumeTime - _clock.UnscaledTime,
                WaitKind.Seconds when _clock.TimeScale > 0 => (r.ResumeTime - _clock.Time) / _clock.TimeScale,
                WaitKind.Seconds => null,
                // Another routine decides when this one goes on.
                WaitKind.Routine => null,
                WaitKind.Frame when r.ResumeFrame > _clock.FrameCount + 1 => 0,
                WaitKind.Frame or WaitKind.Condition => PollingSeconds,
                _ => 0,
            };
            if (due is { } d && (soonest is null || d < soonest))
            {
                soonest = d;
            }
        }
        return soonest;
    }

    /// <summary>Resumes routines waiting for frames, seconds, conditions or other routines.</summary>
    internal void RunFramePoint() => RunWhere(r => r.Kind switch
    {
        WaitKind.Frame => _clock.FrameCount >= r.ResumeFrame,
        WaitKind.Seconds => (r.ResumeScaled ? _clock.Time : _clock.UnscaledTime) >= r.ResumeTime - 1e-9,
        WaitKind.Condition => r.ResumeFrame <= _clock.FrameCount && r.Condition!.Satisfied(),
        WaitKind.Routine => r.Awaited!.IsFinished,
        _ => false,
    });

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void RunEndOfFrame() => RunWhere(r => r.Kind == WaitKind.EndOfFrame);

    /// <summary>Resumes routines waiting for a fixed step.</summary>
    internal void RunFixedStep() => RunWhere(r => r.Kind == WaitKind.FixedStep);

    private void RunWhere(Func<Routine, bool> ready)
    {
        // Routines started while this runs are not resumed in the same pass.
        var count = _routines.Count;
        // Indexed because a step may start routines and so append to the list, which would break a
        // foreach.
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsFinished && !r.IsRunning && ready(r))
            {
                Step(r);
            }
        }
        _routines.RemoveAll(r => r.IsFinished);
    }

    /// <summary>
    /// Advances the routine until it parks, ends, fails or is stopped. IsRunning keeps RunWhere
    /// from re-entering a body that is still executing.
    /// </summary>
    private void Step(Routine r)
    {
        r.IsRunning = true;
        try
        {
            while (!r.IsFinished && r.Stack.Count > 0)
            {
                if (!r.Owner.IsAlive)
                {
                    Stop(r);
                    return;
                }
                // The innermost enumerator is on top; those below wait for it to end.
                var top = r.Stack.Peek();
                bool moved;
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception ex)
                {
                    Log.Error($"Routine of {r.Owner} failed: {ex}");
                    Stop(r);
                    return;
                }
                // The body may have stopped its own routine during MoveNext. The stack is then
                // empty, so popping would throw and pushing would refill a finished routine.
                if (r.IsFinished)
                {
                    return;
                }
                if (!moved)
                {
                    // The outer enumerator continues in this same step, so finishing a nested one
                    // costs no frame.
                    r.Stack.Pop();
                    continue;
                }
                if (top.Current is IEnumerator nested)
                {
                    r.Stack.Push(nested);
                    continue;
                }
                Park(r, top.Current);
                return;
            }
            r.IsFinished = true;
        }
        finally
        {
            r.IsRunning = false;
        }
    }

    private void Park(Routine r, object? yielded)
    {
        switch (yielded)
        {
            case null:
                r.Kind = WaitKind.Frame;
                r.ResumeFrame = _clock.FrameCount + 1;
                break;
            case Wait.FramesWait f:
                r.Kind = WaitKind.Frame;
                // At frame 100 a count of 3 gives 103, the first frame in which RunFramePoint
                // resumes it.
                r.ResumeFrame = _clock.FrameCount + f.Count;
                break;
            case Wait.SecondsWait s:
                r.Kind = WaitKind.Seconds;
                r.ResumeScaled = s.Scaled;
                // The start time comes from the same clock RunFramePoint compares with. At time
                // 10, a wait of 0.5 is due at 10.5.
                r.ResumeTime = (s.Scaled ? _clock.Time : _clock.UnscaledTime) + s.Duration;
                break;
            case Wait.EndOfFrameWait:
                r.Kind = WaitKind.EndOfFrame;
                break;
            case Wait.FixedStepWait:
                r.Kind = WaitKind.FixedStep;
                break;
            case Wait.ConditionWait c:
                r.Kind = WaitKind.Condition;
                r.Condition = c;
                // A condition is first tested in the next frame, so a yield always gives up the frame.
                r.ResumeFrame = _clock.FrameCount + 1;
                break;
            case Routine other:
                r.Kind = WaitKind.Routine;
                // Only IsFinished is tested later, so a stopped or failed routine releases its
                // waiter too.
                r.Awaited = other;
                break;
            default:
                Log.Warning($"Routine of {r.Owner} yielded an unknown value ({yielded.GetType().Name}); continuing next frame.");
                r.Kind = WaitKind.Frame;
                r.ResumeFrame = _clock.FrameCount + 1;
                break;
        }
    }

    private static IEnumerator Delayed(Action action, float seconds)
    {
        if (seconds > 0)
        {
            yield return Wait.Seconds(seconds);
        }
        else
        {
            // Zero or negative delays still wait a frame, so the action does not run inside the
            // StartDelayed call.
            yield return null;
        }
        action();
    }
}

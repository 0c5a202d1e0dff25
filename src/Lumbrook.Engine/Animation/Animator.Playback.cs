/*
 * Moves one animator layer forward by a frame and writes the result to the target objects.
 * StepLayer first looks for a transition, then advances the time of the current state and, while
 * blending, of the next one, firing events along the way, and ends by sampling the curves.
 * LayerPlayback carries the progress between calls: a non-null Next means a blend is running and
 * no new transition is sought. Conditions read the parameters in _values, and Resolve keeps the
 * targets it finds in _targets.
 */
using System.Numerics;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.Animation;

public sealed partial class Animator
{
    private void StepLayer(LayerPlayback l, float dt, int layer)
    {
        if (l.Current is null)
        {
            return;
        }
        // At most a few state changes per frame, so zero-length states cannot loop forever.
        for (var guard = 0; guard < 8; guard++)
        {
            if (l.Next is null)
            {
                var t = FindTransition(l);
                if (t is null)
                {
                    break;
                }
                BeginTransition(l, t, layer);
                // A Next set here means a timed blend began. Otherwise the switch was instant, and
                // the loop tests the new state's transitions in the same frame.
                if (l.Next is not null)
                {
                    break;
                }
                continue;
            }
            break;
        }

        var prev = l.Time;
        l.Time += dt * l.Current.Speed;
        FireEvents(l.Current, prev, l.Time);
        if (l.Next is not null)
        {
            var prevNext = l.NextTime;
            l.NextTime += dt * l.Next.Speed;
            FireEvents(l.Next, prevNext, l.NextTime);
            l.TransitionElapsed += dt;
            if (l.TransitionElapsed >= l.Transition!.Duration)
            {
                var from = l.Current;
                var fromTime = l.Time;
                l.Current = l.Next;
                // The new state keeps the time it gained during the blend, so its clip runs on
                // without a jump.
                l.Time = l.NextTime;
                l.Next = null;
                l.Transition = null;
                Exit(l, from, fromTime, layer);
            }
        }
        // Runs after the hand-over above, so in the frame a blend ends the update goes to the new
        // state.
        foreach (var b in l.Current.Behaviours.ToArray())
        {
            Engine.Guard(this, () => b.OnStateUpdate(this, Info(l.Current, l.Time), layer));
        }
        Sample(l);
    }

    /// <summary>
    /// Any-state transitions come first, then the current state's own; within each list the first
    /// that holds wins, so list order is priority.
    /// </summary>
    private AnimatorTransition? FindTransition(LayerPlayback l)
    {
        foreach (var t in l.Layer.AnyStateTransitions)
        {
            if (!ReferenceEquals(t.Destination, l.Current) && Holds(t, l))
            {
                return t;
            }
        }
        foreach (var t in l.Current!.Transitions)
        {
            if (Holds(t, l))
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>
    /// The exit time is tested against a time that keeps growing over loops: with a 2 s clip and
    /// ExitTime 1.5 it passes from 3 s on. A state whose length is 0 reports 1, so the default exit
    /// time passes at once.
    /// </summary>
    private bool Holds(AnimatorTransition t, LayerPlayback l)
    {
        if (t.HasExitTime)
        {
            var info = Info(l.Current!, l.Time);
            if (info.NormalizedTime < t.ExitTime - 1e-5f)
            {
                return false;
            }
        }
        else if (t.Conditions.Count == 0)
        {
            // With neither an exit time nor a condition, the transition is never taken.
            return false;
        }
        foreach (var c in t.Conditions)
        {
            // A parameter with no stored value reads as 0, so IfNot holds for it and If does not.
            var v = _values.GetValueOrDefault(c.Parameter);
            var ok = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => Math.Abs(v - c.Threshold) < 1e-5f,
                ConditionMode.NotEqual => Math.Abs(v - c.Threshold) >= 1e-5f,
                _ => false,
            };
            if (!ok)
            {
                return false;
            }
        }
        return true;
    }

    private void BeginTransition(LayerPlayback l, AnimatorTransition t, int layer)
    {
        // Triggers used by the transition are consumed.
        foreach (var c in t.Conditions)
        {
            // Cleared before Enter runs, so a trigger that a behaviour sets again in OnStateEnter
            // survives. Other parameter types keep their values.
            if (_controller!.Parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
            {
                _values[c.Parameter] = 0;
            }
        }
        // An instant switch leaves Next null, which tells StepLayer to look again. The new state's
        // enter runs before the old state's exit, the same order as in a blend.
        if (t.Duration <= 0)
        {
            var from = l.Current!;
            var fromTime = l.Time;
            l.Current = t.Destination;
            l.Time = 0;
            Enter(t.Destination, 0, layer);
            Exit(l, from, fromTime, layer);
            return;
        }
        l.Next = t.Destination;
        l.NextTime = 0;
        l.Transition = t;
        l.TransitionElapsed = 0;
        Enter(t.Destination, 0, layer);
    }

    private void Enter(AnimatorState s, float time, int layer)
    {
        foreach (var b in s.Behaviours.ToArray())
        {
            Engine.Guard(this, () => b.OnStateEnter(this, Info(s, time), layer));
        }
    }

    private void Exit(LayerPlayback l, AnimatorState s, float time, int layer)
    {
        _ = l;
        foreach (var b in s.Behaviours.ToArray())
        {
            Engine.Guard(this, () => b.OnStateExit(this, Info(s, time), layer));
        }
    }

    /// <summary>
    /// Covers the span after from, up to and including to, so adjoining steps do not fire the same
    /// event twice. A step that does not advance, as with speed 0, fires nothing.
    /// </summary>
    private void FireEvents(AnimatorState s, float from, float to)
    {
        var clip = s.Clip;
        if (clip is null || clip.Events.Count == 0 || to <= from)
        {
            return;
        }
        var len = clip.Length;
        foreach (var e in clip.Events)
        {
            if (Passes(e.Time, from, to, len, clip.Loop))
            {
                CallEvent(e.FunctionName);
                // A receiver may have destroyed this animator, so the remaining events are
                // dropped.
                if (!IsAlive)
                {
                    return;
                }
            }
        }
    }

    private static bool Passes(float at, float from, float to, float len, bool loop)
    {
        if (!loop || len <= 0)
        {
            // Events at time 0 fire on the first step of the state.
            return (at > from || (from == 0 && at == 0)) && at <= to;
        }
        // Tests the event in each clip cycle the step touches. With length 2, at 0.5, from 1.9 and
        // to 2.6, cycles 0 and 1 give 0.5 and 2.5, and 2.5 passes. The first hit returns, so a
        // step spanning several cycles fires the event once.
        var cycleFrom = MathF.Floor(from / len);
        var cycleTo = MathF.Floor(to / len);
        for (var c = cycleFrom; c <= cycleTo; c++)
        {
            var t = c * len + at;
            if ((t > from || (from == 0 && t == 0)) && t <= to)
            {
                return true;
            }
        }
        return false;
    }

    private void CallEvent(string name)
    {
        var called = false;
        foreach (var c in Object.Components.ToArray())
        {
            if (!c.IsAlive || c is Animator)
            {
                continue;
            }
            var m = c.FindMethod(name);
            if (m is not null)
            {
                called = true;
                Engine.Guard(c, () => m.Invoke(c, null));
            }
        }
        if (!called)
        {
            Log.Warning($"Animation event '{name}' has no receiver on {Object.Name}.", this);
        }
    }

    /// <summary>
    /// Writes the current clip's curves first, blended where the next clip has a curve for the same
    /// path and property, then the curves found in the next clip alone. An unmatched curve is
    /// applied at full value from the start of the blend.
    /// </summary>
    private void Sample(LayerPlayback l)
    {
        if (l.Current?.Clip is null && l.Next?.Clip is null)
        {
            return;
        }
        // For example, 0.1 s into a 0.4 s blend gives 0.25, so values 10 and 20 mix to 12.5.
        var weight = l.Next is null ? 0f : Math.Clamp(l.TransitionElapsed / Math.Max(1e-5f, l.Transition!.Duration), 0f, 1f);
        if (l.Current?.Clip is { } a)
        {
            foreach (var b in a.Curves)
            {
                var va = b.Curve.Evaluate(ClipTime(a, l.Time));
                var value = va;
                if (l.Next?.Clip is { } nb && nb.Curves.FirstOrDefault(x => x.Path == b.Path && x.Property == b.Property) is { } other)
                {
                    value = va + (other.Curve.Evaluate(ClipTime(nb, l.NextTime)) - va) * weight;
                }
                Apply(b.Path, b.Property, value);
            }
        }
        if (l.Next?.Clip is { } n)
        {
            foreach (var b in n.Curves)
            {
                if (l.Current?.Clip?.Curves.Any(x => x.Path == b.Path && x.Property == b.Property) == true)
                {
                    continue;
                }
                Apply(b.Path, b.Property, b.Curve.Evaluate(ClipTime(n, l.NextTime)));
            }
        }
    }

    /// <summary>
    /// Wraps looping time, so 5 s in a 2 s clip samples at 1 s. Without looping the time runs past
    /// the end, where the curve holds its last value.
    /// </summary>
    private static float ClipTime(AnimationClip clip, float time)
    {
        var len = clip.Length;
        if (!clip.Loop || len <= 0)
        {
            return time;
        }
        return time % len;
    }

    private void Apply(string path, AnimatedProperty property, float value)
    {
        var target = Resolve(path);
        if (target is null || !target.IsAlive)
        {
            return;
        }
        var tr = target.Transform;
        switch (property)
        {
            case AnimatedProperty.PositionX: tr.AnchoredPosition = tr.AnchoredPosition with { X = value }; break;
            case AnimatedProperty.PositionY: tr.AnchoredPosition = tr.AnchoredPosition with { Y = value }; break;
            case AnimatedProperty.ScaleX: tr.LocalScale = tr.LocalScale with { X = value }; break;
            case AnimatedProperty.ScaleY: tr.LocalScale = tr.LocalScale with { Y = value }; break;
            case AnimatedProperty.SizeX: tr.SizeDelta = tr.SizeDelta with { X = value }; break;
            case AnimatedProperty.SizeY: tr.SizeDelta = tr.SizeDelta with { Y = value }; break;
            case AnimatedProperty.AnchorMinX: tr.AnchorMin = tr.AnchorMin with { X = value }; break;
            case AnimatedProperty.AnchorMinY: tr.AnchorMin = tr.AnchorMin with { Y = value }; break;
            case AnimatedProperty.AnchorMaxX: tr.AnchorMax = tr.AnchorMax with { X = value }; break;
            case AnimatedProperty.AnchorMaxY: tr.AnchorMax = tr.AnchorMax with { Y = value }; break;
            case AnimatedProperty.Alpha:
                if (target.GetComponent<IAlphaTarget>() is { } group)
                {
                    group.Alpha = value;
                }
                else if (target.GetComponent<IColorTarget>() is { } ca)
                {
                    ca.Color = ca.Color with { A = value };
                }
                break;
            default:
                if (target.GetComponent<IColorTarget>() is { } c)
                {
                    c.Color = property switch
                    {
                        AnimatedProperty.ColorR => c.Color with { R = value },
                        AnimatedProperty.ColorG => c.Color with { G = value },
                        _ => c.Color with { B = value },
                    };
                }
                break;
        }
    }

    private ScreenObject? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return Object;
        }
        // A cached target is used while it is alive, even if it has since been renamed or moved. A
        // null or dead entry is looked up again, so a child created later is found.
        if (_targets.TryGetValue(path, out var cached) && cached is { IsAlive: true })
        {
            return cached;
        }
        ScreenObject? o = Object;
        foreach (var part in path.Split('/'))
        {
            o = o?.Children.FirstOrDefault(ch => ch.Name == part);
        }
        _targets[path] = o;
        _ = Vector2.Zero;
        return o;
    }
}

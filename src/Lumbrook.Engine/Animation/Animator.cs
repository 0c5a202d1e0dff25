using System.Numerics;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: evaluates transitions, samples clips onto
/// the target properties, fires animation events and notifies state behaviours. Steps once per frame
/// after routines and completions (see <see cref="Engine"/>), by the scaled frame time times
/// <see cref="Speed"/>.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ScreenObject?> _targets = new(StringComparer.Ordinal);
    private LayerPlayback[] _layers = [];
    private AnimatorController? _controller;

    /// <summary>The graph; setting it restarts every layer in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values.Clear();
            _targets.Clear();
            foreach (var (name, p) in value?.Parameters ?? [])
            {
                _values[name] = p.Type == AnimatorParameterType.Trigger ? 0 : p.Default;
            }
            _layers = value?.Layers.Select(l => new LayerPlayback(l)).ToArray() ?? [];
            _started = false;
        }
    }

    /// <summary>Playback speed multiplier (1 = normal).</summary>
    public float Speed { get; set; } = 1f;

    private bool _started;

    public void SetBool(string name, bool value) => SetValue(name, value ? 1 : 0, AnimatorParameterType.Bool);

    public bool GetBool(string name) => _values.TryGetValue(name, out var v) && v != 0;

    public void SetInteger(string name, int value) => SetValue(name, value, AnimatorParameterType.Int);

    public int GetInteger(string name) => _values.TryGetValue(name, out var v) ? (int)v : 0;

    public void SetFloat(string name, float value) => SetValue(name, value, AnimatorParameterType.Float);

    public float GetFloat(string name) => _values.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetValue(name, 1, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => SetValue(name, 0, AnimatorParameterType.Trigger);

    /// <summary>True when the trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => GetBool(name);

    /// <summary>True while the layer blends from one state into another.</summary>
    public bool IsInTransition(int layer) => layer < _layers.Length && _layers[layer].Next is not null;

    /// <summary>The state the layer is playing (the source while in transition).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer) =>
        layer < _layers.Length && _layers[layer].Current is { } s ? Info(s, _layers[layer].Time) : default;

    /// <summary>The state the layer is moving into, while in transition.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) =>
        layer < _layers.Length && _layers[layer].Next is { } s ? Info(s, _layers[layer].NextTime) : default;

    /// <summary>Every behaviour of type T in the graph.</summary>
    public T[] GetBehaviours<T>() where T : StateMachineBehaviour => _controller?.Behaviours<T>().ToArray() ?? [];

    /// <summary>Jumps to a state of a layer at once, without a transition.</summary>
    public void Play(string stateName, int layer = 0)
    {
        if (layer >= _layers.Length)
        {
            return;
        }
        var l = _layers[layer];
        var state = l.Layer.States.FirstOrDefault(s => s.Name == stateName);
        if (state is null)
        {
            Log.Warning($"Animator has no state '{stateName}'.", this);
            return;
        }
        EnsureStarted();
        if (l.Next is not null)
        {
            Exit(l, l.Current!, l.Time, layer);
            l.Current = l.Next;
            l.Time = l.NextTime;
            l.Next = null;
        }
        if (l.Current is not null)
        {
            Exit(l, l.Current, l.Time, layer);
        }
        l.Current = state;
        l.Time = 0;
        Enter(state, 0, layer);
        Sample(l);
    }

    /// <summary>Advances every layer by this many seconds (before speed).</summary>
    public void Step(float seconds)
    {
        if (_controller is null)
        {
            return;
        }
        EnsureStarted();
        var dt = seconds * Speed;
        for (var i = 0; i < _layers.Length; i++)
        {
            StepLayer(_layers[i], dt, i);
        }
    }

    protected override void OnEnable() => Engine.GetSystem<AnimatorSystem>()?.Add(this);

    protected override void OnDisable() => Engine.GetSystem<AnimatorSystem>()?.Remove(this);

    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        for (var i = 0; i < _layers.Length; i++)
        {
            var l = _layers[i];
            l.Current = l.Layer.DefaultState;
            l.Time = 0;
            if (l.Current is not null)
            {
                Enter(l.Current, 0, i);
                Sample(l);
            }
        }
    }

    private void SetValue(string name, float value, AnimatorParameterType type)
    {
        if (_controller is not null && !_controller.Parameters.ContainsKey(name))
        {
            Log.Warning($"Animator has no parameter '{name}'.", this);
            return;
        }
        _ = type;
        _values[name] = value;
    }

    /// <summary>True while a layer is in a transition or has not yet played its state through once.</summary>
    internal bool IsMoving => _layers.Any(l => l.Next is not null || (l.Current is { } s && Info(s, l.Time).NormalizedTime < 1f));

    private static AnimatorStateInfo Info(AnimatorState s, float time)
    {
        var len = s.Clip?.Length ?? 0;
        return new AnimatorStateInfo(s.Name, len > 0 ? time / len : 1f, len, s.Speed);
    }

    private sealed class LayerPlayback(AnimatorLayer layer)
    {
        public AnimatorLayer Layer { get; } = layer;
        public AnimatorState? Current { get; set; }
        public float Time { get; set; }
        public AnimatorState? Next { get; set; }
        public float NextTime { get; set; }
        public AnimatorTransition? Transition { get; set; }
        public float TransitionElapsed { get; set; }
    }
}

namespace Lumbrook.Engine.Animation;

/// <summary>One layer of a graph: its states, the state it starts in, and transitions from any state.</summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(string name) => Name = name;

    public string Name { get; }

    public List<AnimatorState> States { get; } = [];

    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions tested from whatever state the layer is in (not into the same state).</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = [];

    /// <summary>Adds a state; the first one added becomes the default.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var s = new AnimatorState(name, clip);
        States.Add(s);
        DefaultState ??= s;
        return s;
    }
}

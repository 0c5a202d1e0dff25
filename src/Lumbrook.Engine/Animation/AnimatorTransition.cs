namespace Lumbrook.Engine.Animation;

/// <summary>
/// A way out of a state. It is taken when all conditions hold and, with an exit time, once the state's
/// normalised time has reached <see cref="ExitTime"/>. Over <see cref="Duration"/> seconds both states'
/// clips are blended; the source state's exit is notified when the blend ends.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }

    public List<AnimatorCondition> Conditions { get; } = [];

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time (1 = end of the clip) after which the transition may be taken.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Blend length in seconds; 0 switches at once.</summary>
    public float Duration { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}

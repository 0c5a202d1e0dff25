namespace Lumbrook.Engine.Animation;

/// <summary>A state of an animator graph: a clip, a speed, behaviours and the transitions out.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    public List<StateMachineBehaviour> Behaviours { get; } = [];

    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Adds a transition to another state.</summary>
    public AnimatorTransition AddTransition(AnimatorState to, float duration = 0, bool hasExitTime = false, float exitTime = 1f)
    {
        var t = new AnimatorTransition(to) { Duration = duration, HasExitTime = hasExitTime, ExitTime = exitTime };
        Transitions.Add(t);
        return t;
    }

    /// <summary>Attaches a behaviour that hears this state's enter and exit.</summary>
    public T AddBehaviour<T>(T behaviour) where T : StateMachineBehaviour
    {
        Behaviours.Add(behaviour);
        return behaviour;
    }
}

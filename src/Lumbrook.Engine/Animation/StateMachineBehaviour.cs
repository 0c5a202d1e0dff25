namespace Lumbrook.Engine.Animation;

/// <summary>
/// A behaviour attached to an animator state: told when the animator enters the state (at the start of
/// the transition into it), on each frame in it, and when it leaves it (at the end of the transition out).
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}

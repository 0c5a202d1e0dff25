using Lumbrook.Engine.Animation;

namespace ZandelPopupManager;

/// <summary>
/// End marker on the last state of a closing animation: records the state information on entry and
/// raises <see cref="FinalStateReached"/> when the animator leaves the state.
/// </summary>
public class FinalAnimationState : StateMachineBehaviour
{
    protected AnimatorStateInfo stateInfo;

    /// <summary>Raised when the animator leaves the marked state.</summary>
    public event Action? FinalStateReached;

    /// <summary>The state information recorded on entry.</summary>
    public AnimatorStateInfo StateInfo => stateInfo;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => this.stateInfo = stateInfo;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => FinalStateReached?.Invoke();
}

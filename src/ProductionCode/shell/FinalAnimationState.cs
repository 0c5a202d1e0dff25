using Lumbrook.Engine.Animation;

namespace Lumbrook;

/// <summary>
/// The application's end marker for the final state of a closing animation: raises
/// <see cref="FinalStateReached"/> when the animator leaves the state. It records nothing.
/// </summary>
public class FinalAnimationState : StateMachineBehaviour
{
    public event Action? FinalStateReached;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => FinalStateReached?.Invoke();
}

using Lumbrook.Engine.Animation;

namespace Lumbrook;

/// <summary>
/// Attaches a profile popup's end handling to the application's own end markers as well as the popup
/// package's (both sit on the closing state; the popup's end runs once however many report).
/// </summary>
internal sealed class PopupEndOnce(Action onEnd)
{

    public void Attach(Animator? animator)
    {
        foreach (var marker in animator?.GetBehaviours<FinalAnimationState>() ?? [])
        {
            marker.FinalStateReached -= Reached;
            marker.FinalStateReached += Reached;
        }
    }

    public void Detach(Animator? animator)
    {
        foreach (var marker in animator?.GetBehaviours<FinalAnimationState>() ?? [])
        {
            marker.FinalStateReached -= Reached;
        }
    }

    private void Reached() => onEnd();
}

using Lumbrook.Engine.Animation;

namespace Lumbrook;

/// <summary>
/// The profile popups end on both kinds of end marker (the popup package's and the application's), which
/// sit on the same closing state; this lets the end handling run once however many of them report.
/// </summary>
internal sealed class PopupEndOnce(Action onEnd)
{
    private bool _ended;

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

    /// <summary>True the first time only.</summary>
    public bool First()
    {
        if (_ended)
        {
            return false;
        }
        _ended = true;
        return true;
    }

    private void Reached()
    {
        if (First())
        {
            onEnd();
        }
    }
}

using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;

namespace ZandelPopupManager;

/// <summary>
/// Base of every popup. Its animator has a bool "Show" (true plays the showing animation, false the
/// hiding one); the hiding animation's last state carries a <see cref="FinalAnimationState"/>. When the
/// animator leaves that state the popup raises <see cref="PopUpClosed"/> and the manager cleans it away.
/// </summary>
public class PopUp : Component
{
    /// <summary>The popup's animator (set by its template).</summary>
    protected Animator? PopUpAnimator;

    /// <summary>
    /// True for a popup that reads Escape itself (a popup of several steps goes back a step first);
    /// the popup manager then leaves Escape to it instead of closing it.
    /// </summary>
    public virtual bool HandlesEscapeItself => false;

    /// <summary>Raised once, when the hiding animation has ended.</summary>
    public event Action? PopUpClosed;

    /// <summary>Sets the animator (templates call this when building the popup).</summary>
    public void SetAnimator(Animator animator) => PopUpAnimator = animator;

    /// <summary>The popup's animator, if set.</summary>
    public Animator? Animator => PopUpAnimator;

    protected override void Start()
    {
        if (PopUpAnimator is null)
        {
            return;
        }
        foreach (var marker in PopUpAnimator.GetBehaviours<FinalAnimationState>())
        {
            marker.FinalStateReached -= OnEnd;
            marker.FinalStateReached += OnEnd;
        }
    }

    protected override void OnDestroy()
    {
        if (PopUpAnimator is null)
        {
            return;
        }
        foreach (var marker in PopUpAnimator.GetBehaviours<FinalAnimationState>())
        {
            marker.FinalStateReached -= OnEnd;
        }
    }

    private bool _ended;

    /// <summary>
    /// The hiding animation has ended: tell listeners, then let the manager destroy the popup. Runs once,
    /// however many end markers on the closing state report it.
    /// </summary>
    protected virtual void OnEnd()
    {
        if (_ended)
        {
            return;
        }
        _ended = true;
        PopUpClosed?.Invoke();
        if (PopUpManager.Instance is { } manager)
        {
            manager.Clean(this);
        }
        else
        {
            Clean();
            Object.Destroy();
        }
    }

    /// <summary>Plays the showing animation.</summary>
    public virtual void Show() => PopUpAnimator?.SetBool("Show", true);

    /// <summary>Plays the hiding animation.</summary>
    public virtual void Hide()
    {
        if (PopUpAnimator is null)
        {
            return;
        }
        // Shown and hidden in one frame, the animator would never see "Show" and rest hidden (unseen but
        // in the way of taps) for ever; let it take the showing step first so the hiding can follow.
        if (PopUpAnimator.GetBool("Show"))
        {
            PopUpAnimator.Step(0);
        }
        PopUpAnimator.SetBool("Show", false);
    }

    /// <summary>Closes this popup through the popup manager, or only hides it when there is no manager.</summary>
    protected void CloseThroughManager()
    {
        if (PopUpManager.Instance is { } manager)
        {
            manager.Close(this);
        }
        else
        {
            Hide();
        }
    }

    /// <summary>Releases what the popup loaded; called just before its object is destroyed.</summary>
    public virtual void Clean()
    {
    }
}

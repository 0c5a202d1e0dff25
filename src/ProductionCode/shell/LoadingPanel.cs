using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>
/// The start scene's loading panel. <see cref="Hide"/> sets the animator's "Hide" trigger; the hiding
/// clip's end event <see cref="OnHidden"/> reports completion once.
/// </summary>
public class LoadingPanel : Component
{
    public Animator? animator;

    private Action? _onHidden;

    public bool IsHidden { get; private set; }

    public void Hide(Action onHidden)
    {
        _onHidden = onHidden;
        if (animator is null)
        {
            OnHidden();
            return;
        }
        animator.SetTrigger("Hide");
    }

    /// <summary>Called by the hiding clip's end event.</summary>
    public void OnHidden()
    {
        if (IsHidden)
        {
            return;
        }
        IsHidden = true;
        var done = _onHidden;
        _onHidden = null;
        done?.Invoke();
    }
}

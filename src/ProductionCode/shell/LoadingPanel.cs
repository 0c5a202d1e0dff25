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

    /// <summary>True while the panel is switched on (it starts switched off: see <see cref="Show"/>).</summary>
    public bool IsShown => IsAlive && Object.ActiveSelf && !IsHidden;

    /// <summary>
    /// Switches the panel on. The start scene keeps it off while start-up is quick, so that a window
    /// opening straight onto the first screen never flashes it.
    /// </summary>
    public void Show()
    {
        if (IsAlive && !IsHidden)
        {
            Object.SetActive(true);
        }
    }

    /// <summary>Hides the panel in this frame, without its fade (the first screen is ready at once).</summary>
    public void HideAtOnce()
    {
        if (!IsAlive)
        {
            return;
        }
        // Switched off rather than faded: its texts are then neither laid out nor drawn.
        Object.SetActive(false);
        OnHidden();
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

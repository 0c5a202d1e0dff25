using System.Collections;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>A bar that slides in with a short tip (animator bool "ShowBar"), for a while or until closed.</summary>
public class HelpBar : Component
{
    /// <summary>The display time that keeps a tip until it is closed or replaced.</summary>
    public const float UntilClosed = -1;

    public Animator? _Animator;
    public Text? helpText;

    /// <summary>Slides the bar out, sets the tip, slides it in; after <paramref name="displayTime"/> seconds (unless -1) it slides out again, keeping the text.</summary>
    public void ShowNewTip(string helpText, float displayTime)
    {
        StopAllRoutines();
        StartRoutine(ShowRoutine(helpText, displayTime));
    }

    /// <summary>Slides the bar out and clears its text.</summary>
    public void CloseTip()
    {
        StopAllRoutines();
        StartRoutine(HideRoutine());
    }

    public void ShowBar() => _Animator?.SetBool("ShowBar", true);

    public void HideBar() => _Animator?.SetBool("ShowBar", false);

    /// <summary>True while the bar's animator blends between states.</summary>
    public bool IsAnimatorBusy() => _Animator is not null && _Animator.IsInTransition(0);

    private IEnumerator ShowRoutine(string text, float displayTime)
    {
        HideBar();
        yield return Wait.FixedStep();
        yield return Wait.While(IsAnimatorBusy);
        if (helpText is not null)
        {
            helpText.text = text ?? string.Empty;
        }
        ShowBar();
        if (displayTime < 0)
        {
            yield break;
        }
        yield return Wait.Seconds(displayTime);
        HideBar();
    }

    private IEnumerator HideRoutine()
    {
        HideBar();
        yield return Wait.FixedStep();
        yield return Wait.While(IsAnimatorBusy);
        if (helpText is not null)
        {
            helpText.text = string.Empty;
        }
    }
}

using System.Collections;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;

namespace Lumbrook;

/// <summary>
/// The word search's top bar (back): shown on entry and whenever asked, and pulled up again after a few
/// seconds (animator bool "ShowControls").
/// </summary>
public class WordSearchTabBar : Component
{
    /// <summary>Seconds the bar stays down once shown.</summary>
    public const float ShowSeconds = 4;

    public Animator? _Animator;
    private bool _areControlsVisible;

    /// <summary>True while the bar is meant to be down.</summary>
    public bool AreControlsVisible => _areControlsVisible;

    /// <summary>Shows or hides the bar; a shown bar goes up again by itself.</summary>
    public void HandleControlDisplayToggle(bool displayControls)
    {
        StopAllRoutines();
        _Animator?.SetBool("ShowControls", displayControls);
        if (displayControls)
        {
            StartRoutine(PullBarUp());
        }
    }

    public void ToggleControlsDisplay()
    {
        _areControlsVisible = !_areControlsVisible;
        HandleControlDisplayToggle(_areControlsVisible);
    }

    public void SetControlsVisible(bool visible)
    {
        _areControlsVisible = visible;
        HandleControlDisplayToggle(visible);
    }

    /// <summary>Back to the library (the top bar's back button).</summary>
    public void HandleBackButtonClicked() => WordSearchGenerator.instance?.HandleBackButtonClicked();

    protected override void Start() => ToggleControlsDisplay();

    private IEnumerator PullBarUp()
    {
        yield return Wait.Seconds(ShowSeconds);
        _areControlsVisible = false;
        _Animator?.SetBool("ShowControls", false);
    }
}

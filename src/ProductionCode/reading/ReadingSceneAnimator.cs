using System.Collections;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;

namespace Lumbrook;

/// <summary>
/// Shows and hides the reading controls through the panel's animator (bool "ShowControls"): up on the
/// cover and at the end of the book, hidden while reading, and up for a few seconds whenever asked.
/// </summary>
public class ReadingSceneAnimator : Component
{
    /// <summary>Seconds the controls stay up after being shown in the middle of a book.</summary>
    public const float AutoHideSeconds = 4;

    public Animator? _Animator;
    public ReadingSceneControlsPanelInput? _input;
    private BookScene? _bookScene;

    /// <summary>Shows or hides the controls; shown controls hide again by themselves unless the end is on screen.</summary>
    public void HandleControlDisplayToggle(bool displayControls)
    {
        StopAllRoutines();
        _Animator?.SetBool("ShowControls", displayControls);
        if (displayControls)
        {
            StartRoutine(AutoHide());
        }
    }

    /// <summary>A spread is complete: controls up on the cover and at the end of the book, down elsewhere.</summary>
    public void onPageTurned(int pageNum)
    {
        var visible = pageNum == 0 || _bookScene is { IsAlive: true } scene && scene.IsPageLimitReached();
        _input?.SetControlsVisible(visible);
    }

    protected override void OnEnable() => _bookScene = Engine.FindObjectOfType<BookScene>();

    protected override void Start()
    {
        // The scene may attach the book scene after this component woke.
        if (_bookScene is not { IsAlive: true })
        {
            _bookScene = Engine.FindObjectOfType<BookScene>();
        }
        if (_input is null)
        {
            _input = Engine.FindObjectOfType<ReadingSceneControlsPanelInput>();
            if (_input is not null)
            {
                HandleControlDisplayToggle(true);
            }
        }
        if (_input is null)
        {
            throw new InvalidOperationException("No ReadingSceneControlsPanelInput available in the scene!");
        }
        _input.changeControlsDisplaySetting -= HandleControlDisplayToggle;
        _input.changeControlsDisplaySetting += HandleControlDisplayToggle;
        if (_bookScene is { IsAlive: true } scene)
        {
            scene.bookPageChanged -= onPageTurned;
            scene.bookPageChanged += onPageTurned;
        }
        onPageTurned(0);
    }

    protected override void OnDestroy()
    {
        if (_input is { IsAlive: true } input)
        {
            input.changeControlsDisplaySetting -= HandleControlDisplayToggle;
        }
        if (_bookScene is { IsAlive: true } scene)
        {
            scene.bookPageChanged -= onPageTurned;
        }
    }

    private IEnumerator AutoHide()
    {
        if (_bookScene is { IsAlive: true } scene && scene.IsPageLimitReached())
        {
            yield break;
        }
        yield return Wait.Seconds(AutoHideSeconds);
        _input?.SetControlsVisible(false);
    }
}

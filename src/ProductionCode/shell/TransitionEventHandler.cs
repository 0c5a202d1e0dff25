using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>
/// Lives in each transition scene. Its animator plays the covering animation, whose end event calls
/// <see cref="StartOfAnimationEnded"/>; after "HasLoaded" it plays the uncovering animation, whose end
/// event calls <see cref="UnloadTransitionScene"/>.
/// </summary>
public class TransitionEventHandler : Component
{
    /// <summary>The trigger that starts the uncovering.</summary>
    public const string HasLoadedTrigger = "HasLoaded";

    /// <summary>The name of this handler's own transition scene.</summary>
    public string transitionSceneName = string.Empty;

    /// <summary>The animator that plays the transition.</summary>
    public Animator? animator;

    /// <summary>How many times "HasLoaded" has been set (once per completed load while this handler lives).</summary>
    public int HasLoadedCount { get; private set; }

    // The change this transition was loaded for; a later change may replace it while it plays.
    private SceneTransitionData? _change;

    protected override void Awake()
    {
        if (GameManager.Instance is { } gm)
        {
            _change = gm.CurrentTransitionData;
            gm.CurrentTransitionEventHandler = this;
            // This transition covers the screen from now until it has uncovered it again.
            Engine.Input.Blocked = true;
            SetAnimationSpeed(gm.TransitionSpeed);
        }
    }

    public void SetAnimationSpeed(float speed)
    {
        if (animator is not null)
        {
            animator.Speed = speed;
        }
    }

    /// <summary>End of the covering animation: the screen is covered, exchange the scenes.</summary>
    public void StartOfAnimationEnded()
    {
        // "HasLoaded" set by the transition scene's own load must not start the uncovering.
        animator?.ResetTrigger(HasLoadedTrigger);
        if (GameManager.Instance is not { } gm)
        {
            return;
        }
        if (!ReferenceEquals(gm.CurrentTransitionEventHandler, this) || (_change is not null && !ReferenceEquals(gm.CurrentTransitionData, _change)))
        {
            // A later change (or its transition) replaced this one and makes its own exchange: only uncover and go.
            animator?.SetTrigger(HasLoadedTrigger);
            return;
        }
        gm.EndChangeScene();
    }

    /// <summary>A load has completed: set "HasLoaded", which uncovers the screen once the covering has ended.</summary>
    public void PlayEndTransition()
    {
        HasLoadedCount++;
        animator?.SetTrigger(HasLoadedTrigger);
    }

    /// <summary>End of the uncovering animation: input reaches the screens again; remove the transition scene.</summary>
    public void UnloadTransitionScene()
    {
        ReleaseInput();
        GameManager.Instance?.UnloadScene(transitionSceneName);
    }

    protected override void OnDestroy() => ReleaseInput();

    // Only the transition that covers the screen now gives input back.
    private void ReleaseInput()
    {
        if (GameManager.Instance is { } gm && (ReferenceEquals(gm.CurrentTransitionEventHandler, this) || gm.CurrentTransitionEventHandler is not { IsAlive: true }))
        {
            Engine.Input.Blocked = false;
        }
    }
}

using Lumbrook.Engine.Animation;

namespace Lumbrook;

/// <summary>A switch drawn by its animator: the bool "IsToggleOn" follows the state.</summary>
public class AnimatedToggleSwitch : ToggleSwitch
{
    private Animator? _animator;

    protected override void Awake()
    {
        base.Awake();
        _animator = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The animator starts in the state the switch has, without playing the change.
        _animator?.SetBool("IsToggleOn", isToggleOn);
    }

    protected override void HandleClickEvent(bool newState) => _animator?.SetBool("IsToggleOn", newState);

    protected override void HandleResetEvent(bool newState) => _animator?.SetBool("IsToggleOn", newState);
}

using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// A two-state switch: a click flips it and tells its listeners the new state; a reset puts it back to
/// the state it was created with and tells them that. Subclasses draw the state. While the switch is
/// disabled its look is not updated, though its state still changes and other listeners are told.
/// </summary>
public abstract class ToggleSwitch : Selectable, IToggleSwitch, IPointerClickHandler
{
    /// <summary>The current state; its initial value is set in the scene.</summary>
    public bool isToggleOn;

    private bool _defaultToggleState;

    public event Action<bool>? toggleStateChanged;

    public event Action<bool>? toggleStateResetToDefault;

    /// <summary>The state a reset returns to.</summary>
    public bool DefaultToggleState => _defaultToggleState;

    /// <summary>A click or tap; called with no pointer data to click the switch in code.</summary>
    public void OnPointerClick(PointerEventData? eventData)
    {
        if (eventData is not null && (eventData.Button != PointerButton.Left || !IsInteractable()))
        {
            return;
        }
        isToggleOn = !isToggleOn;
        toggleStateChanged?.Invoke(isToggleOn);
    }

    public void ResetToDefaultValue()
    {
        isToggleOn = _defaultToggleState;
        toggleStateResetToDefault?.Invoke(isToggleOn);
    }

    /// <summary>Updates the look after a click.</summary>
    protected abstract void HandleClickEvent(bool newState);

    /// <summary>Updates the look after a reset.</summary>
    protected abstract void HandleResetEvent(bool newState);

    protected override void Awake() => _defaultToggleState = isToggleOn;

    protected override void OnEnable()
    {
        base.OnEnable();
        toggleStateChanged -= HandleClickEvent;
        toggleStateChanged += HandleClickEvent;
        toggleStateResetToDefault -= HandleResetEvent;
        toggleStateResetToDefault += HandleResetEvent;
    }

    protected override void OnDisable()
    {
        toggleStateChanged -= HandleClickEvent;
        toggleStateResetToDefault -= HandleResetEvent;
        base.OnDisable();
    }
}

namespace Lumbrook.Engine.UI;

/// <summary>
/// A control that runs its click listeners when a press and its release both happen on it, while it
/// is interactable.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click listeners.</summary>
    public ButtonClickedEvent OnClick { get; } = new();

    /// <summary>Runs the click listeners as a click would (when the button is interactable).</summary>
    public void Press()
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            Press();
        }
    }
}

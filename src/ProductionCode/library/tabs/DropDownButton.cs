using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// A coloured icon button of the profile drop-down. The button of the current view is drawn with
/// swapped colours and cannot be pressed.
/// </summary>
public class DropDownButton : Component
{
    public event Action? OnClick;
    public Color ActiveColour = Color.White;
    public Color DeactiveColour = Color.Black;
    public Image? Icon;
    public Button? IconButton;
    public bool IsButtonInteractable;

    protected override void Awake()
    {
        IconButton ??= GetComponent<Button>();
        SetIcons(!IsButtonInteractable);
        IconButton?.OnClick.RemoveListener(Raise);
        IconButton?.OnClick.AddListener(Raise);
    }

    /// <summary>Colours and interactability: pressable buttons show the active colour behind a plain icon.</summary>
    public virtual void SetIcons(bool interactable)
    {
        IsButtonInteractable = interactable;
        if (Icon is not null)
        {
            Icon.Color = interactable ? DeactiveColour : ActiveColour;
        }
        if (IconButton is not null)
        {
            if (IconButton.TargetGraphic is { } graphic)
            {
                graphic.Color = interactable ? ActiveColour : DeactiveColour;
            }
            IconButton.Interactable = interactable;
        }
    }

    protected override void OnDestroy() => IconButton?.OnClick.RemoveListener(Raise);

    private void Raise() => OnClick?.Invoke();
}

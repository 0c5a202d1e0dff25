using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// One choice tile of the age, colour and icon slides. Selecting it (the pointer, the arrow keys or code)
/// shows its ring, drops its shadow and reports it through <see cref="Click"/>. The ring stays while the
/// pointer goes elsewhere: it marks the choice, and only the slide takes it away (<see cref="OnDeselect"/>).
/// Hovering an unchosen tile shows a faint ring.
/// </summary>
public class ProfileSelectionIcon : Component, ISelectHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Action<ProfileSelectionIcon>? Click;
    public Image? SelectionRing;
    public Image? Icon;
    public Text? Contents;
    public Shadow? IconShadow;

    private Color _ringColour = Color.White;

    /// <summary>True while the tile is the slide's choice.</summary>
    public bool IsSelected { get; private set; }

    public void OnSelect(PointerEventData eventData) => OnSelect();

    /// <summary>Makes this tile the choice and reports it.</summary>
    public void OnSelect()
    {
        IsSelected = true;
        ShowRing(1);
        if (IconShadow is not null)
        {
            IconShadow.Enabled = false;
        }
        Click?.Invoke(this);
    }

    public void OnDeselect()
    {
        IsSelected = false;
        if (SelectionRing is not null)
        {
            SelectionRing.Enabled = false;
        }
        if (IconShadow is not null)
        {
            IconShadow.Enabled = true;
        }
    }

    public void ChangeSelectionColour(Color colour)
    {
        _ringColour = colour;
        if (SelectionRing is { } ring)
        {
            ring.Color = IsSelected ? colour : colour.WithAlpha(0.4f);
        }
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!IsSelected)
        {
            ShowRing(0.4f);
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!IsSelected && SelectionRing is not null)
        {
            SelectionRing.Enabled = false;
        }
    }

    private void ShowRing(float alpha)
    {
        if (SelectionRing is null)
        {
            return;
        }
        SelectionRing.Color = _ringColour.WithAlpha(alpha);
        SelectionRing.Enabled = true;
    }
}

using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// A tap on the spread (anywhere a page control does not take it) shows the reading controls, which hide
/// again by themselves. It shows rather than toggles: on the desktop the mouse moving to click has already
/// brought them up, and a toggle would then take them away.
/// </summary>
public class ReadingSpreadTap : Component, IPointerClickHandler
{
    /// <summary>Pixels a press may move and still count as a tap.</summary>
    public const float MoveLimit = 12;

    public ReadingSceneControlsPanelInput? ControlsPanel;

    public void OnPointerClick(PointerEventData eventData)
    {
        // A press that moved was a pan of the zoomed book, not a tap.
        if (eventData is { Button: PointerButton.Left } && !eventData.IsDragging
            && System.Numerics.Vector2.Distance(eventData.PressPosition, eventData.Position) < MoveLimit)
        {
            ControlsPanel?.SetControlsVisible(true);
        }
    }
}

using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>A tap on the spread (anywhere a page control does not take it) shows or hides the reading controls.</summary>
public class ReadingSpreadTap : Component, IPointerClickHandler
{
    public ReadingSceneControlsPanelInput? ControlsPanel;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData is { Button: PointerButton.Left } && !eventData.IsDragging)
        {
            ControlsPanel?.ToggleControlsDisplay();
        }
    }
}

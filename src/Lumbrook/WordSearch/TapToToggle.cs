using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.WordSearch;

/// <summary>A tap on the backdrop shows or hides the word search's top bar.</summary>
internal sealed class TapToToggle : Component, IPointerClickHandler
{
    public WordSearchTabBar? Bar { get; init; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData is { Button: PointerButton.Left, IsDragging: false })
        {
            Bar?.ToggleControlsDisplay();
        }
    }
}

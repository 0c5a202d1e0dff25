using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.WordSearch;

/// <summary>Shades a letter tile a little while the mouse is over it, so it shows it can be pressed.</summary>
internal sealed class CellHover : Component, IPointerEnterHandler, IPointerExitHandler
{
    private static readonly Color Shade = new(0.88f, 0.92f, 0.95f, 1);

    public Image? Fill { get; init; }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (Fill is { IsAlive: true } fill)
        {
            fill.Tint = Shade;
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (Fill is { IsAlive: true } fill)
        {
            fill.Tint = Color.White;
        }
    }
}

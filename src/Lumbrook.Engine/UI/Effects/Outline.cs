using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Outlines the graphic on the same object: a border inside an image's (rounded) rectangle, drawn over
/// it, or copies of a text around its glyphs, drawn behind them.
/// </summary>
public sealed class Outline : Component, IGraphicEffect
{
    /// <summary>The outline colour; its alpha is multiplied by the graphic's.</summary>
    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>The thickness in canvas units.</summary>
    public float Thickness { get; set; } = 2;

    public void DrawBehind(Graphic graphic, DrawList list, Rect rect, Color color)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        if (!graphic.OutlineInFront)
        {
            Draw(graphic, list, rect, color);
        }
    }

    public void DrawInFront(Graphic graphic, DrawList list, Rect rect, Color color)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        if (graphic.OutlineInFront)
        {
            Draw(graphic, list, rect, color);
        }
    }

    private void Draw(Graphic graphic, DrawList list, Rect rect, Color color) =>
        graphic.PopulateOutline(list, rect, EffectColor.WithAlpha(EffectColor.A * color.A), Thickness * Transform.WorldScale.Y);
}

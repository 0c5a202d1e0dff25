using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.UI;

/// <summary>Draws a copy of the graphic on the same object behind it, offset and in the shadow colour.</summary>
public sealed class Shadow : Component, IGraphicEffect
{
    /// <summary>The shadow colour; its alpha is multiplied by the graphic's.</summary>
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.35f);

    /// <summary>The offset in canvas units (positive Y: downwards).</summary>
    public Vector2 EffectDistance { get; set; } = new(0, 4);

    public void DrawBehind(Graphic graphic, DrawList list, Rect rect, Color color)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        var scale = Transform.WorldScale;
        var shadowRect = new Rect(rect.X + EffectDistance.X * scale.X, rect.Y + EffectDistance.Y * scale.Y, rect.Width, rect.Height);
        graphic.Populate(list, shadowRect, EffectColor.WithAlpha(EffectColor.A * color.A));
    }
}

using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Something a canvas draws inside its object's rectangle. Its drawn colour is <see cref="Color"/>
/// times <see cref="Tint"/> (set by buttons and other controls for their states), with the alpha of
/// the canvas groups above multiplied in. With <see cref="RaycastTarget"/> the pointer can hit it.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    /// <summary>The graphic's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A colour multiplied into <see cref="Color"/> when drawing; controls use it for their states.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>True when the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>True when a screen point hits the graphic (by default: inside its rectangle).</summary>
    public virtual bool IsRaycastHit(Vector2 screenPoint) => Transform.WorldRect.Contains(screenPoint);

    /// <summary>Draws the graphic, with the alpha of the groups above multiplied in.</summary>
    internal void Draw(DrawList list, float alpha)
    {
        var c = Color * Tint;
        c = c.WithAlpha(c.A * alpha);
        var rect = Transform.WorldRect;
        var components = Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IGraphicEffect effect && components[i].IsActiveAndEnabled)
            {
                effect.DrawBehind(this, list, rect, c);
            }
        }
        GroupAlpha = alpha;
        IsMainPass = true;
        Populate(list, rect, c);
        IsMainPass = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IGraphicEffect effect && components[i].IsActiveAndEnabled)
            {
                effect.DrawInFront(this, list, rect, c);
            }
        }
    }

    /// <summary>The alpha of the canvas groups above, during drawing.</summary>
    protected float GroupAlpha { get; private set; } = 1f;

    /// <summary>True while the graphic itself is drawn (false while an effect draws it in its own colour).</summary>
    protected bool IsMainPass { get; private set; }

    /// <summary>Adds the graphic's drawing for a screen rectangle and a final colour.</summary>
    protected internal abstract void Populate(DrawList list, Rect rect, Color color);

    /// <summary>True when an outline is drawn over the graphic (a border), false when behind it (text).</summary>
    protected internal virtual bool OutlineInFront => true;

    /// <summary>Adds an outline of the graphic's shape (by default its rectangle's border).</summary>
    protected internal virtual void PopulateOutline(DrawList list, Rect rect, Color color, float thickness) =>
        list.RoundedRectOutline(rect, color, 0, thickness);
}

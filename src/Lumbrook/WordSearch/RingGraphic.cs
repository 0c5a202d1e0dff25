using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.WordSearch;

/// <summary>A rounded outline (the keyboard focus around a letter); it never catches the pointer.</summary>
internal sealed class RingGraphic : Graphic
{
    public float Thickness { get; set; } = 5;

    public float Radius { get; set; } = 12;

    public override bool IsRaycastHit(System.Numerics.Vector2 screenPoint) => false;

    protected override void Populate(DrawList list, Rect rect, Color color) =>
        list.RoundedRectOutline(rect, color, Radius * Transform.WorldScale.Y, Thickness * Transform.WorldScale.Y);
}

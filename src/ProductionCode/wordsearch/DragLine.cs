using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The two-point line drawn over the grid while the child drags: a rounded stroke from the pressed
/// letter to the letter under the pointer. With no points it draws nothing.
/// </summary>
public sealed class DragLine : Graphic
{
    private Vector2 _from;
    private Vector2 _to;

    /// <summary>Stroke width in screen pixels.</summary>
    public float Thickness { get; set; } = 40;

    /// <summary>The number of points: 2 while a press lasts, 0 otherwise.</summary>
    public int PositionCount { get; private set; }

    public Vector2 From => _from;

    public Vector2 To => _to;

    public void SetPoints(Vector2 from, Vector2 to)
    {
        _from = from;
        _to = to;
        PositionCount = 2;
    }

    public void SetEnd(Vector2 to)
    {
        if (PositionCount == 2)
        {
            _to = to;
            }
    }

    public void Clear()
    {
        PositionCount = 0;
    }

    /// <inheritdoc />
    public override bool IsRaycastHit(Vector2 screenPoint) => false;

    protected override void Populate(DrawList list, Rect rect, Color color)
    {
        if (PositionCount == 2)
        {
            list.Stroke(_from, _to, color, Thickness);
        }
    }
}

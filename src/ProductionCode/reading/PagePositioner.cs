using System.Numerics;
using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>
/// Sizes a page view (or the favourite panel) to its book's page shape, as large as fits its slot, and
/// pins it to the slot by its pivot: a left page (pivot 1, 0.5) meets the centre line with its right
/// edge and grows leftwards, a right page (pivot 0, 0.5) grows rightwards, a single page sits centred.
/// It follows the slot when the window changes size.
/// </summary>
public class PagePositioner : Component
{
    private float _aspectRatio = 1f;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _appliedParentSize = new(-1, -1);

    /// <summary>
    /// An optional shading along the page's inner edge (where it meets the other page of a spread): it is
    /// moved to the right edge of a left page, the left edge of a right page, and hidden on a single page.
    /// It fills the page; its children are strips of shading whose widths are kept.
    /// </summary>
    public ScreenObject? InnerEdge;

    /// <summary>Width divided by height of the page.</summary>
    public float AspectRatio
    {
        get => _aspectRatio;
        set
        {
            _aspectRatio = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.05f, 20f);
            Apply();
        }
    }

    /// <summary>The point of the page pinned to the same point of its slot (0,0 top-left, 1,1 bottom-right).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Apply();
        }
    }

    /// <summary>Lays the page out in its slot now.</summary>
    public void Apply()
    {
        if (!IsAlive || !HasAwoken)
        {
            return;
        }
        var parent = Transform.ParentRect.Size;
        _appliedParentSize = parent;
        var size = parent.Y <= 0 || parent.X / parent.Y > _aspectRatio
            ? new Vector2(parent.Y * _aspectRatio, parent.Y)
            : new Vector2(parent.X, parent.X / _aspectRatio);
        var t = Transform;
        t.AnchorMin = _pivot;
        t.AnchorMax = _pivot;
        t.Pivot = _pivot;
        t.SizeDelta = new Vector2(MathF.Floor(size.X), MathF.Floor(size.Y));
        t.AnchoredPosition = Vector2.Zero;
        PlaceInnerEdge();
    }

    private void PlaceInnerEdge()
    {
        if (InnerEdge is not { IsAlive: true } edge)
        {
            return;
        }
        var onRight = _pivot.X >= 1f;
        var onLeft = _pivot.X <= 0f;
        edge.SetActive(onRight || onLeft);
        if (!onRight && !onLeft)
        {
            return;
        }
        // Each strip of the shading keeps its width and hugs the inner edge, darkest where they overlap.
        var x = onRight ? 1f : 0f;
        foreach (var strip in edge.Children)
        {
            var t = strip.Transform;
            var width = t.SizeDelta.X;
            t.AnchorMin = new Vector2(x, 0);
            t.AnchorMax = new Vector2(x, 1);
            t.Pivot = new Vector2(x, 0.5f);
            t.SizeDelta = new Vector2(width, 0);
            t.AnchoredPosition = Vector2.Zero;
        }
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate()
    {
        if (Transform.ParentRect.Size != _appliedParentSize)
        {
            Apply();
        }
    }
}

using System.Numerics;
using Lumbrook.Engine.Objects;

namespace Lumbrook.App.Templates;

/// <summary>
/// Lets a page's content be designed at a fixed width: the object fills its parent, scaled so that
/// <see cref="DesignWidth"/> units span the parent's width. Text sizes inside are thus fractions of the
/// page, the same on a small landscape page and a large portrait one.
/// </summary>
internal sealed class PageSheetScaler : Component
{
    private Vector2 _applied = new(-1, -1);

    /// <summary>The width, in the content's own units, that spans the page.</summary>
    public float DesignWidth { get; init; } = 200;

    protected override void OnEnable() => Apply();

    protected override void LateUpdate()
    {
        if (Transform.ParentRect.Size != _applied)
        {
            Apply();
        }
    }

    private void Apply()
    {
        var parent = Transform.ParentRect.Size;
        _applied = parent;
        var scale = parent.X > 0 ? parent.X / DesignWidth : 1f;
        var t = Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.Zero;
        t.Pivot = Vector2.Zero;
        t.AnchoredPosition = Vector2.Zero;
        t.LocalScale = new Vector2(scale, scale);
        t.SizeDelta = new Vector2(DesignWidth, scale > 0 ? parent.Y / scale : parent.Y);
    }
}

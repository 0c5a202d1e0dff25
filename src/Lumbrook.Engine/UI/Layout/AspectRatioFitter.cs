/*
 * Derives one side of a rectangle from the other, or fits it in or around the parent, in a single
 * step run from the vertical pass; the horizontal pass does nothing. Setters go through Set, which
 * asks for a rebuild on change, and the signature adds the parent's size so that a resized parent
 * triggers one too.
 */
using System.Numerics;

namespace Lumbrook.Engine.UI;

/// <summary>Keeps its object at an aspect ratio (width divided by height) in one of several ways.</summary>
public sealed class AspectRatioFitter : LayoutComponent, ILayoutSelfController
{
    private AspectMode _aspectMode;
    private float _aspectRatio = 1f;

    public AspectMode AspectMode { get => _aspectMode; set => Set(ref _aspectMode, value); }

    /// <summary>Width divided by height (kept above zero).</summary>
    public float AspectRatio { get => _aspectRatio; set => Set(ref _aspectRatio, Math.Clamp(value, 0.001f, 1000f)); }

    public override void SetLayoutHorizontal()
    {
    }

    public override void SetLayoutVertical() => Apply();

    /// <inheritdoc />
    protected internal override int ComputeSignature() => HashCode.Combine(base.ComputeSignature(), Transform.ParentRect.Size);

    private void Apply()
    {
        var t = Transform;
        switch (_aspectMode)
        {
            case AspectMode.WidthControlsHeight:
                t.SetSizeWithCurrentAnchors(1, t.Rect.Width / _aspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                t.SetSizeWithCurrentAnchors(0, t.Rect.Height * _aspectRatio);
                break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                var p = t.ParentRect.Size;
                var wider = p.X / MathF.Max(p.Y, 0.001f) > _aspectRatio;
                // With ratio 1 in a 200 x 100 parent, wider is true: fitting follows the height
                // and gives 100 x 100, enveloping follows the width and gives 200 x 200.
                var byHeight = _aspectMode == AspectMode.FitInParent ? wider : !wider;
                var size = byHeight ? new Vector2(p.Y * _aspectRatio, p.Y) : new Vector2(p.X, p.X / _aspectRatio);
                t.AnchorMin = Vector2.Zero;
                t.AnchorMax = Vector2.One;
                // With the anchors stretched over the parent, SizeDelta is the difference from the
                // parent's size, not the size itself.
                t.SizeDelta = size - p;
                // Centred in the parent whatever the pivot.
                t.AnchoredPosition = (size - p) * (t.Pivot - new Vector2(0.5f));
                break;
        }
    }
}

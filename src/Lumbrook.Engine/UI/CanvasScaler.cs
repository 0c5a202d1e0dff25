using System.Numerics;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Scales a canvas with the window. The scale factor maps the reference resolution onto the window:
/// with <see cref="MatchWidthOrHeight"/> 0 it follows the width, with 1 the height, and in between a
/// blend of the two (in logarithmic space, so halving and doubling weigh the same). The canvas then
/// spans the window size divided by the factor, in canvas units.
/// </summary>
public sealed class CanvasScaler : Component
{
    private Vector2 _referenceResolution = new(1280, 800);
    private float _matchWidthOrHeight = 0.5f;

    /// <summary>The size, in canvas units, the design was made for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = new Vector2(MathF.Max(1, value.X), MathF.Max(1, value.Y));
            Refresh();
        }
    }

    /// <summary>0: follow the width; 1: follow the height; in between: a blend.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    /// <summary>The scale factor for a window size.</summary>
    public float ScaleFactorFor(float width, float height)
    {
        var logW = MathF.Log2(MathF.Max(1, width) / _referenceResolution.X);
        var logH = MathF.Log2(MathF.Max(1, height) / _referenceResolution.Y);
        return MathF.Pow(2, logW + (logH - logW) * _matchWidthOrHeight);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    /// <inheritdoc />
    protected override void OnDisable() => Refresh();

    private void Refresh()
    {
        if (Owner is not null)
        {
            Transform.MarkDirtyDeep();
            GetComponent<Canvas>()?.SetLayoutDirty();
        }
    }
}

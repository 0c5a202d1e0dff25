using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;

namespace JigsawEngine;

/// <summary>
/// The shadow of a piece, on the piece's first child. The piece's renderer draws it behind the piece
/// while this object is active; hiding the object (a piece in its place) hides the shadow.
/// </summary>
public sealed class PieceShadow : Component
{
    /// <summary>The blurred alpha of the piece.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Margin of the shadow picture around the piece, in piece pixels.</summary>
    public float Padding { get; set; }

    /// <summary>Offset in canvas units of the piece (y downwards).</summary>
    public Vector2 Offset { get; set; }

    public Color Tint { get; set; } = new(0, 0, 0, 0.45f);

    /// <inheritdoc />
    protected override void OnDestroy() => Picture?.Dispose();
}

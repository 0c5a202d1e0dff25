using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.UI;

namespace JigsawEngine;

/// <summary>
/// Draws a puzzle piece: its soft shadow first (when the piece's shadow object is active), then the
/// piece's picture over the whole rectangle, tinted by its material colour.
/// </summary>
public sealed class PieceRenderer : Graphic
{
    /// <summary>The cut piece this renderer draws.</summary>
    public PuzzleElement? Element { get; set; }

    /// <summary>The piece's picture.</summary>
    public Picture? Picture { get; set; }

    /// <summary>The shadow object (the piece's first child), or null without shadows.</summary>
    public PieceShadow? Shadow { get; set; }

    /// <summary>The piece's size in puzzle units (its picture's pixels / pixels per unit).</summary>
    public Vector2 Size { get; set; }

    /// <summary>The picture the piece was cut from, and its body's square in it (pixels, rows from the top).</summary>
    public Picture? SourcePicture { get; set; }

    public Rect BodySource { get; set; }

    /// <summary>The body's square within the piece's rectangle, as shares of it (from the top-left).</summary>
    public Rect BodyShare { get; set; }

    /// <summary>
    /// While true (a piece in its place) the body's square is first drawn opaque from the picture, so that
    /// the soft edges of neighbouring pieces in place meet without a faint seam between them.
    /// </summary>
    public bool FillBody { get; set; }

    /// <summary>True while the piece is held: its shadow falls further and wider, as if lifted.</summary>
    public bool Lifted { get; set; }

    /// <summary>True while the pointer rests on the loose piece: it rises a little, to show it can be taken.</summary>
    public bool Hovered { get; set; }

    /// <summary>The tint of the piece's current material.</summary>
    public Color Material { get => Color; set => Color = value; }

    /// <inheritdoc />
    protected override void Populate(Lumbrook.Engine.Rendering.DrawList list, Rect rect, Color color)
    {
        if (Shadow is { Picture: { } shadow } s && s.Object.ActiveInHierarchy && IsMainPass)
        {
            var scale = Transform.WorldScale;
            var texture = Picture;
            // The shadow picture covers the piece plus its padding; piece pixels map to rect pixels.
            var k = texture is null ? 1f : rect.Width / texture.Width;
            var lift = Lifted ? 2.2f : Hovered ? 1.6f : 1f;
            var pad = s.Padding * k * (Lifted ? 1.4f : Hovered ? 1.2f : 1f);
            var offset = new Vector2(s.Offset.X * scale.X, s.Offset.Y * scale.Y) * lift;
            var dest = new Rect(rect.X - pad + offset.X, rect.Y - pad + offset.Y, rect.Width + pad * 2, rect.Height + pad * 2);
            list.Quad(dest, s.Tint.WithAlpha(s.Tint.A * GroupAlpha * color.A), shadow);
        }
        if (FillBody && SourcePicture is { IsDisposed: false } source && BodyShare.Width > 0)
        {
            var body = new Rect(rect.X + BodyShare.X * rect.Width, rect.Y + BodyShare.Y * rect.Height, BodyShare.Width * rect.Width, BodyShare.Height * rect.Height);
            list.Quad(body, color, source, BodySource);
        }
        if (Picture is { } p)
        {
            list.Quad(rect, color, p);
        }
    }
}

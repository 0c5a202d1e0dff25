using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.UI;

/// <summary>
/// A part of a picture to draw: the source rectangle in the picture's pixels and, for nine-slice
/// drawing, the border widths (left, top, right, bottom) in the same pixels.
/// <see cref="PixelsPerUnit"/> says how many picture pixels make one canvas unit of border.
/// </summary>
public sealed class Sprite
{
    public Sprite(Picture picture, Rect? rect = null, Vector4 border = default, float pixelsPerUnit = 1f)
    {
        ArgumentNullException.ThrowIfNull(picture);
        Picture = picture;
        Rect = rect ?? new Rect(0, 0, picture.Width, picture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit <= 0 ? 1f : pixelsPerUnit;
    }

    public Picture Picture { get; }

    /// <summary>The source rectangle in picture pixels.</summary>
    public Rect Rect { get; }

    /// <summary>Nine-slice borders: X left, Y top, Z right, W bottom, in picture pixels.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The source size in pixels.</summary>
    public Vector2 Size => Rect.Size;

    public bool HasBorder => Border != Vector4.Zero;

    /// <inheritdoc />
    public override string ToString() => Picture.Name;
}

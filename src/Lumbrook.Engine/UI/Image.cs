using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Draws a sprite tinted by its colour, or without a sprite a plain (optionally rounded) rectangle.
/// It can keep the sprite's aspect, draw nine-slice, and draw only a horizontal or vertical part given
/// by <see cref="FillAmount"/> (progress bars).
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;

    /// <summary>The sprite to draw; null draws the colour alone.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Fits the sprite inside the rectangle keeping its proportions, centred.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>For filled images: the fill starts at the left/top (false) or right/bottom (true).</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>For filled images: the part drawn, 0..1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f); }

    /// <summary>Corner radius in canvas units for plain rectangles (0: square corners).</summary>
    public float CornerRadius { get; set; }

    /// <summary>For sliced images: false leaves the centre empty (frames).</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>The sprite's width in canvas units (0 without a sprite).</summary>
    public float PreferredWidth => Sprite is null ? 0 : Sprite.Size.X / Sprite.PixelsPerUnit;

    /// <summary>The sprite's height in canvas units (0 without a sprite).</summary>
    public float PreferredHeight => Sprite is null ? 0 : Sprite.Size.Y / Sprite.PixelsPerUnit;

    public float MinWidth => Type == ImageType.Sliced && Sprite is not null ? (Sprite.Border.X + Sprite.Border.Z) / Sprite.PixelsPerUnit : 0;

    public float MinHeight => Type == ImageType.Sliced && Sprite is not null ? (Sprite.Border.Y + Sprite.Border.W) / Sprite.PixelsPerUnit : 0;

    public float FlexibleWidth => -1;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    /// <summary>Gives the rectangle the sprite's size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Transform.SizeDelta = Sprite.Size / Sprite.PixelsPerUnit;
            Transform.AnchorMax = Transform.AnchorMin;
        }
    }

    /// <summary>The screen rectangle actually covered (after preserve-aspect fitting).</summary>
    public Rect DrawnRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Rect.Width <= 0 || Sprite.Rect.Height <= 0 || Type == ImageType.Sliced)
        {
            return rect;
        }
        var aspect = Sprite.Rect.Width / Sprite.Rect.Height;
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) / 2, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) / 2, rect.Width, h);
    }

    /// <inheritdoc />
    protected internal override void Populate(DrawList list, Rect rect, Color color)
    {
        var dest = DrawnRect(rect);
        var src = Sprite?.Rect ?? default;
        if (Type == ImageType.Filled)
        {
            (dest, src) = Fill(dest, src);
        }
        var scale = Transform.WorldScale;
        if (Sprite is null)
        {
            list.RoundedRect(dest, color, Radius(dest, scale));
        }
        else if (Type == ImageType.Sliced && Sprite.HasBorder)
        {
            DrawSliced(list, dest, color, scale);
        }
        else
        {
            list.Quad(dest, color, Sprite.Picture, src);
        }
    }

    /// <inheritdoc />
    protected internal override void PopulateOutline(DrawList list, Rect rect, Color color, float thickness) =>
        list.RoundedRectOutline(rect, color, Sprite is null ? Radius(rect, Transform.WorldScale) : 0, thickness);

    private float Radius(Rect dest, Vector2 scale) =>
        MathF.Min(CornerRadius * MathF.Min(scale.X, scale.Y), MathF.Min(dest.Width, dest.Height) / 2);

    private (Rect Dest, Rect Src) Fill(Rect dest, Rect src)
    {
        var a = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = dest.Width * a;
            var sw = src.Width * a;
            return FillFromEnd
                ? (new Rect(dest.Right - w, dest.Y, w, dest.Height), new Rect(src.Right - sw, src.Y, sw, src.Height))
                : (new Rect(dest.X, dest.Y, w, dest.Height), new Rect(src.X, src.Y, sw, src.Height));
        }
        var h = dest.Height * a;
        var sh = src.Height * a;
        return FillFromEnd
            ? (new Rect(dest.X, dest.Bottom - h, dest.Width, h), new Rect(src.X, src.Bottom - sh, src.Width, sh))
            : (new Rect(dest.X, dest.Y, dest.Width, h), new Rect(src.X, src.Y, src.Width, sh));
    }

    private void DrawSliced(DrawList list, Rect dest, Color color, Vector2 scale)
    {
        var sprite = Sprite!;
        var b = sprite.Border;
        var s = sprite.Rect;
        // Borders on screen, shrunk together when the rectangle is smaller than both borders.
        float l = b.X * scale.X / sprite.PixelsPerUnit, t = b.Y * scale.Y / sprite.PixelsPerUnit;
        float r = b.Z * scale.X / sprite.PixelsPerUnit, bo = b.W * scale.Y / sprite.PixelsPerUnit;
        if (l + r > dest.Width && l + r > 0)
        {
            var k = dest.Width / (l + r);
            l *= k;
            r *= k;
        }
        if (t + bo > dest.Height && t + bo > 0)
        {
            var k = dest.Height / (t + bo);
            t *= k;
            bo *= k;
        }
        float[] dx = [dest.X, dest.X + l, dest.Right - r, dest.Right];
        float[] dy = [dest.Y, dest.Y + t, dest.Bottom - bo, dest.Bottom];
        float[] sx = [s.X, s.X + b.X, s.Right - b.Z, s.Right];
        float[] sy = [s.Y, s.Y + b.Y, s.Bottom - b.W, s.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !FillCenter)
                {
                    continue;
                }
                var d = new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                var src = new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                if (src.Width > 0 && src.Height > 0)
                {
                    list.Quad(d, color, sprite.Picture, src);
                }
            }
        }
    }
}

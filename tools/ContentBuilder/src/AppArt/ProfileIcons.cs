/*
 * Paints in layers: a filled disc, a pale highlight, the clip art cut to the disc, and a white rim
 * last. Measures are fractions of one square, so a new size rescales the whole picture.
 */
using Lumbrook.ContentBuilder.Drawing;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.AppArt;

/// <summary>Profile pictures: one piece of clip art on a coloured disc, on a transparent background.</summary>
internal static class ProfileIcons
{
    public const int Size = 256;

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Draw(ClipArt clips, string clip, string color, float scale)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var c = Size / 2f;
        var r = Size * 0.47f;
        using var fill = new SKPaint { Color = Colors.Parse(color, Colors.Sun), IsAntialias = true };
        canvas.DrawCircle(c, c, r, fill);
        using var light = new SKPaint { Color = SKColors.White.WithAlpha(0x40), IsAntialias = true };
        canvas.DrawCircle(c - r * 0.25f, c - r * 0.3f, r * 0.55f, light);
        using (var builder = new SKPathBuilder())
        {
            builder.AddCircle(c, c, r, SKPathDirection.Clockwise);
            canvas.Save();
            using var clipPath = builder.Snapshot();
            canvas.ClipPath(clipPath, antialias: true);
        }

        var height = Size * 0.72f;
        var width = clips.WidthAt(clip, height);
        // The drawing is fitted by height first (184.32 pixels), then shrunk if that makes it
        // wider than 199.68. One that is 250 wide at that height drops to about 147 high.
        if (width > Size * 0.78f)
        {
            height *= Size * 0.78f / width;
        }

        // Some drawings have empty margins; the scale lets those be drawn larger than the fitted size.
        height *= scale;

        clips.Draw(canvas, clip, c, c + height / 2, height);
        // The circular clip has to go before the rim is stroked, because half the stroke's width
        // lies outside radius r and would be cut away.
        canvas.Restore();
        using var rim = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Size * 0.03f };
        canvas.DrawCircle(c, c, r, rim);
        return bitmap;
    }
}

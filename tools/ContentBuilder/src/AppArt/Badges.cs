/*
 * Paints two 160 pixel badges in code, each on its own transparent bitmap from Blank, building up
 * layers from back to front. The caller receives the bitmap and owns it; canvases and paints are
 * released here.
 */
using Lumbrook.ContentBuilder.Drawing;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.AppArt;

/// <summary>The badges laid over book tiles: a sunny star burst for new books and a heart for favourites.</summary>
internal static class Badges
{
    public const int Size = 160;

    public static SKBitmap New()
    {
        var bitmap = Blank();
        using var canvas = new SKCanvas(bitmap);
        var c = Size / 2f;
        using var burst = new SKPathBuilder();
        // Places 24 points 15 degrees apart, starting at the top, on radii of 75.2 and 59.2 pixels
        // in turn, which makes 12 rays. With half of the 5 pixel rim added, the tips reach 77.7
        // and stay inside the 80 pixel half width.
        for (var i = 0; i < 24; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 12;
            var r = i % 2 == 0 ? Size * 0.47f : Size * 0.37f;
            var p = new SKPoint(c + MathF.Cos(a) * r, c + MathF.Sin(a) * r);
            if (i == 0)
            {
                burst.MoveTo(p);
            }
            else
            {
                burst.LineTo(p);
            }
        }

        burst.Close();
        using var shadow = new SKPaint { Color = new SKColor(0x3b, 0x2a, 0x20, 0x50), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        // The shift applies to the shadow alone; without the restore, fill and rim would move down
        // with it and cover it exactly.
        canvas.Save();
        canvas.Translate(0, 4);
        canvas.DrawPath(burst, shadow);
        canvas.Restore();
        using var fill = new SKPaint { Color = new SKColor(0xff, 0xc9, 0x3c), IsAntialias = true };
        canvas.DrawPath(burst, fill);
        using var rim = new SKPaint { Color = new SKColor(0xe8, 0x6a, 0x3a), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(burst, rim);
        Shapes.Star(canvas, c, c + 2, Size * 0.24f, SKColors.White);
        return bitmap;
    }

    public static SKBitmap Favourite()
    {
        var bitmap = Blank();
        using var canvas = new SKCanvas(bitmap);
        var c = Size / 2f;
        // The white heart is larger, 147.2 against 115.2 pixels, so a white border remains around
        // the coloured one.
        Shapes.Heart(canvas, c, c + 6, Size * 0.92f, SKColors.White);
        Shapes.Heart(canvas, c, c + 6, Size * 0.72f, new SKColor(0xe8, 0x4a, 0x6a));
        using var shine = new SKPaint { Color = SKColors.White.WithAlpha(0x90), IsAntialias = true };
        // Takes a centre and two radii: an oval at (56, 67.2), up and left of the middle.
        canvas.DrawOval(c - Size * 0.15f, c - Size * 0.08f, Size * 0.06f, Size * 0.04f, shine);
        return bitmap;
    }

    /// <summary>
    /// Clears to transparent so that whatever the badge does not cover lets the tile show through.
    /// Its canvas is released before the caller opens another.
    /// </summary>
    private static SKBitmap Blank()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        return bitmap;
    }
}

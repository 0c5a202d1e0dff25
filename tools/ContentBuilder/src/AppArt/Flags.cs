/*
 * Paints a flag chosen by its design name onto a 240 by 160 bitmap. Draw clips to a rounded
 * rectangle, lets the helpers fill plain rectangles and lines right up to the edges, then lifts
 * the clip and strokes the outline. The caller owns the returned bitmap.
 */
using SkiaSharp;

namespace Lumbrook.ContentBuilder.AppArt;

/// <summary>Simple flags drawn for the language menu, with rounded corners on a transparent background.</summary>
internal static class Flags
{
    public const int Width = 240;
    public const int Height = 160;

    public static SKBitmap Draw(string design)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // The 4 pixel inset leaves room for the outer half of the edge line, which is 2 pixels
        // wide.
        using var shape = new SKRoundRect(new SKRect(4, 4, Width - 4, Height - 4), 18, 18);
        canvas.Save();
        // Set after Save so that Restore can remove it; a clip still in force would cut away the
        // outer half of the edge line.
        canvas.ClipRoundRect(shape, antialias: true);
        var w = (float)Width;
        var h = (float)Height;
        switch (design)
        {
            case "union":
                Union(canvas, w, h);
                break;
            case "tricolour-fr":
                Bands(canvas, w, h, vertical: true, new SKColor(0x00, 0x35, 0x9c), SKColors.White, new SKColor(0xe1, 0x26, 0x2c));
                break;
            case "rojigualda":
                Rect(canvas, 0, 0, w, h, new SKColor(0xc6, 0x0b, 0x1e));
                // The middle band runs from 40 to 120, twice as high as the 40 pixel bands left
                // above and below it.
                Rect(canvas, 0, h * 0.25f, w, h * 0.5f, new SKColor(0xff, 0xc4, 0x00));
                break;
            default:
                // A misspelt design stops the drawing instead of giving an empty flag.
                throw new InvalidDataException($"Unknown flag design \"{design}\" (union, tricolour-fr, rojigualda)");
        }

        canvas.Restore();
        using var edge = new SKPaint { Color = new SKColor(0x3b, 0x2a, 0x20, 0x50), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        canvas.DrawRoundRect(shape, edge);
        return bitmap;
    }

    private static void Rect(SKCanvas canvas, float x, float y, float w, float h, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawRect(x, y, w, h, paint);
    }

    /// <summary>
    /// Shares the length equally, so three colours on 240 pixels start at 0, 80 and 160. Each band
    /// is one pixel longer than its share and the next one paints over the excess, so no background
    /// shows at the seams; the last one's excess falls outside the bitmap.
    /// </summary>
    private static void Bands(SKCanvas canvas, float w, float h, bool vertical, params SKColor[] colors)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            if (vertical)
            {
                Rect(canvas, w * i / colors.Length, 0, w / colors.Length + 1, h, colors[i]);
            }
            else
            {
                Rect(canvas, 0, h * i / colors.Length, w, h / colors.Length + 1, colors[i]);
            }
        }
    }

    /// <summary>A simplified union flag: blue field, white and red diagonals, white-edged red cross.</summary>
    private static void Union(SKCanvas canvas, float w, float h)
    {
        var blue = new SKColor(0x01, 0x21, 0x69);
        var red = new SKColor(0xc8, 0x10, 0x2e);
        Rect(canvas, 0, 0, w, h, blue);
        // 32 pixels wide under a red line of 11.2, which leaves 10.4 of white on either side.
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = h * 0.2f };
        using var redLine = new SKPaint { Color = red, IsAntialias = true, StrokeWidth = h * 0.07f };
        canvas.DrawLine(0, 0, w, h, white);
        canvas.DrawLine(w, 0, 0, h, white);
        canvas.DrawLine(0, 0, w, h, redLine);
        canvas.DrawLine(w, 0, 0, h, redLine);
        // Both white arms, 54.4 pixels wide, are painted over the diagonals before either red arm
        // of 32. If a white arm came after a red one, it would cut through the red cross; this
        // order leaves 11.2 of white along each side.
        Rect(canvas, w / 2 - h * 0.17f, 0, h * 0.34f, h, SKColors.White);
        Rect(canvas, 0, h / 2 - h * 0.17f, w, h * 0.34f, SKColors.White);
        Rect(canvas, w / 2 - h * 0.1f, 0, h * 0.2f, h, red);
        Rect(canvas, 0, h / 2 - h * 0.1f, w, h * 0.2f, red);
    }
}

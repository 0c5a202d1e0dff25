/*
 * Paints the larger set pieces that Draw calls for: a complete room, a barn, a fence and the
 * cratered lunar foreground. Room fills the whole canvas and needs nothing beneath it, while the
 * other three are layers laid over a sky painted earlier. Shapes go down back to front, so the
 * order of the calls decides what hides what. Sizes are fractions of the width, height or object
 * height passed in, which keeps the layout at other canvas sizes; these values must be above zero
 * because they also set loop steps.
 */
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>The built places of the backgrounds: rooms, the barn, the fence and the ground of the Moon.</summary>
internal static partial class Backgrounds
{
    /// <summary>
    /// Works from the wall forward: wall colour, pattern, window, floor, then skirting. The night
    /// flag changes the view and the floor colour but not the wall, so the caller has to pass a
    /// wall colour that suits it, as the bedroom cases in Draw do.
    /// </summary>
    private static void Room(SKCanvas canvas, float w, float h, SKColor wall, bool night, Random rng, bool tiles = false, bool moonInWindow = true)
    {
        canvas.Clear(wall);
        var floorY = h * 0.7f;
        using var pattern = new SKPaint { Color = Colors.Mix(wall, SKColors.White, 0.35f), IsAntialias = true };
        if (tiles)
        {
            // The same step, w / 12, is used across and down, so the tiles stay square whatever
            // the canvas proportions.
            using var line = new SKPaint { Color = Colors.Mix(wall, SKColors.White, 0.5f), StrokeWidth = w * 0.003f };
            for (var x = 0f; x < w; x += w / 12)
            {
                canvas.DrawLine(x, 0, x, floorY, line);
            }

            for (var y = 0f; y < floorY; y += w / 12)
            {
                canvas.DrawLine(0, y, w, y, line);
            }
        }
        else
        {
            for (var y = h * 0.05f; y < floorY; y += h * 0.08f)
            {
                // Shifts alternate rows by 0.04w, half the 0.08w dot spacing. Truncation gives the
                // row number: y = 0.05h gives 0.625, row 0, and y = 0.13h gives 1.625, row 1.
                // These quotients sit far from whole numbers, so float rounding cannot flip the
                // parity.
                for (var x = ((int)(y / (h * 0.08f)) % 2) * w * 0.04f; x < w; x += w * 0.08f)
                {
                    canvas.DrawCircle(x, y, w * 0.007f, pattern);
                }
            }
        }

        using var window = new SKPaint { Color = night ? new SKColor(0x22, 0x2e, 0x63) : new SKColor(0xa8, 0xdd, 0xf5), IsAntialias = true };
        using var frame = new SKPaint { Color = new SKColor(0xff, 0xff, 0xff), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.014f };
        var win = new SKRect(w * 0.62f, h * 0.3f, w * 0.88f, h * 0.56f);
        canvas.DrawRoundRect(win, w * 0.01f, w * 0.01f, window);
        if (night)
        {
            Stars(canvas, w, h * 0.1f, 0, rng);
            if (moonInWindow)
            {
                using var moon = new SKPaint { Color = new SKColor(0xff, 0xf1, 0xb8), IsAntialias = true };
                // The centre lies 0.078h below the window top and the radius is about 0.031w, so
                // the disc stays clear of the top edge while w is below 2.5h.
                canvas.DrawCircle(win.Left + win.Width * 0.7f, win.Top + win.Height * 0.3f, win.Width * 0.12f, moon);
            }
            using var star = new SKPaint { Color = new SKColor(0xff, 0xf4, 0xc8), IsAntialias = true };
            canvas.DrawCircle(win.Left + win.Width * 0.25f, win.Top + win.Height * 0.25f, w * 0.004f, star);
            canvas.DrawCircle(win.Left + win.Width * 0.4f, win.Top + win.Height * 0.6f, w * 0.003f, star);
        }
        else
        {
            using var cloud = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawOval(win.Left + win.Width * 0.35f, win.Top + win.Height * 0.35f, win.Width * 0.16f, win.Height * 0.07f, cloud);
        }

        // The frame and its bars come after the view, so they cross in front of the sky, moon and
        // cloud.
        canvas.DrawRoundRect(win, w * 0.01f, w * 0.01f, frame);
        canvas.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, frame);
        canvas.DrawLine(win.Left, win.MidY, win.Right, win.MidY, frame);

        var floor = night ? new SKColor(0x6a, 0x55, 0x70) : new SKColor(0xd3, 0x9a, 0x62);
        using var floorPaint = new SKPaint { Color = floor };
        canvas.DrawRect(0, floorY, w, h - floorY, floorPaint);
        using var board = new SKPaint { Color = Colors.Mix(floor, SKColors.Black, 0.12f), StrokeWidth = h * 0.003f };
        // Runs from 0.76h in steps of 0.07h, which gives four board lines, the last at 0.97h.
        for (var y = floorY + h * 0.06f; y < h; y += h * 0.07f)
        {
            canvas.DrawLine(0, y, w, y, board);
        }

        using var skirting = new SKPaint { Color = SKColors.White };
        // Spans 0.685h to 0.705h and is painted last to cover the seam between wall and floor.
        canvas.DrawRect(0, floorY - h * 0.015f, w, h * 0.02f, skirting);
    }

    /// <summary>
    /// Stands on ground with its roof tip exactly height above it, centred on cx. The body takes
    /// the lower 0.62 of the height, and the roof overhangs it by 0.08 of the width on each side.
    /// </summary>
    private static void Barn(SKCanvas canvas, float cx, float ground, float height)
    {
        var wdt = height * 0.9f;
        using var red = new SKPaint { Color = new SKColor(0xc9, 0x44, 0x3a), IsAntialias = true };
        using var roof = new SKPaint { Color = new SKColor(0x8a, 0x3b, 0x32), IsAntialias = true };
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = height * 0.025f };
        var body = new SKRect(cx - wdt / 2, ground - height * 0.62f, cx + wdt / 2, ground);
        canvas.DrawRect(body, red);
        using var path = new SKPathBuilder();
        path.MoveTo(cx - wdt * 0.58f, body.Top);
        path.LineTo(cx, ground - height);
        path.LineTo(cx + wdt * 0.58f, body.Top);
        path.Close();
        canvas.DrawPath(path, roof);
        var door = new SKRect(cx - wdt * 0.2f, ground - height * 0.38f, cx + wdt * 0.2f, ground);
        canvas.DrawRect(door, white);
        canvas.DrawLine(door.Left, door.Top, door.Right, door.Bottom, white);
        canvas.DrawLine(door.Right, door.Top, door.Left, door.Bottom, white);
        canvas.DrawRect(body, white);
        using var loft = new SKPaint { Color = new SKColor(0xff, 0xe0, 0x8a), IsAntialias = true };
        // Reaches from 0.66 to 0.78 of the height, above the body's top at 0.62, so the opening
        // sits within the gable.
        canvas.DrawRect(cx - wdt * 0.09f, ground - height * 0.78f, wdt * 0.18f, height * 0.12f, loft);
    }

    /// <summary>
    /// Takes y as the foot of the posts and height as their full length. Rails are painted first so
    /// that the posts stand in front of them.
    /// </summary>
    private static void Fence(SKCanvas canvas, float w, float y, float height)
    {
        using var wood = new SKPaint { Color = new SKColor(0xf2, 0xe3, 0xc6), IsAntialias = true };
        using var shade = new SKPaint { Color = new SKColor(0xc8, 0xaa, 0x80), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = height * 0.05f };
        canvas.DrawRect(0, y - height * 0.75f, w, height * 0.12f, wood);
        canvas.DrawRect(0, y - height * 0.4f, w, height * 0.12f, wood);
        for (var x = height * 0.3f; x < w; x += height * 1.1f)
        {
            var post = new SKRect(x, y - height, x + height * 0.22f, y);
            canvas.DrawRect(post, wood);
            canvas.DrawRect(post, shade);
        }
    }

    private static void MoonGround(SKCanvas canvas, float w, float h, Random rng)
    {
        using var ground = new SKPaint { Color = new SKColor(0xe4, 0xe0, 0xd4), IsAntialias = true };
        using var path = new SKPathBuilder();
        path.MoveTo(0, h * 0.68f);
        path.CubicTo(w * 0.3f, h * 0.6f, w * 0.7f, h * 0.62f, w, h * 0.7f);
        path.LineTo(w, h);
        path.LineTo(0, h);
        path.Close();
        canvas.DrawPath(path, ground);
        using var crater = new SKPaint { Color = new SKColor(0xc8, 0xc2, 0xb4), IsAntialias = true };
        // Centres fall between 0.72h and 0.97h, below the ground edge, which dips no lower than
        // 0.7h, so no crater is centred on the sky. Flattening to 0.4 of the width makes them look
        // seen at a slant.
        for (var i = 0; i < 9; i++)
        {
            var x = (float)rng.NextDouble() * w;
            var y = h * (0.72f + (float)rng.NextDouble() * 0.25f);
            var r = w * (0.02f + (float)rng.NextDouble() * 0.04f);
            canvas.DrawOval(x, y, r, r * 0.4f, crater);
        }
    }
}

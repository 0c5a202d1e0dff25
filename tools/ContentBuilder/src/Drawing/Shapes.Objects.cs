/*
 * Draws furniture, plants and effects as layers of simple filled shapes, where later fills cover
 * earlier ones and so the order of calls matters. Most methods take pixel positions, with bottom
 * as the ground line; y grows downwards, so heights are subtracted from it. Leaves and Flowers
 * instead take the whole item and turn its fractions into pixels themselves. Variation comes from
 * the Random passed in, so changing how many numbers a shape draws also alters later shapes that
 * share it.
 */
using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>Shapes for things on the ground and in rooms: furniture, plants, kites, light beams.</summary>
internal static partial class Shapes
{
    /// <summary>
    /// Size is the height of the headboard on the left; the bed is 1.9 times as wide, and the
    /// footboard reaches 0.7 of the height.
    /// </summary>
    private static void Bed(SKCanvas canvas, float cx, float bottom, float size, SKColor blanket)
    {
        var width = size * 1.9f;
        using var wood = Fill(new SKColor(0xa8, 0x6b, 0x43));
        canvas.DrawRoundRect(cx - width / 2, bottom - size, size * 0.14f, size, size * 0.05f, size * 0.05f, wood);
        canvas.DrawRoundRect(cx + width / 2 - size * 0.14f, bottom - size * 0.7f, size * 0.14f, size * 0.7f, size * 0.05f, size * 0.05f, wood);
        canvas.DrawRect(cx - width / 2, bottom - size * 0.35f, width, size * 0.18f, wood);
        using var sheet = Fill(SKColors.White);
        // The sheet fits between the two boards, each 0.14 of size wide: at size 100 the bed is
        // 190 wide and the sheet 162.
        canvas.DrawRoundRect(cx - width / 2 + size * 0.14f, bottom - size * 0.55f, width - size * 0.28f, size * 0.22f, size * 0.06f, size * 0.06f, sheet);
        using var pillow = Fill(new SKColor(0xfd, 0xf3, 0xe0));
        canvas.DrawOval(cx - width * 0.32f, bottom - size * 0.58f, size * 0.22f, size * 0.1f, pillow);
        using var cover = Fill(blanket);
        // The cover starts just right of the pillow and stops just short of the footboard: at size
        // 100 it runs from 34.2 left of the centre to 79.8 right, and the footboard begins at 81.
        canvas.DrawRoundRect(cx - width * 0.18f, bottom - size * 0.6f, width * 0.6f, size * 0.3f, size * 0.08f, size * 0.08f, cover);
    }

    /// <summary>
    /// Size is the height of the sail alone. The tail hangs on to 1.3 times size below cy, so leave
    /// room for it under the kite.
    /// </summary>
    private static void Kite(SKCanvas canvas, float cx, float cy, float size, SKColor color, Random rng)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(cx, cy - size * 0.5f);
        path.LineTo(cx + size * 0.32f, cy - size * 0.1f);
        path.LineTo(cx, cy + size * 0.5f);
        path.LineTo(cx - size * 0.32f, cy - size * 0.1f);
        path.Close();
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
        using var line = new SKPaint { Color = new SKColor(0xff, 0xff, 0xff, 0xc0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.02f };
        canvas.DrawLine(cx, cy - size * 0.5f, cx, cy + size * 0.5f, line);
        canvas.DrawLine(cx - size * 0.32f, cy - size * 0.1f, cx + size * 0.32f, cy - size * 0.1f, line);
        using var tail = new SKPaint { Color = new SKColor(0x6a, 0x4c, 0x3c), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.015f };
        using var tailPath = new SKPathBuilder();
        tailPath.MoveTo(cx, cy + size * 0.5f);
        tailPath.CubicTo(cx - size * 0.3f, cy + size * 0.8f, cx + size * 0.3f, cy + size, cx - size * 0.1f, cy + size * 1.3f);
        canvas.DrawPath(tailPath, tail);
        SKColor[] bows = [new(0xf8, 0xd6, 0x4e), new(0x5a, 0xa8, 0xe0), new(0xef, 0x5b, 0x5b)];
        for (var i = 0; i < 3; i++)
        {
            // The bows sit at 0.65, 0.87 and 1.09 of size below the centre, which is along the
            // tail, and the sine shifts them sideways to suggest its curve.
            var t = 0.65f + i * 0.22f;
            // Each bow draws its own random offset, so two bows can share a colour: bow 0 with
            // offset 1 and bow 1 with offset 0 both use entry 1.
            using var bow = Fill(bows[(i + rng.Next(3)) % 3]);
            canvas.DrawOval(cx + MathF.Sin(i * 2.1f) * size * 0.1f, cy + size * t, size * 0.07f, size * 0.035f, bow);
        }
    }

    private static void Lamp(SKCanvas canvas, float cx, float bottom, float size, SKColor shade)
    {
        // The glow is painted first so that it lies behind the stand and the shade.
        using var glow = new SKPaint { Color = new SKColor(0xff, 0xe8, 0x9a, 0x50), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.15f) };
        canvas.DrawCircle(cx, bottom - size * 0.75f, size * 0.45f, glow);
        using var stand = Fill(new SKColor(0x8a, 0x6a, 0x4a));
        canvas.DrawRect(cx - size * 0.03f, bottom - size * 0.65f, size * 0.06f, size * 0.6f, stand);
        canvas.DrawOval(cx, bottom - size * 0.03f, size * 0.15f, size * 0.04f, stand);
        using var path = new SKPathBuilder();
        // The shade widens from 0.24 of size at the top to 0.44 at its lower edge, which meets the
        // top of the stand at 0.65 of size.
        path.MoveTo(cx - size * 0.12f, bottom - size);
        path.LineTo(cx + size * 0.12f, bottom - size);
        path.LineTo(cx + size * 0.22f, bottom - size * 0.65f);
        path.LineTo(cx - size * 0.22f, bottom - size * 0.65f);
        path.Close();
        using var shadePaint = Fill(shade);
        canvas.DrawPath(path, shadePaint);
    }

    private static void Table(SKCanvas canvas, float cx, float bottom, float width, float height, SKColor wood)
    {
        using var paint = Fill(wood);
        canvas.DrawRoundRect(cx - width / 2, bottom - height, width, height * 0.12f, height * 0.03f, height * 0.03f, paint);
        // The legs are a darker mix of the table's own colour, so they stand out from the top
        // whatever wood is passed in.
        using var legs = Fill(Colors.Mix(wood, SKColors.Black, 0.15f));
        canvas.DrawRect(cx - width * 0.44f, bottom - height * 0.9f, width * 0.05f, height * 0.9f, legs);
        // DrawRect takes a left edge, so 0.39 plus the leg's width of 0.05 ends at 0.44 and
        // mirrors the left leg.
        canvas.DrawRect(cx + width * 0.39f, bottom - height * 0.9f, width * 0.05f, height * 0.9f, legs);
    }

    private static void Shelf(SKCanvas canvas, float cx, float bottom, float width, float height, Random rng)
    {
        using var wood = Fill(new SKColor(0xa0, 0x6a, 0x42));
        canvas.DrawRect(cx - width / 2, bottom - height * 0.08f, width, height * 0.08f, wood);
        SKColor[] spines = [new(0xe0, 0x5a, 0x4a), new(0x4a, 0x8a, 0xd0), new(0xf0, 0xb8, 0x3a), new(0x5a, 0xa8, 0x5a), new(0x9a, 0x6a, 0xc0)];
        // The loop has no step of its own; x moves by each book's random width plus a small gap.
        // Books take 4% to 7% of the shelf's width, which makes roughly 12 to 20 of them.
        for (var x = cx - width * 0.46f; x < cx + width * 0.44f;)
        {
            var bw = width * (0.04f + (float)rng.NextDouble() * 0.03f);
            // Books are 0.6 to 0.9 of the height and stand on a board of 0.08, so the tallest
            // stays just under the full height.
            var bh = height * (0.6f + (float)rng.NextDouble() * 0.3f);
            using var book = Fill(spines[rng.Next(spines.Length)]);
            canvas.DrawRect(x, bottom - height * 0.08f - bh, bw, bh, book);
            x += bw + width * 0.005f;
        }
    }

    /// <summary>A cone of light from (x, y): <paramref name="length"/> long, <paramref name="spread"/> wide at its end, pointing at <paramref name="angle"/> degrees (0 = right).</summary>
    private static void Beam(SKCanvas canvas, float x, float y, float length, float spread, float angle, SKColor color)
    {
        // Because y grows downwards, positive angles turn clockwise on the picture: 90 points
        // straight down.
        var a = angle * MathF.PI / 180;
        var ex = x + MathF.Cos(a) * length;
        var ey = y + MathF.Sin(a) * length;
        // This is half the spread at right angles to the beam. From (0, 0) with angle 90, length
        // 100 and spread 40, the end is (0, 100) and the far corners are (-20, 100) and (20, 100).
        var nx = -MathF.Sin(a) * spread / 2;
        var ny = MathF.Cos(a) * spread / 2;
        using var path = new SKPathBuilder();
        path.MoveTo(x, y);
        path.LineTo(ex + nx, ey + ny);
        path.LineTo(ex - nx, ey - ny);
        path.Close();
        // WithAlpha replaces the colour's own alpha, so a beam fades from 0xc0 at its source to
        // nothing at its end whatever alpha was passed in.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(x, y), new SKPoint(ex, ey), [color.WithAlpha(0xc0), color.WithAlpha(0x00)], null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    private static void Notes(SKCanvas canvas, float cx, float bottom, float size, SKColor color)
    {
        using var paint = Fill(color);
        using var stroke = new SKPaint { Color = color, IsAntialias = true, StrokeWidth = size * 0.05f };
        for (var i = 0; i < 3; i++)
        {
            var x = cx + (i - 1) * size * 0.4f;
            // The remainder is taken first, so the middle note is raised by 0.3 of size and the
            // outer two stay on the ground line.
            var y = bottom - i % 2 * size * 0.3f;
            canvas.DrawOval(x, y, size * 0.12f, size * 0.09f, paint);
            // The stem stands at 0.11 of size, just inside the head's radius of 0.12, so the two
            // join without a gap.
            canvas.DrawLine(x + size * 0.11f, y, x + size * 0.11f, y - size * 0.5f, stroke);
            canvas.DrawLine(x + size * 0.11f, y - size * 0.5f, x + size * 0.25f, y - size * 0.4f, stroke);
        }
    }

    private static void Splash(SKCanvas canvas, float cx, float bottom, float size)
    {
        using var paint = Fill(new SKColor(0x9f, 0xdc, 0xf5, 0xe0));
        for (var i = 0; i < 7; i++)
        {
            // Seven drops go from 180 to 360 degrees in steps of 30. The sine is zero or negative
            // there, so they form an arch above the ground line, with drop 3 at the top, 0.7 of
            // size up.
            var a = MathF.PI + i * MathF.PI / 6;
            canvas.DrawCircle(cx + MathF.Cos(a) * size * 0.5f, bottom + MathF.Sin(a) * size * 0.7f, size * 0.07f, paint);
        }

        canvas.DrawOval(cx, bottom, size * 0.6f, size * 0.12f, paint);
    }

    /// <summary>
    /// The item's X is the middle of the area, W its full width, Y its lower edge and H its height:
    /// X 0.5 and W 0.4 scatter leaves from 0.3 to 0.7 of the scene. A Count of zero draws none.
    /// </summary>
    private static void Leaves(SKCanvas canvas, ArtItem item, float w, float h, Random rng)
    {
        SKColor[] colors = [new(0xe8, 0x8a, 0x3a), new(0xd9, 0x5b, 0x3a), new(0xf0, 0xc0, 0x4a), new(0x8a, 0xb8, 0x4a)];
        for (var i = 0; i < item.Count; i++)
        {
            var x = (item.X - item.W / 2 + (float)rng.NextDouble() * item.W) * w;
            var y = (item.Y - (float)rng.NextDouble() * item.H) * h;
            var s = w * 0.02f;
            // Each leaf turns around its own centre, and Restore undoes the turn so that the
            // angles do not add up from leaf to leaf.
            canvas.Save();
            canvas.RotateDegrees(rng.Next(360), x, y);
            using var paint = Fill(colors[rng.Next(colors.Length)]);
            canvas.DrawOval(x, y, s, s * 0.5f, paint);
            canvas.Restore();
        }
    }

    private static void Flowers(SKCanvas canvas, ArtItem item, float w, float h, Random rng)
    {
        // Without a colour each flower picks one of four; a given colour applies to all of them. A
        // blank string gives pink, and malformed text throws.
        SKColor[] petals = item.Color is null ? [new(0xf5, 0x6f, 0x8f), new(0xff, 0xd3, 0x4a), new(0xb4, 0x8c, 0xe8), new(0xff, 0xff, 0xff)] : [Colors.Parse(item.Color, SKColors.Pink)];
        using var stem = new SKPaint { Color = new SKColor(0x4c, 0x9a, 0x44), IsAntialias = true, StrokeWidth = w * 0.005f };
        for (var i = 0; i < item.Count; i++)
        {
            var x = (item.X - item.W / 2 + (float)rng.NextDouble() * item.W) * w;
            var y = (item.Y - (float)rng.NextDouble() * 0.05f) * h;
            // Here H sets the height of a flower, not of the area: H 0.1 in a scene 1200 px high
            // gives 84 to 144 px. The feet are spread over a fixed 5% of the scene's height.
            var s = item.H * h * (0.7f + (float)rng.NextDouble() * 0.5f);
            canvas.DrawLine(x, y, x, y - s, stem);
            using var petal = Fill(petals[rng.Next(petals.Length)]);
            for (var k = 0; k < 5; k++)
            {
                // Five petals sit 72 degrees apart around the tip of the stem. They leave a small
                // gap in the middle, which the heart drawn last covers.
                var a = k * MathF.PI * 2 / 5;
                canvas.DrawCircle(x + MathF.Cos(a) * s * 0.22f, y - s + MathF.Sin(a) * s * 0.22f, s * 0.16f, petal);
            }

            using var heart = Fill(Colors.Sun);
            canvas.DrawCircle(x, y - s, s * 0.12f, heart);
        }
    }

    /// <summary>
    /// Two side circles rest on the ground line and a larger one fills the space between and above
    /// them. The bush is about 1.38 times size wide and 0.95 high.
    /// </summary>
    private static void Bush(SKCanvas canvas, float cx, float bottom, float size, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawCircle(cx - size * 0.35f, bottom - size * 0.35f, size * 0.35f, paint);
        canvas.DrawCircle(cx + size * 0.35f, bottom - size * 0.33f, size * 0.33f, paint);
        canvas.DrawCircle(cx, bottom - size * 0.5f, size * 0.45f, paint);
        // The highlight is mixed from the bush's own colour and drawn last, up and to the left, so
        // it suits any colour passed in.
        using var light = Fill(Colors.Mix(color, SKColors.White, 0.2f));
        canvas.DrawCircle(cx - size * 0.1f, bottom - size * 0.65f, size * 0.15f, light);
    }
}

using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>
/// A hot-air balloon and the countryside seen from it, in the figures' flat outlined style: farmhouses,
/// a grazing cow, and hoofprints left in the dew.
/// </summary>
internal static partial class Shapes
{
    // The basket, as fractions of the balloon's height: half its width, and its rim above the bottom.
    private const float BasketHalf = 0.12f;
    private const float BasketRim = 0.13f;

    /// <summary>
    /// A round orange balloon with curved gores, a marigold flower on its side, ropes down to a wicker basket,
    /// and the burner under its mouth; <paramref name="lit"/> adds the burner's flame.
    /// </summary>
    private static void Balloon(SKCanvas canvas, float cx, float bottom, float size, SKColor color, bool lit)
    {
        var s = size;
        var stroke = s * 0.009f;
        var radius = s * 0.34f;
        var middle = bottom - s + radius;
        var mouthY = bottom - s * 0.3f;
        var mouthHalf = s * 0.075f;
        using var envelope = new SKPathBuilder();
        envelope.MoveTo(cx - mouthHalf, mouthY);
        envelope.CubicTo(cx - mouthHalf - s * 0.05f, mouthY - s * 0.08f, cx - radius, middle + radius * 0.55f, cx - radius, middle);
        envelope.ArcTo(new SKRect(cx - radius, middle - radius, cx + radius, middle + radius), 180, 180, false);
        envelope.CubicTo(cx + radius, middle + radius * 0.55f, cx + mouthHalf + s * 0.05f, mouthY - s * 0.08f, cx + mouthHalf, mouthY);
        envelope.Close();
        using var shape = envelope.Detach();

        // Ropes from the mouth down to the corners of the basket.
        var rim = bottom - s * BasketRim;
        using (var ropes = Line(stroke * 0.8f))
        {
            canvas.DrawLine(cx - mouthHalf * 0.9f, mouthY + s * 0.04f, cx - s * BasketHalf * 0.92f, rim, ropes);
            canvas.DrawLine(cx + mouthHalf * 0.9f, mouthY + s * 0.04f, cx + s * BasketHalf * 0.92f, rim, ropes);
            canvas.DrawLine(cx - mouthHalf * 0.35f, mouthY + s * 0.04f, cx - s * BasketHalf * 0.35f, rim, ropes);
            canvas.DrawLine(cx + mouthHalf * 0.35f, mouthY + s * 0.04f, cx + s * BasketHalf * 0.35f, rim, ropes);
        }

        // The burner hangs under the mouth; lit, a flame roars up into the balloon.
        if (lit)
        {
            using var glow = new SKPaint { Color = new SKColor(0xff, 0xd0, 0x50, 0x90), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.03f) };
            canvas.DrawCircle(cx, mouthY, s * 0.07f, glow);
        }

        Outlined(canvas, p => canvas.DrawRoundRect(cx - s * 0.032f, mouthY + s * 0.03f, s * 0.064f, s * 0.03f, s * 0.008f, s * 0.008f, p), new SKColor(0x9a, 0xa0, 0xa8), stroke);

        // Gores: nested ellipses in two shades make curved stripes, with a seam line on each edge.
        var deep = Colors.Mix(color, new SKColor(0xc0, 0x30, 0x10), 0.35f);
        Outlined(canvas, p => canvas.DrawPath(shape, p), deep, stroke);
        canvas.Save();
        canvas.ClipPath(shape);
        var height = mouthY - (bottom - s);
        var gy = bottom - s + height / 2;
        using (var seam = Line(stroke * 0.6f))
        {
            seam.Color = Colors.Mix(deep, Outline, 0.35f);
            foreach (var (k, i) in new[] { 0.8f, 0.58f, 0.34f, 0.1f }.Select((k, i) => (k, i)))
            {
                using var gore = Fill(i % 2 == 0 ? color : deep);
                var rect = new SKRect(cx - radius * k, bottom - s - s * 0.02f, cx + radius * k, mouthY + s * 0.02f);
                canvas.DrawOval(rect, gore);
                canvas.DrawOval(rect, seam);
            }
        }

        // A band round the middle with the balloon's flower on it.
        using (var band = Fill(new SKColor(0xff, 0xd3, 0x4a)))
        {
            canvas.DrawRect(cx - radius, middle + radius * 0.3f, radius * 2, s * 0.05f, band);
            using var edge = Line(stroke);
            canvas.DrawLine(cx - radius, middle + radius * 0.3f, cx + radius, middle + radius * 0.3f, edge);
            canvas.DrawLine(cx - radius, middle + radius * 0.3f + s * 0.05f, cx + radius, middle + radius * 0.3f + s * 0.05f, edge);
        }

        canvas.Restore();
        Marigold(canvas, cx, middle - radius * 0.2f, s * 0.11f, stroke);
        // A darker cap crowns the top.
        canvas.Save();
        canvas.ClipPath(shape);
        Outlined(canvas, p => canvas.DrawOval(cx, bottom - s, radius * 0.32f, s * 0.05f, p), deep, stroke);
        canvas.Restore();
        using (var edge = Line(stroke))
        {
            canvas.DrawPath(shape, edge);
        }

        if (lit)
        {
            using var flame = new SKPathBuilder();
            flame.MoveTo(cx - s * 0.03f, mouthY + s * 0.03f);
            flame.QuadTo(cx - s * 0.05f, mouthY - s * 0.05f, cx, mouthY - s * 0.12f);
            flame.QuadTo(cx + s * 0.05f, mouthY - s * 0.05f, cx + s * 0.03f, mouthY + s * 0.03f);
            flame.Close();
            using var flamePath = flame.Detach();
            Outlined(canvas, p => canvas.DrawPath(flamePath, p), new SKColor(0xff, 0xa8, 0x2a), stroke * 0.8f);
            using var core = Fill(new SKColor(0xff, 0xf0, 0x9a));
            canvas.DrawOval(cx, mouthY - s * 0.01f, s * 0.014f, s * 0.035f, core);
        }

        BalloonBasket(canvas, cx, bottom, size);
    }

    /// <summary>A flower of the marigold's orange and yellow rings of petals, as the balloon's badge.</summary>
    private static void Marigold(SKCanvas canvas, float cx, float cy, float r, float stroke)
    {
        for (var ring = 0; ring < 2; ring++)
        {
            var petals = ring == 0 ? 10 : 8;
            var reach = ring == 0 ? r : r * 0.68f;
            var petalColor = ring == 0 ? new SKColor(0xff, 0xe0, 0x5a) : new SKColor(0xff, 0xb2, 0x2c);
            for (var i = 0; i < petals; i++)
            {
                var a = (i + ring * 0.5f) * MathF.PI * 2 / petals;
                var px = cx + MathF.Cos(a) * reach * 0.62f;
                var py = cy + MathF.Sin(a) * reach * 0.62f;
                Outlined(canvas, p => canvas.DrawCircle(px, py, reach * 0.36f, p), petalColor, stroke * 0.7f);
            }
        }

        Outlined(canvas, p => canvas.DrawCircle(cx, cy, r * 0.3f, p), new SKColor(0xb0, 0x5a, 0x1c), stroke * 0.7f);
    }

    /// <summary>
    /// The wicker basket of <see cref="Balloon"/> alone, drawn again over passengers placed in it so that they
    /// stand inside it, showing from the shoulders up.
    /// </summary>
    private static void BalloonBasket(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.009f;
        var half = s * BasketHalf;
        var rim = bottom - s * BasketRim;
        var wicker = new SKColor(0xc8, 0x8a, 0x48);
        using (var body = Closed(new SKPoint(cx - half, rim), new SKPoint(cx + half, rim), new SKPoint(cx + half * 0.86f, bottom), new SKPoint(cx - half * 0.86f, bottom)))
        {
            Outlined(canvas, p => canvas.DrawPath(body, p), wicker, stroke);
            canvas.Save();
            canvas.ClipPath(body);
            using var weave = Line(stroke * 0.6f);
            weave.Color = Colors.Mix(wicker, Outline, 0.4f);
            for (var i = 1; i < 4; i++)
            {
                var y = rim + (bottom - rim) * i / 4f;
                canvas.DrawLine(cx - half, y, cx + half, y, weave);
            }

            for (var i = -4; i <= 4; i++)
            {
                canvas.DrawLine(cx + half * i / 4.5f, rim, cx + half * 0.86f * i / 4.5f, bottom, weave);
            }

            canvas.Restore();
        }

        Outlined(canvas, p => canvas.DrawRoundRect(cx - half * 1.06f, rim - s * 0.012f, half * 2.12f, s * 0.024f, s * 0.01f, s * 0.01f, p), Colors.Mix(wicker, Outline, 0.25f), stroke);
    }

    /// <summary>A little farmhouse as seen from high up: cream walls, a roof in <paramref name="roof"/>, a chimney, windows and a door.</summary>
    private static void Farmhouse(SKCanvas canvas, float cx, float bottom, float size, SKColor roof)
    {
        var s = size;
        var stroke = s * 0.035f;
        var half = s * 0.5f;
        Outlined(canvas, p => canvas.DrawRect(cx + half * 0.35f, bottom - s * 1.0f, s * 0.12f, s * 0.3f, p), new SKColor(0xb0, 0x5a, 0x40), stroke);
        Outlined(canvas, p => canvas.DrawRect(cx - half * 0.85f, bottom - s * 0.55f, half * 1.7f, s * 0.55f, p), new SKColor(0xfb, 0xf1, 0xd6), stroke);
        using (var top = Closed(new SKPoint(cx - half, bottom - s * 0.52f), new SKPoint(cx, bottom - s * 0.95f), new SKPoint(cx + half, bottom - s * 0.52f)))
        {
            Outlined(canvas, p => canvas.DrawPath(top, p), roof, stroke);
        }

        Outlined(canvas, p => canvas.DrawRect(cx - s * 0.08f, bottom - s * 0.3f, s * 0.16f, s * 0.3f, p), new SKColor(0x6b, 0x4a, 0x32), stroke * 0.8f);
        foreach (var x in new[] { -0.28f, 0.28f })
        {
            Outlined(canvas, p => canvas.DrawRect(cx + x * s - s * 0.07f, bottom - s * 0.42f, s * 0.14f, s * 0.13f, p), new SKColor(0x7f, 0xc6, 0xea), stroke * 0.8f);
        }
    }

    /// <summary>A brown cow grazing, facing right, her head down in the grass: plain brown with a pale muzzle and little horns.</summary>
    private static void GrazingCow(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.04f;
        var coat = new SKColor(0x7a, 0x4a, 0x2c);
        var legs = Colors.Mix(coat, Outline, 0.25f);
        foreach (var x in new[] { -0.38f, -0.26f, 0.22f, 0.34f })
        {
            Limb(canvas, s * 0.08f, legs, stroke * 0.7f, new SKPoint(cx + x * s, bottom - s * 0.4f), new SKPoint(cx + x * s, bottom - s * 0.02f));
        }

        // The tail hangs from the rump.
        Limb(canvas, s * 0.025f, legs, stroke * 0.5f, new SKPoint(cx - s * 0.48f, bottom - s * 0.68f), new SKPoint(cx - s * 0.56f, bottom - s * 0.3f));
        Outlined(canvas, p => canvas.DrawRoundRect(cx - s * 0.5f, bottom - s * 0.8f, s * 0.9f, s * 0.44f, s * 0.2f, s * 0.2f, p), coat, stroke);
        // The neck slopes down to the head, low by the grass.
        Limb(canvas, s * 0.2f, coat, stroke, new SKPoint(cx + s * 0.3f, bottom - s * 0.62f), new SKPoint(cx + s * 0.55f, bottom - s * 0.3f));
        using (var horns = Line(stroke))
        {
            horns.Color = new SKColor(0xf4, 0xe8, 0xd0);
            canvas.DrawLine(cx + s * 0.52f, bottom - s * 0.42f, cx + s * 0.46f, bottom - s * 0.5f, horns);
        }

        Outlined(canvas, p => canvas.DrawOval(cx + s * 0.62f, bottom - s * 0.24f, s * 0.13f, s * 0.16f, p), coat, stroke);
        Outlined(canvas, p => canvas.DrawOval(cx + s * 0.66f, bottom - s * 0.13f, s * 0.1f, s * 0.07f, p), new SKColor(0xe8, 0xb4, 0x9a), stroke);
        Outlined(canvas, p => canvas.DrawOval(cx + s * 0.48f, bottom - s * 0.36f, s * 0.08f, s * 0.04f, p), coat, stroke * 0.8f);
        using var ink = Fill(Outline);
        canvas.DrawCircle(cx + s * 0.64f, bottom - s * 0.3f, s * 0.03f, ink);
    }

    /// <summary>
    /// A trail through dewy grass along <c>points</c> (x, y pairs): a pale silver band, <c>h</c> wide, with
    /// <c>count</c> pairs of dark hoofprints pressed into it.
    /// </summary>
    private static void Tracks(SKCanvas canvas, ArtItem item, float w, float h, SKColor dark)
    {
        if (item.Points.Count < 4)
        {
            return;
        }

        var points = Enumerable.Range(0, item.Points.Count / 2).Select(i => new SKPoint(item.Points[2 * i] * w, item.Points[2 * i + 1] * h)).ToList();
        using (var path = new SKPathBuilder())
        {
            path.MoveTo(points[0]);
            foreach (var point in points.Skip(1))
            {
                path.LineTo(point);
            }

            using var trail = path.Detach();
            using var dew = new SKPaint { Color = new SKColor(0xe8, 0xf2, 0xea, 0xa0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = item.H * h, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, PathEffect = SKPathEffect.CreateCorner(item.H * h) };
            canvas.DrawPath(trail, dew);
        }

        // Prints spaced evenly along the trail, stepping left and right of its middle.
        var lengths = points.Zip(points.Skip(1), (a, b) => SKPoint.Distance(a, b)).ToList();
        var total = lengths.Sum();
        var count = Math.Max(item.Count, 2);
        using var ink = Fill(dark);
        var print = item.H * h * 0.19f;
        for (var i = 0; i < count; i++)
        {
            var along = total * (i + 0.5f) / count;
            var segment = 0;
            while (segment < lengths.Count - 1 && along > lengths[segment])
            {
                along -= lengths[segment];
                segment++;
            }

            var a = points[segment];
            var b = points[segment + 1];
            var t = lengths[segment] > 0 ? along / lengths[segment] : 0;
            var dx = (b.X - a.X) / Math.Max(lengths[segment], 1);
            var dy = (b.Y - a.Y) / Math.Max(lengths[segment], 1);
            var side = (i % 2 == 0 ? 1 : -1) * item.H * h * 0.2f;
            var x = a.X + (b.X - a.X) * t - dy * side;
            var y = a.Y + (b.Y - a.Y) * t + dx * side;
            // A cloven hoof: two small ovals side by side.
            var angle = MathF.Atan2(dy, dx) * 180 / MathF.PI;
            canvas.Save();
            canvas.RotateDegrees(angle, x, y);
            canvas.DrawOval(x, y - print * 0.55f, print, print * 0.45f, ink);
            canvas.DrawOval(x, y + print * 0.55f, print, print * 0.45f, ink);
            canvas.Restore();
        }
    }
}

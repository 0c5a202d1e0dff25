/*
 * Draws cartoon figures straight onto an SKCanvas, from a lighthouse to farm animals. Almost all
 * of them take a centre x, a bottom edge and a size, and place each part at a fraction of that
 * size, so a figure scales as a whole; y grows downwards, so "bottom - s * 0.5f" is half a size
 * above the ground. Parts are painted back to front, and the order of the calls decides what hides
 * what. Outlined and Line give the figures their common look, with Outline as the shared dark
 * colour. No state is kept between calls, and canvas rotations are undone before the next part.
 */
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>
/// Figures the builder draws itself where no clip art shows what a story needs: flat colours with a
/// soft dark outline, like cartoon clip art. Each is placed by its centre and its bottom edge.
/// </summary>
internal static partial class Shapes
{
    /// <summary>
    /// Besides being the colour of strokes, this is the fill for pupils, noses and other small dark
    /// details, so changing it shifts the look of every figure that uses it.
    /// </summary>
    private static readonly SKColor Outline = new(0x3b, 0x2a, 0x20);

    /// <summary>
    /// Makes a new paint on each call, which the caller owns and must dispose. Callers go on to
    /// change its Color, StrokeWidth or PathEffect, so a shared instance would carry one figure's
    /// settings into the next. The round cap adds half the width beyond each end of an open line,
    /// which matters where a thick line stands for a leg or an arm.
    /// </summary>
    private static SKPaint Line(float width) => new() { Color = Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    /// <summary>
    /// Runs the draw callback twice, first with a fill paint and then with a stroke paint, so the
    /// callback must draw the same geometry both times and must not keep the paint, which is
    /// disposed on return. Captured loop values are read during the call itself, not later.
    /// </summary>
    private static void Outlined(SKCanvas canvas, Action<SKPaint> draw, SKColor color, float width)
    {
        using var fill = Fill(color);
        draw(fill);
        // The stroke comes second because it is centred on the edge: half its width lies over the
        // fill. In the other order the fill would hide that inner half and leave the line thinner.
        using var line = Line(width);
        draw(line);
    }

    /// <summary>A lighthouse on its rock; the lamp shines when <paramref name="lit"/>, and is a dark window when not.</summary>
    private static void Lighthouse(SKCanvas canvas, float cx, float bottom, float size, bool lit)
    {
        // Heights stack up from the bottom: rock, tower from 0.08 to 0.72 of the size, lamp room
        // to 0.85 and roof tip at 0.93, so the whole figure stays a little under its nominal size.
        var s = size;
        var stroke = s * 0.008f;
        Outlined(canvas, p => canvas.DrawOval(cx, bottom - s * 0.05f, s * 0.2f, s * 0.06f, p), new SKColor(0x8c, 0x85, 0x7c), stroke);
        // The tower narrows upwards, in red and white bands.
        var baseHalf = s * 0.1f;
        // Half the tower's width at its top, against 0.1 at its foot; Half below blends between
        // the two.
        var topHalf = s * 0.065f;
        var towerBottom = bottom - s * 0.08f;
        var towerTop = bottom - s * 0.72f;
        // Builds the slice of tower between two heights as a path that the caller must dispose.
        // The bands and the full outline all come from here, so their slanted sides line up
        // exactly.
        SKPath Band(float from, float to)
        {
            // Linear blend from baseHalf at the foot to topHalf at the top. With s = 100 and
            // bottom = 100 the tower runs from y = 92 to y = 28, so Half(92) = 10, Half(76) = 10 -
            // 3.5 * 16 / 64 = 9.125 and Half(28) = 6.5.
            float Half(float y) => baseHalf + (topHalf - baseHalf) * (towerBottom - y) / (towerBottom - towerTop);
            using var b = new SKPathBuilder();
            b.MoveTo(cx - Half(from), from);
            b.LineTo(cx + Half(from), from);
            b.LineTo(cx + Half(to), to);
            b.LineTo(cx - Half(to), to);
            b.Close();
            return b.Detach();
        }

        // Four equal bands from the ground up, red for even i and white for odd, which makes the
        // foot red and the top white. They are only filled here; outlining each one would put a
        // dark line across the tower at every colour change.
        for (var i = 0; i < 4; i++)
        {
            var from = towerBottom - (towerBottom - towerTop) * i / 4f;
            var to = towerBottom - (towerBottom - towerTop) * (i + 1) / 4f;
            using var band = Band(from, to);
            using var paint = Fill(i % 2 == 0 ? new SKColor(0xd9, 0x4a, 0x3d) : new SKColor(0xfb, 0xf7, 0xef));
            canvas.DrawPath(band, paint);
        }

        // One outline round the whole tower, drawn after the bands so that their fills don't cover
        // its inner half.
        using (var tower = Band(towerBottom, towerTop))
        using (var line = Line(stroke))
        {
            canvas.DrawPath(tower, line);
        }

        // The corner radius is half the door's width, which turns its top into a full arch.
        Outlined(canvas, p => canvas.DrawRoundRect(cx - s * 0.03f, towerBottom - s * 0.1f, s * 0.06f, s * 0.1f, s * 0.03f, s * 0.03f, p), new SKColor(0x6b, 0x4a, 0x32), stroke);
        // Gallery, lamp room and roof.
        Outlined(canvas, p => canvas.DrawRect(cx - s * 0.1f, towerTop - s * 0.02f, s * 0.2f, s * 0.03f, p), new SKColor(0x3d, 0x3d, 0x48), stroke);
        // The lamp room is 0.11 high and starts 0.13 above the tower, so its floor meets the top
        // of the gallery, 0.02 above towerTop. Change these three numbers together.
        var lampTop = towerTop - s * 0.13f;
        if (lit)
        {
            // The halo is painted before the lamp room and so shows only around it. Its blur grows
            // with the size, keeping the same softness at any scale.
            using var glow = new SKPaint { Color = new SKColor(0xff, 0xe8, 0x80, 0x90), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.05f) };
            canvas.DrawCircle(cx, towerTop - s * 0.07f, s * 0.14f, glow);
        }

        Outlined(canvas, p => canvas.DrawRect(cx - s * 0.06f, lampTop, s * 0.12f, s * 0.11f, p), lit ? new SKColor(0xff, 0xe0, 0x5a) : new SKColor(0x2a, 0x30, 0x45), stroke);
        using (var bars = Line(stroke * 0.8f))
        {
            canvas.DrawLine(cx, lampTop, cx, lampTop + s * 0.11f, bars);
        }

        // The roof sits on lampTop and is wider than the lamp room, 0.085 against 0.06 to each
        // side, which leaves eaves.
        using var roof = new SKPathBuilder();
        roof.MoveTo(cx - s * 0.085f, lampTop);
        roof.LineTo(cx, lampTop - s * 0.08f);
        roof.LineTo(cx + s * 0.085f, lampTop);
        roof.Close();
        using var roofPath = roof.Detach();
        Outlined(canvas, p => canvas.DrawPath(roofPath, p), new SKColor(0xd9, 0x4a, 0x3d), stroke);
    }

    /// <summary>A bed with someone fast asleep in it: a head in a nightcap on the pillow, a blanket pulled up.</summary>
    private static void Sleeper(SKCanvas canvas, float cx, float bottom, float size, SKColor blanket)
    {
        // The bed goes first, because the head, cap and blanket are all painted on top of it.
        Bed(canvas, cx, bottom, size, blanket);
        // All horizontal places below are fractions of this width, while heights are fractions of
        // size. At size 100 the width is 190, the head is centred 57 left of cx with radius 15,
        // and so ends at cx - 42, just clear of the blanket's left edge at cx - 38.
        var width = size * 1.9f;
        var stroke = size * 0.02f;
        var hx = cx - width * 0.3f;
        var hy = bottom - size * 0.72f;
        var r = size * 0.15f;
        Outlined(canvas, p => canvas.DrawCircle(hx, hy, r, p), new SKColor(0xf2, 0xc4, 0x9b), stroke);
        // A white beard, closed eyes and a nightcap with a bobble.
        Outlined(canvas, p => canvas.DrawOval(hx + r * 0.35f, hy + r * 0.55f, r * 0.6f, r * 0.4f, p), new SKColor(0xf4, 0xf1, 0xea), stroke);
        using (var eye = Line(stroke))
        {
            // Skia measures angles clockwise from the right, so a sweep of 140 degrees starting at
            // 20 passes through the lowest point of the oval. That gives a drooping curve: a shut
            // eyelid here, and a smile wherever the same angles are used on other figures.
            canvas.DrawArc(new SKRect(hx - r * 0.1f, hy - r * 0.25f, hx + r * 0.3f, hy + r * 0.05f), 20, 140, false, eye);
        }

        using var cap = new SKPathBuilder();
        // The first curve runs over the forehead from one side of the brim to the other; the
        // second comes back over the top to the drooping tip, and Close joins the tip to the brim.
        cap.MoveTo(hx - r * 0.95f, hy - r * 0.2f);
        cap.QuadTo(hx, hy - r * 1.5f, hx + r * 0.95f, hy - r * 0.35f);
        cap.QuadTo(hx - r * 0.6f, hy - r * 1.9f, hx - r * 1.7f, hy - r * 0.4f);
        cap.Close();
        using var capPath = cap.Detach();
        Outlined(canvas, p => canvas.DrawPath(capPath, p), new SKColor(0x4e, 0x7f, 0xc9), stroke);
        // The bobble is centred on the end point of the cap's second curve, so the two must move
        // together.
        Outlined(canvas, p => canvas.DrawCircle(hx - r * 1.7f, hy - r * 0.4f, r * 0.22f, p), SKColors.White, stroke);
        // The blanket over a sleeping body, in a gentle hump.
        using var cover = new SKPathBuilder();
        // The hump is made of two curves whose control points lie above them. A curve only leans
        // towards its control point: the first control is 0.18 of the size above top, but the hump
        // rises only about half as far.
        var left = cx - width * 0.2f;
        var right = cx + width * 0.42f;
        var top = bottom - size * 0.62f;
        cover.MoveTo(left, bottom - size * 0.3f);
        cover.LineTo(left, top);
        cover.QuadTo(left + (right - left) * 0.35f, top - size * 0.18f, left + (right - left) * 0.6f, top - size * 0.02f);
        cover.QuadTo(right - size * 0.05f, top - size * 0.08f, right, top + size * 0.04f);
        cover.LineTo(right, bottom - size * 0.3f);
        cover.Close();
        using var coverPath = cover.Detach();
        // Drawn last, so that the blanket covers the bed beneath it.
        Outlined(canvas, p => canvas.DrawPath(coverPath, p), blanket, stroke);
    }

    /// <summary>A round owl with big eyes and tufted ears.</summary>
    private static void Owl(SKCanvas canvas, float cx, float bottom, float size, SKColor body)
    {
        // The ear tips reach the full size, while the body oval ends at 0.87 of it, so size
        // measures the owl with its ears.
        var s = size;
        var stroke = s * 0.025f;
        var belly = new SKColor(0xf3, 0xe2, 0xc0);
        using var ears = new SKPathBuilder();
        // Both ears are a single closed shape with a flat stretch between them. The body is
        // painted over its lower part, so only the tufts show as separate ears.
        ears.MoveTo(cx - s * 0.32f, bottom - s * 0.72f);
        ears.LineTo(cx - s * 0.3f, bottom - s * 1.0f);
        ears.LineTo(cx - s * 0.1f, bottom - s * 0.8f);
        ears.LineTo(cx + s * 0.1f, bottom - s * 0.8f);
        ears.LineTo(cx + s * 0.3f, bottom - s * 1.0f);
        ears.LineTo(cx + s * 0.32f, bottom - s * 0.72f);
        ears.Close();
        using var earPath = ears.Detach();
        Outlined(canvas, p => canvas.DrawPath(earPath, p), body, stroke);
        Outlined(canvas, p => canvas.DrawOval(cx, bottom - s * 0.45f, s * 0.34f, s * 0.42f, p), body, stroke);
        Outlined(canvas, p => canvas.DrawOval(cx, bottom - s * 0.32f, s * 0.22f, s * 0.26f, p), belly, stroke * 0.7f);
        // Wings folded at the sides.
        Outlined(canvas, p => canvas.DrawOval(cx - s * 0.3f, bottom - s * 0.38f, s * 0.09f, s * 0.24f, p), body.WithAlpha(255), stroke);
        // WithAlpha(255) makes the wings opaque even if the given colour is translucent, which
        // keeps the edges of body and belly from showing through them.
        Outlined(canvas, p => canvas.DrawOval(cx + s * 0.3f, bottom - s * 0.38f, s * 0.09f, s * 0.24f, p), body.WithAlpha(255), stroke);
        // Runs once for the left and once for the right; side only flips the sign of the
        // horizontal offset. White, iris and pupil share one centre, so they must be painted from
        // the largest to the smallest.
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * s * 0.14f;
            var ey = bottom - s * 0.66f;
            Outlined(canvas, p => canvas.DrawCircle(ex, ey, s * 0.12f, p), SKColors.White, stroke);
            using var iris = Fill(new SKColor(0xf2, 0xa9, 0x2c));
            canvas.DrawCircle(ex, ey, s * 0.07f, iris);
            using var pupil = Fill(Outline);
            canvas.DrawCircle(ex, ey, s * 0.04f, pupil);
        }

        using var beak = new SKPathBuilder();
        beak.MoveTo(cx - s * 0.05f, bottom - s * 0.56f);
        beak.LineTo(cx + s * 0.05f, bottom - s * 0.56f);
        beak.LineTo(cx, bottom - s * 0.46f);
        beak.Close();
        using var beakPath = beak.Detach();
        Outlined(canvas, p => canvas.DrawPath(beakPath, p), new SKColor(0xf2, 0xa9, 0x2c), stroke * 0.7f);
        using var feet = Line(stroke * 1.2f);
        feet.Color = new SKColor(0xf2, 0xa9, 0x2c);
        // Each foot starts slightly below the body's edge, and the round cap of the line closes
        // that gap. Another cap style would leave the feet hanging loose.
        canvas.DrawLine(cx - s * 0.1f, bottom - s * 0.04f, cx - s * 0.1f, bottom, feet);
        canvas.DrawLine(cx + s * 0.1f, bottom - s * 0.04f, cx + s * 0.1f, bottom, feet);
    }

    /// <summary>A snail with a spiral shell, facing right (flip to face left).</summary>
    private static void Snail(SKCanvas canvas, float cx, float bottom, float size, SKColor shell)
    {
        // The snail is wider than its size: the tail starts 0.75 to the left of cx and the head
        // ends about 0.65 to the right.
        var s = size;
        var stroke = s * 0.03f;
        var skin = new SKColor(0xc8, 0xe0, 0x8c);
        using var body = new SKPathBuilder();
        // The outline runs along the flat foot, up the front of the neck, round the head and back
        // along the top of the body. The shell, painted later, hides most of that upper edge.
        body.MoveTo(cx - s * 0.75f, bottom);
        body.LineTo(cx + s * 0.45f, bottom);
        body.QuadTo(cx + s * 0.7f, bottom, cx + s * 0.62f, bottom - s * 0.3f);
        body.LineTo(cx + s * 0.55f, bottom - s * 0.55f);
        body.QuadTo(cx + s * 0.45f, bottom - s * 0.62f, cx + s * 0.38f, bottom - s * 0.5f);
        body.LineTo(cx + s * 0.3f, bottom - s * 0.18f);
        body.LineTo(cx - s * 0.6f, bottom - s * 0.14f);
        body.Close();
        using var bodyPath = body.Detach();
        Outlined(canvas, p => canvas.DrawPath(bodyPath, p), skin, stroke);
        using (var horns = Line(stroke))
        {
            canvas.DrawLine(cx + s * 0.5f, bottom - s * 0.55f, cx + s * 0.55f, bottom - s * 0.82f, horns);
            canvas.DrawLine(cx + s * 0.44f, bottom - s * 0.55f, cx + s * 0.38f, bottom - s * 0.8f, horns);
        }

        using var eyes = Fill(Outline);
        // The eyes are centred at or just above the tips of the two horns, so they need to move
        // with the lines above.
        canvas.DrawCircle(cx + s * 0.55f, bottom - s * 0.84f, s * 0.04f, eyes);
        canvas.DrawCircle(cx + s * 0.38f, bottom - s * 0.82f, s * 0.04f, eyes);
        using (var smile = Line(stroke * 0.8f))
        {
            canvas.DrawArc(new SKRect(cx + s * 0.45f, bottom - s * 0.45f, cx + s * 0.6f, bottom - s * 0.33f), 10, 150, false, smile);
        }

        // Centre of the shell, shared with the spiral. With radius 0.4 at height 0.5 the shell
        // reaches down to 0.1, below the back at 0.14 to 0.18, so it overlaps the body with no
        // gap.
        var sx = cx - s * 0.12f;
        var sy = bottom - s * 0.5f;
        Outlined(canvas, p => canvas.DrawCircle(sx, sy, s * 0.4f, p), shell, stroke);
        using var spiral = new SKPathBuilder();
        // Steps of 0.2 radians over 2.6 turns give about 80 short straight pieces, close enough to
        // look like a curve.
        for (var t = 0f; t < 2.6f * MathF.PI * 2; t += 0.2f)
        {
            // The radius shrinks evenly and would reach zero after 2.8 turns. As the loop ends by
            // 2.6 turns, the line stops at about 0.07 of its starting radius, a small open coil
            // rather than a knot in the centre. Keep the loop's limit below this divisor, or the
            // radius turns negative and the spiral grows again.
            var r = s * 0.36f * (1 - t / (2.8f * MathF.PI * 2));
            var point = new SKPoint(sx + r * MathF.Cos(t), sy + r * MathF.Sin(t));
            // The exact comparison holds because t starts at precisely 0 and only grows, so just
            // the first point opens the path.
            if (t == 0)
            {
                spiral.MoveTo(point);
            }
            else
            {
                spiral.LineTo(point);
            }
        }

        using var spiralPath = spiral.Detach();
        using var spiralLine = Line(stroke * 0.8f);
        canvas.DrawPath(spiralPath, spiralLine);
    }

    /// <summary>A woolly sheep: a cloud of fleece, a dark face and legs.</summary>
    private static void Sheep(SKCanvas canvas, float cx, float bottom, float size, Random rng)
    {
        // Takes twelve numbers from rng, one for each puff of wool. Changing the number of puffs
        // therefore also changes what later users of the same generator receive.
        var s = size;
        var stroke = s * 0.025f;
        var face = new SKColor(0x4a, 0x40, 0x3a);
        // Thick single strokes in the face colour, painted before the wool so that the fleece
        // hides their tops.
        using (var legs = Line(s * 0.07f))
        {
            legs.Color = face;
            foreach (var x in new[] { -0.3f, -0.12f, 0.15f, 0.32f })
            {
                canvas.DrawLine(cx + x * s, bottom - s * 0.35f, cx + x * s, bottom - s * 0.02f, legs);
            }
        }

        using var wool = new SKPathBuilder();
        var bx = cx - s * 0.05f;
        var by = bottom - s * 0.52f;
        for (var i = 0; i < 12; i++)
        {
            // Twelve puffs, 30 degrees apart, lie on a flat oval round the body's centre. Each
            // radius is from 0.15 up to just under 0.17 of the size, so the edge is slightly
            // uneven.
            var a = i * MathF.PI * 2 / 12;
            wool.AddCircle(bx + MathF.Cos(a) * s * 0.38f, by + MathF.Sin(a) * s * 0.22f, s * (0.15f + (float)rng.NextDouble() * 0.02f));
        }

        // Fills the middle that the ring of puffs leaves open.
        wool.AddOval(new SKRect(bx - s * 0.4f, by - s * 0.24f, bx + s * 0.4f, by + s * 0.24f));
        using var woolPath = wool.Detach();
        // Simplify merges the overlapping circles and the oval into their common outer shape.
        // Without it the stroke would follow each circle right through the fleece. If Simplify
        // gives null, the unmerged path is drawn instead, so there is still a sheep, but with
        // those inner lines.
        using var simplified = woolPath.Simplify() ?? woolPath;
        Outlined(canvas, p => canvas.DrawPath(simplified, p), new SKColor(0xfb, 0xf8, 0xf1), stroke);
        Outlined(canvas, p => canvas.DrawOval(cx + s * 0.45f, bottom - s * 0.62f, s * 0.14f, s * 0.18f, p), face, stroke);
        Outlined(canvas, p => canvas.DrawOval(cx + s * 0.36f, bottom - s * 0.76f, s * 0.09f, s * 0.05f, p), face, stroke);
        using var eye = Fill(SKColors.White);
        canvas.DrawCircle(cx + s * 0.5f, bottom - s * 0.66f, s * 0.035f, eye);
        using var pupil = Fill(Outline);
        // The pupil sits 0.01 to the right of the white's centre, so the sheep looks the way it
        // faces.
        canvas.DrawCircle(cx + s * 0.51f, bottom - s * 0.66f, s * 0.018f, pupil);
    }

    /// <summary>A small round creature from another planet with three ears and one big eye.</summary>
    private static void Creature(SKCanvas canvas, float cx, float bottom, float size, SKColor body)
    {
        // The middle ear reaches 1.06 of the size, so the creature stands slightly taller than the
        // size it is given.
        var s = size;
        var stroke = s * 0.025f;
        // Each pair holds an ear's offset and its tilt in degrees. Positive angles turn clockwise,
        // so -25 on the left and 25 on the right both lean outwards.
        foreach (var (x, tilt) in new[] { (-0.25f, -25f), (0f, 0f), (0.25f, 25f) })
        {
            canvas.Save();
            // Turns the ear about a point near its root, not its middle, so the root stays by the
            // head while the tip swings. Save and Restore keep each turn from adding to the one
            // before.
            canvas.RotateDegrees(tilt, cx + x * s, bottom - s * 0.7f);
            Outlined(canvas, p => canvas.DrawOval(cx + x * s, bottom - s * 0.9f, s * 0.08f, s * 0.16f, p), body, stroke);
            using var inner = Fill(new SKColor(0xf5, 0xb5, 0xd8));
            canvas.DrawOval(cx + x * s, bottom - s * 0.9f, s * 0.04f, s * 0.1f, inner);
            canvas.Restore();
        }

        // Painted after the ears, so the body covers the root of the middle one.
        Outlined(canvas, p => canvas.DrawOval(cx, bottom - s * 0.42f, s * 0.36f, s * 0.38f, p), body, stroke);
        Outlined(canvas, p => canvas.DrawOval(cx - s * 0.18f, bottom - s * 0.03f, s * 0.12f, s * 0.05f, p), body, stroke);
        Outlined(canvas, p => canvas.DrawOval(cx + s * 0.18f, bottom - s * 0.03f, s * 0.12f, s * 0.05f, p), body, stroke);
        Outlined(canvas, p => canvas.DrawCircle(cx, bottom - s * 0.52f, s * 0.14f, p), SKColors.White, stroke);
        using var pupil = Fill(Outline);
        canvas.DrawCircle(cx + s * 0.03f, bottom - s * 0.52f, s * 0.06f, pupil);
        using var smile = Line(stroke);
        canvas.DrawArc(new SKRect(cx - s * 0.12f, bottom - s * 0.38f, cx + s * 0.12f, bottom - s * 0.22f), 20, 140, false, smile);
    }

    /// <summary>Heads and waving hands seen over the rim of a balloon basket: a grandpa and a child.</summary>
    private static void Passengers(SKCanvas canvas, float cx, float bottom, float size)
    {
        // Both people are cut off flat at bottom, so that edge belongs behind a basket rim. Each
        // is laid out around an own centre, gx for the grandpa and kx for the child, and bodies
        // come before heads.
        var s = size;
        var stroke = s * 0.03f;
        var skin = new SKColor(0xf2, 0xc4, 0x9b);
        // Grandpa: grey hair, glasses, a red scarf.
        var gx = cx - s * 0.2f;
        Outlined(canvas, p => canvas.DrawRoundRect(gx - s * 0.22f, bottom - s * 0.42f, s * 0.44f, s * 0.42f, s * 0.12f, s * 0.12f, p), new SKColor(0x3f, 0x6f, 0xb5), stroke);
        Outlined(canvas, p => canvas.DrawRect(gx - s * 0.2f, bottom - s * 0.44f, s * 0.4f, s * 0.08f, p), new SKColor(0xd9, 0x4a, 0x3d), stroke);
        Outlined(canvas, p => canvas.DrawCircle(gx, bottom - s * 0.66f, s * 0.2f, p), skin, stroke);
        // With no lines to the centre, the fill of an arc closes straight across its ends while
        // the stroke follows only the curve. The result is a cap of hair without a line on the
        // forehead; its lower edge, at 0.7, stays above the eyes at 0.66.
        Outlined(canvas, p => canvas.DrawArc(new SKRect(gx - s * 0.22f, bottom - s * 0.9f, gx + s * 0.22f, bottom - s * 0.5f), 180, 180, false, p), new SKColor(0xd8, 0xd8, 0xd8), stroke);
        using (var glasses = Line(stroke))
        {
            // Each lens has the same centre as one of the eyes in the loop further down, so move
            // both together.
            canvas.DrawCircle(gx - s * 0.07f, bottom - s * 0.66f, s * 0.055f, glasses);
            canvas.DrawCircle(gx + s * 0.07f, bottom - s * 0.66f, s * 0.055f, glasses);
            canvas.DrawArc(new SKRect(gx - s * 0.07f, bottom - s * 0.6f, gx + s * 0.07f, bottom - s * 0.5f), 20, 140, false, glasses);
        }

        // The child: brown hair in bunches, waving.
        var kx = cx + s * 0.22f;
        Outlined(canvas, p => canvas.DrawRoundRect(kx - s * 0.17f, bottom - s * 0.32f, s * 0.34f, s * 0.32f, s * 0.1f, s * 0.1f, p), new SKColor(0xf2, 0xb6, 0x2c), stroke);
        using (var arm = Line(s * 0.07f))
        {
            arm.Color = new SKColor(0xf2, 0xb6, 0x2c);
            // The arm is one thick stroke without an outline. It starts on the child's shoulder,
            // and the hand drawn next covers its round end.
            canvas.DrawLine(kx + s * 0.14f, bottom - s * 0.28f, kx + s * 0.32f, bottom - s * 0.62f, arm);
        }

        Outlined(canvas, p => canvas.DrawCircle(kx + s * 0.33f, bottom - s * 0.66f, s * 0.06f, p), skin, stroke);
        // The two bunches are painted before the head, which then hides their inner parts and
        // makes them look tied behind it.
        Outlined(canvas, p => canvas.DrawCircle(kx - s * 0.17f, bottom - s * 0.6f, s * 0.07f, p), new SKColor(0x7a, 0x4a, 0x2a), stroke);
        Outlined(canvas, p => canvas.DrawCircle(kx + s * 0.17f, bottom - s * 0.6f, s * 0.07f, p), new SKColor(0x7a, 0x4a, 0x2a), stroke);
        Outlined(canvas, p => canvas.DrawCircle(kx, bottom - s * 0.52f, s * 0.16f, p), skin, stroke);
        Outlined(canvas, p => canvas.DrawArc(new SKRect(kx - s * 0.17f, bottom - s * 0.7f, kx + s * 0.17f, bottom - s * 0.4f), 180, 180, false, p), new SKColor(0x7a, 0x4a, 0x2a), stroke);
        using var eyes = Fill(Outline);
        // Draws the eyes of both people in one pass, first the grandpa's pair at height 0.66 and
        // then the child's at 0.52, after the heads and hair.
        foreach (var (x, y) in new[] { (gx - s * 0.07f, bottom - s * 0.66f), (gx + s * 0.07f, bottom - s * 0.66f), (kx - s * 0.06f, bottom - s * 0.52f), (kx + s * 0.06f, bottom - s * 0.52f) })
        {
            canvas.DrawCircle(x, y, s * 0.02f, eyes);
        }

        using var smile = Line(stroke);
        canvas.DrawArc(new SKRect(kx - s * 0.06f, bottom - s * 0.5f, kx + s * 0.06f, bottom - s * 0.42f), 20, 140, false, smile);
    }

    /// <summary>A small black-and-white cow, as seen from far away.</summary>
    private static void Cow(SKCanvas canvas, float cx, float bottom, float size) => Cow(canvas, cx, bottom, size, Outline);

    /// <summary>A cow facing right with patches of the given colour (black and white, or red and white).</summary>
    private static void Cow(SKCanvas canvas, float cx, float bottom, float size, SKColor patches)
    {
        // Only the body is centred on cx, 0.45 to each side. The head reaches 0.72 to the right,
        // so allow for that when placing the cow near an edge.
        var s = size;
        var stroke = s * 0.04f;
        using (var legs = Line(s * 0.08f))
        {
            foreach (var x in new[] { -0.32f, -0.18f, 0.2f, 0.34f })
            {
                // The legs start at 0.4, above the belly line at 0.36, so the body painted next
                // hides their upper ends.
                canvas.DrawLine(cx + x * s, bottom - s * 0.4f, cx + x * s, bottom - s * 0.03f, legs);
            }
        }

        Outlined(canvas, p => canvas.DrawRoundRect(cx - s * 0.45f, bottom - s * 0.78f, s * 0.9f, s * 0.42f, s * 0.18f, s * 0.18f, p), SKColors.White, stroke);
        // The patches are plain fills lying wholly inside the body. They are not clipped, so a
        // larger or shifted patch could spill over the outline.
        using (var patch = Fill(patches))
        {
            canvas.DrawOval(cx - s * 0.15f, bottom - s * 0.62f, s * 0.14f, s * 0.1f, patch);
            canvas.DrawOval(cx + s * 0.22f, bottom - s * 0.55f, s * 0.1f, s * 0.08f, patch);
        }

        using (var tail = Line(stroke))
        {
            canvas.DrawLine(cx - s * 0.45f, bottom - s * 0.72f, cx - s * 0.56f, bottom - s * 0.42f, tail);
            using var tuft = Fill(Outline);
            canvas.DrawCircle(cx - s * 0.56f, bottom - s * 0.42f, s * 0.04f, tuft);
        }

        // Head: horns and ears behind, a white face, a pink muzzle, an eye.
        var hx = cx + s * 0.56f;
        // hx and hy fix the whole head, from horns to nostrils; moving it takes only these two
        // values.
        var hy = bottom - s * 0.8f;
        Outlined(canvas, p => canvas.DrawOval(hx - s * 0.12f, hy - s * 0.14f, s * 0.04f, s * 0.08f, p), new SKColor(0xf3, 0xe6, 0xc4), stroke);
        Outlined(canvas, p => canvas.DrawOval(hx + s * 0.1f, hy - s * 0.14f, s * 0.04f, s * 0.08f, p), new SKColor(0xf3, 0xe6, 0xc4), stroke);
        Outlined(canvas, p => canvas.DrawOval(hx - s * 0.2f, hy - s * 0.06f, s * 0.09f, s * 0.045f, p), SKColors.White, stroke);
        // Painted after the horns and ear so that it covers their roots, and before the muzzle,
        // which overlaps its lower edge.
        Outlined(canvas, p => canvas.DrawRoundRect(hx - s * 0.14f, hy - s * 0.13f, s * 0.28f, s * 0.3f, s * 0.12f, s * 0.12f, p), SKColors.White, stroke);
        Outlined(canvas, p => canvas.DrawOval(hx, hy + s * 0.14f, s * 0.16f, s * 0.09f, p), new SKColor(0xf5, 0xb5, 0xb0), stroke);
        using var ink = Fill(Outline);
        canvas.DrawCircle(hx - s * 0.05f, hy - s * 0.02f, s * 0.028f, ink);
        canvas.DrawCircle(hx + s * 0.06f, hy - s * 0.02f, s * 0.028f, ink);
        canvas.DrawOval(hx - s * 0.05f, hy + s * 0.14f, s * 0.02f, s * 0.03f, ink);
        canvas.DrawOval(hx + s * 0.05f, hy + s * 0.14f, s * 0.02f, s * 0.03f, ink);
    }

    /// <summary>A hand-drawn map on a sheet of paper: hills, a dotted way and a star where it ends.</summary>
    private static void Map(SKCanvas canvas, float cx, float bottom, float width, float size)
    {
        // Unlike the animals, the map takes its width and height separately: size is the height
        // and also sets the line thickness. Everything on the sheet is placed as a fraction of
        // this rectangle.
        var rect = new SKRect(cx - width / 2, bottom - size, cx + width / 2, bottom);
        var stroke = size * 0.02f;
        Outlined(canvas, p => canvas.DrawRect(rect, p), new SKColor(0xfb, 0xf1, 0xd6), stroke);
        using (var hills = Fill(new SKColor(0x9c, 0xcf, 0x7a)))
        {
            canvas.DrawOval(rect.Left + rect.Width * 0.25f, rect.Top + rect.Height * 0.35f, rect.Width * 0.12f, rect.Height * 0.1f, hills);
            canvas.DrawOval(rect.Left + rect.Width * 0.55f, rect.Top + rect.Height * 0.75f, rect.Width * 0.14f, rect.Height * 0.1f, hills);
        }

        using (var sea = Fill(new SKColor(0x7f, 0xc6, 0xea)))
        {
            // Inset by one stroke at the top, right and bottom so that the blue doesn't cover the
            // paper's border. For a sheet 150 wide and 100 high the stroke is 2, and the sea is 28
            // wide and 96 high. The left side needs no inset, as it lies within the sheet.
            canvas.DrawRect(rect.Right - rect.Width * 0.2f, rect.Top + stroke, rect.Width * 0.2f - stroke, rect.Height - 2 * stroke, sea);
        }

        using var path = new SKPathBuilder();
        path.MoveTo(rect.Left + rect.Width * 0.12f, rect.Bottom - rect.Height * 0.18f);
        // Ends at 0.75 of the width, on land, since the sea starts at 0.8.
        path.CubicTo(rect.Left + rect.Width * 0.3f, rect.Top, rect.Left + rect.Width * 0.6f, rect.Bottom, rect.Right - rect.Width * 0.25f, rect.Top + rect.Height * 0.3f);
        // The first control point lies over the sea, but the curve only leans towards it and turns
        // back at about 0.78 of the width. The end point, 0.4 across and 0.55 down, is also the
        // centre of the star below, so change both together.
        path.CubicTo(rect.Right - rect.Width * 0.1f, rect.Top + rect.Height * 0.6f, rect.Left + rect.Width * 0.5f, rect.Top + rect.Height * 0.2f, rect.Left + rect.Width * 0.4f, rect.Top + rect.Height * 0.55f);
        using var way = Line(stroke * 1.2f);
        way.Color = new SKColor(0xd9, 0x4a, 0x3d);
        // Dash and gap are both 3 strokes long, but the round caps add 0.6 of a stroke at each
        // end. What shows is a dash of 4.2 strokes and a gap of 1.8; thicker lines would close the
        // gaps.
        way.PathEffect = SKPathEffect.CreateDash([stroke * 3, stroke * 3], 0);
        using var wayPath = path.Detach();
        canvas.DrawPath(wayPath, way);
        Star(canvas, rect.Left + rect.Width * 0.4f, rect.Top + rect.Height * 0.55f, size * 0.1f, new SKColor(0xff, 0xd8, 0x4a));
    }

    /// <summary>Geese flying in a V: <paramref name="count"/> birds, the leader at the front on the right.</summary>
    private static void Geese(SKCanvas canvas, float cx, float bottom, float width, float size, int count)
    {
        // Fewer than three birds make no V, so a count of 0, 1 or 2, or a negative one, is raised
        // to 3. This also keeps the divisions by n below away from zero.
        var n = Math.Max(count, 3);
        for (var i = 0; i < n; i++)
        {
            // How many places behind the leader a bird flies, by integer division: i = 0, 1, 2, 3,
            // 4 gives 0, 1, 1, 2, 2.
            var arm = (i + 1) / 2;
            // Odd birds go to the upper arm and even ones to the lower, with the leader on the
            // middle line. An even count leaves the upper arm one bird longer.
            var side = i == 0 ? 0 : (i % 2 == 0 ? 1 : -1);
            // Each place back is 1.6 shares of the width. With width 100 and five birds that is
            // 32, so the leader is at cx + 50, the next pair at cx + 18 and the last at cx - 14. A
            // goose is 26 long here, shorter than the step, so birds in one arm don't overlap.
            var x = cx + width / 2 - arm * width / n * 1.6f;
            var y = bottom - size / 2 + side * arm * size * 0.22f;
            Goose(canvas, x, y, width / n * 1.3f);
        }
    }

    /// <summary>
    /// Here x and y are the middle of the body, not a bottom edge, and all measures are fractions
    /// of length. The bird stretches from 0.38 behind that point to 0.61 in front of it, about one
    /// length in all.
    /// </summary>
    private static void Goose(SKCanvas canvas, float x, float y, float length)
    {
        var stroke = length * 0.04f;
        // Body, neck and head to the right, wings up.
        Outlined(canvas, p => canvas.DrawOval(x, y, length * 0.3f, length * 0.1f, p), new SKColor(0x9a, 0x8c, 0x7c), stroke);
        using (var neck = Line(length * 0.07f))
        {
            neck.Color = new SKColor(0x2e, 0x2a, 0x28);
            // Starts inside the body oval and ends just behind the centre of the head, so neither
            // end of the neck shows a gap.
            canvas.DrawLine(x + length * 0.25f, y - length * 0.02f, x + length * 0.48f, y - length * 0.06f, neck);
        }

        using var head = Fill(new SKColor(0x2e, 0x2a, 0x28));
        canvas.DrawCircle(x + length * 0.5f, y - length * 0.06f, length * 0.06f, head);
        using var beak = Fill(new SKColor(0x3a, 0x30, 0x2a));
        canvas.DrawRect(x + length * 0.54f, y - length * 0.075f, length * 0.07f, length * 0.03f, beak);
        // One wing raised and swept back, the far wing a little lower.
        using var wing = new SKPathBuilder();
        wing.MoveTo(x + length * 0.1f, y - length * 0.04f);
        wing.QuadTo(x - length * 0.05f, y - length * 0.22f, x - length * 0.38f, y - length * 0.3f);
        wing.QuadTo(x - length * 0.2f, y - length * 0.08f, x - length * 0.12f, y - length * 0.02f);
        wing.Close();
        // A second contour in the same path: one Outlined call then fills and outlines both wings
        // in the same colour, over the finished body.
        wing.MoveTo(x + length * 0.05f, y + length * 0.02f);
        wing.QuadTo(x - length * 0.1f, y + length * 0.12f, x - length * 0.3f, y + length * 0.16f);
        wing.QuadTo(x - length * 0.18f, y + length * 0.04f, x - length * 0.1f, y + length * 0.02f);
        wing.Close();
        using var wingPath = wing.Detach();
        Outlined(canvas, p => canvas.DrawPath(wingPath, p), new SKColor(0x7d, 0x70, 0x62), stroke);
    }

    /// <summary>A sitting puppy seen from the front: floppy ears, a round nose and a wagging tail.</summary>
    private static void Puppy(SKCanvas canvas, float cx, float bottom, float size, SKColor coat)
    {
        var s = size;
        var stroke = s * 0.022f;
        // A darker, warmer shade of the coat for the ears: red keeps the most and blue the least.
        // A coat of (200, 150, 100) gives (140, 90, 50). The factors are below 1, so the casts
        // can't overflow; they drop any fraction, and the result is opaque.
        var dark = new SKColor((byte)(coat.Red * 0.7), (byte)(coat.Green * 0.6), (byte)(coat.Blue * 0.5));
        // The tail is an open curve, which Outlined would fill as an area. It is stroked twice
        // instead, wide in the dark colour and then narrower in the coat colour, leaving a rim of
        // (0.07 - 0.045) / 2 = 0.0125 of the size on each side. The dark pass has to come first.
        using (var tail = Line(s * 0.07f))
        {
            tail.Color = Outline;
            using var curl = new SKPathBuilder();
            curl.MoveTo(cx + s * 0.2f, bottom - s * 0.1f);
            curl.QuadTo(cx + s * 0.5f, bottom - s * 0.12f, cx + s * 0.45f, bottom - s * 0.38f);
            using var curlPath = curl.Detach();
            canvas.DrawPath(curlPath, tail);
            tail.Color = coat;
            tail.StrokeWidth = s * 0.045f;
            canvas.DrawPath(curlPath, tail);
        }

        // Body and haunches, then the front legs.
        Outlined(canvas, p => canvas.DrawOval(cx, bottom - s * 0.27f, s * 0.27f, s * 0.27f, p), coat, stroke);
        Outlined(canvas, p => canvas.DrawOval(cx, bottom - s * 0.2f, s * 0.13f, s * 0.18f, p), new SKColor(0xfb, 0xf1, 0xdc), stroke * 0.7f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The offset to the leg's middle is mirrored by side, and half the leg's width is then
            // subtracted, because a rectangle is placed by its left edge.
            Outlined(canvas, p => canvas.DrawRoundRect(cx + side * s * 0.11f - s * 0.06f, bottom - s * 0.3f, s * 0.12f, s * 0.3f, s * 0.05f, s * 0.05f, p), coat, stroke);
            Outlined(canvas, p => canvas.DrawOval(cx + side * s * 0.11f, bottom - s * 0.02f, s * 0.08f, s * 0.04f, p), coat, stroke);
        }

        // Head with floppy ears.
        var hy = bottom - s * 0.66f;
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.Save();
            // Turns each ear about a point near its top. The sign is opposite to side, which
            // swings both lower ends outwards: the left ear turns clockwise and the right one
            // anticlockwise.
            canvas.RotateDegrees(-side * 14, cx + side * s * 0.18f, hy - s * 0.12f);
            Outlined(canvas, p => canvas.DrawOval(cx + side * s * 0.21f, hy + s * 0.04f, s * 0.08f, s * 0.17f, p), dark, stroke);
            canvas.Restore();
        }

        // The head comes after the ears and covers their inner edges, so they seem to hang from
        // its sides.
        Outlined(canvas, p => canvas.DrawOval(cx, hy, s * 0.2f, s * 0.18f, p), coat, stroke);
        Outlined(canvas, p => canvas.DrawOval(cx, hy + s * 0.08f, s * 0.11f, s * 0.08f, p), new SKColor(0xfb, 0xf1, 0xdc), stroke * 0.7f);
        using var ink = Fill(Outline);
        canvas.DrawOval(cx, hy + s * 0.04f, s * 0.045f, s * 0.032f, ink);
        canvas.DrawCircle(cx - s * 0.08f, hy - s * 0.04f, s * 0.03f, ink);
        canvas.DrawCircle(cx + s * 0.08f, hy - s * 0.04f, s * 0.03f, ink);
        using var shine = Fill(SKColors.White);
        // Both glints are shifted the same way, up and to the right, as from one light. They are
        // not mirrored like the eyes themselves.
        canvas.DrawCircle(cx - s * 0.07f, hy - s * 0.05f, s * 0.01f, shine);
        canvas.DrawCircle(cx + s * 0.09f, hy - s * 0.05f, s * 0.01f, shine);
        using var mouth = Line(stroke * 0.8f);
        // The two arcs mirror each other and meet under the nose at cx. This one starts there, at
        // 0 degrees, and the next one ends there, at 20 + 160 = 180 degrees.
        canvas.DrawArc(new SKRect(cx - s * 0.06f, hy + s * 0.05f, cx, hy + s * 0.11f), 0, 160, false, mouth);
        canvas.DrawArc(new SKRect(cx, hy + s * 0.05f, cx + s * 0.06f, hy + s * 0.11f), 20, 160, false, mouth);
    }

    /// <summary>A sitting cat seen from the front: pointed ears, whiskers and a tail curled round its feet.</summary>
    private static void Kitten(SKCanvas canvas, float cx, float bottom, float size, SKColor coat, SKColor points)
    {
        // The parameter points is a colour, not a set of coordinates: it tints the tail, paws,
        // ears and muzzle, while coat covers the body and head.
        var s = size;
        var stroke = s * 0.022f;
        using (var tail = new SKPathBuilder())
        {
            tail.MoveTo(cx + s * 0.12f, bottom - s * 0.04f);
            tail.QuadTo(cx + s * 0.45f, bottom, cx + s * 0.42f, bottom - s * 0.3f);
            using var tailPath = tail.Detach();
            // As with the puppy's tail, one open curve is stroked twice, dark and then narrower in
            // colour. The body painted afterwards hides where it starts.
            using var edge = Line(s * 0.085f);
            canvas.DrawPath(tailPath, edge);
            edge.Color = points;
            edge.StrokeWidth = s * 0.06f;
            canvas.DrawPath(tailPath, edge);
        }

        using (var body = new SKPathBuilder())
        {
            body.MoveTo(cx - s * 0.14f, bottom - s * 0.5f);
            body.QuadTo(cx - s * 0.32f, bottom - s * 0.15f, cx - s * 0.24f, bottom);
            body.LineTo(cx + s * 0.24f, bottom);
            body.QuadTo(cx + s * 0.32f, bottom - s * 0.15f, cx + s * 0.14f, bottom - s * 0.5f);
            body.Close();
            using var bodyPath = body.Detach();
            Outlined(canvas, p => canvas.DrawPath(bodyPath, p), coat, stroke);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            Outlined(canvas, p => canvas.DrawOval(cx + side * s * 0.09f, bottom - s * 0.03f, s * 0.08f, s * 0.04f, p), points, stroke);
        }

        var hy = bottom - s * 0.64f;
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = new SKPathBuilder();
            // Every x offset is multiplied by side, so one set of three points gives two mirrored
            // ears. The head drawn next covers their bases.
            ear.MoveTo(cx + side * s * 0.06f, hy - s * 0.14f);
            ear.LineTo(cx + side * s * 0.17f, hy - s * 0.3f);
            ear.LineTo(cx + side * s * 0.2f, hy - s * 0.06f);
            ear.Close();
            using var earPath = ear.Detach();
            Outlined(canvas, p => canvas.DrawPath(earPath, p), points, stroke);
        }

        Outlined(canvas, p => canvas.DrawOval(cx, hy, s * 0.2f, s * 0.17f, p), coat, stroke);
        Outlined(canvas, p => canvas.DrawOval(cx, hy + s * 0.06f, s * 0.1f, s * 0.075f, p), points, stroke * 0.7f);
        using var eyes = Fill(new SKColor(0x4e, 0x9f, 0xd9));
        using var ink = Fill(Outline);
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawOval(cx + side * s * 0.08f, hy - s * 0.03f, s * 0.035f, s * 0.03f, eyes);
            // A tall, narrow oval inside the blue one makes a slit pupil; it needs the same centre
            // as the iris.
            canvas.DrawOval(cx + side * s * 0.08f, hy - s * 0.03f, s * 0.012f, s * 0.026f, ink);
        }

        using var nose = Fill(new SKColor(0xf0, 0x8f, 0xa0));
        canvas.DrawCircle(cx, hy + s * 0.03f, s * 0.02f, nose);
        using var whisker = Line(stroke * 0.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The whiskers start on the muzzle and end beyond the head, which is only 0.2 wide to
            // each side, so they must be drawn after both.
            canvas.DrawLine(cx + side * s * 0.06f, hy + s * 0.05f, cx + side * s * 0.26f, hy + s * 0.02f, whisker);
            canvas.DrawLine(cx + side * s * 0.06f, hy + s * 0.07f, cx + side * s * 0.25f, hy + s * 0.09f, whisker);
        }
    }

    /// <summary>A hedgehog facing right: a spiky brown back, a pointed face and a black nose; curled up, a prickly ball.</summary>
    private static void Hedgehog(SKCanvas canvas, float cx, float bottom, float size, bool curled)
    {
        var s = size;
        var stroke = s * 0.025f;
        var prickles = new SKColor(0x7a, 0x55, 0x3c);
        var face = new SKColor(0xe8, 0xc9, 0x9a);
        using var back = new SKPathBuilder();
        // The two poses share the code for the back and differ only in these values. Curled, it is
        // a full circle whose radius equals the height of its centre, so it rests on the bottom
        // edge. Otherwise it is the upper half of an oval, from 180 to 360 degrees, centred near
        // the ground.
        var centre = new SKPoint(cx - (curled ? 0 : s * 0.1f), bottom - s * (curled ? 0.45f : 0.05f));
        var rx = curled ? s * 0.45f : s * 0.6f;
        var ry = curled ? s * 0.45f : s * 0.62f;
        var (from, to) = curled ? (0f, 360f) : (180f, 360f);
        // Keep both counts even: the first and last points then lie on the base curve and not on
        // the tip of a spike.
        var spikes = curled ? 28 : 16;
        // The loop includes the last index so that the final angle is reached: 16 steps of 11.25
        // degrees take the walking back from 180 to 360.
        for (var i = 0; i <= spikes; i++)
        {
            var a = (from + (to - from) * i / spikes) * MathF.PI / 180;
            // Even points lie on the curve and odd ones 16% further out, which makes the zigzag of
            // prickles.
            var r = i % 2 == 0 ? 1f : 1.16f;
            var point = new SKPoint(centre.X + MathF.Cos(a) * rx * r, centre.Y + MathF.Sin(a) * ry * r);
            if (i == 0)
            {
                back.MoveTo(point);
            }
            else
            {
                back.LineTo(point);
            }
        }

        back.Close();
        using var backPath = back.Detach();
        Outlined(canvas, p => canvas.DrawPath(backPath, p), prickles, stroke);
        // The ball ends with an early return, so the snout, eye, cheek and feet further down
        // belong to the uncurled pose alone.
        if (curled)
        {
            // The tip of a nose and two feet peep out of the ball.
            Outlined(canvas, p => canvas.DrawOval(cx + s * 0.3f, bottom - s * 0.3f, s * 0.12f, s * 0.09f, p), face, stroke);
            using var tip = Fill(Outline);
            canvas.DrawCircle(cx + s * 0.4f, bottom - s * 0.31f, s * 0.035f, tip);
            return;
        }

        using var snout = new SKPathBuilder();
        // The face is painted over the front of the prickles. Its two curves meet at the tip of
        // the snout, which is also the centre of the nose drawn below.
        snout.MoveTo(cx + s * 0.22f, bottom - s * 0.5f);
        snout.QuadTo(cx + s * 0.45f, bottom - s * 0.35f, cx + s * 0.62f, bottom - s * 0.2f);
        snout.QuadTo(cx + s * 0.45f, bottom - s * 0.02f, cx + s * 0.2f, bottom - s * 0.04f);
        snout.Close();
        using var snoutPath = snout.Detach();
        Outlined(canvas, p => canvas.DrawPath(snoutPath, p), face, stroke);
        using var ink = Fill(Outline);
        canvas.DrawCircle(cx + s * 0.62f, bottom - s * 0.2f, s * 0.045f, ink);
        canvas.DrawCircle(cx + s * 0.36f, bottom - s * 0.3f, s * 0.035f, ink);
        using var shine = Fill(SKColors.White);
        canvas.DrawCircle(cx + s * 0.37f, bottom - s * 0.31f, s * 0.012f, shine);
        using var cheek = Fill(new SKColor(0xf0, 0x9a, 0x9a, 0xa0));
        canvas.DrawCircle(cx + s * 0.38f, bottom - s * 0.16f, s * 0.04f, cheek);
        foreach (var x in new[] { -0.3f, 0.15f })
        {
            Outlined(canvas, p => canvas.DrawOval(cx + x * s, bottom - s * 0.02f, s * 0.08f, s * 0.04f, p), face, stroke);
        }
    }

    /// <summary>A pile of sawn logs seen end on: three at the bottom, two on them, one on top.</summary>
    private static void Logs(SKCanvas canvas, float cx, float bottom, float size)
    {
        // Three logs side by side make six radii, so the bottom row is about as wide as size. The
        // pile is 5.5 radii high, roughly 0.92 of it.
        var r = size / 6;
        var stroke = r * 0.1f;
        var bark = new SKColor(0x8a, 0x5a, 0x36);
        var wood = new SKColor(0xe9, 0xc0, 0x85);
        var rows = new[] { 3, 2, 1 };
        for (var row = 0; row < rows.Length; row++)
        {
            for (var i = 0; i < rows[row]; i++)
            {
                // Centres each row on cx. In units of the spacing, three logs sit at -1, 0 and 1,
                // two at -0.5 and 0.5, and one at 0, so each row rests in the hollows of the one
                // below. The 2f matters: integer division would make the half 0 for the row of two
                // and push it to the right.
                var x = cx + (i - (rows[row] - 1) / 2f) * r * 2.02f;
                // Circles that touch in this pattern rise by about 1.73 radii per row; 1.75 leaves
                // the same thin gap between rows as the 2.02 spacing leaves within one.
                var y = bottom - r - row * r * 1.75f;
                Outlined(canvas, p => canvas.DrawCircle(x, y, r, p), bark, stroke);
                using var face = Fill(wood);
                canvas.DrawCircle(x, y, r * 0.78f, face);
                using var rings = Line(stroke * 0.6f);
                rings.Color = bark;
                canvas.DrawCircle(x, y, r * 0.5f, rings);
                canvas.DrawCircle(x, y, r * 0.22f, rings);
            }
        }
    }

    /// <summary>A pink pig facing right: round body, snout, floppy ears and a curly tail.</summary>
    private static void Pig(SKCanvas canvas, float cx, float bottom, float size)
    {
        // The body is centred on cx, but the head sits at its right edge and the snout reaches
        // 0.79 of the size to the right, while the tail curls out on the left.
        var s = size;
        var stroke = s * 0.025f;
        var pink = new SKColor(0xf6, 0xb3, 0xc0);
        var dark = new SKColor(0xe0, 0x85, 0x9a);
        using (var tail = Line(stroke * 1.4f))
        {
            using var curl = new SKPathBuilder();
            curl.MoveTo(cx - s * 0.55f, bottom - s * 0.5f);
            curl.CubicTo(cx - s * 0.75f, bottom - s * 0.55f, cx - s * 0.7f, bottom - s * 0.78f, cx - s * 0.62f, bottom - s * 0.66f);
            using var curlPath = curl.Detach();
            // An open curve drawn with a plain stroke, since Outlined would also fill the loop.
            canvas.DrawPath(curlPath, tail);
        }

        foreach (var x in new[] { -0.35f, -0.18f, 0.2f, 0.36f })
        {
            // Painted in the darker pink before the body, which hides the tops of the legs.
            Outlined(canvas, p => canvas.DrawRoundRect(cx + x * s - s * 0.06f, bottom - s * 0.3f, s * 0.12f, s * 0.3f, s * 0.04f, s * 0.04f, p), dark, stroke);
        }

        Outlined(canvas, p => canvas.DrawOval(cx, bottom - s * 0.45f, s * 0.58f, s * 0.3f, p), pink, stroke);
        var hx = cx + s * 0.5f;
        var hy = bottom - s * 0.55f;
        Outlined(canvas, p => canvas.DrawCircle(hx, hy, s * 0.24f, p), pink, stroke);
        using var ear = new SKPathBuilder();
        ear.MoveTo(hx - s * 0.12f, hy - s * 0.18f);
        ear.LineTo(hx - s * 0.02f, hy - s * 0.4f);
        ear.LineTo(hx + s * 0.08f, hy - s * 0.18f);
        ear.Close();
        using var earPath = ear.Detach();
        // Ear and snout both lie over the head circle, so they must follow it, and the nostrils
        // must follow the snout.
        Outlined(canvas, p => canvas.DrawPath(earPath, p), dark, stroke);
        Outlined(canvas, p => canvas.DrawOval(hx + s * 0.2f, hy + s * 0.04f, s * 0.09f, s * 0.1f, p), dark, stroke);
        using var ink = Fill(Outline);
        canvas.DrawOval(hx + s * 0.17f, hy + s * 0.04f, s * 0.016f, s * 0.03f, ink);
        canvas.DrawOval(hx + s * 0.23f, hy + s * 0.04f, s * 0.016f, s * 0.03f, ink);
        canvas.DrawCircle(hx + s * 0.02f, hy - s * 0.06f, s * 0.03f, ink);
        using var smile = Line(stroke * 0.8f);
        canvas.DrawArc(new SKRect(hx - s * 0.02f, hy + s * 0.06f, hx + s * 0.12f, hy + s * 0.16f), 20, 140, false, smile);
    }

    /// <summary>A pony facing right: four legs, an arched neck, a dark mane and tail.</summary>
    private static void Pony(SKCanvas canvas, float cx, float bottom, float size)
    {
        // The size measures roughly to the top of the neck; the tip of the ear stands at 1.14 of
        // it.
        var s = size;
        var stroke = s * 0.02f;
        var coat = new SKColor(0xc8, 0x8a, 0x52);
        var mane = new SKColor(0x5a, 0x3a, 0x26);
        using (var tail = new SKPathBuilder())
        {
            tail.MoveTo(cx - s * 0.36f, bottom - s * 0.55f);
            tail.QuadTo(cx - s * 0.62f, bottom - s * 0.5f, cx - s * 0.55f, bottom - s * 0.15f);
            tail.QuadTo(cx - s * 0.45f, bottom - s * 0.35f, cx - s * 0.34f, bottom - s * 0.45f);
            tail.Close();
            using var tailPath = tail.Detach();
            Outlined(canvas, p => canvas.DrawPath(tailPath, p), mane, stroke);
        }

        foreach (var x in new[] { -0.28f, -0.14f, 0.16f, 0.3f })
        {
            Outlined(canvas, p => canvas.DrawRoundRect(cx + x * s - s * 0.045f, bottom - s * 0.42f, s * 0.09f, s * 0.42f, s * 0.03f, s * 0.03f, p), coat, stroke);
            // The hoof is slightly wider than the leg, 0.1 against 0.09, and is painted over its
            // lower end in the colour of the mane.
            Outlined(canvas, p => canvas.DrawRect(cx + x * s - s * 0.05f, bottom - s * 0.06f, s * 0.1f, s * 0.06f, p), mane, stroke);
        }

        // Covers the upper ends of the legs and the root of the tail. The neck follows,
        // overlapping the body's front.
        Outlined(canvas, p => canvas.DrawRoundRect(cx - s * 0.38f, bottom - s * 0.66f, s * 0.76f, s * 0.3f, s * 0.15f, s * 0.15f, p), coat, stroke);
        using (var neck = new SKPathBuilder())
        {
            neck.MoveTo(cx + s * 0.18f, bottom - s * 0.62f);
            neck.LineTo(cx + s * 0.34f, bottom - s * 0.98f);
            neck.LineTo(cx + s * 0.5f, bottom - s * 0.9f);
            neck.LineTo(cx + s * 0.38f, bottom - s * 0.5f);
            neck.Close();
            using var neckPath = neck.Detach();
            Outlined(canvas, p => canvas.DrawPath(neckPath, p), coat, stroke);
        }

        // The head, tilted down from the top of the neck, with its eye and nostril.
        canvas.Save();
        // Turns clockwise about the top of the neck, so the nose end drops: the middle of that end
        // moves from about 0.95 to about 0.78 of the size above the ground. The eye and nostril
        // are drawn before Restore and are given as places on the level, unturned head.
        canvas.RotateDegrees(35, cx + s * 0.42f, bottom - s * 0.94f);
        Outlined(canvas, p => canvas.DrawRoundRect(cx + s * 0.32f, bottom - s * 1.03f, s * 0.38f, s * 0.17f, s * 0.085f, s * 0.085f, p), coat, stroke);
        using (var ink = Fill(Outline))
        {
            canvas.DrawCircle(cx + s * 0.44f, bottom - s * 0.97f, s * 0.025f, ink);
            canvas.DrawCircle(cx + s * 0.65f, bottom - s * 0.92f, s * 0.016f, ink);
        }

        canvas.Restore();
        using (var ear = new SKPathBuilder())
        {
            // Given in upright coordinates again, since the turn has been undone. The mane below
            // starts from this same point.
            ear.MoveTo(cx + s * 0.34f, bottom - s * 1.0f);
            ear.LineTo(cx + s * 0.33f, bottom - s * 1.14f);
            ear.LineTo(cx + s * 0.42f, bottom - s * 1.02f);
            ear.Close();
            using var earPath = ear.Detach();
            Outlined(canvas, p => canvas.DrawPath(earPath, p), coat, stroke);
        }

        using (var hair = new SKPathBuilder())
        {
            hair.MoveTo(cx + s * 0.34f, bottom - s * 1.0f);
            hair.QuadTo(cx + s * 0.16f, bottom - s * 0.85f, cx + s * 0.14f, bottom - s * 0.62f);
            hair.LineTo(cx + s * 0.22f, bottom - s * 0.64f);
            hair.QuadTo(cx + s * 0.26f, bottom - s * 0.85f, cx + s * 0.38f, bottom - s * 0.96f);
            hair.Close();
            using var hairPath = hair.Detach();
            // The mane comes last because it lies over the neck and the base of the ear.
            Outlined(canvas, p => canvas.DrawPath(hairPath, p), mane, stroke);
        }
    }

    /// <summary>A rooster facing right: red comb and wattle, a proud tail and yellow legs.</summary>
    private static void Rooster(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.022f;
        var red = new SKColor(0xd9, 0x3b, 0x30);
        var body = new SKColor(0xc9, 0x6a, 0x2c);
        var tail = new SKColor(0x2f, 0x6b, 0x4f);
        using (var legs = Line(s * 0.035f))
        {
            legs.Color = new SKColor(0xf2, 0xb6, 0x2c);
            // Each leg is a stroke down to the bottom edge, and the two level strokes that follow
            // are the feet, each lying under the end of one leg.
            canvas.DrawLine(cx - s * 0.06f, bottom - s * 0.3f, cx - s * 0.08f, bottom, legs);
            canvas.DrawLine(cx + s * 0.08f, bottom - s * 0.3f, cx + s * 0.1f, bottom, legs);
            canvas.DrawLine(cx - s * 0.16f, bottom, cx + s * 0.02f, bottom, legs);
            canvas.DrawLine(cx + s * 0.02f, bottom, cx + s * 0.2f, bottom, legs);
        }

        // Each pair sets how far a tail feather is lowered and how far back it sweeps. They run
        // from the highest and longest to the lowest and shortest, so each later feather overlaps
        // the one above it.
        foreach (var (dy, reach) in new[] { (0.0f, 0.5f), (0.08f, 0.44f), (0.16f, 0.36f) })
        {
            using var feather = new SKPathBuilder();
            feather.MoveTo(cx - s * 0.2f, bottom - s * (0.5f - dy));
            feather.QuadTo(cx - s * reach, bottom - s * (1.0f - dy), cx - s * (reach + 0.1f), bottom - s * (0.55f - dy));
            feather.QuadTo(cx - s * (reach - 0.05f), bottom - s * (0.75f - dy), cx - s * 0.15f, bottom - s * (0.38f - dy));
            feather.Close();
            using var featherPath = feather.Detach();
            // Gives the middle feather a darker green so that the three stand apart. The exact
            // comparison works because dy comes from the same literal in the table; change one and
            // the other must follow.
            Outlined(canvas, p => canvas.DrawPath(featherPath, p), dy == 0.08f ? new SKColor(0x1f, 0x4a, 0x38) : tail, stroke);
        }

        Outlined(canvas, p => canvas.DrawOval(cx, bottom - s * 0.42f, s * 0.26f, s * 0.18f, p), body, stroke);
        Outlined(canvas, p => canvas.DrawOval(cx - s * 0.02f, bottom - s * 0.42f, s * 0.14f, s * 0.09f, p), new SKColor(0xa8, 0x4e, 0x1e), stroke);
        Outlined(canvas, p => canvas.DrawOval(cx + s * 0.2f, bottom - s * 0.62f, s * 0.1f, s * 0.18f, p), new SKColor(0xe8, 0x9a, 0x3a), stroke);
        var hx = cx + s * 0.24f;
        var hy = bottom - s * 0.8f;
        foreach (var x in new[] { -0.06f, 0f, 0.06f })
        {
            // The three circles of the comb are centred on the upper rim of the head, which is
            // painted next and hides their lower parts.
            Outlined(canvas, p => canvas.DrawCircle(hx + x * s, hy - s * 0.1f, s * 0.045f, p), red, stroke);
        }

        Outlined(canvas, p => canvas.DrawCircle(hx, hy, s * 0.1f, p), new SKColor(0xe8, 0x9a, 0x3a), stroke);
        using (var beak = new SKPathBuilder())
        {
            // The beak starts inside the head, 0.08 from its centre against a radius of 0.1, so no
            // gap shows between them.
            beak.MoveTo(hx + s * 0.08f, hy - s * 0.03f);
            beak.LineTo(hx + s * 0.2f, hy + s * 0.01f);
            beak.LineTo(hx + s * 0.08f, hy + s * 0.05f);
            beak.Close();
            using var beakPath = beak.Detach();
            Outlined(canvas, p => canvas.DrawPath(beakPath, p), new SKColor(0xf2, 0xb6, 0x2c), stroke);
        }

        Outlined(canvas, p => canvas.DrawOval(hx + s * 0.07f, hy + s * 0.1f, s * 0.035f, s * 0.06f, p), red, stroke);
        using var ink = Fill(Outline);
        canvas.DrawCircle(hx + s * 0.03f, hy - s * 0.02f, s * 0.02f, ink);
    }

    /// <summary>A white farm duck facing right with an orange bill.</summary>
    private static void Duck(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.025f;
        var orange = new SKColor(0xf2, 0x9a, 0x2c);
        var white = new SKColor(0xfb, 0xfa, 0xf4);
        using (var feet = Fill(orange))
        {
            // The feet are plain fills without an outline, set down first so that the body can
            // overlap them.
            canvas.DrawOval(cx - s * 0.04f, bottom - s * 0.02f, s * 0.09f, s * 0.03f, feet);
            canvas.DrawOval(cx + s * 0.12f, bottom - s * 0.02f, s * 0.09f, s * 0.03f, feet);
        }

        using (var body = new SKPathBuilder())
        {
            body.MoveTo(cx - s * 0.42f, bottom - s * 0.5f);
            body.QuadTo(cx - s * 0.3f, bottom - s * 0.05f, cx + s * 0.1f, bottom - s * 0.06f);
            body.QuadTo(cx + s * 0.42f, bottom - s * 0.1f, cx + s * 0.3f, bottom - s * 0.42f);
            // The back edge returns to the starting point at the tail, so Close has no distance
            // left to cover.
            body.QuadTo(cx, bottom - s * 0.48f, cx - s * 0.42f, bottom - s * 0.5f);
            body.Close();
            using var bodyPath = body.Detach();
            Outlined(canvas, p => canvas.DrawPath(bodyPath, p), white, stroke);
        }

        Outlined(canvas, p => canvas.DrawOval(cx - s * 0.04f, bottom - s * 0.3f, s * 0.18f, s * 0.09f, p), new SKColor(0xe8, 0xe6, 0xdc), stroke);
        // The corner radius is half the neck's width, which rounds both ends. The lower end
        // overlaps the body, and the head painted next covers the upper one.
        Outlined(canvas, p => canvas.DrawRoundRect(cx + s * 0.18f, bottom - s * 0.72f, s * 0.12f, s * 0.34f, s * 0.06f, s * 0.06f, p), white, stroke);
        Outlined(canvas, p => canvas.DrawCircle(cx + s * 0.26f, bottom - s * 0.74f, s * 0.12f, p), white, stroke);
        // Starts inside the head and is painted over it, so that the bill looks attached; its tip
        // is the duck's furthest point to the right, at 0.49 of the size.
        Outlined(canvas, p => canvas.DrawRoundRect(cx + s * 0.33f, bottom - s * 0.74f, s * 0.16f, s * 0.06f, s * 0.03f, s * 0.03f, p), orange, stroke);
        using var ink = Fill(Outline);
        canvas.DrawCircle(cx + s * 0.28f, bottom - s * 0.78f, s * 0.022f, ink);
    }
}

/*
 * Paints a squirrel, acorns, a hollow oak, a castle and a waterfall on a SkiaSharp canvas out of
 * paths, ovals and strokes. The scene methods place their pieces as fractions of a size, measured
 * sideways from a centre x and upwards from a bottom line, so a drawing scales as a whole. Pieces
 * are layered back to front, and the order of the draw calls decides what hides what. The
 * squirrel, acorns and oak are inked through Outlined, the castle and waterfall through Thick.
 * HollowOak fills its shelves with Acorn, and Acorn and AcornOpen share AcornCup. Clips and
 * rotations are bracketed by Save and Restore, so the canvas comes back as it was.
 */
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>
/// A red squirrel, acorns and an old hollow oak in the figures' flat outlined style, for a wood where an owl
/// drawn the same way lives; and a fairy-tale castle outlined thickly, to stand beside cartoon dragons.
/// </summary>
internal static partial class Shapes
{
    /// <summary>
    /// Used by Thick and by the castle's and waterfall's hand-drawn lines; the squirrel, acorns and
    /// oak darken their colours with Outline instead.
    /// </summary>
    private static readonly SKColor Ink = new(0x14, 0x14, 0x14);

    /// <summary>Fills a piece, then outlines it in near-black, the way cartoon clip art is inked.</summary>
    private static void Thick(SKCanvas canvas, float stroke, Action<SKPaint> draw, SKColor color)
    {
        // The callback runs twice, first with the fill paint and then with the line paint, so it
        // must draw the same geometry both times and use the paint it is handed. The stroke is
        // centred on the edge; filling first keeps its inner half visible.
        using var fill = Fill(color);
        draw(fill);
        using var line = Line(stroke);
        line.Color = Ink;
        draw(line);
    }

    /// <summary>
    /// A red squirrel sitting up, facing right, her bushy tail curled up behind her back; reading, she holds
    /// an unrolled scrap of paper in her front paws.
    /// </summary>
    private static void Squirrel(SKCanvas canvas, float cx, float bottom, float size, SKColor coat, bool reading)
    {
        // The fractions below go through X and Y for positions, but radii and widths are
        // multiplied by s alone, since X and Y also add the origin. Y counts upwards while canvas
        // y grows downwards: with size 200, cx 100 and bottom 300, the head centre (0.15, 0.63)
        // lands at (130, 174).
        var s = size;
        var stroke = s * 0.022f;
        var tailColor = Colors.Mix(coat, new SKColor(0xff, 0xc0, 0x70), 0.2f);
        var cream = new SKColor(0xf6, 0xe2, 0xc0);
        float X(float f) => cx + f * s;
        float Y(float f) => bottom - f * s;
        using (var tail = new SKPathBuilder())
        {
            // The outline climbs the outer side from the root to the tip at full height, curls
            // over, and returns down the inner side. It is drawn before the body, which then
            // covers the root.
            tail.MoveTo(X(-0.08f), Y(0.04f));
            tail.CubicTo(X(-0.62f), Y(0.12f), X(-0.7f), Y(0.92f), X(-0.28f), Y(1.0f));
            tail.CubicTo(X(-0.05f), Y(1.04f), X(0.02f), Y(0.86f), X(-0.1f), Y(0.8f));
            tail.CubicTo(X(-0.2f), Y(0.86f), X(-0.3f), Y(0.8f), X(-0.3f), Y(0.7f));
            tail.CubicTo(X(-0.3f), Y(0.5f), X(-0.15f), Y(0.35f), X(0.02f), Y(0.2f));
            tail.Close();
            // Detach hands the finished path over as a separate disposable object, which has to
            // stay alive until both passes of the drawing are done.
            using var shape = tail.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), tailColor, stroke);
            // Tufts of fur along the tail.
            using var fur = Line(stroke * 0.7f);
            fur.Color = Colors.Mix(tailColor, Outline, 0.35f);
            using var tuft = new SKPathBuilder();
            tuft.MoveTo(X(-0.2f), Y(0.16f));
            tuft.CubicTo(X(-0.5f), Y(0.3f), X(-0.52f), Y(0.8f), X(-0.3f), Y(0.9f));
            using var tuftPath = tuft.Detach();
            canvas.DrawPath(tuftPath, fur);
        }

        // Body, cream belly and the folded back leg with its long foot.
        Outlined(canvas, p => canvas.DrawOval(X(0.05f), Y(0.3f), s * 0.2f, s * 0.27f, p), coat, stroke);
        // The belly's right edge is at 0.22 and the body's at 0.25, which leaves a thin strip of
        // coat in front. The leg comes next and overlaps the belly's lower part.
        Outlined(canvas, p => canvas.DrawOval(X(0.12f), Y(0.28f), s * 0.1f, s * 0.19f, p), cream, stroke * 0.7f);
        Outlined(canvas, p => canvas.DrawOval(X(-0.02f), Y(0.14f), s * 0.15f, s * 0.12f, p), coat, stroke);
        // The foot reaches 0.035 - 0.04 = -0.005, a hair below the bottom line.
        Outlined(canvas, p => canvas.DrawOval(X(0.1f), Y(0.035f), s * 0.14f, s * 0.04f, p), Colors.Mix(coat, Outline, 0.15f), stroke);

        // Head: a pointed ear with a tuft, a cream muzzle, a dark nose and a big shiny eye.
        using (var ear = Closed(new SKPoint(X(0.03f), Y(0.7f)), new SKPoint(X(0.06f), Y(0.92f)), new SKPoint(X(0.15f), Y(0.74f))))
        {
            // Both base corners of the ear lie inside the head oval, so the head drawn next hides
            // the base edge and the ear seems to grow from behind it.
            Outlined(canvas, p => canvas.DrawPath(ear, p), coat, stroke);
        }

        Outlined(canvas, p => canvas.DrawOval(X(0.15f), Y(0.63f), s * 0.16f, s * 0.135f, p), coat, stroke);
        // The muzzle reaches 0.345 while the head ends at 0.31, so it juts out to the right, with
        // the nose on its end.
        Outlined(canvas, p => canvas.DrawOval(X(0.27f), Y(0.59f), s * 0.075f, s * 0.06f, p), cream, stroke * 0.8f);
        using (var ink = Fill(Outline))
        {
            canvas.DrawOval(X(0.34f), Y(0.615f), s * 0.025f, s * 0.02f, ink);
        }

        Eye(canvas, X(0.17f), Y(0.67f), s * 0.045f, stroke * 0.7f);
        using (var smile = Line(stroke * 0.7f))
        {
            // Angles run clockwise from the right because y points down, so 20 to 140 degrees is
            // the lower part of the oval, a smile. Y(0.6) is the smaller pixel value and therefore
            // the top of the rectangle.
            canvas.DrawArc(new SKRect(X(0.25f), Y(0.6f), X(0.33f), Y(0.55f)), 20, 120, false, smile);
        }

        if (reading)
        {
            // An unrolled scrap of paper with lines of writing, held up in both paws.
            canvas.Save();
            // A negative angle turns counter-clockwise, lifting the right side. The pivot is close
            // to the middle of the paper, and the paws are drawn under the same rotation so that
            // they stay on its edges.
            canvas.RotateDegrees(-12, X(0.3f), Y(0.38f));
            Outlined(canvas, p => canvas.DrawRect(X(0.18f), Y(0.48f), s * 0.24f, s * 0.18f, p), new SKColor(0xfb, 0xf1, 0xd6), stroke * 0.8f);
            using (var writing = Line(stroke * 0.6f))
            {
                writing.Color = new SKColor(0x9a, 0x6a, 0x40);
                // The lines sit at heights 0.43, 0.385 and 0.34, inside the paper's span of 0.30
                // to 0.48.
                for (var i = 0; i < 3; i++)
                {
                    canvas.DrawLine(X(0.21f), Y(0.43f - i * 0.045f), X(0.39f), Y(0.43f - i * 0.045f), writing);
                }
            }

            // Drawn after the paper and centred on its left and right edges (0.18 and 0.42), so
            // the paws appear to grip it.
            Outlined(canvas, p => canvas.DrawCircle(X(0.18f), Y(0.36f), s * 0.04f, p), coat, stroke * 0.8f);
            Outlined(canvas, p => canvas.DrawCircle(X(0.42f), Y(0.36f), s * 0.04f, p), coat, stroke * 0.8f);
            canvas.Restore();
        }
        else
        {
            // Front paws held together at the chest.
            Outlined(canvas, p => canvas.DrawOval(X(0.22f), Y(0.42f), s * 0.06f, s * 0.045f, p), coat, stroke * 0.8f);
        }
    }

    /// <summary>An acorn standing on its point: a smooth brown nut under a scaly cup, with a little stalk.</summary>
    private static void Acorn(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.03f;
        using (var nut = new SKPathBuilder())
        {
            // The point rests exactly on bottom, so a caller can pass the height of a shelf and
            // the acorn stands on it.
            nut.MoveTo(cx, bottom);
            nut.CubicTo(cx - s * 0.2f, bottom - s * 0.05f, cx - s * 0.32f, bottom - s * 0.3f, cx - s * 0.3f, bottom - s * 0.62f);
            nut.LineTo(cx + s * 0.3f, bottom - s * 0.62f);
            nut.CubicTo(cx + s * 0.32f, bottom - s * 0.3f, cx + s * 0.2f, bottom - s * 0.05f, cx, bottom);
            nut.Close();
            using var shape = nut.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), new SKColor(0xc8, 0x87, 0x3e), stroke);
        }

        using (var shine = Fill(new SKColor(0xe6, 0xae, 0x66)))
        {
            canvas.DrawOval(cx - s * 0.13f, bottom - s * 0.4f, s * 0.05f, s * 0.12f, shine);
        }

        // The rim lies 0.06 below the nut's flat top at 0.62, so the cup must come last to hide
        // that straight edge. The stalk then ends at 0.56 + 0.4 = 0.96 of the size.
        AcornCup(canvas, cx, bottom - s * 0.56f, s, stroke);
    }

    /// <summary>The scaly cup of an acorn, its rim at <paramref name="rim"/>, with its stalk on top.</summary>
    private static void AcornCup(SKCanvas canvas, float cx, float rim, float s, float stroke)
    {
        // The stroke is a parameter of its own and is not derived from s, so a cup drawn at a
        // reduced size can keep the line weight of its nut.
        var cup = new SKColor(0x8a, 0x5a, 0x30);
        // The stalk is one line drawn twice: a wide one for the outline, then a narrower one in
        // brown on top. With s 100 and stroke 3 the widths are 12 and 6, which leaves 3 of outline
        // on either side.
        using (var stalk = Line(s * 0.06f + stroke * 2))
        {
            canvas.DrawLine(cx, rim - s * 0.25f, cx + s * 0.04f, rim - s * 0.4f, stalk);
            stalk.StrokeWidth = s * 0.06f;
            stalk.Color = Colors.Mix(cup, Outline, 0.2f);
            canvas.DrawLine(cx, rim - s * 0.25f, cx + s * 0.04f, rim - s * 0.4f, stalk);
        }

        using var dome = new SKPathBuilder();
        dome.MoveTo(cx - s * 0.36f, rim);
        dome.CubicTo(cx - s * 0.38f, rim - s * 0.3f, cx + s * 0.38f, rim - s * 0.3f, cx + s * 0.36f, rim);
        // The lower edge sags in the middle by half the control point's offset, 0.03 of s, which
        // gives the rim a rounded look.
        dome.QuadTo(cx, rim + s * 0.06f, cx - s * 0.36f, rim);
        dome.Close();
        using var shape = dome.Detach();
        Outlined(canvas, p => canvas.DrawPath(shape, p), cup, stroke);
        canvas.Save();
        // The hatching below runs past the dome on purpose, and this clip trims it to the cup.
        canvas.ClipPath(shape);
        using (var scales = Line(stroke * 0.6f))
        {
            scales.Color = Colors.Mix(cup, Outline, 0.45f);
            // Nine starting points 0.09 apart span -0.36 to 0.36, the cup's full width. Each sends
            // one line leaning right and one leaning left, and their crossings form the scales.
            for (var i = -4; i <= 4; i++)
            {
                canvas.DrawLine(cx + i * s * 0.09f, rim + s * 0.05f, cx + i * s * 0.09f + s * 0.2f, rim - s * 0.3f, scales);
                canvas.DrawLine(cx + i * s * 0.09f, rim + s * 0.05f, cx + i * s * 0.09f - s * 0.2f, rim - s * 0.3f, scales);
            }
        }

        canvas.Restore();
        // The hatching has run over the inner half of the outline, so the edge is stroked again
        // once the clip is lifted.
        using var edge = Line(stroke);
        canvas.DrawPath(shape, edge);
    }

    /// <summary>
    /// An acorn opened: the nut standing with its cup twisted off and lying beside it, and a rolled scrap of
    /// paper fallen out between them.
    /// </summary>
    private static void AcornOpen(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.03f;
        // The group is centred on cx but is wider than its size: the nut starts near -0.65 and the
        // tipped cup's stalk ends near 0.86, about 1.5 sizes in all. Leave room for that when
        // placing it.
        var nutX = cx - s * 0.35f;
        using (var nut = new SKPathBuilder())
        {
            nut.MoveTo(nutX, bottom);
            nut.CubicTo(nutX - s * 0.2f, bottom - s * 0.05f, nutX - s * 0.32f, bottom - s * 0.3f, nutX - s * 0.3f, bottom - s * 0.62f);
            // The top bulges here, unlike the straight one in Acorn, because no cup covers it.
            nut.QuadTo(nutX, bottom - s * 0.7f, nutX + s * 0.3f, bottom - s * 0.62f);
            nut.CubicTo(nutX + s * 0.32f, bottom - s * 0.3f, nutX + s * 0.2f, bottom - s * 0.05f, nutX, bottom);
            nut.Close();
            using var shape = nut.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), new SKColor(0xc8, 0x87, 0x3e), stroke);
        }

        // The open top of the nut, hollow inside.
        Outlined(canvas, p => canvas.DrawOval(nutX, bottom - s * 0.62f, s * 0.22f, s * 0.05f, p), new SKColor(0x5a, 0x38, 0x1e), stroke * 0.8f);
        using (var shine = Fill(new SKColor(0xe6, 0xae, 0x66)))
        {
            canvas.DrawOval(nutX - s * 0.13f, bottom - s * 0.38f, s * 0.05f, s * 0.12f, shine);
        }

        // The rolled paper, tied round the middle.
        var paperY = bottom - s * 0.07f;
        // paperY is half the roll's 0.14 height above bottom, so the roll lies on the ground. It
        // spans -0.12 to 0.28, which puts the end oval on its right edge and the tie at 0.08, its
        // middle. Its left end overlaps the nut and is drawn in front of it.
        Outlined(canvas, p => canvas.DrawRoundRect(cx - s * 0.12f, paperY - s * 0.07f, s * 0.4f, s * 0.14f, s * 0.05f, s * 0.05f, p), new SKColor(0xfb, 0xf1, 0xd6), stroke * 0.8f);
        Outlined(canvas, p => canvas.DrawOval(cx + s * 0.28f, paperY, s * 0.035f, s * 0.07f, p), new SKColor(0xe8, 0xd8, 0xb4), stroke * 0.8f);
        using (var tie = Line(stroke * 1.2f))
        {
            tie.Color = new SKColor(0xc0, 0x4a, 0x3a);
            canvas.DrawLine(cx + s * 0.08f, paperY - s * 0.07f, cx + s * 0.08f, paperY + s * 0.07f, tie);
        }

        // The cup lies tipped on its side beyond the paper, its open rim towards the nut.
        canvas.Save();
        // Turning 80 degrees clockwise about the rim's centre points the dome to the right and the
        // opening to the left. The rim's half-width is 0.36 * 0.9 = 0.324, and turned it reaches
        // down about 0.319 from the centre at 0.34, so the lower lip ends just above the ground.
        canvas.RotateDegrees(80, cx + s * 0.5f, bottom - s * 0.34f);
        AcornCup(canvas, cx + s * 0.5f, bottom - s * 0.34f, s * 0.9f, stroke);
        canvas.Restore();
    }

    /// <summary>
    /// The Hollow Oak: a wide old trunk on spreading roots under a round crown of leaves, with a big hollow like
    /// an open mouth, glowing gold inside, where a shelf of acorns stands.
    /// </summary>
    private static void HollowOak(SKCanvas canvas, float cx, float bottom, float size, SKColor leaves)
    {
        var s = size;
        var stroke = s * 0.012f;
        var bark = new SKColor(0x8a, 0x5e, 0x3a);
        // The crown: overlapping rounds of leaves, darker behind.
        var back = Colors.Mix(leaves, Outline, 0.25f);
        // Each tuple is a centre x, a height and a radius in fractions of the size. The top round
        // reaches 0.86 + 0.22 = 1.08, so the tree stands slightly taller than its size.
        foreach (var (x, y, r) in new[] { (-0.3f, 0.78f, 0.2f), (0.3f, 0.8f, 0.2f), (0f, 0.86f, 0.22f) })
        {
            Outlined(canvas, p => canvas.DrawCircle(cx + x * s, bottom - y * s, r * s, p), back, stroke);
        }

        foreach (var (x, y, r) in new[] { (-0.4f, 0.64f, 0.16f), (0.4f, 0.66f, 0.16f), (-0.16f, 0.7f, 0.2f), (0.18f, 0.72f, 0.2f) })
        {
            Outlined(canvas, p => canvas.DrawCircle(cx + x * s, bottom - y * s, r * s, p), leaves, stroke);
        }

        using (var trunk = new SKPathBuilder())
        {
            // The outline runs from the left root up to the left limb, across the fork, and down
            // the right side. It comes after both layers of leaves, so the limbs show in front of
            // the crown.
            trunk.MoveTo(cx - s * 0.36f, bottom);
            trunk.QuadTo(cx - s * 0.2f, bottom - s * 0.06f, cx - s * 0.2f, bottom - s * 0.2f);
            trunk.LineTo(cx - s * 0.17f, bottom - s * 0.58f);
            trunk.QuadTo(cx - s * 0.3f, bottom - s * 0.66f, cx - s * 0.36f, bottom - s * 0.72f);
            trunk.LineTo(cx - s * 0.28f, bottom - s * 0.74f);
            trunk.QuadTo(cx - s * 0.12f, bottom - s * 0.66f, cx, bottom - s * 0.66f);
            trunk.QuadTo(cx + s * 0.12f, bottom - s * 0.66f, cx + s * 0.28f, bottom - s * 0.76f);
            trunk.LineTo(cx + s * 0.35f, bottom - s * 0.72f);
            trunk.QuadTo(cx + s * 0.3f, bottom - s * 0.66f, cx + s * 0.17f, bottom - s * 0.58f);
            trunk.LineTo(cx + s * 0.2f, bottom - s * 0.2f);
            trunk.QuadTo(cx + s * 0.2f, bottom - s * 0.06f, cx + s * 0.38f, bottom);
            trunk.Close();
            using var shape = trunk.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), bark, stroke);
        }

        using (var grain = Line(stroke * 0.8f))
        {
            grain.Color = Colors.Mix(bark, Outline, 0.4f);
            // The grain lines stay below 0.16 or above 0.5, clear of the hollow, which spans 0.18
            // to 0.48.
            canvas.DrawLine(cx - s * 0.12f, bottom - s * 0.05f, cx - s * 0.13f, bottom - s * 0.16f, grain);
            canvas.DrawLine(cx + s * 0.13f, bottom - s * 0.06f, cx + s * 0.12f, bottom - s * 0.15f, grain);
            canvas.DrawLine(cx - s * 0.1f, bottom - s * 0.5f, cx - s * 0.11f, bottom - s * 0.6f, grain);
            canvas.DrawLine(cx + s * 0.1f, bottom - s * 0.52f, cx + s * 0.11f, bottom - s * 0.6f, grain);
        }

        // The hollow, lit gold from inside, with a shelf of acorns.
        var hole = new SKRect(cx - s * 0.12f, bottom - s * 0.48f, cx + s * 0.12f, bottom - s * 0.18f);
        // The blur spreads the half-transparent gold onto the bark. The solid oval drawn next
        // covers the middle, leaving just a halo around the hollow.
        using (var glow = new SKPaint { Color = new SKColor(0xff, 0xd8, 0x60, 0x80), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.04f) })
        {
            canvas.DrawOval(hole, glow);
        }

        Outlined(canvas, p => canvas.DrawOval(hole, p), new SKColor(0xf2, 0xb8, 0x44), stroke);
        canvas.Save();
        using (var clip = new SKPathBuilder())
        {
            // The shade and the shelf are wider than the oval opening at their heights, so they
            // rely on this clip to end at its edge.
            clip.AddOval(hole);
            using var clipPath = clip.Detach();
            canvas.ClipPath(clipPath);
        }

        using (var deep = Fill(new SKColor(0xc8, 0x80, 0x2a)))
        {
            // The shade is centred on the hollow's top edge, so its upper half is clipped away and
            // the rest darkens the top 40 percent of the opening.
            canvas.DrawOval(cx, hole.Top, hole.Width * 0.6f, hole.Height * 0.4f, deep);
        }

        // With size 1000 the hollow is 300 high, and the shelf lies 36 below its middle, 294 above
        // the ground.
        var shelf = hole.MidY + hole.Height * 0.12f;
        Outlined(canvas, p => canvas.DrawRect(hole.Left, shelf, hole.Width, s * 0.025f, p), Colors.Mix(bark, Outline, 0.2f), stroke * 0.8f);
        for (var i = 0; i < 5; i++)
        {
            // The five stand at 0.18, 0.34, 0.5, 0.66 and 0.82 of the width, evenly about the
            // middle. Their spacing is a little less than a cup's width, so neighbours overlap
            // slightly.
            Acorn(canvas, hole.Left + hole.Width * (0.18f + i * 0.16f), shelf, s * 0.06f);
        }

        for (var i = 0; i < 4; i++)
        {
            // The lower row is shifted by half a step, to 0.26 up to 0.74, so it sits between the
            // acorns above. The oval curves up at the sides, so the clip trims the tips of the
            // outer two.
            Acorn(canvas, hole.Left + hole.Width * (0.26f + i * 0.16f), hole.Bottom - s * 0.01f, s * 0.06f);
        }

        canvas.Restore();
        // Stroked after the clip is lifted, so the full width of the rim shows and covers the cut
        // ends of the shelf.
        using var rimLine = Line(stroke * 1.5f);
        rimLine.Color = Colors.Mix(bark, Outline, 0.5f);
        canvas.DrawOval(hole, rimLine);
    }

    /// <summary>
    /// A small fairy-tale castle outlined thickly in black like cartoon clip art: a grey stone wall with
    /// battlements and a gate, a round tower at each end and a taller one in the middle under red pointed roofs,
    /// a flag on top. <paramref name="windows"/> colours the windows (yellow for lit ones at dusk).
    /// </summary>
    private static void Castle(SKCanvas canvas, float cx, float bottom, float size, SKColor windows)
    {
        var s = size;
        var stroke = s * 0.022f;
        var stone = new SKColor(0xc9, 0xc4, 0xbc);
        var roof = new SKColor(0xe0, 0x3a, 0x3a);
        SKPath Battlements(float left, float right, float top, int teeth)
        {
            using var b = new SKPathBuilder();
            // A row of teeth has one gap fewer than teeth, all of equal width: 5 teeth make 9
            // steps. At least one tooth is needed. The path always runs down to the castle's
            // bottom line, and the caller owns it and must dispose it.
            var step = (right - left) / (teeth * 2 - 1);
            b.MoveTo(left, bottom);
            b.LineTo(left, top);
            for (var i = 0; i < teeth; i++)
            {
                // With left 0, right 100 and 3 teeth the step is 20: teeth at 0-20, 40-60 and
                // 80-100, with notches between them 16 deep. The last tooth skips the notch, so
                // the outline ends exactly at right.
                var x = left + i * 2 * step;
                b.LineTo(x + step, top);
                if (i < teeth - 1)
                {
                    b.LineTo(x + step, top + step * 0.8f);
                    b.LineTo(x + step * 2, top + step * 0.8f);
                    b.LineTo(x + step * 2, top);
                }
            }

            b.LineTo(right, bottom);
            b.Close();
            return b.Detach();
        }

        void Tower(float x, float half, float top, float tip)
        {
            using (var body = Battlements(x - half, x + half, top, 3))
            {
                Thick(canvas, stroke, p => canvas.DrawPath(body, p), Colors.Mix(stone, Ink, 0.06f));
            }

            // The roof overhangs the tower by a fifth on each side, and its base sits 0.02 below
            // the battlement top. The notches are deeper than that, so their lower ends still show
            // under the roof.
            using var cone = Closed(new SKPoint(x - half * 1.2f, top + s * 0.02f), new SKPoint(x, tip), new SKPoint(x + half * 1.2f, top + s * 0.02f));
            Thick(canvas, stroke, p => canvas.DrawPath(cone, p), roof);
            Thick(canvas, stroke, p => canvas.DrawRoundRect(x - half * 0.25f, top + s * 0.09f, half * 0.5f, s * 0.1f, half * 0.25f, half * 0.25f, p), windows);
        }

        // The wall between the towers, with its gate.
        using (var wall = Battlements(cx - s * 0.3f, cx + s * 0.3f, bottom - s * 0.4f, 5))
        {
            // The wall's ends at 0.3 reach under the towers, whose inner sides are at 0.23, so no
            // gap opens between them.
            Thick(canvas, stroke, p => canvas.DrawPath(wall, p), stone);
        }

        using (var bricks = Line(stroke * 0.6f))
        {
            bricks.Color = Colors.Mix(stone, Ink, 0.3f);
            // Each pair is the left end of a short mortar line. The gate and the right tower are
            // drawn later and cover the parts that run beneath them.
            foreach (var (x, y) in new[] { (-0.22f, 0.3f), (0.16f, 0.24f), (-0.14f, 0.12f), (0.22f, 0.1f) })
            {
                canvas.DrawLine(cx + x * s, bottom - y * s, cx + (x + 0.07f) * s, bottom - y * s, bricks);
            }
        }

        using (var gate = new SKPathBuilder())
        {
            gate.MoveTo(cx - s * 0.09f, bottom);
            gate.LineTo(cx - s * 0.09f, bottom - s * 0.16f);
            // The arc starts at 180 degrees, exactly where the left side ends, and sweeps
            // clockwise over the top to the right side. Its box is 0.18 square, so the arch is a
            // true half circle, and passing false keeps it in the same contour.
            gate.ArcTo(new SKRect(cx - s * 0.09f, bottom - s * 0.25f, cx + s * 0.09f, bottom - s * 0.07f), 180, 180, false);
            gate.LineTo(cx + s * 0.09f, bottom);
            gate.Close();
            using var shape = gate.Detach();
            Thick(canvas, stroke, p => canvas.DrawPath(shape, p), new SKColor(0x8a, 0x5a, 0x34));
        }

        Tower(cx - s * 0.34f, s * 0.11f, bottom - s * 0.6f, bottom - s * 0.84f);
        Tower(cx + s * 0.34f, s * 0.11f, bottom - s * 0.6f, bottom - s * 0.84f);
        // The keep rises behind the gate, above the wall.
        using (var keep = Battlements(cx - s * 0.12f, cx + s * 0.12f, bottom - s * 0.68f, 3))
        {
            canvas.Save();
            // The keep's path runs to the ground and is drawn after the wall, so unclipped it
            // would paint over the gate. The clip ends half a stroke below the wall's top, along
            // the lower edge of that outline; its other sides lie well clear of the keep.
            canvas.ClipRect(new SKRect(cx - s, bottom - s * 1.2f, cx + s, bottom - s * 0.4f + stroke / 2));
            Thick(canvas, stroke, p => canvas.DrawPath(keep, p), Colors.Mix(stone, SKColors.White, 0.15f));
            canvas.Restore();
        }

        using (var cone = Closed(new SKPoint(cx - s * 0.15f, bottom - s * 0.66f), new SKPoint(cx, bottom - s * 0.94f), new SKPoint(cx + s * 0.15f, bottom - s * 0.66f)))
        {
            Thick(canvas, stroke, p => canvas.DrawPath(cone, p), roof);
        }

        Thick(canvas, stroke, p => canvas.DrawRoundRect(cx - s * 0.03f, bottom - s * 0.58f, s * 0.06f, s * 0.1f, s * 0.03f, s * 0.03f, p), windows);
        using (var pole = Line(stroke))
        {
            pole.Color = Ink;
            // The pole starts at the roof's tip and ends at 1.04, so the castle is slightly taller
            // than its size.
            canvas.DrawLine(cx, bottom - s * 0.94f, cx, bottom - s * 1.04f, pole);
        }

        // The flag's straight side lies on the pole and covers its upper part, so it is drawn
        // last.
        using var flag = Closed(new SKPoint(cx, bottom - s * 1.04f), new SKPoint(cx + s * 0.12f, bottom - s * 1.01f), new SKPoint(cx, bottom - s * 0.98f));
        Thick(canvas, stroke, p => canvas.DrawPath(flag, p), new SKColor(0xff, 0xd2, 0x3a));
    }
    /// <summary>
    /// A waterfall outlined thickly like <see cref="Castle"/>: a grey rocky cliff with a blue stream pouring
    /// down its face, streaked with white, into a foaming pool.
    /// </summary>
    private static void Waterfall(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.02f;
        using (var cliff = Closed(new SKPoint(cx - s * 0.48f, bottom - s * 0.05f), new SKPoint(cx - s * 0.44f, bottom - s * 0.7f), new SKPoint(cx - s * 0.3f, bottom - s * 0.92f),
            new SKPoint(cx - s * 0.05f, bottom - s), new SKPoint(cx + s * 0.22f, bottom - s * 0.95f), new SKPoint(cx + s * 0.42f, bottom - s * 0.75f), new SKPoint(cx + s * 0.48f, bottom - s * 0.05f)))
        {
            using var corner = SKPathEffect.CreateCorner(s * 0.08f);
            // The rounding is set on the paint inside the callback so that both passes get it; on
            // the stroke alone, the fill's sharp corners would stick out past the outline. The
            // effect must outlive both passes.
            Thick(canvas, stroke, p => { p.PathEffect = corner; canvas.DrawPath(cliff, p); }, new SKColor(0x9a, 0x94, 0x8c));
        }

        using (var cracks = Line(stroke * 0.7f))
        {
            cracks.Color = Ink;
            canvas.DrawLine(cx - s * 0.34f, bottom - s * 0.6f, cx - s * 0.22f, bottom - s * 0.52f, cracks);
            canvas.DrawLine(cx + s * 0.26f, bottom - s * 0.7f, cx + s * 0.36f, bottom - s * 0.6f, cracks);
            canvas.DrawLine(cx - s * 0.38f, bottom - s * 0.3f, cx - s * 0.26f, bottom - s * 0.26f, cracks);
            canvas.DrawLine(cx + s * 0.24f, bottom - s * 0.34f, cx + s * 0.38f, bottom - s * 0.3f, cracks);
        }

        // The stream widens from 0.23 at the lip to 0.36 at its foot. The foot at 0.1 lies below
        // the pool's upper edge, so the pool drawn later hides the stream's bottom line.
        using (var stream = Closed(new SKPoint(cx - s * 0.13f, bottom - s * 0.97f), new SKPoint(cx + s * 0.1f, bottom - s * 0.97f), new SKPoint(cx + s * 0.17f, bottom - s * 0.1f), new SKPoint(cx - s * 0.19f, bottom - s * 0.1f)))
        {
            Thick(canvas, stroke, p => canvas.DrawPath(stream, p), new SKColor(0x6c, 0xb8, 0xea));
        }

        using (var streaks = Line(stroke * 0.8f))
        {
            streaks.Color = SKColors.White;
            foreach (var (x, top, length) in new[] { (-0.07f, 0.85f, 0.3f), (0.03f, 0.7f, 0.35f), (-0.1f, 0.42f, 0.2f), (0.09f, 0.32f, 0.16f) })
            {
                // The lower end lies 1.2 times as far from the centre, so the streaks fan out with
                // the stream: the last runs from 0.09 at height 0.32 to 0.108 at height 0.16.
                canvas.DrawLine(cx + x * s, bottom - top * s, cx + x * s * 1.2f, bottom - (top - length) * s, streaks);
            }
        }

        // The pool is a little wider than the cliff and covers its flat base. It dips 0.02 of the
        // size below bottom.
        Thick(canvas, stroke, p => canvas.DrawOval(cx, bottom - s * 0.06f, s * 0.5f, s * 0.08f, p), new SKColor(0x7f, 0xc6, 0xea));
        foreach (var (x, r) in new[] { (-0.17f, 0.05f), (-0.06f, 0.07f), (0.06f, 0.06f), (0.17f, 0.045f) })
        {
            // The foam goes over the pool's edge at the foot of the stream, hiding where the two
            // meet.
            Thick(canvas, stroke, p => canvas.DrawOval(cx + x * s, bottom - s * 0.09f, r * s, r * s * 0.6f, p), SKColors.White);
        }
    }
}

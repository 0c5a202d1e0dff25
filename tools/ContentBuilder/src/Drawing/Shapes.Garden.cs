/*
 * Draws the garden animals, plants and fruit onto a Skia canvas, one static method per figure. A
 * figure method takes a centre x, a base line and a size, and places its parts as fractions of
 * that size; y grows downwards, so bottom - s * 0.5f lies half a size above the base. Parts are
 * painted from back to front, so the order of calls decides what hides what, and many joints rely
 * on it. Limb, Eye and Feeler are the pieces the figures share, painted like the rest through
 * Outlined, Line and Fill. Nothing is kept between calls, and a method that turns or clips the
 * canvas restores it before it returns.
 */
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>
/// Garden creatures and plants in the builder's own flat, outlined style. The racers of one book have
/// faces and smiles; the plainer bugs of another are drawn in other poses, so no two books share one.
/// </summary>
internal static partial class Shapes
{
    /// <summary>A thick limb: an outline stroke under a coloured stroke along the same points.</summary>
    private static void Limb(SKCanvas canvas, float width, SKColor color, float stroke, params SKPoint[] points)
    {
        using var path = new SKPathBuilder();
        // At least one point is required, since points[0] throws on an empty array. The first
        // point only sets the start, so the loop skips it and adds one segment for each later
        // point.
        path.MoveTo(points[0]);
        foreach (var point in points.Skip(1))
        {
            path.LineTo(point);
        }

        using var shape = path.Detach();
        // A stroke is centred on its path, so the wider paint shows by one stroke on either side
        // of the inner one. With width 0.035s and stroke 0.0175s the edge is 0.07s wide, leaving
        // 0.0175s of outline on each side.
        using var edge = Line(width + stroke * 2);
        canvas.DrawPath(shape, edge);
        // The whole coloured line goes on after the whole outline. Painting segment by segment
        // instead would leave outline marks across the bends.
        using var inner = Line(width);
        inner.Color = color;
        canvas.DrawPath(shape, inner);
    }

    /// <summary>A round eye with a dark pupil looking forwards and a spot of shine.</summary>
    private static void Eye(SKCanvas canvas, float x, float y, float r, float stroke)
    {
        Outlined(canvas, p => canvas.DrawCircle(x, y, r, p), SKColors.White, stroke);
        using var ink = Fill(Outline);
        // The pupil sits 0.3r to the right and reaches 0.3r + 0.55r = 0.85r, so it stays inside
        // the white. The shift is fixed towards the right, which suits figures that face that way.
        canvas.DrawCircle(x + r * 0.3f, y + r * 0.05f, r * 0.55f, ink);
        using var shine = Fill(SKColors.White);
        // The shine lies about 0.25r from the pupil's centre and is 0.18r in radius, so it falls
        // wholly within the 0.55r pupil, where white shows up.
        canvas.DrawCircle(x + r * 0.45f, y - r * 0.15f, r * 0.18f, shine);
    }

    /// <summary>
    /// Draws one curved antenna as a quadratic curve. The line starts at from and ends at tip, but
    /// is only pulled towards bend and does not pass through it, so bend can lie well outside the
    /// finished shape. The knob is a radius in canvas units, not a fraction of the figure's size.
    /// </summary>
    private static void Feeler(SKCanvas canvas, float stroke, SKPoint from, SKPoint bend, SKPoint tip, float knob)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(from);
        path.QuadTo(bend, tip);
        using var shape = path.Detach();
        using var line = Line(stroke);
        canvas.DrawPath(shape, line);
        // A knob of 0 leaves a bare tip, as on the grasshopper; the other insects pass about 0.03
        // of their size.
        if (knob > 0)
        {
            using var ink = Fill(Outline);
            canvas.DrawCircle(tip, knob, ink);
        }
    }

    /// <summary>
    /// A grasshopper facing right. Standing, it has a big friendly eye and a smile, its long back leg folded
    /// up ready to spring; leaping, it is plainer, tilted up with both legs stretched out behind.
    /// </summary>
    private static void Grasshopper(SKCanvas canvas, float cx, float bottom, float size, SKColor body, bool leaping)
    {
        var s = size;
        // The outline grows with the figure, so a large and a small copy have the same
        // proportions.
        var stroke = s * 0.025f;
        var dark = Colors.Mix(body, new SKColor(0x20, 0x50, 0x20), 0.35f);
        // Saved outside the condition so that the single Restore at the end matches it in both
        // poses.
        canvas.Save();
        if (leaping)
        {
            // A negative angle turns anticlockwise on screen, which lifts the head on the right
            // and drops the tail. The turn applies to everything drawn below, so the coordinates
            // that follow are those of the untilted insect.
            canvas.RotateDegrees(-18, cx, bottom - s * 0.45f);
        }

        var hip = new SKPoint(cx - s * 0.12f, bottom - s * 0.42f);
        // Standing, the foot rests on the base line and the knee rises to 0.86s, well above the
        // back at 0.6s. Leaping, the foot trails 0.95s behind; after the 18 degree tilt it ends up
        // about 0.16s below bottom, so a leaping figure needs room under its base line.
        var foot = leaping ? new SKPoint(cx - s * 0.95f, bottom - s * 0.12f) : new SKPoint(cx - s * 0.58f, bottom);
        var knee = leaping ? new SKPoint(cx - s * 0.55f, bottom - s * 0.5f) : new SKPoint(cx - s * 0.42f, bottom - s * 0.86f);
        // Far legs first, so the body covers where they join.
        Limb(canvas, s * 0.035f, dark, stroke * 0.7f, new SKPoint(cx + s * 0.25f, bottom - s * 0.35f), new SKPoint(cx + s * 0.36f, bottom - s * (leaping ? 0.2f : 0.16f)), new SKPoint(cx + s * 0.3f, bottom - (leaping ? s * 0.08f : 0)));
        Limb(canvas, s * 0.035f, dark, stroke * 0.7f, new SKPoint(cx + s * 0.05f, bottom - s * 0.35f), new SKPoint(cx + s * 0.1f, bottom - s * (leaping ? 0.22f : 0.16f)), new SKPoint(cx + s * 0.02f, bottom - (leaping ? s * 0.1f : 0)));
        using (var bodyPath = new SKPathBuilder())
        {
            bodyPath.AddOval(new SKRect(cx - s * 0.62f, bottom - s * 0.6f, cx + s * 0.42f, bottom - s * 0.26f));
            using var shape = bodyPath.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), body, stroke);
            // This inner Save holds only the clip. Its Restore lifts the clip again but keeps the
            // tilt set further up.
            canvas.Save();
            canvas.ClipPath(shape);
            using var belly = Fill(Colors.Mix(body, new SKColor(0xf4, 0xf0, 0xa0), 0.55f));
            // The pale oval is centred on the body's lowest edge at 0.26s, so the clip leaves only
            // its upper half, which reads as a lighter underside.
            canvas.DrawOval(cx - s * 0.1f, bottom - s * 0.26f, s * 0.5f, s * 0.1f, belly);
            canvas.Restore();
            // The belly has just covered the inner half of the outline along the bottom, so the
            // edge is stroked once more, outside the clip.
            using var rim = Line(stroke);
            canvas.DrawPath(shape, rim);
        }

        using (var stripes = Line(stroke * 0.7f))
        {
            stripes.Color = dark;
            for (var i = 0; i < 4; i++)
            {
                // The stripes stand at -0.5s, -0.4s, -0.3s and -0.2s and slant back by 0.03s. They
                // are not clipped: the first ends at -0.53s across and 0.33s up, right at the
                // body's edge, so longer stripes would stick out.
                var x = cx - s * (0.5f - i * 0.1f);
                canvas.DrawLine(x, bottom - s * 0.5f, x - s * 0.03f, bottom - s * 0.33f, stripes);
            }
        }

        // The wing lies along the back.
        using (var wing = new SKPathBuilder())
        {
            wing.MoveTo(cx + s * 0.2f, bottom - s * 0.52f);
            // The upper curve runs from the shoulder to the tail end and the next one comes back
            // to the starting point, which closes the wing without a Close call. Only the
            // differing control heights, 0.66s and 0.5s, give it thickness.
            wing.QuadTo(cx - s * 0.3f, bottom - s * 0.66f, cx - s * 0.72f, bottom - s * 0.5f);
            wing.QuadTo(cx - s * 0.3f, bottom - s * 0.5f, cx + s * 0.2f, bottom - s * 0.52f);
            using var shape = wing.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), dark, stroke * 0.8f);
        }

        // The big back leg: thigh up to the knee, shin down to the foot.
        using (var thigh = new SKPathBuilder())
        {
            var mid = new SKPoint((hip.X + knee.X) / 2, (hip.Y + knee.Y) / 2);
            var dx = knee.X - hip.X;
            var dy = knee.Y - hip.Y;
            // The thigh is shaped from the unit vector at right angles to the line from hip to
            // knee, so it keeps its thickness in either pose. The size must not be 0, because hip
            // and knee would then coincide and len would be a zero divisor.
            var len = MathF.Sqrt(dx * dx + dy * dy);
            var nx = -dy / len * s * 0.13f;
            var ny = dx / len * s * 0.13f;
            thigh.MoveTo(hip);
            // A quadratic curve reaches half way to its control point, so the 0.13s offset gives a
            // bulge of 0.065s. Standing, nx is about 0.107s and ny about -0.073s, which puts the
            // bulge on the upper, front side. The return curve uses 0.3 of the offset the other
            // way, leaving the underside nearly flat.
            thigh.QuadTo(mid.X + nx, mid.Y + ny, knee.X, knee.Y);
            thigh.QuadTo(mid.X - nx * 0.3f, mid.Y - ny * 0.3f, hip.X, hip.Y);
            using var shape = thigh.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), body, stroke);
        }

        // Painted after the thigh so the shin lies over the knee. The last point, 0.08s ahead of
        // the foot and level with it, makes the toe.
        Limb(canvas, s * 0.035f, dark, stroke * 0.7f, knee, foot, new SKPoint(foot.X + s * 0.08f, foot.Y));
        var head = new SKPoint(cx + s * 0.46f, bottom - s * 0.5f);
        // The head reaches back to 0.31s while the body ends at 0.42s, so drawing it later hides
        // the body's front tip.
        Outlined(canvas, p => canvas.DrawOval(head.X, head.Y, s * 0.15f, s * 0.17f, p), body, stroke);
        // Both tips lie to the left of where the feelers start, so they sweep backwards over the
        // body.
        Feeler(canvas, stroke * 0.8f, new SKPoint(head.X + s * 0.02f, head.Y - s * 0.15f), new SKPoint(head.X + s * 0.05f, head.Y - s * 0.5f), new SKPoint(head.X - s * 0.25f, head.Y - s * 0.55f), 0);
        Feeler(canvas, stroke * 0.8f, new SKPoint(head.X + s * 0.07f, head.Y - s * 0.14f), new SKPoint(head.X + s * 0.15f, head.Y - s * 0.45f), new SKPoint(head.X - s * 0.08f, head.Y - s * 0.58f), 0);
        if (leaping)
        {
            using var ink = Fill(Outline);
            canvas.DrawCircle(head.X + s * 0.05f, head.Y - s * 0.04f, s * 0.035f, ink);
        }
        else
        {
            Eye(canvas, head.X + s * 0.04f, head.Y - s * 0.05f, s * 0.075f, stroke * 0.7f);
            using var smile = Line(stroke * 0.8f);
            // Skia measures arc angles in degrees clockwise from the right, so 10 to 150 follows
            // the lower part of the oval and gives a smile. Passing false leaves out the lines to
            // the centre, which would turn it into a wedge.
            canvas.DrawArc(new SKRect(head.X - s * 0.02f, head.Y + s * 0.02f, head.X + s * 0.13f, head.Y + s * 0.11f), 10, 140, false, smile);
        }

        // Matches the Save before the tilt; without it a leaping insect would leave the canvas
        // turned for whatever is drawn next.
        canvas.Restore();
    }

    /// <summary>A ladybird seen from the side, facing right: a spotted red dome, a black head with a big eye and a smile, and clear wings fluttering above.</summary>
    private static void Ladybird(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.025f;
        var red = new SKColor(0xe5, 0x3b, 0x2f);
        var black = new SKColor(0x2e, 0x26, 0x24);
        // The wings go first, so the dome, which reaches 0.72s, covers their lower ends at 0.55s.
        using (var wings = new SKPaint { Color = new SKColor(0xe8, 0xf4, 0xff, 0xd0), IsAntialias = true })
        {
            foreach (var (x, tilt) in new[] { (-0.28f, -35f), (-0.05f, -15f) })
            {
                canvas.Save();
                // The pivot is just above the wing's lower end, so the wing swings from its root.
                // Negative angles lean it back, away from the head; the rear wing leans further,
                // by 35 degrees against 15.
                canvas.RotateDegrees(tilt, cx + x * s, bottom - s * 0.6f);
                var rect = new SKRect(cx + x * s - s * 0.12f, bottom - s * 1.0f, cx + x * s + s * 0.12f, bottom - s * 0.55f);
                canvas.DrawOval(rect, wings);
                using var edge = Line(stroke * 0.7f);
                canvas.DrawOval(rect, edge);
                canvas.Restore();
            }
        }

        using (var legs = Line(stroke * 1.2f))
        {
            foreach (var x in new[] { -0.25f, 0f, 0.22f })
            {
                canvas.DrawLine(cx + x * s, bottom - s * 0.15f, cx + x * s - s * 0.05f, bottom, legs);
            }
        }

        var head = new SKPoint(cx + s * 0.35f, bottom - s * 0.3f);
        // The head starts at 0.15s and the dome ends at 0.36s. Drawing the head before the shell
        // tucks its back part underneath.
        Outlined(canvas, p => canvas.DrawCircle(head, s * 0.2f, p), black, stroke);
        Feeler(canvas, stroke, new SKPoint(head.X + s * 0.05f, head.Y - s * 0.18f), new SKPoint(head.X + s * 0.05f, head.Y - s * 0.35f), new SKPoint(head.X + s * 0.18f, head.Y - s * 0.42f), s * 0.035f);
        using (var shell = new SKPathBuilder())
        {
            // The box is 0.84s square, so the arc is half of a circle with radius 0.42s, running
            // from the left over the top to the right. Close adds the flat base at the box's
            // middle height, 0.3s above bottom.
            shell.AddArc(new SKRect(cx - s * 0.48f, bottom - s * 0.72f, cx + s * 0.36f, bottom + s * 0.12f), 180, 180);
            shell.Close();
            using var shape = shell.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), red, stroke);
            canvas.Save();
            // Keeps the spots and the shine within the dome, so a spot may be placed near the edge
            // without spilling over it.
            canvas.ClipPath(shape);
            using var spots = Fill(black);
            foreach (var (x, y, r) in new[] { (-0.28f, 0.42f, 0.07f), (-0.05f, 0.55f, 0.08f), (0.15f, 0.38f, 0.07f), (-0.38f, 0.2f, 0.06f), (-0.1f, 0.25f, 0.07f), (0.25f, 0.16f, 0.05f) })
            {
                canvas.DrawCircle(cx + x * s, bottom - y * s, r * s, spots);
            }

            using var shine = Fill(new SKColor(0xff, 0xff, 0xff, 0x60));
            canvas.DrawOval(cx - s * 0.2f, bottom - s * 0.6f, s * 0.12f, s * 0.04f, shine);
            canvas.Restore();
            using var rim = Line(stroke);
            // Strokes the flat base again after the spots, since a spot that meets it covers the
            // inner half of the outline. The height and both ends must match the arc's box above.
            canvas.DrawLine(cx - s * 0.48f, bottom - s * 0.3f, cx + s * 0.36f, bottom - s * 0.3f, rim);
        }

        // The face waits until the shell is done, because the eye begins at about 0.335s and so
        // overlaps the dome's front edge near 0.36s.
        Eye(canvas, head.X + s * 0.06f, head.Y - s * 0.05f, s * 0.075f, stroke * 0.6f);
        // This smile has its own white paint, as a dark line would be lost on the black head.
        using var smile = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke * 0.8f, StrokeCap = SKStrokeCap.Round };
        canvas.DrawArc(new SKRect(head.X + s * 0.02f, head.Y + s * 0.02f, head.X + s * 0.15f, head.Y + s * 0.12f), 10, 140, false, smile);
    }

    /// <summary>A ladybird seen from above, head first: a red shell split down the middle, black spots and six little legs.</summary>
    private static void LadybirdFromAbove(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.025f;
        var black = new SKColor(0x2e, 0x26, 0x24);
        // The shell's centre is the reference point here, and its lower edge is at cy + 0.36s, or
        // 0.06s above bottom.
        var cy = bottom - s * 0.42f;
        using (var legs = Line(stroke * 1.3f))
        {
            foreach (var side in new[] { -1f, 1f })
            {
                foreach (var y in new[] { -0.15f, 0.02f, 0.2f })
                {
                    // Legs start 0.25s from the middle, under the shell that is painted later, so
                    // their inner ends are hidden. The sign test bends the front pair forwards and
                    // the others back: -0.15s goes to -0.21s, while 0.02s goes to 0.08s and 0.2s
                    // to 0.26s.
                    canvas.DrawLine(cx + side * s * 0.25f, cy + y * s, cx + side * s * 0.45f, cy + y * s + s * 0.06f * (y < 0 ? -1 : 1), legs);
                }
            }
        }

        Feeler(canvas, stroke, new SKPoint(cx - s * 0.06f, cy - s * 0.45f), new SKPoint(cx - s * 0.1f, cy - s * 0.55f), new SKPoint(cx - s * 0.18f, cy - s * 0.58f), s * 0.03f);
        Feeler(canvas, stroke, new SKPoint(cx + s * 0.06f, cy - s * 0.45f), new SKPoint(cx + s * 0.1f, cy - s * 0.55f), new SKPoint(cx + s * 0.18f, cy - s * 0.58f), s * 0.03f);
        // The head comes before the shell, which then covers its lower half.
        Outlined(canvas, p => canvas.DrawOval(cx, cy - s * 0.36f, s * 0.17f, s * 0.12f, p), black, stroke);
        using var dots = Fill(SKColors.White);
        canvas.DrawCircle(cx - s * 0.08f, cy - s * 0.39f, s * 0.035f, dots);
        canvas.DrawCircle(cx + s * 0.08f, cy - s * 0.39f, s * 0.035f, dots);
        Outlined(canvas, p => canvas.DrawOval(cx, cy, s * 0.32f, s * 0.36f, p), new SKColor(0xe5, 0x3b, 0x2f), stroke);
        using var spots = Fill(black);
        // Offsets are for the right half and are mirrored by the second circle. The last entry has
        // x = 0, so both of its circles fall on the same place, and the four entries show as seven
        // spots.
        foreach (var (x, y, r) in new[] { (0.14f, -0.18f, 0.06f), (0.18f, 0.05f, 0.07f), (0.12f, 0.24f, 0.055f), (0f, -0.3f, 0.07f) })
        {
            canvas.DrawCircle(cx + x * s, cy + y * s, r * s, spots);
            canvas.DrawCircle(cx - x * s, cy + y * s, r * s, spots);
        }

        using var split = Line(stroke);
        // The line goes over the spots, starting in the middle of the top one and ending on the
        // shell's lower edge at cy + 0.36s.
        canvas.DrawLine(cx, cy - s * 0.3f, cx, cy + s * 0.36f, split);
    }

    /// <summary>A red ant facing right: round head with a big eye and a smile, feelers, three body parts and six legs.</summary>
    private static void Ant(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.025f;
        var body = new SKColor(0xb8, 0x4a, 0x2e);
        var dark = new SKColor(0x7a, 0x2e, 0x1e);
        // A row holds the sideways places of one leg's top, knee and toe; the heights are shared,
        // at 0.35s, 0.22s and 0. The loop makes three legs, the rear one running back from -0.08s
        // through -0.28s to -0.38s.
        foreach (var (x, knee, toe) in new[] { (-0.08f, -0.28f, -0.38f), (0.02f, 0.02f, -0.02f), (0.1f, 0.3f, 0.36f) })
        {
            Limb(canvas, s * 0.03f, dark, stroke * 0.6f, new SKPoint(cx + x * s, bottom - s * 0.35f), new SKPoint(cx + knee * s, bottom - s * 0.22f), new SKPoint(cx + toe * s, bottom));
        }

        // The body is built from the tail forwards, with each part overlapping the one before. The
        // rear oval ends at -0.12s and the middle one begins at -0.15s; the middle ends at 0.15s
        // and the head begins at 0.11s. Moving one part by more than about 0.03s can open a gap.
        Outlined(canvas, p => canvas.DrawOval(cx - s * 0.42f, bottom - s * 0.4f, s * 0.3f, s * 0.22f, p), body, stroke);
        Outlined(canvas, p => canvas.DrawOval(cx, bottom - s * 0.38f, s * 0.15f, s * 0.1f, p), body, stroke);
        var head = new SKPoint(cx + s * 0.3f, bottom - s * 0.52f);
        // The feelers start about 0.17s from the head's centre, inside its 0.19s radius, so the
        // head painted afterwards hides their roots.
        Feeler(canvas, stroke, new SKPoint(head.X + s * 0.02f, head.Y - s * 0.17f), new SKPoint(head.X + s * 0.05f, head.Y - s * 0.45f), new SKPoint(head.X + s * 0.25f, head.Y - s * 0.42f), s * 0.03f);
        Feeler(canvas, stroke, new SKPoint(head.X - s * 0.06f, head.Y - s * 0.16f), new SKPoint(head.X - s * 0.12f, head.Y - s * 0.45f), new SKPoint(head.X + s * 0.05f, head.Y - s * 0.48f), s * 0.03f);
        Outlined(canvas, p => canvas.DrawCircle(head, s * 0.19f, p), body, stroke);
        Eye(canvas, head.X + s * 0.06f, head.Y - s * 0.04f, s * 0.08f, stroke * 0.6f);
        using var smile = Line(stroke * 0.8f);
        canvas.DrawArc(new SKRect(head.X + s * 0.0f, head.Y + s * 0.03f, head.X + s * 0.15f, head.Y + s * 0.13f), 10, 140, false, smile);
    }

    /// <summary>A bee facing right: a round striped body, two clear wings, a smiling face and a little sting.</summary>
    private static void Bee(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.025f;
        var yellow = new SKColor(0xff, 0xcf, 0x3a);
        var black = new SKColor(0x3b, 0x2a, 0x20);
        // The two base corners lie inside the body's oval, which is painted next, so only the tip
        // shows: it reaches -0.56s where the body ends at -0.45s.
        using (var sting = new SKPathBuilder())
        {
            sting.MoveTo(cx - s * 0.4f, bottom - s * 0.4f);
            sting.LineTo(cx - s * 0.56f, bottom - s * 0.34f);
            sting.LineTo(cx - s * 0.38f, bottom - s * 0.3f);
            sting.Close();
            using var shape = sting.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), black, stroke * 0.6f);
        }

        var bodyRect = new SKRect(cx - s * 0.45f, bottom - s * 0.62f, cx + s * 0.25f, bottom - s * 0.1f);
        Outlined(canvas, p => canvas.DrawOval(bodyRect, p), yellow, stroke);
        using (var clip = new SKPathBuilder())
        {
            clip.AddOval(bodyRect);
            using var shape = clip.Detach();
            canvas.Save();
            // The bands are plain rectangles taller than the body, and the clip gives them their
            // curved ends. The clip is built from the same bodyRect, so the two stay in step if
            // the body is resized.
            canvas.ClipPath(shape);
            using var band = Fill(black);
            foreach (var x in new[] { -0.3f, -0.1f })
            {
                canvas.DrawRect(cx + x * s - s * 0.05f, bottom - s * 0.7f, s * 0.1f, s * 0.7f, band);
            }

            canvas.Restore();
        }

        var head = new SKPoint(cx + s * 0.3f, bottom - s * 0.42f);
        Feeler(canvas, stroke, new SKPoint(head.X, head.Y - s * 0.16f), new SKPoint(head.X - s * 0.02f, head.Y - s * 0.35f), new SKPoint(head.X + s * 0.1f, head.Y - s * 0.4f), s * 0.03f);
        Feeler(canvas, stroke, new SKPoint(head.X + s * 0.08f, head.Y - s * 0.14f), new SKPoint(head.X + s * 0.14f, head.Y - s * 0.3f), new SKPoint(head.X + s * 0.24f, head.Y - s * 0.32f), s * 0.03f);
        // Drawn after the body and the feelers, covering the body's front end and the feelers'
        // roots.
        Outlined(canvas, p => canvas.DrawCircle(head, s * 0.18f, p), yellow, stroke);
        Eye(canvas, head.X + s * 0.05f, head.Y - s * 0.04f, s * 0.07f, stroke * 0.6f);
        using (var cheek = Fill(new SKColor(0xf0, 0x8a, 0x6a, 0xa0)))
        {
            canvas.DrawCircle(head.X + s * 0.1f, head.Y + s * 0.07f, s * 0.035f, cheek);
        }

        using (var smile = Line(stroke * 0.8f))
        {
            canvas.DrawArc(new SKRect(head.X - s * 0.02f, head.Y + s * 0.02f, head.X + s * 0.12f, head.Y + s * 0.12f), 10, 140, false, smile);
        }

        // These wings are painted last, unlike the ladybird's, so they lie over the top of the
        // back, and being slightly see-through they let it show.
        using var wings = new SKPaint { Color = new SKColor(0xe8, 0xf4, 0xff, 0xe0), IsAntialias = true };
        foreach (var (x, tilt) in new[] { (-0.22f, -30f), (-0.02f, 10f) })
        {
            canvas.Save();
            // Turning about a point near the wing's lower end keeps the roots on the back while
            // the tips spread, one 30 degrees backwards and the other 10 degrees towards the head.
            canvas.RotateDegrees(tilt, cx + x * s, bottom - s * 0.62f);
            var rect = new SKRect(cx + x * s - s * 0.11f, bottom - s * 0.98f, cx + x * s + s * 0.11f, bottom - s * 0.58f);
            canvas.DrawOval(rect, wings);
            using var edge = Line(stroke * 0.7f);
            canvas.DrawOval(rect, edge);
            canvas.Restore();
        }
    }

    /// <summary>A butterfly seen from the front with its wings open, in the given colour with pale spots.</summary>
    private static void Butterfly(SKCanvas canvas, float cx, float bottom, float size, SKColor wing)
    {
        var s = size;
        var stroke = s * 0.022f;
        // Everything is placed around this middle height. The body ends at cy + 0.32s, so the
        // butterfly floats about 0.18s clear of bottom.
        var cy = bottom - s * 0.5f;
        var light = Colors.Mix(wing, SKColors.White, 0.55f);
        var deep = Colors.Mix(wing, Outline, 0.3f);
        foreach (var side in new[] { -1f, 1f })
        {
            var lower = new SKPoint(cx + side * s * 0.2f, cy + s * 0.18f);
            canvas.Save();
            // Multiplying the angle by side mirrors the tilt. The pivot is the oval's own centre,
            // so the wing turns in place; on the right, -35 degrees swings its lower end outwards.
            canvas.RotateDegrees(side * -35, lower.X, lower.Y);
            Outlined(canvas, p => canvas.DrawOval(lower.X, lower.Y, s * 0.13f, s * 0.18f, p), deep, stroke);
            canvas.Restore();
            var upper = new SKPoint(cx + side * s * 0.28f, cy - s * 0.12f);
            canvas.Save();
            // The opposite sign sends the upper end outwards instead. Painted after the lower
            // wing, the upper one overlaps it.
            canvas.RotateDegrees(side * 50, upper.X, upper.Y);
            Outlined(canvas, p => canvas.DrawOval(upper.X, upper.Y, s * 0.17f, s * 0.28f, p), wing, stroke);
            canvas.Restore();
            // The spots are placed after Restore, in plain canvas coordinates, so changing a
            // wing's angle does not move them with it.
            using var spot = Fill(light);
            canvas.DrawCircle(cx + side * s * 0.34f, cy - s * 0.16f, s * 0.08f, spot);
            canvas.DrawCircle(cx + side * s * 0.22f, cy + s * 0.22f, s * 0.045f, spot);
        }

        // The body follows both pairs of wings and covers the seam where they meet.
        Outlined(canvas, p => canvas.DrawOval(cx, cy + s * 0.02f, s * 0.05f, s * 0.3f, p), new SKColor(0x4a, 0x36, 0x2c), stroke);
        Outlined(canvas, p => canvas.DrawCircle(cx, cy - s * 0.3f, s * 0.07f, p), new SKColor(0x4a, 0x36, 0x2c), stroke);
        Feeler(canvas, stroke, new SKPoint(cx - s * 0.02f, cy - s * 0.36f), new SKPoint(cx - s * 0.05f, cy - s * 0.48f), new SKPoint(cx - s * 0.14f, cy - s * 0.5f), s * 0.03f);
        Feeler(canvas, stroke, new SKPoint(cx + s * 0.02f, cy - s * 0.36f), new SKPoint(cx + s * 0.05f, cy - s * 0.48f), new SKPoint(cx + s * 0.14f, cy - s * 0.5f), s * 0.03f);
    }

    /// <summary>A round little fish facing right, with a fan tail, a fin, a stripe and an eye.</summary>
    private static void Fish(SKCanvas canvas, float cx, float bottom, float size, SKColor color)
    {
        var s = size;
        var stroke = s * 0.03f;
        var deep = Colors.Mix(color, new SKColor(0xc0, 0x30, 0x10), 0.4f);
        using (var tail = new SKPathBuilder())
        {
            // The tail's point at -0.35s is inside the body, which starts at -0.48s and is drawn
            // later, so the join is hidden.
            tail.MoveTo(cx - s * 0.35f, bottom - s * 0.5f);
            tail.LineTo(cx - s * 0.75f, bottom - s * 0.85f);
            // The control point pulls the rear edge inwards by half its offset: the middle comes
            // to -0.685s while the corners stay at -0.75s, which gives the notch of the fan.
            tail.QuadTo(cx - s * 0.62f, bottom - s * 0.5f, cx - s * 0.75f, bottom - s * 0.15f);
            tail.Close();
            using var shape = tail.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), deep, stroke);
        }

        using (var fin = new SKPathBuilder())
        {
            // Both ends of the fin lie inside the body's oval, so the body hides its straight
            // lower edge. The curve's middle rises only to about 0.92s, not to the control point
            // at 1.0s, and the body's top is at 0.9s.
            fin.MoveTo(cx - s * 0.2f, bottom - s * 0.82f);
            fin.QuadTo(cx - s * 0.05f, bottom - s * 1.0f, cx + s * 0.15f, bottom - s * 0.85f);
            fin.Close();
            using var shape = fin.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), deep, stroke);
        }

        var bodyRect = new SKRect(cx - s * 0.48f, bottom - s * 0.9f, cx + s * 0.5f, bottom - s * 0.1f);
        Outlined(canvas, p => canvas.DrawOval(bodyRect, p), color, stroke);
        using (var stripe = new SKPaint { Color = Colors.Mix(color, SKColors.White, 0.5f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.08f })
        {
            // Sweeping from -60 to 60 degrees takes the right-hand side of a tall oval, so the
            // stripe bows towards the head. Its ends are about 0.3s above and below the middle,
            // within the body, and need no clip.
            canvas.DrawArc(new SKRect(cx - s * 0.3f, bottom - s * 0.85f, cx + s * 0.1f, bottom - s * 0.15f), -60, 120, false, stripe);
        }

        Eye(canvas, cx + s * 0.25f, bottom - s * 0.58f, s * 0.09f, stroke * 0.7f);
        using var smile = Line(stroke * 0.8f);
        canvas.DrawArc(new SKRect(cx + s * 0.28f, bottom - s * 0.45f, cx + s * 0.44f, bottom - s * 0.33f), 20, 120, false, smile);
    }

    /// <summary>A tall garden flower: a green stem with two leaves and a ring of round petals about a yellow middle.</summary>
    private static void TallFlower(SKCanvas canvas, float cx, float bottom, float size, SKColor petals, bool daisy)
    {
        var s = size;
        var stroke = s * 0.015f;
        var green = new SKColor(0x4c, 0x9a, 0x44);
        var top = new SKPoint(cx, bottom - s * 0.78f);
        // The stem ends at the flower's centre; petals and middle are drawn later and cover its
        // tip.
        Limb(canvas, s * 0.035f, green, stroke, new SKPoint(cx, bottom), new SKPoint(cx + s * 0.03f, bottom - s * 0.4f), top);
        foreach (var (side, y) in new[] { (-1f, 0.3f), (1f, 0.45f) })
        {
            canvas.Save();
            // The leaf turns about its place on the stem, and side * -40 raises the outer end on
            // both sides. Its centre is 0.13s out and its half length is 0.13s, so the inner end
            // meets the stem.
            canvas.RotateDegrees(side * -40, cx, bottom - y * s);
            Outlined(canvas, p => canvas.DrawOval(cx + side * s * 0.13f, bottom - y * s, s * 0.13f, s * 0.05f, p), green, stroke);
            canvas.Restore();
        }

        var count = daisy ? 14 : 6;
        var r = s * 0.22f;
        for (var i = 0; i < count; i++)
        {
            // The full circle is shared out evenly: 60 degrees between six petals, about 25.7
            // between fourteen. The angle is worked out in radians and turned into degrees for
            // Skia. The first petal points right and the rest follow clockwise.
            var a = i * MathF.PI * 2 / count;
            canvas.Save();
            canvas.RotateDegrees(a * 180 / MathF.PI, top.X, top.Y);
            if (daisy)
            {
                // Narrow petals suit the closer spacing. At 0.6r from the centre fourteen petals
                // stand about 0.27r apart and are 0.24r wide, so they barely clear one another
                // before the outline is added.
                Outlined(canvas, p => canvas.DrawOval(top.X + r * 0.6f, top.Y, r * 0.45f, r * 0.12f, p), petals, stroke * 0.8f);
            }
            else
            {
                // At 0.55r from the centre six petals stand 0.55r apart but are 0.64r wide, so
                // neighbours overlap and form a full ring.
                Outlined(canvas, p => canvas.DrawOval(top.X + r * 0.55f, top.Y, r * 0.45f, r * 0.32f, p), petals, stroke);
            }

            canvas.Restore();
        }

        // Painted last to cover the petals' inner ends, which begin at 0.15r on the daisy and 0.1r
        // on the other flower.
        Outlined(canvas, p => canvas.DrawCircle(top, r * (daisy ? 0.3f : 0.38f), p), Colors.Sun, stroke);
    }

    /// <summary>A sunflower with a smiling face, one leaf raised as if waving.</summary>
    private static void Sunflower(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.012f;
        var green = new SKColor(0x4c, 0x9a, 0x44);
        var top = new SKPoint(cx, bottom - s * 0.78f);
        Limb(canvas, s * 0.04f, green, stroke, new SKPoint(cx, bottom), new SKPoint(cx - s * 0.02f, bottom - s * 0.4f), top);
        canvas.Save();
        // An anticlockwise turn lowers a leaf that points left, so this one droops.
        canvas.RotateDegrees(-20, cx, bottom - s * 0.35f);
        Outlined(canvas, p => canvas.DrawOval(cx - s * 0.13f, bottom - s * 0.35f, s * 0.14f, s * 0.05f, p), green, stroke);
        canvas.Restore();
        // The waving leaf reaches up towards the right.
        canvas.Save();
        // The same direction of turn lifts a leaf on the right-hand side, and 55 degrees makes it
        // point steeply upwards.
        canvas.RotateDegrees(-55, cx, bottom - s * 0.45f);
        Outlined(canvas, p => canvas.DrawOval(cx + s * 0.15f, bottom - s * 0.45f, s * 0.16f, s * 0.055f, p), green, stroke);
        canvas.Restore();
        var r = s * 0.22f;
        for (var i = 0; i < 16; i++)
        {
            canvas.Save();
            // Sixteen steps of 22.5 degrees make exactly one full turn, so changing the number of
            // petals means changing the angle as well. The canvas turns about the flower's centre,
            // which lets one petal outline serve for the whole ring.
            canvas.RotateDegrees(i * 22.5f, top.X, top.Y);
            using var petal = new SKPathBuilder();
            petal.MoveTo(top.X + r * 0.5f, top.Y - r * 0.16f);
            petal.QuadTo(top.X + r * 1.0f, top.Y - r * 0.18f, top.X + r * 1.15f, top.Y);
            petal.QuadTo(top.X + r * 1.0f, top.Y + r * 0.18f, top.X + r * 0.5f, top.Y + r * 0.16f);
            petal.Close();
            using var shape = petal.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), new SKColor(0xff, 0xcc, 0x2a), stroke);
            canvas.Restore();
        }

        // The petals' inner corners lie about 0.525r from the centre, so a 0.58r disc hides their
        // cut ends. The face follows, since the disc would cover it.
        Outlined(canvas, p => canvas.DrawCircle(top, r * 0.58f, p), new SKColor(0x8a, 0x5a, 0x2e), stroke);
        using var ink = Fill(Outline);
        canvas.DrawCircle(top.X - r * 0.2f, top.Y - r * 0.12f, r * 0.07f, ink);
        canvas.DrawCircle(top.X + r * 0.2f, top.Y - r * 0.12f, r * 0.07f, ink);
        using var smile = new SKPaint { Color = new SKColor(0xff, 0xe8, 0xa0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke * 1.5f, StrokeCap = SKStrokeCap.Round };
        // The arc runs from 20 to 160 degrees, even about the lowest point, because this face
        // looks straight ahead and not to the right.
        canvas.DrawArc(new SKRect(top.X - r * 0.25f, top.Y - r * 0.1f, top.X + r * 0.25f, top.Y + r * 0.3f), 20, 140, false, smile);
    }

    /// <summary>One big leaf on a short stalk, with a midrib and veins.</summary>
    private static void BigLeaf(SKCanvas canvas, float cx, float bottom, float size, SKColor color)
    {
        var s = size;
        var stroke = s * 0.015f;
        using var leaf = new SKPathBuilder();
        leaf.MoveTo(cx, bottom - s * 0.12f);
        // The two curves mirror each other from base to tip and back. The control points at 0.45s
        // and 0.3s only pull the edge, and the leaf is about 0.28s wide on each side at its
        // broadest.
        leaf.CubicTo(cx - s * 0.45f, bottom - s * 0.35f, cx - s * 0.3f, bottom - s * 0.85f, cx, bottom - s);
        leaf.CubicTo(cx + s * 0.3f, bottom - s * 0.85f, cx + s * 0.45f, bottom - s * 0.35f, cx, bottom - s * 0.12f);
        leaf.Close();
        using var shape = leaf.Detach();
        // The stalk runs up to 0.15s and the leaf starts at 0.12s, so painting the leaf second
        // covers the stalk's end.
        Limb(canvas, s * 0.03f, Colors.Mix(color, Outline, 0.2f), stroke, new SKPoint(cx, bottom), new SKPoint(cx, bottom - s * 0.15f));
        Outlined(canvas, p => canvas.DrawPath(shape, p), color, stroke);
        using var vein = new SKPaint { Color = Colors.Mix(color, Outline, 0.3f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(cx, bottom - s * 0.12f, cx, bottom - s * 0.92f, vein);
        for (var i = 1; i <= 4; i++)
        {
            // The pairs leave the midrib at 0.3s, 0.45s, 0.6s and 0.75s and rise by 0.1s. The top
            // pair ends at 0.85s, where the leaf is only about 0.18s wide on each side, so longer
            // veins would cross its edge.
            var y = bottom - s * (0.15f + i * 0.15f);
            canvas.DrawLine(cx, y, cx - s * 0.18f, y - s * 0.1f, vein);
            canvas.DrawLine(cx, y, cx + s * 0.18f, y - s * 0.1f, vein);
        }
    }

    /// <summary>An apple tree: a brown trunk under a round outlined crown hung with red apples.</summary>
    private static void AppleTree(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.015f;
        using (var trunk = new SKPathBuilder())
        {
            trunk.MoveTo(cx - s * 0.1f, bottom);
            trunk.QuadTo(cx - s * 0.05f, bottom - s * 0.25f, cx - s * 0.06f, bottom - s * 0.5f);
            trunk.LineTo(cx + s * 0.06f, bottom - s * 0.5f);
            trunk.QuadTo(cx + s * 0.05f, bottom - s * 0.25f, cx + s * 0.1f, bottom);
            trunk.Close();
            using var shape = trunk.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), new SKColor(0x9a, 0x62, 0x3a), stroke);
        }

        // The crown is five circles joined into one path, so that a single outline runs round the
        // outside. Outlining the circles one by one would leave arcs across the leaves.
        SKPath? crown = null;
        foreach (var (x, y, r) in new[] { (0f, 0.72f, 0.27f), (-0.22f, 0.6f, 0.2f), (0.22f, 0.6f, 0.2f), (-0.12f, 0.82f, 0.17f), (0.14f, 0.83f, 0.16f) })
        {
            using var circle = new SKPathBuilder();
            circle.AddCircle(cx + x * s, bottom - y * s, r * s);
            var piece = circle.Detach();
            if (crown is null)
            {
                // The first circle is kept as the crown itself, so it must not be disposed here;
                // the next round or the using block after the loop does that.
                crown = piece;
            }
            else
            {
                // The union is a new path, so the old crown and the added circle are both released
                // once it has been made.
                var joined = crown.Op(piece, SKPathOp.Union);
                crown.Dispose();
                piece.Dispose();
                crown = joined;
            }
        }

        using (crown)
        {
            // The crown's lowest point is about 0.45s up and the trunk ends at 0.5s, so the crown
            // covers the trunk's flat top.
            Outlined(canvas, p => canvas.DrawPath(crown!, p), new SKColor(0x6c, 0xb8, 0x4a), stroke);
        }

        using var light = Fill(new SKColor(0x8c, 0xcc, 0x5c));
        canvas.DrawCircle(cx - s * 0.1f, bottom - s * 0.85f, s * 0.07f, light);
        foreach (var (x, y) in new[] { (-0.2f, 0.58f), (0.05f, 0.66f), (0.25f, 0.56f), (-0.05f, 0.85f), (0.18f, 0.8f), (-0.26f, 0.75f) })
        {
            Outlined(canvas, p => canvas.DrawCircle(cx + x * s, bottom - y * s, s * 0.045f, p), new SKColor(0xe0, 0x3a, 0x2e), stroke);
        }
    }

    /// <summary>A red strawberry with yellow seeds and a green leafy top.</summary>
    private static void Strawberry(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.025f;
        using var berry = new SKPathBuilder();
        berry.MoveTo(cx, bottom);
        // The berry starts at its pointed tip on the base line, goes up the left side, over a
        // shallow top and down the right side in mirror image.
        berry.CubicTo(cx - s * 0.35f, bottom - s * 0.25f, cx - s * 0.5f, bottom - s * 0.75f, cx - s * 0.2f, bottom - s * 0.82f);
        berry.QuadTo(cx, bottom - s * 0.86f, cx + s * 0.2f, bottom - s * 0.82f);
        berry.CubicTo(cx + s * 0.5f, bottom - s * 0.75f, cx + s * 0.35f, bottom - s * 0.25f, cx, bottom);
        berry.Close();
        using var shape = berry.Detach();
        Outlined(canvas, p => canvas.DrawPath(shape, p), new SKColor(0xe5, 0x32, 0x3a), stroke);
        using var seed = Fill(new SKColor(0xff, 0xe0, 0x70));
        foreach (var (x, y) in new[] { (-0.2f, 0.65f), (0f, 0.68f), (0.2f, 0.65f), (-0.25f, 0.45f), (-0.08f, 0.48f), (0.1f, 0.48f), (0.26f, 0.45f), (-0.14f, 0.28f), (0.06f, 0.28f), (0f, 0.12f) })
        {
            canvas.DrawOval(cx + x * s, bottom - y * s, s * 0.02f, s * 0.03f, seed);
        }

        var green = new SKColor(0x4c, 0xa0, 0x44);
        foreach (var angle in new[] { -60f, -20f, 20f, 60f })
        {
            canvas.Save();
            // The leaves fan out about the middle of the berry's top edge: that curve runs from
            // 0.82s towards a control point at 0.86s and so peaks at 0.84s. The ovals are centred
            // on the pivot, so they show both above the berry and over its shoulders.
            canvas.RotateDegrees(angle, cx, bottom - s * 0.84f);
            Outlined(canvas, p => canvas.DrawOval(cx, bottom - s * 0.84f + s * 0.0f - s * 0.0f, s * 0.06f, s * 0.14f, p), green, stroke * 0.8f);
            canvas.Restore();
        }

        // The stalk goes on last and covers the point where the leaves cross.
        Limb(canvas, s * 0.04f, green, stroke * 0.6f, new SKPoint(cx, bottom - s * 0.86f), new SKPoint(cx + s * 0.04f, bottom - s));
    }

    /// <summary>An old clay flowerpot with a chipped rim and a little plant growing in it.</summary>
    private static void Flowerpot(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.02f;
        var clay = new SKColor(0xd0, 0x74, 0x48);
        var green = new SKColor(0x4c, 0x9a, 0x44);
        // The plant is drawn before the pot, so its stem can start at 0.5s, behind the rim that
        // spans 0.46s to 0.6s, and seem to grow out of it.
        Limb(canvas, s * 0.04f, green, stroke, new SKPoint(cx, bottom - s * 0.5f), new SKPoint(cx + s * 0.02f, bottom - s * 0.8f));
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.Save();
            // The turn is mirrored by side, so both leaves rise outwards from the same point on
            // the stem.
            canvas.RotateDegrees(side * -35, cx, bottom - s * 0.75f);
            Outlined(canvas, p => canvas.DrawOval(cx + side * s * 0.12f, bottom - s * 0.75f, s * 0.13f, s * 0.05f, p), green, stroke);
            canvas.Restore();
        }

        Outlined(canvas, p => canvas.DrawCircle(cx + s * 0.02f, bottom - s * 0.88f, s * 0.08f, p), new SKColor(0xf5, 0x6f, 0x8f), stroke);
        using (var pot = new SKPathBuilder())
        {
            pot.MoveTo(cx - s * 0.28f, bottom - s * 0.48f);
            pot.LineTo(cx + s * 0.28f, bottom - s * 0.48f);
            pot.LineTo(cx + s * 0.2f, bottom);
            pot.LineTo(cx - s * 0.2f, bottom);
            pot.Close();
            using var shape = pot.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), clay, stroke);
        }

        using (var rim = new SKPathBuilder())
        {
            // The rim is wider than the pot, 0.33s against 0.28s on each side, and reaches 0.02s
            // below the pot's top edge, so it hides that edge.
            rim.MoveTo(cx - s * 0.33f, bottom - s * 0.6f);
            rim.LineTo(cx + s * 0.12f, bottom - s * 0.6f);
            // This point makes the chip: the top edge dips by 0.05s between 0.12s and 0.22s, then
            // carries on at its old height.
            rim.LineTo(cx + s * 0.17f, bottom - s * 0.55f);
            rim.LineTo(cx + s * 0.22f, bottom - s * 0.6f);
            rim.LineTo(cx + s * 0.33f, bottom - s * 0.6f);
            rim.LineTo(cx + s * 0.33f, bottom - s * 0.46f);
            rim.LineTo(cx - s * 0.33f, bottom - s * 0.46f);
            rim.Close();
            using var shape = rim.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), Colors.Mix(clay, SKColors.White, 0.15f), stroke);
        }

        using var crack = Line(stroke * 0.8f);
        // The crack starts on the rim's lower edge at 0.46s. Its two strokes share the point at
        // -0.08s and 0.36s, which must stay the same in both lines or the crack breaks apart.
        canvas.DrawLine(cx - s * 0.12f, bottom - s * 0.46f, cx - s * 0.08f, bottom - s * 0.36f, crack);
        canvas.DrawLine(cx - s * 0.08f, bottom - s * 0.36f, cx - s * 0.12f, bottom - s * 0.28f, crack);
    }
}

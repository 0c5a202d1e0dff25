/*
 * Draws story props and characters as vector shapes on a SkiaSharp canvas, each from an anchor
 * point and a size, with nearly every offset a fraction of that size so that a piece scales as a
 * whole. Canvas y grows downwards, so heights are subtracted from the bottom line that most
 * methods stand their piece on. Nothing is kept between calls except what lands on the canvas, and
 * later drawing covers earlier drawing, so the order of statements decides what is in front. The
 * shared helpers Limb, Outlined, Fill and Line supply limbs, outlined shapes and paints; a lambda
 * given to Outlined draws one shape with the paint it receives. FloatingGarden reuses Shed, and
 * WashingLine is the one that reads its layout from an ArtItem.
 */
using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>A dog, a cat and the home-built rocket they fly, with the things of their garden, in the builder's outlined style.</summary>
internal static partial class Shapes
{
    /// <summary>A dachshund facing right: a long low body on short legs, a long nose, a floppy ear and a red collar.</summary>
    private static void Dachshund(SKCanvas canvas, float cx, float bottom, float size)
    {
        // Size is a unit of scale here, not the dog's height or width: the nose ends about 1.0 s
        // right of cx and the tail about 0.88 s left of it, while the top of the head is 0.87 s
        // above bottom.
        var s = size;
        var stroke = s * 0.025f;
        var coat = new SKColor(0xa8, 0x5a, 0x2c);
        var dark = new SKColor(0x70, 0x38, 0x1c);
        Limb(canvas, s * 0.06f, coat, stroke, new SKPoint(cx - s * 0.6f, bottom - s * 0.45f), new SKPoint(cx - s * 0.8f, bottom - s * 0.6f), new SKPoint(cx - s * 0.88f, bottom - s * 0.72f));
        // The legs go down before the body, which reaches to 0.22 s above the ground and so hides
        // the top 0.08 s of each 0.3 s leg.
        foreach (var x in new[] { -0.5f, -0.35f, 0.28f, 0.43f })
        {
            // The dark legs read as the far pair. The exact float comparison works because the
            // pattern repeats the same literals as the array; change an offset in one place and it
            // must change in the other, or that leg turns dark.
            var shade = x is -0.35f or 0.43f ? coat : dark;
            Outlined(canvas, p => canvas.DrawRoundRect(cx + x * s - s * 0.065f, bottom - s * 0.3f, s * 0.13f, s * 0.3f, s * 0.05f, s * 0.05f, p), shade, stroke);
        }

        // The corner radius of 0.19 s is half the 0.38 s height, which makes both ends of the body
        // full half circles.
        Outlined(canvas, p => canvas.DrawRoundRect(cx - s * 0.68f, bottom - s * 0.6f, s * 1.28f, s * 0.38f, s * 0.19f, s * 0.19f, p), coat, stroke);
        using (var belly = Fill(new SKColor(0xc8, 0x7c, 0x48)))
        {
            canvas.DrawOval(cx - s * 0.05f, bottom - s * 0.3f, s * 0.45f, s * 0.06f, belly);
        }

        // Neck and head, raised at the front end.
        var head = new SKPoint(cx + s * 0.6f, bottom - s * 0.72f);
        using (var neck = new SKPathBuilder())
        {
            neck.MoveTo(cx + s * 0.3f, bottom - s * 0.58f);
            neck.LineTo(head.X - s * 0.1f, head.Y - s * 0.1f);
            neck.LineTo(head.X + s * 0.08f, head.Y + s * 0.05f);
            neck.LineTo(cx + s * 0.55f, bottom - s * 0.3f);
            neck.Close();
            // The path is disposed at the end of this block, so the lambda that captures it has to
            // run within the Outlined call.
            using var shape = neck.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), coat, stroke);
        }

        Outlined(canvas, p => canvas.DrawRoundRect(cx + s * 0.38f, bottom - s * 0.56f, s * 0.2f, s * 0.07f, s * 0.03f, s * 0.03f, p), new SKColor(0xe0, 0x32, 0x32), stroke * 0.7f);
        Outlined(canvas, p => canvas.DrawCircle(cx + s * 0.5f, bottom - s * 0.45f, s * 0.04f, p), Colors.Sun, stroke * 0.6f);
        Outlined(canvas, p => canvas.DrawOval(head.X, head.Y, s * 0.18f, s * 0.15f, p), coat, stroke);
        // The snout follows the head so that it lies over the head's outline, and the nose, eye
        // and mouth then go on top of both.
        Outlined(canvas, p => canvas.DrawOval(head.X + s * 0.2f, head.Y + s * 0.05f, s * 0.17f, s * 0.08f, p), coat, stroke);
        using var ink = Fill(Outline);
        canvas.DrawOval(head.X + s * 0.36f, head.Y + s * 0.02f, s * 0.045f, s * 0.04f, ink);
        canvas.DrawCircle(head.X + s * 0.06f, head.Y - s * 0.05f, s * 0.035f, ink);
        using (var shine = Fill(SKColors.White))
        {
            canvas.DrawCircle(head.X + s * 0.07f, head.Y - s * 0.06f, s * 0.012f, shine);
        }

        using (var mouth = Line(stroke * 0.8f))
        {
            // Angles run clockwise from three o'clock, so a start of 20 and a sweep of 120 trace
            // the lower side of the oval from 20 to 140 degrees, which gives a smile.
            canvas.DrawArc(new SKRect(head.X + s * 0.15f, head.Y + s * 0.04f, head.X + s * 0.32f, head.Y + s * 0.13f), 20, 120, false, mouth);
        }

        // The rotation applies to whatever is drawn until Restore. It turns about a point near the
        // top of the ear, so the lower end swings back, away from the snout.
        canvas.Save();
        canvas.RotateDegrees(15, head.X - s * 0.08f, head.Y - s * 0.08f);
        Outlined(canvas, p => canvas.DrawOval(head.X - s * 0.08f, head.Y + s * 0.06f, s * 0.07f, s * 0.16f, p), dark, stroke);
        canvas.Restore();
    }

    /// <summary>A ginger cat facing right, standing, with darker stripes, a tail held high and green eyes.</summary>
    private static void GingerCat(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.022f;
        var coat = new SKColor(0xf0, 0x9a, 0x3e);
        var stripe = new SKColor(0xc8, 0x66, 0x22);
        Limb(canvas, s * 0.07f, coat, stroke, new SKPoint(cx - s * 0.35f, bottom - s * 0.45f), new SKPoint(cx - s * 0.55f, bottom - s * 0.6f), new SKPoint(cx - s * 0.55f, bottom - s * 0.85f), new SKPoint(cx - s * 0.45f, bottom - s * 0.95f));
        foreach (var x in new[] { -0.28f, -0.15f, 0.15f, 0.28f })
        {
            // As with the dachshund, two of the four legs are shaded as the far pair, and these
            // literals must match those in the array exactly.
            var shade = x is -0.15f or 0.28f ? coat : Colors.Mix(coat, stripe, 0.5f);
            Outlined(canvas, p => canvas.DrawRoundRect(cx + x * s - s * 0.05f, bottom - s * 0.38f, s * 0.1f, s * 0.38f, s * 0.04f, s * 0.04f, p), shade, stroke);
        }

        var bodyRect = new SKRect(cx - s * 0.42f, bottom - s * 0.62f, cx + s * 0.38f, bottom - s * 0.3f);
        Outlined(canvas, p => canvas.DrawOval(bodyRect, p), coat, stroke);
        using (var stripes = Line(s * 0.035f))
        {
            // Line is given only a width, so the stripe colour is set on the paint afterwards.
            stripes.Color = stripe;
            foreach (var x in new[] { -0.22f, -0.08f, 0.06f })
            {
                // No clip holds the stripes inside the body, so the offsets have to. At x = -0.22
                // the oval's upper edge is about 0.6 s above the ground, just where the stripe
                // starts; a shallower bodyRect would leave the stripes sticking out.
                canvas.DrawLine(cx + x * s, bottom - s * 0.6f, cx + x * s - s * 0.03f, bottom - s * 0.48f, stripes);
            }
        }

        var head = new SKPoint(cx + s * 0.4f, bottom - s * 0.7f);
        // Each ear is a triangle 0.16 s wide whose base lies 0.1 s above the head's centre. The
        // head is drawn after them and hides most of that base, so the ears seem to grow out of
        // it.
        foreach (var dx in new[] { -0.1f, 0.08f })
        {
            using var ear = new SKPathBuilder();
            ear.MoveTo(head.X + (dx - 0.07f) * s, head.Y - s * 0.1f);
            ear.LineTo(head.X + (dx + 0.01f) * s, head.Y - s * 0.3f);
            ear.LineTo(head.X + (dx + 0.09f) * s, head.Y - s * 0.1f);
            ear.Close();
            using var shape = ear.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), coat, stroke);
        }

        Outlined(canvas, p => canvas.DrawOval(head.X, head.Y, s * 0.19f, s * 0.17f, p), coat, stroke);
        using (var marks = Line(s * 0.025f))
        {
            marks.Color = stripe;
            canvas.DrawLine(head.X - s * 0.04f, head.Y - s * 0.16f, head.X - s * 0.03f, head.Y - s * 0.1f, marks);
            canvas.DrawLine(head.X + s * 0.03f, head.Y - s * 0.16f, head.X + s * 0.03f, head.Y - s * 0.1f, marks);
        }

        Outlined(canvas, p => canvas.DrawOval(head.X + s * 0.1f, head.Y + s * 0.06f, s * 0.08f, s * 0.06f, p), new SKColor(0xfb, 0xe9, 0xd0), stroke * 0.6f);
        using var eyes = Fill(new SKColor(0x6a, 0xc0, 0x4a));
        using var ink = Fill(Outline);
        // The two offsets centre on 0.035 s right of the head's middle, not on zero, which turns
        // the face to the right. The pupil shares the eye's centre but is only about a third as
        // wide, leaving an upright slit.
        foreach (var dx in new[] { -0.03f, 0.1f })
        {
            canvas.DrawOval(head.X + dx * s, head.Y - s * 0.03f, s * 0.035f, s * 0.03f, eyes);
            canvas.DrawOval(head.X + dx * s, head.Y - s * 0.03f, s * 0.012f, s * 0.026f, ink);
        }

        using (var nose = Fill(new SKColor(0xf0, 0x8f, 0xa0)))
        {
            canvas.DrawCircle(head.X + s * 0.12f, head.Y + s * 0.04f, s * 0.02f, nose);
        }

        using var whisker = Line(stroke * 0.5f);
        canvas.DrawLine(head.X + s * 0.14f, head.Y + s * 0.06f, head.X + s * 0.32f, head.Y + s * 0.03f, whisker);
        canvas.DrawLine(head.X + s * 0.14f, head.Y + s * 0.08f, head.X + s * 0.31f, head.Y + s * 0.1f, whisker);
    }

    /// <summary>A silver home-built rocket standing on three red fins, with a red nose, a round window and a door; flying, it has flames below.</summary>
    private static void Rocket(SKCanvas canvas, float cx, float bottom, float size, bool flying)
    {
        // Here size is the full height from the ground to the nose tip. The hull ends 0.12 s above
        // bottom, at baseY, and the fins carry it; they reach about 0.28 s to either side of cx.
        var s = size;
        var stroke = s * 0.012f;
        var silver = new SKColor(0xd8, 0xdd, 0xe4);
        var red = new SKColor(0xe0, 0x3c, 0x34);
        var half = s * 0.14f;
        var baseY = bottom - s * 0.12f;
        // The flames come first so that the nozzle, fins and hull cover their upper ends. Their
        // tip lies at bottom + 0.12 s, so a flying rocket needs free space below its bottom line.
        if (flying)
        {
            using var outer = new SKPathBuilder();
            outer.MoveTo(cx - half * 0.7f, baseY);
            outer.QuadTo(cx - half * 0.6f, bottom - s * 0.04f, cx, bottom + s * 0.12f);
            outer.QuadTo(cx + half * 0.6f, bottom - s * 0.04f, cx + half * 0.7f, baseY);
            outer.Close();
            using var outerPath = outer.Detach();
            using var flame = Fill(new SKColor(0xff, 0x8a, 0x2a));
            canvas.DrawPath(outerPath, flame);
            using var inner = Fill(new SKColor(0xff, 0xe0, 0x5a));
            canvas.DrawOval(cx, baseY + s * 0.05f, half * 0.35f, s * 0.06f, inner);
        }

        // The sign mirrors one set of offsets about cx, so both side fins come from the same
        // numbers.
        foreach (var side in new[] { -1f, 1f })
        {
            using var fin = new SKPathBuilder();
            fin.MoveTo(cx + side * half * 0.9f, bottom - s * 0.42f);
            fin.QuadTo(cx + side * half * 2.2f, bottom - s * 0.2f, cx + side * half * 2.0f, bottom);
            fin.LineTo(cx + side * half * 0.8f, baseY);
            fin.Close();
            using var shape = fin.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), red, stroke);
        }

        // The nozzle starts 0.02 s above baseY and is drawn before the hull, which hides that part
        // and leaves only the lower 0.04 s showing.
        Outlined(canvas, p => canvas.DrawRoundRect(cx - half * 0.6f, baseY - s * 0.02f, half * 1.2f, s * 0.06f, s * 0.02f, s * 0.02f, p), new SKColor(0x8a, 0x90, 0x9a), stroke);
        using (var body = new SKPathBuilder())
        {
            body.MoveTo(cx, bottom - s);
            body.CubicTo(cx + half * 1.1f, bottom - s * 0.85f, cx + half * 1.05f, bottom - s * 0.55f, cx + half * 0.9f, baseY);
            body.LineTo(cx - half * 0.9f, baseY);
            body.CubicTo(cx - half * 1.05f, bottom - s * 0.55f, cx - half * 1.1f, bottom - s * 0.85f, cx, bottom - s);
            body.Close();
            using var shape = body.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), silver, stroke);
            canvas.Save();
            // The clip trims the nose rectangle, 4 half widths across, to the curved hull, so the
            // red needs no outline of its own. Restore must follow before the middle fin is drawn:
            // that fin runs down to bottom, and its lowest 0.12 s lies below the hull and would be
            // cut off.
            canvas.ClipPath(shape);
            using var nose = Fill(red);
            canvas.DrawRect(cx - half * 2, bottom - s, half * 4, s * 0.2f, nose);
            using var edge = Line(stroke);
            canvas.DrawLine(cx - half * 2, bottom - s * 0.8f, cx + half * 2, bottom - s * 0.8f, edge);
            using var shine = Fill(new SKColor(0xff, 0xff, 0xff, 0xa0));
            // The partly transparent white lets the silver show through, and the strip starts 0.02
            // s below the nose line so that it stays off the red.
            canvas.DrawRect(cx - half * 0.6f, bottom - s * 0.78f, half * 0.18f, s * 0.6f, shine);
            canvas.Restore();
        }

        Outlined(canvas, p => canvas.DrawCircle(cx, bottom - s * 0.62f, half * 0.5f, p), new SKColor(0x9a, 0xa2, 0xae), stroke);
        Outlined(canvas, p => canvas.DrawCircle(cx, bottom - s * 0.62f, half * 0.36f, p), new SKColor(0x8c, 0xcf, 0xf0), stroke);
        using (var glint = Fill(SKColors.White))
        {
            canvas.DrawCircle(cx - half * 0.12f, bottom - s * 0.64f, half * 0.1f, glint);
        }

        using var door = Line(stroke);
        // Only the door's line is drawn, so the hull shows through it. It spans 0.45 s down to
        // 0.23 s above bottom, which puts the knob at 0.34 s, half way up.
        canvas.DrawRoundRect(cx - half * 0.35f, bottom - s * 0.45f, half * 0.7f, s * 0.22f, half * 0.15f, half * 0.15f, door);
        using var knob = Fill(Outline);
        canvas.DrawCircle(cx + half * 0.2f, bottom - s * 0.34f, s * 0.008f, knob);
        // The fin in the middle, seen edge on.
        Outlined(canvas, p => canvas.DrawRoundRect(cx - half * 0.12f, bottom - s * 0.2f, half * 0.24f, s * 0.2f, s * 0.01f, s * 0.01f, p), red, stroke);
    }

    /// <summary>A tall cardboard parcel tied with tape, marked FRAGILE and ROCKET in big red letters.</summary>
    private static void Parcel(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.01f;
        var card = new SKColor(0xd4, 0xa4, 0x6a);
        // The front face sits left of centre because the top and side faces add 0.1 s to the right
        // and upwards. Together they span cx - 0.3 s to cx + 0.3 s and stand exactly s high.
        var front = new SKRect(cx - s * 0.3f, bottom - s * 0.9f, cx + s * 0.2f, bottom);
        using (var top = new SKPathBuilder())
        {
            top.MoveTo(front.Left, front.Top);
            top.LineTo(front.Left + s * 0.1f, front.Top - s * 0.1f);
            top.LineTo(front.Right + s * 0.1f, front.Top - s * 0.1f);
            top.LineTo(front.Right, front.Top);
            top.Close();
            using var shape = top.Detach();
            // Mixing the card with white for the top and with the outline colour for the side
            // gives three tones, which make the box look solid.
            Outlined(canvas, p => canvas.DrawPath(shape, p), Colors.Mix(card, SKColors.White, 0.2f), stroke);
        }

        using (var side = new SKPathBuilder())
        {
            side.MoveTo(front.Right, front.Top);
            side.LineTo(front.Right + s * 0.1f, front.Top - s * 0.1f);
            side.LineTo(front.Right + s * 0.1f, front.Bottom - s * 0.1f);
            side.LineTo(front.Right, front.Bottom);
            side.Close();
            using var shape = side.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), Colors.Mix(card, Outline, 0.25f), stroke);
        }

        // The front goes on after the top and side, so its outline is the one seen along the edges
        // they share.
        Outlined(canvas, p => canvas.DrawRect(front, p), card, stroke);
        using (var tape = Fill(new SKColor(0xe8, 0xd2, 0x9a)))
        {
            canvas.DrawRect(front.MidX - s * 0.03f, front.Top, s * 0.06f, front.Height, tape);
        }

        using var letters = new SKPaint { Color = new SKColor(0xd0, 0x2a, 0x2a), IsAntialias = true };
        using var font = new SKFont(Fonts.Bold, s * 0.085f);
        var words = new[] { "FRAGILE", "ROCKET", "SOME", "BUILDING", "NEEDED" };
        for (var i = 0; i < words.Length; i++)
        {
            // The size set here replaces the one given when the font was made. The first two words
            // are the large ones, so the order of the array matters.
            font.Size = i < 2 ? s * 0.085f : s * 0.05f;
            // These are text baselines, at 0.22, 0.34, 0.50, 0.62 and 0.74 s below the front's top
            // edge. The extra 0.04 s from the third word on clears the red frame.
            var y = front.Top + s * (0.22f + i * 0.12f + (i >= 2 ? 0.04f : 0));
            canvas.DrawText(words[i], front.MidX, y, SKTextAlign.Center, font, letters);
        }

        using var box = new SKPaint { Color = letters.Color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke * 1.5f };
        // The frame runs from 0.12 s to 0.38 s below the top edge, around the first two baselines
        // only. Moving those words or changing their size means moving the frame as well.
        canvas.DrawRect(front.Left + s * 0.04f, front.Top + s * 0.12f, front.Width - s * 0.08f, s * 0.26f, box);
    }

    /// <summary>A small wooden garden shed with a pointed roof, a door and a window.</summary>
    private static void Shed(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.015f;
        var wood = new SKColor(0x9c, 0x6a, 0x42);
        // The walls are 0.62 s high and the roof peak is at bottom - s, so size is the shed's full
        // height. The roof overhangs the walls by 0.1 s on each side.
        var walls = new SKRect(cx - s * 0.45f, bottom - s * 0.62f, cx + s * 0.45f, bottom);
        Outlined(canvas, p => canvas.DrawRect(walls, p), wood, stroke);
        using (var planks = Line(stroke * 0.6f))
        {
            planks.Color = Colors.Mix(wood, Outline, 0.4f);
            // This gives eight lines, at 0.1 s to 0.8 s from the left wall. The next would fall on
            // the right wall at 0.9 s, and the 0.02 s margin keeps rounding in the repeated
            // addition from letting it through.
            for (var x = walls.Left + s * 0.1f; x < walls.Right - s * 0.02f; x += s * 0.1f)
            {
                canvas.DrawLine(x, walls.Top, x, walls.Bottom, planks);
            }
        }

        using (var roof = new SKPathBuilder())
        {
            roof.MoveTo(cx - s * 0.55f, walls.Top + s * 0.02f);
            roof.LineTo(cx, bottom - s);
            roof.LineTo(cx + s * 0.55f, walls.Top + s * 0.02f);
            roof.Close();
            using var shape = roof.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), new SKColor(0x5a, 0x6a, 0x4a), stroke);
        }

        // The door and window are filled and come after the planks, so no plank lines run across
        // them.
        Outlined(canvas, p => canvas.DrawRect(cx - s * 0.15f, bottom - s * 0.45f, s * 0.3f, s * 0.45f, p), Colors.Mix(wood, SKColors.White, 0.15f), stroke);
        Outlined(canvas, p => canvas.DrawRect(cx + s * 0.22f, bottom - s * 0.48f, s * 0.16f, s * 0.14f, p), new SKColor(0xbf, 0xe4, 0xf5), stroke);
        using var knob = Fill(Outline);
        canvas.DrawCircle(cx + s * 0.09f, bottom - s * 0.22f, s * 0.02f, knob);
    }

    /// <summary>
    /// A washing line through the given points (x, y pairs), sagging between them, on a post that stands
    /// from the first point down to the piece's bottom when that is lower (none when the line hangs free); <see cref="ArtItem.Count"/> clothes hang along it.
    /// </summary>
    private static void WashingLine(SKCanvas canvas, ArtItem item, float w, float h)
    {
        if (item.Points.Count < 4)
        {
            throw new InvalidDataException("A washing line needs at least two points");
        }

        // Points holds x and y in turn as fractions of w and h. Halving the count drops a last x
        // that has no y: five values give two points.
        var points = Enumerable.Range(0, item.Points.Count / 2).Select(i => new SKPoint(item.Points[2 * i] * w, item.Points[2 * i + 1] * h)).ToList();
        var stroke = h * 0.006f;
        // The post is drawn only if item.Y lies below the first point by more than one stroke.
        // With h = 1000 a stroke is 6, so a first point at 400 and Y = 0.9 give a post from 400 to
        // 900, while Y = 0.4 gives none.
        if (item.Y * h > points[0].Y + stroke)
        {
            Limb(canvas, h * 0.014f, new SKColor(0x9c, 0x6a, 0x42), stroke * 0.8f, points[0], new SKPoint(points[0].X, item.Y * h));
        }

        using var rope = new SKPathBuilder();
        rope.MoveTo(points[0]);
        for (var i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            // The control point is below the lower of the two ends by 12 % of the horizontal gap,
            // and the curve gets half way to it. Two points at y = 300 and 500 apart put the
            // control at 360 and the rope's lowest point at 330.
            rope.QuadTo((a.X + b.X) / 2, Math.Max(a.Y, b.Y) + Math.Abs(b.X - a.X) * 0.12f, b.X, b.Y);
        }

        using var ropePath = rope.Detach();
        using var line = Line(stroke);
        line.Color = new SKColor(0xf4, 0xf0, 0xe4);
        using var edge = Line(stroke * 1.8f);
        // The wider stroke goes first, so the pale rope drawn over it leaves a rim of 0.4 strokes
        // on each side.
        canvas.DrawPath(ropePath, edge);
        canvas.DrawPath(ropePath, line);
        SKColor[] clothes = [new(0xef, 0x5b, 0x5b), new(0x5a, 0xa8, 0xe0), new(0xf8, 0xd6, 0x4e), new(0x8c, 0xc8, 0x6a)];
        using var measure = new SKPathMeasure(ropePath);
        // Pieces are spaced by length along the whole rope, not by point. Dividing by Count + 1
        // keeps them off the ends: three pieces hang at a quarter, a half and three quarters. A
        // Count of zero leaves the rope bare.
        for (var i = 0; i < item.Count; i++)
        {
            // When the rope can give no position, that piece is left out and the loop goes on.
            if (!measure.GetPosition(measure.Length * (i + 1) / (item.Count + 1), out var at))
            {
                continue;
            }

            var size = h * 0.07f;
            var colour = clothes[i % clothes.Length];
            // Shapes alternate while the four colours repeat, and since four is even each colour
            // stays with one shape: red and yellow are always socks, blue and green always shirts.
            // An odd number of colours would mix them.
            if (i % 2 == 0)
            {
                // A sock.
                using var sock = new SKPathBuilder();
                sock.MoveTo(at.X - size * 0.2f, at.Y);
                sock.LineTo(at.X + size * 0.2f, at.Y);
                sock.LineTo(at.X + size * 0.2f, at.Y + size * 0.7f);
                sock.LineTo(at.X + size * 0.5f, at.Y + size * 0.8f);
                sock.LineTo(at.X + size * 0.45f, at.Y + size);
                sock.LineTo(at.X - size * 0.2f, at.Y + size * 0.95f);
                sock.Close();
                using var shape = sock.Detach();
                Outlined(canvas, p => canvas.DrawPath(shape, p), colour, stroke * 0.7f);
            }
            else
            {
                // A little shirt.
                Outlined(canvas, p => canvas.DrawRect(at.X - size * 0.4f, at.Y, size * 0.8f, size * 0.9f, p), colour, stroke * 0.7f);
            }
        }
    }

    /// <summary>Rocket pieces laid out on a table top: red fins, silver tubes, a tube of glue and a picture booklet.</summary>
    private static void Kit(SKCanvas canvas, float cx, float bottom, float width, float size)
    {
        var s = size;
        var stroke = s * 0.03f;
        // Places across the table are fractions of width and heights are fractions of size, so the
        // kit can be stretched sideways without growing taller. The pieces run from 0.08 to 0.99
        // of the width.
        var left = cx - width / 2;
        using (var booklet = new SKPathBuilder())
        {
            var x = left + width * 0.08f;
            booklet.MoveTo(x, bottom - s * 0.1f);
            // The fold sits 0.08 s higher than the outer edges at both top and bottom, which makes
            // the booklet look half open with its spine further back.
            booklet.LineTo(x + width * 0.12f, bottom - s * 0.18f);
            booklet.LineTo(x + width * 0.24f, bottom - s * 0.1f);
            booklet.LineTo(x + width * 0.24f, bottom - s * 0.9f);
            booklet.LineTo(x + width * 0.12f, bottom - s * 0.98f);
            booklet.LineTo(x, bottom - s * 0.9f);
            booklet.Close();
            using var shape = booklet.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), SKColors.White, stroke);
            using var fold = Line(stroke);
            canvas.DrawLine(x + width * 0.12f, bottom - s * 0.18f, x + width * 0.12f, bottom - s * 0.98f, fold);
            // Pictures only, no words: a little rocket upside down on one side, a fin on the other.
            using var drawing = Line(stroke * 0.8f);
            drawing.Color = new SKColor(0x5a, 0x8a, 0xc8);
            canvas.DrawLine(x + width * 0.06f, bottom - s * 0.3f, x + width * 0.06f, bottom - s * 0.7f, drawing);
            canvas.DrawLine(x + width * 0.03f, bottom - s * 0.35f, x + width * 0.06f, bottom - s * 0.3f, drawing);
            canvas.DrawLine(x + width * 0.09f, bottom - s * 0.35f, x + width * 0.06f, bottom - s * 0.3f, drawing);
            canvas.DrawLine(x + width * 0.15f, bottom - s * 0.6f, x + width * 0.21f, bottom - s * 0.4f, drawing);
            canvas.DrawLine(x + width * 0.15f, bottom - s * 0.6f, x + width * 0.15f, bottom - s * 0.4f, drawing);
        }

        // Here x is a fraction of the width, unlike the canvas position of the same name in the
        // booklet block. The first fin covers 0.42 to 0.50 and the flipped one 0.52 back to 0.44,
        // so they overlap and the second lies on top.
        foreach (var (x, flip) in new[] { (0.42f, false), (0.52f, true) })
        {
            using var fin = new SKPathBuilder();
            var fx = left + width * x;
            var dir = flip ? -1 : 1;
            fin.MoveTo(fx, bottom - s * 0.05f);
            fin.LineTo(fx + dir * width * 0.08f, bottom - s * 0.05f);
            fin.LineTo(fx, bottom - s * 0.55f);
            fin.Close();
            using var shape = fin.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), new SKColor(0xe0, 0x3c, 0x34), stroke);
        }

        Outlined(canvas, p => canvas.DrawRoundRect(left + width * 0.6f, bottom - s * 0.3f, width * 0.22f, s * 0.22f, s * 0.08f, s * 0.08f, p), new SKColor(0xd8, 0xdd, 0xe4), stroke);
        Outlined(canvas, p => canvas.DrawRoundRect(left + width * 0.64f, bottom - s * 0.5f, width * 0.16f, s * 0.18f, s * 0.06f, s * 0.06f, p), new SKColor(0xd8, 0xdd, 0xe4), stroke);
        Outlined(canvas, p => canvas.DrawRoundRect(left + width * 0.86f, bottom - s * 0.16f, width * 0.12f, s * 0.12f, s * 0.05f, s * 0.05f, p), new SKColor(0x5a, 0xa8, 0xe0), stroke);
        Outlined(canvas, p => canvas.DrawRect(left + width * 0.96f, bottom - s * 0.13f, width * 0.03f, s * 0.06f, p), SKColors.White, stroke);
    }

    /// <summary>A round golden biscuit with a bite out of it and holes pricked in it, hanging in the sky as a moon.</summary>
    private static void BiscuitMoon(SKCanvas canvas, float cx, float cy, float r)
    {
        // Unlike the pieces that stand on a bottom line, the moon is placed by its centre, and
        // everything is measured in radii.
        using var whole = new SKPathBuilder();
        whole.AddCircle(cx, cy, r);
        using var bite = new SKPathBuilder();
        // The three circles overlap one another and the biscuit's rim, so together they take out
        // one scalloped bite at the upper right.
        foreach (var (dx, dy, br) in new[] { (0.85f, -0.55f, 0.32f), (1.02f, -0.15f, 0.3f), (0.6f, -0.85f, 0.28f) })
        {
            bite.AddCircle(cx + dx * r, cy + dy * r, br * r);
        }

        using var wholePath = whole.Detach();
        using var bitePath = bite.Detach();
        // Subtracting the bite from the path, not painting over it, lets the sky show through and
        // makes the outline follow the bitten edge.
        using var biscuit = wholePath.Op(bitePath, SKPathOp.Difference);
        Outlined(canvas, p => canvas.DrawPath(biscuit, p), new SKColor(0xe8, 0xb8, 0x68), r * 0.05f);
        using var holes = Fill(new SKColor(0xb8, 0x80, 0x3c));
        // The holes are not clipped, so they must keep clear of the bite. The nearest, at (0,
        // -0.45), is about 0.72 r from the centre of a bite circle of radius 0.28 r.
        foreach (var (dx, dy) in new[] { (-0.4f, -0.3f), (0f, -0.45f), (-0.5f, 0.15f), (-0.1f, 0.05f), (0.3f, 0.25f), (-0.2f, 0.5f), (0.2f, 0.6f) })
        {
            canvas.DrawCircle(cx + dx * r, cy + dy * r, r * 0.06f, holes);
        }
    }

    /// <summary>A round green lawn drifting in space on a clod of earth, with its own little shed, pond and washing line.</summary>
    private static void FloatingGarden(SKCanvas canvas, float cx, float bottom, float width, float size)
    {
        var s = size;
        var stroke = s * 0.012f;
        // The lawn's centre line is 0.6 s above bottom; the earth hangs below it, and the shed,
        // pond and washing line are placed from it.
        var lawnY = bottom - s * 0.6f;
        var rx = width / 2;
        using (var earth = new SKPathBuilder())
        {
            earth.MoveTo(cx - rx, lawnY);
            earth.CubicTo(cx - rx * 0.8f, bottom - s * 0.1f, cx - rx * 0.2f, bottom, cx, bottom);
            earth.CubicTo(cx + rx * 0.2f, bottom, cx + rx * 0.8f, bottom - s * 0.1f, cx + rx, lawnY);
            earth.Close();
            using var shape = earth.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), new SKColor(0x9a, 0x6a, 0x42), stroke);
        }

        // The lawn oval is drawn over the straight top edge of the earth and hides it.
        Outlined(canvas, p => canvas.DrawOval(cx, lawnY, rx, s * 0.16f, p), new SKColor(0x7c, 0xc4, 0x5a), stroke);
        using (var pond = Fill(new SKColor(0x6c, 0xb8, 0xe6)))
        {
            canvas.DrawOval(cx + rx * 0.45f, lawnY + s * 0.05f, rx * 0.22f, s * 0.05f, pond);
        }

        // The shed's place follows the garden's width but its size follows s. Its peak comes to
        // 0.9 s above bottom, the highest point of the garden.
        Shed(canvas, cx - rx * 0.6f, lawnY + s * 0.02f, s * 0.32f);
        // The washing line on two posts across the back of the lawn.
        var postA = new SKPoint(cx - rx * 0.25f, lawnY - s * 0.2f);
        var postB = new SKPoint(cx + rx * 0.65f, lawnY - s * 0.2f);
        using var post = Line(stroke * 1.5f);
        canvas.DrawLine(postA.X, postA.Y, postA.X, lawnY - s * 0.04f, post);
        canvas.DrawLine(postB.X, postB.Y, postB.X, lawnY - s * 0.04f, post);
        using var rope = Line(stroke * 0.6f);
        using var sag = new SKPathBuilder();
        sag.MoveTo(postA);
        sag.QuadTo((postA.X + postB.X) / 2, postA.Y + s * 0.05f, postB.X, postB.Y);
        using var sagPath = sag.Detach();
        canvas.DrawPath(sagPath, rope);
        SKColor[] clothes = [new(0xef, 0x5b, 0x5b), new(0xf8, 0xd6, 0x4e), new(0x5a, 0xa8, 0xe0)];
        for (var i = 0; i < clothes.Length; i++)
        {
            // The 4 is one more than the number of clothes, so they hang at a quarter, a half and
            // three quarters; adding a colour means raising it too. It is a float because integer
            // division would give zero each time.
            var t = (i + 1) / 4f;
            var x = postA.X + (postB.X - postA.X) * t;
            // This follows the rope's own curve: with level ends and the control point 0.05 s
            // lower, the sag at t is 0.05 s * 2t(1 - t), since the last two factors cancel out.
            // That is 0.025 s in the middle and about 0.019 s at a quarter, and the final 0.01 s
            // sets the cloth just below the rope. The 0.05 here must match the one in the QuadTo
            // above.
            var y = postA.Y + s * 0.05f * 2 * t * (1 - t) * 2 * 0.5f + s * 0.01f;
            using var cloth = Fill(clothes[i]);
            canvas.DrawRect(x - s * 0.025f, y, s * 0.05f, s * 0.06f, cloth);
        }
    }
}

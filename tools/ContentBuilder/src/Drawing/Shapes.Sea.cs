/*
 * Draws flat outlined boats, birds and animals as vector shapes onto a caller's SKCanvas. Every
 * drawing method takes a centre x, a ground line and a size, and places its points as fractions of
 * size; y grows downward in Skia, so bottom minus a fraction means above the ground. Parts are
 * painted back to front, so the order of statements decides what hides what. Patches of a second
 * colour are painted under a clip to the part's own path, after which its outline is stroked
 * again. No fields are kept; the canvas is the only shared state, and each Save is paired with a
 * Restore.
 */
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>
/// Boats, sea and shore creatures and a few more animals in the figures' flat outlined style, so that books
/// about the sea, the sky and the outback need no clip art beside the builder's own drawings.
/// </summary>
internal static partial class Shapes
{
    /// <summary>
    /// Joins the points in the order given and closes the last back to the first, so callers must
    /// list corners around the edge. At least one point is needed, because points[0] throws on an
    /// empty array. The caller owns the returned path and must dispose it; only the builder is
    /// disposed here.
    /// </summary>
    private static SKPath Closed(params SKPoint[] points)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[0]);
        foreach (var point in points.Skip(1))
        {
            path.LineTo(point);
        }

        path.Close();
        return path.Detach();
    }

    /// <summary>A fishing boat facing right: a high-bowed hull in <paramref name="hull"/>, a white wheelhouse with windows and a mast.</summary>
    private static void FishingBoat(SKCanvas canvas, float cx, float bottom, float size, SKColor hull)
    {
        // Widths of lines are fractions of size too, so the boat keeps its look at any scale. It
        // spans about 0.8 sizes to either side of cx and is 0.98 sizes tall, with the keel 0.04
        // above the ground line.
        var s = size;
        var stroke = s * 0.025f;
        // Mast with a rigging line down to the stern and a little flag.
        using (var mast = Line(s * 0.035f))
        {
            // The foot stops at 0.4, just below the deck, which is about 0.44 high at this x. The
            // hull painted later covers the end, so the mast seems to stand inside the boat.
            canvas.DrawLine(cx - s * 0.42f, bottom - s * 0.4f, cx - s * 0.42f, bottom - s * 0.98f, mast);
            // The same paint is reused for the ropes by narrowing it, so the mast itself has to be
            // drawn before this line.
            mast.StrokeWidth = stroke * 0.6f;
            canvas.DrawLine(cx - s * 0.42f, bottom - s * 0.95f, cx - s * 0.78f, bottom - s * 0.45f, mast);
            canvas.DrawLine(cx - s * 0.42f, bottom - s * 0.95f, cx + s * 0.62f, bottom - s * 0.5f, mast);
        }

        using (var flag = Closed(new SKPoint(cx - s * 0.42f, bottom - s * 0.98f), new SKPoint(cx - s * 0.24f, bottom - s * 0.93f), new SKPoint(cx - s * 0.42f, bottom - s * 0.87f)))
        {
            // Outlined is handed the drawing call as a callback and supplies the paint, so one
            // description of the geometry serves whatever it paints.
            Outlined(canvas, p => canvas.DrawPath(flag, p), new SKColor(0xff, 0xd2, 0x3a), stroke * 0.6f);
        }

        // Wheelhouse: a white cabin with a row of blue windows and a dark roof.
        Outlined(canvas, p => canvas.DrawRoundRect(cx - s * 0.2f, bottom - s * 0.74f, s * 0.5f, s * 0.38f, s * 0.04f, s * 0.04f, p), new SKColor(0xfb, 0xf7, 0xef), stroke);
        // The roof runs from -0.24 to 0.34 across while the cabin runs from -0.2 to 0.3, which
        // leaves eaves of 0.04 on both sides. It must follow the cabin to cover its top edge.
        Outlined(canvas, p => canvas.DrawRoundRect(cx - s * 0.24f, bottom - s * 0.8f, s * 0.58f, s * 0.08f, s * 0.03f, s * 0.03f, p), Colors.Mix(hull, Outline, 0.35f), stroke);
        foreach (var x in new[] { -0.14f, 0.0f, 0.14f })
        {
            // Each x is a window's left edge. With a width of 0.1 the windows cover -0.14 to
            // -0.04, 0 to 0.1 and 0.14 to 0.24, leaving equal gaps of 0.04.
            Outlined(canvas, p => canvas.DrawRoundRect(cx + x * s, bottom - s * 0.66f, s * 0.1f, s * 0.1f, s * 0.02f, s * 0.02f, p), new SKColor(0x7f, 0xc6, 0xea), stroke * 0.7f);
        }

        // The hull rises to a pointed bow on the right; a white band runs along the top.
        using (var body = new SKPathBuilder())
        {
            // Drawn after the cabin because the cabin's lower edge, at 0.36, lies below the deck
            // and has to disappear behind the hull.
            body.MoveTo(cx - s * 0.8f, bottom - s * 0.42f);
            body.LineTo(cx + s * 0.82f, bottom - s * 0.5f);
            body.QuadTo(cx + s * 0.7f, bottom - s * 0.12f, cx + s * 0.45f, bottom - s * 0.04f);
            body.LineTo(cx - s * 0.62f, bottom - s * 0.04f);
            body.QuadTo(cx - s * 0.74f, bottom - s * 0.2f, cx - s * 0.8f, bottom - s * 0.42f);
            body.Close();
            using var shape = body.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), hull, stroke);
            // The clip stays on the canvas until Restore, so anything drawn in between is cut to
            // the hull.
            canvas.Save();
            canvas.ClipPath(shape);
            using var band = Fill(new SKColor(0xfb, 0xf7, 0xef));
            // The slanted band is deliberately larger than the hull: it reaches 0.9 to both sides
            // and its upper edge passes above the deck. At the stern it covers heights 0.344 to
            // 0.444, but the deck is at 0.42, so the clip leaves a stripe about 0.076 thick.
            using var bandPath = Closed(new SKPoint(cx - s * 0.9f, bottom - s * 0.44f), new SKPoint(cx + s * 0.9f, bottom - s * 0.52f), new SKPoint(cx + s * 0.9f, bottom - s * 0.42f), new SKPoint(cx - s * 0.9f, bottom - s * 0.34f));
            canvas.DrawPath(bandPath, band);
            canvas.Restore();
            // A stroke is centred on its path, so the band has painted over the inner half of the
            // hull's outline. Stroking again after Restore brings it back at full width; under the
            // clip the outer half would be lost.
            using var edge = Line(stroke);
            canvas.DrawPath(shape, edge);
        }

        // A lifebuoy on the side.
        using (var buoy = new SKPaint { Color = new SKColor(0xff, 0x8a, 0x2a), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.04f })
        {
            canvas.DrawCircle(cx + s * 0.45f, bottom - s * 0.25f, s * 0.065f, buoy);
        }

        // The orange stroke is 0.04 wide at radius 0.065, so it covers radii 0.045 to 0.085. These
        // two thin circles at 0.09 and 0.04 overlap its outer and inner edges and outline it.
        // Change the three radii together.
        using var ring = Line(stroke * 0.5f);
        canvas.DrawCircle(cx + s * 0.45f, bottom - s * 0.25f, s * 0.09f, ring);
        canvas.DrawCircle(cx + s * 0.45f, bottom - s * 0.25f, s * 0.04f, ring);
    }

    /// <summary>A little sailing boat facing right: a white mainsail and jib on a mast over a wooden hull.</summary>
    private static void Sailboat(SKCanvas canvas, float cx, float bottom, float size, SKColor hull)
    {
        // The sails and mast go first and the hull last, so that the hull hides the foot of the
        // mast. The mast top is exactly one size above the ground line.
        var s = size;
        var stroke = s * 0.016f;
        using (var mast = Line(s * 0.025f))
        {
            // The foot at 0.26 is below the deck, which is about 0.29 high at cx.
            canvas.DrawLine(cx, bottom - s * 0.26f, cx, bottom - s, mast);
        }

        using (var main = new SKPathBuilder())
        {
            // The sail's straight edge stands 0.025 to the right of cx and the jib's stands 0.025
            // to the left. The mast is only 0.0125 wide on either side of cx, so it stays visible
            // between them.
            main.MoveTo(cx + s * 0.025f, bottom - s * 0.96f);
            main.QuadTo(cx + s * 0.3f, bottom - s * 0.55f, cx + s * 0.44f, bottom - s * 0.32f);
            main.LineTo(cx + s * 0.025f, bottom - s * 0.32f);
            main.Close();
            using var shape = main.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), new SKColor(0xfb, 0xf7, 0xef), stroke);
        }

        using (var jib = new SKPathBuilder())
        {
            jib.MoveTo(cx - s * 0.025f, bottom - s * 0.9f);
            jib.QuadTo(cx - s * 0.2f, bottom - s * 0.55f, cx - s * 0.34f, bottom - s * 0.32f);
            jib.LineTo(cx - s * 0.025f, bottom - s * 0.32f);
            jib.Close();
            using var shape = jib.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), new SKColor(0xe4, 0xee, 0xf6), stroke);
        }

        using (var pennant = Closed(new SKPoint(cx, bottom - s), new SKPoint(cx - s * 0.12f, bottom - s * 0.97f), new SKPoint(cx, bottom - s * 0.94f)))
        {
            Outlined(canvas, p => canvas.DrawPath(pennant, p), new SKColor(0xe0, 0x3a, 0x2e), stroke * 0.6f);
        }

        // To seat figures in the boat, call Sailboat, draw the figures, then call SailboatHull
        // with the same cx, bottom, size and hull. With other values the second hull would not
        // cover the first.
        SailboatHull(canvas, cx, bottom, size, hull);
    }

    /// <summary>
    /// The hull of <see cref="Sailboat"/> alone, drawn again over figures placed in the boat so that they
    /// sit inside it, showing from the chest up.
    /// </summary>
    private static void SailboatHull(SKCanvas canvas, float cx, float bottom, float size, SKColor hull)
    {
        // This repeats Sailboat's stroke factor of 0.016. Keep the two equal, or the hull's
        // outline will no longer match the sails.
        var s = size;
        var stroke = s * 0.016f;
        using var body = new SKPathBuilder();
        body.MoveTo(cx - s * 0.5f, bottom - s * 0.28f);
        body.LineTo(cx + s * 0.58f, bottom - s * 0.3f);
        body.QuadTo(cx + s * 0.45f, bottom - s * 0.04f, cx + s * 0.3f, bottom - s * 0.02f);
        body.LineTo(cx - s * 0.36f, bottom - s * 0.02f);
        body.QuadTo(cx - s * 0.46f, bottom - s * 0.12f, cx - s * 0.5f, bottom - s * 0.28f);
        body.Close();
        using var shape = body.Detach();
        Outlined(canvas, p => canvas.DrawPath(shape, p), hull, stroke);
        // The plank line needs no clip, unlike the fishing boat's band: it ends at -0.44 and 0.5,
        // where the hull's sides are at about -0.48 and 0.53 at that height. Widening it would run
        // it over the outline.
        using var plank = new SKPaint { Color = Colors.Mix(hull, SKColors.White, 0.35f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.03f };
        canvas.DrawLine(cx - s * 0.44f, bottom - s * 0.2f, cx + s * 0.5f, bottom - s * 0.21f, plank);
    }

    /// <summary>A seagull in flight seen from the side: white body, grey wings raised with black tips, a yellow beak.</summary>
    private static void Gull(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.035f;
        var grey = new SKColor(0xb8, 0xc2, 0xcc);
        // The body hangs around this line, 0.3 above the ground line, and the near wing rises 0.7
        // above it. The wing tip is therefore exactly one size above bottom, while the belly stays
        // clear of the ground.
        var cy = bottom - s * 0.3f;
        // The far wing behind the body, then the body, then the near wing.
        using (var far = new SKPathBuilder())
        {
            far.MoveTo(cx - s * 0.05f, cy - s * 0.05f);
            far.QuadTo(cx + s * 0.1f, cy - s * 0.5f, cx + s * 0.45f, cy - s * 0.62f);
            far.QuadTo(cx + s * 0.25f, cy - s * 0.25f, cx + s * 0.15f, cy - s * 0.02f);
            far.Close();
            using var shape = far.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), Colors.Mix(grey, Outline, 0.15f), stroke);
        }

        // The beak comes before the body because its back edge, at 0.5, lies inside the head,
        // which reaches 0.54. The body then covers that edge and only the point shows.
        using (var beak = Closed(new SKPoint(cx + s * 0.5f, cy - s * 0.12f), new SKPoint(cx + s * 0.68f, cy - s * 0.06f), new SKPoint(cx + s * 0.5f, cy - s * 0.02f)))
        {
            Outlined(canvas, p => canvas.DrawPath(beak, p), new SKColor(0xf5, 0xc2, 0x2e), stroke * 0.7f);
        }

        using (var body = new SKPathBuilder())
        {
            body.MoveTo(cx - s * 0.55f, cy - s * 0.02f);
            body.QuadTo(cx - s * 0.1f, cy - s * 0.16f, cx + s * 0.36f, cy - s * 0.12f);
            body.QuadTo(cx + s * 0.52f, cy - s * 0.2f, cx + s * 0.54f, cy - s * 0.06f);
            body.QuadTo(cx + s * 0.45f, cy + s * 0.12f, cx + s * 0.1f, cy + s * 0.12f);
            body.QuadTo(cx - s * 0.3f, cy + s * 0.1f, cx - s * 0.55f, cy - s * 0.02f);
            body.Close();
            using var shape = body.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), SKColors.White, stroke);
        }

        using (var ink = Fill(Outline))
        {
            canvas.DrawCircle(cx + s * 0.43f, cy - s * 0.08f, s * 0.025f, ink);
        }

        using var near = new SKPathBuilder();
        // Both root corners, at -0.12 and 0.12, lie over the body, so the wing is painted last to
        // look attached to the near side.
        near.MoveTo(cx - s * 0.12f, cy - s * 0.02f);
        near.QuadTo(cx - s * 0.2f, cy - s * 0.55f, cx - s * 0.6f, cy - s * 0.7f);
        near.QuadTo(cx - s * 0.3f, cy - s * 0.35f, cx + s * 0.12f, cy);
        near.Close();
        using var nearPath = near.Detach();
        Outlined(canvas, p => canvas.DrawPath(nearPath, p), grey, stroke);
        canvas.Save();
        canvas.ClipPath(nearPath);
        using var tip = Fill(new SKColor(0x3a, 0x38, 0x3c));
        // The circle is centred on the wing's outermost corner with radius 0.16. Clipped to the
        // wing, it becomes a dark tip with a curved inner border; if the corner moves, the centre
        // must move with it.
        canvas.DrawCircle(cx - s * 0.6f, cy - s * 0.7f, s * 0.16f, tip);
        canvas.Restore();
        // The dark tip has covered the inner half of the wing's outline, so the outline is stroked
        // again once the clip is gone.
        using var edge = Line(stroke);
        canvas.DrawPath(nearPath, edge);
    }

    /// <summary>A dolphin leaping to the right in an arc: blue-grey back, pale belly, a fin, flippers, a smile and an eye.</summary>
    private static void Dolphin(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.025f;
        var back = new SKColor(0x6f, 0x9c, 0xc4);
        var belly = new SKColor(0xe3, 0xee, 0xf4);
        // Fin and tail are painted before the body, which then hides their bases. They also set
        // the height: the fin's point is one size above bottom and the lowest tail point is on it.
        using (var fin = Closed(new SKPoint(cx - s * 0.15f, bottom - s * 0.78f), new SKPoint(cx - s * 0.12f, bottom - s * 1.0f), new SKPoint(cx + s * 0.1f, bottom - s * 0.83f)))
        {
            Outlined(canvas, p => canvas.DrawPath(fin, p), Colors.Mix(back, Outline, 0.2f), stroke);
        }

        using (var tail = Closed(new SKPoint(cx - s * 0.62f, bottom - s * 0.22f), new SKPoint(cx - s * 0.88f, bottom - s * 0.2f), new SKPoint(cx - s * 0.7f, bottom - s * 0.08f), new SKPoint(cx - s * 0.72f, bottom - s * 0.0f), new SKPoint(cx - s * 0.56f, bottom - s * 0.16f)))
        {
            Outlined(canvas, p => canvas.DrawPath(tail, p), Colors.Mix(back, Outline, 0.2f), stroke);
        }

        using var body = new SKPathBuilder();
        body.MoveTo(cx - s * 0.64f, bottom - s * 0.16f);
        body.QuadTo(cx - s * 0.35f, bottom - s * 0.85f, cx + s * 0.3f, bottom - s * 0.72f);
        body.QuadTo(cx + s * 0.5f, bottom - s * 0.66f, cx + s * 0.58f, bottom - s * 0.5f);
        body.LineTo(cx + s * 0.78f, bottom - s * 0.4f);
        body.QuadTo(cx + s * 0.74f, bottom - s * 0.34f, cx + s * 0.56f, bottom - s * 0.38f);
        body.QuadTo(cx + s * 0.2f, bottom - s * 0.4f, cx - s * 0.1f, bottom - s * 0.36f);
        body.QuadTo(cx - s * 0.45f, bottom - s * 0.3f, cx - s * 0.6f, bottom - s * 0.12f);
        body.Close();
        using var shape = body.Detach();
        Outlined(canvas, p => canvas.DrawPath(shape, p), back, stroke);
        canvas.Save();
        canvas.ClipPath(shape);
        using (var pale = Fill(belly))
        {
            // The oval covers heights 0.15 to 0.45, but the underside of the middle of the body is
            // only a little below 0.4. The clip drops the rest and leaves a thin pale strip along
            // the belly.
            canvas.DrawOval(cx + s * 0.1f, bottom - s * 0.3f, s * 0.6f, s * 0.15f, pale);
        }

        // The clip has to end here, before the outline, flipper, eye and smile are drawn.
        canvas.Restore();
        using (var edge = Line(stroke))
        {
            canvas.DrawPath(shape, edge);
        }

        canvas.Save();
        // The pivot is near the flipper's upper end, so it swings from where it joins the body.
        // Positive angles turn clockwise on a canvas whose y grows downward, which sends the lower
        // end back toward the tail.
        canvas.RotateDegrees(35, cx + s * 0.12f, bottom - s * 0.45f);
        Outlined(canvas, p => canvas.DrawOval(cx + s * 0.12f, bottom - s * 0.36f, s * 0.05f, s * 0.12f, p), Colors.Mix(back, Outline, 0.2f), stroke);
        canvas.Restore();
        Eye(canvas, cx + s * 0.47f, bottom - s * 0.55f, s * 0.045f, stroke * 0.6f);
        using var smile = Line(stroke * 0.8f);
        // Skia measures arc angles clockwise from the right-hand side. Starting at 20 and sweeping
        // 110 runs to 130 degrees through 90, the lowest point, so the curve sags like a smile.
        canvas.DrawArc(new SKRect(cx + s * 0.5f, bottom - s * 0.5f, cx + s * 0.72f, bottom - s * 0.38f), 20, 110, false, smile);
    }

    /// <summary>
    /// A grey-and-white cat sitting side on and facing right, with a white bib, muzzle and socks, amber
    /// eyes and a long grey tail along the ground; miaowing, his mouth is wide open.
    /// </summary>
    private static void TomCat(SKCanvas canvas, float cx, float bottom, float size, bool miaow)
    {
        var s = size;
        var stroke = s * 0.022f;
        var grey = new SKColor(0x78, 0x7c, 0x86);
        var white = new SKColor(0xf7, 0xf4, 0xee);
        // Tail curling along the ground behind him.
        using (var tail = new SKPathBuilder())
        {
            tail.MoveTo(cx - s * 0.15f, bottom - s * 0.06f);
            tail.QuadTo(cx - s * 0.55f, bottom - s * 0.02f, cx - s * 0.6f, bottom - s * 0.22f);
            using var tailPath = tail.Detach();
            // The tail is an open curve, so it is built from two strokes: a wide one in the
            // outline colour, then a narrower grey one on top.
            using var edge = Line(s * 0.1f);
            canvas.DrawPath(tailPath, edge);
            edge.Color = grey;
            // Taking off two stroke widths leaves a rim of one stroke on both sides: 0.1 - 2 ×
            // 0.022 = 0.056 of grey with 0.022 of outline along each edge.
            edge.StrokeWidth = s * 0.1f - stroke * 2;
            canvas.DrawPath(tailPath, edge);
        }

        // Haunch and body, rounded at the back, a white bib at the front.
        using (var body = new SKPathBuilder())
        {
            body.MoveTo(cx + s * 0.2f, bottom - s * 0.62f);
            body.QuadTo(cx - s * 0.05f, bottom - s * 0.62f, cx - s * 0.25f, bottom - s * 0.3f);
            body.QuadTo(cx - s * 0.36f, bottom - s * 0.02f, cx - s * 0.12f, bottom);
            body.LineTo(cx + s * 0.25f, bottom);
            body.QuadTo(cx + s * 0.32f, bottom - s * 0.35f, cx + s * 0.2f, bottom - s * 0.62f);
            body.Close();
            using var shape = body.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), grey, stroke);
            canvas.Save();
            canvas.ClipPath(shape);
            using var bib = Fill(white);
            // The oval reaches to 0.36, past the chest, so the clip makes the bib follow the chest
            // line. The front legs painted later cover its lower part.
            canvas.DrawOval(cx + s * 0.24f, bottom - s * 0.34f, s * 0.12f, s * 0.26f, bib);
            canvas.Restore();
            using var edge = Line(stroke);
            canvas.DrawPath(shape, edge);
        }

        // The haunch is painted over the finished body so that its outline shows as the fold of
        // the hind leg, and the hind paw then goes over the haunch.
        Outlined(canvas, p => canvas.DrawOval(cx - s * 0.12f, bottom - s * 0.18f, s * 0.16f, s * 0.17f, p), grey, stroke);
        Outlined(canvas, p => canvas.DrawOval(cx - s * 0.02f, bottom - s * 0.03f, s * 0.1f, s * 0.035f, p), white, stroke);
        // Two straight front legs with white socks.
        foreach (var x in new[] { 0.1f, 0.22f })
        {
            Outlined(canvas, p => canvas.DrawRoundRect(cx + x * s - s * 0.045f, bottom - s * 0.34f, s * 0.09f, s * 0.34f, s * 0.04f, s * 0.04f, p), grey, stroke);
            // The sock is 0.1 wide against the leg's 0.09, so it hides the lower end of the leg.
            // The leg centres are 0.12 apart, which leaves 0.02 between the socks.
            Outlined(canvas, p => canvas.DrawRoundRect(cx + x * s - s * 0.05f, bottom - s * 0.1f, s * 0.1f, s * 0.1f, s * 0.045f, s * 0.045f, p), white, stroke);
        }

        // Head turned to look out of the page.
        var head = new SKPoint(cx + s * 0.2f, bottom - s * 0.74f);
        // The side factor of -1 or 1 mirrors each ear about the head's centre. The ears precede
        // the head so that its oval covers most of their bases. Their tips are 0.3 above the
        // head's centre, or 1.04 above bottom, so the cat is slightly taller than size.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Closed(new SKPoint(head.X + side * s * 0.04f, head.Y - s * 0.14f), new SKPoint(head.X + side * s * 0.15f, head.Y - s * 0.3f), new SKPoint(head.X + side * s * 0.2f, head.Y - s * 0.06f));
            Outlined(canvas, p => canvas.DrawPath(ear, p), grey, stroke);
            using var inner = Closed(new SKPoint(head.X + side * s * 0.08f, head.Y - s * 0.14f), new SKPoint(head.X + side * s * 0.145f, head.Y - s * 0.24f), new SKPoint(head.X + side * s * 0.17f, head.Y - s * 0.1f));
            using var pink = Fill(new SKColor(0xf0, 0xa8, 0xb0));
            canvas.DrawPath(inner, pink);
        }

        Outlined(canvas, p => canvas.DrawOval(head.X, head.Y, s * 0.2f, s * 0.17f, p), grey, stroke);
        // A white blaze down the nose into the muzzle.
        using (var blaze = Closed(new SKPoint(head.X - s * 0.015f, head.Y - s * 0.1f), new SKPoint(head.X + s * 0.015f, head.Y - s * 0.1f), new SKPoint(head.X + s * 0.05f, head.Y + s * 0.04f), new SKPoint(head.X - s * 0.05f, head.Y + s * 0.04f)))
        using (var pale = Fill(white))
        {
            // The blaze has no outline, and its wide lower end at 0.04 lies under the muzzle drawn
            // next, whose top is at 0.01. The two whites therefore join without a visible edge,
            // which needs this order.
            canvas.DrawPath(blaze, pale);
        }

        Outlined(canvas, p => canvas.DrawOval(head.X, head.Y + s * 0.075f, s * 0.1f, s * 0.065f, p), white, stroke * 0.7f);
        using var eyes = Fill(new SKColor(0xf2, 0xb8, 0x2e));
        using var ink = Fill(Outline);
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawOval(head.X + side * s * 0.085f, head.Y - s * 0.02f, s * 0.04f, s * 0.035f, eyes);
            // The pupil shares the eye's centre but is 0.013 by 0.03 in radius, which makes an
            // upright slit.
            canvas.DrawOval(head.X + side * s * 0.085f, head.Y - s * 0.02f, s * 0.013f, s * 0.03f, ink);
        }

        using (var nose = Fill(new SKColor(0xe8, 0x7f, 0x92)))
        {
            canvas.DrawOval(head.X, head.Y + s * 0.035f, s * 0.025f, s * 0.017f, nose);
        }

        if (miaow)
        {
            // The open mouth covers 0.06 to 0.14 below the head's centre, and the muzzle also ends
            // at 0.14. A taller oval would break through the chin.
            Outlined(canvas, p => canvas.DrawOval(head.X, head.Y + s * 0.1f, s * 0.045f, s * 0.04f, p), new SKColor(0xb8, 0x3a, 0x4a), stroke * 0.7f);
        }
        else
        {
            using var mouth = Line(stroke * 0.7f);
            // The left arc starts at 0 degrees, its box's right side, and the right arc ends at
            // 180 degrees, its box's left side. Both points are at head.X and the same height, so
            // the two dips meet under the nose.
            canvas.DrawArc(new SKRect(head.X - s * 0.05f, head.Y + s * 0.04f, head.X, head.Y + s * 0.09f), 0, 160, false, mouth);
            canvas.DrawArc(new SKRect(head.X, head.Y + s * 0.04f, head.X + s * 0.05f, head.Y + s * 0.09f), 20, 160, false, mouth);
        }

        using var whisker = Line(stroke * 0.45f);
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawLine(head.X + side * s * 0.07f, head.Y + s * 0.07f, head.X + side * s * 0.28f, head.Y + s * 0.04f, whisker);
            canvas.DrawLine(head.X + side * s * 0.07f, head.Y + s * 0.09f, head.X + side * s * 0.27f, head.Y + s * 0.12f, whisker);
        }
    }

    /// <summary>A kangaroo standing up on its big feet, facing right: long tail behind, tall ears, little arms and a pouch.</summary>
    private static void Kangaroo(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.018f;
        var coat = new SKColor(0xc8, 0x84, 0x4c);
        var pale = new SKColor(0xf0, 0xd2, 0xa6);
        using (var tail = new SKPathBuilder())
        {
            // The outline goes out to the tip at -0.62 along one curve and returns along a lower
            // one, which gives a tail that tapers. Its thick end is covered by the body.
            tail.MoveTo(cx - s * 0.1f, bottom - s * 0.35f);
            tail.QuadTo(cx - s * 0.35f, bottom - s * 0.1f, cx - s * 0.62f, bottom - s * 0.04f);
            tail.QuadTo(cx - s * 0.3f, bottom - s * 0.02f, cx - s * 0.02f, bottom - s * 0.18f);
            tail.Close();
            using var shape = tail.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), coat, stroke);
        }

        // Long feet flat on the ground.
        Outlined(canvas, p => canvas.DrawRoundRect(cx - s * 0.1f, bottom - s * 0.06f, s * 0.36f, s * 0.06f, s * 0.03f, s * 0.03f, p), Colors.Mix(coat, Outline, 0.2f), stroke);
        // Body leaning forward, pale in front, with a big thigh.
        using (var body = new SKPathBuilder())
        {
            body.MoveTo(cx + s * 0.1f, bottom - s * 0.75f);
            body.QuadTo(cx - s * 0.2f, bottom - s * 0.6f, cx - s * 0.16f, bottom - s * 0.25f);
            body.QuadTo(cx - s * 0.1f, bottom - s * 0.05f, cx + s * 0.1f, bottom - s * 0.08f);
            body.QuadTo(cx + s * 0.26f, bottom - s * 0.3f, cx + s * 0.2f, bottom - s * 0.7f);
            body.Close();
            using var shape = body.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), coat, stroke);
            canvas.Save();
            canvas.ClipPath(shape);
            using var front = Fill(pale);
            // This pale oval extends to 0.29, beyond the chest, and the clip trims it to the front
            // of the body. As elsewhere, the outline is stroked again afterwards.
            canvas.DrawOval(cx + s * 0.19f, bottom - s * 0.38f, s * 0.1f, s * 0.3f, front);
            canvas.Restore();
            using var edge = Line(stroke);
            canvas.DrawPath(shape, edge);
        }

        using (var pouch = Line(stroke * 0.8f))
        {
            // Angles 200 to 340 pass through 270, the top of the box, so this draws a curve arched
            // upward across the belly.
            canvas.DrawArc(new SKRect(cx + s * 0.06f, bottom - s * 0.36f, cx + s * 0.24f, bottom - s * 0.2f), 200, 140, false, pouch);
        }

        Outlined(canvas, p => canvas.DrawOval(cx - s * 0.04f, bottom - s * 0.2f, s * 0.12f, s * 0.16f, p), coat, stroke);
        // The points run from shoulder through elbow to paw. The arm is drawn after the body so
        // that it lies in front of the chest.
        Limb(canvas, s * 0.035f, coat, stroke, new SKPoint(cx + s * 0.16f, bottom - s * 0.58f), new SKPoint(cx + s * 0.26f, bottom - s * 0.5f), new SKPoint(cx + s * 0.3f, bottom - s * 0.52f));
        // Head: a long muzzle to the right and tall ears.
        var head = new SKPoint(cx + s * 0.17f, bottom - s * 0.82f);
        // Each pair holds an ear's sideways offset from the head and its tilt in degrees; a
        // negative tilt leans the ear back, to the left.
        foreach (var (dx, tilt) in new[] { (-0.06f, -20f), (0.02f, 5f) })
        {
            canvas.Save();
            // The pivot is 0.08 above the head's centre and the ear's oval starts at 0.07, so the
            // ear turns about its base. Save and Restore keep one ear's rotation from adding to
            // the next.
            canvas.RotateDegrees(tilt, head.X + dx * s, head.Y - s * 0.08f);
            Outlined(canvas, p => canvas.DrawOval(head.X + dx * s, head.Y - s * 0.16f, s * 0.035f, s * 0.09f, p), coat, stroke);
            canvas.Restore();
        }

        using (var face = new SKPathBuilder())
        {
            // The face follows the ears in order to cover their lower ends. The ears still rise to
            // about 1.07 sizes above bottom, so leave headroom beyond size.
            face.MoveTo(head.X - s * 0.08f, head.Y);
            face.QuadTo(head.X - s * 0.06f, head.Y - s * 0.1f, head.X + s * 0.04f, head.Y - s * 0.08f);
            face.QuadTo(head.X + s * 0.2f, head.Y - s * 0.04f, head.X + s * 0.21f, head.Y + s * 0.02f);
            face.QuadTo(head.X + s * 0.16f, head.Y + s * 0.07f, head.X + s * 0.02f, head.Y + s * 0.07f);
            face.QuadTo(head.X - s * 0.08f, head.Y + s * 0.06f, head.X - s * 0.08f, head.Y);
            face.Close();
            using var shape = face.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), coat, stroke);
        }

        using var ink = Fill(Outline);
        canvas.DrawCircle(head.X + s * 0.2f, head.Y + s * 0.01f, s * 0.018f, ink);
        Eye(canvas, head.X + s * 0.03f, head.Y - s * 0.025f, s * 0.025f, stroke * 0.5f);
    }

    /// <summary>A deer running to the right on thin legs, with a white tail; a grown deer has antlers, a fawn white spots.</summary>
    private static void Deer(SKCanvas canvas, float cx, float bottom, float size, bool fawn)
    {
        var s = size;
        var stroke = s * 0.03f;
        var coat = fawn ? new SKColor(0xc8, 0x86, 0x48) : new SKColor(0xa0, 0x64, 0x38);
        var legColor = Colors.Mix(coat, Outline, 0.2f);
        var bodyY = bottom - s * 0.5f;
        // Running legs: the front pair reaching forward, the back pair pushing off.
        foreach (var (hipX, footX, footY) in new[] { (-0.25f, -0.55f, 0.12f), (-0.2f, -0.42f, 0.0f), (0.2f, 0.45f, 0.1f), (0.25f, 0.32f, 0.0f) })
        {
            // Each leg is hip, knee and foot, with the knee halfway across and 0.2 high. For
            // (-0.25, -0.55, 0.12) the knee is at -0.4 and the foot at -0.55, lifted 0.12 off the
            // ground; a footY of 0 puts the foot on it. Hips are at the body's centre height,
            // where the body painted next hides them.
            Limb(canvas, s * 0.045f, legColor, stroke * 0.7f, new SKPoint(cx + hipX * s, bodyY), new SKPoint(cx + (hipX + footX) / 2 * s, bottom - s * 0.2f), new SKPoint(cx + footX * s, bottom - footY * s));
        }

        Outlined(canvas, p => canvas.DrawOval(cx, bodyY, s * 0.36f, s * 0.16f, p), coat, stroke);
        using (var pale = Fill(new SKColor(0xf6, 0xee, 0xe0)))
        {
            // The tail is centred near the body's rear end, so about half of it sticks out behind.
            // It has no outline and must come after the body to be seen.
            canvas.DrawOval(cx - s * 0.37f, bodyY - s * 0.08f, s * 0.06f, s * 0.05f, pale);
            if (fawn)
            {
                // These offsets are from the body's centre and keep the spots well inside its 0.36
                // by 0.16 oval, so no clip is used.
                foreach (var (x, y) in new[] { (-0.15f, -0.06f), (0f, -0.09f), (0.14f, -0.05f), (-0.05f, 0.02f), (0.08f, 0.03f) })
                {
                    canvas.DrawCircle(cx + x * s, bodyY + y * s, s * 0.025f, pale);
                }
            }
        }

        // Neck up to a head pointing forward.
        var head = new SKPoint(cx + s * 0.45f, bodyY - s * 0.34f);
        // The neck starts inside the body and ends inside the head. Being painted between the two,
        // it overlaps the shoulder while the head covers its upper end.
        Limb(canvas, s * 0.1f, coat, stroke, new SKPoint(cx + s * 0.25f, bodyY - s * 0.02f), new SKPoint(head.X - s * 0.04f, head.Y + s * 0.04f));
        if (!fawn)
        {
            // Antlers reach 0.38 above the head's centre, which is itself 0.84 above bottom. A
            // grown deer is thus about 1.22 sizes tall, while a fawn stays below one size.
            using var antler = Line(stroke * 1.2f);
            antler.Color = new SKColor(0x6a, 0x48, 0x2c);
            canvas.DrawLine(head.X - s * 0.04f, head.Y - s * 0.08f, head.X - s * 0.1f, head.Y - s * 0.34f, antler);
            // Both branches start on the main beam drawn just above, at heights 0.26 and 0.3. If
            // the beam's ends change, move these starting points too.
            canvas.DrawLine(head.X - s * 0.08f, head.Y - s * 0.26f, head.X + s * 0.02f, head.Y - s * 0.34f, antler);
            canvas.DrawLine(head.X - s * 0.09f, head.Y - s * 0.3f, head.X - s * 0.2f, head.Y - s * 0.38f, antler);
        }

        canvas.Save();
        // A negative angle turns anticlockwise, which lowers the rear end of the ear. The pivot is
        // near the ear's front, on the head.
        canvas.RotateDegrees(-30, head.X - s * 0.08f, head.Y - s * 0.04f);
        Outlined(canvas, p => canvas.DrawOval(head.X - s * 0.1f, head.Y - s * 0.06f, s * 0.06f, s * 0.03f, p), coat, stroke * 0.8f);
        canvas.Restore();
        Outlined(canvas, p => canvas.DrawOval(head.X + s * 0.04f, head.Y + s * 0.02f, s * 0.12f, s * 0.075f, p), coat, stroke);
        using var ink = Fill(Outline);
        canvas.DrawCircle(head.X + s * 0.16f, head.Y + s * 0.03f, s * 0.025f, ink);
        canvas.DrawCircle(head.X + s * 0.03f, head.Y - s * 0.01f, s * 0.02f, ink);
    }

    /// <summary>
    /// A pterosaur gliding to the right with its wings spread: a long beak, a crest at the back of its head,
    /// thick outlines and a paler belly, to stand beside the dinosaurs of cartoon clip art.
    /// </summary>
    private static void Pterosaur(SKCanvas canvas, float cx, float bottom, float size, SKColor skin)
    {
        var s = size;
        var stroke = s * 0.04f;
        var wing = Colors.Mix(skin, new SKColor(0xff, 0xd0, 0x80), 0.3f);
        var belly = Colors.Mix(skin, SKColors.White, 0.55f);
        // The near wing tip is 0.55 above this line, so it is exactly one size above bottom. The
        // feet hang only to 0.21 above bottom, which leaves the animal in the air.
        var cy = bottom - s * 0.45f;
        // The far wing behind the body.
        using (var far = new SKPathBuilder())
        {
            far.MoveTo(cx - s * 0.05f, cy - s * 0.05f);
            far.QuadTo(cx + s * 0.1f, cy - s * 0.35f, cx + s * 0.3f, cy - s * 0.5f);
            far.QuadTo(cx + s * 0.15f, cy - s * 0.2f, cx + s * 0.15f, cy);
            far.Close();
            using var shape = far.Detach();
            Outlined(canvas, p => canvas.DrawPath(shape, p), Colors.Mix(wing, Outline, 0.2f), stroke);
        }

        // Body, a thin tail and little feet.
        using (var legs = Line(stroke * 1.4f))
        {
            // The legs start inside the body's oval, which is painted next and hides their upper
            // ends.
            canvas.DrawLine(cx - s * 0.1f, cy + s * 0.08f, cx - s * 0.24f, cy + s * 0.2f, legs);
            canvas.DrawLine(cx - s * 0.02f, cy + s * 0.1f, cx - s * 0.12f, cy + s * 0.24f, legs);
        }

        Outlined(canvas, p => canvas.DrawOval(cx, cy + s * 0.02f, s * 0.22f, s * 0.1f, p), skin, stroke);
        using (var pale = Fill(belly))
        {
            // The pale oval fits wholly within the body's 0.22 by 0.1 oval, so it needs neither a
            // clip nor a second outline.
            canvas.DrawOval(cx + s * 0.02f, cy + s * 0.06f, s * 0.15f, s * 0.04f, pale);
        }

        // Head on a short neck: a long pointed beak to the right, a crest sweeping back.
        var head = new SKPoint(cx + s * 0.32f, cy - s * 0.12f);
        // Neck, crest and beak are painted before the head's circle of radius 0.08. Their inner
        // ends fall within or right at that radius, so the circle covers the joins.
        Limb(canvas, s * 0.07f, skin, stroke, new SKPoint(cx + s * 0.16f, cy - s * 0.02f), new SKPoint(head.X - s * 0.04f, head.Y + s * 0.02f));
        using (var crest = Closed(new SKPoint(head.X - s * 0.02f, head.Y - s * 0.05f), new SKPoint(head.X - s * 0.24f, head.Y - s * 0.16f), new SKPoint(head.X - s * 0.06f, head.Y + s * 0.03f)))
        {
            Outlined(canvas, p => canvas.DrawPath(crest, p), new SKColor(0xe8, 0x6a, 0x3a), stroke);
        }

        using (var beak = Closed(new SKPoint(head.X + s * 0.04f, head.Y - s * 0.05f), new SKPoint(head.X + s * 0.42f, head.Y + s * 0.05f), new SKPoint(head.X + s * 0.04f, head.Y + s * 0.07f)))
        {
            Outlined(canvas, p => canvas.DrawPath(beak, p), Colors.Mix(skin, new SKColor(0xff, 0xe0, 0x70), 0.5f), stroke);
        }

        Outlined(canvas, p => canvas.DrawCircle(head.X, head.Y, s * 0.08f, p), skin, stroke);
        Eye(canvas, head.X + s * 0.02f, head.Y - s * 0.015f, s * 0.035f, stroke * 0.6f);
        // The near wing, spread up and back, with the long finger bone along its front edge.
        using var near = new SKPathBuilder();
        // Painted last so that it lies over the body. The first corner is on the shoulder, the
        // next is the raised tip, and the scooped rear edge returns to the body through the point
        // at -0.65.
        near.MoveTo(cx + s * 0.1f, cy - s * 0.02f);
        near.QuadTo(cx - s * 0.05f, cy - s * 0.4f, cx - s * 0.55f, cy - s * 0.55f);
        near.QuadTo(cx - s * 0.4f, cy - s * 0.2f, cx - s * 0.65f, cy - s * 0.02f);
        near.QuadTo(cx - s * 0.3f, cy + s * 0.02f, cx - s * 0.1f, cy + s * 0.06f);
        near.Close();
        using var nearPath = near.Detach();
        Outlined(canvas, p => canvas.DrawPath(nearPath, p), wing, stroke);
        using var bone = Line(stroke * 0.7f);
        canvas.DrawLine(cx - s * 0.05f, cy - s * 0.04f, cx - s * 0.45f, cy - s * 0.38f, bone);
    }

    /// <summary>A plain honeybee flying to the right: a long amber body with three bands, raised wings and a dot of an eye.</summary>
    private static void Honeybee(SKCanvas canvas, float cx, float bottom, float size)
    {
        var s = size;
        var stroke = s * 0.03f;
        var amber = new SKColor(0xf4, 0xa8, 0x2c);
        var dark = new SKColor(0x4a, 0x32, 0x24);
        // The alpha of 0xe8, about 91 percent, lets a little of the background show through the
        // wings.
        using var wings = new SKPaint { Color = new SKColor(0xf2, 0xf8, 0xff, 0xe8), IsAntialias = true };
        foreach (var (x, tilt) in new[] { (-0.18f, -40f), (0.02f, -15f) })
        {
            canvas.Save();
            // The pivot is the middle of the wing's lower edge, so each wing leans back from its
            // root. The roots at 0.5 are below the top of the body, which is painted later and
            // hides them.
            canvas.RotateDegrees(tilt, cx + x * s, bottom - s * 0.5f);
            var rect = new SKRect(cx + x * s - s * 0.1f, bottom - s * 0.95f, cx + x * s + s * 0.1f, bottom - s * 0.5f);
            canvas.DrawOval(rect, wings);
            using var edge = Line(stroke * 0.7f);
            canvas.DrawOval(rect, edge);
            canvas.Restore();
        }

        var bodyRect = new SKRect(cx - s * 0.5f, bottom - s * 0.55f, cx + s * 0.22f, bottom - s * 0.12f);
        Outlined(canvas, p => canvas.DrawOval(bodyRect, p), amber, stroke);
        // The same oval is rebuilt as a path because ClipPath takes a path and not a rectangle. It
        // must keep using bodyRect, or the bands would miss the body's edge.
        using (var clip = new SKPathBuilder())
        {
            clip.AddOval(bodyRect);
            using var shape = clip.Detach();
            canvas.Save();
            canvas.ClipPath(shape);
            using var band = Fill(dark);
            foreach (var x in new[] { -0.36f, -0.2f, -0.04f })
            {
                // Each band is 0.07 wide and begins 0.04 left of its x, so -0.36 gives -0.40 to
                // -0.33. The bars run from 0.6 down to the ground line, beyond the body at both
                // ends, and the clip rounds them to its shape.
                canvas.DrawRect(cx + x * s - s * 0.04f, bottom - s * 0.6f, s * 0.07f, s * 0.6f, band);
            }

            canvas.Restore();
            using var edge = Line(stroke);
            canvas.DrawOval(bodyRect, edge);
        }

        Outlined(canvas, p => canvas.DrawCircle(cx + s * 0.3f, bottom - s * 0.36f, s * 0.13f, p), dark, stroke);
        using var eye = Fill(SKColors.White);
        canvas.DrawCircle(cx + s * 0.34f, bottom - s * 0.4f, s * 0.035f, eye);
        // The feeler starts at 0.48, right at the top edge of the head at this x, and bends
        // forward. Move it along with the head's circle.
        Feeler(canvas, stroke, new SKPoint(cx + s * 0.34f, bottom - s * 0.48f), new SKPoint(cx + s * 0.4f, bottom - s * 0.62f), new SKPoint(cx + s * 0.5f, bottom - s * 0.62f), 0);
    }
}

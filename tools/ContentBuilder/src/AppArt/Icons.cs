/*
 * Paints the button icons, each a shadow, a coloured disc, a white rim and a glyph picked by name.
 * All pairs each name with its disc colour, and Draw turns one such pair into a bitmap that the
 * caller owns. Glyphs are laid out on a grid of 100 by 100 units with the centre at 50, 50 and
 * scaled to pixels by u. Most are built from lines in the ink paint and filled shapes in the solid
 * paint, with Arrow and Poly as helpers.
 */
using Lumbrook.ContentBuilder.Drawing;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.AppArt;

/// <summary>Button icons: a white glyph on a warm coloured disc with a soft edge, on a transparent background.</summary>
internal static class Icons
{
    public const int Size = 160;

    /// <summary>
    /// Each name needs a case in Draw, which throws for one it does not know. Names that start with
    /// "favourite" also get a coloured glyph.
    /// </summary>
    public static readonly (string Name, string Color)[] All =
    [
        ("back", "#E8863A"), ("home", "#E8863A"), ("contents", "#5AA0D8"), ("play", "#5DB55A"), ("pause", "#5DB55A"),
        ("autoplay", "#8A6CCF"), ("favourite-on", "#F0F0F0"), ("favourite-off", "#F0F0F0"), ("hint", "#F2B53A"), ("answer", "#E2574C"),
        ("settings", "#7C8A99"), ("close", "#E2574C"), ("shuffle", "#3FB2A8"), ("next", "#E8863A"), ("previous", "#E8863A"),
        ("read", "#5AA0D8"), ("listen", "#8A6CCF"), ("wordsearch", "#3FB2A8"), ("jigsaw", "#F2B53A"),
    ];

    public static SKBitmap Draw(string name, string color)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var c = Size / 2f;
        // 70.4 pixels; with half the rim's 5.6 the disc reaches 73.2 of the 80 available, which
        // leaves a margin for the shadow.
        var r = Size * 0.44f;
        // Kept for later, because the settings glyph paints its hole in the same colour.
        var disc = Colors.Parse(color, Colors.Accent);
        using var shadow = new SKPaint { Color = new SKColor(0x3b, 0x2a, 0x20, 0x50), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        canvas.DrawCircle(c, c + 4, r, shadow);
        using var fill = new SKPaint { Color = disc, IsAntialias = true };
        canvas.DrawCircle(c, c, r, fill);
        using var rim = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Size * 0.035f };
        canvas.DrawCircle(c, c, r, rim);
        // The favourite icons sit on a nearly white disc, where a white glyph would hardly show.
        var glyph = name.StartsWith("favourite", StringComparison.Ordinal) ? new SKColor(0xe8, 0x4a, 0x6a) : SKColors.White;
        using var ink = new SKPaint { Color = glyph, IsAntialias = true, StrokeWidth = Size * 0.075f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Style = SKPaintStyle.Stroke };
        using var solid = new SKPaint { Color = glyph, IsAntialias = true, Style = SKPaintStyle.Fill };
        // One grid unit is 1.6 pixels, so glyph coordinates stay valid if Size changes.
        var u = Size / 100f;
        switch (name)
        {
            case "back":
            case "previous":
                Arrow(canvas, ink, u, left: true);
                break;
            case "next":
                Arrow(canvas, ink, u, left: false);
                break;
            case "home":
                // Runs clockwise from the roof's peak: down to the right eave, along the wall and
                // floor, around a door notch between 44 and 56, and back up the left side.
                Poly(canvas, solid, u, 50, 24, 76, 48, 69, 48, 69, 74, 56, 74, 56, 58, 44, 58, 44, 74, 31, 74, 31, 48, 24, 48);
                break;
            case "contents":
                // Rows at 34, 50 and 66, centred on the disc.
                for (var i = 0; i < 3; i++)
                {
                    canvas.DrawCircle(33 * u, (34 + i * 16) * u, 4 * u, solid);
                    canvas.DrawLine(44 * u, (34 + i * 16) * u, 70 * u, (34 + i * 16) * u, ink);
                }

                break;
            case "play":
                Poly(canvas, solid, u, 40, 28, 74, 50, 40, 72);
                break;
            case "pause":
                canvas.DrawRoundRect(34 * u, 28 * u, 11 * u, 44 * u, 3 * u, 3 * u, solid);
                canvas.DrawRoundRect(55 * u, 28 * u, 11 * u, 44 * u, 3 * u, 3 * u, solid);
                break;
            case "autoplay":
                Poly(canvas, solid, u, 30, 32, 52, 50, 30, 68);
                // Starts 2 units left of the first triangle's tip, so the two touch and read as
                // one sign.
                Poly(canvas, solid, u, 50, 32, 72, 50, 50, 68);
                break;
            case "favourite-on":
                Shapes.Heart(canvas, 50 * u, 52 * u, 50 * u, glyph);
                break;
            case "favourite-off":
                // Traced here because this heart needs a stroke: one curve climbs from the lower
                // tip to the notch and a mirrored one returns.
                using (var outline = new SKPaint { Color = glyph, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 * u, StrokeJoin = SKStrokeJoin.Round })
                {
                    using var heart = new SKPathBuilder();
                    var s = 22f * u;
                    float cx = 50 * u, cy = 52 * u;
                    heart.MoveTo(cx, cy + s * 0.9f);
                    heart.CubicTo(cx - s * 1.3f, cy + s * 0.1f, cx - s * 0.9f, cy - s * 1.1f, cx, cy - s * 0.45f);
                    heart.CubicTo(cx + s * 0.9f, cy - s * 1.1f, cx + s * 1.3f, cy + s * 0.1f, cx, cy + s * 0.9f);
                    heart.Close();
                    canvas.DrawPath(heart, outline);
                }

                break;
            case "hint":
                canvas.DrawCircle(50 * u, 42 * u, 17 * u, solid);
                // The neck starts at 54, above the bulb's lower edge at 59, so the two merge into
                // one shape.
                canvas.DrawRoundRect(42 * u, 54 * u, 16 * u, 12 * u, 3 * u, 3 * u, solid);
                canvas.DrawLine(44 * u, 73 * u, 56 * u, 73 * u, ink);
                break;
            case "answer":
                canvas.DrawLine(31 * u, 52 * u, 45 * u, 66 * u, ink);
                canvas.DrawLine(45 * u, 66 * u, 70 * u, 36 * u, ink);
                break;
            case "settings":
                // Eight spokes, 45 degrees apart and 25 units long. The hub of radius 18 covers
                // their inner part, so only the ends stand out as teeth.
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4;
                    canvas.DrawLine(50 * u, 50 * u, (50 + MathF.Cos(a) * 25) * u, (50 + MathF.Sin(a) * 25) * u, ink);
                }

                canvas.DrawCircle(50 * u, 50 * u, 18 * u, solid);
                // The hole is painted in the disc's colour, not cut out, so it has to come after
                // the hub.
                using (var hole = new SKPaint { Color = disc, IsAntialias = true })
                {
                    canvas.DrawCircle(50 * u, 50 * u, 8 * u, hole);
                }

                break;
            case "close":
                canvas.DrawLine(34 * u, 34 * u, 66 * u, 66 * u, ink);
                canvas.DrawLine(66 * u, 34 * u, 34 * u, 66 * u, ink);
                break;
            case "shuffle":
                // Two lines that swap heights between x = 44 and 58. They end at 70, inside the
                // arrowheads that begin at 68, so the round caps stay hidden.
                canvas.DrawLine(28 * u, 36 * u, 44 * u, 36 * u, ink);
                canvas.DrawLine(44 * u, 36 * u, 58 * u, 64 * u, ink);
                canvas.DrawLine(58 * u, 64 * u, 70 * u, 64 * u, ink);
                canvas.DrawLine(28 * u, 64 * u, 44 * u, 64 * u, ink);
                canvas.DrawLine(44 * u, 64 * u, 58 * u, 36 * u, ink);
                canvas.DrawLine(58 * u, 36 * u, 70 * u, 36 * u, ink);
                Poly(canvas, solid, u, 68, 28, 78, 36, 68, 44);
                Poly(canvas, solid, u, 68, 56, 78, 64, 68, 72);
                break;
            case "read":
                // Mirrored pages with a gap from 48 to 52; the inner edges lie 4 units lower,
                // which suggests an open book.
                Poly(canvas, solid, u, 24, 32, 48, 36, 48, 72, 24, 68);
                Poly(canvas, solid, u, 52, 36, 76, 32, 76, 68, 52, 72);
                break;
            case "listen":
                Poly(canvas, solid, u, 26, 42, 38, 42, 52, 30, 52, 70, 38, 58, 26, 58);
                // Sweeps 100 degrees from -50, so the arc is centred on the direction pointing
                // right; without the centre lines only the curve is drawn.
                canvas.DrawArc(new SKRect(46 * u, 36 * u, 66 * u, 64 * u), -50, 100, false, ink);
                canvas.DrawArc(new SKRect(48 * u, 26 * u, 78 * u, 74 * u), -50, 100, false, ink);
                break;
            case "wordsearch":
                // A thinner stroke than the ink, 6.4 pixels against 12, keeps the 13 and 14 unit
                // wide cells open.
                using (var grid = new SKPaint { Color = glyph, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 * u })
                {
                    canvas.DrawRoundRect(26 * u, 26 * u, 40 * u, 40 * u, 4 * u, 4 * u, grid);
                    canvas.DrawLine(39 * u, 26 * u, 39 * u, 66 * u, grid);
                    canvas.DrawLine(53 * u, 26 * u, 53 * u, 66 * u, grid);
                    canvas.DrawLine(26 * u, 39 * u, 66 * u, 39 * u, grid);
                    canvas.DrawLine(26 * u, 53 * u, 66 * u, 53 * u, grid);
                }

                canvas.DrawCircle(62 * u, 62 * u, 10 * u, ink);
                // Begins on the lens's rim: 10 units at 45 degrees is about 7 each way, and 62 + 7
                // = 69.
                canvas.DrawLine(69 * u, 69 * u, 77 * u, 77 * u, ink);
                break;
            case "jigsaw":
                // The body spans 30 to 64 by 36 to 70. The two knobs sit at the middle of its top
                // and right edges, 2 units outside them, so they bulge out yet stay attached.
                canvas.DrawRoundRect(30 * u, 36 * u, 34 * u, 34 * u, 4 * u, 4 * u, solid);
                canvas.DrawCircle(47 * u, 34 * u, 8 * u, solid);
                canvas.DrawCircle(66 * u, 53 * u, 8 * u, solid);
                break;
            default:
                throw new InvalidDataException($"No icon design for \"{name}\"");
        }

        return bitmap;
    }

    /// <summary>
    /// The factor d mirrors the arrow about x = 50: pointing left, the tip is at 34 and the tail at
    /// 68; pointing right, they are at 66 and 32. The three lines meet at the tip.
    /// </summary>
    private static void Arrow(SKCanvas canvas, SKPaint ink, float u, bool left)
    {
        var d = left ? 1 : -1;
        canvas.DrawLine((50 - 16 * d) * u, 50 * u, (50 + 18 * d) * u, 50 * u, ink);
        canvas.DrawLine((50 - 16 * d) * u, 50 * u, (50 - 2 * d) * u, 36 * u, ink);
        canvas.DrawLine((50 - 16 * d) * u, 50 * u, (50 - 2 * d) * u, 64 * u, ink);
    }

    /// <summary>
    /// Reads the points as x and y in turn and needs at least one pair, since the first is used
    /// unchecked. An unpaired last number is ignored, and Close draws the side back to the start,
    /// so callers need not repeat the first point.
    /// </summary>
    private static void Poly(SKCanvas canvas, SKPaint paint, float u, params float[] points)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[0] * u, points[1] * u);
        for (var i = 2; i + 1 < points.Length; i += 2)
        {
            path.LineTo(points[i] * u, points[i + 1] * u);
        }

        path.Close();
        canvas.DrawPath(path, paint);
    }
}

/*
 * Paints a complete scene, chosen by name, onto a canvas by stacking simple layers from the
 * farthest to the nearest. Draw is the entry point: its switch picks the layers, their colours and
 * their heights, and the private helpers each paint one layer. Nothing is kept between calls
 * except the fixed palettes; variation comes from the caller's rng, which the helpers consume in
 * call order. A given seed therefore repeats a scene, and adding, removing or reordering a random
 * draw alters whatever is drawn after it. Positions are fractions of w and h, measured down from
 * the top, and both must be above zero.
 */
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>Drawn backgrounds: skies, hills, water and rooms in the shared soft, warm style.</summary>
internal static partial class Backgrounds
{
    /// <summary>
    /// Must be kept in step with the cases in Draw by hand, since the switch does not consult this
    /// array. Draw uses it to list the valid names when it rejects one.
    /// </summary>
    public static readonly string[] Names =
    [
        "meadow", "farm", "garden", "pond", "hills", "forest", "dusk", "night", "night-forest", "sea", "sea-night", "sea-fog",
        "beach", "underwater", "sky", "sky-land", "space", "moon", "bedroom", "bedroom-night", "bedroom-starry", "kitchen", "paper", "snow", "ice-sea", "night-clear",
    ];

    /// <summary>
    /// Each case lists its layers in painting order, so swapping two calls changes what is visible.
    /// Names match exactly, including case, and one that matches nothing throws before any painting
    /// is done.
    /// </summary>
    public static void Draw(SKCanvas canvas, string name, float w, float h, Random rng)
    {
        switch (name)
        {
            case "meadow": Sky(canvas, w, h, Day); Hills(canvas, w, h, 0.62f, Greens, rng); Tufts(canvas, w, h, 0.75f, rng); break;
            // The barn stands at 0.7h and the fence at 0.8h. Tufts start at 0.84h and rise at most
            // 0.024h, so the grass stays below the foot of the fence.
            case "farm": Sky(canvas, w, h, Day); Hills(canvas, w, h, 0.6f, Greens, rng); Barn(canvas, w * 0.2f, h * 0.7f, h * 0.3f); Fence(canvas, w, h * 0.8f, h * 0.09f); Tufts(canvas, w, h, 0.84f, rng); break;
            // The hedge reaches down to 0.668h, and the lawn, starting at 0.62h, is painted
            // afterwards to hide its straight lower edge.
            case "garden": Sky(canvas, w, h, Day); Hedge(canvas, w, h * 0.62f, h * 0.12f, rng); Lawn(canvas, w, h, 0.62f); Tufts(canvas, w, h, 0.7f, rng); break;
            case "pond": Sky(canvas, w, h, Day); Hills(canvas, w, h, 0.58f, Greens, rng); Pond(canvas, w * 0.5f, h * 0.83f, w * 0.42f, h * 0.1f); break;
            case "hills": Sky(canvas, w, h, Day); Hills(canvas, w, h, 0.5f, Greens, rng); break;
            case "forest": Sky(canvas, w, h, Day); Hills(canvas, w, h, 0.62f, Greens, rng); TreeRow(canvas, w, h * 0.66f, h * 0.3f, rng, false); Lawn(canvas, w, h, 0.7f); Tufts(canvas, w, h, 0.78f, rng); break;
            case "dusk": Sky(canvas, w, h, Dusk); Hills(canvas, w, h, 0.62f, DuskHills, rng); break;
            // Stars end at 0.55h, while the highest crest of the hills can reach 0.61h, so the
            // hills cover none of them.
            case "night": Sky(canvas, w, h, Night); Stars(canvas, w, h * 0.55f, 70, rng); Hills(canvas, w, h, 0.66f, NightHills, rng); break;
            case "night-forest": Sky(canvas, w, h, Night); Stars(canvas, w, h * 0.45f, 60, rng); Hills(canvas, w, h, 0.62f, NightHills, rng); TreeRow(canvas, w, h * 0.68f, h * 0.3f, rng, true); break;
            case "sea": Sky(canvas, w, h, Day); Sea(canvas, w, h, 0.56f, new SKColor(0x5c, 0xb8, 0xe6), new SKColor(0x2f, 0x86, 0xc4), rng); break;
            case "sea-night": Sky(canvas, w, h, Night); Stars(canvas, w, h * 0.5f, 60, rng); Sea(canvas, w, h, 0.58f, new SKColor(0x2b, 0x4a, 0x86), new SKColor(0x17, 0x2a, 0x5a), rng); break;
            case "sea-fog": Sky(canvas, w, h, FogSky); Sea(canvas, w, h, 0.58f, new SKColor(0x8f, 0xa9, 0xba), new SKColor(0x5d, 0x7d, 0x95), rng); Fog(canvas, w, h, rng); break;
            // The sea is painted down to the bottom edge, and the sand then covers it from about
            // 0.72h.
            case "beach": Sky(canvas, w, h, Day); Sea(canvas, w, h, 0.5f, new SKColor(0x5c, 0xb8, 0xe6), new SKColor(0x3b, 0x95, 0xd0), rng); Sand(canvas, w, h, 0.72f); break;
            case "underwater": Underwater(canvas, w, h, rng); break;
            case "sky": Sky(canvas, w, h, Day); Land(canvas, w, h, rng); break;
            case "sky-land": Sky(canvas, w, h, Day); Hills(canvas, w, h, 0.56f, Greens, rng); Tufts(canvas, w, h, 0.66f, rng); break;
            case "space": Sky(canvas, w, h, Space); Stars(canvas, w, h, 160, rng); break;
            // Stars may fall as low as 0.7h, past the edge of the ground, so the ground has to
            // follow them.
            case "moon": Sky(canvas, w, h, Space); Stars(canvas, w, h * 0.7f, 120, rng); MoonGround(canvas, w, h, rng); break;
            case "bedroom": Room(canvas, w, h, new SKColor(0xfb, 0xe3, 0xb4), false, rng); break;
            case "bedroom-night": Room(canvas, w, h, new SKColor(0x7c, 0x86, 0xb8), true, rng); break;
            case "bedroom-starry": Room(canvas, w, h, new SKColor(0x7c, 0x86, 0xb8), true, rng, moonInWindow: false); break;
            case "kitchen": Room(canvas, w, h, new SKColor(0xcf, 0xee, 0xdc), false, rng, tiles: true); break;
            case "paper": canvas.Clear(Colors.Paper); break;
            case "night-clear": Sky(canvas, w, h, Night); Hills(canvas, w, h, 0.66f, NightHills, rng); break;
            case "snow": Sky(canvas, w, h, Day); Hills(canvas, w, h, 0.58f, Snowy, rng); break;
            case "ice-sea": Sky(canvas, w, h, Day); Sea(canvas, w, h, 0.55f, new SKColor(0x6c, 0xc0, 0xe8), new SKColor(0x37, 0x8f, 0xca), rng); Floe(canvas, w, h); break;
            default: throw new InvalidDataException($"Unknown background \"{name}\" (known: {string.Join(", ", Names)})");
        }
    }

    /// <summary>
    /// Sky palettes run from the top of the canvas to the bottom and may hold any number of colours
    /// from two up, because Sky spaces them evenly.
    /// </summary>
    private static readonly SKColor[] Day = [new(0x8c, 0xcf, 0xf2), new(0xdf, 0xf3, 0xfb)];
    private static readonly SKColor[] Dusk = [new(0x8b, 0x7a, 0xc8), new(0xf7, 0xb0, 0x86), new(0xfd, 0xe2, 0xa8)];
    private static readonly SKColor[] Night = [new(0x16, 0x1f, 0x4d), new(0x35, 0x4a, 0x8c)];
    private static readonly SKColor[] FogSky = [new(0xb5, 0xc3, 0xcc), new(0xe3, 0xe8, 0xea)];
    private static readonly SKColor[] Space = [new(0x10, 0x0b, 0x35), new(0x3a, 0x1e, 0x6b)];
    /// <summary>
    /// Hill palettes run from the farthest layer to the nearest. Their length sets how many layers
    /// Hills paints, and so how many random values it takes.
    /// </summary>
    private static readonly SKColor[] Greens = [new(0xb4, 0xdd, 0x92), new(0x92, 0xcf, 0x74), new(0x72, 0xbd, 0x5b)];
    private static readonly SKColor[] DuskHills = [new(0xa9, 0x8b, 0xa8), new(0x85, 0x70, 0x96), new(0x5d, 0x56, 0x80)];
    private static readonly SKColor[] Snowy = [new(0xf4, 0xf8, 0xfc), new(0xe3, 0xee, 0xf7), new(0xd0, 0xe2, 0xf1)];

    /// <summary>A flat ice floe across the front of a sea, for figures to stand on.</summary>
    private static void Floe(SKCanvas canvas, float w, float h)
    {
        using var ice = new SKPaint { Color = new SKColor(0xf4, 0xf8, 0xfc), IsAntialias = true };
        using var edge = new SKPaint { Color = new SKColor(0xb8, 0xd4, 0xea), IsAntialias = true };
        // The darker oval sits 0.02h lower than the ice painted over it, so it shows as a rim
        // beneath. Both run off the left side and end at 0.85w on the right.
        canvas.DrawOval(w * 0.35f, h * 0.93f, w * 0.5f, h * 0.1f, edge);
        canvas.DrawOval(w * 0.35f, h * 0.91f, w * 0.5f, h * 0.1f, ice);
    }

    private static readonly SKColor[] NightHills = [new(0x2f, 0x45, 0x7a), new(0x25, 0x38, 0x66), new(0x1b, 0x2a, 0x50)];

    /// <summary>
    /// Covers the whole canvas, so it has to be the first layer of a scene. With no stop positions
    /// given, the colours are spread evenly: the three of Dusk land at 0, 0.5h and h.
    /// </summary>
    private static void Sky(SKCanvas canvas, float w, float h, SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), colors, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, w, h, paint);
    }

    /// <summary>Three rolling layers of hills, the nearest reaching the bottom edge.</summary>
    private static void Hills(SKCanvas canvas, float w, float h, float top, SKColor[] colors, Random rng)
    {
        for (var layer = 0; layer < colors.Length; layer++)
        {
            // Each nearer layer sits 0.08h lower and is 0.01h flatter. With top = 0.62 the base
            // lines are 0.62h, 0.70h and 0.78h, with amplitudes of 0.05h, 0.04h and 0.03h. The
            // amplitude would reach zero at a sixth colour, so palettes need to stay shorter than
            // that.
            var baseY = h * (top + layer * 0.08f);
            var amplitude = h * (0.05f - layer * 0.01f);
            // The phase starts the wave anywhere in a full turn, and waves puts 1.2 to 2.2 periods
            // across the width, so the layers do not run parallel.
            var phase = (float)rng.NextDouble() * 6.28f;
            var waves = 1.2f + (float)rng.NextDouble();
            using var path = new SKPathBuilder();
            path.MoveTo(0, h);
            for (var x = 0f; x <= w; x += w / 60)
            {
                // Subtracts the sine because y grows downwards, so positive values make crests.
                // Steps of w / 60 are short enough for the straight pieces to read as a curve.
                path.LineTo(x, baseY - amplitude * MathF.Sin(phase + x / w * waves * MathF.PI * 2));
            }

            path.LineTo(w, h);
            path.Close();
            using var paint = new SKPaint { Color = colors[layer], IsAntialias = true };
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>
    /// The control point is 0.03h above the ends, which lifts the middle of the curve by half that:
    /// top = 0.62 peaks at 0.605h. The strip above the gradient's start takes its first colour
    /// through Clamp.
    /// </summary>
    private static void Lawn(SKCanvas canvas, float w, float h, float top)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, h * top), new SKPoint(0, h), [new SKColor(0x8d, 0xcc, 0x6c), new SKColor(0x68, 0xb2, 0x52)], null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        using var path = new SKPathBuilder();
        path.MoveTo(0, h * top);
        path.QuadTo(w / 2, h * (top - 0.03f), w, h * top);
        path.LineTo(w, h);
        path.LineTo(0, h);
        path.Close();
        canvas.DrawPath(path, paint);
    }

    /// <summary>Small grass tufts and flower dots on the ground, below <paramref name="from"/>.</summary>
    private static void Tufts(SKCanvas canvas, float w, float h, float from, Random rng)
    {
        using var grass = new SKPaint { Color = new SKColor(0x4f, 0x9a, 0x41, 0xb0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.004f, StrokeCap = SKStrokeCap.Round };
        SKColor[] petals = [new(0xff, 0xff, 0xff), new(0xff, 0xd6, 0x4a), new(0xf5, 0x8f, 0xb0)];
        for (var i = 0; i < 40; i++)
        {
            var x = (float)rng.NextDouble() * w;
            // Spreads the roots from the given fraction down to the bottom edge: from = 0.75 gives
            // 0.75h to h. Blades grow up from there, so their tips can rise slightly above that
            // line.
            var y = h * (from + (float)rng.NextDouble() * (1 - from));
            var s = h * 0.012f;
            canvas.DrawLine(x, y, x - s * 0.6f, y - s * 1.6f, grass);
            canvas.DrawLine(x, y, x, y - s * 2f, grass);
            canvas.DrawLine(x, y, x + s * 0.6f, y - s * 1.6f, grass);
            // Gives every third tuft a flower, 14 of the 40. This takes no random values, so the
            // positions of later tufts do not depend on it.
            if (i % 3 == 0)
            {
                using var petal = new SKPaint { Color = petals[i % petals.Length], IsAntialias = true };
                using var heart = new SKPaint { Color = Colors.Sun, IsAntialias = true };
                canvas.DrawCircle(x + s * 2, y - s, s * 0.7f, petal);
                canvas.DrawCircle(x + s * 2, y - s, s * 0.3f, heart);
            }
        }
    }

    /// <summary>
    /// The body spans from 0.6 of the height above y to 0.4 below it, with round bumps centred
    /// along its top edge. Bumps are 0.7 of the height apart and at least 0.9 wide, so they always
    /// overlap, and the loop runs past w to cover the right edge.
    /// </summary>
    private static void Hedge(SKCanvas canvas, float w, float y, float height, Random rng)
    {
        using var paint = new SKPaint { Color = new SKColor(0x4f, 0x9c, 0x4c), IsAntialias = true };
        canvas.DrawRect(0, y - height * 0.6f, w, height, paint);
        for (var x = 0f; x < w + height; x += height * 0.7f)
        {
            canvas.DrawCircle(x, y - height * 0.6f, height * (0.45f + (float)rng.NextDouble() * 0.2f), paint);
        }
    }

    private static void Pond(SKCanvas canvas, float cx, float cy, float rx, float ry)
    {
        using var water = new SKPaint { Color = new SKColor(0x5d, 0xb4, 0xe0), IsAntialias = true };
        using var edge = new SKPaint { Color = new SKColor(0x9b, 0xd7, 0xef), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ry * 0.12f };
        canvas.DrawOval(cx, cy, rx, ry, water);
        // Insets the rim so that its stroke stays within the water at top and bottom: 0.94 of ry
        // plus half the 0.12 stroke comes to exactly ry.
        canvas.DrawOval(cx, cy, rx * 0.98f, ry * 0.94f, edge);
        using var glint = new SKPaint { Color = new SKColor(0xff, 0xff, 0xff, 0x90), IsAntialias = true, StrokeWidth = ry * 0.08f, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(cx - rx * 0.5f, cy - ry * 0.2f, cx - rx * 0.2f, cy - ry * 0.2f, glint);
        canvas.DrawLine(cx + rx * 0.1f, cy + ry * 0.3f, cx + rx * 0.45f, cy + ry * 0.3f, glint);
    }

    private static void TreeRow(SKCanvas canvas, float w, float groundY, float height, Random rng, bool night)
    {
        SKColor[] crowns = night ? [new(0x1f, 0x3f, 0x52), new(0x24, 0x4a, 0x5c)] : [new(0x5a, 0xa8, 0x4e), new(0x4a, 0x96, 0x45), new(0x6c, 0xb8, 0x56)];
        using var trunk = new SKPaint { Color = night ? new SKColor(0x2a, 0x2a, 0x40) : new SKColor(0x8a, 0x5a, 0x3a), IsAntialias = true };
        // Starts left of the canvas and continues past its right side, so the row has no visible
        // end. The gap to the next tree is drawn after the current one is painted, making the
        // random order height, crown colour, gap.
        for (var x = -height * 0.2f; x < w + height * 0.3f; x += height * (0.35f + (float)rng.NextDouble() * 0.25f))
        {
            // Trees vary from 0.75 to 1.1 of the nominal height, and the crown tops out at 0.96 of
            // the result. For height = 0.3h the tallest tree is 0.33h and reaches about 0.317h
            // above the ground.
            var th = height * (0.75f + (float)rng.NextDouble() * 0.35f);
            canvas.DrawRect(x - th * 0.04f, groundY - th * 0.55f, th * 0.08f, th * 0.55f, trunk);
            using var crown = new SKPaint { Color = crowns[rng.Next(crowns.Length)], IsAntialias = true };
            canvas.DrawCircle(x, groundY - th * 0.7f, th * 0.26f, crown);
            canvas.DrawCircle(x - th * 0.14f, groundY - th * 0.55f, th * 0.2f, crown);
            canvas.DrawCircle(x + th * 0.15f, groundY - th * 0.57f, th * 0.2f, crown);
        }
    }

    /// <summary>
    /// Here h is the depth of the band that holds the stars, not the canvas height, so callers pass
    /// a fraction such as h * 0.55f to keep them in the sky.
    /// </summary>
    private static void Stars(SKCanvas canvas, float w, float h, int count, Random rng)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < count; i++)
        {
            var x = (float)rng.NextDouble() * w;
            var y = (float)rng.NextDouble() * h;
            var r = w * (0.0015f + (float)rng.NextDouble() * 0.003f);
            // Gives an opacity of 140 to 254, since the upper bound of Next is exclusive, so stars
            // differ in brightness but none is faint. The single paint is recoloured for each
            // star.
            paint.Color = new SKColor(0xff, 0xf4, 0xc8, (byte)(140 + rng.Next(115)));
            canvas.DrawCircle(x, y, r, paint);
        }
    }

    /// <summary>
    /// The horizon is a fraction of h, and the water is an opaque block from there to the bottom,
    /// so anything meant to show in front of it must be painted later.
    /// </summary>
    private static void Sea(SKCanvas canvas, float w, float h, float horizon, SKColor top, SKColor bottom, Random rng)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, h * horizon), new SKPoint(0, h), [top, bottom], null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, h * horizon, w, h * (1 - horizon), paint);
        using var wave = new SKPaint { Color = new SKColor(0xff, 0xff, 0xff, 0x70), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.004f, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 26; i++)
        {
            // Keeps wave marks between 0.03h below the horizon and 0.98h; a horizon of 0.56 gives
            // 0.59h to 0.98h.
            var y = h * (horizon + 0.03f + (float)rng.NextDouble() * (0.95f - horizon));
            var x = (float)rng.NextDouble() * w;
            // Scaling by y / h makes marks near the viewer longer than those by the horizon, which
            // gives the water depth.
            var s = w * (0.02f + (float)rng.NextDouble() * 0.03f) * (y / h);
            using var path = new SKPathBuilder();
            path.MoveTo(x - s, y);
            path.QuadTo(x - s / 2, y - s * 0.4f, x, y);
            path.QuadTo(x + s / 2, y - s * 0.4f, x + s, y);
            canvas.DrawPath(path, wave);
        }
    }

    private static void Fog(SKCanvas canvas, float w, float h, Random rng)
    {
        using var paint = new SKPaint { Color = new SKColor(0xf4, 0xf6, 0xf7, 0x60), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.02f) };
        for (var i = 0; i < 6; i++)
        {
            // Places six bands at fixed heights from 0.35h to 0.85h, across both sky and sea; only
            // their sideways position is random. They are translucent and blurred, so they must
            // come after what they veil.
            var y = h * (0.35f + i * 0.1f);
            canvas.DrawOval(w * (float)rng.NextDouble(), y, w * 0.5f, h * 0.03f, paint);
        }
    }

    /// <summary>
    /// Shared by the beach and the sea bed. The upper edge is a gentle wave that starts at top on
    /// the left and ends 0.02h higher on the right.
    /// </summary>
    private static void Sand(SKCanvas canvas, float w, float h, float top)
    {
        using var paint = new SKPaint { Color = new SKColor(0xf6, 0xd9, 0x9a), IsAntialias = true };
        using var path = new SKPathBuilder();
        path.MoveTo(0, h * top);
        path.CubicTo(w * 0.3f, h * (top - 0.04f), w * 0.6f, h * (top + 0.03f), w, h * (top - 0.02f));
        path.LineTo(w, h);
        path.LineTo(0, h);
        path.Close();
        canvas.DrawPath(path, paint);
    }

    private static void Underwater(SKCanvas canvas, float w, float h, Random rng)
    {
        // Uses the sky gradient as the water, with its own three colours from light at the surface
        // to dark below.
        Sky(canvas, w, h, [new SKColor(0x7f, 0xd3, 0xe8), new SKColor(0x2a, 0x8d, 0xbf), new SKColor(0x1d, 0x64, 0x9a)]);
        using var ray = new SKPaint { Color = new SKColor(0xff, 0xff, 0xff, 0x22), IsAntialias = true };
        for (var i = 0; i < 5; i++)
        {
            var x = w * (0.1f + i * 0.2f);
            using var path = new SKPathBuilder();
            path.MoveTo(x, 0);
            path.LineTo(x + w * 0.06f, 0);
            // Rays widen from 0.06w to 0.12w and lean right. They stop at 0.8h, above the sand,
            // whose edge stays below 0.82h.
            path.LineTo(x + w * 0.2f, h * 0.8f);
            path.LineTo(x + w * 0.08f, h * 0.8f);
            path.Close();
            canvas.DrawPath(path, ray);
        }

        Sand(canvas, w, h, 0.86f);
        using var weed = new SKPaint { Color = new SKColor(0x3f, 0xa0, 0x5a), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.012f, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 9; i++)
        {
            var x = (float)rng.NextDouble() * w;
            var top = h * (0.6f + (float)rng.NextDouble() * 0.2f);
            using var path = new SKPathBuilder();
            // Roots each strand at 0.9h, below the lowest point the sand edge can reach, so none
            // floats above the bed. The two control points pull left and then right to bend it
            // into an S.
            path.MoveTo(x, h * 0.9f);
            path.CubicTo(x - w * 0.03f, h * 0.8f, x + w * 0.03f, top + h * 0.08f, x, top);
            canvas.DrawPath(path, weed);
        }
    }

    private static void Land(SKCanvas canvas, float w, float h, Random rng)
    {
        // Starting at 0.84 puts the layers at 0.84h, 0.92h and h, leaving just a low strip of land
        // with the crests of the nearest layer showing at the bottom edge.
        Hills(canvas, w, h, 0.84f, Greens, rng);
    }

}

/*
 * Paints a scene by clipping and shifting the canvas to the target rectangle, drawing the
 * background, then each piece in list order, so later pieces cover earlier ones. Positions and
 * heights are fractions of the rectangle, which lets one scene be drawn at any size. One Random,
 * seeded per call, is passed through the background and the shapes in turn. DrawItems can also be
 * called without a background; a clip piece may first get a shadow and a flood-filled interior
 * before its own drawing goes on top.
 */
using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>Draws a scene (background, then each piece in order) into a rectangle of a canvas.</summary>
internal sealed class SceneRenderer(ClipArt clips)
{
    public ClipArt Clips { get; } = clips;

    public void Draw(SKCanvas canvas, SceneDefinition scene, SKRect rect, int seed, string where)
    {
        // A single generator serves the whole scene, so the order of drawing is part of the
        // result: a new piece that takes numbers from it changes what later shapes receive.
        var rng = new Random(seed);
        canvas.Save();
        canvas.ClipRect(rect);
        canvas.Translate(rect.Left, rect.Top);
        var w = rect.Width;
        var h = rect.Height;
        try
        {
            Backgrounds.Draw(canvas, scene.Background, w, h, rng);
            DrawItems(canvas, scene.Art, w, h, rng);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or FileNotFoundException)
        {
            // Errors in the scene's data gain the name of the place they came from, with the first
            // error kept inside; other exception types pass through unchanged.
            throw new InvalidDataException($"{where}: {e.Message}", e);
        }
        finally
        {
            canvas.Restore();
        }
    }

    /// <summary>Draws pieces on a transparent canvas (answer overlays).</summary>
    public void DrawItems(SKCanvas canvas, IEnumerable<ArtItem> items, float w, float h, Random rng)
    {
        foreach (var item in items)
        {
            if (item.Clip is not null)
            {
                // X is the clip's centre and Y its foot, not its top: H 0.5 on a page 1200 high
                // gives a clip 600 tall standing on Y.
                var height = item.H * h;
                var cx = item.X * w;
                var bottom = item.Y * h;
                if (!item.NoShadow)
                {
                    var width = Clips.WidthAt(item.Clip, height);
                    using var shadow = new SKPaint { Color = new SKColor(0x2a, 0x3a, 0x20, 0x38), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, height * 0.03f) };
                    canvas.DrawOval(cx, bottom - height * 0.015f, width * 0.42f, height * 0.05f, shadow);
                }

                // The fill goes down before the clip, so the drawn strokes stay visible over its
                // edge.
                if (item.Fill is not null)
                {
                    FillInside(canvas, item, w, h);
                }

                if (item.Alpha < 1 || item.Hue != 0 || item.Tint is not null)
                {
                    // A tint wins over a hue when both are given. Modulate multiplies the colours,
                    // so white areas take the tint and black lines stay black; with neither, the
                    // filter is null and only the alpha applies.
                    using var filter = item.Tint is not null ? SKColorFilter.CreateBlendMode(Colors.Parse(item.Tint, SKColors.White), SKBlendMode.Modulate)
                        : item.Hue != 0 ? SKColorFilter.CreateColorMatrix(HueMatrix(item.Hue)) : null;
                    using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * item.Alpha)), ColorFilter = filter };
                    // The layer applies alpha and filter once to the finished clip; the shadow and
                    // fill, already painted, keep their own colours.
                    canvas.SaveLayer(layer);
                    Clips.Draw(canvas, item.Clip, cx, bottom, height, item.Flip, item.Rotate);
                    canvas.Restore();
                }
                else
                {
                    Clips.Draw(canvas, item.Clip, cx, bottom, height, item.Flip, item.Rotate);
                }
            }
            else if (item.Shape is not null)
            {
                Shapes.Draw(canvas, item, w, h, rng);
            }
            else
            {
                throw new InvalidDataException("A piece of art needs a \"clip\" or a \"shape\"");
            }
        }
    }

    /// <summary>
    /// Paints what a line drawing's strokes enclose: the clip is drawn alone on a transparent page, its lines
    /// are thickened a little to close small gaps, and every pixel the outside cannot reach from the page edge
    /// without crossing a line is filled.
    /// </summary>
    private void FillInside(SKCanvas canvas, ArtItem item, float w, float h)
    {
        int width = (int)MathF.Ceiling(w), height = (int)MathF.Ceiling(h);
        using var lines = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var layer = new SKCanvas(lines))
        {
            layer.Clear(SKColors.Transparent);
            Clips.Draw(layer, item.Clip!, item.X * w, item.Y * h, item.H * h, item.Flip, item.Rotate);
        }

        // Growing lines by this much from both sides closes breaks up to twice as wide: a page
        // 1200 wide gives 4, closing breaks of 8 pixels. Narrow pages still get 2.
        var gap = Math.Max(2, width / 300);
        // Alpha of 40 or less counts as empty, so the faint rim of a smoothed stroke is no wall.
        var wall = Grow(lines.GetPixelSpan().ToArray().Select(a => a > 40).ToArray(), width, height, gap);
        var outside = new bool[width * height];
        var queue = new Queue<int>();
        // The flood starts from the whole page border, so a shape cut off by the page edge is open
        // there and is not filled through that side.
        for (var x = 0; x < width; x++)
        {
            queue.Enqueue(x);
            queue.Enqueue((height - 1) * width + x);
        }

        for (var y = 0; y < height; y++)
        {
            queue.Enqueue(y * width);
            queue.Enqueue(y * width + width - 1);
        }

        while (queue.Count > 0)
        {
            var i = queue.Dequeue();
            // A pixel can be queued several times, by its neighbours or as a corner; this test
            // makes the repeats harmless and ends the flood.
            if (outside[i] || wall[i])
            {
                continue;
            }

            outside[i] = true;
            int px = i % width, py = i / width;
            // The column tests stop the flood from wrapping: without them i + 1 at a row's end
            // would be the first pixel of the next row.
            if (px > 0) queue.Enqueue(i - 1);
            if (px < width - 1) queue.Enqueue(i + 1);
            if (py > 0) queue.Enqueue(i - width);
            if (py < height - 1) queue.Enqueue(i + width);
        }

        // The outside grows back over the thickening, so the fill meets the drawn strokes and stops there.
        var inside = Grow(outside, width, height, gap).Select(o => !o).ToArray();
        var color = Colors.Parse(item.Fill, SKColors.White);
        using var fill = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = new uint[width * height];
        // Red must be the lowest byte, because Rgba8888 stores red first and a little-endian uint
        // puts its lowest byte first: #E86A3A packs as 0xFF3A6AE8.
        var packed = (uint)(color.Alpha << 24 | color.Blue << 16 | color.Green << 8 | color.Red);
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = inside[i] ? packed : 0;
        }

        System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(fill.GetPixelSpan());
        using var image = SKImage.FromBitmap(fill);
        // Drawn at 0, 0 because the bitmap covers the whole scene area and the clip was placed in
        // it at its scene position. Pixels left at 0 are transparent and keep what lies below.
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
    }

    /// <summary>Each set cell also sets its neighbours up to <paramref name="radius"/> away (a square grow).</summary>
    private static bool[] Grow(bool[] cells, int width, int height, int radius)
    {
        if (radius == 0)
        {
            return cells;
        }

        // Growing along rows and then columns gives the full square with less work than visiting
        // it per cell: radius 1 turns one cell into 3 by 3. Each pass writes a new array, so
        // freshly set cells do not spread further.
        var across = new bool[cells.Length];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (cells[y * width + x])
                {
                    for (var dx = Math.Max(0, x - radius); dx <= Math.Min(width - 1, x + radius); dx++)
                    {
                        across[y * width + dx] = true;
                    }
                }
            }
        }

        var grown = new bool[cells.Length];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (across[y * width + x])
                {
                    for (var dy = Math.Max(0, y - radius); dy <= Math.Min(height - 1, y + radius); dy++)
                    {
                        grown[dy * width + x] = true;
                    }
                }
            }
        }

        return grown;
    }

    /// <summary>The colour matrix that turns hues by the given angle while keeping brightness.</summary>
    private static float[] HueMatrix(float degrees)
    {
        var a = degrees * MathF.PI / 180;
        var c = MathF.Cos(a);
        var s = MathF.Sin(a);
        // The weights add up to 1, and so does each colour row at any angle, which leaves greys
        // unchanged. At 0 degrees the matrix is the identity. Rows give red, green, blue and
        // alpha; the fifth column is an offset.
        const float r = 0.213f, g = 0.715f, b = 0.072f;
        return
        [
            r + c * (1 - r) + s * -r, g + c * -g + s * -g, b + c * -b + s * (1 - b), 0, 0,
            r + c * -r + s * 0.143f, g + c * (1 - g) + s * 0.14f, b + c * -b + s * -0.283f, 0, 0,
            r + c * -r + s * -(1 - r), g + c * -g + s * g, b + c * (1 - b) + s * b, 0, 0,
            0, 0, 0, 1, 0,
        ];
    }
}

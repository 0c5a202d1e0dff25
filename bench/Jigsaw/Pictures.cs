/*
 * Supplies the jigsaw measurements with repeatable input and a plain copy to compare the cutter
 * against. Noise makes the picture to cut, SourceRect works out which area of it a cut piece
 * covers, and Floor copies those areas without masks. SourceRect reads the size of a piece's
 * texture, so it belongs between the cut and Free.
 */
using JigsawEngine;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Bench.Jigsaw;

/// <summary>Pictures for the measurements and the single-pass floor.</summary>
internal static class Pictures
{
    public static Picture Noise(int width, int height)
    {
        // The fixed seed gives the same pixels on every run, so timings stay comparable.
        var p = new Picture(width, height, null, "bench.png");
        new Random(5).NextBytes(p.Pixels);
        // NextBytes filled the alpha bytes too; every fourth byte goes back to opaque.
        for (var i = 3; i < p.Pixels.Length; i += 4)
        {
            p.Pixels[i] = 255;
        }
        return p;
    }

    public static void Free(PuzzleElement[] grid)
    {
        foreach (var e in grid)
        {
            e.texture?.Dispose();
        }
    }

    /// <summary>The rectangle of the picture a piece's picture covers (as the cutter reads it).</summary>
    public static Rect SourceRect(PuzzleElement e, Picture picture, int column, int row, PuzzleGenerator_Runtime g)
    {
        var b = g.elementBaseSize;
        var rx = picture.Width / (float)g.cols / b;
        var ry = picture.Height / (float)g.rows / b;
        // rx * b is one cell's width in picture pixels: 1024 over 4 columns is 256, so column 1
        // with no offset starts at 256.
        var x = (int)(rx * (b * column - e.pixelOffset.X));
        var yUp = (int)(picture.Height - ry * (row + 1) * b - ry * e.pixelOffset.Height);
        var w = e.texture!.Width;
        var h = e.texture.Height;
        // yUp counts from the bottom edge, Rect from the top. With height 1024, 4 rows, row 0, no
        // offset and h 256, yUp is 768 and Y is 0.
        return new Rect(x, picture.Height - yUp - h, w, h);
    }

    /// <summary>Reads every pixel of the picture once, then writes every pixel of every piece picture once.</summary>
    public static long Floor(Picture picture, Rect[] rects)
    {
        var src = picture.Pixels;
        long sum = 0;
        for (var i = 0; i < src.Length; i += 4)
        {
            sum += src[i + 3];
        }
        var pw = picture.Width;
        var ph = picture.Height;
        foreach (var r in rects)
        {
            var w = (int)r.Width;
            var h = (int)r.Height;
            var piece = new Picture(w, h);
            var dst = piece.Pixels;
            for (var y = 0; y < h; y++)
            {
                // A rectangle may reach past the picture; clamping repeats the edge pixels instead
                // of indexing outside the array.
                var sy = Math.Clamp((int)r.Y + y, 0, ph - 1) * pw;
                for (var x = 0; x < w; x++)
                {
                    var s = (sy + Math.Clamp((int)r.X + x, 0, pw - 1)) * 4;
                    var d = (y * w + x) * 4;
                    dst[d] = src[s];
                    dst[d + 1] = src[s + 1];
                    dst[d + 2] = src[s + 2];
                    dst[d + 3] = src[s + 3];
                }
            }
            sum += dst[0];
        }
        return sum;
    }
}

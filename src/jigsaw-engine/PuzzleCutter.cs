using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace JigsawEngine;

/// <summary>
/// Cuts a picture into a grid of interlocking pieces: draws each piece's edges, builds its mask from the
/// knob template and copies its part of the picture with the mask as alpha. Pieces with the same four
/// edges share one mask, since the mask depends on nothing else.
/// </summary>
internal sealed class PuzzleCutter
{
    private readonly float[] _knob;
    private readonly float[] _knobTurned;
    private readonly int _w;
    private readonly int _h;
    private readonly int _body;
    private readonly Dictionary<int, float[]> _masks = [];
    private readonly Dictionary<float[], float[]> _shades = new(ReferenceEqualityComparer.Instance);

    /// <param name="knob">The knob template for a top edge (rows from the top, tip at the top).</param>
    /// <param name="bodySize">The body side in mask pixels.</param>
    public PuzzleCutter(Picture knob, int bodySize)
    {
        _w = knob.Width;
        _h = knob.Height;
        _body = bodySize;
        // Bottom row first: row 0 is the knob's base, where it meets the body.
        _knob = new float[_w * _h];
        for (var j = 0; j < _h; j++)
        {
            for (var i = 0; i < _w; i++)
            {
                _knob[j * _w + i] = knob.Pixels[((_h - 1 - j) * _w + i) * 4 + 3] / 255f;
            }
        }
        // Turned 90° anticlockwise, _h wide and _w tall: the knob points left, its base at the right.
        _knobTurned = new float[_h * _w];
        for (var v = 0; v < _w; v++)
        {
            for (var u = 0; u < _h; u++)
            {
                _knobTurned[v * _h + u] = _knob[(_h - 1 - u) * _w + v];
            }
        }
    }

    /// <summary>
    /// Strength (0..1) of the bevel drawn along each piece's outline: lighter where the edge faces the
    /// top-left, darker where it faces the bottom-right, as on a cardboard piece. 0 copies the picture as it is.
    /// </summary>
    public float Bevel { get; init; }

    /// <summary>Number of distinct masks built so far.</summary>
    public int MaskCount => _masks.Count;

    /// <summary>Draws the edges of every cell, row by row from the top; neighbouring edges are complementary.</summary>
    public static PuzzleElement[] DrawEdges(int cols, int rows, Func<int> coin)
    {
        var grid = new PuzzleElement[cols * rows];
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < cols; x++)
            {
                var e = new PuzzleElement
                {
                    top = y == 0 ? 0 : -grid[(y - 1) * cols + x].bottom,
                    left = x == 0 ? 0 : -grid[y * cols + x - 1].right,
                    bottom = y == rows - 1 ? 0 : coin() * 2 + 1,
                    right = x == cols - 1 ? 0 : coin() * 2 + 1,
                };
                grid[y * cols + x] = e;
            }
        }
        return grid;
    }

    /// <summary>Builds the element's mask (shared with every element of the same edges).</summary>
    public void BuildMask(PuzzleElement e)
    {
        var h = _h;
        var b = _body;
        e.maskWidth = b + (e.left == 1 ? h : 0) + (e.right == 1 ? h : 0);
        e.maskHeight = b + (e.top == 1 ? h : 0) + (e.bottom == 1 ? h : 0);
        e.pixelOffset = new Rect(e.left == 1 ? h : 0, e.top == 1 ? h : 0, e.right == 1 ? h : 0, e.bottom == 1 ? h : 0);
        var key = (e.top + 1) * 27 + (e.left + 1) * 9 + (e.bottom + 1) * 3 + (e.right + 1);
        if (_masks.TryGetValue(key, out var shared))
        {
            e.mask = shared;
            return;
        }
        var mw = e.maskWidth;
        var mh = e.maskHeight;
        var ox = (int)e.pixelOffset.X;
        var oy = (int)e.pixelOffset.Y;
        var mask = new float[mw * mh];
        for (var row = mh - oy - b; row < mh - oy; row++)
        {
            Array.Fill(mask, 1f, row * mw + ox, b);
        }
        var w = _w;
        var x0 = ox + (b - w) / 2;
        var y0 = mh - b - oy + (b - w) / 2;
        var n = w * h;
        if (e.top != 0)
        {
            for (var j = 0; j < h; j++)
            {
                for (var i = 0; i < w; i++)
                {
                    var k = j * w + i;
                    Apply(mask, (mh - h + j) * mw + x0 + i, e.top, e.top == 1 ? _knob[k] : _knob[n - 1 - k]);
                }
            }
        }
        if (e.bottom != 0)
        {
            for (var j = 0; j < h; j++)
            {
                for (var i = 0; i < w; i++)
                {
                    var k = j * w + i;
                    Apply(mask, j * mw + x0 + i, e.bottom, e.bottom == 1 ? _knob[n - 1 - k] : _knob[k]);
                }
            }
        }
        if (e.left != 0)
        {
            for (var v = 0; v < w; v++)
            {
                for (var u = 0; u < h; u++)
                {
                    var k = v * h + u;
                    Apply(mask, (y0 + v) * mw + u, e.left, e.left == 1 ? _knobTurned[k] : _knobTurned[n - 1 - k]);
                }
            }
        }
        if (e.right != 0)
        {
            for (var v = 0; v < w; v++)
            {
                for (var u = 0; u < h; u++)
                {
                    var k = v * h + u;
                    Apply(mask, (y0 + v) * mw + mw - h + u, e.right, e.right == 1 ? _knobTurned[n - 1 - k] : _knobTurned[k]);
                }
            }
        }
        _masks.Add(key, mask);
        e.mask = mask;
    }

    private static void Apply(float[] mask, int index, int kind, float alpha)
    {
        if (kind == 1)
        {
            mask[index] = alpha;
        }
        else
        {
            mask[index] *= 1 - alpha;
        }
    }

    /// <summary>The bevel shade of a mask, -1..1 per mask pixel (computed once per distinct mask).</summary>
    private float[] ShadeOf(PuzzleElement e)
    {
        if (_shades.TryGetValue(e.mask, out var shade))
        {
            return shade;
        }
        var mw = e.maskWidth;
        var mh = e.maskHeight;
        var d = Math.Max(1, _body / 60);
        shade = new float[mw * mh];
        for (var y = 0; y < mh; y++)
        {
            for (var x = 0; x < mw; x++)
            {
                if (e.mask[y * mw + x] <= 0f)
                {
                    continue;
                }
                // Rows run upwards: the light comes from up-left, (x - d, y + d).
                var towardLight = e.MaskAt(x - d, y + d);
                var away = e.MaskAt(x + d, y - d);
                shade[y * mw + x] = Math.Clamp(away - towardLight, -1f, 1f);
            }
        }
        _shades.Add(e.mask, shade);
        return shade;
    }

    /// <summary>
    /// Copies the element's part of the picture (clamped at the picture's edges) into a new picture whose
    /// alpha is the picture's alpha times the mask (nearest sample), and sets the element's pivot.
    /// </summary>
    public void BuildTexture(PuzzleElement e, Picture picture, int column, int row, float rx, float ry, string name)
    {
        var b = _body;
        var x = (int)(rx * (b * column - e.pixelOffset.X));
        var yUp = (int)(picture.Height - ry * (row + 1) * b - ry * e.pixelOffset.Height);
        var tw = Math.Max(1, (int)(rx * e.maskWidth));
        var th = Math.Max(1, (int)(ry * e.maskHeight));
        var texture = new Picture(tw, th, null, name);
        var src = picture.Pixels;
        var dst = texture.Pixels;
        var pw = picture.Width;
        var ph = picture.Height;
        var mw = e.maskWidth;
        var mh = e.maskHeight;
        var mask = e.mask;
        var shade = Bevel > 0 ? ShadeOf(e) : null;
        var bevel = Bevel;
        Span<int> columns = tw <= 4096 ? stackalloc int[tw] : new int[tw];
        Span<int> maskColumns = tw <= 4096 ? stackalloc int[tw] : new int[tw];
        for (var tx = 0; tx < tw; tx++)
        {
            columns[tx] = Math.Clamp(x + tx, 0, pw - 1) * 4;
            maskColumns[tx] = mw * tx / tw;
        }
        var top = ph - yUp - th;
        for (var r = 0; r < th; r++)
        {
            var srcRow = Math.Clamp(top + r, 0, ph - 1) * pw * 4;
            var maskRow = mh * (th - 1 - r) / th * mw;
            var d = r * tw * 4;
            for (var tx = 0; tx < tw; tx++, d += 4)
            {
                var m = mask[maskRow + maskColumns[tx]];
                if (m <= 0f)
                {
                    continue;
                }
                var s = srcRow + columns[tx];
                var k = shade is null ? 0f : shade[maskRow + maskColumns[tx]] * bevel;
                if (k == 0f)
                {
                    dst[d] = src[s];
                    dst[d + 1] = src[s + 1];
                    dst[d + 2] = src[s + 2];
                }
                else if (k > 0f)
                {
                    dst[d] = (byte)(src[s] + (255 - src[s]) * k);
                    dst[d + 1] = (byte)(src[s + 1] + (255 - src[s + 1]) * k);
                    dst[d + 2] = (byte)(src[s + 2] + (255 - src[s + 2]) * k);
                }
                else
                {
                    dst[d] = (byte)(src[s] * (1 + k));
                    dst[d + 1] = (byte)(src[s + 1] * (1 + k));
                    dst[d + 2] = (byte)(src[s + 2] * (1 + k));
                }
                dst[d + 3] = (byte)(src[s + 3] * m + 0.5f);
            }
        }
        texture.MarkModified();
        e.texture = texture;
        e.pivot = new System.Numerics.Vector2(rx * e.pixelOffset.X / tw, 1 - ry * e.pixelOffset.Y / th);
    }
}

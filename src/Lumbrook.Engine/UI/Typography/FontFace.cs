using StbTrueTypeSharp;

namespace Lumbrook.Engine.UI.Typography;

/// <summary>
/// One TrueType face (for example the bold face of a family). Gives metrics in font units scaled to a
/// size, glyph look-ups, advances and kerning, all cached. Measurement uses only these numbers, so it
/// is the same in the window and in headless runs. Main thread only.
/// </summary>
public sealed unsafe class FontFace
{
    private static int _nextId;
    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly Dictionary<int, int> _glyphs = [];
    private readonly Dictionary<int, int> _advances = [];
    private readonly Dictionary<long, int> _kerning = [];
    private readonly bool _hasKerning;

    /// <summary>Reads a face from the bytes of a TrueType file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a TrueType font.</exception>
    public FontFace(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        _info = StbTrueType.CreateFont(data, 0) ?? throw new InvalidDataException($"'{name}' is not a TrueType font.");
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
        UnitsToEm = StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, 1f);
        Ascent = ascent * UnitsToEm;
        Descent = -descent * UnitsToEm;
        LineGap = lineGap * UnitsToEm;
        _hasKerning = _info.kern != 0 || _info.gpos != 0;
    }

    /// <summary>The face's name (its file name without extension).</summary>
    public string Name { get; }

    /// <summary>A process-unique number, used to key glyph atlas entries.</summary>
    public int Id { get; }

    /// <summary>Factor from font units to ems.</summary>
    public float UnitsToEm { get; }

    /// <summary>Height above the baseline for a size of one em.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline (positive) for a size of one em.</summary>
    public float Descent { get; }

    /// <summary>Extra space between lines for a size of one em.</summary>
    public float LineGap { get; }

    /// <summary>Distance between baselines for a size of one em.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>The glyph index for a code point; 0 (the missing glyph) when the face lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (!_glyphs.TryGetValue(codepoint, out var g))
        {
            g = StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
            _glyphs[codepoint] = g;
        }
        return g;
    }

    /// <summary>True when the face has a glyph for the code point.</summary>
    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The advance of a glyph for a size of one em.</summary>
    public float Advance(int glyph)
    {
        if (!_advances.TryGetValue(glyph, out var a))
        {
            int adv, lsb;
            StbTrueType.stbtt_GetGlyphHMetrics(_info, glyph, &adv, &lsb);
            a = adv;
            _advances[glyph] = a;
        }
        return a * UnitsToEm;
    }

    /// <summary>The kerning adjustment between two glyphs for a size of one em.</summary>
    public float Kerning(int left, int right)
    {
        if (!_hasKerning || left == 0 || right == 0)
        {
            return 0;
        }
        var key = ((long)left << 32) | (uint)right;
        if (!_kerning.TryGetValue(key, out var k))
        {
            k = StbTrueType.stbtt_GetGlyphKernAdvance(_info, left, right);
            _kerning[key] = k;
        }
        return k * UnitsToEm;
    }

    /// <summary>
    /// Rasterises a glyph at a pixel size (pixels per em). Returns the coverage bitmap (one byte per
    /// pixel, may be empty) and its offset from the pen position on the baseline.
    /// </summary>
    public GlyphBitmap Rasterize(int glyph, float pixelsPerEm)
    {
        var scale = UnitsToEm * pixelsPerEm;
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        var w = x1 - x0;
        var h = y1 - y0;
        if (w <= 0 || h <= 0)
        {
            return new GlyphBitmap(0, 0, x0, y0, []);
        }
        var pixels = new byte[w * h];
        fixed (byte* p = pixels)
        {
            StbTrueType.stbtt_MakeGlyphBitmap(_info, p, w, h, w, scale, scale, glyph);
        }
        return new GlyphBitmap(w, h, x0, y0, pixels);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}

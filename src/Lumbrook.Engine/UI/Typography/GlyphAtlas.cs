using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.UI.Typography;

/// <summary>
/// Glyphs rasterised on demand into square pages (white pixels whose alpha is the coverage), packed in
/// shelves. Pages are ordinary pictures, uploaded by the backend when their version changes.
/// </summary>
public sealed class GlyphAtlas
{
    private const int Padding = 1;
    private readonly Dictionary<(int Face, int Glyph, int Size), AtlasGlyph> _entries = [];
    private readonly List<Picture> _pages = [];
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    public GlyphAtlas(int pageSize = 1024)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 64);
        PageSize = pageSize;
    }

    /// <summary>Width and height of each page in pixels.</summary>
    public int PageSize { get; }

    /// <summary>The pages made so far.</summary>
    public IReadOnlyList<Picture> Pages => _pages;

    /// <summary>Number of glyphs held.</summary>
    public int Count => _entries.Count;

    /// <summary>The glyph at a whole pixel size, rasterising it the first time.</summary>
    public AtlasGlyph Get(FontFace face, int glyph, int pixelSize)
    {
        ArgumentNullException.ThrowIfNull(face);
        var key = (face.Id, glyph, pixelSize);
        if (_entries.TryGetValue(key, out var entry))
        {
            return entry;
        }
        var bitmap = face.Rasterize(glyph, pixelSize);
        entry = bitmap.Width == 0 ? new AtlasGlyph(null, default, 0, 0) : Place(bitmap);
        _entries[key] = entry;
        return entry;
    }

    private AtlasGlyph Place(GlyphBitmap bitmap)
    {
        var w = Math.Min(bitmap.Width, PageSize - 2 * Padding);
        var h = Math.Min(bitmap.Height, PageSize - 2 * Padding);
        if (_pages.Count == 0 || _shelfX + w + Padding > PageSize)
        {
            _shelfY += _shelfHeight;
            _shelfX = Padding;
            _shelfHeight = 0;
        }
        if (_pages.Count == 0 || _shelfY + h + Padding > PageSize)
        {
            NewPage();
        }
        var page = _pages[^1];
        var x = _shelfX;
        var y = _shelfY;
        var pixels = page.Pixels;
        for (var row = 0; row < h; row++)
        {
            var dst = ((y + row) * PageSize + x) * 4 + 3;
            var src = row * bitmap.Width;
            for (var col = 0; col < w; col++, dst += 4)
            {
                pixels[dst] = bitmap.Coverage[src + col];
            }
        }
        page.MarkModified(x, y, w, h);
        _shelfX += w + Padding;
        _shelfHeight = Math.Max(_shelfHeight, h + Padding);
        return new AtlasGlyph(page, new Rect(x, y, w, h), bitmap.OffsetX, bitmap.OffsetY);
    }

    private void NewPage()
    {
        // White with zero alpha, so smooth sampling at glyph edges never darkens the colour.
        var page = Picture.Solid(PageSize, PageSize, Color.White.WithAlpha(0), $"glyphs-{_pages.Count}");
        _pages.Add(page);
        _shelfX = Padding;
        _shelfY = Padding;
        _shelfHeight = 0;
    }
}

using SkiaSharp;
using Svg.Skia;

namespace Lumbrook.ContentBuilder;

/// <summary>Loads public-domain SVG clip art and draws it scaled into a box.</summary>
internal sealed class ClipArt
{
    public const string Root = "/usr/share/openclipart/svg";

    private readonly Dictionary<string, SKPicture> _cache = new(StringComparer.Ordinal);
    private readonly SortedSet<string> _used = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <summary>Every clip-art file drawn so far, relative to the clip-art root.</summary>
    public IReadOnlyCollection<string> Used => _used;

    /// <summary>Reads (once) and returns the picture of a clip-art file; safe to call from the page-drawing threads.</summary>
    public SKPicture Load(string relativePath)
    {
        lock (_gate)
        {
            return LoadLocked(relativePath);
        }
    }

    private SKPicture LoadLocked(string relativePath)
    {
        if (_cache.TryGetValue(relativePath, out var cached))
        {
            return cached;
        }

        var full = Path.Combine(Root, relativePath);
        if (!File.Exists(full))
        {
            throw new FileNotFoundException($"Clip art not found: {full} (install the openclipart-svg package)", full);
        }

        var svg = new SKSvg();
        var picture = svg.Load(full) ?? throw new InvalidDataException($"Clip art could not be read: {full}");
        _cache[relativePath] = picture;
        _used.Add(relativePath);
        return picture;
    }

    /// <summary>Draws the clip art centred on (cx, bottom) with the given height, optionally mirrored.</summary>
    public void Draw(SKCanvas canvas, string relativePath, float cx, float bottom, float height, bool flip = false, float rotate = 0)
    {
        var picture = Load(relativePath);
        var rect = picture.CullRect;
        if (rect.Height <= 0 || rect.Width <= 0)
        {
            return;
        }

        var scale = height / rect.Height;
        canvas.Save();
        canvas.Translate(cx, bottom - height / 2);
        if (rotate != 0)
        {
            canvas.RotateDegrees(rotate);
        }

        canvas.Scale(flip ? -scale : scale, scale);
        canvas.Translate(-rect.MidX, -rect.MidY);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>Width the clip art takes when drawn at the given height.</summary>
    public float WidthAt(string relativePath, float height)
    {
        var rect = Load(relativePath).CullRect;
        return rect.Height <= 0 ? 0 : rect.Width * height / rect.Height;
    }
}

namespace Lumbrook.Engine.Rendering;

/// <summary>
/// A picture in CPU memory: 8-bit RGBA pixels, straight alpha, rows from the top. The backend uploads
/// it to the GPU on its first draw and again after <see cref="MarkModified()"/>; after
/// <see cref="Dispose"/> the backend frees its copy.
/// </summary>
public sealed class Picture : IDisposable
{
    private static long _nextId;

    public Picture(int width, int height, byte[]? rgba = null, string? name = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba is not null && rgba.Length != width * height * 4)
        {
            throw new ArgumentException("The pixel array does not match the size.", nameof(rgba));
        }
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        Name = name ?? string.Empty;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A process-unique identity (backends key their GPU copies by it).</summary>
    public long Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, RGBA, row by row from the top; empty once the picture is disposed.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>A name for messages (usually the file it came from).</summary>
    public string Name { get; }

    /// <summary>Increases whenever the pixels change, so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>True once the picture has been released.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Sampling with smoothing (true) or nearest pixel (false).</summary>
    public bool Smooth { get; set; } = true;

    private (int X, int Y, int Width, int Height)? _modifiedRegion;
    private int _regionSince;
    private bool _wholeModified;

    /// <summary>Call after writing to <see cref="Pixels"/>.</summary>
    public void MarkModified()
    {
        Version++;
        _wholeModified = true;
    }

    /// <summary>
    /// Call after writing to <see cref="Pixels"/> only inside this rectangle (in pixels): the backend then
    /// needs to send only the changed part again (a glyph added to an atlas page).
    /// </summary>
    public void MarkModified(int x, int y, int width, int height)
    {
        Version++;
        if (_wholeModified)
        {
            return;
        }
        if (_modifiedRegion is { } r)
        {
            var left = Math.Min(r.X, x);
            var top = Math.Min(r.Y, y);
            var right = Math.Max(r.X + r.Width, x + width);
            var bottom = Math.Max(r.Y + r.Height, y + height);
            _modifiedRegion = (left, top, right - left, bottom - top);
        }
        else
        {
            _modifiedRegion = (x, y, width, height);
        }
    }

    /// <summary>
    /// For the backend that keeps a copy of the picture, made or last brought up to date at version
    /// <paramref name="copyVersion"/>: the part changed since then when only a part was (null when the
    /// whole picture must be taken again). Starts the next account of changes from the current version.
    /// </summary>
    public (int X, int Y, int Width, int Height)? TakeModifiedRegion(int copyVersion)
    {
        var region = !_wholeModified && copyVersion == _regionSince ? _modifiedRegion : null;
        _modifiedRegion = null;
        _wholeModified = false;
        _regionSince = Version;
        return region;
    }

    /// <summary>Reads one pixel.</summary>
    public Mathematics.Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Mathematics.Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Writes one pixel (call <see cref="MarkModified()"/> when done).</summary>
    public void SetPixel(int x, int y, Mathematics.Color c)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = Mathematics.Color.ToByte(c.R);
        Pixels[i + 1] = Mathematics.Color.ToByte(c.G);
        Pixels[i + 2] = Mathematics.Color.ToByte(c.B);
        Pixels[i + 3] = Mathematics.Color.ToByte(c.A);
    }

    /// <summary>A picture filled with one colour.</summary>
    public static Picture Solid(int width, int height, Mathematics.Color color, string? name = null)
    {
        var p = new Picture(width, height, null, name);
        byte r = Mathematics.Color.ToByte(color.R), g = Mathematics.Color.ToByte(color.G), b = Mathematics.Color.ToByte(color.B), a = Mathematics.Color.ToByte(color.A);
        for (var i = 0; i < p.Pixels.Length; i += 4)
        {
            p.Pixels[i] = r;
            p.Pixels[i + 1] = g;
            p.Pixels[i + 2] = b;
            p.Pixels[i + 3] = a;
        }
        return p;
    }

    /// <summary>
    /// Releases the picture: its pixels are let go at once (a page picture is megabytes), even while
    /// something still holds the picture itself.
    /// </summary>
    public void Dispose()
    {
        IsDisposed = true;
        Pixels = [];
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} {Width}x{Height}";
}

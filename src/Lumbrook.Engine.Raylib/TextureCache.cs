using System.Buffers;
using Lumbrook.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// The GPU copies of pictures, keyed by <see cref="Picture.Id"/>. A picture is uploaded on its first draw and
/// again when its <see cref="Picture.Version"/> changed; its copy is freed when the picture is disposed or
/// collected, or when it has not been drawn for <see cref="IdleFramesBeforeRelease"/> frames. Pixels are
/// premultiplied on upload so that smoothing and mipmaps never bleed dark edges from transparent pixels.
/// A large picture drawn whole and much smaller than its own size (a book page) is kept at the size it is
/// drawn: it is shrunk on a worker thread and uploaded before the frame that first shows it (see
/// <see cref="Want"/> and <see cref="Prepare"/>), and shrunk again, larger, when it is drawn larger (the old
/// copy is shown meanwhile); so is a smaller picture drawn at less than half its size. Mipmaps are made only
/// for a copy drawn at less than half its size (a part of a picture, or one whose drawn size changes). When the
/// copies together pass <see cref="BudgetBytes"/>, those drawn least recently (and not in this frame) go first.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SweepInterval = 60;
    // Pictures this long on a side or longer are kept at the size they are drawn.
    private const int ScaleFromSide = 512;
    // Drawn sizes are rounded up to this step, so small changes of layout do not shrink again.
    private const int SizeStep = 32;
    // The longest wait for pictures shown for the first time in the coming frame.
    private static readonly TimeSpan FirstShowWait = TimeSpan.FromMilliseconds(500);

    private readonly Dictionary<long, Entry> _entries = [];
    private readonly Dictionary<long, ScaleJob> _jobs = [];
    private readonly Dictionary<long, (Picture Picture, float Width, float Height)> _wanted = [];
    private readonly List<Task> _waitFor = [];
    private readonly List<long> _expired = [];
    private long _frame;

    /// <summary>Frames without a draw after which a texture is freed (it is uploaded again when next drawn).</summary>
    public int IdleFramesBeforeRelease { get; set; } = 60 * 30;

    /// <summary>
    /// The most bytes of larger copies replacing ones already on screen uploaded in one frame (at least one
    /// is); pictures shown for the first time are always uploaded before the frame that shows them.
    /// </summary>
    public long UploadBudgetBytes { get; set; } = 8L * 1024 * 1024;

    /// <summary>The most the GPU copies may take together before the least recently drawn are freed.</summary>
    public long BudgetBytes { get; set; } = 128L * 1024 * 1024;

    /// <summary>Bytes the GPU copies take (with their mipmaps).</summary>
    public long Bytes { get; private set; }

    /// <summary>Number of textures held on the GPU.</summary>
    public int Count => _entries.Count;

    /// <summary>Number of uploads since start (first uploads and re-uploads).</summary>
    public long Uploads { get; private set; }

    /// <summary>Number of textures freed since start.</summary>
    public long Releases { get; private set; }

    /// <summary>True when this picture has a GPU copy.</summary>
    public bool Contains(Picture picture) => _entries.ContainsKey(picture.Id);

    /// <summary>True when the picture has a GPU copy and every one of its pixels is opaque.</summary>
    public bool IsOpaque(Picture picture) => _entries.TryGetValue(picture.Id, out var e) && e.Version == picture.Version && e.Opaque;

    /// <summary>The size of a picture's GPU copy, or null when it has none.</summary>
    public (int Width, int Height)? CopySize(Picture picture) =>
        _entries.TryGetValue(picture.Id, out var e) ? (e.Texture.Width, e.Texture.Height) : null;

    /// <summary>Notes that the coming frame draws the whole picture at this size (in pixels).</summary>
    public void Want(Picture picture, float width, float height)
    {
        if (picture.IsDisposed || width <= 0 || height <= 0)
        {
            return;
        }
        // A smaller picture is kept at its own size unless it is drawn at less than half of it (an icon
        // shown small): then it too is shrunk, rather than given mipmaps, which the GPU driver may take
        // tens of milliseconds to build.
        if (Math.Max(picture.Width, picture.Height) < ScaleFromSide && Math.Max(width / picture.Width, height / picture.Height) >= 0.5f)
        {
            return;
        }
        if (_wanted.TryGetValue(picture.Id, out var w))
        {
            _wanted[picture.Id] = (picture, Math.Max(w.Width, width), Math.Max(w.Height, height));
        }
        else
        {
            _wanted[picture.Id] = (picture, width, height);
        }
    }

    /// <summary>
    /// Before the frame is drawn: starts shrinking the pictures noted by <see cref="Want"/> whose copy is
    /// missing or too small, waits for those the frame shows for the first time, and uploads every
    /// shrunk picture that is ready.
    /// </summary>
    /// <returns>True when a shrunk copy was uploaded.</returns>
    public bool Prepare()
    {
        var uploaded = false;
        foreach (var (id, (picture, width, height)) in _wanted)
        {
            var (tw, th) = TargetSize(picture, width, height);
            var has = _entries.TryGetValue(id, out var entry) && entry.Version == picture.Version;
            if (has && entry!.Texture.Width >= tw && entry.Texture.Height >= th)
            {
                continue;
            }
            if (tw == picture.Width && th == picture.Height)
            {
                // Drawn at about its own size: uploaded whole on draw.
                continue;
            }
            if (!_jobs.TryGetValue(id, out var job) || job.Version != picture.Version || job.Width < tw || job.Height < th)
            {
                var pixels = picture.Pixels;
                var (sw, sh) = (picture.Width, picture.Height);
                job = new ScaleJob(picture, ShrinkWorkers.Run(() => PictureScaler.ShrinkPremultiplied(pixels, sw, sh, tw, th)), tw, th, picture.Version);
                _jobs[id] = job;
            }
            if (!has)
            {
                _waitFor.Add(job.Work);
            }
        }
        _wanted.Clear();
        if (_waitFor.Count > 0)
        {
            try
            {
                Task.WaitAll([.. _waitFor], FirstShowWait);
            }
            catch (AggregateException)
            {
                // Reported below, with the picture's name.
            }
            _waitFor.Clear();
        }
        if (_jobs.Count == 0)
        {
            return false;
        }
        var budget = UploadBudgetBytes;
        foreach (var (id, job) in _jobs.ToArray())
        {
            if (!job.Work.IsCompleted)
            {
                continue;
            }
            // A picture with no copy yet is what the frame waits for: always uploaded. A larger copy of
            // one already shown can wait for a later frame when this one has uploaded enough.
            var replacing = _entries.ContainsKey(id);
            var bytes = (long)job.Width * job.Height * 4;
            if (replacing && bytes > budget && budget < UploadBudgetBytes)
            {
                continue;
            }
            if (replacing)
            {
                budget -= bytes;
            }
            _jobs.Remove(id);
            if (job.Work.IsFaulted)
            {
                Logging.Log.Warning($"Picture {job.Picture.Name} could not be shrunk: {job.Work.Exception?.GetBaseException().Message}");
                continue;
            }
            if (job.Picture.IsDisposed || job.Picture.Version != job.Version)
            {
                continue;
            }
            UploadShrunk(job);
            uploaded = true;
        }
        return uploaded;
    }

    /// <summary>True while pictures are being shrunk on worker threads (a frame should follow to show them).</summary>
    public bool IsShrinking => _jobs.Count > 0;

    /// <summary>The texture for a picture, uploading it when needed; false for a disposed picture.</summary>
    public bool TryGet(Picture picture, out Texture2D texture) => TryGet(picture, 1f, out texture);

    /// <summary>
    /// The texture for a picture, uploading it when needed; false for a disposed picture.
    /// <paramref name="minification"/> is how many of the copy's pixels fall on one drawn pixel.
    /// </summary>
    public bool TryGet(Picture picture, float minification, out Texture2D texture)
    {
        if (picture.IsDisposed)
        {
            Release(picture.Id);
            texture = default;
            return false;
        }
        if (_entries.TryGetValue(picture.Id, out var entry) && entry.Version != picture.Version && entry.Texture.Width != picture.Width)
        {
            // A shrunk copy of pixels that changed: upload the new pixels whole (shrunk again when next noted).
            Release(picture.Id);
            entry = null;
        }
        if (entry is null)
        {
            entry = new Entry(new WeakReference<Picture>(picture), Upload(picture, out var opaque)) { Opaque = opaque };
            _entries.Add(picture.Id, entry);
            entry.Version = picture.Version;
            picture.TakeModifiedRegion(picture.Version);
            Uploads++;
            ApplyFilter(entry, picture.Smooth, minification);
        }
        else if (entry.Version != picture.Version)
        {
            if (picture.TakeModifiedRegion(entry.Version) is { } region && entry.Texture.Mipmaps <= 1)
            {
                // Only a part changed (a glyph added to an atlas): only that part is sent.
                var regionOpaque = UpdateRegion(entry.Texture, picture, region);
                entry.Opaque = entry.Opaque && regionOpaque;
            }
            else
            {
                entry.Opaque = Update(entry.Texture, picture);
            }
            entry.Version = picture.Version;
            Uploads++;
            if (entry.Texture.Mipmaps > 1)
            {
                RL.GenTextureMipmaps(ref entry.Texture);
            }
        }
        if (entry.Smooth != picture.Smooth || (picture.Smooth && minification > 2f && entry.Texture.Mipmaps <= 1))
        {
            ApplyFilter(entry, picture.Smooth, minification);
        }
        entry.LastFrame = _frame;
        texture = entry.Texture;
        return true;
    }

    /// <summary>A frame that shows the previous frame again: what that frame drew counts as drawn now.</summary>
    public void RepeatFrame()
    {
        var previous = _frame - 1;
        foreach (var entry in _entries.Values)
        {
            if (entry.LastFrame == previous)
            {
                entry.LastFrame = _frame;
            }
        }
        EndFrame();
    }

    /// <summary>Ends a frame; now and then frees the copies of pictures gone or no longer drawn.</summary>
    public void EndFrame()
    {
        Bytes = 0;
        foreach (var entry in _entries.Values)
        {
            Bytes += SizeOf(entry.Texture);
        }
        if (Bytes > BudgetBytes)
        {
            FreeLeastRecentlyDrawn();
        }
        _frame++;
        if (_frame % SweepInterval != 0)
        {
            return;
        }
        foreach (var (id, entry) in _entries)
        {
            var gone = !entry.Picture.TryGetTarget(out var picture) || picture.IsDisposed;
            if (gone || _frame - entry.LastFrame > IdleFramesBeforeRelease)
            {
                _expired.Add(id);
            }
        }
        foreach (var id in _expired)
        {
            Release(id);
        }
        _expired.Clear();
    }

    private void FreeLeastRecentlyDrawn()
    {
        foreach (var (id, entry) in _entries.OrderBy(e => e.Value.LastFrame).ToArray())
        {
            if (Bytes <= BudgetBytes || entry.LastFrame >= _frame)
            {
                break;
            }
            Bytes -= SizeOf(entry.Texture);
            Release(id);
        }
    }

    private static long SizeOf(Texture2D texture)
    {
        var bytes = (long)texture.Width * texture.Height * 4;
        return texture.Mipmaps > 1 ? bytes * 4 / 3 : bytes;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            RL.UnloadTexture(entry.Texture);
        }
        Releases += _entries.Count;
        _entries.Clear();
    }

    private void Release(long id)
    {
        if (_entries.Remove(id, out var entry))
        {
            RL.UnloadTexture(entry.Texture);
            Releases++;
        }
    }

    /// <summary>Smoothing (with mipmaps only when drawn at less than half size) or nearest-pixel sampling.</summary>
    private static void ApplyFilter(Entry entry, bool smooth, float minification)
    {
        if (smooth && minification > 2f && entry.Texture.Mipmaps <= 1)
        {
            RL.GenTextureMipmaps(ref entry.Texture);
        }
        entry.Smooth = smooth;
        var filter = !smooth ? TextureFilter.Point : entry.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        RL.SetTextureFilter(entry.Texture, filter);
        // Pictures are drawn once, never tiled: clamping keeps smoothing at one edge from reading the opposite edge.
        RL.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
    }

    /// <summary>The size a picture drawn at width×height is kept at: rounded up to the step, never larger than the picture.</summary>
    private static (int Width, int Height) TargetSize(Picture picture, float width, float height)
    {
        var scale = Math.Max(width / picture.Width, height / picture.Height);
        if (scale >= 0.8f)
        {
            return (picture.Width, picture.Height);
        }
        var longSide = Math.Max(picture.Width, picture.Height);
        var target = (int)Math.Ceiling(longSide * scale / SizeStep) * SizeStep;
        var factor = Math.Min(1.0, target / (double)longSide);
        return (Math.Clamp((int)Math.Round(picture.Width * factor), 1, picture.Width), Math.Clamp((int)Math.Round(picture.Height * factor), 1, picture.Height));
    }

    private unsafe void UploadShrunk(ScaleJob job)
    {
        var pixels = job.Work.Result;
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = job.Width, Height = job.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = RL.LoadTextureFromImage(image);
        }
        var id = job.Picture.Id;
        var lastFrame = _frame;
        if (_entries.Remove(id, out var old))
        {
            RL.UnloadTexture(old.Texture);
            lastFrame = old.LastFrame;
        }
        var opaque = true;
        for (var i = 3; i < pixels.Length && opaque; i += 4)
        {
            opaque = pixels[i] == 255;
        }
        var entry = new Entry(new WeakReference<Picture>(job.Picture), texture) { Version = job.Version, LastFrame = lastFrame, Opaque = opaque };
        _entries.Add(id, entry);
        Uploads++;
        ApplyFilter(entry, job.Picture.Smooth, 1f);
    }

    private static unsafe Texture2D Upload(Picture picture, out bool opaque)
    {
        var pixels = Premultiplied(picture, out var rented);
        opaque = !rented;
        try
        {
            fixed (byte* data = pixels)
            {
                var image = new Image
                {
                    Data = data,
                    Width = picture.Width,
                    Height = picture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                return RL.LoadTextureFromImage(image);
            }
        }
        finally
        {
            if (rented)
            {
                ArrayPool<byte>.Shared.Return(pixels);
            }
        }
    }

    /// <returns>True when every pixel is opaque.</returns>
    private static unsafe bool Update(Texture2D texture, Picture picture)
    {
        var pixels = Premultiplied(picture, out var rented);
        try
        {
            fixed (byte* data = pixels)
            {
                RL.UpdateTexture(texture, data);
            }
            return !rented;
        }
        finally
        {
            if (rented)
            {
                ArrayPool<byte>.Shared.Return(pixels);
            }
        }
    }

    /// <returns>True when every pixel of the region is opaque.</returns>
    private static unsafe bool UpdateRegion(Texture2D texture, Picture picture, (int X, int Y, int Width, int Height) region)
    {
        var (x, y, w, h) = region;
        x = Math.Clamp(x, 0, picture.Width);
        y = Math.Clamp(y, 0, picture.Height);
        w = Math.Clamp(w, 0, picture.Width - x);
        h = Math.Clamp(h, 0, picture.Height - y);
        if (w == 0 || h == 0)
        {
            return true;
        }
        var length = w * h * 4;
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        var opaque = true;
        try
        {
            var source = picture.Pixels;
            for (var row = 0; row < h; row++)
            {
                opaque &= Premultiply(source, (((y + row) * picture.Width) + x) * 4, buffer, row * w * 4, w * 4);
            }
            fixed (byte* data = buffer)
            {
                RL.UpdateTextureRec(texture, new Rectangle(x, y, w, h), data);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        return opaque;
    }

    /// <summary>The pixels with colour multiplied by alpha; the picture's own array when it is fully opaque.</summary>
    private static byte[] Premultiplied(Picture picture, out bool rented)
    {
        var source = picture.Pixels;
        var length = source.Length;
        var first = -1;
        for (var i = 3; i < length; i += 4)
        {
            if (source[i] != 255)
            {
                first = i - 3;
                break;
            }
        }
        if (first < 0)
        {
            rented = false;
            return source;
        }
        rented = true;
        var target = ArrayPool<byte>.Shared.Rent(length);
        Buffer.BlockCopy(source, 0, target, 0, first);
        Premultiply(source, first, target, first, length - first);
        return target;
    }

    /// <summary>Copies <paramref name="count"/> bytes of RGBA pixels with colour multiplied by alpha; true when all were opaque.</summary>
    private static bool Premultiply(byte[] source, int from, byte[] target, int to, int count)
    {
        var opaque = true;
        for (var i = 0; i < count; i += 4)
        {
            var a = source[from + i + 3];
            opaque &= a == 255;
            var times = a << 8;
            target[to + i] = TimesAlpha[times | source[from + i]];
            target[to + i + 1] = TimesAlpha[times | source[from + i + 1]];
            target[to + i + 2] = TimesAlpha[times | source[from + i + 2]];
            target[to + i + 3] = a;
        }
        return opaque;
    }

    // c × a / 255, rounded, for every alpha a (high byte of the index) and channel c (low byte): a table
    // read instead of a division for each channel of each pixel (a glyph page is four million of them).
    private static readonly byte[] TimesAlpha = MakeTimesAlpha();

    private static byte[] MakeTimesAlpha()
    {
        var table = new byte[256 * 256];
        for (var a = 0; a < 256; a++)
        {
            for (var c = 0; c < 256; c++)
            {
                table[(a << 8) | c] = (byte)(((c * a) + 127) / 255);
            }
        }
        return table;
    }

    private sealed record ScaleJob(Picture Picture, Task<byte[]> Work, int Width, int Height, int Version);

    private sealed class Entry(WeakReference<Picture> picture, Texture2D texture)
    {
        public readonly WeakReference<Picture> Picture = picture;
        public Texture2D Texture = texture;
        public int Version;
        public bool Smooth;
        public bool Opaque;
        public long LastFrame;
    }
}

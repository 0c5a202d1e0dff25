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
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SweepInterval = 60;

    private readonly Dictionary<long, Entry> _entries = [];
    private readonly List<long> _expired = [];
    private long _frame;

    /// <summary>Frames without a draw after which a texture is freed (it is uploaded again when next drawn).</summary>
    public int IdleFramesBeforeRelease { get; set; } = 60 * 30;

    /// <summary>Number of textures held on the GPU.</summary>
    public int Count => _entries.Count;

    /// <summary>Number of uploads since start (first uploads and re-uploads).</summary>
    public long Uploads { get; private set; }

    /// <summary>Number of textures freed since start.</summary>
    public long Releases { get; private set; }

    /// <summary>True when this picture has a GPU copy.</summary>
    public bool Contains(Picture picture) => _entries.ContainsKey(picture.Id);

    /// <summary>The texture for a picture, uploading it when needed; false for a disposed picture.</summary>
    public bool TryGet(Picture picture, out Texture2D texture)
    {
        if (picture.IsDisposed)
        {
            Release(picture.Id);
            texture = default;
            return false;
        }
        if (!_entries.TryGetValue(picture.Id, out var entry))
        {
            entry = new Entry(new WeakReference<Picture>(picture), Upload(picture));
            _entries.Add(picture.Id, entry);
            entry.Version = picture.Version;
            Uploads++;
            ApplyFilter(entry, picture.Smooth);
        }
        else if (entry.Version != picture.Version)
        {
            Update(entry.Texture, picture);
            entry.Version = picture.Version;
            Uploads++;
            if (entry.Smooth)
            {
                RL.GenTextureMipmaps(ref entry.Texture);
            }
        }
        if (entry.Smooth != picture.Smooth)
        {
            ApplyFilter(entry, picture.Smooth);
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

    private static void ApplyFilter(Entry entry, bool smooth)
    {
        if (smooth && entry.Texture.Mipmaps <= 1)
        {
            RL.GenTextureMipmaps(ref entry.Texture);
        }
        entry.Smooth = smooth;
        RL.SetTextureFilter(entry.Texture, smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        // Pictures are drawn once, never tiled: clamping keeps smoothing at one edge from reading the opposite edge.
        RL.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
    }

    private static unsafe Texture2D Upload(Picture picture)
    {
        var pixels = Premultiplied(picture, out var rented);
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

    private static unsafe void Update(Texture2D texture, Picture picture)
    {
        var pixels = Premultiplied(picture, out var rented);
        try
        {
            fixed (byte* data = pixels)
            {
                RL.UpdateTexture(texture, data);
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
        for (var i = first; i < length; i += 4)
        {
            int a = source[i + 3];
            target[i] = (byte)((source[i] * a + 127) / 255);
            target[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
            target[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
            target[i + 3] = (byte)a;
        }
        return target;
    }

    private sealed class Entry(WeakReference<Picture> picture, Texture2D texture)
    {
        public readonly WeakReference<Picture> Picture = picture;
        public Texture2D Texture = texture;
        public int Version;
        public bool Smooth;
        public long LastFrame;
    }
}

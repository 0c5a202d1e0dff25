using Lumbrook.Engine.Rendering;

namespace JigsawEngine;

/// <summary>
/// A soft shadow for a piece: the piece's alpha shrunk by <see cref="Downscale"/>, padded, and blurred
/// by two box passes (close to a Gaussian). Drawn stretched with smoothing, it is a soft dark halo in
/// the piece's shape; being small it costs little to make and to upload.
/// </summary>
public static class SoftShadow
{
    /// <summary>Piece pixels per shadow pixel.</summary>
    public const int Downscale = 4;

    /// <summary>Blur radius in shadow pixels (and the padding on every side).</summary>
    public const int Radius = 2;

    /// <summary>The shadow picture of a piece's picture; <paramref name="padding"/> is the margin added on each side, in piece pixels.</summary>
    public static Picture Create(Picture piece, out float padding)
    {
        ArgumentNullException.ThrowIfNull(piece);
        const int k = Downscale;
        const int pad = Radius * 2;
        var sw = (piece.Width + k - 1) / k;
        var sh = (piece.Height + k - 1) / k;
        var w = sw + pad * 2;
        var h = sh + pad * 2;
        var a = new float[w * h];
        var src = piece.Pixels;
        for (var y = 0; y < piece.Height; y++)
        {
            var row = (y / k + pad) * w + pad;
            var s = y * piece.Width * 4 + 3;
            for (var x = 0; x < piece.Width; x++, s += 4)
            {
                a[row + x / k] += src[s];
            }
        }
        var scale = 1f / (k * k * 255f);
        for (var i = 0; i < a.Length; i++)
        {
            a[i] *= scale;
        }
        var tmp = new float[a.Length];
        for (var pass = 0; pass < 2; pass++)
        {
            Blur(a, tmp, w, h, 1, w);
            Blur(tmp, a, h, w, w, 1);
        }
        var shadow = new Picture(w, h, null, piece.Name + "_Shadow");
        var px = shadow.Pixels;
        for (var i = 0; i < a.Length; i++)
        {
            px[i * 4 + 3] = (byte)Math.Clamp((int)(a[i] * 255f + 0.5f), 0, 255);
        }
        shadow.MarkModified();
        padding = pad * k;
        return shadow;
    }

    /// <summary>A box blur along lines of <paramref name="length"/> values (<paramref name="step"/> apart), <paramref name="count"/> lines (<paramref name="lineStep"/> apart).</summary>
    private static void Blur(float[] from, float[] to, int length, int count, int step, int lineStep)
    {
        const int r = Radius;
        const float norm = 1f / (2 * r + 1);
        for (var line = 0; line < count; line++)
        {
            var start = line * lineStep;
            var sum = 0f;
            for (var i = -r; i <= r; i++)
            {
                if (i >= 0 && i < length)
                {
                    sum += from[start + i * step];
                }
            }
            for (var i = 0; i < length; i++)
            {
                to[start + i * step] = sum * norm;
                var outgoing = i - r;
                var incoming = i + r + 1;
                if (outgoing >= 0)
                {
                    sum -= from[start + outgoing * step];
                }
                if (incoming < length)
                {
                    sum += from[start + incoming * step];
                }
            }
        }
    }
}

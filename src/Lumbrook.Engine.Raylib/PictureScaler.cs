namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Shrinks RGBA pictures by area averaging (each new pixel is the mean of the pixels it covers), giving
/// premultiplied pixels ready to upload. Runs on any thread; reads the source and writes only its result.
/// </summary>
internal static class PictureScaler
{
    /// <summary>The picture at <paramref name="width"/>×<paramref name="height"/> (no larger than the source), premultiplied.</summary>
    public static byte[] ShrinkPremultiplied(byte[] source, int sourceWidth, int sourceHeight, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, sourceWidth);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, sourceHeight);
        var columns = Spans(sourceWidth, width);
        var rows = Spans(sourceHeight, height);

        // Across: every source row to the new width, premultiplied, in floats.
        var across = new float[width * sourceHeight * 4];
        for (var y = 0; y < sourceHeight; y++)
        {
            var rowIn = y * sourceWidth * 4;
            var rowOut = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                var (first, weights) = columns[x];
                float r = 0, g = 0, b = 0, a = 0;
                for (var k = 0; k < weights.Length; k++)
                {
                    var i = rowIn + ((first + k) * 4);
                    var alpha = source[i + 3] * weights[k];
                    r += source[i] * alpha;
                    g += source[i + 1] * alpha;
                    b += source[i + 2] * alpha;
                    a += alpha;
                }
                var o = rowOut + (x * 4);
                across[o] = r / 255f;
                across[o + 1] = g / 255f;
                across[o + 2] = b / 255f;
                across[o + 3] = a;
            }
        }

        // Down: the columns to the new height.
        var result = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var (first, weights) = rows[y];
            var rowOut = y * width * 4;
            for (var x = 0; x < width * 4; x++)
            {
                float sum = 0;
                for (var k = 0; k < weights.Length; k++)
                {
                    sum += across[((first + k) * width * 4) + x] * weights[k];
                }
                result[rowOut + x] = (byte)Math.Clamp((int)(sum + 0.5f), 0, 255);
            }
        }
        return result;
    }

    /// <summary>For each new pixel: the first source pixel it covers and the share of each covered pixel (summing to 1).</summary>
    private static (int First, float[] Weights)[] Spans(int sourceLength, int length)
    {
        var spans = new (int, float[])[length];
        var step = sourceLength / (double)length;
        for (var i = 0; i < length; i++)
        {
            var start = i * step;
            var end = Math.Min(sourceLength, (i + 1) * step);
            var first = (int)Math.Floor(start);
            var last = Math.Min(sourceLength - 1, (int)Math.Ceiling(end) - 1);
            var weights = new float[last - first + 1];
            for (var s = first; s <= last; s++)
            {
                var covered = Math.Min(end, s + 1) - Math.Max(start, s);
                weights[s - first] = (float)(covered / step);
            }
            spans[i] = (first, weights);
        }
        return spans;
    }
}

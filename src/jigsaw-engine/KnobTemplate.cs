using Lumbrook.Engine.Rendering;

namespace JigsawEngine;

/// <summary>
/// Draws the knob of a jigsaw piece as an alpha picture, for a top edge: a round head on a narrow neck
/// that widens into the edge with soft fillets, so pieces get the classic rounded outline. Edges are
/// smoothed by 4 × 4 supersampling.
/// </summary>
public static class KnobTemplate
{
    /// <summary>Knob height as a share of its width.</summary>
    public const float HeightRatio = 0.8f;

    /// <summary>The body side that suits a knob of this width (within the generator's 2 to 4 knob widths).</summary>
    public static int BodySizeFor(int knobWidth) => (int)MathF.Round(knobWidth * 2.8f);

    /// <summary>A white picture <paramref name="width"/> wide whose alpha is the knob, tip at the top row.</summary>
    public static Picture Create(int width)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 4);
        var height = Math.Max(2, (int)MathF.Round(width * HeightRatio));
        var picture = new Picture(width, height, null, "knob");
        float w = width;
        var cx = w / 2f;
        var r = 0.4f * w;
        var yc = height - r;
        var neck = 0.22f * w;
        var fillet = 0.12f * w;
        const int S = 4;
        var px = picture.Pixels;
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                var inside = 0;
                for (var sy = 0; sy < S; sy++)
                {
                    // y measured upwards from the edge the knob grows from.
                    var y = height - row - (sy + 0.5f) / S;
                    for (var sx = 0; sx < S; sx++)
                    {
                        var x = col + (sx + 0.5f) / S;
                        if (Inside(x - cx, y, r, yc, neck, fillet))
                        {
                            inside++;
                        }
                    }
                }
                var i = (row * width + col) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)((inside * 255 + S * S / 2) / (S * S));
            }
        }
        picture.MarkModified();
        return picture;
    }

    private static bool Inside(float dx, float y, float r, float yc, float neck, float fillet)
    {
        var dy = y - yc;
        if (dx * dx + dy * dy <= r * r)
        {
            return true;
        }
        if (y < 0 || y > yc)
        {
            return false;
        }
        var half = neck;
        if (y < fillet)
        {
            var t = fillet - y;
            half += fillet - MathF.Sqrt(fillet * fillet - t * t);
        }
        return MathF.Abs(dx) <= half;
    }
}

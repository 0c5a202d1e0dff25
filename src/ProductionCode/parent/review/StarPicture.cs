using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace Lumbrook;

/// <summary>Draws a five-pointed star into a picture, smoothed at its edges, for the rating buttons.</summary>
public static class StarPicture
{
    /// <summary>A square picture of <paramref name="size"/> pixels with a white star (tint it through the image colour).</summary>
    public static Picture Create(int size = 96)
    {
        var picture = new Picture(size, size, name: "Star");
        var points = Corners(size);
        const int samples = 4;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var inside = 0;
                for (var sy = 0; sy < samples; sy++)
                {
                    for (var sx = 0; sx < samples; sx++)
                    {
                        if (Contains(points, x + (sx + 0.5f) / samples, y + (sy + 0.5f) / samples))
                        {
                            inside++;
                        }
                    }
                }
                picture.SetPixel(x, y, new Color(1, 1, 1, inside / (float)(samples * samples)));
            }
        }
        return picture;
    }

    // Ten corners, alternating outer and inner, starting at the top point.
    private static (float X, float Y)[] Corners(int size)
    {
        var c = size / 2f;
        var outer = size * 0.48f;
        var inner = outer * 0.45f;
        var points = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = (c + r * MathF.Cos(angle), c + 0.04f * size + r * MathF.Sin(angle));
        }
        return points;
    }

    private static bool Contains((float X, float Y)[] polygon, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (xi, yi) = polygon[i];
            var (xj, yj) = polygon[j];
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi)
            {
                inside = !inside;
            }
        }
        return inside;
    }
}

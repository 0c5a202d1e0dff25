using StbImageSharp;

namespace Lumbrook.Engine.Raylib.Tests;

internal static class PixelAssert
{
    /// <summary>Checks one pixel against an expected 8-bit colour, allowing a small difference per channel.</summary>
    public static void Near(ImageResult image, int x, int y, (int R, int G, int B) expected, int tolerance = 12, string? what = null)
    {
        var i = (y * image.Width + x) * 4;
        var actual = (R: (int)image.Data[i], G: (int)image.Data[i + 1], B: (int)image.Data[i + 2]);
        var ok = Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance && Math.Abs(actual.B - expected.B) <= tolerance;
        Assert.True(ok, $"{what ?? "pixel"} at ({x},{y}) is {actual}, expected about {expected}");
    }
}

using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>Draws a path that is still being built.</summary>
internal static class PathDrawing
{
    public static void DrawPath(this SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        using var path = builder.Snapshot();
        canvas.DrawPath(path, paint);
    }
}

/*
 * Paints labelled cells into one bitmap, row by row from the top left. Build sizes the sheet from
 * the cell count, then lets each cell's callback paint its box and centres the label beneath,
 * split by Wrap. The caller owns the returned bitmap and must dispose of it.
 */
using SkiaSharp;

namespace Lumbrook.ContentBuilder;

/// <summary>Lays out labelled thumbnails in a grid: used for the catalogue sheet and for choosing clip art.</summary>
internal static class ContactSheet
{
    public static SKBitmap Build(IReadOnlyList<(string Label, Action<SKCanvas, SKRect> Draw)> cells, int columns, int cellWidth, int cellHeight, SKTypeface typeface, SKColor background)
    {
        // Rounds up so that a part-filled last row gets its space: 7 cells in 3 columns give (7 +
        // 2) / 3 = 3 rows. columns is a divisor and must not be zero.
        var rows = (cells.Count + columns - 1) / columns;
        const int labelHeight = 56;
        const int gap = 16;
        var width = columns * (cellWidth + gap) + gap;
        var height = rows * (cellHeight + labelHeight + gap) + gap;
        var bitmap = new SKBitmap(width, Math.Max(height, 1));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        using var font = new SKFont(typeface, 20);
        using var paint = new SKPaint { Color = new SKColor(0x4a, 0x35, 0x28), IsAntialias = true };
        for (var i = 0; i < cells.Count; i++)
        {
            var x = gap + i % columns * (cellWidth + gap);
            var y = gap + i / columns * (cellHeight + labelHeight + gap);
            var rect = new SKRect(x, y, x + cellWidth, y + cellHeight);
            // The callback draws in sheet coordinates, not from its own origin. Save and Restore
            // keep its clip and transforms away from the label and the next cell.
            canvas.Save();
            canvas.ClipRect(rect);
            cells[i].Draw(canvas, rect);
            canvas.Restore();
            var lines = Wrap(cells[i].Label, font, cellWidth);
            for (var l = 0; l < lines.Count; l++)
            {
                // Baselines fall 24 and 47 pixels below the cell, so two lines fit the 56 pixel
                // label band.
                canvas.DrawText(lines[l], x + cellWidth / 2f, y + cellHeight + 24 + l * 23, SKTextAlign.Center, font, paint);
            }
        }

        return bitmap;
    }

    /// <summary>Breaks a label into lines no wider than the cell, at spaces (a long word stays whole).</summary>
    private static List<string> Wrap(string label, SKFont font, float width)
    {
        var lines = new List<string>();
        var line = string.Empty;
        foreach (var word in label.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && font.MeasureText(candidate) > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = candidate;
            }
        }
        lines.Add(line);
        return lines;
    }
}

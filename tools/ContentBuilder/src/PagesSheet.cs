/*
 * Draws one contact sheet per book from page images already on disk, so the book's pages and
 * answer overlays must be written before it runs. Write gathers a label and a drawing callback for
 * each cell, hands them to ContactSheet.Build and saves the sheet as a JPEG named after the
 * story's folder. Each callback goes through DrawPicture, which decodes its files only when the
 * callback is invoked.
 */
using Lumbrook.ContentBuilder.Drawing;
using Lumbrook.ContentBuilder.Output;
using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;

namespace Lumbrook.ContentBuilder;

/// <summary>
/// One sheet per book of every page of its English edition, in order, with each puzzle page shown a second
/// time under its answer overlay: for reviewing pictures beside their words.
/// </summary>
internal static class PagesSheet
{
    public static void Write(string folder, string outputFolder, StoryDefinition story)
    {
        var book = Path.Combine(outputFolder, "books", story.Folder);
        var pages = Path.Combine(book, "english", "pages");
        if (!Directory.Exists(pages))
        {
            return;
        }

        var cells = new List<(string, Action<SKCanvas, SKRect>)>();
        foreach (var file in Directory.GetFiles(pages, "page*.jpg").OrderBy(f => f, StringComparer.Ordinal))
        {
            // Skips the four letters of "page": "page07" gives 7. The ordinal sort above matches
            // page order only while the numbers are zero-padded to one width.
            var index = int.Parse(Path.GetFileNameWithoutExtension(file)[4..], System.Globalization.CultureInfo.InvariantCulture);
            cells.Add((index == 0 ? "cover" : $"page {index}", (canvas, rect) => DrawPicture(canvas, rect, file, null)));
            var answer = Path.Combine(book, "answers", $"page{index:00}.png");
            if (File.Exists(answer))
            {
                cells.Add(($"page {index}: answer", (canvas, rect) => DrawPicture(canvas, rect, file, answer)));
            }
        }

        var layout = PageLayout.For(story.Type, story.DisplayAge);
        const int cellHeight = 380;
        var cellWidth = (int)(cellHeight * layout.PageWidth / (float)layout.PageHeight);
        // A cell 285 wide gives 2000 / 301 = 6 columns; one 700 wide gives 2, raised to 3. A book
        // with fewer cells than that gets one column per cell.
        var columns = Math.Min(cells.Count, Math.Max(3, 2000 / (cellWidth + 16)));
        using var sheet = ContactSheet.Build(cells, columns, cellWidth, cellHeight, Fonts.Regular, new SKColor(0xff, 0xf8, 0xec));
        ImageFiles.SaveJpeg(sheet, Path.Combine(folder, story.Folder + ".jpg"), 78);
    }

    private static void DrawPicture(SKCanvas canvas, SKRect rect, string file, string? overlay)
    {
        using var sampling = new SKPaint();
        var options = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        using (var page = SKBitmap.Decode(file))
        using (var image = SKImage.FromBitmap(page))
        {
            canvas.DrawImage(image, rect, options);
        }

        if (overlay is not null)
        {
            using var marks = SKBitmap.Decode(overlay);
            using var image = SKImage.FromBitmap(marks);
            canvas.DrawImage(image, rect, options);
        }
    }
}

/*
 * Draws a single picture with a cell for each book edition, showing its cover and a caption, and
 * saves it as PNG. Write sorts the editions and queues a caption and a drawing action for each; a
 * cover is decoded when its action is called, so the thumbnail file must exist by then.
 */
using Lumbrook.ContentBuilder.Drawing;
using Lumbrook.ContentBuilder.Output;
using SkiaSharp;

namespace Lumbrook.ContentBuilder;

/// <summary>The contact sheet of every cover, shown in the content README.</summary>
internal static class CatalogueSheet
{
    public static void Write(string path, IReadOnlyList<BookBuilder.Edition> editions, IReadOnlyDictionary<string, string> codes)
    {
        var cells = new List<(string, Action<SKCanvas, SKRect>)>();
        // Orders by age band, then story order; within those, English gets key 0 and precedes the
        // other languages, which follow by name.
        foreach (var edition in editions.OrderBy(e => e.Story.DisplayAge, StringComparer.Ordinal).ThenBy(e => e.Story.Order).ThenBy(e => e.Language == "english" ? 0 : 1).ThenBy(e => e.Language, StringComparer.Ordinal))
        {
            var file = edition.ThumbnailPath;
            cells.Add(($"{codes.GetValueOrDefault(edition.Language, edition.Language).ToUpperInvariant()} · {edition.Title}", (canvas, rect) =>
            {
                using var cover = SKBitmap.Decode(file);
                // The smaller ratio fits the whole cover: 600x800 in a 240x200 space gives
                // min(0.4, 0.25) = 0.25, so 150x200, centred across and resting on the bottom
                // edge.
                var scale = Math.Min(rect.Width / cover.Width, rect.Height / cover.Height);
                var w = cover.Width * scale;
                var h = cover.Height * scale;
                var target = SKRect.Create(rect.MidX - w / 2, rect.Bottom - h, w, h);
                using var shadow = new SKPaint { Color = new SKColor(0x3b, 0x2a, 0x20, 0x40), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
                canvas.DrawRect(SKRect.Create(target.Left + 4, target.Top + 4, w, h), shadow);
                using var image = SKImage.FromBitmap(cover);
                canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }));
        }

        using var sheet = ContactSheet.Build(cells, 6, 240, 240, Fonts.Regular, new SKColor(0xff, 0xf8, 0xec));
        ImageFiles.SavePng(sheet, path);
    }
}

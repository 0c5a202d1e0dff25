using Lumbrook.ContentBuilder.Drawing;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Checking;

/// <summary>
/// The chapter rows of the reader's contents page, as far as a title's room goes. The page is laid out in
/// units of its width (170 across, rows inset 16 on each side, the title taking 86 % of a row, set at 9.5)
/// and scaled to the page; the font's pixel size is rounded, so a title is measured at each page width
/// the reader can show, from the narrowest up.
/// </summary>
internal static class ContentsRows
{
    public const float DesignWidth = 170;
    public const float TitleWidth = (DesignWidth - 16 - 16) * 0.86f;
    public const float TitleSize = 9.5f;

    /// <summary>Narrowest page the reader shows a contents page on: a portrait novel page in the smallest window.</summary>
    public const int NarrowestPage = 200;

    public const int WidestPage = 1200;

    /// <summary>The page width (in pixels) at which the title is cut, or null when it fits at every width.</summary>
    public static int? CutAt(string title)
    {
        using var font = new SKFont(Fonts.Regular, 10);
        for (var page = NarrowestPage; page <= WidestPage; page++)
        {
            var scale = page / DesignWidth;
            font.Size = Math.Max(1, MathF.Round(TitleSize * scale));
            // A little room is kept for the glyph edges the reader's own text layout adds.
            if (font.MeasureText(title) > TitleWidth * scale * 0.97f)
            {
                return page;
            }
        }

        return null;
    }
}

/*
 * Builds page and cover bitmaps by layering: a scene or a paper background first, then panels,
 * then text. Static methods work out the boxes and the fitted type without a canvas, and the
 * drawing methods call those same methods, so a check that measures a page sees the layout that is
 * drawn. Sizes are fractions of the page, so a layout scales with its pixel size. The only state
 * is the scene renderer, and a seed passed with each call drives its random choices. Each bitmap
 * returned belongs to the caller, as do the fonts returned by the setting methods.
 */
using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>Composes the pictures of a book: covers, picture pages with their text set in, novel pages and answer overlays.</summary>
internal sealed class PageComposer(SceneRenderer scenes)
{
    /// <summary>Where a picture page's text goes: its font, its lines and the plate behind it.</summary>
    public sealed record TextPlate(SKFont Font, List<string> Lines, SKRect Plate, float Pad) : IDisposable
    {
        /// <summary>
        /// The plate owns the font made for its text, so whoever calls SetPictureText must dispose
        /// the result, after drawing with it.
        /// </summary>
        public void Dispose() => Font.Dispose();
    }

    /// <summary>Sets a picture page's text; fails when it does not fit its plate even at the smallest size.</summary>
    public static TextPlate SetPictureText(string text, string position, PageLayout layout, string where)
    {
        var w = layout.PageWidth;
        var h = layout.PageHeight;
        var margin = w * 0.045f;
        var pad = w * 0.035f;
        // This caps the whole plate, padding included. On a 1200 by 1200 page the plate may be 408
        // high; pad is 42, so the text gets 324, and its width is 1200 - 2 * (54 + 42) = 1008.
        var maxHeight = h * (layout.PortraitThumbnail ? 0.42f : 0.34f);
        var (font, lines) = TextPanel.Fit(text, Fonts.Regular, layout.FontSize, layout.MinFontSize, w - 2 * (margin + pad), maxHeight - 2 * pad, where);
        var textHeight = lines.Count * font.Size * TextPanel.LineSpacing;
        // The plate shrinks to the lines actually set, so short text covers less of the picture
        // than maxHeight allows.
        var panelHeight = textHeight + 2 * pad;
        // Only "bottom" puts the plate at the foot, growing upwards from the margin; any other
        // value puts it at the top.
        var top = position == "bottom" ? h - margin - panelHeight : margin;
        return new TextPlate(font, lines, new SKRect(margin, top, w - margin, top + panelHeight), pad);
    }

    /// <summary>
    /// The scene fills the whole page and the text plate is painted over it, so art under the plate
    /// is hidden. Blank text leaves the scene alone, with no plate.
    /// </summary>
    public SKBitmap PicturePage(SceneDefinition scene, string? text, string position, PageLayout layout, int seed, string where)
    {
        var bitmap = new SKBitmap(layout.PageWidth, layout.PageHeight);
        using var canvas = new SKCanvas(bitmap);
        var w = layout.PageWidth;
        var h = layout.PageHeight;
        scenes.Draw(canvas, scene, new SKRect(0, 0, w, h), seed, where);
        if (!string.IsNullOrWhiteSpace(text))
        {
            using var set = SetPictureText(text, position, layout, where);
            DrawPanel(canvas, set.Plate, w * 0.03f);
            // Taking the padding off the plate gives back the width the lines were fitted to, so
            // they must be drawn in this box and no narrower one.
            TextPanel.DrawLines(canvas, set.Lines, set.Font, SKRect.Inflate(set.Plate, -set.Pad, -set.Pad), Colors.Ink, SKTextAlign.Center, true);
        }

        return bitmap;
    }

    /// <summary>The boxes of a novel page: the illustration, the heading's top and the body text's box.</summary>
    public static (SKRect? Frame, float HeadingTop, float Bottom) NovelBoxes(bool hasScene, bool chapterStart, PageLayout layout)
    {
        var w = layout.PageWidth;
        var h = layout.PageHeight;
        var margin = w * 0.085f;
        var y = h * 0.06f;
        var bottom = h * 0.94f;
        SKRect? frame = null;
        if (hasScene && chapterStart)
        {
            // For a page 1200 high, the picture runs from 72 to 432 and the heading starts at 474,
            // leaving the text the space down to 1128.
            frame = new SKRect(margin, y, w - margin, y + h * 0.3f);
            y = frame.Value.Bottom + h * 0.035f;
        }
        else if (hasScene)
        {
            // Here the picture takes space from the foot instead: at 1200 high it runs from 864 to
            // 1116, and the text must end at 828 rather than 1128.
            frame = new SKRect(w * 0.22f, h * 0.72f, w * 0.78f, h * 0.93f);
            bottom = frame.Value.Top - h * 0.03f;
        }

        return (frame, y, bottom);
    }

    /// <summary>Sets a novel page's chapter heading (when it starts one) and its text; fails when either does not fit.</summary>
    public static (SKFont? TitleFont, List<string> TitleLines, float BodyTop, SKFont Font, List<string> Lines) SetNovelText(
        bool hasScene, string? chapterLabel, string? chapterTitle, string text, PageLayout layout, string where)
    {
        var w = layout.PageWidth;
        var h = layout.PageHeight;
        var margin = w * 0.085f;
        // A label, not a title, marks a chapter start; the flag must be worked out the same way in
        // NovelPage, or the text would be fitted to a different box from the one drawn.
        var (_, y, bottom) = NovelBoxes(hasScene, chapterLabel is not null, layout);
        SKFont? titleFont = null;
        List<string> titleLines = [];
        if (chapterLabel is not null)
        {
            y += layout.FontSize * 0.85f * 1.5f;
            (titleFont, titleLines) = TextPanel.Fit(chapterTitle ?? "", Fonts.Bold, layout.FontSize * 1.45f, layout.FontSize, w - 2 * margin, h * 0.14f, where);
            y += TextPanel.Height(titleLines, titleFont.Size) + h * 0.02f;
        }

        // The body gets whatever height the picture and heading leave, so a title that wraps onto
        // more lines leaves less room for the text. The caller disposes both fonts; titleFont is
        // null when no chapter starts.
        var (font, lines) = TextPanel.Fit(text, Fonts.Regular, layout.FontSize, layout.MinFontSize, w - 2 * margin, bottom - y, where, paragraphGap: true);
        return (titleFont, titleLines, y, font, lines);
    }

    /// <summary>
    /// A novel page: a chapter's first page has its illustration at the top and the chapter heading under it;
    /// other pages may have a small illustration at the foot.
    /// </summary>
    public SKBitmap NovelPage(SceneDefinition? scene, string? chapterLabel, string? chapterTitle, string text, PageLayout layout, int seed, string where)
    {
        var w = layout.PageWidth;
        var h = layout.PageHeight;
        var bitmap = new SKBitmap(w, h);
        using var canvas = new SKCanvas(bitmap);
        PaperBackground(canvas, w, h);
        var margin = w * 0.085f;
        var (frame, headingTop, bottom) = NovelBoxes(scene is not null, chapterLabel is not null, layout);
        if (scene is not null && frame is { } box)
        {
            DrawFramedScene(canvas, scene, box, seed, where);
        }

        // Setting happens again here from the same inputs as the boxes above, so bodyTop already
        // lies below the picture and the heading.
        var (titleFont, titleLines, bodyTop, font, lines) = SetNovelText(scene is not null, chapterLabel, chapterTitle, text, layout, where);
        using (font)
        using (titleFont)
        {
            if (chapterLabel is not null && titleFont is not null)
            {
                using var labelFont = new SKFont(Fonts.Bold, layout.FontSize * 0.85f);
                using var accent = new SKPaint { Color = Colors.Accent, IsAntialias = true };
                // DrawText takes the baseline, not the top of the letters, so one font size is
                // added to headingTop to keep the label below that line.
                canvas.DrawText(chapterLabel, w / 2f, headingTop + labelFont.Size, SKTextAlign.Center, labelFont, accent);
                // The box runs to the page foot because the title's height was already limited
                // when it was fitted; only its top and width matter here.
                TextPanel.DrawLines(canvas, titleLines, titleFont, new SKRect(margin, headingTop + labelFont.Size * 1.5f, w - margin, h), Colors.Ink, SKTextAlign.Center, false);
            }

            TextPanel.DrawLines(canvas, lines, font, new SKRect(margin, bodyTop, w - margin, bottom), Colors.Ink, SKTextAlign.Left, false);
        }

        return bitmap;
    }

    /// <summary>A novel's title page: the title, a line under it and an illustration.</summary>
    public SKBitmap TitlePage(SceneDefinition scene, string title, string? tagline, string imprint, PageLayout layout, int seed, string where)
    {
        var w = layout.PageWidth;
        var h = layout.PageHeight;
        var bitmap = new SKBitmap(w, h);
        using var canvas = new SKCanvas(bitmap);
        PaperBackground(canvas, w, h);
        var margin = w * 0.1f;
        // The height limits keep the parts apart. On a page 1200 high the title lies within 120 to
        // 420, the tagline within 432 to 552, the picture from 576 to 1008, and the imprint's
        // baseline is at 1104. Raising a limit means moving what follows it.
        var (titleFont, lines) = TextPanel.Fit(title, Fonts.Bold, w * 0.1f, w * 0.06f, w - 2 * margin, h * 0.25f, where);
        using (titleFont)
        {
            TextPanel.DrawLines(canvas, lines, titleFont, new SKRect(margin, h * 0.1f, w - margin, h), Colors.Ink, SKTextAlign.Center, false);
        }

        if (!string.IsNullOrEmpty(tagline))
        {
            var (tagFont, tagLines) = TextPanel.Fit(tagline, Fonts.Italic, w * 0.05f, w * 0.035f, w - 2 * margin, h * 0.1f, where);
            using (tagFont)
            {
                TextPanel.DrawLines(canvas, tagLines, tagFont, new SKRect(margin, h * 0.36f, w - margin, h), Colors.Accent, SKTextAlign.Center, false);
            }
        }

        DrawFramedScene(canvas, scene, new SKRect(margin, h * 0.48f, w - margin, h * 0.84f), seed, where);
        using var imprintFont = new SKFont(Fonts.Regular, w * 0.04f);
        using var ink = new SKPaint { Color = Colors.Ink.WithAlpha(0xb0), IsAntialias = true };
        canvas.DrawText(imprint, w / 2f, h * 0.92f, SKTextAlign.Center, imprintFont, ink);
        return bitmap;
    }

    /// <summary>Where a cover's title plate goes, and the paragraphs of the title that end on a lone word, for the checks.</summary>
    public static (SKRect Plate, List<string> LoneWords) CoverPlate(string title, string? tagline, int width, int height, string where)
    {
        // Uses the same setting as Cover, so the plate reported is the one painted. The width
        // handed to LoneLastWords equals the width the title was fitted to: the panel without its
        // padding on both sides.
        var (font, _, tagFont, _, panel, pad) = SetCover(title, tagline, width, height, where);
        using (font)
        using (tagFont)
        {
            return (panel, TextPanel.LoneLastWords(title, font, panel.Width - 2 * pad));
        }
    }

    private static (SKFont Font, List<string> Lines, SKFont? TagFont, List<string>? TagLines, SKRect Panel, float Pad) SetCover(string title, string? tagline, int width, int height, string where)
    {
        // Type and margins follow the shorter side, so a tall cover does not get oversized
        // letters: 584 by 800 gives a unit of 584 and title type from about 61 down to 35.
        var unit = Math.Min(width, height);
        var margin = unit * 0.05f;
        var pad = unit * 0.035f;
        var (font, lines) = TextPanel.Fit(title, Fonts.Bold, unit * 0.105f, unit * 0.06f, width - 2 * (margin + pad), height * 0.24f, where);
        var textHeight = lines.Count * font.Size * TextPanel.LineSpacing;
        SKFont? tagFont = null;
        List<string>? tagLines = null;
        if (!string.IsNullOrEmpty(tagline))
        {
            (tagFont, tagLines) = TextPanel.Fit(tagline, Fonts.Italic, unit * 0.05f, unit * 0.035f, width - 2 * (margin + pad), height * 0.1f, where);
        }

        // Without a tagline the height is 0 and the panel closes up under the title. tagFont and
        // tagLines are set together, which is why the null-forgiving mark holds here and in Cover.
        var tagHeight = tagLines is null ? 0 : tagLines.Count * tagFont!.Size * TextPanel.LineSpacing;
        return (font, lines, tagFont, tagLines, new SKRect(margin, margin, width - margin, margin + textHeight + tagHeight + 2 * pad), pad);
    }

    /// <summary>A cover: the scene with the title and its tagline on a panel across the top.</summary>
    public SKBitmap Cover(SceneDefinition scene, string title, string? tagline, int width, int height, int seed, string where)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        scenes.Draw(canvas, scene, new SKRect(0, 0, width, height), seed, where);
        var unit = Math.Min(width, height);
        var (font, lines, tagFont, tagLines, panel, pad) = SetCover(title, tagline, width, height, where);
        using (font)
        using (tagFont)
        {
            // The same sum as in SetCover, which sized the panel with it. It marks where the title
            // ends and the tagline begins, so the two must stay equal.
            var textHeight = lines.Count * font.Size * TextPanel.LineSpacing;
            DrawPanel(canvas, panel, unit * 0.04f);
            TextPanel.DrawLines(canvas, lines, font, new SKRect(panel.Left + pad, panel.Top + pad, panel.Right - pad, panel.Top + pad + textHeight), Colors.Ink, SKTextAlign.Center, false);
            if (tagLines is not null)
            {
                TextPanel.DrawLines(canvas, tagLines, tagFont!, new SKRect(panel.Left + pad, panel.Top + pad + textHeight, panel.Right - pad, panel.Bottom), Colors.Accent, SKTextAlign.Center, false);
            }
        }

        return bitmap;
    }

    /// <summary>
    /// The scene alone, drawn to the edges, with no text or panel.
    /// </summary>
    public SKBitmap Scene(SceneDefinition scene, int width, int height, int seed, string where)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        scenes.Draw(canvas, scene, new SKRect(0, 0, width, height), seed, where);
        return bitmap;
    }

    /// <summary>The marks that show a puzzle's answer, on a transparent picture the size of the page.</summary>
    public SKBitmap AnswerOverlay(IEnumerable<ArtItem> marks, PageLayout layout, int seed)
    {
        var bitmap = new SKBitmap(new SKImageInfo(layout.PageWidth, layout.PageHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Marks are placed by fractions of the page, like the pieces of a full-page scene, so the
        // overlay lines up when laid over a page of the same layout. Calling DrawItems directly
        // skips the background, and also the step that puts the page's name in front of error
        // messages.
        scenes.DrawItems(canvas, marks, layout.PageWidth, layout.PageHeight, new Random(seed));
        return bitmap;
    }

    private void DrawFramedScene(SKCanvas canvas, SceneDefinition scene, SKRect frame, int seed, string where)
    {
        var radius = frame.Width * 0.05f;
        using var rounded = new SKRoundRect(frame, radius);
        // The clip rounds the scene's corners and must be undone before the edge is drawn. That
        // stroke is centred on the frame, so a clip still in force would cut off its outer half.
        canvas.Save();
        canvas.ClipRoundRect(rounded, antialias: true);
        scenes.Draw(canvas, scene, frame, seed, where);
        canvas.Restore();
        using var edge = new SKPaint { Color = Colors.PanelEdge, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = frame.Width * 0.012f };
        canvas.DrawRoundRect(rounded, edge);
    }

    private static void PaperBackground(SKCanvas canvas, float w, float h)
    {
        canvas.Clear(Colors.Paper);
        using var edge = new SKPaint { Color = new SKColor(0xf1, 0xe2, 0xc4), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.012f };
        // The inset is a fraction of the width on all four sides, so the border keeps an even
        // distance from the page edge on tall pages: about 23 for a width of 782.
        canvas.DrawRoundRect(new SKRect(w * 0.03f, w * 0.03f, w * 0.97f, h - w * 0.03f), w * 0.03f, w * 0.03f, edge);
    }

    private static void DrawPanel(SKCanvas canvas, SKRect panel, float radius)
    {
        // Painted back to front: the blurred shadow, set slightly lower, then the fill that hides
        // all but its rim, then the edge. Everything scales with the radius: 36 gives a shadow 9
        // lower and an edge 5.4 wide.
        using var shadow = new SKPaint { Color = new SKColor(0x3b, 0x2a, 0x20, 0x40), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.4f) };
        canvas.DrawRoundRect(SKRect.Create(panel.Left, panel.Top + radius * 0.25f, panel.Width, panel.Height), radius, radius, shadow);
        using var fill = new SKPaint { Color = Colors.PanelFill, IsAntialias = true };
        canvas.DrawRoundRect(panel, radius, radius, fill);
        using var edge = new SKPaint { Color = Colors.PanelEdge, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.15f };
        canvas.DrawRoundRect(panel, radius, radius, edge);
    }
}

using SkiaSharp;

namespace Lumbrook.ContentBuilder.Drawing;

/// <summary>Wraps text into lines that fit a width, and draws it.</summary>
internal static class TextPanel
{
    public const float LineSpacing = 1.32f;

    /// <summary>Splits text into lines no wider than <paramref name="width"/>; a "\n" in the text forces a break.</summary>
    public static List<string> Wrap(string text, SKFont font, float width, bool paragraphGap = false)
    {
        var lines = new List<string>();
        var paragraphs = text.Split('\n');
        for (var p = 0; p < paragraphs.Length; p++)
        {
            var paragraph = paragraphs[p];
            if (p > 0 && paragraphGap)
            {
                lines.Add("");
            }

            var first = lines.Count;
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (font.MeasureText(candidate) <= width || line.Length == 0)
                {
                    line = candidate;
                }
                else
                {
                    lines.Add(line);
                    line = word;
                }
            }

            lines.Add(line);
            AvoidLoneLastWord(lines, first, font, width);
        }

        return lines;
    }

    /// <summary>
    /// A paragraph should not end on a line holding a single word: the last word of the line above
    /// moves down to keep it company when that line keeps at least two words and the pair fits.
    /// </summary>
    private static void AvoidLoneLastWord(List<string> lines, int first, SKFont font, float width)
    {
        var last = lines.Count - 1;
        if (last - first < 1 || WordCount(lines[last]) != 1 || WordCount(lines[last - 1]) < 3)
        {
            return;
        }

        var cut = lines[last - 1].LastIndexOf(' ');
        var moved = lines[last - 1][(cut + 1)..] + " " + lines[last];
        if (font.MeasureText(moved) <= width)
        {
            lines[last - 1] = lines[last - 1][..cut];
            lines[last] = moved;
        }
    }

    public static int WordCount(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

    /// <summary>The paragraphs of a text that, set in this font and width, run onto a last line of a single word.</summary>
    public static List<string> LoneLastWords(string text, SKFont font, float width)
    {
        var found = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var lines = Wrap(paragraph, font, width);
            if (lines.Count > 1 && WordCount(lines[^1]) == 1)
            {
                found.Add(lines[^1]);
            }
        }

        return found;
    }

    /// <summary>
    /// Chooses the largest size from <paramref name="size"/> down to <paramref name="minimum"/> at which the text fits the box.
    /// Fails when even the minimum does not fit, so that no page is published with text cut off.
    /// </summary>
    public static (SKFont Font, List<string> Lines) Fit(string text, SKTypeface face, float size, float minimum, float width, float height, string where, bool paragraphGap = false)
    {
        // The largest size at which no paragraph ends on a lone word is preferred; failing that, the largest that fits.
        foreach (var avoidLoneWords in new[] { true, false })
        {
            for (var s = size; s >= minimum; s -= 1)
            {
                var font = new SKFont(face, s) { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias };
                var lines = Wrap(text, font, width, paragraphGap);
                if (Height(lines, s) <= height && lines.All(l => font.MeasureText(l) <= width)
                    && (!avoidLoneWords || LoneLastWords(text, font, width).Count == 0))
                {
                    return (font, lines);
                }

                font.Dispose();
            }
        }

        throw new InvalidDataException($"{where}: the text does not fit its page at {minimum}px; shorten it: \"{text}\"");
    }

    /// <summary>The height of wrapped lines; the blank line between paragraphs is a little less than half a line.</summary>
    public static float Height(IReadOnlyList<string> lines, float size) => lines.Sum(l => l.Length == 0 ? ParagraphGap : 1) * size * LineSpacing;

    private const float ParagraphGap = 0.45f;

    public static void DrawLines(SKCanvas canvas, IReadOnlyList<string> lines, SKFont font, SKRect box, SKColor color, SKTextAlign align, bool centreVertically)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        var lineHeight = font.Size * LineSpacing;
        var total = Height(lines, font.Size);
        var top = centreVertically ? box.MidY - total / 2 : box.Top;
        var metrics = font.Metrics;
        var baselineOffset = (lineHeight - (metrics.Descent - metrics.Ascent)) / 2 - metrics.Ascent;
        for (var i = 0; i < lines.Count; i++)
        {
            var x = align switch
            {
                SKTextAlign.Center => box.MidX,
                SKTextAlign.Right => box.Right,
                _ => box.Left,
            };
            if (lines[i].Length == 0)
            {
                top += lineHeight * (ParagraphGap - 1);
                continue;
            }

            canvas.DrawText(lines[i], x, top + i * lineHeight + baselineOffset, align, font, paint);
        }
    }
}

/*
 * Turns a string and its settings into placed glyphs, lines, character positions and link boxes.
 * Layout picks the font size, directly or by a binary search that runs a trial LayoutAt for each
 * candidate. LayoutAt builds one LayoutChar list from the parsed runs, breaks it into lines,
 * measures their heights, cuts what overflows and only then aligns and places the rest. Positions
 * in the list stay relative to their line until that last step adds the offsets.
 */
using System.Text;
using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.UI.Typography;

/// <summary>
/// Lays out styled text: greedy word wrap (breaking inside a word only when it is wider than the box),
/// explicit line breaks, kerning, alignment, overflow and auto-sizing. Pure arithmetic on font metrics,
/// so the same text always measures the same.
/// </summary>
public static partial class TextLayoutEngine
{
    /// <summary>
    /// Slack for rounding in summed advances, so that text exactly as wide or high as its box still
    /// counts as fitting.
    /// </summary>
    private const float Epsilon = 0.001f;
    private const string Ellipsis = "\u2026";

    /// <summary>Lays out marked-up (or plain) text.</summary>
    public static TextLayout Layout(string? text, TextSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        text ??= string.Empty;
        if (!settings.AutoSize)
        {
            return LayoutAt(text, settings.FontSize, settings, applyOverflow: true);
        }
        // Sizes in half units keep the search short and the result stable.
        var min = MathF.Max(1, MathF.Min(settings.FontSizeMin, settings.FontSizeMax));
        // Both bounds are now at least 1 and min is not above max: FontSizeMin 20 with FontSizeMax
        // 12 gives 12 for both.
        var max = MathF.Max(min, settings.FontSizeMax);
        // Trials leave overflow unapplied, since a truncated layout would hide the text that does
        // not fit. The maximum is tried separately because half-unit steps from min can miss it,
        // as with 10 and 20.3.
        if (Fits(LayoutAt(text, max, settings, false), settings))
        {
            return LayoutAt(text, max, settings, true);
        }
        int lo = 0, hi = (int)MathF.Floor((max - min) * 2);
        while (lo < hi)
        {
            // Rounds up so that lo = mid makes progress; with lo 0 and hi 1, rounding down would
            // repeat 0 forever. For sizes 10 to 14 where 12.5 is the largest that fits, hi starts
            // at 8 and mid goes 4, 6, 5, ending at 10 + 5 * 0.5.
            var mid = (lo + hi + 1) / 2;
            if (Fits(LayoutAt(text, min + mid * 0.5f, settings, false), settings))
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }
        // If no trial fitted, lo is still 0 and the minimum size is used, leaving the excess to
        // the overflow mode.
        return LayoutAt(text, min + lo * 0.5f, settings, true);
    }

    /// <summary>The width and height of unwrapped text at a size, with no box.</summary>
    public static (float Width, float Height) Measure(string? text, Font font, float fontSize, bool richText = true)
    {
        var l = Layout(text, new TextSettings { Font = font, FontSize = fontSize, WordWrap = false, RichText = richText });
        return (l.Width, l.Height);
    }

    private static bool Fits(TextLayout l, TextSettings s) => l.Height <= s.Height + Epsilon && l.Width <= s.Width + Epsilon;

    private static TextLayout LayoutAt(string text, float baseSize, TextSettings s, bool applyOverflow)
    {
        var chars = BuildChars(text, baseSize, s, out var links);
        // With an infinite width only explicit newlines end a line.
        var lines = BreakLines(chars, s.WordWrap ? s.Width : float.PositiveInfinity);
        var regular = s.Font.Regular;

        // Line metrics, from the largest glyph on each line (the base size for empty lines).
        var metrics = new List<(float Top, float Height, float Ascent)>(lines.Count);
        var top = 0f;
        foreach (var (start, end) in lines)
        {
            float ascent = 0, height = 0;
            // Spaces count too, so a large one can raise its line; the closing newline is outside
            // the range and does not.
            for (var i = start; i < end; i++)
            {
                var c = chars[i];
                ascent = MathF.Max(ascent, c.Face.Ascent * c.Size);
                height = MathF.Max(height, c.Face.LineHeight * c.Size);
            }
            if (height == 0)
            {
                ascent = regular.Ascent * baseSize;
                height = regular.LineHeight * baseSize;
            }
            // Only the height is scaled, not the ascent, so the baseline keeps its distance from
            // the line's top and extra spacing falls below the text.
            height *= s.LineSpacing;
            metrics.Add((top, height, ascent));
            top += height;
        }

        var truncated = false;
        var keep = lines.Count;
        if (applyOverflow && s.Overflow != TextOverflow.Overflow && !float.IsInfinity(s.Height))
        {
            keep = 0;
            while (keep < lines.Count && metrics[keep].Top + metrics[keep].Height <= s.Height + Epsilon)
            {
                keep++;
            }
            // A line is kept only if its bottom fits: three lines of 30 in a height of 70 keep
            // two. The first line stays even when the box is shorter than it.
            keep = Math.Max(1, Math.Min(keep, lines.Count));
            truncated = keep < lines.Count;
        }

        var glyphs = new List<PlacedGlyph>(chars.Count);
        var laidOut = new List<LaidOutChar>(chars.Count);
        var linkBoxes = new List<(Rect, int)>();
        var outLines = new List<TextLine>(keep);
        var widths = new float[keep];
        var shown = new List<(int Start, int End, bool Ellipsis)>(keep);
        for (var li = 0; li < keep; li++)
        {
            var (start, end) = lines[li];
            var ellipsis = false;
            var limit = s.Width;
            if (applyOverflow && s.Overflow != TextOverflow.Overflow && !float.IsInfinity(limit))
            {
                var tooWide = LineWidth(chars, start, end) > limit + Epsilon;
                // An ellipsis goes on each line that is too wide, and also on the last kept line
                // when lines below it were dropped, even if that line fits.
                if (s.Overflow == TextOverflow.Ellipsis && (tooWide || (truncated && li == keep - 1)))
                {
                    end = TrimForEllipsis(chars, start, end, limit, s.Font);
                    ellipsis = true;
                    truncated = true;
                }
                else if (tooWide)
                {
                    while (end > start && chars[end - 1].X + chars[end - 1].Advance > limit + Epsilon)
                    {
                        end--;
                    }
                    truncated = true;
                }
            }
            shown.Add((start, end, ellipsis));
            // Measured after the cut and including the ellipsis, so alignment works on what is
            // really shown.
            widths[li] = LineWidth(chars, start, end) + (ellipsis ? EllipsisWidth(chars, start, end, s.Font, baseSize) : 0);
        }

        // Without a box width the widest line serves as the box, so shorter lines still align
        // against it.
        var boxWidth = float.IsInfinity(s.Width) ? (keep == 0 ? 0 : widths.Max()) : s.Width;
        var totalHeight = keep == 0 ? 0 : metrics[keep - 1].Top + metrics[keep - 1].Height;
        // The alignment factor shares out the spare height. Text taller than the box makes this
        // negative, so a positive factor lifts the first line above the box's top.
        var yOffset = float.IsInfinity(s.Height) ? 0 : (s.Height - totalHeight) * s.Alignment.Vertical();
        for (var li = 0; li < keep; li++)
        {
            var (start, end, ellipsis) = shown[li];
            var (lineTop, lineHeight, ascent) = metrics[li];
            var x0 = (boxWidth - widths[li]) * s.Alignment.Horizontal();
            var baseline = yOffset + lineTop + ascent;
            var first = glyphs.Count;
            int boxLink = -1;
            float boxStart = 0, boxEnd = 0;
            // A line cut without an ellipsis still records positions for its hidden characters up
            // to the original end; with an ellipsis, only the kept characters are recorded.
            var charEnd = end < lines[li].End && !ellipsis ? lines[li].End : end;
            for (var i = start; i < charEnd; i++)
            {
                var c = chars[i];
                laidOut.Add(new LaidOutChar(c.SourceIndex, c.SourceLength, x0 + c.X, c.IsNewline ? 0 : c.Advance, li, c.IsNewline));
            }
            // The newline sits just past the range, so it is added here with zero width at the
            // line's end. A space at a soft wrap fails this test and gets no entry.
            if (charEnd < chars.Count && chars[charEnd].IsNewline)
            {
                var nl = chars[charEnd];
                laidOut.Add(new LaidOutChar(nl.SourceIndex, nl.SourceLength, x0 + LineEnd(chars, start, charEnd), 0, li, true));
            }
            for (var i = start; i < end; i++)
            {
                var c = chars[i];
                if (!c.IsWhite)
                {
                    glyphs.Add(new PlacedGlyph(c.Face, c.Glyph, x0 + c.X, baseline, c.Size, c.Color, c.Link));
                }
                // A change of link closes the previous box and opens the next. Boxes restart on
                // each line, so a link wrapped over two lines gets two, and the spaces inside a
                // link are covered.
                if (c.Link != boxLink)
                {
                    AddLinkBox(linkBoxes, boxLink, boxStart, boxEnd, yOffset + lineTop, lineHeight);
                    boxLink = c.Link;
                    boxStart = x0 + c.X;
                }
                boxEnd = x0 + c.X + c.Advance;
            }
            if (ellipsis)
            {
                // The ellipsis copies the last kept character's style. If everything was trimmed,
                // the default struct has a null Face, which selects the regular face at the base
                // size, the same choice EllipsisWidth made when the line was measured.
                var style = end > start ? chars[end - 1] : default;
                var face = style.Face ?? s.Font.Regular;
                var size = style.Face is null ? baseSize : style.Size;
                var ex = x0 + LineWidth(chars, start, end);
                foreach (var (glyph, _, offset) in EllipsisGlyphs(face))
                {
                    // Link -1 keeps the ellipsis out of any link.
                    glyphs.Add(new PlacedGlyph(face, glyph, ex + offset * size, baseline, size, style.Color, -1));
                }
            }
            AddLinkBox(linkBoxes, boxLink, boxStart, boxEnd, yOffset + lineTop, lineHeight);
            outLines.Add(new TextLine(yOffset + lineTop, lineHeight, baseline, x0, widths[li], first, glyphs.Count - first));
        }
        var width = keep == 0 ? 0 : widths.Max();
        return new TextLayout(outLines, glyphs, links, linkBoxes, width, totalHeight, baseSize, truncated) { Chars = laidOut };
    }

    private static void AddLinkBox(List<(Rect, int)> boxes, int link, float start, float end, float top, float height)
    {
        // Skips the unlinked stretches (-1) that the caller also passes in, and boxes without
        // width.
        if (link >= 0 && end > start)
        {
            boxes.Add((new Rect(start, top, end - start, height), link));
        }
    }

    /// <summary>
    /// Produces one entry per Unicode scalar, carriage returns excepted, with glyph and advance
    /// resolved at the run's size. X is left at zero for BreakLines to fill in.
    /// </summary>
    private static List<LayoutChar> BuildChars(string text, float baseSize, TextSettings s, out List<string> links)
    {
        var runs = RichTextParser.Parse(text, baseSize, s.RichText);
        var chars = new List<LayoutChar>(text.Length);
        links = [];
        string? lastLink = null;
        var linkIndex = -1;
        var plainIndex = 0;
        foreach (var run in runs)
        {
            var st = run.Style;
            // Tags can add bold or italic to the settings but cannot switch them off.
            var face = s.Font.GetFace(st.Bold || s.Bold, st.Italic || s.Italic);
            var size = st.Size ?? baseSize;
            var link = -1;
            if (st.Link is not null)
            {
                // Adjacent runs of one link (split by a style change inside it) share an entry.
                if (!ReferenceEquals(st.Link, lastLink))
                {
                    links.Add(st.Link);
                    linkIndex = links.Count - 1;
                    lastLink = st.Link;
                }
                link = linkIndex;
            }
            else
            {
                // Unlinked text ends the sharing, so the same link used again later gets its own
                // entry.
                lastLink = null;
            }
            foreach (var rune in run.Text.EnumerateRunes())
            {
                var cp = rune.Value;
                var sourceIndex = plainIndex;
                // Counts UTF-16 units of the parsed runs and advances before the carriage return
                // is skipped, so indices still match that text: in "a\r\nb" the newline has index
                // 2 and "b" has 3.
                plainIndex += rune.Utf16SequenceLength;
                if (cp == '\r')
                {
                    continue;
                }
                var c = new LayoutChar
                {
                    Codepoint = cp, Size = size, Color = st.Color, Link = link, Face = face,
                    SourceIndex = sourceIndex, SourceLength = rune.Utf16SequenceLength,
                };
                if (cp == '\n')
                {
                    c.IsNewline = c.IsWhite = true;
                }
                else if (cp == '\t' || Rune.IsWhiteSpace(rune))
                {
                    c.IsWhite = true;
                    c.Glyph = face.GlyphIndex(' ');
                    // White space is measured as the face's space glyph, and a tab is a fixed four
                    // spaces wide, not a jump to a tab stop.
                    c.Advance = face.Advance(c.Glyph) * size * (cp == '\t' ? 4 : 1);
                    // A no-break space has width but offers no place to wrap.
                    c.IsBreak = cp != '\u00A0';
                }
                else
                {
                    // Falls back to the regular face only when that face has the glyph and the
                    // styled one lacks it; if both lack it, the styled face stays.
                    var glyphFace = face.HasGlyph(cp) || !s.Font.Regular.HasGlyph(cp) ? face : s.Font.Regular;
                    c.Face = glyphFace;
                    c.Glyph = glyphFace.GlyphIndex(cp);
                    c.Advance = glyphFace.Advance(c.Glyph) * size;
                }
                chars.Add(c);
            }
        }
        return chars;
    }

    /// <summary>
    /// Mutable, so a copy taken from the list does not write back; BreakLines sets X through
    /// references.
    /// </summary>
    private struct LayoutChar
    {
        public int Codepoint;
        public int Glyph;
        public FontFace Face;
        public float Size;
        public Color? Color;
        /// <summary>
        /// Index into the links list, or -1 for none.
        /// </summary>
        public int Link;
        /// <summary>
        /// Distance from the line's start, kerning included; valid only after BreakLines.
        /// </summary>
        public float X;
        public float Advance;
        /// <summary>
        /// Also true for newlines; white characters draw no glyph, take no kerning and are left out
        /// of line widths when trailing.
        /// </summary>
        public bool IsWhite;
        public bool IsNewline;
        public bool IsBreak;
        public int SourceIndex;
        public int SourceLength;
    }
}

/*
 * Splits measured characters into lines and supplies the widths and ellipsis sizes that the layout
 * pass needs. BreakLines has to run first, because it writes each character's X, counted from its
 * line's start, into the shared list, and the width and trimming helpers read those values. Line
 * ranges are half-open, and the newline or space that ended a line lies outside its range.
 */
namespace Lumbrook.Engine.UI.Typography;

public static partial class TextLayoutEngine
{
    private static List<(int Start, int End)> BreakLines(List<LayoutChar> chars, float width)
    {
        var lines = new List<(int, int)>();
        var lineStart = 0;
        var lastBreak = -1;
        var x = 0f;
        var i = 0;
        // The span gives references into the list, so X is stored in the structs themselves; the
        // list must not grow or shrink while it is in use.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(chars);
        while (i < span.Length)
        {
            ref var c = ref span[i];
            if (c.IsNewline)
            {
                c.X = x;
                lines.Add((lineStart, i));
                i++;
                lineStart = i;
                lastBreak = -1;
                x = 0;
                continue;
            }
            var kern = 0f;
            if (i > lineStart)
            {
                ref var p = ref span[i - 1];
                if (ReferenceEquals(p.Face, c.Face) && p.Size == c.Size && !p.IsWhite && !c.IsWhite)
                {
                    kern = c.Face.Kerning(p.Glyph, c.Glyph) * c.Size;
                }
            }
            // White characters never wrap and may hang past the edge. Requiring i > lineStart
            // leaves at least one character on a line, so a box narrower than a glyph cannot stall
            // the loop.
            if (!c.IsWhite && i > lineStart && x + kern + c.Advance > width + Epsilon)
            {
                int end;
                if (lastBreak >= lineStart)
                {
                    end = lastBreak;
                    // Rewinds to just after the space, and the moved word gets new X values. With
                    // advances of 10 and width 45, "ab cd" overflows at "d" (40 + 10), giving
                    // ranges (0,2) and (3,5).
                    i = lastBreak + 1;
                }
                else
                {
                    end = i;
                }
                lines.Add((lineStart, end));
                lineStart = i;
                lastBreak = -1;
                x = 0;
                continue;
            }
            c.X = x + kern;
            x += kern + c.Advance;
            if (c.IsBreak)
            {
                lastBreak = i;
            }
            i++;
        }
        // Runs even with nothing left, so empty text has one line and a final newline is followed
        // by an empty one.
        lines.Add((lineStart, span.Length));
        return lines;
    }

    private static float LineEnd(List<LayoutChar> chars, int start, int end) =>
        end > start ? chars[end - 1].X + chars[end - 1].Advance : 0;

    private static float LineWidth(List<LayoutChar> chars, int start, int end)
    {
        for (var i = end - 1; i >= start; i--)
        {
            if (!chars[i].IsWhite)
            {
                return chars[i].X + chars[i].Advance;
            }
        }
        return 0;
    }

    /// <summary>
    /// Drops characters until the last one is visible and leaves room for an ellipsis in its own
    /// face and size. Returns start when none qualifies.
    /// </summary>
    private static int TrimForEllipsis(List<LayoutChar> chars, int start, int end, float limit, Font font)
    {
        while (end > start)
        {
            var last = chars[end - 1];
            var ew = EllipsisAdvance(last.Face ?? font.Regular) * last.Size;
            if (!last.IsWhite && last.X + last.Advance + ew <= limit + Epsilon)
            {
                break;
            }
            end--;
        }
        return end;
    }

    private static float EllipsisWidth(List<LayoutChar> chars, int start, int end, Font font, float baseSize)
    {
        if (end > start)
        {
            var last = chars[end - 1];
            return EllipsisAdvance(last.Face) * last.Size;
        }
        return EllipsisAdvance(font.Regular) * baseSize;
    }

    private static float EllipsisAdvance(FontFace face)
    {
        var total = 0f;
        foreach (var (_, advance, _) in EllipsisGlyphs(face))
        {
            total += advance;
        }
        return total;
    }

    /// <summary>The glyphs of "…" (or "..." when the face lacks it): index, advance and offset per em.</summary>
    private static IEnumerable<(int Glyph, float Advance, float Offset)> EllipsisGlyphs(FontFace face)
    {
        if (face.HasGlyph(Ellipsis[0]))
        {
            var g = face.GlyphIndex(Ellipsis[0]);
            yield return (g, face.Advance(g), 0);
            yield break;
        }
        var dot = face.GlyphIndex('.');
        var a = face.Advance(dot);
        for (var k = 0; k < 3; k++)
        {
            // Offsets are per em, so the caller multiplies them by the font size.
            yield return (dot, a, a * k);
        }
    }
}

using System.Numerics;
using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.UI.Typography;

/// <summary>The result of laying out a text: lines, placed glyphs, links and the measured size, in canvas units.</summary>
public sealed class TextLayout
{
    internal TextLayout(List<TextLine> lines, List<PlacedGlyph> glyphs, List<string> links, List<(Rect Box, int Link)> linkBoxes,
        float width, float height, float fontSize, bool truncated)
    {
        Lines = lines;
        Glyphs = glyphs;
        Links = links;
        LinkBoxes = linkBoxes;
        Width = width;
        Height = height;
        FontSize = fontSize;
        IsTruncated = truncated;
    }

    public IReadOnlyList<TextLine> Lines { get; }

    public IReadOnlyList<PlacedGlyph> Glyphs { get; }

    /// <summary>The identifiers of the links, in order of appearance.</summary>
    public IReadOnlyList<string> Links { get; }

    /// <summary>The areas covered by links (one per link per line), relative to the text box.</summary>
    public IReadOnlyList<(Rect Box, int Link)> LinkBoxes { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    /// <summary>The height of all shown lines.</summary>
    public float Height { get; }

    /// <summary>The base font size used (after auto-sizing).</summary>
    public float FontSize { get; }

    /// <summary>True when lines or glyphs were left out to fit the box.</summary>
    public bool IsTruncated { get; }

    public int LineCount => Lines.Count;

    /// <summary>The shown characters in order, for carets and selections.</summary>
    public IReadOnlyList<LaidOutChar> Chars { get; init; } = [];

    /// <summary>Where a caret before the character at an index of the shown text stands: its x and its line.</summary>
    public (float X, int Line) CaretPosition(int index)
    {
        if (Chars.Count == 0)
        {
            return (Lines.Count > 0 ? Lines[0].X : 0, 0);
        }
        LaidOutChar? previous = null;
        foreach (var c in Chars)
        {
            if (c.Index == index)
            {
                return (c.X, c.Line);
            }
            if (c.Index > index)
            {
                return previous is { } p ? (p.X + p.Advance, p.Line) : (c.X, c.Line);
            }
            previous = c;
        }
        var last = Chars[^1];
        if (last.IsLineBreak && last.Line + 1 < Lines.Count)
        {
            return (Lines[last.Line + 1].X, last.Line + 1);
        }
        return (last.X + last.Advance, last.Line);
    }

    /// <summary>The caret index nearest to a point relative to the text box.</summary>
    public int IndexAt(Vector2 local)
    {
        if (Chars.Count == 0 || Lines.Count == 0)
        {
            return 0;
        }
        var line = Lines.Count - 1;
        for (var i = 0; i < Lines.Count; i++)
        {
            if (local.Y < Lines[i].Top + Lines[i].Height)
            {
                line = i;
                break;
            }
        }
        LaidOutChar? lastOnLine = null;
        foreach (var c in Chars)
        {
            if (c.Line != line)
            {
                if (c.Line > line)
                {
                    break;
                }
                continue;
            }
            if (c.IsLineBreak || local.X < c.X + c.Advance / 2)
            {
                return c.Index;
            }
            lastOnLine = c;
        }
        if (lastOnLine is { } l)
        {
            return l.Index + l.Length;
        }
        // An empty last line after a line break.
        var end = Chars[^1];
        return end.Index + end.Length;
    }

    /// <summary>The identifier of the link under a point relative to the text box, or null.</summary>
    public string? LinkAt(Vector2 local)
    {
        foreach (var (box, link) in LinkBoxes)
        {
            if (box.Contains(local))
            {
                return Links[link];
            }
        }
        return null;
    }
}

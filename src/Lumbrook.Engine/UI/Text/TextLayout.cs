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

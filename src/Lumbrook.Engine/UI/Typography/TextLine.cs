namespace Lumbrook.Engine.UI.Typography;

/// <summary>One laid-out line: its top, height and baseline, its left edge and width (trailing spaces excluded), and its glyphs' range.</summary>
public readonly record struct TextLine(float Top, float Height, float Baseline, float X, float Width, int FirstGlyph, int GlyphCount);

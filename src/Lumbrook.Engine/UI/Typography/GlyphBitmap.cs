namespace Lumbrook.Engine.UI.Typography;

/// <summary>A rasterised glyph: coverage bytes row by row, and the offset of its top-left corner from the pen on the baseline.</summary>
public readonly record struct GlyphBitmap(int Width, int Height, int OffsetX, int OffsetY, byte[] Coverage);

using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.UI.Typography;

/// <summary>
/// Where a rasterised glyph sits in an atlas page: the page, the source rectangle in its pixels, and the
/// offset of the glyph's top-left corner from the pen on the baseline (pixels at the raster size).
/// An empty glyph (a space) has no page.
/// </summary>
public readonly record struct AtlasGlyph(Picture? Page, Rect Source, float OffsetX, float OffsetY);

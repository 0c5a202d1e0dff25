using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.UI.Typography;

/// <summary>
/// A glyph placed by a layout: its face and index, the pen position on the baseline (canvas units, from
/// the top-left of the text box), its size, its explicit colour (null: the text's colour) and the index
/// of its link in <see cref="TextLayout.Links"/> (-1: none).
/// </summary>
public readonly record struct PlacedGlyph(FontFace Face, int Glyph, float X, float Baseline, float Size, Color? Color, int Link);

using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.UI.Typography;

/// <summary>
/// The style of a run of text: weight, slant, an explicit colour (null: the text's own colour), a size
/// (null: the text's font size) and the identifier of the link it belongs to (null: none).
/// </summary>
public readonly record struct TextStyle(bool Bold = false, bool Italic = false, Color? Color = null, float? Size = null, string? Link = null);

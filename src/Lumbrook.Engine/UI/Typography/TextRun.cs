namespace Lumbrook.Engine.UI.Typography;

/// <summary>A piece of text with one style.</summary>
public readonly record struct TextRun(string Text, TextStyle Style);

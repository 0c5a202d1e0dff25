namespace Lumbrook.Engine.UI.Typography;

/// <summary>
/// A character as placed on a line: its index and length in the shown (tag-free) text, its left edge
/// and advance from the text box's left, and its line. Line breaks and spaces are included; a space at
/// which a line was wrapped is not.
/// </summary>
public readonly record struct LaidOutChar(int Index, int Length, float X, float Advance, int Line, bool IsLineBreak = false);

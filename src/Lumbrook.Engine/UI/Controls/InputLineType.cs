namespace Lumbrook.Engine.UI;

/// <summary>Whether an input field holds one line or several.</summary>
public enum InputLineType
{
    /// <summary>One line; Enter submits.</summary>
    SingleLine,

    /// <summary>Several lines; Enter starts a new line.</summary>
    MultiLineNewline,
}

namespace ZandelPopupManager;

/// <summary>A tap-sequence gate button as its template sets it: the text on it and its name in the order line.</summary>
public sealed record OptionDisplayText(string buttonDisplayText, string instructionDisplayText);

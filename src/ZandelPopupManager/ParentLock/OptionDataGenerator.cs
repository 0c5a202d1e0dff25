namespace ZandelPopupManager;

/// <summary>Turns a gate template's button texts into answer data, numbered by position.</summary>
public static class OptionDataGenerator
{
    /// <summary>One <see cref="OptionData"/> per entry, in order, its id the entry's index.</summary>
    public static List<OptionData> GetGeneratedOptions(IReadOnlyList<OptionDisplayText> displayText)
    {
        ArgumentNullException.ThrowIfNull(displayText);
        var options = new List<OptionData>(displayText.Count);
        for (var i = 0; i < displayText.Count; i++)
        {
            options.Add(new OptionData(i, displayText[i].buttonDisplayText, displayText[i].instructionDisplayText));
        }
        return options;
    }
}

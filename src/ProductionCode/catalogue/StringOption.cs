namespace Lumbrook;

/// <summary>One translation of a localized text.</summary>
public class StringOption
{
    public LanguageData? Language;
    public string Translation = string.Empty;
}

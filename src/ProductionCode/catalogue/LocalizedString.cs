namespace Lumbrook;

/// <summary>A text of the screens in every language of the catalogue, looked up by language name.</summary>
public class LocalizedString
{
    public List<StringOption> Localizations = [];
}

using Lumbrook.Engine.Assets;

namespace Lumbrook;

/// <summary>One language of the catalogue: its name (also part of a book's identity), code and flag.</summary>
public class LanguageData
{
    public string LanguageName = string.Empty;

    /// <summary>The language's code; kept for families' reference, not read by the screens.</summary>
    public string LanguageCode = string.Empty;

    /// <summary>The flag shown in the language menu.</summary>
    public AssetReferencePicture? Flag;

    /// <inheritdoc />
    public override string ToString() => LanguageName;
}

using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>
/// Loads a screen's localized texts once, so messages chosen in code (an error line, a version format)
/// can be shown at once in the reader's language: <see cref="Localize"/> takes the English text and
/// gives its translation, or the English text itself until the texts have arrived.
/// </summary>
public class PreloadedStrings : Component
{
    private readonly List<AssetHandle<LocalizedString>> _handles = [];

    /// <summary>The catalogue addresses to load (set before the object wakes).</summary>
    public IReadOnlyList<string> Addresses { get; init; } = [];

    /// <summary>The language name texts are shown in (read at each call).</summary>
    public Func<string> Language { get; init; } = () => TextMeshLocalizedLanguage.CurrentLanguage;

    protected override void Awake()
    {
        if (AssetStore.Current is not { } store)
        {
            return;
        }
        foreach (var address in Addresses)
        {
            _handles.Add(store.LoadAssetAsync<LocalizedString>(address));
        }
    }

    /// <summary>The translation of <paramref name="english"/> into the current language.</summary>
    public string Localize(string english)
    {
        var language = Language();
        foreach (var handle in _handles)
        {
            if (handle.Result is not { } text)
            {
                continue;
            }
            if (text.Localizations.Any(o => o?.Language?.LanguageName == ChildProfile.FallbackLanguage && o.Translation == english))
            {
                return text.Localizations.FirstOrDefault(o => o?.Language?.LanguageName == language)?.Translation is { Length: > 0 } translated
                    ? translated
                    : english;
            }
        }
        return english;
    }

    protected override void OnDestroy()
    {
        foreach (var handle in _handles)
        {
            handle.Release();
        }
        _handles.Clear();
    }
}

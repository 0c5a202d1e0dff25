using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>
/// Loads a localized text of the catalogue by its address and hands it over once it has arrived (to the
/// text of its object, shown in the child's language, or to a receiver); releases it with the object.
/// </summary>
internal sealed class ReadingLocalizedText : Component
{
    private AssetHandle<LocalizedString>? _handle;

    /// <summary>The text's address in the catalogue, such as "Strings/Reading/Okay".</summary>
    public string Address { get; init; } = string.Empty;

    /// <summary>Receives the text once loaded; without one the object's text shows it.</summary>
    public Action<LocalizedString>? Receiver { get; init; }

    /// <summary>Makes <paramref name="label"/> show the localized text at <paramref name="address"/>.</summary>
    public static Text Show(Text label, string address)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Object.AddComponent<TextMeshLocalizedLanguage>();
        label.Object.AddComponent(new ReadingLocalizedText { Address = address });
        return label;
    }

    /// <summary>Loads the text at <paramref name="address"/> for <paramref name="receiver"/>, held by <paramref name="holder"/>.</summary>
    public static void Load(ScreenObject holder, string address, Action<LocalizedString> receiver)
    {
        ArgumentNullException.ThrowIfNull(holder);
        holder.AddComponent(new ReadingLocalizedText { Address = address, Receiver = receiver });
    }

    protected override void Awake()
    {
        if (AssetStore.Current is not { } store || string.IsNullOrEmpty(Address))
        {
            return;
        }
        _handle = store.LoadAssetAsync<LocalizedString>(Address);
        _handle.Completed += h =>
        {
            if (!IsAlive || h.Result is not { } text)
            {
                return;
            }
            if (Receiver is { } receiver)
            {
                receiver(text);
            }
            else
            {
                GetComponent<TextMeshLocalizedLanguage>()?.SetLocalizedString(text);
            }
        };
    }

    protected override void OnDestroy()
    {
        _handle?.Release();
        _handle = null;
    }
}

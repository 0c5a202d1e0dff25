using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>Loads one localized text of the catalogue by address for a receiver, and releases it with its object.</summary>
public sealed class LocalizedStringLoader : Component
{
    private AssetHandle<LocalizedString>? _handle;

    /// <summary>The text's address in the catalogue, such as "Strings/Summary/Read".</summary>
    public string Address { get; init; } = string.Empty;

    /// <summary>Receives the text once loaded.</summary>
    public Action<LocalizedString>? Receiver { get; init; }

    protected override void Awake()
    {
        if (AssetStore.Current is not { } store || string.IsNullOrEmpty(Address))
        {
            return;
        }
        _handle = store.LoadAssetAsync<LocalizedString>(Address);
        _handle.Completed += h =>
        {
            if (IsAlive && h.Result is { } text)
            {
                Receiver?.Invoke(text);
            }
        };
    }

    protected override void OnDestroy()
    {
        _handle?.Release();
        _handle = null;
    }
}

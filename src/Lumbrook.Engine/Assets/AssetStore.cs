namespace Lumbrook.Engine.Assets;

/// <summary>The addressable asset store (being filled in).</summary>
public sealed class AssetStore
{
    /// <summary>The store that references without a store of their own load from.</summary>
    public static AssetStore? Current { get; set; }

    /// <summary>True when the key (GUID or address) names an asset of a loaded catalogue.</summary>
    public bool Contains(string key) => !string.IsNullOrEmpty(key) && false;

    /// <summary>Starts loading the asset of that key.</summary>
    public AssetHandle<T> LoadAssetAsync<T>(string key) where T : class => AssetHandle<T>.FailedAt(this, key);
}

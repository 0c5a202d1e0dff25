namespace Lumbrook.Engine.Assets;

/// <summary>
/// A reference to one asset by its GUID, as records hold their pictures and clips. It tells whether
/// its key is usable, loads through the store, remembers its latest load and releases it. Every load
/// started through the reference is counted by the store; <see cref="ReleaseAsset"/> gives back all of
/// them that are still held, so a reference loaded twice never keeps its asset alive by mistake.
/// </summary>
public class AssetReference
{
    private readonly List<AssetHandle> _loads = [];

    /// <summary>An empty reference (its key is not valid).</summary>
    public AssetReference()
        : this(string.Empty)
    {
    }

    /// <summary>A reference to the asset with this key: its GUID, as records hold it, or its address.</summary>
    public AssetReference(string guid)
    {
        AssetGUID = guid ?? string.Empty;
    }

    /// <summary>The referenced asset's key: normally its GUID (32 lower-case hex digits); empty for none.</summary>
    public string AssetGUID { get; }

    /// <summary>The store the reference loads from; null means <see cref="AssetStore.Current"/>.</summary>
    public AssetStore? Store { get; set; }

    /// <summary>The latest load started through this reference, or null.</summary>
    public AssetHandle? OperationHandle { get; private set; }

    /// <summary>The asset of the latest load still held, once it has completed; otherwise null.</summary>
    public object? Asset
    {
        get
        {
            for (var i = _loads.Count - 1; i >= 0; i--)
            {
                if (!_loads[i].IsReleased)
                {
                    return _loads[i].Result;
                }
            }
            return null;
        }
    }

    /// <summary>The type of asset this reference accepts (object for an untyped reference).</summary>
    public virtual Type AssetType => typeof(object);

    private AssetStore? EffectiveStore => Store ?? AssetStore.Current;

    /// <summary>
    /// True when the key names an asset of the store; without a store, when it is a well-formed GUID.
    /// </summary>
    public bool RuntimeKeyIsValid()
    {
        if (string.IsNullOrEmpty(AssetGUID))
        {
            return false;
        }
        var store = EffectiveStore;
        return store is null ? AssetGuid.IsWellFormed(AssetGUID) : store.Contains(AssetGUID);
    }

    /// <summary>True while the reference holds a load that has not been released.</summary>
    public bool IsValid()
    {
        foreach (var h in _loads)
        {
            if (!h.IsReleased)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Starts loading the referenced asset as <typeparamref name="TObject"/> and remembers the load.</summary>
    public AssetHandle<TObject> LoadAssetAsync<TObject>() where TObject : class
    {
        var store = EffectiveStore;
        var handle = store is null
            ? AssetHandle<TObject>.FailedAt(null, AssetGUID)
            : store.LoadAssetAsync<TObject>(AssetGUID);
        _loads.RemoveAll(h => h.IsReleased);
        _loads.Add(handle);
        OperationHandle = handle;
        return handle;
    }

    /// <summary>Releases every load of this reference that is still held.</summary>
    public void ReleaseAsset()
    {
        foreach (var h in _loads.ToArray())
        {
            h.Release();
        }
        _loads.Clear();
    }

    /// <inheritdoc />
    public override string ToString() => string.IsNullOrEmpty(AssetGUID) ? "[no asset]" : $"[{AssetGUID}]";
}

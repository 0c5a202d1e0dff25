namespace Lumbrook.Engine.Assets;

/// <summary>An <see cref="AssetReference"/> typed to assets of type <typeparamref name="TObject"/>.</summary>
public class AssetReferenceT<TObject> : AssetReference where TObject : class
{
    public AssetReferenceT()
    {
    }

    public AssetReferenceT(string guid)
        : base(guid)
    {
    }

    /// <inheritdoc />
    public override Type AssetType => typeof(TObject);

    /// <summary>The loaded asset of the latest load, typed; null while loading or when released.</summary>
    public new TObject? Asset => base.Asset as TObject;

    /// <summary>Starts loading the referenced asset.</summary>
    public AssetHandle<TObject> LoadAssetAsync() => LoadAssetAsync<TObject>();
}

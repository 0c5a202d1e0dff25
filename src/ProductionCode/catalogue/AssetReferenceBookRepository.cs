/*
 * Binds the generic asset reference to BaseBookRepository; the keyed constructor only passes its
 * key to the base.
 */
using Lumbrook.Engine.Assets;

namespace Lumbrook;

/// <summary>A reference to a repository asset.</summary>
public sealed class AssetReferenceBookRepository : AssetReferenceT<BaseBookRepository>
{
    public AssetReferenceBookRepository()
    {
    }

    public AssetReferenceBookRepository(string key)
        : base(key)
    {
    }
}

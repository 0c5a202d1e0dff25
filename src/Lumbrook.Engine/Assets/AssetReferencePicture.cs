using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.Assets;

/// <summary>A reference to a picture asset (PNG or JPEG, catalogue type "Texture").</summary>
public sealed class AssetReferencePicture : AssetReferenceT<Picture>
{
    public AssetReferencePicture()
    {
    }

    public AssetReferencePicture(string guid)
        : base(guid)
    {
    }
}

using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>Fills one image element with a picture by reference and releases it when destroyed.</summary>
public class AddressableImageLoaderBasic : Component
{
    /// <summary>The reference last loaded, or null.</summary>
    public AssetReferencePicture? sprite;

    /// <summary>The image element to fill.</summary>
    public Image? backgroundImageHolder;

    /// <summary>Loads the picture into the holder, keeping its aspect ratio.</summary>
    public void LoadBackground(AssetReferencePicture? spriteToLoad)
    {
        if (spriteToLoad is null)
        {
            return;
        }
        sprite = spriteToLoad;
        spriteToLoad.LoadAssetAsync().Completed += h =>
        {
            if (backgroundImageHolder is not { IsAlive: true } holder || !IsAlive || h.Result is null)
            {
                return;
            }
            holder.PreserveAspect = true;
            holder.Sprite = AddressableImageLoader.ToSprite(h.Result);
        };
    }

    protected override void OnDestroy()
    {
        if (sprite is null)
        {
            return;
        }
        if (backgroundImageHolder is { IsAlive: true } holder)
        {
            holder.Sprite = null;
        }
        sprite.ReleaseAsset();
    }
}

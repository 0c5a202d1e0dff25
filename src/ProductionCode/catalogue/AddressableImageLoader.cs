using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.UI;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// Loads pictures from the asset store into image elements and releases them again. Whoever loads a
/// picture keeps the binding and releases it when its element goes away.
/// </summary>
public static class AddressableImageLoader
{
    /// <summary>A notification without arguments.</summary>
    public delegate void Callback();

    /// <summary>
    /// Loads every picture of <paramref name="toLoad"/> into its image and calls <paramref name="loaded"/>
    /// once all have arrived. When any reference has no usable key nothing is loaded and
    /// <paramref name="loaded"/> is never called.
    /// </summary>
    public static void LoadSpritesIntoImages(IReadOnlyCollection<KeyValuePair<AssetReferencePicture, Image>> toLoad, List<SpriteRefImageBinding> loadInfo, Callback? loaded)
    {
        ArgumentNullException.ThrowIfNull(toLoad);
        foreach (var pair in toLoad)
        {
            if (pair.Key is null || !pair.Key.RuntimeKeyIsValid())
            {
                ZandelDebug.OutputWarningLog($"A picture reference {pair.Key?.ToString() ?? "[none]"} is not in the catalogue; its pictures are not loaded.");
                return;
            }
        }
        var remaining = toLoad.Count;
        if (remaining == 0)
        {
            loaded?.Invoke();
            return;
        }
        foreach (var pair in toLoad)
        {
            LoadSpriteAddressably(pair.Key, pair.Value, loadInfo, () =>
            {
                remaining--;
                if (remaining == 0)
                {
                    loaded?.Invoke();
                }
            });
        }
    }

    /// <summary>Loads one picture by reference into an image (see <see cref="LoadSpriteAddressably"/>).</summary>
    public static void LoadSpriteIntoImage(AssetReferencePicture? spriteToLoad, Image image, List<SpriteRefImageBinding> loadInfo, Callback? callback) =>
        LoadSpriteAddressably(spriteToLoad, image, loadInfo, callback);

    /// <summary>
    /// Loads one picture through its reference. On arrival, when the image still exists, the binding is
    /// added to <paramref name="loadInfo"/>, the picture put in, the image enabled and
    /// <paramref name="callback"/> called; when the image is gone the load is released at once.
    /// A reference without a usable key loads nothing and calls nothing.
    /// </summary>
    public static void LoadSpriteAddressably(AssetReferencePicture? spriteToLoad, Image image, List<SpriteRefImageBinding> loadInfo, Callback? callback)
    {
        if (spriteToLoad is null || !spriteToLoad.RuntimeKeyIsValid())
        {
            return;
        }
        var handle = spriteToLoad.LoadAssetAsync();
        handle.Completed += h =>
        {
            if (image is null || !image.IsAlive)
            {
                h.Release();
                return;
            }
            loadInfo?.Add(new SpriteRefImageBinding(h, image));
            Show(image, h.Result);
            callback?.Invoke();
        };
    }

    /// <summary>
    /// Loads one picture by key (GUID or address) into an image; the binding is given at once so the
    /// caller can release it whenever its element goes away.
    /// </summary>
    public static void LoadSpriteAdressablyIntoImage(string IconReferance, Image image, out SpriteRefImageBinding binding, Callback? callback)
    {
        var store = AssetStore.Current;
        if (store is null)
        {
            ZandelDebug.OutputErrorLog($"No asset store to load '{IconReferance}' from.");
            binding = new SpriteRefImageBinding(null, image);
            return;
        }
        var handle = store.LoadAssetAsync<Picture>(IconReferance);
        binding = new SpriteRefImageBinding(handle, image);
        handle.Completed += h =>
        {
            if (image is null || !image.IsAlive)
            {
                return;
            }
            Show(image, h.Result);
            callback?.Invoke();
        };
    }

    // A picture that could not be loaded (already reported by the store) leaves the image as it was,
    // rather than showing an empty box; the load still counts as arrived.
    private static void Show(Image image, Picture? picture)
    {
        if (picture is null)
        {
            return;
        }
        image.Sprite = ToSprite(picture);
        image.Enabled = true;
    }

    /// <summary>A sprite showing the whole picture, or null for none.</summary>
    public static Sprite? ToSprite(Picture? picture) => picture is null ? null : new Sprite(picture);

    /// <summary>Releases one binding's load.</summary>
    public static void ReleaseSprite(SpriteRefImageBinding loadedSprite) => loadedSprite.OperationHandle?.Release();

    /// <summary>Clears each binding's image (when it still exists), releases its load, and empties the list.</summary>
    public static void ReleaseSprites(List<SpriteRefImageBinding> loadInfo)
    {
        if (loadInfo is null)
        {
            return;
        }
        foreach (var binding in loadInfo)
        {
            if (binding.Image is { IsAlive: true } image)
            {
                image.Sprite = null;
            }
            binding.OperationHandle?.Release();
        }
        loadInfo.Clear();
    }

    /// <summary>Releases the loads held by each usable reference, and empties the list.</summary>
    public static void ReleaseSprites(List<AssetReferencePicture> loadedSprites)
    {
        if (loadedSprites is null)
        {
            return;
        }
        foreach (var reference in loadedSprites)
        {
            if (reference is not null && reference.RuntimeKeyIsValid())
            {
                reference.ReleaseAsset();
            }
        }
        loadedSprites.Clear();
    }
}

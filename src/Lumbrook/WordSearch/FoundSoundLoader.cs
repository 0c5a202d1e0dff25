/*
 * Awake starts loading the clip, its completion callback hands it to the generator, and OnDestroy
 * releases the handle.
 */
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Objects;

namespace Lumbrook.App.WordSearch;

/// <summary>Loads the found-word sound of the catalogue for the generator and releases it with the scene.</summary>
internal sealed class FoundSoundLoader : Component
{
    public const string Address = "Sounds/WordFound";

    private AssetHandle<AudioClip>? _handle;

    public WordSearchGenerator? Generator { get; init; }

    protected override void Awake()
    {
        // When the store cannot locate the address no load starts, so FoundClip is left untouched
        // and _handle stays null.
        if (AssetStore.Current is not { } store || store.Locate(Address) is null)
        {
            return;
        }
        _handle = store.LoadAssetAsync<AudioClip>(Address);
        _handle.Completed += h =>
        {
            // The load may complete after either component is gone, so both are checked first.
            if (IsAlive && Generator is { IsAlive: true } g)
            {
                g.FoundClip = h.Result;
            }
        };
    }

    protected override void OnDestroy()
    {
        _handle?.Release();
        _handle = null;
    }
}

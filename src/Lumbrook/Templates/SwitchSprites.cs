/*
 * Awake starts both loads, Arrived turns each result into a sprite on the switch, and OnDestroy
 * releases both handles.
 */
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.App.Templates;

/// <summary>Loads the play and pause pictures of a sprite-swap switch from the catalogue, and releases them with it.</summary>
internal sealed class SwitchSprites : Component
{
    private AssetHandle<Picture>? _play;
    private AssetHandle<Picture>? _pause;

    public SpriteSwapToggleSwitch? Switch { get; init; }

    public string PlayAddress { get; init; } = string.Empty;

    public string PauseAddress { get; init; } = string.Empty;

    protected override void Awake()
    {
        // Without a store or a switch nothing is loaded, so both handles stay null and OnDestroy
        // releases nothing.
        if (AssetStore.Current is not { } store || Switch is null)
        {
            return;
        }
        _play = store.LoadAssetAsync<Picture>(PlayAddress);
        _pause = store.LoadAssetAsync<Picture>(PauseAddress);
        _play.Completed += h => Arrived(h, pause: false);
        _pause.Completed += h => Arrived(h, pause: true);
    }

    protected override void OnDestroy()
    {
        _play?.Release();
        _pause?.Release();
    }

    private void Arrived(AssetHandle<Picture> handle, bool pause)
    {
        // A load can complete after this component or the switch is gone; its result is then
        // ignored.
        if (!IsAlive || Switch is not { IsAlive: true } toggle)
        {
            return;
        }
        var sprite = AddressableImageLoader.ToSprite(handle.Result);
        if (pause)
        {
            toggle.pauseSprite = sprite;
        }
        else
        {
            toggle.playSprite = sprite;
        }
        // The two loads complete independently, so each arrival sets the sprite again from the
        // switch's current state.
        toggle.SetSprite(toggle.isToggleOn);
    }
}

/*
 * Awake starts one load per address, each completion hands its clip to the matching slot of the
 * game controller, and the handles stay held until OnDestroy releases them together.
 */
using JigsawEngine;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>Loads the jigsaw's sounds from the catalogue into the game controller, and releases them with the scene.</summary>
public class JigsawSounds : Component
{
    public GameController? GameController;
    public string GrabAddress = "Sounds/JigsawGrab";
    public string DropAddress = "Sounds/JigsawDrop";
    public string AssembleAddress = "Sounds/JigsawAssemble";
    public string WinAddress = "Sounds/JigsawWin";

    private readonly List<AssetHandle> _handles = [];

    /// <inheritdoc />
    protected override void Awake()
    {
        // GameController must be assigned before Awake runs: Load returns early without it, and
        // nothing here retries.
        Load(GrabAddress, c => GameController!.soundGrab = c);
        Load(DropAddress, c => GameController!.soundDrop = c);
        Load(AssembleAddress, c => GameController!.soundAssemble = c);
        Load(WinAddress, c => GameController!.musicWin = c);
    }

    private void Load(string address, Action<AudioClip> set)
    {
        if (GameController is null || AssetStore.Current is not { } store || !store.Contains(address))
        {
            return;
        }
        var handle = store.LoadAssetAsync<AudioClip>(address);
        // Recorded before completion, so OnDestroy also releases loads that are unfinished or gave
        // no clip.
        _handles.Add(handle);
        handle.Completed += h =>
        {
            // Loading may finish after this component is destroyed; the clip is then ignored. A
            // null result leaves the slot as it was.
            if (IsAlive && h.Result is { } clip)
            {
                set(clip);
            }
        };
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        foreach (var h in _handles)
        {
            h.Release();
        }
        _handles.Clear();
    }
}

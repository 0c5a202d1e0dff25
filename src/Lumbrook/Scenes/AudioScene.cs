using Lumbrook.App.Templates;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Scenes;
using ZandelDeviceVolumeChecker;

namespace Lumbrook.App.Scenes;

/// <summary>
/// The narration scene "AudioScene", loaded beside "Book" when a book is listened to: the narration
/// player, its controls (volume, auto-play, play/pause), the narration progress bar (placed by
/// <see cref="AudioSceneLayout"/>, never over a page) and the turn-the-sound-up notice. Keys: Space plays or pauses, A turns auto-play on or off, - and + set the
/// application's volume.
/// </summary>
internal static class AudioScene
{
    public const string Name = ReadingSceneNames.AudioScene;

    /// <summary>The end-of-page sound's address in the catalogue.</summary>
    public const string PageEndSound = "Sounds/PageEnd";

    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>The design; with <paramref name="standInVolume"/> the volume is read from a stand-in service set to it (tests).</summary>
    public static void Build(Scene scene, float? standInVolume)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var ui = new Engine.UI.UiBuilder(scene) { TextColor = Theme.Ink };
        // Above the reading scene's canvas, below popups; only the controls take clicks.
        var canvas = ui.Canvas("AudioCanvas", Theme.ReferenceLandscape, 0.5f, Theme.ScreenLayer + 10);
        var controls = NarrationControlsTemplate.Build(canvas);
        var bar = ReadingProgressBarTemplate.Build(canvas, new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(0.5f, 0));
        bar.Object.Name = "NarrationProgressBar";
        canvas.AddComponent(new AudioSceneLayout { ProgressBar = bar.Object, Controls = controls.Row });

        var panel = controls.Row.AddComponent(new AudioSceneControlsPanelInput
        {
            autoPlayAnimatedToggle = controls.AutoPlay,
            playPauseToggleSwitch = controls.PlayPause,
        });
        canvas.AddComponent(new NarrationKeyboardControls { Controls = panel });

        var holder = scene.CreateObject("PerPageAudioController");
        var player = holder.AddComponent<AudioSource>();
        var narration = holder.AddComponent(new PerPageAudioController
        {
            progressBar = bar,
            audioInput = panel,
            player = player,
            pingSound = AssetStore.Current?.Locate(PageEndSound) is { } ping ? new AssetReferenceAudioClip(ping.Guid) : null,
        });

        if (Narration.NarrationBenchProbe.IsActive)
        {
            holder.AddComponent<Narration.NarrationBenchProbe>();
        }

        var volume = scene.CreateObject("DeviceVolumeChecker");
        if (standInVolume is { } level)
        {
            volume.AddComponent(new EditorMockNativeVolumeService { volume = level });
        }
        volume.AddComponent<DeviceVolumeChecker>();
        var notifier = volume.AddComponent<DeviceMutedNotifier>();
        volume.AddComponent(new DeviceMutedNotificationDisplay
        {
            notifier = notifier,
            deviceMutedPopUp = DeviceMutedPopupTemplate.Create(),
            audioController = narration,
        });
    }
}

using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>
/// The narration controls: turns the auto-play and play/pause switches' changes into the events the
/// narration player listens to, and lets the player drive the switches back. A reset of the play/pause
/// switch is told only through <see cref="OnResetPlayPause"/>, never as a play or pause.
/// </summary>
public class AudioSceneControlsPanelInput : Component
{
    public ToggleSwitch? autoPlayAnimatedToggle;
    public ToggleSwitch? playPauseToggleSwitch;

    public event Action<bool>? OnToggleAutoPlay;
    public event Action<bool>? OnTogglePlayPause;
    public event Action<bool>? OnResetPlayPause;

    /// <summary>Clicks the auto-play switch in code.</summary>
    public void ToggleAutoPlay() => autoPlayAnimatedToggle?.OnPointerClick(null);

    /// <summary>Clicks the play/pause switch in code.</summary>
    public void TogglePlayPause() => playPauseToggleSwitch?.OnPointerClick(null);

    /// <summary>Puts the play/pause switch back to its default state.</summary>
    public void ResetPlayPause() => playPauseToggleSwitch?.ResetToDefaultValue();

    /// <summary>Shows or hides the play/pause switch.</summary>
    public void activateDeactivatePlayPauseButton(bool value)
    {
        if (playPauseToggleSwitch is { IsAlive: true } toggle)
        {
            toggle.Object.SetActive(value);
        }
    }

    protected override void Start()
    {
        if (autoPlayAnimatedToggle is not null)
        {
            autoPlayAnimatedToggle.toggleStateChanged -= HandleToggleAutoPlay;
            autoPlayAnimatedToggle.toggleStateChanged += HandleToggleAutoPlay;
        }
        if (playPauseToggleSwitch is not null)
        {
            playPauseToggleSwitch.toggleStateChanged -= HandleTogglePlayPause;
            playPauseToggleSwitch.toggleStateChanged += HandleTogglePlayPause;
            playPauseToggleSwitch.toggleStateResetToDefault -= HandleResetPlayPause;
            playPauseToggleSwitch.toggleStateResetToDefault += HandleResetPlayPause;
        }
    }

    protected override void OnDestroy()
    {
        if (autoPlayAnimatedToggle is not null)
        {
            autoPlayAnimatedToggle.toggleStateChanged -= HandleToggleAutoPlay;
        }
        if (playPauseToggleSwitch is not null)
        {
            playPauseToggleSwitch.toggleStateChanged -= HandleTogglePlayPause;
            playPauseToggleSwitch.toggleStateResetToDefault -= HandleResetPlayPause;
        }
    }

    private void HandleToggleAutoPlay(bool v) => OnToggleAutoPlay?.Invoke(v);

    private void HandleTogglePlayPause(bool v) => OnTogglePlayPause?.Invoke(v);

    private void HandleResetPlayPause(bool v) => OnResetPlayPause?.Invoke(v);
}

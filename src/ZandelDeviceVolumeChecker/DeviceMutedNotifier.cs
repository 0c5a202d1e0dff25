/*
 * Runs a two-state machine over the reported volumes, so that a run of low readings raises one
 * mute event instead of one per change. Awake finds the checker, OnEnable and OnDisable attach and
 * detach the handler, and each reported volume then either flips the state and raises events or is
 * ignored. Changes reported while the component is disabled are missed, and the state stays as it
 * was.
 */
using Lumbrook.Engine.Objects;

namespace ZandelDeviceVolumeChecker;

/// <summary>
/// Turns volume changes into mute and unmute notifications: a volume at or below
/// <see cref="lowVolumeThreshold"/> counts as muted. Needs a volume checker on its own object.
/// </summary>
public class DeviceMutedNotifier : Component, IDeviceMutedNotifier
{
    public enum NotificationState
    {
        WaitingForMute = 0,
        WaitingForUnmute = 1,
    }

    /// <summary>A volume at or below this counts as muted.</summary>
    public float lowVolumeThreshold = 0.05f;

    private NotificationState _currentState = NotificationState.WaitingForMute;
    private IDeviceVolumeChecker? _deviceVolumeChecker;

    public event Action? OnDeviceMute;

    public event Action? OnDeviceUnmute;

    public event Action? OnNotificationDismissed;

    public NotificationState CurrentState => _currentState;

    /// <summary>
    /// Re-arms without looking at the volume: after a dismissal at 0.03, a reported change to 0.01
    /// raises OnDeviceMute again.
    /// </summary>
    public void DismissNotification()
    {
        _currentState = NotificationState.WaitingForMute;
        OnNotificationDismissed?.Invoke();
    }

    protected override void Awake()
    {
        _deviceVolumeChecker = GetComponent<IDeviceVolumeChecker>()
            ?? throw new InvalidOperationException($"Missing component: {nameof(DeviceMutedNotifier)} on {Name} needs an {nameof(IDeviceVolumeChecker)} on the same object.");
    }

    protected override void OnEnable()
    {
        if (_deviceVolumeChecker is null)
        {
            return;
        }
        // Removing first keeps a single subscription, so one change is not handled twice.
        _deviceVolumeChecker.OnAudioVolumeChanged -= HandleVolumeChanged;
        _deviceVolumeChecker.OnAudioVolumeChanged += HandleVolumeChanged;
    }

    protected override void OnDisable()
    {
        if (_deviceVolumeChecker is not null)
        {
            _deviceVolumeChecker.OnAudioVolumeChanged -= HandleVolumeChanged;
        }
    }

    private bool IsMuted(float v) => Math.Abs(v) <= lowVolumeThreshold;

    private void HandleVolumeChanged(float v)
    {
        switch (_currentState)
        {
            case NotificationState.WaitingForMute:
                if (IsMuted(v))
                {
                    // Set before the event is raised, so a listener that calls DismissNotification
                    // from it keeps its reset.
                    _currentState = NotificationState.WaitingForUnmute;
                    OnDeviceMute?.Invoke();
                }
                break;
            case NotificationState.WaitingForUnmute:
                if (!IsMuted(v))
                {
                    _currentState = NotificationState.WaitingForMute;
                    // A rise from 0.03 to 0.2 raises the dismissal first, then the unmute.
                    OnNotificationDismissed?.Invoke();
                    OnDeviceUnmute?.Invoke();
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(v), _currentState, "Unknown notification state.");
        }
    }
}

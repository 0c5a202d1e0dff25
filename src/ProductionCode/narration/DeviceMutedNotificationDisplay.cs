/*
 * Listens to a DeviceMutedNotifier while enabled and turns its mute, dismiss and unmute events
 * into calls on the page audio controller and the popup manager. The mute handler records whether
 * narration was already paused, pauses it if not, and queues the notice; the other two handlers
 * read that record to decide whether to start narration again. The notice's button and its other
 * ways of closing both go through the notifier, so narration is resumed in the notifier's event
 * handlers and not in the popup's callback.
 */
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelDeviceVolumeChecker;
using ZandelPopupManager;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// Pauses the narration and shows the turn-the-sound-up notice when the output is muted; when the sound
/// comes back, or the notice is closed, narration goes on if it was playing before the notice.
/// </summary>
public class DeviceMutedNotificationDisplay : Component
{
    public const string PausedMessage = "Narration paused: the sound output is muted";
    public const string ResumedMessage = "Sound is back: narration goes on";

    public DeviceMutedNotifier? notifier;
    public Template<DeviceMutedPopUp>? deviceMutedPopUp;
    public PerPageAudioController? audioController;

    private DeviceMutedPopUp? _displayedNotification;
    /// <summary>
    /// Starts as true so that a dismissal or unmute arriving before any handled mute does not start
    /// narration.
    /// </summary>
    private bool isPausedOnNotification = true;

    /// <summary>The notice now queued or shown, or null.</summary>
    public DeviceMutedPopUp? DisplayedNotification => _displayedNotification is { IsAlive: true } p ? p : null;

    protected override void OnEnable()
    {
        if (notifier is null)
        {
            return;
        }
        // Removing before adding keeps a single subscription per event, even if this runs twice
        // with no OnDisable between.
        notifier.OnDeviceMute -= HandleDeviceMuted;
        notifier.OnDeviceMute += HandleDeviceMuted;
        notifier.OnNotificationDismissed -= DeviceMutedPopUpClosed;
        notifier.OnNotificationDismissed += DeviceMutedPopUpClosed;
        notifier.OnDeviceUnmute -= HandleDeviceUnmuted;
        notifier.OnDeviceUnmute += HandleDeviceUnmuted;
    }

    protected override void OnDisable()
    {
        if (notifier is null)
        {
            return;
        }
        notifier.OnDeviceMute -= HandleDeviceMuted;
        notifier.OnNotificationDismissed -= DeviceMutedPopUpClosed;
        notifier.OnDeviceUnmute -= HandleDeviceUnmuted;
    }

    private void HandleDeviceMuted()
    {
        if (audioController is null)
        {
            return;
        }
        // Read before the pause below; read after it, a narration that had been playing could pass
        // for one the listener had paused, and would not be resumed.
        isPausedOnNotification = audioController.IsPaused;
        if (!isPausedOnNotification)
        {
            audioController.PlayPauseAudio(false);
        }
        audioController.deviceMutedNotificationActive = true;
        ZandelDebug.OutputDebugLog(PausedMessage);
        // Without a template or a popup manager narration still stays paused, only without a
        // notice; the unmute event can resume it.
        if (deviceMutedPopUp is null || PopUpManager.Instance is not { } popups)
        {
            return;
        }
        var popUp = popups.Queue(deviceMutedPopUp);
        _displayedNotification = popUp;
        if (popUp.GetComponentInChildren<Button>(includeInactive: true) is { } button && notifier is not null)
        {
            button.OnClick.RemoveListener(notifier.DismissNotification);
            button.OnClick.AddListener(notifier.DismissNotification);
        }
        // Closed another way (Escape), the notice counts as dismissed like its button.
        popUp.PopUpClosed += () =>
        {
            // A close counts as a dismissal only while this popup is the current notice and the
            // notifier still waits for the sound, so a late close of an older notice changes
            // nothing.
            if (ReferenceEquals(_displayedNotification, popUp) && notifier?.CurrentState == DeviceMutedNotifier.NotificationState.WaitingForUnmute)
            {
                notifier.DismissNotification();
            }
        };
    }

    private void DeviceMutedPopUpClosed()
    {
        if (audioController is null)
        {
            return;
        }
        if (!isPausedOnNotification)
        {
            audioController.PlayPauseAudio(true);
        }
        audioController.deviceMutedNotificationActive = false;
    }

    private void HandleDeviceUnmuted()
    {
        if (audioController is not null)
        {
            if (!isPausedOnNotification)
            {
                audioController.PlayPauseAudio(true);
            }
            audioController.deviceMutedNotificationActive = false;
        }
        ZandelDebug.OutputDebugLog(ResumedMessage);
        if (_displayedNotification is { IsAlive: true } shown && PopUpManager.Instance is { } popups)
        {
            // Asked before Close, because closing can change the list and hide whether the notice
            // was open or only queued.
            var wasOpen = popups.PopUps.Contains(shown);
            popups.Close(shown);
            // A notice still waiting behind another popup would otherwise be shown later.
            if (!wasOpen)
            {
                shown.Object.Destroy();
            }
        }
        _displayedNotification = null;
    }
}

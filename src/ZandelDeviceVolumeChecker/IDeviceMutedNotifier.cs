namespace ZandelDeviceVolumeChecker;

/// <summary>Tells when the output becomes too quiet to hear and when it comes back.</summary>
public interface IDeviceMutedNotifier
{
    event Action? OnDeviceMute;

    event Action? OnDeviceUnmute;

    /// <summary>The child closed the notice: listen for the next mute again.</summary>
    void DismissNotification();
}

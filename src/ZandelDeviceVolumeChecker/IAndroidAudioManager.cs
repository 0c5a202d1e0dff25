namespace ZandelDeviceVolumeChecker;

/// <summary>
/// The phone's audio manager as reached through the engine's bridge to the platform; the phone build
/// supplies it (see <see cref="AndroidNativeVolumeService.Bridge"/>).
/// </summary>
public interface IAndroidAudioManager
{
    /// <summary>The platform's music stream constant.</summary>
    int StreamMusic { get; }

    int GetStreamVolume(int stream);

    int GetStreamMaxVolume(int stream);

    void SetStreamVolume(int stream, int index, int flags);
}

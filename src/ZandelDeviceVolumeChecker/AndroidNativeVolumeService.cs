using System.Runtime.Versioning;

namespace ZandelDeviceVolumeChecker;

/// <summary>
/// The phone's media volume: the music stream's volume over its maximum, read from the platform on
/// every reading. Only ever created on the phone; the desktop uses <see cref="DesktopNativeVolumeService"/>.
/// </summary>
[SupportedOSPlatform("android")]
public sealed class AndroidNativeVolumeService : INativeVolumeService
{
    public static int STREAMMUSIC;
    public static int FLAGSHOWUI = 1;
    private static IAndroidAudioManager? audioManager;

    /// <summary>Connects to the platform's audio manager (activity, application context, audio service); set by the phone build.</summary>
    public static Func<IAndroidAudioManager>? Bridge { get; set; }

    private static IAndroidAudioManager deviceAudio
    {
        get
        {
            if (audioManager is null)
            {
                audioManager = (Bridge ?? throw new PlatformNotSupportedException("No bridge to the platform's audio manager."))();
                STREAMMUSIC = audioManager.StreamMusic;
            }
            return audioManager;
        }
    }

    public static int GetDeviceMaxVolume() => deviceAudio.GetStreamMaxVolume(STREAMMUSIC);

    /// <summary>The volume fraction; a maximum of 0 reads as muted.</summary>
    public float GetSystemVolume()
    {
        var current = deviceAudio.GetStreamVolume(STREAMMUSIC);
        var max = GetDeviceMaxVolume();
        return max <= 0 ? 0f : current / (float)max;
    }

    /// <summary>Sets the volume and shows the platform's volume panel.</summary>
    public static void SetSystemVolume(float volumeValue) =>
        deviceAudio.SetStreamVolume(STREAMMUSIC, (int)(GetDeviceMaxVolume() * volumeValue), FLAGSHOWUI);
}


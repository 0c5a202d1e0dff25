namespace ZandelDeviceVolumeChecker;

/// <summary>
/// The desktop's volume as the child hears it: the sound server's output volume (0 when muted) times
/// the application's own volume. Without a reachable sound server, the application's volume alone.
/// </summary>
public sealed class DesktopNativeVolumeService(Func<float> applicationVolume, Func<float?> systemVolume) : INativeVolumeService
{
    /// <summary>Over the sound server of this desktop.</summary>
    public DesktopNativeVolumeService(Func<float> applicationVolume)
        : this(applicationVolume, () => SoundServerVolume.Shared.Level)
    {
    }

    public float GetSystemVolume() => Math.Clamp((systemVolume() ?? 1f) * applicationVolume(), 0f, 1f);
}

namespace ZandelDeviceVolumeChecker;

/// <summary>Turns volume readings into change notifications.</summary>
public interface IDeviceVolumeChecker
{
    /// <summary>Raised with the new volume whenever it moved by at least the smallest reported step.</summary>
    event Action<float>? OnAudioVolumeChanged;

    /// <summary>The last reported volume (-1 before the first reading).</summary>
    float CurrentVolume { get; }
}

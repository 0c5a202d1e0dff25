namespace ZandelDeviceVolumeChecker;

/// <summary>Reads the output volume the child hears, as a fraction of its maximum.</summary>
public interface INativeVolumeService
{
    /// <summary>The volume, 0 (silent) to 1 (full).</summary>
    float GetSystemVolume();
}

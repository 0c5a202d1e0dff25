using Lumbrook.Engine.Objects;

namespace ZandelDeviceVolumeChecker;

/// <summary>
/// A stand-in volume service set in the scene: placed on the checker's object, it is used instead of
/// the real one (development runs and tests).
/// </summary>
public class EditorMockNativeVolumeService : Component, INativeVolumeService
{
    public float volume = 1f;

    public float GetSystemVolume() => Math.Clamp(volume, 0f, 1f);
}

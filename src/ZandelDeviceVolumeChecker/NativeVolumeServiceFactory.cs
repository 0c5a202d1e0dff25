using Lumbrook.Engine.Objects;

namespace ZandelDeviceVolumeChecker;

/// <summary>Chooses the volume service for the platform the application runs on.</summary>
public static class NativeVolumeServiceFactory
{
    /// <summary>
    /// A stand-in service placed on <paramref name="parentObject"/> wins; on the phone, its audio manager;
    /// on the desktop, the sound server's volume times the application's volume.
    /// </summary>
    public static INativeVolumeService GetNativeVolumeService(ScreenObject parentObject)
    {
        ArgumentNullException.ThrowIfNull(parentObject);
        if (parentObject.GetComponent<EditorMockNativeVolumeService>() is { } mock)
        {
            return mock;
        }
        if (OperatingSystem.IsAndroid())
        {
            return new AndroidNativeVolumeService();
        }
        var engine = parentObject.Engine;
        return new DesktopNativeVolumeService(() => ApplicationVolume.Get(engine));
    }
}

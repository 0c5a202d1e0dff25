using Lumbrook.Engine.Platform;
using ZandelScreenOrientationManager;

namespace Lumbrook;

/// <summary>The orientation the reading scene lays its spreads out for.</summary>
public static class ReadingOrientation
{
    /// <summary>
    /// The orientation manager's recorded orientation, which its change announcements follow; the
    /// window's own shape while the manager has recorded none yet (or there is no manager).
    /// </summary>
    public static ScreenOrientation Current(Engine.Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var recorded = ScreenOrientationManager.Instance?.Orientation ?? ScreenOrientation.Unknown;
        return recorded is ScreenOrientation.Unknown or ScreenOrientation.AutoRotation ? engine.Screen.Orientation : recorded;
    }

    /// <summary>True for the two landscape values.</summary>
    public static bool IsLandscape(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
}

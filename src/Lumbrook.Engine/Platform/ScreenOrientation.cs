namespace Lumbrook.Engine.Platform;

/// <summary>Orientation of the screen. On the desktop the window's shape decides it.</summary>
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}

namespace Lumbrook.Engine.Timing;

/// <summary>Where a host gets the length of each frame: real time in the window, a manual clock in tests.</summary>
public interface IFrameTimeSource
{
    /// <summary>Seconds elapsed since the previous call (the first call gives the first frame's length).</summary>
    double NextFrameSeconds();
}

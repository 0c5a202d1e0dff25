using Lumbrook.Engine.Timing;

namespace Lumbrook.Engine.Testing;

/// <summary>A frame time source that gives a fixed step per frame (1/60 s unless set).</summary>
public sealed class ManualClock : IFrameTimeSource
{
    public ManualClock(double step = 1.0 / 60.0) => Step = step;

    /// <summary>Seconds each frame lasts.</summary>
    public double Step { get; set; }

    public double NextFrameSeconds() => Step;
}

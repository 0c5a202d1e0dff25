namespace Lumbrook.Engine.Timing;

/// <summary>The engine-owned clock, advanced once per frame by the engine from the host's frame time.</summary>
public sealed class FrameClock : IFrameClock
{
    /// <summary>Frames longer than this (a stall, a debugger pause) count as this long.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; } = 0.02f;
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public long FrameCount { get; private set; }

    internal void BeginFrame(double seconds)
    {
        var dt = (float)Math.Clamp(seconds, 0, MaxDeltaTime);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        Time += DeltaTime;
        UnscaledTime += dt;
        FrameCount++;
    }
}

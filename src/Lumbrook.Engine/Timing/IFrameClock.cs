namespace Lumbrook.Engine.Timing;

/// <summary>The engine's one frame clock. Game logic reads time only from here.</summary>
public interface IFrameClock
{
    /// <summary>Scaled seconds since the previous frame.</summary>
    float DeltaTime { get; }

    /// <summary>Seconds since the previous frame, ignoring <see cref="TimeScale"/>.</summary>
    float UnscaledDeltaTime { get; }

    /// <summary>The fixed step in seconds (0.02: 50 steps per second).</summary>
    float FixedDeltaTime { get; }

    /// <summary>Scaled seconds since start.</summary>
    double Time { get; }

    /// <summary>Unscaled seconds since start.</summary>
    double UnscaledTime { get; }

    /// <summary>Multiplier applied to frame time; 1 is normal speed, 0 pauses scaled time.</summary>
    float TimeScale { get; set; }

    /// <summary>Number of frames begun since start (the first frame is 1).</summary>
    long FrameCount { get; }
}

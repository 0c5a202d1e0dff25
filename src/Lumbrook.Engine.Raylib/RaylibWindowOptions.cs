using Lumbrook.Engine.Timing;

namespace Lumbrook.Engine.Raylib;

/// <summary>How <see cref="RaylibWindowHost"/> opens and runs its window.</summary>
public sealed record RaylibWindowOptions
{
    /// <summary>Initial width of the window's drawing area in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Initial height of the window's drawing area in pixels.</summary>
    public int Height { get; init; } = 800;

    public string Title { get; init; } = "Lumbrook";

    /// <summary>Whether the user may resize the window.</summary>
    public bool Resizable { get; init; } = true;

    /// <summary>Frames per second the loop aims for; 0 runs as fast as the display allows.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Waits for the display's vertical refresh when presenting a frame.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>
    /// Asks for multisampling; the display gives the nearest it has. Off by default: it multiplies the cost
    /// of every drawn frame, and rounded shapes smooth their own edges.
    /// </summary>
    public bool Antialias { get; init; }

    /// <summary>Opens the window without showing it (tests, captures).</summary>
    public bool Hidden { get; init; }

    /// <summary>When set, a PNG of the window is saved here after <see cref="CaptureAfterSeconds"/> and the run ends with 0.</summary>
    public string? CapturePath { get; init; }

    /// <summary>Seconds of application time before the capture.</summary>
    public double CaptureAfterSeconds { get; init; }

    /// <summary>When set (and no capture is asked for), the run ends with 0 after this many seconds of application time.</summary>
    public double? RunSeconds { get; init; }

    /// <summary>Called every frame after the window's input was read and before the engine's frame runs.</summary>
    public Action<Engine>? BeforeFrame { get; init; }

    /// <summary>
    /// Leaves a frame whose drawing is exactly what is on screen undrawn (the window keeps showing it), which
    /// saves most of the CPU and GPU time of a still screen; such a screen is still redrawn now and then.
    /// </summary>
    public bool SkipUnchangedFrames { get; init; } = true;

    /// <summary>
    /// Lets the loop sleep while nothing is under way, until a window event, a timer or a frame request
    /// wakes it (only on real time: with <see cref="FrameTime"/> set, frames run when asked).
    /// </summary>
    public bool SleepWhenIdle { get; init; } = true;

    /// <summary>When set and true, frames keep coming at the frame rate (a script driving the window).</summary>
    public Func<bool>? ContinuousFrames { get; init; }

    /// <summary>Called every frame after the frame's drawing, before it is shown.</summary>
    public Action<Engine>? AfterRender { get; init; }

    /// <summary>
    /// Called every frame once it is on screen: with true when the frame was drawn (false when the frame
    /// on screen was kept), and whether pictures were still being prepared for the GPU.
    /// </summary>
    public Action<Engine, bool, bool>? AfterPresent { get; init; }

    /// <summary>Where frame lengths come from; real time when null.</summary>
    public IFrameTimeSource? FrameTime { get; init; }
}

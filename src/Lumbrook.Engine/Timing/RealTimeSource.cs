namespace Lumbrook.Engine.Timing;

/// <summary>Frame lengths measured from a <see cref="TimeProvider"/> (the system clock in the application).</summary>
public sealed class RealTimeSource(TimeProvider provider) : IFrameTimeSource
{
    private long _last = provider.GetTimestamp();

    public double NextFrameSeconds()
    {
        var now = provider.GetTimestamp();
        var elapsed = provider.GetElapsedTime(_last, now).TotalSeconds;
        _last = now;
        return elapsed;
    }
}

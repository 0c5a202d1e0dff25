namespace Lumbrook.Engine.Routines;

/// <summary>
/// What a routine yields to say when it continues. Yielding null is the same as <see cref="NextFrame"/>;
/// yielding a <see cref="Routine"/> waits for it to finish; yielding an enumerator runs it as a nested
/// routine and continues when it ends.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Continue in the next frame.</summary>
    public static Wait NextFrame() => FramesWait.One;

    /// <summary>Continue after this many frames (0 or less behaves as 1).</summary>
    public static Wait Frames(int count) => new FramesWait(Math.Max(1, count));

    /// <summary>Continue once this many seconds of scaled time have passed.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Continue once this many seconds of unscaled time have passed.</summary>
    public static Wait SecondsRealtime(float seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>Continue at the end of the current frame, after late updates.</summary>
    public static Wait EndOfFrame() => EndOfFrameWait.Instance;

    /// <summary>Continue right after the next fixed step.</summary>
    public static Wait FixedStep() => FixedStepWait.Instance;

    /// <summary>Continue in the first frame in which the condition holds (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, whileTrue: false);

    /// <summary>Continue in the first frame in which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, whileTrue: true);

    internal sealed class FramesWait(int count) : Wait
    {
        public static readonly FramesWait One = new(1);
        public int Count { get; } = count;
    }

    internal sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Scaled { get; } = scaled;
    }

    internal sealed class EndOfFrameWait : Wait
    {
        public static readonly EndOfFrameWait Instance = new();
    }

    internal sealed class FixedStepWait : Wait
    {
        public static readonly FixedStepWait Instance = new();
    }

    internal sealed class ConditionWait(Func<bool> condition, bool whileTrue) : Wait
    {
        public bool Satisfied() => condition() != whileTrue;
    }
}

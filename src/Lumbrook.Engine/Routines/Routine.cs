using System.Collections;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.Routines;

/// <summary>A running timed routine owned by a component. Stop it through its owner.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, string? invokeName)
    {
        Owner = owner;
        Stack.Push(body);
        InvokeName = invokeName;
    }

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal string? InvokeName { get; }

    internal WaitKind Kind { get; set; }

    internal long ResumeFrame { get; set; }

    internal double ResumeTime { get; set; }

    internal bool ResumeScaled { get; set; }

    internal Wait.ConditionWait? Condition { get; set; }

    internal Routine? Awaited { get; set; }

    internal bool IsRunning { get; set; }
}

internal enum WaitKind
{
    Frame,
    Seconds,
    EndOfFrame,
    FixedStep,
    Condition,
    Routine,
}

using System.Numerics;

namespace Lumbrook.Engine.Input.Gestures;

/// <summary>
/// Base of the gesture recognisers. A recogniser is fed every frame by its <see cref="GestureHost"/>;
/// <see cref="StateUpdated"/> is raised whenever it begins, moves, ends or fails. A recogniser may have to
/// wait for others to fail before it ends (<see cref="RequireGestureRecognizerToFail"/>), and continuous
/// gestures run one at a time unless allowed to run together (<see cref="AllowSimultaneousExecution"/>).
/// </summary>
public abstract class GestureRecognizer
{
    private readonly List<GestureRecognizer> _mustFail = [];
    private readonly List<GestureRecognizer> _simultaneous = [];
    private bool _waitingToEnd;

    public GestureState State { get; private set; } = GestureState.Possible;

    /// <summary>Where the gesture is (the average of its touches), in window pixels.</summary>
    public Vector2 Focus { get; protected set; }

    /// <summary>The focus movement since the previous update, in window pixels.</summary>
    public Vector2 Delta { get; protected set; }

    /// <summary>Raised on every change of state and on every update while executing.</summary>
    public event Action<GestureRecognizer>? StateUpdated;

    /// <summary>This recogniser ends only once <paramref name="other"/> has failed.</summary>
    public void RequireGestureRecognizerToFail(GestureRecognizer other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!_mustFail.Contains(other))
        {
            _mustFail.Add(other);
        }
    }

    /// <summary>This recogniser and <paramref name="other"/> may execute at the same time.</summary>
    public void AllowSimultaneousExecution(GestureRecognizer other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!_simultaneous.Contains(other))
        {
            _simultaneous.Add(other);
        }
        if (!other._simultaneous.Contains(this))
        {
            other._simultaneous.Add(this);
        }
    }

    /// <summary>True while a continuous gesture runs.</summary>
    public bool IsExecuting => State is GestureState.Began or GestureState.Executing;

    internal GestureHost? Host { get; set; }

    /// <summary>Reads one frame of touches.</summary>
    protected internal abstract void Process(GestureFrame frame);

    /// <summary>Forgets any touches in progress (the host calls it when a touch is captured by something else).</summary>
    protected internal virtual void Reset()
    {
        _waitingToEnd = false;
        State = GestureState.Possible;
    }

    /// <summary>Called at the start of every frame: a finished gesture becomes possible again.</summary>
    internal void BeginFrame()
    {
        if (State is GestureState.Ended or GestureState.Failed && !HoldsFinalState)
        {
            State = GestureState.Possible;
        }
    }

    /// <summary>True while a finished state must stay (a tap sequence that is not over yet).</summary>
    protected virtual bool HoldsFinalState => false;

    /// <summary>Starts or continues a continuous gesture; false when another one that may not run alongside is executing.</summary>
    protected bool TryExecute()
    {
        if (State == GestureState.Possible)
        {
            if (Host is { } host && host.Recognizers.Any(r => !ReferenceEquals(r, this) && r.IsExecuting && !_simultaneous.Contains(r)))
            {
                return false;
            }
            SetState(GestureState.Began);
            return true;
        }
        if (IsExecuting)
        {
            SetState(GestureState.Executing);
            return true;
        }
        return false;
    }

    /// <summary>The gesture is complete: it ends now, or once every recogniser it waits for has failed.</summary>
    protected void Succeed()
    {
        if (_mustFail.Count == 0)
        {
            SetState(GestureState.Ended);
            return;
        }
        _waitingToEnd = true;
    }

    protected void Fail()
    {
        _waitingToEnd = false;
        if (State != GestureState.Failed)
        {
            SetState(GestureState.Failed);
        }
    }

    /// <summary>Ends a continuous gesture that was executing.</summary>
    protected void EndExecution()
    {
        if (IsExecuting)
        {
            SetState(GestureState.Ended);
        }
    }

    /// <summary>True while this recogniser has recognised its gesture but waits for others to fail.</summary>
    public bool IsWaitingToEnd => _waitingToEnd;

    /// <summary>After every recogniser has read the frame: a waiting recogniser ends or fails by the others' outcome.</summary>
    internal void ResolveWaiting()
    {
        if (!_waitingToEnd)
        {
            return;
        }
        if (_mustFail.Any(r => r.State == GestureState.Ended || r.IsExecuting))
        {
            Fail();
        }
        else if (_mustFail.All(r => r.State == GestureState.Failed))
        {
            _waitingToEnd = false;
            SetState(GestureState.Ended);
        }
    }

    private void SetState(GestureState state)
    {
        State = state;
        StateUpdated?.Invoke(this);
    }
}

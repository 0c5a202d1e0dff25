using System.Numerics;

namespace Lumbrook.Engine.Input.Gestures;

/// <summary>The way a swipe went.</summary>
public enum SwipeDirection
{
    Any,
    Left,
    Right,
    Up,
    Down,
}

/// <summary>
/// A quick flick: a touch that travels far and fast and is released. The direction is the larger of the
/// two movements when it is at least <see cref="DirectionThreshold"/> times the smaller.
/// </summary>
public sealed class SwipeGestureRecognizer : GestureRecognizer
{
    private Vector2 _start;
    private double _startTime;
    private bool _down;

    public SwipeDirection Direction { get; set; } = SwipeDirection.Any;

    public float DirectionThreshold { get; set; } = 1;

    /// <summary>Least travel, in pixels.</summary>
    public float MinimumDistancePixels { get; set; } = 80;

    /// <summary>Least average speed, in pixels per second.</summary>
    public float MinimumSpeedPixels { get; set; } = 400;

    /// <summary>The direction of the last swipe.</summary>
    public SwipeDirection EndDirection { get; private set; }

    protected internal override void Process(GestureFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        if (frame.TouchStarted && frame.PreviousTouches.Count == 0)
        {
            _down = true;
            _start = frame.Touches[0];
            _startTime = frame.Time;
            return;
        }
        if (!_down || frame.Touches.Count > 0)
        {
            return;
        }
        _down = false;
        var end = frame.PreviousTouches[0];
        var travel = end - _start;
        var seconds = Math.Max(1e-3, frame.Time - _startTime);
        var direction = Classify(travel);
        if (travel.Length() < MinimumDistancePixels || travel.Length() / seconds < MinimumSpeedPixels || direction is null
            || Direction != SwipeDirection.Any && direction != Direction)
        {
            Fail();
            return;
        }
        EndDirection = direction.Value;
        Focus = end;
        Delta = travel;
        Succeed();
    }

    private SwipeDirection? Classify(Vector2 travel)
    {
        var (ax, ay) = (MathF.Abs(travel.X), MathF.Abs(travel.Y));
        if (ax >= ay && ax >= ay * DirectionThreshold)
        {
            return travel.X < 0 ? SwipeDirection.Left : SwipeDirection.Right;
        }
        if (ay > ax && ay >= ax * DirectionThreshold)
        {
            return travel.Y < 0 ? SwipeDirection.Up : SwipeDirection.Down;
        }
        return null;
    }

    protected internal override void Reset()
    {
        base.Reset();
        _down = false;
    }
}

/*
 * Times a touch from the frame it is first seen and begins the gesture once it has been held long
 * enough near that point. Process runs once per frame; no touches, or too many, clears _down,
 * which ends a running press and lets the next touch be timed afresh.
 */
using System.Numerics;

namespace Lumbrook.Engine.Input.Gestures;

/// <summary>A touch held still: begins after <see cref="MinimumDurationSeconds"/>, ends on release.</summary>
public sealed class LongPressGestureRecognizer : GestureRecognizer
{
    private Vector2 _start;
    /// <summary>
    /// Positive infinity once the touch has strayed: the elapsed time is then negative infinity, so
    /// returning to the start cannot begin a press.
    /// </summary>
    private double _startTime;
    private bool _down;

    public int MaximumNumberOfTouchesToTrack { get; set; } = 1;

    public double MinimumDurationSeconds { get; set; } = 0.6;

    public float ThresholdPixels { get; set; } = 12;

    protected internal override void Process(GestureFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var touches = frame.Touches;
        if (touches.Count == 0 || touches.Count > MaximumNumberOfTouchesToTrack)
        {
            _down = false;
            EndExecution();
            return;
        }
        var focus = GestureFrame.Average(touches);
        if (!_down)
        {
            _down = true;
            _start = focus;
            _startTime = frame.Time;
            return;
        }
        Focus = focus;
        if (IsExecuting)
        {
            // A running press may drift past the threshold, and raises no further StateUpdated
            // until it ends.
            return;
        }
        if (Vector2.Distance(focus, _start) > ThresholdPixels)
        {
            // Moved: not a long press for this touch.
            _startTime = double.PositiveInfinity;
            return;
        }
        if (frame.Time - _startTime >= MinimumDurationSeconds)
        {
            TryExecute();
        }
    }

    protected internal override void Reset()
    {
        base.Reset();
        _down = false;
    }
}

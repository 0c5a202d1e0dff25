using System.Numerics;

namespace Lumbrook.Engine.Input.Gestures;

/// <summary>Touches moving together (a mouse drag): begins once they have moved a little, reports each frame's movement, ends on release.</summary>
public sealed class PanGestureRecognizer : GestureRecognizer
{
    private Vector2 _start;
    private Vector2 _last;
    private int _count;

    public int MinimumNumberOfTouchesToTrack { get; set; } = 1;

    /// <summary>Pixels the touches must move before the pan begins.</summary>
    public float ThresholdPixels { get; set; } = 8;

    protected internal override void Process(GestureFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var touches = frame.Touches;
        if (touches.Count < MinimumNumberOfTouchesToTrack)
        {
            Delta = Vector2.Zero;
            EndExecution();
            _count = 0;
            return;
        }
        var focus = GestureFrame.Average(touches);
        if (touches.Count != _count)
        {
            // A finger added or lifted moves the average: start measuring again from here.
            _count = touches.Count;
            _last = focus;
            if (!IsExecuting)
            {
                _start = focus;
            }
            return;
        }
        Focus = focus;
        Delta = focus - _last;
        _last = focus;
        if (IsExecuting)
        {
            if (Delta != Vector2.Zero)
            {
                TryExecute();
            }
        }
        else if (Vector2.Distance(focus, _start) >= ThresholdPixels)
        {
            Delta = focus - _start;
            TryExecute();
        }
    }

    protected internal override void Reset()
    {
        base.Reset();
        _count = 0;
    }
}

/*
 * Follows the angle of the line from the first touch to the second and reports its change per
 * frame. The first frame with two touches only records the angle; any other count ends the gesture
 * and drops that baseline.
 */
using System.Numerics;

namespace Lumbrook.Engine.Input.Gestures;

/// <summary>Two touches turning about each other; <see cref="RotationRadiansDelta"/> is the turn since the previous update.</summary>
public sealed class RotateGestureRecognizer : GestureRecognizer
{
    private float _lastAngle;
    private float _startAngle;
    private bool _tracking;

    public float ThresholdRadians { get; set; } = 0.08f;

    public float RotationRadiansDelta { get; private set; }

    protected internal override void Process(GestureFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        if (frame.Touches.Count != 2)
        {
            _tracking = false;
            EndExecution();
            return;
        }
        var d = frame.Touches[1] - frame.Touches[0];
        var angle = MathF.Atan2(d.Y, d.X);
        Focus = GestureFrame.Average(frame.Touches);
        if (!_tracking)
        {
            _tracking = true;
            _startAngle = _lastAngle = angle;
            return;
        }
        if (!IsExecuting && MathF.Abs(Wrap(angle - _startAngle)) < ThresholdRadians)
        {
            return;
        }
        // Until the threshold is passed _lastAngle keeps the starting angle, so the first delta
        // covers the whole turn so far.
        RotationRadiansDelta = Wrap(angle - _lastAngle);
        _lastAngle = angle;
        TryExecute();
    }

    /// <summary>
    /// Brings a difference into -π to π: crossing the Atan2 seam from 3.1 to -3.1 gives about 0.08,
    /// not -6.2.
    /// </summary>
    private static float Wrap(float a) => MathF.IEEERemainder(a, MathF.Tau);

    protected internal override void Reset()
    {
        base.Reset();
        _tracking = false;
    }
}

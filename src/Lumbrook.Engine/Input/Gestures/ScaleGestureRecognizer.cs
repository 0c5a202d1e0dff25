using System.Numerics;

namespace Lumbrook.Engine.Input.Gestures;

/// <summary>
/// A pinch: two touches moving apart or together, or the wheel turned with Ctrl held (a trackpad pinch
/// arrives that way). <see cref="ScaleMultiplier"/> is the change of size since the previous update.
/// </summary>
public sealed class ScaleGestureRecognizer : GestureRecognizer
{
    private float _lastDistance;
    private float _startDistance;
    private bool _tracking;
    private bool _wheel;

    /// <summary>The relative distance change that begins a two-finger pinch.</summary>
    public float ThresholdRatio { get; set; } = 0.05f;

    public float ScaleMultiplier { get; private set; } = 1;

    protected internal override void Process(GestureFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        if (frame.WheelScale != 1)
        {
            _wheel = true;
            ScaleMultiplier = frame.WheelScale;
            Focus = frame.Pointer;
            TryExecute();
            return;
        }
        if (_wheel)
        {
            _wheel = false;
            ScaleMultiplier = 1;
            EndExecution();
        }
        if (frame.Touches.Count != 2)
        {
            _tracking = false;
            ScaleMultiplier = 1;
            EndExecution();
            return;
        }
        var distance = Vector2.Distance(frame.Touches[0], frame.Touches[1]);
        Focus = GestureFrame.Average(frame.Touches);
        if (!_tracking)
        {
            _tracking = true;
            _startDistance = _lastDistance = distance;
            return;
        }
        if (!IsExecuting && (_startDistance <= 0 || MathF.Abs(distance / _startDistance - 1) < ThresholdRatio))
        {
            return;
        }
        ScaleMultiplier = _lastDistance > 0 ? distance / _lastDistance : 1;
        _lastDistance = distance;
        TryExecute();
    }

    protected internal override void Reset()
    {
        base.Reset();
        _tracking = false;
        _wheel = false;
    }
}

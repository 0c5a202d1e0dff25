using System.Numerics;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Recognises a double-click: a second press within <see cref="MaxInterval"/> seconds and
/// <see cref="MaxDistance"/> pixels of the first. A third press starts a new pair.
/// </summary>
internal sealed class DoubleClickDetector
{
    public const double MaxInterval = 0.4;
    public const float MaxDistance = 6f;

    private double _lastTime = double.NegativeInfinity;
    private Vector2 _lastPosition;

    /// <summary>Records a press; true when it completes a double-click.</summary>
    public bool Press(double time, Vector2 position)
    {
        var isDouble = time - _lastTime <= MaxInterval + 1e-9 && Vector2.Distance(position, _lastPosition) <= MaxDistance;
        _lastTime = isDouble ? double.NegativeInfinity : time;
        _lastPosition = position;
        return isDouble;
    }
}

using System.Numerics;

namespace Lumbrook.Engine.Input.Gestures;

/// <summary>
/// What the recognisers see of one frame: the touch points that feed gestures (a held mouse button is one
/// touch), those of the previous frame, the time, and a pinch given by the wheel with Ctrl held.
/// </summary>
public sealed class GestureFrame
{
    /// <summary>Touch points of this frame, in window pixels.</summary>
    public IReadOnlyList<Vector2> Touches { get; internal set; } = [];

    /// <summary>Touch points of the previous frame.</summary>
    public IReadOnlyList<Vector2> PreviousTouches { get; internal set; } = [];

    /// <summary>Unscaled seconds since start.</summary>
    public double Time { get; internal set; }

    /// <summary>Scale asked for by the wheel with Ctrl (or a trackpad pinch) this frame; 1 for none.</summary>
    public float WheelScale { get; internal set; } = 1;

    /// <summary>Where the pointer is (the centre of a wheel pinch).</summary>
    public Vector2 Pointer { get; internal set; }

    /// <summary>The number of touches went up this frame.</summary>
    public bool TouchStarted => Touches.Count > PreviousTouches.Count;

    /// <summary>The number of touches went down this frame.</summary>
    public bool TouchEnded => Touches.Count < PreviousTouches.Count;

    /// <summary>The average of the touch points (the last ones when none is left).</summary>
    public Vector2 Focus => Average(Touches.Count > 0 ? Touches : PreviousTouches);

    internal static Vector2 Average(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0)
        {
            return Vector2.Zero;
        }
        var sum = Vector2.Zero;
        for (var i = 0; i < points.Count; i++)
        {
            sum += points[i];
        }
        return sum / points.Count;
    }
}

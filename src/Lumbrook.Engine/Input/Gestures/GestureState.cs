namespace Lumbrook.Engine.Input.Gestures;

/// <summary>Where a gesture recogniser is in its life.</summary>
public enum GestureState
{
    /// <summary>Watching the touches; nothing recognised yet.</summary>
    Possible,

    /// <summary>A continuous gesture has just started.</summary>
    Began,

    /// <summary>A continuous gesture is under way (each update while it moves).</summary>
    Executing,

    /// <summary>The gesture is complete (a tap recognised, a pan released).</summary>
    Ended,

    /// <summary>The touches did not make this gesture.</summary>
    Failed,
}

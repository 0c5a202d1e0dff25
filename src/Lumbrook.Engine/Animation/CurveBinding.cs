namespace Lumbrook.Engine.Animation;

/// <summary>
/// A curve bound to a property of an object: <see cref="Path"/> names the target below the animator's
/// object by child names separated by '/', or is empty for the animator's own object.
/// </summary>
public sealed record CurveBinding(string Path, AnimatedProperty Property, AnimationCurve Curve);

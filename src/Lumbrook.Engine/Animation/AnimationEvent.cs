namespace Lumbrook.Engine.Animation;

/// <summary>
/// A call made when a clip's playback passes <see cref="Time"/>: the parameterless method
/// <see cref="FunctionName"/> of every component on the animator's object that has one.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName);

namespace Lumbrook.Engine;

/// <summary>
/// Something that knows when it next needs a frame. A window that draws only when something changed
/// asks the engine (<see cref="Engine.SecondsUntilFrameNeeded"/>), which asks its systems and services
/// that implement this; anything else asks for a frame with <see cref="Engine.RequestFrame"/>.
/// </summary>
public interface IFrameDemand
{
    /// <summary>Seconds of real time until a frame is needed: 0 for the very next frame, null for none.</summary>
    double? SecondsUntilFrameNeeded { get; }
}

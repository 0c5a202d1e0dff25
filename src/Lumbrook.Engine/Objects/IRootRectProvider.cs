using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.Objects;

/// <summary>
/// Implemented by a component on a root object (a canvas) that decides the rectangle its children lay
/// out in (in canvas units) and the factor from canvas units to screen pixels.
/// </summary>
public interface IRootRectProvider
{
    /// <summary>The root rectangle in canvas units (origin at the top left).</summary>
    Rect RootRect { get; }

    /// <summary>Screen pixels per canvas unit.</summary>
    float ScaleFactor { get; }
}

using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.Rendering;

/// <summary>The kinds of drawing a backend carries out.</summary>
public enum DrawKind
{
    /// <summary>A rectangle filled with a colour, or with a part of a picture tinted by the colour.</summary>
    Quad,

    /// <summary>A filled rectangle with rounded corners (<see cref="DrawCommand.Radius"/> in pixels).</summary>
    RoundedRect,

    /// <summary>A rounded rectangle outline of <see cref="DrawCommand.Thickness"/> pixels.</summary>
    RoundedRectOutline,

    /// <summary>A filled ellipse inside <see cref="DrawCommand.Dest"/>.</summary>
    Ellipse,

    /// <summary>
    /// A straight stroke with round ends, <see cref="DrawCommand.Thickness"/> pixels wide, from the top-left
    /// corner of <see cref="DrawCommand.Dest"/> to its opposite corner (the size may be negative).
    /// </summary>
    Stroke,

    /// <summary>From here on, draw only inside <see cref="DrawCommand.Dest"/> (intersected with any outer clip).</summary>
    PushClip,

    /// <summary>Ends the innermost clip.</summary>
    PopClip,
}

/// <summary>
/// One drawing step in screen pixels. <see cref="Source"/> is in the picture's pixels; a null
/// <see cref="Picture"/> draws the plain colour.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Rect Dest,
    Color Color,
    Picture? Picture = null,
    Rect Source = default,
    float Radius = 0,
    float Thickness = 0);

using System.Numerics;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>The pointer's state as an event reports it. Positions are in screen pixels.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer position.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    public PointerButton Button { get; internal set; } = PointerButton.Left;

    /// <summary>The object that received the current press (null when none or after a drag took it over).</summary>
    public ScreenObject? PointerPress { get; internal set; }

    /// <summary>The object the raycast hit at the press.</summary>
    public ScreenObject? RawPointerPress { get; internal set; }

    /// <summary>The object currently being dragged.</summary>
    public ScreenObject? PointerDrag { get; internal set; }

    /// <summary>The deepest object the pointer is over (the raycast hit).</summary>
    public ScreenObject? PointerEnter { get; internal set; }

    /// <summary>The graphic the raycast hit this frame.</summary>
    public Graphic? CurrentRaycast { get; internal set; }

    /// <summary>True while a drag is under way.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>True while the button is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Wheel movement this frame (positive Y: away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Number of quick successive clicks (2 for a double click).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>True once a handler has taken the event.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event as taken.</summary>
    public void Use() => Used = true;

    internal void Reset() => Used = false;
}

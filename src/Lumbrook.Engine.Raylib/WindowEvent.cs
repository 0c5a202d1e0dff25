using System.Numerics;

namespace Lumbrook.Engine.Raylib;

/// <summary>What one window event was.</summary>
internal enum WindowEventKind
{
    KeyDown,
    KeyUp,
    Text,
    ButtonDown,
    ButtonUp,
    Move,
    Scroll,
    Enter,
    Leave,
}

/// <summary>
/// One event from the window system, in arrival order, stamped with the seconds since the window
/// opened. <see cref="Code"/> is the engine key (as an int) for keys, the code point for text and the
/// button number for buttons (0: primary); <see cref="Position"/> is the pointer's place in window
/// pixels (for buttons: where the pointer was when it acted); <see cref="Scroll"/> the wheel's turn.
/// </summary>
internal readonly record struct WindowEvent(WindowEventKind Kind, double Time, int Code = 0, Vector2 Position = default, Vector2 Scroll = default);

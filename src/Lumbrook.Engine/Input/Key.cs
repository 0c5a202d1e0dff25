/*
 * Identifies the keys that InputState tracks as held, pressed and released.
 */
namespace Lumbrook.Engine.Input;

/// <summary>Keys the application reacts to.</summary>
public enum Key
{
    None = 0,
    /// <summary>
    /// Values count up from None, so Left is 1 and an inserted member shifts those after it.
    /// </summary>
    Left, Right, Up, Down, Space, Enter, Escape, Backspace, Delete, Tab, Home, End, PageUp, PageDown,
    F9, F11, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Minus, Equal, Plus,
}

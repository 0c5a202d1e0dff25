/*
 * Builds one fixed table when the class is first used, pairing each engine key with the window
 * library's keys that trigger it. RaylibInput walks the whole table each frame and treats an
 * engine key as down while at least one of its physical keys is down.
 */
using Lumbrook.Engine.Input;
using Raylib_cs;

namespace Lumbrook.Engine.Raylib;

/// <summary>Which physical keys stand for each engine key (the keypad's keys count as their main-row twins).</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey[] Physical)[] Entries = Build();

    private static (Key, KeyboardKey[])[] Build()
    {
        // Key.Plus is fed by the keypad's add key alone; the main-row key with the equals sign
        // reports Key.Equal.
        var list = new List<(Key, KeyboardKey[])>
        {
            (Key.Left, [KeyboardKey.Left]),
            (Key.Right, [KeyboardKey.Right]),
            (Key.Up, [KeyboardKey.Up]),
            (Key.Down, [KeyboardKey.Down]),
            (Key.Space, [KeyboardKey.Space]),
            (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
            (Key.Escape, [KeyboardKey.Escape]),
            (Key.Backspace, [KeyboardKey.Backspace]),
            (Key.Delete, [KeyboardKey.Delete]),
            (Key.Tab, [KeyboardKey.Tab]),
            (Key.Home, [KeyboardKey.Home]),
            (Key.End, [KeyboardKey.End]),
            (Key.PageUp, [KeyboardKey.PageUp]),
            (Key.PageDown, [KeyboardKey.PageDown]),
            (Key.F9, [KeyboardKey.F9]),
            (Key.F11, [KeyboardKey.F11]),
            (Key.LeftShift, [KeyboardKey.LeftShift]),
            (Key.RightShift, [KeyboardKey.RightShift]),
            (Key.LeftControl, [KeyboardKey.LeftControl]),
            (Key.RightControl, [KeyboardKey.RightControl]),
            (Key.LeftAlt, [KeyboardKey.LeftAlt]),
            (Key.RightAlt, [KeyboardKey.RightAlt]),
            (Key.Minus, [KeyboardKey.Minus, KeyboardKey.KpSubtract]),
            (Key.Equal, [KeyboardKey.Equal, KeyboardKey.KpEqual]),
            (Key.Plus, [KeyboardKey.KpAdd]),
        };
        // Adding i to an enum value works only while both enums number their letters consecutively
        // from A.
        for (var i = 0; i < 26; i++)
        {
            list.Add((Key.A + i, [KeyboardKey.A + i]));
        }
        // Needs consecutive digits in both enums, and on the keypad: i = 3 pairs D0 + 3 with Zero
        // + 3 and Kp0 + 3.
        for (var i = 0; i < 10; i++)
        {
            list.Add((Key.D0 + i, [KeyboardKey.Zero + i, KeyboardKey.Kp0 + i]));
        }
        return [.. list];
    }
}

/*
 * Swaps unmanaged callbacks into the current window and turns their arguments into WindowEvent
 * values for the WindowEventReplay handed to Install. State is static because native callbacks
 * carry no managed object: the target, the clock, the last cursor position and the replaced
 * handlers' addresses are shared by all callbacks. Install must succeed before anything is queued,
 * and Uninstall must run before another Install; otherwise the saved "previous" handlers would be
 * these same callbacks, which would then call themselves. Refresh notifications are not queued but
 * set RepaintAsked.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Lumbrook.Engine.Input;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Puts this backend's handlers in front of the window library's key, text, button, cursor, wheel,
/// enter/leave and repaint notifications: each notification is queued in order with its time, then
/// passed on to the handler Raylib had set, so Raylib's own state stays as it was. One window at a time.
/// </summary>
internal static unsafe class GlfwEventHooks
{
    private const int Press = 1;
    private const int Release = 0;

    /// <summary>
    /// Window library key code to engine key; a code missing here queues no event but still reaches
    /// the previous handler.
    /// </summary>
    private static readonly Dictionary<int, Key> KeysByCode = BuildKeyCodes();
    private static WindowEventReplay? _target;
    private static Func<double>? _now;
    /// <summary>
    /// Last known cursor position. Button and wheel notifications bring no position of their own,
    /// so their events take it from here; Install seeds it for a press that comes before any move.
    /// </summary>
    private static Vector2 _cursor;
    private static nint _previousKey;
    private static nint _previousChar;
    private static nint _previousButton;
    private static nint _previousCursor;
    private static nint _previousEnter;
    private static nint _previousScroll;
    private static nint _previousRefresh;
    private static nint _window;

    /// <summary>True after the window library asked for the window to be painted again (it was uncovered).</summary>
    public static bool RepaintAsked { get; set; }

    /// <summary>Installs the handlers on the current window; false when the window library's functions are not at hand.</summary>
    public static bool Install(WindowEventReplay target, Func<double> now, Vector2 cursor)
    {
        // Must come first: the function pointers in GlfwNative are null until it has succeeded.
        if (!GlfwNative.TryResolve())
        {
            return false;
        }
        // Gives the window whose context is current on the calling thread, or 0 if there is none,
        // so the window must already be open and current here.
        _window = GlfwNative.GetCurrentContext();
        if (_window == 0)
        {
            return false;
        }
        // Target, clock and cursor are set before the first callback is registered, so even the
        // first notification finds them ready.
        _target = target;
        _now = now;
        _cursor = cursor;
        // Each setter returns the handler it replaces, or 0 if none was set; that address is both
        // the one to forward to and the one Uninstall restores.
        _previousKey = GlfwNative.SetKeyCallback(_window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        _previousChar = GlfwNative.SetCharCallback(_window, (nint)(delegate* unmanaged[Cdecl]<nint, uint, void>)&OnChar);
        _previousButton = GlfwNative.SetMouseButtonCallback(_window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        _previousCursor = GlfwNative.SetCursorPosCallback(_window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnCursor);
        _previousEnter = GlfwNative.SetCursorEnterCallback(_window, (nint)(delegate* unmanaged[Cdecl]<nint, int, void>)&OnEnter);
        _previousScroll = GlfwNative.SetScrollCallback(_window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnScroll);
        _previousRefresh = GlfwNative.SetWindowRefreshCallback(_window, (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnRefresh);
        return true;
    }

    /// <summary>Gives the notifications back to Raylib's handlers (before the window closes).</summary>
    public static void Uninstall()
    {
        if (_target is null || _window == 0)
        {
            return;
        }
        GlfwNative.SetKeyCallback(_window, _previousKey);
        GlfwNative.SetCharCallback(_window, _previousChar);
        GlfwNative.SetMouseButtonCallback(_window, _previousButton);
        GlfwNative.SetCursorPosCallback(_window, _previousCursor);
        GlfwNative.SetCursorEnterCallback(_window, _previousEnter);
        GlfwNative.SetScrollCallback(_window, _previousScroll);
        GlfwNative.SetWindowRefreshCallback(_window, _previousRefresh);
        // Clearing both makes a second Uninstall do nothing, and stops Wake from posting events.
        _target = null;
        _window = 0;
    }

    /// <summary>Wakes a thread waiting for window events; callable from any thread.</summary>
    public static void Wake()
    {
        // A non-zero window also implies that the functions were resolved, so PostEmptyEvent is
        // not null here.
        if (_window != 0)
        {
            GlfwNative.PostEmptyEvent();
        }
    }

    private static double Now => _now?.Invoke() ?? 0;

    private static void Add(WindowEvent e) => _target?.Add(e);

    /// <summary>
    /// Called from native code only; a managed exception must not escape from such a method, as it
    /// would end the process.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        // The pattern groups as "is (Press or Release)". Auto-repeat arrives as action 2, so it
        // queues nothing here and is only forwarded.
        if (KeysByCode.TryGetValue(key, out var engineKey) && action is Press or Release)
        {
            Add(new WindowEvent(action == Press ? WindowEventKind.KeyDown : WindowEventKind.KeyUp, Now, (int)engineKey));
        }
        if (_previousKey != 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)_previousKey)(window, key, scancode, action, mods);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnChar(nint window, uint codepoint)
    {
        // Drops control characters, DELETE and values that are not Unicode scalars: 0x41 is queued
        // as text, while 0x0A and the surrogate 0xD800 are not.
        if (codepoint >= 0x20 && codepoint != 0x7F && Rune.IsValid(codepoint))
        {
            Add(new WindowEvent(WindowEventKind.Text, Now, (int)codepoint));
        }
        if (_previousChar != 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, uint, void>)_previousChar)(window, codepoint);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // Only button 0 is queued; other buttons are just forwarded.
        if (button == 0 && action is Press or Release)
        {
            Add(new WindowEvent(action == Press ? WindowEventKind.ButtonDown : WindowEventKind.ButtonUp, Now, button, _cursor));
        }
        if (_previousButton != 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)_previousButton)(window, button, action, mods);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursor(nint window, double x, double y)
    {
        // Stored before the event is queued, so later button and wheel events carry the new
        // position.
        _cursor = new Vector2((float)x, (float)y);
        Add(new WindowEvent(WindowEventKind.Move, Now, 0, _cursor));
        if (_previousCursor != 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, double, double, void>)_previousCursor)(window, x, y);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnEnter(nint window, int entered)
    {
        Add(new WindowEvent(entered != 0 ? WindowEventKind.Enter : WindowEventKind.Leave, Now));
        if (_previousEnter != 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, int, void>)_previousEnter)(window, entered);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        Add(new WindowEvent(WindowEventKind.Scroll, Now, 0, _cursor, new Vector2((float)x, (float)y)));
        if (_previousScroll != 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, double, double, void>)_previousScroll)(window, x, y);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRefresh(nint window)
    {
        // Only ever set here; whoever reads the flag has to reset it.
        RepaintAsked = true;
        if (_previousRefresh != 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, void>)_previousRefresh)(window);
        }
    }

    private static Dictionary<int, Key> BuildKeyCodes()
    {
        var map = new Dictionary<int, Key>();
        foreach (var (key, physical) in KeyMap.Entries)
        {
            foreach (var k in physical)
            {
                // Several physical keys may lead to one engine key. If a code is listed twice, the
                // later entry wins. The cast relies on the physical key values being the window
                // library's own key codes.
                map[(int)k] = key;
            }
        }
        return map;
    }
}

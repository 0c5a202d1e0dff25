using System.Collections;
using System.Runtime.InteropServices;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Tells whether a graphical display can be reached, without touching the window library (which ends
/// the process when it finds none).
/// </summary>
/// <remarks>
/// An X server with no clients left resets itself and refuses connections for a moment (a bare Xvfb does
/// this). So the probe retries briefly, and keeps its connection until the window has opened its own,
/// which keeps the server from resetting between the probe and the window.
/// </remarks>
public static class DisplayProbe
{
    private const int Attempts = 5;
    private static readonly Lock HeldLock = new();
    private static (IntPtr Display, IntPtr Close) _held;
    /// <summary>Tests the display of this process's environment.</summary>
    public static bool IsDisplayAvailable(out string reason) => IsDisplayAvailable(CurrentEnvironment(), out reason);

    /// <summary>
    /// Tests the display named by the given environment (<c>DISPLAY</c>, <c>WAYLAND_DISPLAY</c>). On Linux an
    /// X display must open: the bundled window library speaks X11 only, so a Wayland desktop is usable through
    /// its X server (XWayland, which sets DISPLAY). Other systems always have a desktop.
    /// </summary>
    public static bool IsDisplayAvailable(IReadOnlyDictionary<string, string?> environment, out string reason)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            reason = "desktop system";
            return true;
        }

        var display = Get(environment, "DISPLAY");
        var xReason = "DISPLAY is not set";
        if (display is not null)
        {
            if (TryOpenX(display, out xReason))
            {
                reason = $"X display {display}";
                return true;
            }
        }
        var wayland = Get(environment, "WAYLAND_DISPLAY");
        reason = wayland is not null
            ? $"{xReason}; the Wayland display {wayland} has no X server beside it (XWayland), which the window needs"
            : $"{xReason}; WAYLAND_DISPLAY is not set";
        return false;
    }

    private static string? Get(IReadOnlyDictionary<string, string?> environment, string name) =>
        environment.TryGetValue(name, out var value) && !string.IsNullOrWhiteSpace(value) ? value : null;

    private static Dictionary<string, string?> CurrentEnvironment()
    {
        var result = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
        {
            result[(string)entry.Key] = entry.Value as string;
        }
        return result;
    }

    private static bool TryOpenX(string display, out string reason)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            reason = "libX11.so.6 cannot be loaded";
            return false;
        }
        // The library stays loaded: the window library loads it again anyway, and unloading libX11
        // after a connection was made is not safe on every system.
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            reason = "libX11.so.6 lacks XOpenDisplay";
            return false;
        }
        var handle = IntPtr.Zero;
        for (var attempt = 1; attempt <= Attempts && handle == IntPtr.Zero; attempt++)
        {
            handle = OpenDisplay(open, display);
            if (handle == IntPtr.Zero && attempt < Attempts)
            {
                Thread.Sleep(50 * attempt);
            }
        }
        if (handle == IntPtr.Zero)
        {
            reason = $"the X display {display} cannot be opened";
            return false;
        }
        lock (HeldLock)
        {
            if (_held.Display == IntPtr.Zero)
            {
                _held = (handle, close);
            }
            else
            {
                CloseDisplay(close, handle);
            }
        }
        reason = string.Empty;
        return true;
    }

    /// <summary>Closes the connection kept since the last successful probe (called once the window is open).</summary>
    internal static void ReleaseHeldConnection()
    {
        lock (HeldLock)
        {
            if (_held.Display != IntPtr.Zero)
            {
                CloseDisplay(_held.Close, _held.Display);
                _held = default;
            }
        }
    }

    private static unsafe IntPtr OpenDisplay(IntPtr function, string display)
    {
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            return ((delegate* unmanaged<IntPtr, IntPtr>)function)(name);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    private static unsafe void CloseDisplay(IntPtr function, IntPtr handle) =>
        _ = ((delegate* unmanaged<IntPtr, int>)function)(handle);
}

/*
 * Opens its own short-lived connection to the X server and walks the window tree depth first from
 * the root, comparing each window's process id property with the one wanted. The first match wins
 * and ends the walk. Another operating system, no reachable display or a missing libX11 all give
 * null, and the connection is closed on every path once opened.
 */
using System.Runtime.InteropServices;

namespace Lumbrook.Engine.Raylib;

/// <summary>Finds this process's X11 window (the window library does not hand out its X window id).</summary>
internal static partial class X11Windows
{
    private const string Library = "libX11.so.6";
    /// <summary>
    /// Passed as the requested property type; a property stored with another type yields no items,
    /// so ProcessOf returns null for it.
    /// </summary>
    private const ulong XaCardinal = 6;

    /// <summary>The id of a window whose _NET_WM_PID is <paramref name="processId"/>, or null.</summary>
    public static ulong? FindWindowOfProcess(int processId)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }
            try
            {
                // The 1 asks only for an existing atom. A result of 0 means the name is unknown to
                // the server, so no window can carry the property and the walk is skipped.
                var pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
                return pidAtom == 0 ? null : Search(display, XDefaultRootWindow(display), pidAtom, (ulong)processId, 0);
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The root is depth 0 and is not compared itself. Windows at depths 1 to 3 are compared, but
    /// those at depth 3 are not opened further, so a window nested inside a frame at depth 1 is
    /// still found at depth 2.
    /// </summary>
    private static ulong? Search(IntPtr display, ulong window, ulong pidAtom, ulong processId, int depth)
    {
        if (depth > 0 && ProcessOf(display, window, pidAtom) == processId)
        {
            return window;
        }
        if (depth >= 3 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0)
        {
            return null;
        }
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Window ids arrive as an array of C longs, read here as eight bytes each: child 2
                // sits at offset 16.
                var child = (ulong)Marshal.ReadInt64(children, i * sizeof(ulong));
                if (Search(display, child, pidAtom, processId, depth + 1) is { } found)
                {
                    return found;
                }
            }
            return null;
        }
        finally
        {
            // Xlib allocates the list and the caller must free it; the finally block also covers
            // the early return of a match. The pointer is null when there are no children.
            if (children != IntPtr.Zero)
            {
                _ = XFree(children);
            }
        }
    }

    private static ulong? ProcessOf(IntPtr display, ulong window, ulong pidAtom)
    {
        // Reads one 32-bit unit from offset 0 and leaves the property in place (delete is 0); a
        // non-zero result means the call failed.
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, XaCardinal, out _, out var format, out var items, out _, out var data) != 0)
        {
            return null;
        }
        try
        {
            // Xlib hands out format 32 items as C longs, hence the eight-byte read of a 32-bit
            // value.
            return format == 32 && items == 1 && data != IntPtr.Zero ? (ulong)Marshal.ReadInt64(data) : null;
        }
        finally
        {
            if (data != IntPtr.Zero)
            {
                _ = XFree(data);
            }
        }
    }

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, int delete,
        ulong requestedType, out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);

    [LibraryImport(Library)]
    private static partial int XFree(IntPtr data);
}

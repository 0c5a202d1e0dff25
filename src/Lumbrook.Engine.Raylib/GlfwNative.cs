using System.Globalization;
using System.Runtime.InteropServices;
using ELFSharp.ELF;
using ELFSharp.ELF.Sections;
using Lumbrook.Engine.Logging;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// The window library's own functions inside the native Raylib library: its event callbacks, its
/// event wait with a timeout and its thread-safe wake-up. The library keeps them internal, so their
/// addresses are found from the library file's symbol table plus the library's load address (known
/// from one exported function). On a library without that table (or on another platform) nothing is
/// found and the backend falls back to reading Raylib's per-frame input state.
/// </summary>
internal static unsafe class GlfwNative
{

    public static delegate* unmanaged<nint> GetCurrentContext;
    public static delegate* unmanaged<nint, nint, nint> SetKeyCallback;
    public static delegate* unmanaged<nint, nint, nint> SetCharCallback;
    public static delegate* unmanaged<nint, nint, nint> SetMouseButtonCallback;
    public static delegate* unmanaged<nint, nint, nint> SetCursorPosCallback;
    public static delegate* unmanaged<nint, nint, nint> SetCursorEnterCallback;
    public static delegate* unmanaged<nint, nint, nint> SetScrollCallback;
    public static delegate* unmanaged<nint, nint, nint> SetWindowRefreshCallback;
    public static delegate* unmanaged<double, void> WaitEventsTimeout;
    public static delegate* unmanaged<void> PostEmptyEvent;

    private static readonly Lazy<bool> Resolved = new(ResolveOnce, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Finds the functions once (on whichever thread asks first); true when all of them were found.</summary>
    public static bool TryResolve() => Resolved.Value;

    /// <summary>Starts finding the functions on a worker thread, so that the window's opening need not wait for it.</summary>
    public static void ResolveInBackground() => _ = Task.Run(TryResolve);

    private static bool ResolveOnce()
    {
        try
        {
            return Resolve();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Window events are read once per frame ({ex.Message}).");
            return false;
        }
    }

    private static bool Resolve()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        var library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, "InitWindow");
        var path = MappedFileContaining(anchor) ?? throw new InvalidOperationException("the window library's file was not found");
        var wanted = new Dictionary<string, ulong>(StringComparer.Ordinal)
        {
            ["InitWindow"] = 0,
            ["glfwGetCurrentContext"] = 0,
            ["glfwSetKeyCallback"] = 0,
            ["glfwSetCharCallback"] = 0,
            ["glfwSetMouseButtonCallback"] = 0,
            ["glfwSetCursorPosCallback"] = 0,
            ["glfwSetCursorEnterCallback"] = 0,
            ["glfwSetScrollCallback"] = 0,
            ["glfwSetWindowRefreshCallback"] = 0,
            ["glfwWaitEventsTimeout"] = 0,
            ["glfwPostEmptyEvent"] = 0,
        };
        using (var elf = ELFReader.Load<ulong>(path))
        {
            if (!elf.TryGetSection(".symtab", out var section) || section is not SymbolTable<ulong> table)
            {
                Log.Warning("Window events are read once per frame (the window library has no symbol table).");
                return false;
            }
            foreach (var entry in table.Entries)
            {
                if (entry.Type == SymbolType.Function && wanted.ContainsKey(entry.Name))
                {
                    wanted[entry.Name] = entry.Value;
                }
            }
        }
        if (wanted.Any(w => w.Value == 0))
        {
            var missing = string.Join(", ", wanted.Where(w => w.Value == 0).Select(w => w.Key));
            Log.Warning($"Window events are read once per frame (not in the window library: {missing}).");
            return false;
        }
        var loadBase = anchor - (nint)wanted["InitWindow"];
        nint At(string name) => loadBase + (nint)wanted[name];
        GetCurrentContext = (delegate* unmanaged<nint>)At("glfwGetCurrentContext");
        SetKeyCallback = (delegate* unmanaged<nint, nint, nint>)At("glfwSetKeyCallback");
        SetCharCallback = (delegate* unmanaged<nint, nint, nint>)At("glfwSetCharCallback");
        SetMouseButtonCallback = (delegate* unmanaged<nint, nint, nint>)At("glfwSetMouseButtonCallback");
        SetCursorPosCallback = (delegate* unmanaged<nint, nint, nint>)At("glfwSetCursorPosCallback");
        SetCursorEnterCallback = (delegate* unmanaged<nint, nint, nint>)At("glfwSetCursorEnterCallback");
        SetScrollCallback = (delegate* unmanaged<nint, nint, nint>)At("glfwSetScrollCallback");
        SetWindowRefreshCallback = (delegate* unmanaged<nint, nint, nint>)At("glfwSetWindowRefreshCallback");
        WaitEventsTimeout = (delegate* unmanaged<double, void>)At("glfwWaitEventsTimeout");
        PostEmptyEvent = (delegate* unmanaged<void>)At("glfwPostEmptyEvent");
        return true;
    }

    /// <summary>The file mapped into this process at that address (from /proc/self/maps).</summary>
    private static string? MappedFileContaining(nint address)
    {
        var target = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6)
            {
                continue;
            }
            var range = parts[0].Split('-');
            if (range.Length == 2
                && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                && target >= start && target < end)
            {
                return parts[5].Trim();
            }
        }
        return null;
    }
}

using System.Runtime.InteropServices;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Gives memory the native heap no longer uses back to the system. Picture decoding and the software
/// renderer allocate and free megabytes on several threads; the C library keeps what was freed in its
/// per-thread pools, so without this a long book's memory only grows. Linux (glibc) only; elsewhere nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns unused native heap memory to the system; cheap when there is little to return.</summary>
    public static void Trim()
    {
        if (_unavailable)
        {
            return;
        }
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    /// <summary>
    /// Keeps the C library to two heap pools shared by all threads (instead of up to eight per core), so
    /// memory freed by one worker is reused by the next, and maps large blocks on their own. Call once, early.
    /// </summary>
    public static void LimitPools()
    {
        if (_unavailable)
        {
            return;
        }
        try
        {
            const int arenaMax = -8;
            _ = MallOpt(arenaMax, 2);
            // Blocks of this size or more are mapped on their own and go back to the system when freed.
            // Setting it also stops the C library raising the threshold after each large free, which
            // would leave later picture and texture buffers in the heap, where freed memory stays.
            const int mmapThreshold = -3;
            _ = MallOpt(mmapThreshold, 256 * 1024);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

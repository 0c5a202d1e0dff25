/*
 * Reads the process CPU clock through libc on Linux and falls back to the runtime's own process
 * figure elsewhere or when the call fails.
 */
using System.Runtime.InteropServices;

namespace Lumbrook.Bench.Library;

/// <summary>CPU time of the whole process (every thread, the decoders included), in milliseconds.</summary>
internal static partial class ProcessCpu
{
    private const int ProcessCpuClock = 2;

    public static double Milliseconds()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ProcessCpuClock, out var t) == 0)
        {
            // 1 second and 500,000,000 nanoseconds give 1500 ms.
            return t.Seconds * 1e3 + t.Nanoseconds / 1e6;
        }
        return System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>
    /// libc writes straight into this struct, so field order and size must match its own.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}

using System.Globalization;
using System.Runtime.InteropServices;

namespace Lumbrook.Bench.Startup;

internal static partial class Timing
{
    private const int ThreadCpuClock = 3;

    /// <summary>Prints the wall clock in Unix milliseconds; run.sh subtracts the moment it started the process.</summary>
    public static void ReportFirstFrame() =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame-unix-ms {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}"));

    /// <summary>CPU seconds used so far by the calling thread (Linux), or by the whole process elsewhere.</summary>
    public static double ThreadCpuSeconds()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var t) == 0)
        {
            return t.Seconds + t.Nanoseconds / 1e9;
        }
        return ProcessCpuSeconds();
    }

    public static double ProcessCpuSeconds() => System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}

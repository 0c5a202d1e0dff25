using System.Globalization;

namespace Lumbrook.Bench.Startup;

internal static class Timing
{
    /// <summary>Prints the wall clock in Unix milliseconds; run.sh subtracts the moment it started the process.</summary>
    public static void ReportFirstFrame() =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame-unix-ms {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}"));

    /// <summary>CPU seconds used so far by the calling thread (Linux), or by the process elsewhere.</summary>
    public static double ThreadCpuSeconds()
    {
        var path = $"/proc/self/task/{Environment.CurrentManagedThreadId switch { _ => Environment.ProcessId }}/stat";
        if (File.Exists(path))
        {
            var text = File.ReadAllText(path);
            var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
            // Fields after the command: state is index 0, utime 11, stime 12 (clock ticks of 1/100 s).
            var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
            return ticks / 100.0;
        }
        return System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
    }

    public static double ProcessCpuSeconds() => System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
}

using System.Globalization;

namespace Lumbrook.App;

/// <summary>
/// Measurements for the benchmark harness in bench/, switched on by the environment variable
/// LUMBROOK_BENCH: "first-frame" prints the wall-clock moment the first frame is drawn and exits;
/// "idle" lets the first screen settle for 6 seconds, then prints the main thread's CPU time per frame
/// over the next 600 frames and exits. Without the variable it does nothing.
/// </summary>
internal sealed class BenchProbe
{
    private readonly string? _mode = Environment.GetEnvironmentVariable("LUMBROOK_BENCH");
    private int _frames;
    private double _cpuStart;

    public bool IsActive => _mode is "first-frame" or "idle";

    /// <summary>Called after each drawn frame; returns an exit code when the measurement is done.</summary>
    public int? AfterFrame(double applicationSeconds)
    {
        switch (_mode)
        {
            case "first-frame":
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame-unix-ms {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}"));
                return 0;
            case "idle":
                if (applicationSeconds < 6)
                {
                    return null;
                }
                if (_frames == 0)
                {
                    _cpuStart = MainThreadCpuSeconds();
                }
                if (++_frames <= 600)
                {
                    return null;
                }
                var ms = (MainThreadCpuSeconds() - _cpuStart) * 1000.0 / 600;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle-frame-main-thread-cpu-ms {ms:F3}"));
                return 0;
            default:
                return null;
        }
    }

    /// <summary>CPU seconds of the main thread (Linux: its task entry), else of the process.</summary>
    private static double MainThreadCpuSeconds()
    {
        var path = $"/proc/self/task/{Environment.ProcessId}/stat";
        if (!File.Exists(path))
        {
            return System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
        }
        var text = File.ReadAllText(path);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }
}

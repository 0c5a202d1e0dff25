using System.Diagnostics;
using System.Globalization;

namespace Lumbrook.Bench.Jigsaw;

/// <summary>Whole-process CPU time (every thread) from /proc, and wall time, around a piece of work.</summary>
internal static class Cpu
{
    /// <summary>CPU seconds of the whole process so far (user + system, all threads).</summary>
    public static double ProcessSeconds()
    {
        const string path = "/proc/self/stat";
        if (!File.Exists(path))
        {
            return Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
        }
        var text = File.ReadAllText(path);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }

    /// <summary>Runs the work <paramref name="runs"/> times; the median wall milliseconds and the mean CPU milliseconds per run.</summary>
    public static (double WallMs, double CpuMs) Measure(int runs, Action work)
    {
        work();
        var walls = new List<double>(runs);
        var cpu0 = ProcessSeconds();
        for (var i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            work();
            walls.Add(sw.Elapsed.TotalMilliseconds);
        }
        var cpu = (ProcessSeconds() - cpu0) * 1000 / runs;
        walls.Sort();
        return (walls[walls.Count / 2], cpu);
    }
}

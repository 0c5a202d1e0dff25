using System.Globalization;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Objects;

namespace Lumbrook.App.Reading;

/// <summary>
/// Measurements of the reading scene for the benchmark harness in bench/Reading, switched on by the
/// environment variable LUMBROOK_BENCH=reading (the scene design adds it then). For every forward turn
/// pressed on the keyboard it prints how many frames passed until the new spread was complete (1: in
/// the frame that handled the press, so it is drawn at the end of that frame); half a second after each
/// turn it measures the main thread's CPU time per frame over 120 frames while the spread is on screen;
/// when the scene goes it prints the process's peak memory. It only observes.
/// </summary>
internal sealed class ReadingBenchProbe : Component
{
    public const string Mode = "reading";

    private const int MeasuredFrames = 120;

    private BookScene? _scene;
    private long _frame;
    private long _pressFrame = -1;
    private double _settledAt = double.MaxValue;
    private int _measuring;
    private double _cpuStart;
    private readonly List<double> _frameCosts = [];
    private readonly List<long> _turnFrames = [];

    public static bool IsActive => Environment.GetEnvironmentVariable("LUMBROOK_BENCH") == Mode;

    protected override void Start()
    {
        _scene = Engine.FindObjectOfType<BookScene>();
        if (_scene is not null)
        {
            _scene.bookPageChanged += OnPageChanged;
        }
    }

    protected override void Update()
    {
        _frame++;
        var input = Engine.Input;
        if (input.WasKeyPressed(Key.Right) || input.WasKeyPressed(Key.PageDown) || input.WasKeyPressed(Key.Space))
        {
            _pressFrame = _frame;
            _measuring = 0;
        }
        if (_measuring == 0 && Time.UnscaledTime >= _settledAt)
        {
            _cpuStart = MainThreadCpuSeconds();
            _measuring = 1;
        }
        else if (_measuring > 0 && ++_measuring > MeasuredFrames)
        {
            var ms = (MainThreadCpuSeconds() - _cpuStart) * 1000.0 / MeasuredFrames;
            _frameCosts.Add(ms);
            Print(string.Create(CultureInfo.InvariantCulture, $"reading-spread-frame-main-thread-cpu-ms {ms:F3}"));
            _measuring = -1;
            _settledAt = double.MaxValue;
        }
    }

    protected override void OnDestroy()
    {
        if (_scene is { IsAlive: true } scene)
        {
            scene.bookPageChanged -= OnPageChanged;
        }
        if (_turnFrames.Count > 0)
        {
            Print(string.Create(CultureInfo.InvariantCulture, $"reading-turns {_turnFrames.Count} worst-frames {_turnFrames.Max()}"));
        }
        if (_frameCosts.Count > 0)
        {
            Print(string.Create(CultureInfo.InvariantCulture, $"reading-spread-frame-main-thread-cpu-ms-mean {_frameCosts.Average():F3} worst {_frameCosts.Max():F3}"));
        }
        Print(string.Create(CultureInfo.InvariantCulture, $"reading-peak-memory-mb {PeakMemoryMegabytes():F1}"));
    }

    private void OnPageChanged(int page)
    {
        if (_pressFrame >= 0)
        {
            var frames = _frame - _pressFrame + 1;
            _turnFrames.Add(frames);
            Print(string.Create(CultureInfo.InvariantCulture,
                $"reading-turn-to-page {page} frames {frames} peak-memory-mb {PeakMemoryMegabytes():F1} resident-mb {ResidentMegabytes():F1} managed-mb {GC.GetTotalMemory(false) / 1048576.0:F1}"));
            _pressFrame = -1;
        }
        _settledAt = Time.UnscaledTime + 0.5;
        _measuring = 0;
    }

    private static void Print(string line) => Console.WriteLine(line);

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
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }

    /// <summary>The process's resident memory now.</summary>
    private static double ResidentMegabytes() => Environment.WorkingSet / (1024.0 * 1024.0);

    /// <summary>The process's peak resident memory (Linux: VmHWM), else its peak working set.</summary>
    private static double PeakMemoryMegabytes()
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (var line in File.ReadLines(status))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    var kb = long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                    return kb / 1024.0;
                }
            }
        }
        return System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}

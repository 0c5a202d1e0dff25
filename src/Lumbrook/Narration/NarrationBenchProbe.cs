using System.Globalization;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Objects;

namespace Lumbrook.App.Narration;

/// <summary>
/// Measurements of listening for bench/Narration, switched on by LUMBROOK_BENCH=narration: after every
/// frame the decoded audio the asset store holds (every clip's samples), and at the end the peak of it,
/// the most clips held at once, the last page reached and the whole process's CPU time. It prints; it
/// changes nothing.
/// </summary>
internal sealed class NarrationBenchProbe : Component
{
    public const string Mode = "narration";

    private long _peakBytes;
    private int _peakClips;
    private int _lastPage;
    private double _cpuStart;
    private double _startTime;

    public static bool IsActive => Environment.GetEnvironmentVariable("LUMBROOK_BENCH") == Mode;

    protected override void Start()
    {
        _cpuStart = ProcessCpuSeconds();
        _startTime = Time.UnscaledTime;
    }

    protected override void LateUpdate()
    {
        if (AssetStore.Current is not { } store)
        {
            return;
        }
        var clips = store.GetLoadedAssets<AudioClip>();
        long bytes = 0;
        foreach (var clip in clips)
        {
            bytes += clip.Samples.Length * sizeof(float);
        }
        _peakBytes = Math.Max(_peakBytes, bytes);
        _peakClips = Math.Max(_peakClips, clips.Count(c => c.IsLoaded));
        if (Engine.FindObjectOfType<BookScene>() is { } book)
        {
            _lastPage = Math.Max(_lastPage, book.GetLowestVisiblePageIndex());
        }
    }

    protected override void OnDestroy()
    {
        var cpu = ProcessCpuSeconds() - _cpuStart;
        var seconds = Time.UnscaledTime - _startTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"narration-peak-decoded-audio-mb {_peakBytes / 1048576.0:F2} peak-clips {_peakClips} last-page {_lastPage} listened-s {seconds:F1} process-cpu-s {cpu:F2}"));
    }

    /// <summary>User and system time of every thread of the process so far.</summary>
    private static double ProcessCpuSeconds()
    {
        const string path = "/proc/self/stat";
        if (!File.Exists(path))
        {
            return System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
        }
        var text = File.ReadAllText(path);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }
}

using System.Globalization;
using Lumbrook.Engine;
using Lumbrook.Engine.Preferences;
using Lumbrook.Engine.Raylib;

namespace Lumbrook.Bench.Startup;

/// <summary>The engine in the window host: the first frame, and a run of unchanged frames.</summary>
internal static class HostWindow
{
    public static int RunFirstFrame()
    {
        using var data = new TemporaryData();
        var engine = new Engine.Engine(new DesktopPlatformServices(data.Path), new PreferenceStore(null));
        using var host = new RaylibWindowHost(new RaylibWindowOptions());
        host.Open(engine);
        host.RunFrame();
        Timing.ReportFirstFrame();
        host.Close();
        return 0;
    }

    public static int RunIdleFrames(int frames)
    {
        using var data = new TemporaryData();
        var engine = new Engine.Engine(new DesktopPlatformServices(data.Path), new PreferenceStore(null));
        engine.AddSystem(new SimpleScreen());
        using var host = new RaylibWindowHost(new RaylibWindowOptions { TargetFrameRate = 60, Antialias = Environment.GetEnvironmentVariable("BENCH_MSAA") != "0" });
        host.Open(engine);
        for (var i = 0; i < 60; i++)
        {
            host.RunFrame();
        }
        var thread = Timing.ThreadCpuSeconds();
        var process = Timing.ProcessCpuSeconds();
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
        var threadMs = (Timing.ThreadCpuSeconds() - thread) * 1000.0 / frames;
        var processMs = (Timing.ProcessCpuSeconds() - process) * 1000.0 / frames;
        host.Close();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle-frame-main-thread-cpu-ms {threadMs:F3}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle-frame-process-cpu-ms {processMs:F3}"));
        return 0;
    }

    public static int CaptureSimpleScreen(string path)
    {
        using var data = new TemporaryData();
        var engine = new Engine.Engine(new DesktopPlatformServices(data.Path), new PreferenceStore(null));
        engine.AddSystem(new SimpleScreen());
        using var host = new RaylibWindowHost(new RaylibWindowOptions { Hidden = true, CapturePath = path, CaptureAfterSeconds = 0.1 });
        return host.Run(engine);
    }

    private sealed class TemporaryData : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("lumbrook-bench-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}

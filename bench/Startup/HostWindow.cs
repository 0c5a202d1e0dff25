/*
 * Runs the engine under four startup and idle scenarios: first frame in a window, unchanged frames
 * in a window, the same frames without one, and a captured picture. Every scenario builds its own
 * engine over a temporary data folder, and all but the first add SimpleScreen as the content.
 * Results go to the console as key and value lines, and the return value serves as the process
 * exit code. The two idle measurements first run untimed frames, then divide CPU time by the
 * number of timed ones.
 */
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
        // Declared before the host so that it is disposed after it: using variables are released
        // in reverse order, and the folder must outlast the window.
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
        // The engine's frame, the draw list and handing its commands to the GPU library: from just before the
        // engine's frame to just before the frame is presented (presenting and pacing are not counted).
        double frameStart = 0, inFrame = 0;
        // Stays false during warm-up, so the callback below adds nothing to inFrame until the
        // timed loop starts.
        var counting = false;
        var options = new RaylibWindowOptions
        {
            TargetFrameRate = 60,
            Antialias = Environment.GetEnvironmentVariable("BENCH_MSAA") != "0",
            SkipUnchangedFrames = Environment.GetEnvironmentVariable("BENCH_SKIP") != "0",
            BeforeFrame = _ => frameStart = Timing.ThreadCpuSeconds(),
            AfterRender = _ =>
            {
                if (counting)
                {
                    inFrame += Timing.ThreadCpuSeconds() - frameStart;
                }
            },
        };
        using var host = new RaylibWindowHost(options);
        host.Open(engine);
        // Sixty untimed frames, about a second at the target rate, keep first-use costs out of the
        // averages.
        for (var i = 0; i < 60; i++)
        {
            host.RunFrame();
        }
        counting = true;
        // Both clocks are read after warm-up and again before Close, so neither opening nor
        // closing the window is counted.
        var thread = Timing.ThreadCpuSeconds();
        var process = Timing.ProcessCpuSeconds();
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
        // The host's counter covers its warm-up frames as well, which is why the printed total is
        // frames + 60.
        var drawn = host.DrawnFrames;
        // CPU seconds become milliseconds per frame: 0.3 s over 600 frames gives 0.5 ms. Outside
        // Linux the thread clock falls back to process time, so this and the next figure then
        // measure the same thing.
        var threadMs = (Timing.ThreadCpuSeconds() - thread) * 1000.0 / frames;
        var processMs = (Timing.ProcessCpuSeconds() - process) * 1000.0 / frames;
        host.Close();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames-drawn {drawn} of {frames + 60}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle-frame-engine-and-draw-cpu-ms {inFrame * 1000.0 / frames:F3}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle-frame-main-thread-cpu-ms {threadMs:F3}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle-frame-process-cpu-ms {processMs:F3}"));
        return 0;
    }

    /// <summary>The same still screen's engine frame and draw list without any window: the part that is ours alone.</summary>
    public static int RunEngineOnly(int frames)
    {
        using var data = new TemporaryData();
        var engine = new Engine.Engine(new DesktopPlatformServices(data.Path), new PreferenceStore(null));
        engine.AddSystem(new SimpleScreen());
        var list = new Lumbrook.Engine.Rendering.DrawList();
        // Warm-up is longer here, 600 frames, and nothing paces the loop, so it passes quickly.
        // The fixed 1/60 s step stands in for real elapsed time.
        for (var i = 0; i < 600; i++)
        {
            engine.RunFrame(1 / 60.0);
            engine.Render(list);
        }
        var start = Timing.ThreadCpuSeconds();
        for (var i = 0; i < frames; i++)
        {
            engine.RunFrame(1 / 60.0);
            engine.Render(list);
        }
        var ms = (Timing.ThreadCpuSeconds() - start) * 1000.0 / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle-frame-engine-only-cpu-ms {ms:F4} ({list.Commands.Count} draw commands)"));
        return 0;
    }

    /// <summary>
    /// Renders the idle screen in a hidden window, asks the host to capture it to the given path
    /// after 0.1 s, and returns the host's own exit code.
    /// </summary>
    public static int CaptureSimpleScreen(string path)
    {
        using var data = new TemporaryData();
        var engine = new Engine.Engine(new DesktopPlatformServices(data.Path), new PreferenceStore(null));
        engine.AddSystem(new SimpleScreen());
        using var host = new RaylibWindowHost(new RaylibWindowOptions { Hidden = true, CapturePath = path, CaptureAfterSeconds = 0.1 });
        return host.Run(engine);
    }

    /// <summary>
    /// Gives each run a uniquely named folder and deletes it with its contents on dispose, so runs
    /// share no saved data.
    /// </summary>
    private sealed class TemporaryData : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("lumbrook-bench-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}

using Lumbrook.App.Scripting;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Raylib;

namespace Lumbrook.App;

/// <summary>Runs the application in a desktop window.</summary>
internal static class WindowRun
{
    public static int Run(AppOptions options, string dataDir, List<ScriptStep>? script)
    {
        using var platform = new DesktopPlatformServices(dataDir);
        ScriptRunner? runner = null;
        RaylibWindowHost? hostRef = null;
        var simulator = new InputSimulator();
        var bench = new BenchProbe();
        var redrawBench = Environment.GetEnvironmentVariable("LUMBROOK_BENCH") == "redraw";
        var host = new RaylibWindowHost(new RaylibWindowOptions
        {
            Antialias = Environment.GetEnvironmentVariable("LUMBROOK_MSAA") == "1",
            // The benchmark of a drawn frame's cost draws every frame.
            SkipUnchangedFrames = Environment.GetEnvironmentVariable("LUMBROOK_BENCH") != "redraw",
            // A script steps on application time, so it keeps frames coming until it ends.
            ContinuousFrames = () => runner is { ExitCode: null },
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            CapturePath = options.CapturePath,
            CaptureAfterSeconds = options.AfterSeconds ?? 0,
            RunSeconds = options.CapturePath is null ? options.AfterSeconds : null,
            BeforeFrame = engine =>
            {
                if (runner is not null)
                {
                    runner.BeforeFrame(engine);
                    simulator.Apply(engine.Input);
                    if (runner.ExitCode is { } code)
                    {
                        if (runner.Failure is not null)
                        {
                            Console.Error.WriteLine(runner.Failure);
                        }
                        hostRef!.RequestQuit(code);
                    }
                }
                if (platform.RequestedExitCode is { } requested)
                {
                    hostRef!.RequestQuit(requested);
                }
                // The drawn-frame benchmark counts frames as they go, to time a steady stretch of them.
                if (redrawBench && engine.Clock.FrameCount % 30 == 0)
                {
                    Console.WriteLine($"frames-so-far {hostRef!.DrawnFrames}");
                }
                // About once a second: has a second copy on this data folder asked for this window?
                if (engine.Clock.FrameCount % 60 == 0 && DataFolderLock.TakeRaiseRequest(dataDir))
                {
                    Engine.Logging.Log.Info("A second copy was started on this data folder; bringing this window to the front.");
                    hostRef!.BringToFront();
                }
            },
            AfterPresent = (engine, _, picturesPending) => AppTrace.Presented(engine, picturesPending),
            AfterRender = bench.IsActive ? engine => { if (bench.AfterFrame(engine.Clock.UnscaledTime) is { } code) { hostRef!.RequestQuit(code); } } : null,
        });
        hostRef = host;
        using var _ = host;
        var screen = new ScreenInfo();
        screen.SetSize(options.WindowWidth, options.WindowHeight);
        // Opening the window takes a good part of start-up: the application is put together meanwhile.
        var assembling = Task.Run(() =>
        {
            var made = LumbrookApp.CreateEngine(options, platform, screen);
            // The pictures every screen shares are read meanwhile too, so the first screen finds them.
            if (made.Services.Get<Engine.Assets.AssetStore>() is { } store && ContentFolder.Find(options.ContentDir) is { } content)
            {
                store.KeepPicturesLoaded(Path.Combine(content, "catalog.json"));
            }
            // The sound output; without one it falls back to silent players that still keep time.
            var output = new RaylibAudioDevice();
            Engine.Audio.AudioSystem.Install(made, output);
            ZandelDeviceVolumeChecker.ApplicationVolume.Restore(made);
            return (Engine: made, Audio: output);
        });
        try
        {
            host.OpenWindow();
        }
        catch
        {
            // No window: nothing will run, but what was put together is still taken down in order.
            if (assembling.Wait(TimeSpan.FromSeconds(10)) && assembling.IsCompletedSuccessfully)
            {
                assembling.Result.Audio.Dispose();
            }
            throw;
        }
        var (engine, audioDevice) = assembling.GetAwaiter().GetResult();
        using var audio = audioDevice;
        if (script is not null)
        {
            runner = new ScriptRunner(script, simulator, name => ElementLocator.Locate(engine, name), path => Capture(engine, path))
            {
                ReadText = name => ElementLocator.ReadText(engine, name),
            };
        }
        AppTrace.AttachIfAsked(engine);
        LumbrookApp.Boot(engine);
        // Ctrl+C in the terminal ends the run like closing the window, so nothing is lost.
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            host.RequestQuit(0);
        };
        try
        {
            return host.Run(engine);
        }
        finally
        {
            engine.Shutdown();
            if (Environment.GetEnvironmentVariable("LUMBROOK_BENCH") == "redraw")
            {
                Console.WriteLine($"drawn-frames {host.DrawnFrames}");
            }
        }
    }

    /// <summary>
    /// Returns null on success or a message saying why no capture was made.
    /// </summary>
    private static string? Capture(Engine.Engine engine, string path)
    {
        var capture = engine.Services.Get<IScreenCapture>();
        if (capture is null)
        {
            return "no window to capture";
        }
        capture.Capture(path);
        return null;
    }
}

/*
 * Drives the engine frame by frame with no window and a silent audio device, for scripted or timed
 * runs. Run builds and boots the engine, then hands it to Loop, which steps the script, waits for
 * pending decodes, applies simulated input, updates and renders. A quit request, the script or the
 * time limit ends the loop with the process's exit code, and Run then shuts the engine down, even
 * after an exception in the loop.
 */
using Lumbrook.App.Scripting;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.App;

/// <summary>Runs the application without a window, at a fixed 60 frames per second of application time.</summary>
internal static class HeadlessRun
{
    private const double Step = 1.0 / 60.0;

    public static int Run(AppOptions options, string dataDir, List<ScriptStep>? script)
    {
        int? quit = null;
        // The first quit code wins: after a quit with 3, a later quit with 0 still leaves 3.
        var platform = new HeadlessPlatformServices(dataDir, code => quit ??= code);
        var screen = new ScreenInfo();
        screen.SetSize(options.WindowWidth, options.WindowHeight);
        var engine = LumbrookApp.CreateEngine(options, platform, screen);
        Engine.Audio.AudioSystem.Install(engine, new Engine.Audio.SilentAudioDevice());
        var simulator = new InputSimulator();
        var runner = script is null
            ? null
            : new ScriptRunner(script, simulator, name => ElementLocator.Locate(engine, name), path =>
            {
                Log.Warning($"Headless run: no window, so {path} is not captured.");
                return null;
            })
            {
                ReadText = name => ElementLocator.ReadText(engine, name),
            };
        if (options.CapturePath is not null)
        {
            Log.Warning("Headless run: --capture needs a window; running without capturing.");
        }
        LumbrookApp.Boot(engine);
        try
        {
            return Loop(options, engine, simulator, runner, () => quit);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    private static int Loop(AppOptions options, Engine.Engine engine, InputSimulator simulator, ScriptRunner? runner, Func<int?> quit)
    {
        var drawList = new DrawList();
        // With --after 5 the limit is 5; a script alone gets infinity, so only the script or a
        // quit ends it; with neither, the limit is 0 and the run is refused below.
        var limit = options.AfterSeconds ?? (runner is null ? 0 : double.PositiveInfinity);
        if (limit == 0 && runner is null)
        {
            Console.Error.WriteLine("Lumbrook: a headless run needs --after SECONDS or --script FILE.");
            return 64;
        }
        while (quit() is null)
        {
            if (runner is not null)
            {
                // Runs before simulator.Apply so that input the script queues reaches the engine
                // in this same frame.
                runner.BeforeFrame(engine);
                if (runner.ExitCode is { } code)
                {
                    if (runner.Failure is not null)
                    {
                        Console.Error.WriteLine(runner.Failure);
                    }
                    return code;
                }
                // When --after is given too, frames go on past the script's end until the limit.
                if (runner.IsFinished && options.AfterSeconds is null)
                {
                    return 0;
                }
            }
            WaitForLoads(engine);
            simulator.Apply(engine.Input);
            engine.RunFrame(Step);
            engine.Render(drawList);
            if (engine.Clock.UnscaledTime >= limit)
            {
                return 0;
            }
        }
        return quit()!.Value;
    }

    /// <summary>
    /// Application time stands still while files are still being decoded, so a script or --after
    /// sees the same screens headless as in a window, where loads and frames share real time.
    /// </summary>
    private static void WaitForLoads(Engine.Engine engine)
    {
        if (engine.Services.Get<Engine.Assets.AssetStore>() is not { } store)
        {
            return;
        }
        // The limit is one minute of real time for each call; once it passes, the frame runs with
        // decodes still pending.
        var patience = Environment.TickCount64 + 60_000;
        while (store.DecodesInFlight > 0 && Environment.TickCount64 < patience)
        {
            Thread.Sleep(1);
        }
    }
}

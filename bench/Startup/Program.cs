using Lumbrook.Bench.Startup;

// Modes: "bare" (the window library alone), "host" (the same through the engine's window host),
// "idle" (CPU cost of unchanged frames through the host),
// "engine" (the same frames without a window), "capture" (a picture of the still screen used for "idle"). Each prints one "key value" line.
return args.FirstOrDefault() switch
{
    "bare" => BareWindow.Run(),
    "host" => HostWindow.RunFirstFrame(),
    "idle" => HostWindow.RunIdleFrames(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600),
    "engine" => HostWindow.RunEngineOnly(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 6000),
    "capture" when args.Length > 1 => HostWindow.CaptureSimpleScreen(args[1]),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: StartupBench bare | host | idle [frames] | engine [frames] | capture FILE.png");
    return 64;
}

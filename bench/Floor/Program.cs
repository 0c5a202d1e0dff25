using System.Globalization;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// The floor programs of bench/run.sh: the window library alone, asking for the same window settings as
// the application (resizable, vsync, no multisampling, 1280x800 unless told).
//   first-frame        open, draw one frame, print "first-frame-unix-ms N", close
//   idle               open, draw, then wait for window events (none come) until killed
var mode = args.FirstOrDefault() ?? "";
var width = args.Length > 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1280;
var height = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 800;
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
RL.InitWindow(width, height, "Lumbrook");
switch (mode)
{
    case "first-frame":
        Draw();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame-unix-ms {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}"));
        break;
    case "idle":
        RL.EnableEventWaiting();
        while (!RL.WindowShouldClose())
        {
            Draw();
        }
        break;
    default:
        Console.Error.WriteLine("usage: FloorBench first-frame|idle [W H]");
        RL.CloseWindow();
        return 64;
}
RL.CloseWindow();
return 0;

static void Draw()
{
    RL.BeginDrawing();
    RL.ClearBackground(new Color(255, 248, 236, 255));
    RL.DrawRectangle(100, 100, 200, 120, Color.Red);
    RL.EndDrawing();
}

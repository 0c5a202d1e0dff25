using System.Globalization;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// The floor programs of bench/run.sh: the window library alone, asking for the same window settings as
// the application (resizable, vsync, no multisampling, 1280x800 unless told).
//   first-frame        open, draw one frame, print "first-frame-unix-ms N", close
//   idle               open, draw, then wait for window events (none come) until killed
//   spread W H SECONDS LEFT.jpg RIGHT.jpg
//                      draw two pictures side by side, each shrunk once to the size the application draws
//                      a landscape spread's pages at (508 px), every frame at 60 frames a second; print
//                      "frames-so-far N" every 30 frames and "drawn-frames N" at the end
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
    case "spread" when args.Length > 5:
        DrawSpread(double.Parse(args[3], CultureInfo.InvariantCulture), args[4], args[5]);
        break;
    default:
        Console.Error.WriteLine("usage: FloorBench first-frame|idle [W H] | spread W H SECONDS LEFT RIGHT");
        RL.CloseWindow();
        return 64;
}
RL.CloseWindow();
return 0;

static void DrawSpread(double seconds, string left, string right)
{
    const int side = 508;
    var textures = new[] { left, right }.Select(path =>
    {
        var image = RL.LoadImage(path);
        RL.ImageResize(ref image, side, side);
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }).ToArray();
    RL.SetTargetFPS(60);
    var frames = 0L;
    var start = RL.GetTime();
    while (!RL.WindowShouldClose() && RL.GetTime() - start < seconds)
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Color(230, 240, 240, 255));
        RL.DrawTexture(textures[0], 132, 141, Color.White);
        RL.DrawTexture(textures[1], 640, 141, Color.White);
        RL.EndDrawing();
        frames++;
        if (frames % 30 == 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames-so-far {frames}"));
        }
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"drawn-frames {frames}"));
}

static void Draw()
{
    RL.BeginDrawing();
    RL.ClearBackground(new Color(255, 248, 236, 255));
    RL.DrawRectangle(100, 100, 200, 120, Color.Red);
    RL.EndDrawing();
}

using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Lumbrook.Bench.Startup;

/// <summary>A window opened and drawn once with the window library and nothing else.</summary>
internal static class BareWindow
{
    public static int Run()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        RL.InitWindow(1280, 800, "Lumbrook");
        RL.BeginDrawing();
        RL.ClearBackground(Color.White);
        RL.DrawRectangle(100, 100, 200, 120, Color.Red);
        RL.EndDrawing();
        Timing.ReportFirstFrame();
        RL.CloseWindow();
        return 0;
    }
}

using Lumbrook.Engine.Raylib;

namespace Lumbrook.Tests.Shell;

/// <summary>
/// Guards tests that open a real window: they run when an X display answers, skip with the reason when
/// none does, and fail instead of skipping when LUMBROOK_REQUIRE_DISPLAY=1.
/// </summary>
internal static class DisplayRequirement
{
    public static void Ensure()
    {
        var hasX = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        string reason;
        if (hasX && DisplayProbe.IsDisplayAvailable(out reason))
        {
            return;
        }
        if (!hasX)
        {
            reason = "DISPLAY is not set (run under xvfb-run to open test windows)";
        }
        else
        {
            _ = DisplayProbe.IsDisplayAvailable(out reason);
        }
        if (Environment.GetEnvironmentVariable("LUMBROOK_REQUIRE_DISPLAY") == "1")
        {
            Assert.Fail($"A display is required (LUMBROOK_REQUIRE_DISPLAY=1) but none answers: {reason}.");
        }
        Skip.If(true, $"No display: {reason}.");
    }
}

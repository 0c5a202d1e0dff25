/*
 * Checks how the display probe decides whether a window can be opened and how it explains its
 * answer. One test passes in a dictionary instead of the process environment, and its rows all
 * expect a refusal; the other reads the real environment and needs a running X server.
 */
namespace Lumbrook.Engine.Raylib.Tests;

public class DisplayProbeTests
{
    public static TheoryData<string?, string?, bool> Environments => new()
    {
        { null, null, false },
        { "", "", false },
        { ":4177", null, false },
        { null, "wayland-0", false },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void Answers_from_the_given_environment(string? display, string? wayland, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        var available = DisplayProbe.IsDisplayAvailable(environment, out var reason);

        Assert.Equal(expected, available);
        Assert.False(string.IsNullOrWhiteSpace(reason));
        if (!expected)
        {
            // The wanted reason depends on the Wayland value: "wayland-0" without DISPLAY must
            // lead to a mention of XWayland, while an empty or null value counts as not set.
            Assert.Contains(string.IsNullOrWhiteSpace(wayland) ? "WAYLAND_DISPLAY is not set" : "XWayland", reason, StringComparison.Ordinal);
        }
    }

    [SkippableFact]
    public void Finds_the_running_X_server()
    {
        DisplayRequirement.Ensure();

        Assert.True(DisplayProbe.IsDisplayAvailable(out var reason), reason);
        Assert.Contains("X display", reason, StringComparison.Ordinal);
    }
}

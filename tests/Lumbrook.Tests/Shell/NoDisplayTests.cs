/*
 * Runs the real executable as a separate process and checks its exit codes and messages when no
 * display is configured.
 */
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Shell;

public sealed class NoDisplayTests
{
    [Fact]
    public void Without_a_display_the_executable_says_so_and_exits_with_code_2()
    {
        using var data = new TemporaryFolder();
        // Both the X and the Wayland variable are overridden, so a desktop on the test machine
        // cannot change the result.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        var (code, _, stderr) = ProcessRunner.Run(env, TimeSpan.FromSeconds(60), "--data-dir", data.Path, "--after", "1");
        Assert.Equal(2, code);
        Assert.Contains("No display found: Lumbrook needs a graphical desktop (or an X server such as Xvfb).", stderr);
    }

    [Fact]
    public void A_headless_run_needs_no_display_and_a_bad_option_is_a_usage_error()
    {
        using var data = new TemporaryFolder();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        var (code, _, stderr) = ProcessRunner.Run(env, TimeSpan.FromSeconds(60), "--headless", "--data-dir", data.Path, "--after", "3");
        // Passes stderr as the failure message, so a failed run explains itself.
        Assert.True(code == 0, stderr);
        Assert.Contains("Analytics collection is off", File.ReadAllText(Path.Combine(data.Path, "logs", "lumbrook.log")));
        // There is no display and no headless option here either, so code 64 instead of 2 shows
        // that the bad option is reported ahead of the missing display.
        var bad = ProcessRunner.Run(env, TimeSpan.FromSeconds(60), "--window", "huge");
        Assert.Equal(64, bad.ExitCode);
        Assert.Contains("--window needs a size", bad.Stderr);
    }
}

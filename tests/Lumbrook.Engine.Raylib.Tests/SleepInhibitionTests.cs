/*
 * Checks that a sleep timeout of -1 suspends the desktop screensaver while a window runs and
 * resumes it at the end. A shell script named like the real tool is put first on PATH and writes
 * its arguments to a file, which the test reads after the run.
 */
using Lumbrook.Engine.Preferences;

namespace Lumbrook.Engine.Raylib.Tests;

public class SleepInhibitionTests
{
    [SkippableFact]
    public void Never_sleep_suspends_the_screensaver_for_this_window_until_it_closes()
    {
        DisplayRequirement.Ensure();
        if (!OperatingSystem.IsLinux())
        {
            // Skip.If throws, so the return is not reached at run time; it marks the code below,
            // with its Unix file mode call, as Linux-only for the platform checks.
            Skip.If(true, "The screensaver tool is a Linux desktop's.");
            return;
        }
        using var window = new TestWindow();
        var tools = Directory.CreateDirectory(window.Folder.File("bin")).FullName;
        var calls = window.Folder.File("calls.txt");
        var tool = Path.Combine(tools, "xdg-screensaver");
        File.WriteAllText(tool, $"#!/bin/sh\necho \"$@\" >> '{calls}'\n");
        File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var savedPath = Environment.GetEnvironmentVariable("PATH");
        // The script's folder must come first so that it is found before an installed tool.
        Environment.SetEnvironmentVariable("PATH", $"{tools}{Path.PathSeparator}{savedPath}");
        try
        {
            using var platform = new DesktopPlatformServices(window.Folder.File("data"));
            var engine = new Engine(platform, new PreferenceStore(null));
            engine.Screen.SleepTimeout = -1;
            using var host = new RaylibWindowHost(window.Host.Options with { RunSeconds = 0.1 });

            Assert.Equal(0, host.Run(engine));

            // Read before the host is disposed, so Run itself must have sent both calls. The
            // resume must name the same window id as the suspend.
            var lines = File.ReadAllLines(calls);
            Assert.Equal(2, lines.Length);
            Assert.StartsWith("suspend 0x", lines[0], StringComparison.Ordinal);
            Assert.Equal(lines[0].Replace("suspend", "resume", StringComparison.Ordinal), lines[1]);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", savedPath);
        }
    }
}

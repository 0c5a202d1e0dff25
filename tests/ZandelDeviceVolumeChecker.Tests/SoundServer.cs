using System.Diagnostics;

namespace ZandelDeviceVolumeChecker.Tests;

/// <summary>
/// The desktop's sound server for tests that need real sound: they run when its client answers, skip
/// with the reason when it does not, and fail instead of skipping when LUMBROOK_REQUIRE_SOUND=1.
/// </summary>
internal static class SoundServer
{
    public static void Ensure()
    {
        var (ok, output) = TryRun("info");
        if (ok)
        {
            return;
        }
        var reason = $"no sound server answers ({output.Trim()})";
        if (Environment.GetEnvironmentVariable("LUMBROOK_REQUIRE_SOUND") == "1")
        {
            Assert.Fail($"A sound server is required (LUMBROOK_REQUIRE_SOUND=1) but {reason}.");
        }
        Skip.If(true, $"No sound: {reason}.");
    }

    /// <summary>Runs the server's client with fixed arguments; fails the test when it does not succeed.</summary>
    public static string Control(params string[] arguments)
    {
        var (ok, output) = TryRun(arguments);
        Assert.True(ok, $"pactl {string.Join(' ', arguments)}: {output}");
        return output;
    }

    /// <summary>A null output of the test's own (so that tests running beside it are not disturbed), removed on dispose.</summary>
    public static NullSink CreateNullSink()
    {
        var name = $"lumbrook_test_{Environment.ProcessId}_{Guid.NewGuid():N}"[..40];
        var module = Control("load-module", "module-null-sink", $"sink_name={name}").Trim();
        return new NullSink(name, module);
    }

    /// <summary>A null output; its monitor source is <c>Name + ".monitor"</c>.</summary>
    public sealed record NullSink(string Name, string Module) : IDisposable
    {
        public void Dispose() => TryRun("unload-module", Module);
    }

    private static (bool Ok, string Output) TryRun(params string[] arguments)
    {
        var info = new ProcessStartInfo("pactl") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["LC_ALL"] = "C";
        try
        {
            using var p = Process.Start(info)!;
            var output = p.StandardOutput.ReadToEndAsync();
            var error = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(5000))
            {
                p.Kill();
                return (false, "pactl did not answer");
            }
            return (p.ExitCode == 0, output.Result + error.Result);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            return (false, ex.Message);
        }
    }
}

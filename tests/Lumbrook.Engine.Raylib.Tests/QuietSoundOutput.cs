using System.Runtime.InteropServices;

namespace Lumbrook.Engine.Raylib.Tests;

/// <summary>
/// Points this test process's ALSA default output at the null device, so the sound-output tests run the
/// real streaming path on machines without a sound card, and make no noise on machines with one.
/// </summary>
internal static partial class QuietSoundOutput
{
    private static readonly Lazy<bool> Applied = new(Apply);

    /// <summary>True when the null output is in place for this process.</summary>
    public static bool Ensure() => Applied.Value;

    private static bool Apply()
    {
        const string systemConfig = "/usr/share/alsa/alsa.conf";
        if (!OperatingSystem.IsLinux() || !File.Exists(systemConfig) || Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is not null)
        {
            return false;
        }
        var quiet = Path.Combine(Path.GetTempPath(), $"lumbrook-quiet-alsa-{Environment.ProcessId}.conf");
        File.WriteAllText(quiet, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // The sound library reads the native environment, which Environment.SetEnvironmentVariable does not change.
        return SetEnvironment("ALSA_CONFIG_PATH", $"{systemConfig}:{quiet}", 1) == 0;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}

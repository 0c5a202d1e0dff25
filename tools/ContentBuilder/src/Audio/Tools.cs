using System.Diagnostics;

namespace Lumbrook.ContentBuilder.Audio;

/// <summary>Runs the speech and sound programs with argument lists (never through a shell).</summary>
internal static class Tools
{
    public static void Run(string program, IEnumerable<string> arguments, string? stdinText = null) => Capture(program, arguments, stdinText);

    /// <summary>Runs a program and returns what it printed on its error stream (where sox prints statistics).</summary>
    public static string CaptureErrors(string program, IEnumerable<string> arguments) => Capture(program, arguments, null, errors: true);

    /// <summary>Runs a program and returns what it printed; fails with its error output when it exits with an error.</summary>
    public static string Capture(string program, IEnumerable<string> arguments, string? stdinText = null, bool errors = false)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = stdinText is not null,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        Process process;
        try
        {
            process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {program}");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"{program} is not installed ({e.Message}); see \"Regenerating\" in content/README.md", e);
        }

        using (process)
        {
            if (stdinText is not null)
            {
                process.StandardInput.Write(stdinText);
                process.StandardInput.Close();
            }

            var errorText = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"{program} {string.Join(' ', info.ArgumentList)} failed ({process.ExitCode}): {errorText.Result.Trim()}");
            }

            return errors ? errorText.Result : output;
        }
    }

    /// <summary>Encodes a WAV file as mono Ogg Vorbis with a fixed stream serial, so that the same input gives the same file.</summary>
    public static void EncodeOgg(string wav, string ogg, string quality, string serialSource)
    {
        var serial = (uint)serialSource.Aggregate(17, (h, c) => unchecked(h * 31 + c)) & 0x7fffffff;
        Run("oggenc", ["--quiet", "-q", quality, "--serial", serial.ToString(System.Globalization.CultureInfo.InvariantCulture), "--discard-comments", "-o", ogg, wav]);
    }
}

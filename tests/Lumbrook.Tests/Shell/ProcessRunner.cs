/*
 * Starts dotnet on the Lumbrook.dll beside the test binaries and returns the exit code with all
 * the text of both output streams. A child that outlasts the timeout is killed with its
 * descendants and reported as a TimeoutException, so no result comes back.
 */
using System.Diagnostics;

namespace Lumbrook.Tests.Shell;

/// <summary>Runs the built executable as a child process with a chosen environment.</summary>
internal static class ProcessRunner
{
    public static (int ExitCode, string Stdout, string Stderr) Run(IDictionary<string, string?> environment, TimeSpan timeout, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Lumbrook.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        foreach (var (k, v) in environment)
        {
            // A null value takes an inherited variable away from the child; any other value adds
            // or replaces one.
            if (v is null)
            {
                info.Environment.Remove(k);
            }
            else
            {
                info.Environment[k] = v;
            }
        }
        using var p = Process.Start(info)!;
        // Both pipes are drained while the child runs, because a full, unread pipe would block its
        // writes and keep it from exiting.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"Lumbrook {string.Join(' ', args)} did not finish within {timeout}.");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}

/*
 * Turns two requests, hold and let go, into background work that runs in strict call order.
 * Inhibit and Release flip a flag under the lock and append Start or Stop to one task chain, so a
 * Stop cannot overtake the Start it must undo. Start records which way succeeded in
 * _suspendedWindow or _holder, and Stop reads those fields to reverse it. Only chained work
 * touches these two fields, which is why they are used without the lock.
 */
using System.Diagnostics;
using Lumbrook.Engine.Logging;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Keeps the screensaver away while asked: through xdg-screensaver for the window when it is installed,
/// otherwise through a systemd-inhibit lock held by a child process that ends with this process. When
/// neither works, one information line says so. The tools run on a worker thread, never in a frame.
/// </summary>
internal sealed class SleepInhibitor
{
    private readonly Lock _lock = new();
    /// <summary>
    /// The last request, not the outcome: it stays true even when Start found no working tool, so
    /// repeated Inhibit calls do nothing until Release.
    /// </summary>
    private bool _wanted;
    private Process? _holder;
    private ulong? _suspendedWindow;
    /// <summary>
    /// Tail of the chain; new work must be appended to it and stored back under the lock, or the
    /// order is lost.
    /// </summary>
    private Task _work = Task.CompletedTask;

    public void Inhibit(ulong? window)
    {
        lock (_lock)
        {
            if (_wanted)
            {
                return;
            }
            _wanted = true;
            _work = _work.ContinueWith(_ => Start(window), TaskScheduler.Default);
        }
    }

    public void Release()
    {
        lock (_lock)
        {
            if (!_wanted)
            {
                return;
            }
            _wanted = false;
            _work = _work.ContinueWith(_ => Stop(), TaskScheduler.Default);
        }
        // Releasing happens as the window closes: wait a moment so no lock outlives the application.
        _work.Wait(TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// With a null window the first way is skipped. The id is passed as hexadecimal, so 255 becomes
    /// "0xff".
    /// </summary>
    private void Start(ulong? window)
    {
        if (window is { } id && FindOnPath("xdg-screensaver") is { } screensaver && RunQuick(screensaver, "suspend", $"0x{id:x}"))
        {
            _suspendedWindow = id;
            return;
        }
        // The systemd-inhibit lock lasts as long as the command it wraps. Here that is tail
        // following /dev/null, which prints nothing and quits once the process given by --pid is
        // gone.
        if (FindOnPath("systemd-inhibit") is { } inhibit && FindOnPath("tail") is { } tail)
        {
            var start = new ProcessStartInfo(inhibit)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                ArgumentList =
                {
                    "--what=idle", "--who=Lumbrook", "--why=A book is open", "--mode=block",
                    tail, $"--pid={Environment.ProcessId}", "-f", "/dev/null",
                },
            };
            try
            {
                var process = Process.Start(start);
                // A lock that cannot be taken ends the tool at once; one that holds keeps it running.
                if (process is not null && !process.WaitForExit(TimeSpan.FromSeconds(1)))
                {
                    _holder = process;
                    return;
                }
                process?.Dispose();
            }
            catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                _ = ex;
            }
        }
        Log.Info("The screensaver cannot be held off on this desktop; the screen may dim while a book is open.");
    }

    private void Stop()
    {
        // Must name the same window that was suspended, so the id is kept from Start rather than
        // looked up again.
        if (_suspendedWindow is { } id && FindOnPath("xdg-screensaver") is { } screensaver)
        {
            RunQuick(screensaver, "resume", $"0x{id:x}");
        }
        _suspendedWindow = null;
        if (_holder is { } holder)
        {
            try
            {
                if (!holder.HasExited)
                {
                    // The wrapped tail is a child of the holder, so the whole tree is ended rather
                    // than just the parent.
                    holder.Kill(entireProcessTree: true);
                }
            }
            catch (InvalidOperationException)
            {
            }
            holder.Dispose();
            _holder = null;
        }
    }

    /// <summary>
    /// True only when the tool starts and exits with 0 within five seconds; a tool that overruns is
    /// killed and counts as failed, which lets Start go on to its second way.
    /// </summary>
    private static bool RunQuick(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return false;
            }
            if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                process.Kill(entireProcessTree: true);
                return false;
            }
            return process.ExitCode == 0;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Returns the first match in PATH order, or null. Only existence is checked; a file that
    /// cannot be run fails later, when its caller starts it.
    /// </summary>
    private static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}

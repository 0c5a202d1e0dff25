/*
 * Launches the built application as a child process with a visible window, lets a test send it
 * input through xdotool, and reads the outcome from the trace file. Start checks for a display and
 * for xdotool, then the constructor starts the process, waits for its window and gives it focus.
 * From there a test alternates between sending input and polling with WaitFor, whose conditions
 * reread the whole trace through Trace and Lines. The trace lies in the caller's temporary folder,
 * so that folder has to outlive this object, and Dispose has to run to end the process.
 */
using System.Diagnostics;
using System.Globalization;
using Lumbrook.Engine.Raylib.Tests;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.RealInput;

/// <summary>
/// The executable in a real window, driven by real X input events from xdotool; what it did is read from
/// the trace it writes (scene, page, field text, scroll position, element places).
/// </summary>
internal sealed class WindowApp : IDisposable
{
    private readonly Process _process;
    private readonly string _tracePath;

    private WindowApp(TemporaryFolder data, string? watch, string[] args)
    {
        _tracePath = data.File("trace.txt");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lumbrook.dll"));
        foreach (var a in args.Concat(["--data-dir", data.Path, "--window", "1280x800"]))
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["LUMBROOK_TRACE"] = _tracePath;
        info.Environment["LUMBROOK_TRACE_AT"] = watch ?? "";
        _process = Process.Start(info)!;
        // Both streams are redirected, so both must be drained or the child would block once a
        // pipe is full. Standard output is dropped; standard error is kept for the message in
        // WaitFor.
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) { Errors.Add(e.Data); } };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        // With --sync, xdotool itself waits until the process has a visible window, and the limit
        // in Xdotool bounds that wait. It prints one window id per line and the first is used.
        var found = Xdotool("search", "--sync", "--onlyvisible", "--pid", _process.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEmpty(found);
        Window = found[0];
        Xdotool("windowfocus", "--sync", Window);
    }

    public string Window { get; }

    public List<string> Errors { get; } = [];

    /// <summary>Starts the application once xdotool and a display are at hand (skips or fails as the display rule says).</summary>
    public static WindowApp Start(TemporaryFolder data, string? watch, params string[] args)
    {
        DisplayRequirement.Ensure();
        if (!HasXdotool())
        {
            if (Environment.GetEnvironmentVariable("LUMBROOK_REQUIRE_DISPLAY") == "1")
            {
                Assert.Fail("xdotool is required for the real input tests (LUMBROOK_REQUIRE_DISPLAY=1) but is not installed.");
            }
            Skip.If(true, "xdotool is not installed.");
        }
        return new WindowApp(data, watch, args);
    }

    public string[] Trace()
    {
        // Until the application first writes its trace there is no file. An empty result lets
        // polling callers simply try again.
        if (!File.Exists(_tracePath))
        {
            return [];
        }
        // Sharing for reading and writing allows this open while the application still holds the
        // file for writing.
        using var stream = new FileStream(_tracePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>The trace lines that start with this word, without it.</summary>
    public string[] Lines(string kind) => [.. Trace().Where(l => l.StartsWith(kind + " ", StringComparison.Ordinal)).Select(l => l[(kind.Length + 1)..])];

    public int[] Pages() => [.. Lines("page").Select(p => int.Parse(p, CultureInfo.InvariantCulture))];

    /// <summary>Waits (real time) until the condition holds; false on timeout.</summary>
    public bool WaitFor(Func<bool> condition, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
            {
                return true;
            }
            // Checked on each round, so a crash fails the test at once with the error output
            // instead of using up the whole timeout.
            Assert.False(_process.HasExited, $"The application ended early: {string.Join('\n', Errors)}");
            Thread.Sleep(50);
        }
        // One last look after the deadline catches a condition that came true during the final
        // sleep.
        return condition();
    }

    /// <summary>Where the centre of the named element is, in window pixels, from the trace.</summary>
    public (int X, int Y) PlaceOf(string name)
    {
        Assert.True(WaitFor(() => Lines("at").Any(l => l.StartsWith(name + " ", StringComparison.Ordinal))), $"{name} was never placed");
        // An element may be traced more than once, so the last line gives its latest place. For
        // "at Read 640 400", Lines strips "at " and the parts are Read, 640 and 400; a name
        // containing a space would shift them.
        var parts = Lines("at").Last(l => l.StartsWith(name + " ", StringComparison.Ordinal)).Split(' ');
        return (int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    /// <summary>Moves the real pointer to a point of the window.</summary>
    public void PointAt((int X, int Y) at) =>
        Xdotool("mousemove", "--window", Window, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture));

    public static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info)!;
        // Both reads start before the wait, so xdotool cannot stall on a full pipe while this
        // thread waits for it to exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(30_000), $"xdotool {string.Join(' ', args)} did not finish");
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {error.Result}");
        return output.Result;
    }

    private static bool HasXdotool() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool")));

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            // Waiting after the kill lets the process let go of its files before the caller
            // removes the data folder.
            _process.WaitForExit(10_000);
        }
        _process.Dispose();
    }
}

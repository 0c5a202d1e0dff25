using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace ZandelDeviceVolumeChecker;

/// <summary>
/// The desktop sound server's output volume (PulseAudio, or PipeWire through its PulseAudio interface),
/// kept up to date on a background thread so that reading it never makes a frame wait. The thread asks
/// the server's command-line client (with fixed arguments, no shell) for the output's volume and
/// mute state, then listens to the server's change events and asks again after each change of an output.
/// When no server can be reached it tries again later, at growing intervals.
/// </summary>
public sealed partial class SoundServerVolume : IDisposable
{
    private const string Client = "pactl";
    private static readonly Lazy<SoundServerVolume> SharedReader = new(() =>
    {
        var reader = new SoundServerVolume();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => reader.Dispose();
        reader.Start();
        return reader;
    });

    private readonly ManualResetEventSlim _stop = new();
    private readonly string _sink;
    private readonly object _gate = new();
    private Thread? _thread;
    private Process? _subscription;
    private Reading? _reading;
    private int _readings;

    /// <summary>
    /// Follows <paramref name="sink"/>; by default the output this process plays to: the one named by
    /// PULSE_SINK, or the server's default output.
    /// </summary>
    public SoundServerVolume(string? sink = null)
    {
        var chosen = sink ?? Environment.GetEnvironmentVariable("PULSE_SINK");
        _sink = string.IsNullOrWhiteSpace(chosen) ? "@DEFAULT_SINK@" : chosen;
    }

    /// <summary>The reader of this process, started on first use.</summary>
    public static SoundServerVolume Shared => SharedReader.Value;

    /// <summary>The output's volume 0..1 (0 when muted), or null while no sound server answers.</summary>
    public float? Level
    {
        get
        {
            var r = Volatile.Read(ref _reading);
            return r is null ? null : r.Muted ? 0f : r.Volume;
        }
    }

    /// <summary>How many readings have been taken from the server so far (for waiting on a change).</summary>
    public int ReadingCount => Volatile.Read(ref _readings);

    /// <summary>Starts the background reader.</summary>
    public void Start()
    {
        lock (_gate)
        {
            if (_thread is not null)
            {
                return;
            }
            _thread = new Thread(Run) { IsBackground = true, Name = "Sound server volume" };
            _thread.Start();
        }
    }

    public void Dispose()
    {
        _stop.Set();
        lock (_gate)
        {
            try
            {
                _subscription?.Kill();
            }
            catch (InvalidOperationException)
            {
                // It had already ended.
            }
        }
    }

    /// <summary>The highest channel volume of the client's volume line as a fraction of normal (100 %), at most 1.</summary>
    internal static float? ParseVolume(string output)
    {
        float? highest = null;
        foreach (Match m in PercentPattern().Matches(output))
        {
            var percent = float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            highest = Math.Max(highest ?? 0f, percent / 100f);
        }
        return highest is { } v ? Math.Clamp(v, 0f, 1f) : null;
    }

    /// <summary>The mute state of the client's mute line.</summary>
    internal static bool? ParseMute(string output)
    {
        var m = MutePattern().Match(output);
        return m.Success ? m.Groups[1].Value == "yes" : null;
    }

    /// <summary>True for a change event that may move the default output's volume.</summary>
    internal static bool IsOutputEvent(string line) =>
        line.Contains(" on sink #", StringComparison.Ordinal) || line.Contains(" on server", StringComparison.Ordinal);

    private void Run()
    {
        var retry = TimeSpan.FromSeconds(2);
        while (!_stop.IsSet)
        {
            if (TryRead())
            {
                retry = TimeSpan.FromSeconds(2);
                Follow();
            }
            else
            {
                Volatile.Write(ref _reading, null);
            }
            if (_stop.Wait(retry))
            {
                return;
            }
            retry = TimeSpan.FromSeconds(Math.Min(30, retry.TotalSeconds * 2));
        }
    }

    /// <summary>Listens to the server's events until it goes away, reading again after each output change.</summary>
    private void Follow()
    {
        Process? process;
        try
        {
            process = Process.Start(StartInfo("subscribe"));
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            return;
        }
        if (process is null)
        {
            return;
        }
        lock (_gate)
        {
            _subscription = process;
        }
        using (process)
        {
            // A change made between the first reading and the start of the subscription is caught here.
            TryRead();
            while (!_stop.IsSet && process.StandardOutput.ReadLine() is { } line)
            {
                if (IsOutputEvent(line) && !TryRead())
                {
                    break;
                }
            }
            try
            {
                process.Kill();
            }
            catch (InvalidOperationException)
            {
                // It had already ended.
            }
        }
        lock (_gate)
        {
            _subscription = null;
        }
    }

    private bool TryRead()
    {
        var volume = Ask("get-sink-volume") is { } v ? ParseVolume(v) : null;
        var muted = volume is null ? null : Ask("get-sink-mute") is { } m ? ParseMute(m) : null;
        if (volume is null || muted is null)
        {
            return false;
        }
        Volatile.Write(ref _reading, new Reading(volume.Value, muted.Value));
        Interlocked.Increment(ref _readings);
        return true;
    }

    private string? Ask(string command)
    {
        try
        {
            using var process = Process.Start(StartInfo(command, _sink));
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.GetAwaiter().GetResult() : null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static ProcessStartInfo StartInfo(params string[] arguments)
    {
        var info = new ProcessStartInfo(Client)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = false,
            CreateNoWindow = true,
        };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        // The client's words ("Mute: yes") are read, so they must not be translated.
        info.Environment["LC_ALL"] = "C";
        return info;
    }

    [GeneratedRegex(@"/\s*(\d+(?:\.\d+)?)%")]
    private static partial Regex PercentPattern();

    [GeneratedRegex(@"Mute:\s*(yes|no)")]
    private static partial Regex MutePattern();

    private sealed record Reading(float Volume, bool Muted);
}

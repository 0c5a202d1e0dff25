/*
 * Starts the parec command in the constructor and gathers its raw output in memory on a background
 * copy. Stop ends the process, lets the copy finish and only then measures the samples; Dispose
 * also ends a recording that was never stopped.
 */
using System.Diagnostics;

namespace Lumbrook.Tests.Narration;

/// <summary>Records a sound server source (an output's monitor) as 16-bit mono samples until stopped.</summary>
internal sealed class SoundRecorder : IDisposable
{
    private readonly Process _process;
    private readonly MemoryStream _data = new();
    private readonly Task _copy;

    public SoundRecorder(string source)
    {
        var info = new ProcessStartInfo("parec") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-d", source, "--format=s16le", "--rate=22050", "--channels=1", "--latency-msec=50" })
        {
            info.ArgumentList.Add(a);
        }
        _process = Process.Start(info)!;
        // Draining begins at once, since a full pipe would stall the recorder.
        _copy = _process.StandardOutput.BaseStream.CopyToAsync(_data);
    }

    /// <summary>Stops recording; the loudest sample (0..1) and the seconds recorded.</summary>
    public (float Peak, double Seconds) Stop()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
        }
        _process.WaitForExit(5000);
        // The copy ends when the killed process's output closes; _data is read only after that, or
        // after five seconds.
        _copy.Wait(5000);
        var bytes = _data.ToArray();
        var peak = 0;
        for (var i = 0; i + 1 < bytes.Length; i += 2)
        {
            // Widened to int first, because Math.Abs on the short -32768 throws.
            peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(bytes, i)));
        }
        // Two bytes a sample: 44100 bytes are 22050 samples, or one second.
        return (peak / 32768f, bytes.Length / 2 / 22050.0);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
        }
        _process.Dispose();
        _data.Dispose();
    }
}

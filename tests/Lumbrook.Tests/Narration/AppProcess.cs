using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lumbrook.Tests.Narration;

/// <summary>The built executable running in a window while the test watches its log file (in the data folder) as it grows.</summary>
internal sealed class AppProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly Task<string> _errors;

    private readonly string _logs;

    public AppProcess(IDictionary<string, string> environment, string dataFolder, params string[] args)
    {
        _logs = Path.Combine(dataFolder, "logs");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lumbrook.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataFolder);
        foreach (var (k, v) in environment)
        {
            info.Environment[k] = v;
        }
        _process = Process.Start(info)!;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                _lines.Enqueue(line);
            }
        };
        _process.BeginOutputReadLine();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>The log so far, with what the application printed.</summary>
    public string Output => ReadLog() + "\n" + string.Join('\n', _lines);

    /// <summary>Waits for a log line containing <paramref name="text"/>; false when it did not come in time.</summary>
    public bool WaitForLine(string text, TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < end)
        {
            if (ReadLog().Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
            if (_process.HasExited)
            {
                break;
            }
            Thread.Sleep(50);
        }
        return ReadLog().Contains(text, StringComparison.Ordinal);
    }

    private string ReadLog()
    {
        if (!Directory.Exists(_logs))
        {
            return string.Empty;
        }
        var text = new System.Text.StringBuilder();
        foreach (var file in Directory.GetFiles(_logs).Order(StringComparer.Ordinal))
        {
            try
            {
                using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using var reader = new StreamReader(stream);
                text.Append(reader.ReadToEnd());
            }
            catch (IOException)
            {
                // Being rolled over; read again on the next look.
            }
        }
        return text.ToString();
    }

    /// <summary>Waits for the exit; the exit code and what went to standard error.</summary>
    public (int Code, string Errors) WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException("Lumbrook did not finish in time.");
        }
        _process.WaitForExit();
        return (_process.ExitCode, _errors.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.Dispose();
    }
}

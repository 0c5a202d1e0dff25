using System.Globalization;
using System.Text;

namespace Lumbrook.Engine.Logging;

/// <summary>
/// Appends log lines to "lumbrook.log" in a folder; when the file passes its size limit it is renamed
/// to "lumbrook.1.log" (older copies shift up to the kept count) and a fresh file begins.
/// </summary>
public sealed class RollingFileLogSink : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private readonly string _folder;
    private readonly long _maxBytes;
    private readonly int _keep;
    private readonly TimeProvider _time;
    private StreamWriter? _writer;
    private bool _failed;

    public RollingFileLogSink(string folder, TimeProvider time, long maxBytes = 1_000_000, int keep = 3)
    {
        _folder = folder;
        _time = time;
        _maxBytes = maxBytes;
        _keep = keep;
    }

    /// <summary>The path of the current log file.</summary>
    public string CurrentPath => Path.Combine(_folder, "lumbrook.log");

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            if (_failed)
            {
                return;
            }
            try
            {
                _writer ??= Open();
                var stamp = _time.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                _writer.WriteLine($"{stamp} {LogFormat.Line(entry)}");
                _writer.Flush();
                if (_writer.BaseStream.Length > _maxBytes)
                {
                    Roll();
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Logging must not break the application; stop writing to the file and say so once.
                _failed = true;
                Console.Error.WriteLine($"warning: the log file {CurrentPath} cannot be written: {ex.Message}");
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Close();
        }
    }

    // Closing flushes what is buffered; on a full disk that throws, and the lines are given up.
    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(_folder);
        var stream = new FileStream(CurrentPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream, new UTF8Encoding(false));
    }

    private void Roll()
    {
        _writer?.Dispose();
        _writer = null;
        for (var i = _keep - 1; i >= 1; i--)
        {
            var from = Path.Combine(_folder, $"lumbrook.{i}.log");
            if (File.Exists(from))
            {
                File.Move(from, Path.Combine(_folder, $"lumbrook.{i + 1}.log"), overwrite: true);
            }
        }
        File.Move(CurrentPath, Path.Combine(_folder, "lumbrook.1.log"), overwrite: true);
    }
}

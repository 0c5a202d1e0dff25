/*
 * Attaches itself to the log on construction and stores what Write receives until Dispose releases
 * the token; entries gathered so far stay readable afterwards. One lock guards the list, so one
 * thread may write while another reads.
 */
using Lumbrook.Engine.Logging;

namespace Lumbrook.Engine.Testing;

/// <summary>Collects log lines while attached.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private readonly List<LogEntry> _entries = [];
    private readonly IDisposable _token;

    public LogCapture() => _token = Log.Attach(this);

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                // Copies under the lock, so a caller can enumerate the result while Write adds
                // more entries.
                return _entries.ToArray();
            }
        }
    }

    public IEnumerable<string> Messages(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public IEnumerable<string> Infos => Messages(LogLevel.Information);

    public IEnumerable<string> Warnings => Messages(LogLevel.Warning);

    public IEnumerable<string> Errors => Messages(LogLevel.Error);

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            _entries.Add(entry);
        }
    }

    public void Dispose() => _token.Dispose();
}

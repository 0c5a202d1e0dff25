namespace Lumbrook.Engine.Logging;

/// <summary>
/// The engine log: information, warnings and errors sent to every attached sink. The host attaches
/// the console and the rolling file; tests attach a capture. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [];

    /// <summary>Attaches a sink; returns a token that detaches it again.</summary>
    public static IDisposable Attach(ILogSink sink)
    {
        lock (Gate)
        {
            _sinks = [.. _sinks, sink];
        }
        return new Detacher(sink);
    }

    /// <summary>Writes an information line.</summary>
    public static void Info(string message, object? context = null) => Write(LogLevel.Information, message, context);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Writes a line of the given level.</summary>
    public static void Write(LogLevel level, string message, object? context = null)
    {
        var entry = new LogEntry(level, message ?? string.Empty, context?.ToString());
        var sinks = Volatile.Read(ref _sinks);
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(entry);
            }
            catch (IOException)
            {
                // A sink that cannot write (a full disk) must never take the application down.
            }
        }
    }

    private sealed class Detacher(ILogSink sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
            {
                _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
            }
        }
    }
}

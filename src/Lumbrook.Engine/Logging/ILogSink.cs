namespace Lumbrook.Engine.Logging;

/// <summary>A destination of log lines (the console, a file, a test's capture).</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

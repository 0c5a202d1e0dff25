/*
 * Drops entries below a minimum level and splits the rest, formatted by LogFormat, between the two
 * console streams.
 */
namespace Lumbrook.Engine.Logging;

/// <summary>Writes information to standard output and warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly LogLevel _minimum;

    public ConsoleLogSink(LogLevel minimum = LogLevel.Information) => _minimum = minimum;

    public void Write(in LogEntry entry)
    {
        // Relies on the order of LogLevel: a minimum of Warning (1) drops Information (0) and
        // passes Error (2).
        if (entry.Level < _minimum)
        {
            return;
        }
        var text = LogFormat.Line(entry);
        if (entry.Level == LogLevel.Information)
        {
            Console.Out.WriteLine(text);
        }
        else
        {
            Console.Error.WriteLine(text);
        }
    }
}

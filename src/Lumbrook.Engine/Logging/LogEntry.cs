namespace Lumbrook.Engine.Logging;

/// <summary>One line of the engine log; <paramref name="Context"/> names the object it concerns, if any.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Context);

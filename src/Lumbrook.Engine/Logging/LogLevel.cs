namespace Lumbrook.Engine.Logging;

/// <summary>The three levels of the engine log.</summary>
public enum LogLevel
{
    Information,
    Warning,
    Error,
}

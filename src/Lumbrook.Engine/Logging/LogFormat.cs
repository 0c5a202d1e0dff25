/*
 * Builds the text shared by the console and rolling file sinks, so a change here alters both.
 */
namespace Lumbrook.Engine.Logging;

internal static class LogFormat
{
    public static string Line(in LogEntry e)
    {
        var level = e.Level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => string.Empty,
        };
        // A warning "x" with context "y" becomes "warning: x [y]".
        return e.Context is null ? level + e.Message : $"{level}{e.Message} [{e.Context}]";
    }
}


/*
 * Splits debug messages into two groups of static methods that keep no state. The Log methods
 * accept their arguments and discard them, so a caller still pays for building the message or the
 * argument array. The Output methods pass theirs to the engine log at information, warning or
 * error level, and their format variants first build the text with the invariant culture, whatever
 * the machine's locale.
 */
namespace ZandelStandardClasses;

/// <summary>
/// The debug-log facade. The Log group writes nothing in release use (it stays in the code for
/// development switches); the Output group always writes to the engine log.
/// </summary>
public static class ZandelDebug
{
    public static void Log(string message) => _ = message;

    public static void LogFormat(string format, params object?[] args) => _ = (format, args);

    public static void LogWarning(string message) => _ = message;

    public static void LogWarningFormat(string format, params object?[] args) => _ = (format, args);

    public static void LogError(object message) => _ = message;

    public static void LogError(object message, object? context) => _ = (message, context);

    /// <summary>
    /// The format is not parsed here, so a placeholder without a matching argument goes unnoticed;
    /// OutputErrorLogFormat throws a FormatException for the same call.
    /// </summary>
    public static void LogErrorFormat(string format, params object?[] args) => _ = (format, args);

    public static void OutputDebugLog(string message) => Lumbrook.Engine.Logging.Log.Info(message);

    public static void OutputWarningLog(string message) => Lumbrook.Engine.Logging.Log.Warning(message);

    /// <summary>
    /// A null message is logged as an empty string instead of throwing.
    /// </summary>
    public static void OutputErrorLog(object message) => Lumbrook.Engine.Logging.Log.Error(message?.ToString() ?? string.Empty);

    public static void OutputErrorLogWithTwoParams(object message, object? context) =>
        Lumbrook.Engine.Logging.Log.Error(message?.ToString() ?? string.Empty, context);

    public static void OutputLogFormat(string format, params object?[] args) =>
        Lumbrook.Engine.Logging.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void OutputWarningLogFormat(string format, params object?[] args) =>
        Lumbrook.Engine.Logging.Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void OutputErrorLogFormat(string format, params object?[] args) =>
        Lumbrook.Engine.Logging.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
}

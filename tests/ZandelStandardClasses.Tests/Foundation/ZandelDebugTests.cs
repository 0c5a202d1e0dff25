/*
 * Checks that ZandelDebug's Log methods stay silent while its Output methods write at their own
 * level, by capturing the log around calls to both groups.
 */
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Testing;

namespace ZandelStandardClasses.Tests.Foundation;

public sealed class ZandelDebugTests
{
    [Fact]
    public void The_log_group_writes_nothing_and_the_output_group_always_writes_at_its_level()
    {
        // Declares the error entries that the Output calls below write on purpose.
        Lumbrook.Engine.Testing.LoggedErrors.Expect("error");
        using var log = new LogCapture();
        ZandelDebug.Log("quiet");
        ZandelDebug.LogWarning("quiet");
        ZandelDebug.LogError("quiet", "context");
        ZandelDebug.LogFormat("{0}", "quiet");
        // The class in the global namespace must behave the same way.
        global::ZandelDebug.Log("quiet");
        Assert.Empty(log.Entries);

        ZandelDebug.OutputDebugLog("info");
        ZandelDebug.OutputWarningLogFormat("warn {0}", 2);
        ZandelDebug.OutputErrorLogWithTwoParams("error", "Panel");
        global::ZandelDebug.OutputErrorLogFormat("error {0}", 3);
        // Only the two-parameter call supplies a context; the others leave it null.
        Assert.Equal(
            [(LogLevel.Information, "info", null), (LogLevel.Warning, "warn 2", null), (LogLevel.Error, "error", "Panel"), (LogLevel.Error, "error 3", null)],
            log.Entries.Select(e => (e.Level, e.Message, e.Context)));
    }
}

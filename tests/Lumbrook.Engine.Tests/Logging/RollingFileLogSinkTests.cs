/*
 * Writes more lines than one log file may hold and checks which files remain and what they
 * contain.
 */
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests.Logging;

public sealed class RollingFileLogSinkTests
{
    [Fact]
    public void Lines_go_to_the_file_which_rolls_over_keeping_a_bounded_number_of_copies()
    {
        using var folder = new TemporaryFolder();
        // The inner block closes the sink before the files are read. Forty lines far exceed 400
        // bytes, so it rolls over more than twice and has to drop the oldest copies.
        using (var sink = new RollingFileLogSink(folder.Path, TimeProvider.System, maxBytes: 400, keep: 2))
        {
            for (var i = 0; i < 40; i++)
            {
                sink.Write(new LogEntry(i % 2 == 0 ? LogLevel.Warning : LogLevel.Information, $"line {i}", i == 3 ? "Panel" : null));
            }
        }
        var files = Directory.GetFiles(folder.Path).Select(f => Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(["lumbrook.1.log", "lumbrook.2.log", "lumbrook.log"], files);
        var all = string.Join('\n', files.Select(f => File.ReadAllText(Path.Combine(folder.Path, f))));
        Assert.Contains("warning: line 38", all);
        // The last line may be in the newest copy if a rollover came just then.
        Assert.Contains("line 39", File.ReadAllText(Path.Combine(folder.Path, "lumbrook.log")) + File.ReadAllText(Path.Combine(folder.Path, "lumbrook.1.log")));
        Assert.All(files, f => Assert.True(new FileInfo(Path.Combine(folder.Path, f)).Length < 600));
    }
}

using Lumbrook.App.Scripting;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Raylib;
using Lumbrook.Engine.Storage;

namespace Lumbrook.App;

/// <summary>Reads the command line and runs the application or one of its tools.</summary>
internal static class CommandLine
{
    public const string NoDisplayMessage = "No display found: Lumbrook needs a graphical desktop (or an X server such as Xvfb).";

    /// <summary>The exit code of a copy started on a data folder that another copy has open.</summary>
    public const int AlreadyOpenExitCode = 75;

    public static int Run(string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Lumbrook: {error}");
            Console.Error.WriteLine(AppOptions.Usage);
            return 64;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        int? tool;
        // The tools report what they skip (an unreadable record or profile file) as warnings on standard error.
        using (Log.Attach(new ConsoleLogSink(LogLevel.Warning)))
        {
            tool = ToolCommands.Run(options);
        }
        if (tool is not null)
        {
            return tool.Value;
        }

        List<ScriptStep>? script = null;
        if (options.ScriptPath is not null)
        {
            try
            {
                script = ScriptParser.Parse(SafeFile.ReadAllText(options.ScriptPath, FileLimits.Script, m => Console.Error.WriteLine($"Lumbrook: {m}")));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"Lumbrook: the script {Printable.Of(options.ScriptPath)} cannot be used: {ex.Message}");
                return 3;
            }
        }

        if (options.Seed is { } seed)
        {
            Engine.Platform.SharedRandom.Seed(seed);
        }
        if (!options.Headless && !DisplayProbe.IsDisplayAvailable(out _))
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return 2;
        }

        var dataDir = DataFolder.Prepare(options.DataDir, out var dataError);
        if (dataDir is null)
        {
            Console.Error.WriteLine($"Lumbrook: {dataError}");
            return 1;
        }
        using var folderLock = DataFolderLock.TryTake(dataDir, out var lockProblem, out var heldByAnother);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Lumbrook: {lockProblem}");
            if (heldByAnother)
            {
                return AlreadyOpenExitCode;
            }
            // A folder that cannot hold the lock file (a full disk) is still used: refusing would lose more.
        }
        // With the lock held no save is under way, so what an interrupted one left is rubbish.
        Engine.Storage.AtomicFile.RemoveLeftovers(dataDir, 2, "Books", "logs");
        using var console = Log.Attach(new ConsoleLogSink(LogLevel.Warning));
        using var file = new RollingFileLogSink(Path.Combine(dataDir, "logs"), TimeProvider.System);
        using var fileToken = Log.Attach(file);
        Log.Info($"Lumbrook {AppInfo.Version} starting; data folder {dataDir}");
        try
        {
            return options.Headless ? HeadlessRun.Run(options, dataDir, script) : WindowRun.Run(options, dataDir, script);
        }
        catch (Exception ex)
        {
            Log.Error($"Lumbrook stopped after an unexpected error: {ex}");
            Console.Error.WriteLine($"Lumbrook stopped after an unexpected error: {ex.Message} (details in {file.CurrentPath})");
            return 1;
        }
    }
}

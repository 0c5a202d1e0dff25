using Lumbrook.App.Tools;

namespace Lumbrook.App;

/// <summary>The options that print or check something and exit, without a window.</summary>
internal static class ToolCommands
{
    /// <summary>Runs the tool the options ask for and returns its exit code; null when they ask for none.</summary>
    public static int? Run(AppOptions options)
    {
        if (options.ListProfiles)
        {
            var dataDir = options.DataDir ?? DataFolder.Default();
            return ProfileCommands.ListProfiles(Path.GetFullPath(dataDir), Console.Out);
        }
        return null;
    }
}

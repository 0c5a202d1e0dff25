namespace Lumbrook.App;

/// <summary>The options that print or check something and exit, without a window.</summary>
internal static class Tools
{
    /// <summary>Runs the tool the options ask for and returns its exit code; null when they ask for none.</summary>
    public static int? Run(AppOptions options)
    {
        _ = options;
        return null;
    }
}

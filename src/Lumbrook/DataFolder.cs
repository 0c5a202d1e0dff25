namespace Lumbrook.App;

/// <summary>Where the application keeps its files: the user's data folder unless the command line names one.</summary>
internal static class DataFolder
{
    /// <summary>$XDG_DATA_HOME/Lumbrook, else ~/.local/share/Lumbrook (the platform's per-user folder elsewhere).</summary>
    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "Lumbrook");
        }
        if (OperatingSystem.IsLinux())
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", "Lumbrook");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Lumbrook");
    }

    /// <summary>The folder to use, created if needed; null and a message when it cannot be created.</summary>
    public static string? Prepare(string? requested, out string? error)
    {
        var path = Path.GetFullPath(requested ?? Default());
        try
        {
            Directory.CreateDirectory(path);
            error = null;
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"The data folder {path} cannot be created: {ex.Message}";
            return null;
        }
    }
}

using System.Globalization;

namespace Lumbrook.App.Tools;

/// <summary>Command-line tools over the profile files; they need no window.</summary>
public static class ProfileCommands
{
    /// <summary>
    /// Prints the device's child profiles, oldest first, one tab-separated line each: ID, name, age
    /// bracket, library language, number of favourites, creation date. Unreadable files are skipped
    /// with a warning in the log. Nothing is written to the data folder.
    /// </summary>
    public static int ListProfiles(string dataDir, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (!Directory.Exists(Path.Combine(dataDir, ProfileDataHandler.ChildFolder)))
        {
            return 0;
        }
        var previous = ProfileDataHandler.DataFolder;
        ProfileDataHandler.DataFolder = dataDir;
        try
        {
            var children = ProfileDataHandler.FindChildProfile(ProfileManager.DeviceParentName) ?? [];
            foreach (var child in children.OrderBy(c => c.DateCreated))
            {
                output.WriteLine(string.Join('\t',
                    Field(child.ID),
                    Field(child.Name),
                    child.AgeBracket.ToString(CultureInfo.InvariantCulture),
                    Field(child.DefaultLanguage),
                    (child.FavouriteIds?.Count ?? 0).ToString(CultureInfo.InvariantCulture),
                    child.DateCreated.ToString(ProfileDataHandler.DateFormat, CultureInfo.InvariantCulture)));
            }
            return 0;
        }
        finally
        {
            ProfileDataHandler.DataFolder = previous;
        }
    }

    // A tab or line break would split the line; other control characters (terminal escapes) are replaced.
    private static string Field(string? text) =>
        string.IsNullOrEmpty(text) ? string.Empty : Engine.Storage.Printable.Of(text.Replace('\t', ' ').Replace('\r', ' ').Replace('\n', ' '));
}

/*
 * Picks the catalogue folder: a requested one is used or yields null with no fallback; otherwise
 * the one beside the executable comes first, then the nearest one up the tree.
 */
namespace Lumbrook.App;

/// <summary>Finds the built-in catalogue: beside the executable, or in the repository when run from source.</summary>
internal static class ContentFolder
{
    public static string? Find(string? requested)
    {
        if (requested is not null)
        {
            return Directory.Exists(requested) ? Path.GetFullPath(requested) : null;
        }
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (File.Exists(Path.Combine(beside, "catalog.json")) || Directory.Exists(beside))
        {
            return beside;
        }
        // Climbs from the current directory to the root. Here catalog.json must exist, so an
        // unrelated folder called content is passed over.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "catalog.json")))
            {
                return candidate;
            }
        }
        return null;
    }
}

using Lumbrook.App.Tools;

namespace Lumbrook.App;

/// <summary>The options that print or check something and exit, without a window.</summary>
internal static class ToolCommands
{
    /// <summary>Runs the tool the options ask for and returns its exit code; null when they ask for none.</summary>
    public static int? Run(AppOptions options)
    {
        if (options.ListBooks || options.ValidateBook is not null)
        {
            var content = ContentFolder.Find(options.ContentDir);
            if (content is null)
            {
                Console.Error.WriteLine(options.ContentDir is null
                    ? "Lumbrook: the built-in catalogue was not found."
                    : $"Lumbrook: the catalogue folder {options.ContentDir} does not exist.");
                return 1;
            }
            if (options.ValidateBook is { } book)
            {
                return BookCommands.ValidateBook(book, CatalogueHolding(book) ?? content, Console.Out);
            }
            var dataDir = options.DataDir is null ? null : Path.GetFullPath(options.DataDir);
            return BookCommands.ListBooks(content, dataDir, Console.Out);
        }
        if (options.ListProfiles)
        {
            var dataDir = options.DataDir ?? DataFolder.Default();
            return ProfileCommands.ListProfiles(Path.GetFullPath(dataDir), Console.Out);
        }
        return null;
    }

    /// <summary>
    /// The catalogue folder a book folder already belongs to (its grandparent holding catalog.json, as
    /// in content/books/NAME), so that checking a built-in book does not meet it twice.
    /// </summary>
    private static string? CatalogueHolding(string bookDir)
    {
        var parent = Directory.GetParent(Path.GetFullPath(bookDir).TrimEnd(Path.DirectorySeparatorChar))?.Parent;
        return parent is not null && File.Exists(Path.Combine(parent.FullName, "catalog.json")) ? parent.FullName : null;
    }
}

using System.Globalization;

namespace Lumbrook;

/// <summary>Prints the catalogue as the library orders it by default: every language, nothing hidden.</summary>
public static class BookListing
{
    /// <summary>
    /// One tab-separated line per book: identity, title, language, book type, page count, cover shape,
    /// narration, number of word-search words. 0 when the catalogue could be read, 1 otherwise.
    /// </summary>
    public static int ListBooks(string contentDir, string? dataDir, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var catalogue = new OfflineCatalogue(contentDir, dataDir);
        if (!catalogue.CatalogFound)
        {
            output.WriteLine($"No catalogue could be read in {Path.GetFullPath(contentDir)}.");
            return 1;
        }
        var repository = catalogue.LoadRepository();
        if (repository is null)
        {
            output.WriteLine("The catalogue's books could not be loaded.");
            return 1;
        }
        var books = new BookDataManager(repository).LoadDisplayBooks(new BookDataSearch(false, false, true, null, null), [], []);
        foreach (var book in books)
        {
            output.WriteLine(string.Join('\t',
                Clean(book.Id),
                Clean(book.title),
                Clean(book.Language?.LanguageName ?? string.Empty),
                Clean(book.content.bookType),
                book.content.NumberOfPages.ToString(CultureInfo.InvariantCulture),
                book.Thumbnail.ToString(),
                book.HasAudioBook ? "true" : "false",
                book.WordSearchContent.Count.ToString(CultureInfo.InvariantCulture)));
        }
        return 0;
    }

    // One book per line, whatever a title holds.
    private static string Clean(string? text) =>
        string.IsNullOrEmpty(text) ? string.Empty : Lumbrook.Engine.Storage.Printable.Of(text.Replace('\t', ' ').Replace('\r', ' ').Replace('\n', ' '));
}

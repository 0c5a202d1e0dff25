namespace Lumbrook.App.Tools;

/// <summary>
/// The catalogue's command-line tools: listing the books and checking a book folder. Both run
/// without a display or window, on the asset store alone.
/// </summary>
public static class BookCommands
{
    /// <summary>
    /// Prints one tab-separated line per book in the library's default order: identity, title,
    /// language, book type, page count, cover shape, narration, word-search word count. A record or
    /// file that cannot be read is reported as a warning to the engine log. 0 on success.
    /// </summary>
    public static int ListBooks(string contentDir, string? dataDir, TextWriter output) =>
        BookListing.ListBooks(contentDir, dataDir, output);

    /// <summary>
    /// Checks one book folder and prints each problem with its file and field; 0 when the book is
    /// sound, 1 otherwise. <paramref name="contentDir"/> supplies the shared assets (languages).
    /// </summary>
    public static int ValidateBook(string bookDir, string contentDir, TextWriter output) =>
        BookValidator.ValidateBook(bookDir, contentDir, output);
}

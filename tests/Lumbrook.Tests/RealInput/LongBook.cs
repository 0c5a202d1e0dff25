/*
 * Generates a book of any chosen length on disk, with a catalogue of its own beside it. Write
 * copies pictures from the built-in book, builds one asset entry and one page record for each,
 * then writes book.json and finally catalog.json, which lists the pages and the book. Records
 * point to each other by guids computed from addresses, so no lookup is needed while writing.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Lumbrook.Tests.RealInput;

/// <summary>Writes a long picture book into a data folder's Books/, as a family would add one, from the built-in pictures.</summary>
internal static class LongBook
{
    /// <summary>
    /// Has to agree with the BookID "longbook" followed by the language name "english"; a change to
    /// either must be made here too.
    /// </summary>
    public const string Id = "longbookenglish";

    /// <summary>
    /// The same address gives the same guid, so an asset can be referred to before or without being
    /// written here. The reference to "Languages/english" resolves only if its own catalogue
    /// derives guids in this way.
    /// </summary>
    private static string GuidOf(string address) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(address)));

    /// <summary>
    /// Call it once per data folder: the copy does not overwrite, so a second run throws on the
    /// first page.
    /// </summary>
    public static void Write(string dataDir, int pageCount)
    {
        var folder = Path.Combine(dataDir, "Books", "long-book");
        Directory.CreateDirectory(Path.Combine(folder, "pages"));
        var source = Path.Combine(AppContext.BaseDirectory, "content", "books", "moon-boat", "english", "pages");
        var assets = new List<object>();
        var pages = new List<object>();
        for (var i = 0; i < pageCount; i++)
        {
            var file = $"pages/page{i:00}.jpg";
            // The cover picture is used once, then pictures 1 to 7 repeat: page 7 takes page07.jpg
            // and page 8 takes page01.jpg again.
            File.Copy(Path.Combine(source, i == 0 ? "page00.jpg" : $"page{1 + ((i - 1) % 7):00}.jpg"), Path.Combine(folder, file));
            var address = $"Books/long-book/english/Page{i:00}";
            assets.Add(new { guid = GuidOf(address), address, type = "Texture", labels = Array.Empty<string>(), file });
            // Numbering starts after the cover and ends on the last page. With 24 pages the
            // markers fall on indices 1 and 23. With only two pages, index 1 matches both cases
            // and gets the start marker alone.
            var marker = i == 1 ? "START_PAGE_NUMBERING" : i == pageCount - 1 ? "END_PAGE_NUMBERING" : "NULL";
            pages.Add(new Dictionary<string, object?>
            {
                ["type"] = "Picture",
                ["PageNumber"] = i,
                ["TogglePageNumber"] = marker,
                ["backgroundImage"] = GuidOf(address),
                ["PuzzlePageData"] = new { IsPuzzlePage = false, HintText = "", AnswerOverlayImage = (string?)null },
            });
        }
        var book = new Dictionary<string, object?>
        {
            ["BookID"] = "longbook",
            ["Language"] = GuidOf("Languages/english"),
            ["title"] = "A Long Book",
            ["Thumbnail"] = "Square",
            ["thumbnail"] = GuidOf("Books/long-book/english/Page00"),
            ["FilterTagCollection"] = new
            {
                FilterTags = new object[]
                {
                    new { TagType = "TYPE", Tag = "TYPE_PICTURE", CustomOrder = -1 },
                    new { TagType = "DISPLAYAGE", Tag = "DISPLAYAGE_A0_4", CustomOrder = 99 },
                    new { TagType = "AUTHOR", Tag = "AUTHOR_ZANDELLUMBROOK", CustomOrder = -1 },
                },
            },
            ["summary"] = new { description = "A long book.", previewImage = (string?)null },
            ["content"] = new { bookType = "TYPE_PICTURE", pages },
            ["HasAudioBook"] = false,
            ["New"] = false,
            ["WordSearchContent"] = Array.Empty<object>(),
        };
        File.WriteAllText(Path.Combine(folder, "book.json"), JsonSerializer.Serialize(book));
        var bookAddress = "Books/long-book/english/Book";
        // Paths in the catalogue are relative to the book's folder, so this entry needs only the
        // file name.
        assets.Add(new { guid = GuidOf(bookAddress), address = bookAddress, type = "BookData", labels = new[] { "Books" }, file = "book.json" });
        File.WriteAllText(Path.Combine(folder, "catalog.json"), JsonSerializer.Serialize(new { assets }));
    }
}

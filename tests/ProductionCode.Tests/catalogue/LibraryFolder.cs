/*
 * Writes a throwaway content folder that the asset store can open as if it were the real
 * catalogue. The constructor and AddBook write the asset files at once and remember their
 * catalogue entries in memory; Write then puts those entries into one catalogue per book folder
 * and a top catalogue that lists them. Until Write has run there is no catalogue to open, so tests
 * call it before creating a CatalogueHost. Records refer to each other by GUIDs computed from
 * addresses, so a reference can be written without looking the asset up.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Lumbrook.Engine.Testing;
using StbImageWriteSharp;

namespace Lumbrook.Tests.Catalogue;

/// <summary>
/// A small content folder in the built-in catalogue's form: a top catalogue with languages, flags and
/// the repository record, and one folder per book with its own catalogue, record, pictures and clips.
/// </summary>
internal sealed class LibraryFolder : IDisposable
{
    private readonly TemporaryFolder _folder = new("lumbrook-library");
    private readonly List<object> _topAssets = [];
    private readonly List<string> _bookCatalogs = [];

    public LibraryFolder()
    {
        // The flag is added first because the language record has to carry its GUID.
        foreach (var (name, code) in new[] { ("english", "en"), ("french", "fr") })
        {
            var flag = AddTop($"Flags/{name}", "Texture", $"flags/{name}.png", Png(3, 2));
            AddTop($"Languages/{name}", "LanguageData", $"languages/{name}.json",
                Json(new { LanguageName = name, LanguageCode = code, Flag = flag }), "Languages");
        }
        // The label here has to equal the one AddBook puts on its book records, or the repository
        // would find no books.
        AddTop("Repository", "ScriptableBookRepository", "repository.json", Json(new { dataObjectLabel = "Books" }));
    }

    public string Root => _folder.Path;

    /// <summary>
    /// An MD5 hash is 16 bytes, so this gives 32 lowercase hex digits. The same address yields the
    /// same GUID on each run, which is how AddBook names a language record by address alone.
    /// </summary>
    public static string GuidOf(string address) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(address)));

    /// <summary>Adds a picture book: cover (index 0, NULL marker), then numbered story pages, each with a clip.</summary>
    public BookFiles AddBook(string folder, string bookId, string language, string title, string age, int order, int storyPages = 3, bool isNew = false, string[]? words = null)
    {
        var files = new BookFiles(this, folder, language);
        var cover = files.Add("Cover", "Texture", $"{language}/cover.png", Png(4, 4));
        var preview = files.Add("Preview", "Texture", "preview.png", Png(4, 3));
        var pages = new List<object>();
        // The bound is inclusive because page 0 is the cover: storyPages 3 gives pages 0 to 3,
        // four in all.
        for (var i = 0; i <= storyPages; i++)
        {
            var picture = files.Add($"Page{i:00}", "Texture", $"{language}/pages/page{i:00}.png", Png(4, 4));
            var clip = files.Add($"Audio{i:00}", "AudioClip", $"{language}/audio/page{i:00}.wav", Wav());
            // With storyPages 3 the markers run NULL, START_PAGE_NUMBERING, NULL,
            // END_PAGE_NUMBERING. The start test comes before the end test, so a book with one
            // story page gets a start marker and no end marker.
            pages.Add(new
            {
                type = "Picture",
                pageAudio = clip,
                PageNumber = i,
                TogglePageNumber = i == 0 ? "NULL" : i == 1 ? "START_PAGE_NUMBERING" : i == storyPages ? "END_PAGE_NUMBERING" : "NULL",
                backgroundImage = picture,
                PuzzlePageData = new { IsPuzzlePage = false, HintText = "", AnswerOverlayImage = (string?)null },
            });
        }
        // A dictionary, because the record has both "thumbnail" and "Thumbnail".
        var record = new Dictionary<string, object?>
        {
            ["BookID"] = bookId,
            ["Language"] = GuidOf($"Languages/{language}"),
            ["title"] = title,
            ["Rating"] = 3,
            ["Thumbnail"] = "Square",
            ["FilterTagCollection"] = new
            {
                FilterTags = new object[]
                {
                    new { TagType = "TYPE", Tag = "TYPE_PICTURE", CustomOrder = -1 },
                    new { TagType = "GENRE", Tag = "GENRE_G1", CustomOrder = -1 },
                    new { TagType = "KEYSTAGE", Tag = "KEYSTAGE_EYFS", CustomOrder = -1 },
                    new { TagType = "DISPLAYAGE", Tag = age, CustomOrder = order },
                    new { TagType = "AUTHOR", Tag = "AUTHOR_ZANDELLUMBROOK", CustomOrder = -1 },
                },
            },
            ["thumbnail"] = cover,
            ["summary"] = new { description = $"About {title}.", previewImage = preview },
            ["content"] = new { bookType = "TYPE_PICTURE", pages },
            ["HasAudioBook"] = true,
            ["New"] = isNew,
            ["WordSearchContent"] = words ?? ["moon", "boat", "star", "sea", "night", "sleep"],
        };
        // Must name the same file that the next call writes, since tests damage the record through
        // this path.
        files.RecordPath = Path.Combine(files.Folder, language, "book.json");
        files.Add($"Record", "BookData", $"{language}/book.json", Json(record), "Books");
        return files;
    }

    /// <summary>Writes every catalogue; the content folder's path.</summary>
    public string Write()
    {
        // Editions are written in the order they were added, which fixes the order of their
        // entries in a shared folder's catalogue.
        foreach (var books in _pending)
        {
            books.WriteCatalog();
        }
        // A later Write then handles just the books added since, while the top catalogue is
        // written again in full.
        _pending.Clear();
        File.WriteAllText(Path.Combine(Root, "catalog.json"), JsonSerializer.Serialize(new { catalogs = _bookCatalogs, assets = _topAssets }));
        return Root;
    }

    /// <summary>
    /// Editions whose entries are not yet on disk; the BookFiles constructor adds to it and Write
    /// empties it.
    /// </summary>
    private readonly List<BookFiles> _pending = [];

    /// <summary>
    /// Writes the file and queues its entry for the top catalogue; the returned GUID is what other
    /// records use to refer to it.
    /// </summary>
    private string AddTop(string address, string type, string file, byte[] bytes, params string[] labels)
    {
        WriteFile(Path.Combine(Root, file), bytes);
        var guid = GuidOf(address);
        _topAssets.Add(new { guid, address, type, labels, file });
        return guid;
    }

    public static byte[] Json(object value) => JsonSerializer.SerializeToUtf8Bytes(value);

    public static byte[] Png(int width, int height)
    {
        // Four bytes per pixel for red, green, blue and alpha, each set to 200, so the picture is
        // one even, partly transparent grey.
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, (byte)200);
        using var s = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, ColorComponents.RedGreenBlueAlpha, s);
        return s.ToArray();
    }

    /// <summary>
    /// Builds a minimal PCM clip: one channel, 8000 samples a second, 16 bits each. BinaryWriter
    /// writes little-endian, as the format requires.
    /// </summary>
    public static byte[] Wav()
    {
        using var s = new MemoryStream();
        using var w = new BinaryWriter(s);
        short[] samples = [0, 1000, -1000, 0];
        w.Write("RIFF"u8);
        // The RIFF size counts what follows this field: 36 header bytes plus 4 samples of 2 bytes,
        // 44 in all.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        // Bytes per second: 8000 samples times one channel times 2 bytes. It has to change along
        // with the rate or sample size.
        w.Write(16000);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var x in samples)
        {
            w.Write(x);
        }
        w.Flush();
        return s.ToArray();
    }

    private static void WriteFile(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>The files of one book folder.</summary>
    internal sealed class BookFiles
    {
        private readonly LibraryFolder _library;
        private readonly string _language;
        private readonly List<object> _assets = [];

        public BookFiles(LibraryFolder library, string folder, string language)
        {
            _library = library;
            _language = language;
            Name = folder;
            Folder = Path.Combine(library.Root, "books", folder);
            var catalog = $"books/{folder}/catalog.json";
            // A second edition in the same folder shares its catalogue, so the top catalogue must
            // list that path once.
            if (!library._bookCatalogs.Contains(catalog))
            {
                library._bookCatalogs.Add(catalog);
            }
            library._pending.Add(this);
        }

        public string Name { get; }

        public string Folder { get; }

        public string RecordPath { get; set; } = string.Empty;

        /// <summary>
        /// The language is part of the address, so two editions in one folder get different GUIDs
        /// even for a part with the same name, such as Cover or the shared preview.png.
        /// </summary>
        public string Address(string part) => $"Books/{Name}/{_language}/{part}";

        /// <summary>
        /// The file path is relative to the book folder, both on disk and in the entry. The entry
        /// stays in memory until WriteCatalog.
        /// </summary>
        public string Add(string part, string type, string file, byte[] bytes, params string[] labels)
        {
            WriteFile(Path.Combine(Folder, file), bytes);
            var address = Address(part);
            var guid = GuidOf(address);
            _assets.Add(new { guid, address, type, labels, file });
            return guid;
        }

        public string PicturePath(int page) => Path.Combine(Folder, _language, "pages", $"page{page:00}.png");

        public void WriteCatalog()
        {
            // Several editions may share one folder: merge with what is there.
            var path = Path.Combine(Folder, "catalog.json");
            var all = new List<object>();
            if (File.Exists(path))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                // Each element is cloned because it would otherwise depend on the document, which
                // is disposed at the end of this block, before the list is serialised.
                all.AddRange(doc.RootElement.GetProperty("assets").EnumerateArray().Select(e => (object)e.Clone()));
            }
            all.AddRange(_assets);
            // The entries are on disk now; keeping them would add them twice if this ran again,
            // since it merges with the file.
            _assets.Clear();
            File.WriteAllText(path, JsonSerializer.Serialize(new { assets = all }));
        }
    }
}

/*
 * Creates a small content folder under the system's temporary folder and runs ContentChecker on
 * it. The constructor writes the language and repository records, the pictures and the sound, but
 * keeps both catalogues and the book record in memory as JSON objects. A test changes those
 * objects, or the files on disk, and then calls Check, which writes the objects out and returns
 * the problems found. Assets refer to each other by the GUID that AssetIds derives from an
 * address, so an address and its references must change together. Dispose removes the folder.
 */
using System.Text.Json.Nodes;
using Lumbrook.ContentBuilder.Output;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Tests;

/// <summary>A small, sound content folder (one language, one three-page book) that tests then break in one way.</summary>
internal sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        // The random name keeps tests that run at the same time out of each other's folders.
        Root = Path.Combine(Path.GetTempPath(), "content-fixture-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        BookFolder = Path.Combine(Root, "books", "tiny");

        // File paths here are relative to Root, while those in BookCatalog are relative to
        // BookFolder.
        Top = new JsonObject
        {
            ["catalogs"] = new JsonArray("books/tiny/catalog.json"),
            ["assets"] = new JsonArray(
                Asset("Languages/english", "LanguageData", "languages/english.json", "Languages"),
                Asset("Flags/english", "Texture", "flags/english.png"),
                Asset("Repository", "ScriptableBookRepository", "repository.json")),
        };
        // Written once, here: a test that wants this record or the repository record broken must
        // change the file itself, because Check does not write them again.
        Json.Write(Path.Combine(Root, "languages", "english.json"), new JsonObject
        {
            ["LanguageName"] = "english",
            ["LanguageCode"] = "en",
            ["Flag"] = AssetIds.FromAddress("Flags/english"),
        });
        Json.Write(Path.Combine(Root, "repository.json"), new JsonObject { ["dataObjectLabel"] = "Books" });
        Picture(Path.Combine(Root, "flags", "english.png"));

        BookCatalog = new JsonObject
        {
            ["assets"] = new JsonArray(
                Asset("Books/tiny/english", "BookData", "english/book.json", "Books"),
                Asset("Books/tiny/english/Cover", "Texture", "english/cover.jpg"),
                Asset("Books/tiny/Preview", "Texture", "preview.jpg"),
                Asset("Books/tiny/english/Page00", "Texture", "english/pages/page00.jpg"),
                Asset("Books/tiny/english/Page01", "Texture", "english/pages/page01.jpg"),
                Asset("Books/tiny/english/Page02", "Texture", "english/pages/page02.jpg"),
                Asset("Books/tiny/english/Audio01", "AudioClip", "english/audio/page01.wav")),
        };
        // Has to match the Texture entries of BookCatalog, or the untouched fixture would list a
        // picture that does not exist.
        foreach (var file in new[] { "english/cover.jpg", "preview.jpg", "english/pages/page00.jpg", "english/pages/page01.jpg", "english/pages/page02.jpg" })
        {
            Picture(Path.Combine(BookFolder, file));
        }

        Tone(Path.Combine(BookFolder, "english", "audio", "page01.wav"));
        // Keeps its parts in step: the three pages use the three page pictures, and page 1 alone
        // has audio, which goes with HasAudioBook being true.
        Book = new JsonObject
        {
            ["BookID"] = "tiny",
            ["Language"] = AssetIds.FromAddress("Languages/english"),
            ["title"] = "Tiny",
            ["Rating"] = 0,
            ["Thumbnail"] = "Square",
            ["FilterTagCollection"] = new JsonObject
            {
                ["FilterTags"] = new JsonArray(
                    Tag("TYPE", "TYPE_PICTURE"), Tag("GENRE", "GENRE_G1"), Tag("KEYSTAGE", "KEYSTAGE_EYFS"),
                    Tag("DISPLAYAGE", "DISPLAYAGE_A0_2"), Tag("AUTHOR", "AUTHOR_ZANDELLUMBROOK")),
            },
            ["thumbnail"] = AssetIds.FromAddress("Books/tiny/english/Cover"),
            ["summary"] = new JsonObject { ["description"] = "A tiny book.", ["previewImage"] = AssetIds.FromAddress("Books/tiny/Preview") },
            ["content"] = new JsonObject
            {
                ["bookType"] = "TYPE_PICTURE",
                ["pages"] = new JsonArray(Page(0, 0, "NULL", null), Page(1, 1, "START_PAGE_NUMBERING", "Books/tiny/english/Audio01"), Page(2, 2, "END_PAGE_NUMBERING", null)),
            },
            ["HasAudioBook"] = true,
            ["New"] = false,
            ["WordSearchContent"] = new JsonArray("apple", "berry", "cherry", "melon", "lemon", "grape"),
        };
    }

    public string Root { get; }

    public string BookFolder { get; }

    public JsonObject Top { get; }

    public JsonObject BookCatalog { get; }

    public JsonObject Book { get; }

    /// <summary>
    /// Looked up in Book on each call, so edits to the array reach the record Check writes. It
    /// throws once a test has removed "content" or "pages".
    /// </summary>
    public JsonArray Pages => Book["content"]!["pages"]!.AsArray();

    /// <summary>Story files the check reads beside the folder; none until a test writes one.</summary>
    public string StoriesFolder => Path.Combine(Root, "stories");

    /// <summary>Writes a story file of one picture page per scene, in English only.</summary>
    public void Story(string folder, Dictionary<string, string> characters, params JsonObject[] scenes)
    {
        var pages = new JsonArray();
        foreach (var scene in scenes)
        {
            // A JSON node can have only one parent, so each scene must be a fresh object; passing
            // the same one twice throws.
            pages.Add(new JsonObject { ["scene"] = scene, ["text"] = new JsonObject { ["english"] = "A page of a story." } });
        }

        var chars = new JsonObject();
        foreach (var (name, clip) in characters)
        {
            chars[name] = clip;
        }

        // The file is named after the folder, so a second story with the same folder name replaces
        // the first.
        Json.Write(Path.Combine(StoriesFolder, folder + ".json"), new JsonObject
        {
            ["folder"] = folder,
            ["bookId"] = folder,
            ["displayAge"] = "DISPLAYAGE_A0_4",
            ["characters"] = chars,
            ["cover"] = new JsonObject { ["background"] = "meadow" },
            ["pages"] = pages,
            ["editions"] = new JsonObject { ["english"] = new JsonObject { ["title"] = folder, ["words"] = new JsonArray() } },
        });
    }

    /// <summary>Writes the catalogues and the book record as they now stand, then checks the folder.</summary>
    public IReadOnlyList<string> Check()
    {
        // Written on each call, so a test can check, change an object and check again.
        Json.Write(Path.Combine(Root, "catalog.json"), Top);
        Json.Write(Path.Combine(BookFolder, "catalog.json"), BookCatalog);
        Json.Write(Path.Combine(BookFolder, "english", "book.json"), Book);
        var checker = new Checking.ContentChecker(Root, StoriesFolder);
        // The exit code is dropped; tests look at the list of problems instead.
        checker.Run();
        return checker.Problems;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private static JsonObject Asset(string address, string type, string file, params string[] labels) => new()
    {
        ["guid"] = AssetIds.FromAddress(address),
        ["address"] = address,
        ["type"] = type,
        ["labels"] = Json.Strings(labels),
        ["file"] = file,
    };

    private static JsonObject Tag(string type, string tag) => new() { ["TagType"] = type, ["Tag"] = tag, ["CustomOrder"] = -1 };

    /// <summary>
    /// The index picks the picture, so 1 gives Page01, while the number is stored separately as
    /// PageNumber. A null audio is stored as a JSON null, so the key stays in the record.
    /// </summary>
    private static JsonObject Page(int index, int number, string marker, string? audio) => new()
    {
        ["type"] = "Picture",
        ["pageAudio"] = audio is null ? null : AssetIds.FromAddress(audio),
        ["IsChapter"] = false,
        ["ChapterTitle"] = "",
        ["PageNumber"] = number,
        ["TogglePageNumber"] = marker,
        ["backgroundImage"] = AssetIds.FromAddress($"Books/tiny/english/Page{index:00}"),
        ["PuzzlePageData"] = new JsonObject { ["IsPuzzlePage"] = false, ["HintText"] = "", ["AnswerOverlayImage"] = null },
    };

    private static void Picture(string path)
    {
        using var bitmap = new SKBitmap(64, 64);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Orange);
        }

        // The extension decides the format, in exact case: anything but ".png" is saved as JPEG.
        if (path.EndsWith(".png", StringComparison.Ordinal))
        {
            ImageFiles.SavePng(bitmap, path);
        }
        else
        {
            ImageFiles.SaveJpeg(bitmap, path);
        }
    }

    /// <summary>Half a second of a quiet tone as 16-bit mono WAV.</summary>
    private static void Tone(string path)
    {
        const int rate = 22050;
        // 22050 / 2 = 11025 samples, which at two bytes each make 22050 bytes of sound.
        var samples = rate / 2;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var writer = new BinaryWriter(File.Create(path));
        // The u8 literals are written as bare bytes; a string would get a length prefix and spoil
        // the header.
        writer.Write("RIFF"u8);
        // The RIFF size counts what follows this field: 36 header bytes and 22050 of sound, 22086
        // in all.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // Format 1 is plain PCM, and the next 1 is the channel count. The casts matter, because an
        // uncast int would take four bytes in a two-byte field.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        // Bytes per second, 44100, followed by the two bytes of one sample and its 16 bits; these
        // must agree with the rate and the sample type written below.
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            // A 440 Hz sine, about 50 samples to a cycle, peaking at 3000 of the 32767 a short can
            // hold.
            writer.Write((short)(3000 * Math.Sin(i * 2 * Math.PI * 440 / rate)));
        }
    }
}

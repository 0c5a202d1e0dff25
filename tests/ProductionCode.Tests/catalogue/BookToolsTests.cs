/*
 * Runs the book listing and the book check over small libraries built on disk, most of them
 * damaged on purpose. A test adds books, writes the library, then spoils chosen files, so the
 * damage has to follow the write. The tools are judged by their exit code, their text output and
 * the warnings in the captured log. Bad content must end in a report or a warning, not in an
 * exception or a hang. Some tests make pipes and device links and therefore need a Unix system.
 */
using System.Text.Json.Nodes;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Catalogue;

public sealed class BookToolsTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so no library or log carries over to
    /// the next one.
    /// </summary>
    private readonly LibraryFolder _library = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _library.Dispose();
    }

    [Fact]
    public void Listing_skips_a_truncated_record_with_one_warning_and_keeps_a_book_whose_picture_is_missing()
    {
        _library.AddBook("oak", "oak", "english", "Hollow Oak", TagConstants.DISPLAYAGE_A8_12, 1, storyPages: 5, words: []);
        var truncated = _library.AddBook("moon", "moonboat", "english", "The Moon Boat", TagConstants.DISPLAYAGE_A0_4, 2);
        var pictureless = _library.AddBook("farm", "farm", "english", "Peekaboo Farm", TagConstants.DISPLAYAGE_A0_2, 1);
        _library.AddBook("farm", "farm", "french", "Coucou la ferme", TagConstants.DISPLAYAGE_A0_2, 1);
        _library.Write();
        var text = File.ReadAllBytes(truncated.RecordPath);
        // Half a JSON record cannot be parsed, while the catalogue still lists it, so the loader
        // meets the damage only when it opens the file.
        File.WriteAllBytes(truncated.RecordPath, text[..(text.Length / 2)]);
        File.Delete(pictureless.PicturePath(2));
        using var output = new StringWriter();

        var code = BookListing.ListBooks(_library.Root, null, output);

        Assert.Equal(0, code);
        // Rows are tab-separated and start with the id, which is the book's name joined to its
        // language. Oak has 5 story pages and shows 6, one more than asked for, and its empty word
        // list gives the final 0. Oak was added first yet comes last, so the listing sets its own
        // order.
        Assert.Equal(
            [
                "farmenglish\tPeekaboo Farm\tenglish\tTYPE_PICTURE\t4\tSquare\ttrue\t6",
                "farmfrench\tCoucou la ferme\tfrench\tTYPE_PICTURE\t4\tSquare\ttrue\t6",
                "oakenglish\tHollow Oak\tenglish\tTYPE_PICTURE\t6\tSquare\ttrue\t0",
            ],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Exactly one warning also proves that the deleted picture raised none.
        var warning = Assert.Single(_log.Warnings);
        Assert.Contains(truncated.RecordPath, warning);
    }

    [Fact]
    public void Books_copied_into_the_data_folder_are_listed_and_a_missing_catalogue_is_an_error()
    {
        _library.AddBook("farm", "farm", "english", "Peekaboo Farm", TagConstants.DISPLAYAGE_A0_2, 1);
        _library.Write();
        using var data = new TemporaryFolder();
        // This second library serves only to produce a well-formed book folder to copy, and has to
        // be written before the copy.
        using var other = new LibraryFolder();
        var added = other.AddBook("star", "star", "english", "Star Song", TagConstants.DISPLAYAGE_A0_2, 0);
        other.Write();
        CopyFolder(added.Folder, Path.Combine(data.Path, "Books", "star"));
        using var output = new StringWriter();

        Assert.Equal(0, BookListing.ListBooks(_library.Root, data.Path, output));
        Assert.StartsWith("starenglish\tStar Song", output.ToString(), StringComparison.Ordinal);
        // A catalogue folder that does not exist gives exit code 1, where a single bad book still
        // gives 0.
        Assert.Equal(1, BookListing.ListBooks(Path.Combine(_library.Root, "nowhere"), null, new StringWriter()));
    }

    [Fact]
    public void A_sound_book_folder_passes()
    {
        var book = _library.AddBook("moon", "moonboat", "english", "The Moon Boat", TagConstants.DISPLAYAGE_A0_4, 2);
        // Both editions live in the one book folder, so the check has a second record to find
        // sound as well.
        _library.AddBook("moon", "moonboat", "french", "Le bateau lune", TagConstants.DISPLAYAGE_A0_4, 2);
        _library.Write();
        using var output = new StringWriter();

        Assert.Equal(0, BookValidator.ValidateBook(book.Folder, _library.Root, output));
        Assert.EndsWith("the book is sound.", output.ToString().Trim(), StringComparison.Ordinal);
    }

    [Fact]
    public void Each_problem_of_a_book_folder_is_named_with_its_file_and_field()
    {
        var book = _library.AddBook("moon", "moonboat", "english", "The Moon Boat", TagConstants.DISPLAYAGE_A0_4, 2);
        _library.Write();
        var record = JsonNode.Parse(File.ReadAllText(book.RecordPath))!;
        record["Thumbnail"] = "Round";
        record["title"] = 7;
        // Relies on the order in which the library helper writes its tags: the fourth one is the
        // DISPLAYAGE tag that the expected line misses.
        record["FilterTagCollection"]!["FilterTags"]!.AsArray().RemoveAt(3);
        var pages = record["content"]!["pages"]!.AsArray();
        pages[1]!["type"] = "Puzzle";
        // Well formed as a GUID but carried by no asset, so the lookup has to fail rather than the
        // format.
        pages[2]!["backgroundImage"] = "0123456789abcdef0123456789abcdef";
        // Borrows the GUID of page 0's picture: the asset exists, so only its type, Texture
        // instead of AudioClip, is wrong.
        pages[3]!["pageAudio"] = pages[0]!["backgroundImage"]!.GetValue<string>();
        File.WriteAllText(book.RecordPath, record.ToJsonString());
        // Starts like a PNG signature but has no picture behind it, so a look at the first four
        // bytes would pass and only decoding fails.
        File.WriteAllBytes(book.PicturePath(0), [0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0, 0]);
        File.Delete(book.PicturePath(3));
        using var output = new StringWriter();

        Assert.Equal(1, BookValidator.ValidateBook(book.Folder, _library.Root, output));
        var lines = output.ToString();
        // Each line is looked for on its own, so their order is free and further problems may
        // appear. The last entry is only a prefix, which leaves the wording of that message open.
        foreach (var expected in new[]
        {
            "english/book.json: Thumbnail: \"Round\" is not one of Square, Portrait",
            "english/book.json: title: must be text, not a number",
            "english/book.json: FilterTagCollection.FilterTags: the book has no DISPLAYAGE tag",
            "english/book.json: content.pages[1].type: \"Puzzle\" is not a page kind",
            "english/book.json: content.pages[2].backgroundImage: \"0123456789abcdef0123456789abcdef\" is not the GUID of any asset",
            "english/book.json: content.pages[3].pageAudio: \"Books/moon/english/Page00\" is of type Texture, not AudioClip",
            "english/pages/page00.png: (file): cannot be decoded",
            "english/pages/page03.png: (file): missing",
            "english/book.json: (record):",
        })
        {
            Assert.Contains(expected, lines, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Numbering_markers_that_make_no_sense_are_reported()
    {
        var book = _library.AddBook("moon", "moonboat", "english", "The Moon Boat", TagConstants.DISPLAYAGE_A0_4, 2, storyPages: 4);
        _library.Write();
        var record = JsonNode.Parse(File.ReadAllText(book.RecordPath))!;
        var pages = record["content"]!["pages"]!.AsArray();
        // Page 3 keeps its number 3, so the sequence runs from 9 down to 3. The jump up to 9 is
        // allowed, and only the step down is reported, at the page where it happens.
        pages[2]!["PageNumber"] = 9;
        File.WriteAllText(book.RecordPath, record.ToJsonString());

        var problems = BookValidator.Check(book.Folder, _library.Root);
        Assert.Equal(["english/book.json: content.pages[3].PageNumber: 3 comes after 9; numbers must not go down"], problems);

        // The 9 is still in the record, yet one problem is expected: with no page starting the
        // numbering, the order of the numbers is not reported.
        foreach (var page in pages)
        {
            page!["TogglePageNumber"] = "NULL";
        }
        File.WriteAllText(book.RecordPath, record.ToJsonString());
        Assert.Contains("no page is marked START_PAGE_NUMBERING", Assert.Single(BookValidator.Check(book.Folder, _library.Root)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_book_folder_with_special_files_links_and_oversized_pictures_is_reported_not_crashed_on()
    {
        var book = _library.AddBook("moon", "moonboat", "english", "The Moon Boat", TagConstants.DISPLAYAGE_A0_4, 2, storyPages: 4);
        _library.Write();
        var outside = Path.Combine(_library.Root, "elsewhere.png");
        File.WriteAllBytes(outside, LibraryFolder.Png(4, 4));
        void Replace(int page, Action<string> make)
        {
            // The old picture has to go first, since neither a link nor a pipe can be created over
            // an existing file.
            File.Delete(book.PicturePath(page));
            make(book.PicturePath(page));
        }
        Replace(0, p => File.CreateSymbolicLink(p, outside));
        // Reading this device would never reach an end, so the link must be refused before its
        // target is read.
        Replace(1, p => File.CreateSymbolicLink(p, "/dev/zero"));
        // Opening a pipe for reading waits for a writer that never comes, so the check has to look
        // at the kind of file first.
        Replace(2, MakeFifo);
        // A link to itself has no final target to resolve.
        Replace(3, p => File.CreateSymbolicLink(p, p));
        // Only 4100 pixels wide but over the limit of 4096 a side; the height of 2 shows that one
        // side is enough.
        Replace(4, p => File.WriteAllBytes(p, LibraryFolder.Png(4100, 2)));
        var record = File.ReadAllBytes(book.RecordPath);
        var at = Array.IndexOf(record, (byte)'M');
        // The byte 0xFF occurs nowhere in valid UTF-8, so the record fails as text before its JSON
        // matters.
        record[at] = 0xFF;
        File.WriteAllBytes(book.RecordPath, record);
        using var output = new StringWriter();

        Assert.Equal(1, BookValidator.ValidateBook(book.Folder, _library.Root, output));
        var lines = output.ToString();
        foreach (var expected in new[]
        {
            "english/pages/page00.png: (file): the file leads outside its folder",
            "english/pages/page01.png: (file): the file leads outside its folder",
            "english/pages/page02.png: (file): the file is not a regular file (it is a pipe)",
            "english/pages/page03.png: (file): the file is a link that leads round in a loop",
            "english/pages/page04.png: (file): cannot be decoded: the picture is 4100x2 pixels; at most 4096 a side is allowed",
            "english/book.json: holds bytes that are not UTF-8 text",
        })
        {
            Assert.Contains(expected, lines, StringComparison.Ordinal);
        }

        // Valid JSON that names no record must give one clear problem, not a pass for having
        // nothing to check.
        File.WriteAllText(Path.Combine(book.Folder, "catalog.json"), "{}");
        Assert.Contains("lists no book record", Assert.Single(BookValidator.Check(book.Folder, _library.Root)), StringComparison.Ordinal);
        // 0xC3 opens a two-byte UTF-8 sequence and the closing brace cannot continue it, so the
        // catalogue is not valid text.
        File.WriteAllBytes(Path.Combine(book.Folder, "catalog.json"), [(byte)'{', 0xC3, (byte)'}']);
        Assert.NotEmpty(BookValidator.Check(book.Folder, _library.Root));
        // An empty path, one with a NUL character and one that does not exist must each give exit
        // code 1 instead of an exception.
        foreach (var hopeless in new[] { "", "a\0b", Path.Combine(book.Folder, "nowhere") })
        {
            using var quiet = new StringWriter();
            Assert.Equal(1, BookValidator.ValidateBook(hopeless, _library.Root, quiet));
        }
    }

    [Fact]
    public void A_family_book_with_a_bad_byte_in_its_catalogue_is_listed_with_a_warning_and_the_rest_still_load()
    {
        _library.AddBook("farm", "farm", "english", "Peekaboo Farm", TagConstants.DISPLAYAGE_A0_2, 1);
        _library.Write();
        using var data = new TemporaryFolder();
        using var other = new LibraryFolder();
        var added = other.AddBook("star", "star", "english", "Star Song", TagConstants.DISPLAYAGE_A0_2, 0);
        other.Write();
        CopyFolder(added.Folder, Path.Combine(data.Path, "Books", "star"));
        var catalog = Path.Combine(data.Path, "Books", "star", "catalog.json");
        var bytes = File.ReadAllBytes(catalog);
        // A byte that is not UTF-8 inside an address (a string) of the catalogue.
        bytes[Array.IndexOf(bytes, (byte)'B')] = 0xE9;
        File.WriteAllBytes(catalog, bytes);
        Directory.CreateDirectory(Path.Combine(data.Path, "Books", "pipe"));
        // A pipe in place of a catalogue would block a plain read for ever, so this test would
        // hang if the file's kind were not checked.
        MakeFifo(Path.Combine(data.Path, "Books", "pipe", "catalog.json"));
        using var output = new StringWriter();

        // Two bad folders in the data folder leave the exit code at 0 and the main library's book
        // in the list; each bad folder is known by its own warning.
        Assert.Equal(0, BookListing.ListBooks(_library.Root, data.Path, output));
        Assert.Contains("farmenglish\tPeekaboo Farm", output.ToString(), StringComparison.Ordinal);
        Assert.Contains(_log.Warnings, w => w.Contains(catalog, StringComparison.Ordinal) && w.Contains("not UTF-8", StringComparison.Ordinal));
        Assert.Contains(_log.Warnings, w => w.Contains("pipe", StringComparison.Ordinal) && w.Contains("not a regular file", StringComparison.Ordinal));
    }

    [Fact]
    public void Thousands_of_pictures_labelled_as_books_are_neither_decoded_nor_all_listed()
    {
        _library.AddBook("farm", "farm", "english", "Peekaboo Farm", TagConstants.DISPLAYAGE_A0_2, 1);
        _library.Write();
        using var data = new TemporaryFolder();
        var flood = Directory.CreateDirectory(Path.Combine(data.Path, "Books", "flood")).FullName;
        File.WriteAllBytes(Path.Combine(flood, "p.png"), LibraryFolder.Png(4, 4));
        // All 6000 entries share one small picture but have their own GUID and address, so they
        // count as separate assets. The Books label makes them candidates for the listing although
        // their type is Texture.
        var assets = Enumerable.Range(0, 6000).Select(i => new
        {
            guid = LibraryFolder.GuidOf($"flood/{i}"),
            address = $"Books/flood/{i}",
            type = "Texture",
            labels = new[] { "Books" },
            file = "p.png",
        });
        File.WriteAllBytes(Path.Combine(flood, "catalog.json"), LibraryFolder.Json(new { assets }));
        using var output = new StringWriter();

        Assert.Equal(0, BookListing.ListBooks(_library.Root, data.Path, output));
        Assert.StartsWith("farmenglish\tPeekaboo Farm", output.ToString(), StringComparison.Ordinal);
        Assert.Contains(_log.Warnings, w => w.Contains("lists more than 5000 assets", StringComparison.Ordinal));
        // Of the 6000 entries the first 5000 are looked at and turned down by type; the other 1000
        // are cut off by the limit and give no warning of their own.
        Assert.Equal(5000, _log.Warnings.Count(w => w.Contains("is a Texture, not a BookData", StringComparison.Ordinal)));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        // The exit code can be read only after the process has ended, and the caller needs the
        // pipe to exist on return.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Copies the files of a whole tree, so from/english/book.json becomes to/english/book.json.
    /// Folders are made only where a file needs them, and a target that already exists makes the
    /// copy throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}

/*
 * Turns a book folder into a list of problem lines and an exit value. ValidateBook prints what
 * Check returns; Check reads the folder's catalogue, builds a store over it and the content
 * folder's catalogue, and lets a Session go through the entries. They share one problem list, so
 * lines come out in the order the checks run. Store warnings collect in a WarningList, which has
 * to be emptied before a load so that what it holds afterwards belongs to that load. While the
 * Session runs, its store replaces the static AssetStore.Current.
 */
using System.Text.Json;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Storage;

namespace Lumbrook;

/// <summary>
/// Checks one book folder before a family copies it into the library: its catalogue, its records'
/// fields, every picture and clip they use, and the page-numbering markers. Each problem names the
/// file and the field it concerns.
/// </summary>
public static class BookValidator
{
    /// <summary>Prints every problem of the book folder; 0 when there is none, 1 otherwise.</summary>
    public static int ValidateBook(string bookDir, string contentDir, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        List<string> problems;
        try
        {
            // Check hands its list over only by returning it, so an exception drops the problems
            // found so far and the single line built below takes their place.
            problems = Check(bookDir, contentDir);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Whatever the folder holds, the family gets an answer, not a crash.
            problems = [$"{Printable.Of(bookDir)}: the book could not be checked: {ex.Message}"];
        }
        foreach (var p in problems)
        {
            output.WriteLine(Printable.Of(p));
        }
        var name = Printable.Of(bookDir);
        output.WriteLine(problems.Count == 0
            ? $"{name}: the book is sound."
            : $"{name}: {problems.Count} problem(s).");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>The problems of the book folder, one line each ("file: field: what is wrong").</summary>
    public static List<string> Check(string bookDir, string contentDir)
    {
        var problems = new List<string>();
        string folder;
        try
        {
            folder = SafeFile.Resolve(bookDir);
        }
        catch (SafeFileException ex)
        {
            problems.Add(ex.Message);
            return problems;
        }
        var catalogPath = Path.Combine(folder, "catalog.json");
        if (!Directory.Exists(folder))
        {
            problems.Add($"{folder}: no such folder");
            return problems;
        }
        // A link does not count as absent even when File.Exists says no; it goes on to
        // AssetCatalog.Read, whose outcome decides what is reported.
        if (!File.Exists(catalogPath) && new FileInfo(catalogPath).LinkTarget is null)
        {
            problems.Add($"{catalogPath}: the book folder has no catalogue");
            return problems;
        }
        var readProblems = new List<string>();
        var catalog = AssetCatalog.Read(catalogPath, readProblems);
        // Read problems alone do not end the check: as long as a catalogue came back, they are
        // kept and its entries are still examined.
        problems.AddRange(readProblems.Select(p => p.Replace(catalogPath, "catalog.json", StringComparison.Ordinal)));
        if (catalog is null)
        {
            return problems;
        }
        if (!catalog.Assets.Any(a => a.Type == nameof(BookData)))
        {
            problems.Add("catalog.json: assets: the catalogue lists no book record (type \"BookData\"), so the library would show nothing of it");
        }

        // The store posts to this queue and LoadRecord runs it while waiting for a handle, so both
        // must be given the same instance.
        var queue = new CompletionQueue();
        var warnings = new WarningList();
        // The store's warnings become problem lines here; they are not repeated on the log.
        var store = new AssetStore(queue.Post) { WarningHandler = warnings.Add };
        CatalogueRecords.Register(store);
        var previous = AssetStore.Current;
        try
        {
            // The folder's own assets first, so that they win over a copy of the same book in the
            // content folder (whose duplicates are expected and not reported).
            store.AddCatalog(catalogPath);
            if (!store.AddCatalog(Path.Combine(contentDir, "catalog.json")))
            {
                // Not fatal: the folder's own files can still be checked without the content
                // folder's catalogue.
                problems.Add($"{Path.Combine(Path.GetFullPath(contentDir), "catalog.json")}: the content folder's catalogue cannot be read, so references to its languages cannot be checked");
            }
            // The result is dropped on purpose: it empties the list of what the two AddCatalog
            // calls raised, and reading problems of the folder's own catalogue are already listed
            // through readProblems.
            warnings.Take();
            AssetStore.Current = store;
            var session = new Session(folder, store, queue, problems, warnings);
            session.CheckAssets(catalog);
        }
        finally
        {
            // Runs even when a check throws. ValidateBook catches such exceptions and carries on,
            // so without this its caller would be left with the validator's store as the current
            // one.
            AssetStore.Current = previous;
        }
        return problems;
    }

    /// <summary>
    /// One run over one folder, which serves both to confine file reads and to shorten paths in
    /// messages. The problem list is Check's own, so findings reach it without being returned.
    /// </summary>
    private sealed class Session(string folder, AssetStore store, CompletionQueue queue, List<string> problems, WarningList warnings)
    {
        /// <summary>
        /// Guids already decoded or already reported as unusable, so that an asset both listed in
        /// the catalogue and used by a book is read and reported once.
        /// </summary>
        private readonly HashSet<string> _decoded = new(StringComparer.Ordinal);

        public void CheckAssets(AssetCatalog catalog)
        {
            var used = new List<AssetLocation>();
            var index = 0;
            foreach (var entry in catalog.Assets)
            {
                // The index advances here, ahead of every continue, so the printed number stays
                // the entry's position in the list even after skipped entries.
                var at = $"catalog.json: assets[{index++}] ({entry.Address})";
                var location = store.Locate(entry.Guid);
                // When the store answers this guid with another file, or with none, the entry is
                // passed over; otherwise the checks below would load that other file and report it
                // under this entry's address.
                if (location is null || location.FilePath != entry.FilePath)
                {
                    continue;
                }
                if (store.ResolveType(entry.Type) is null)
                {
                    problems.Add($"{at}: type: \"{entry.Type}\" is not an asset type (Texture, AudioClip or a record type)");
                    continue;
                }
                if (SafeFile.Problem(entry.FilePath, Limit(entry.Type), folder) is { } unusable)
                {
                    // Marked as done so that Decode does not report the same file again when a
                    // book uses it.
                    _decoded.Add(entry.Guid);
                    // The choice of message depends on the wording SafeFile.Problem returns; if
                    // "does not exist" changes there, missing files fall into the second form.
                    problems.Add(unusable.Contains("does not exist", StringComparison.Ordinal)
                        ? $"{Rel(entry.FilePath)}: (file): missing, though the catalogue lists it as '{entry.Address}'"
                        : $"{Rel(entry.FilePath)}: (file): {unusable.Replace(entry.FilePath, "the file", StringComparison.Ordinal)} (asset '{entry.Address}')");
                    continue;
                }
                switch (entry.Type)
                {
                    case AssetStore.TextureType:
                    case AssetStore.AudioClipType:
                        Decode(location);
                        break;
                    case nameof(BookData):
                        if (!location.HasLabel("Books"))
                        {
                            // The label problem does not stop the record's own check, so one run
                            // shows both.
                            problems.Add($"{at}: labels: a book record needs the label \"Books\" for the library to find it");
                        }
                        CheckBook(location, used);
                        break;
                    default:
                        LoadRecord<object>(location);
                        break;
                }
            }
            // Decoding waits until every entry has been visited. If a book at index 0 uses a
            // missing picture listed at index 1, decoding at once would report the file, and the
            // entry's own check would report it again.
            foreach (var location in used)
            {
                Decode(location);
            }
        }

        /// <summary>
        /// Reads the record twice: as raw JSON, so that problems can name the field, then through
        /// the store, because the numbering rules need the finished BookContentData. A record that
        /// fails the first reading is not loaded, which avoids a second report of the same cause.
        /// </summary>
        private void CheckBook(AssetLocation location, List<AssetLocation> used)
        {
            var file = Rel(location.FilePath);
            JsonDocument doc;
            try
            {
                var bytes = SafeFile.ReadAllBytes(location.FilePath, FileLimits.Record, folder);
                bytes = SafeFile.ToValidUtf8(bytes, file, m => problems.Add(m));
                doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            }
            catch (JsonException ex)
            {
                problems.Add($"{file}: (record): not valid JSON: {ex.Message}");
                return;
            }
            catch (IOException ex)
            {
                problems.Add($"{file}: (record): {ex.Message}");
                return;
            }
            using (doc)
            {
                try
                {
                    new BookRecordChecker(store, (field, what) => problems.Add($"{file}: {field}: {what}"), used.Add).Check(doc.RootElement);
                }
                catch (InvalidOperationException ex)
                {
                    // Text the JSON reader accepts but cannot turn into a string (a lone surrogate escape).
                    problems.Add($"{file}: (record): holds text that cannot be read: {ex.Message}");
                    return;
                }
            }
            // A null result has already been reported by LoadRecord, so only the numbering check
            // is skipped.
            if (LoadRecord<BookData>(location) is { } book)
            {
                CheckNumbering(file, book.content);
            }
        }

        private void CheckNumbering(string file, BookContentData content)
        {
            if (content.NumberOfPages == 0)
            {
                return;
            }
            // START_PAGE_NUMBERING is the default of TogglePageNumber, so a page that sets no
            // marker counts as a start; -1 means that every page carries some other value.
            var start = content.GetStartingIndex();
            if (start < 0)
            {
                problems.Add($"{file}: content.pages: no page is marked START_PAGE_NUMBERING, so no page numbers are printed");
                return;
            }
            var end = content.GetEndPageIndex();
            if (end < start)
            {
                problems.Add($"{file}: content.pages[{end}].TogglePageNumber: numbering ends on page {end}, before it starts on page {start}");
                return;
            }
            // Without an end marker the total is the page count: 12 pages whose first number is 20
            // are reported as 12 smaller than 20. The loop below still runs after this problem.
            if (content.GetEndPageNumber() < content.GetStartingNumber())
            {
                problems.Add($"{file}: content.pages[{end}].PageNumber: the total {content.GetEndPageNumber()} is smaller than the first number {content.GetStartingNumber()}");
            }
            // Compares neighbours from the start page to the end page only; equal numbers pass.
            // Numbers 1, 2, 2, 1 get through the total check above, since 1 is not below 1, but
            // here the last page is reported as 1 after 2.
            for (var i = start + 1; i <= end; i++)
            {
                if (content.pages[i].PageNumber < content.pages[i - 1].PageNumber)
                {
                    problems.Add($"{file}: content.pages[{i}].PageNumber: {content.pages[i].PageNumber} comes after {content.pages[i - 1].PageNumber}; numbers must not go down");
                }
            }
        }

        private T? LoadRecord<T>(AssetLocation location) where T : class
        {
            // Clears leftovers, so that the messages taken after the load can be blamed on this
            // record.
            warnings.Take();
            var handle = store.LoadAssetAsync<T>(location);
            queue.RunUntil(() => handle.IsDone, TimeSpan.FromMinutes(1));
            var result = handle.Result;
            var messages = warnings.Take().Select(m => m.Replace(folder + Path.DirectorySeparatorChar, string.Empty, StringComparison.Ordinal)).ToList();
            // A failed load gives one line with its warnings joined by "; ", whereas a successful
            // one gives a line for each warning that remains after the filter.
            if (result is null)
            {
                problems.Add($"{Rel(location.FilePath)}: (record): {(messages.Count > 0 ? string.Join("; ", messages) : "the record could not be read")}");
            }
            else
            {
                // Read, but with a reference that goes nowhere (reported with the field already, unless it is of another kind).
                problems.AddRange(messages.Where(m => !m.Contains("names no asset", StringComparison.Ordinal)).Select(m => $"{Rel(location.FilePath)}: (record): {m}"));
            }
            return result;
        }

        private void Decode(AssetLocation location)
        {
            // The guid is added before the attempt, so a file that fails is not tried again
            // either. The decoded data is discarded; only the exceptions matter.
            if (!_decoded.Add(location.Guid))
            {
                return;
            }
            try
            {
                // Files of the content folder's catalogue (languages, flags) are checked within their own folder.
                var confine = SafeFile.IsInside(location.FilePath, folder) ? folder : Path.GetDirectoryName(location.CatalogPath);
                // Locations of any other type, such as a record used by a book, leave here without
                // being read.
                if (location.TypeName == AssetStore.TextureType)
                {
                    PictureDecoder.Decode(SafeFile.ReadAllBytes(location.FilePath, FileLimits.PictureBytes, confine), location.FilePath);
                }
                else if (location.TypeName == AssetStore.AudioClipType)
                {
                    AudioDecoder.Decode(SafeFile.ReadAllBytes(location.FilePath, FileLimits.SoundBytes, confine), location.FilePath);
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                problems.Add($"{Rel(location.FilePath)}: (file): {(ex is FileNotFoundException or DirectoryNotFoundException ? "missing" : ex.Message)} (asset '{location.Address}')");
            }
            catch (InvalidDataException ex)
            {
                // InvalidDataException does not derive from IOException, so it needs its own
                // catch; exception types caught by neither end the whole check.
                problems.Add($"{Rel(location.FilePath)}: (file): cannot be decoded: {ex.Message} (asset '{location.Address}')");
            }
        }

        private static long Limit(string type) => type switch
        {
            AssetStore.TextureType => FileLimits.PictureBytes,
            AssetStore.AudioClipType => FileLimits.SoundBytes,
            _ => FileLimits.Record,
        };

        /// <summary>
        /// Gives paths below the folder in short form and others in full: with folder /books/a,
        /// /books/a/pages/1.png becomes pages/1.png, while /books/b/1.png would be ../b/1.png and
        /// is returned unchanged.
        /// </summary>
        private string Rel(string path)
        {
            var rel = Path.GetRelativePath(folder, path);
            return rel.StartsWith("..", StringComparison.Ordinal) ? path : rel;
        }
    }

    /// <summary>Warnings handed over by the store, possibly from worker threads.</summary>
    private sealed class WarningList
    {
        private readonly object _gate = new();
        private readonly List<string> _messages = [];

        public void Add(string message)
        {
            lock (_gate)
            {
                _messages.Add(message);
            }
        }

        /// <summary>The warnings so far; the list starts empty again.</summary>
        public List<string> Take()
        {
            lock (_gate)
            {
                // Copying and clearing happen under one lock; a warning added between the two
                // would otherwise be lost.
                var all = _messages.ToList();
                _messages.Clear();
                return all;
            }
        }
    }
}

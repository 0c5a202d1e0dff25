/*
 * Reads every catalogue it is given, opens the files they list and gathers all findings in one
 * shared list, whose emptiness decides the exit code. Run is the way in: the catalogue reader
 * fills a table of assets by GUID, CheckFiles goes through pictures and clips in parallel and
 * stores clip levels, and CheckLoudness then compares the books' averages, so it has to come
 * after. Story checks and record checks follow, and the summary prints what the record checks
 * gathered.
 */
using System.Text.Json;
using Lumbrook.ContentBuilder.Audio;
using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;

namespace Lumbrook.ContentBuilder.Checking;

/// <summary>
/// Re-reads a content folder the way the application will: every catalogue, every file and every record,
/// and reports each problem. Exit code 0 when sound, 1 otherwise.
/// </summary>
internal sealed class ContentChecker(string folder, string storiesFolder, IReadOnlyList<string>? extraBooks = null)
{
    /// <summary>
    /// The reader and the story and record checks write here through the Add delegate without a
    /// lock, so they must stay on Run's own thread; CheckFiles locks because it adds from several.
    /// </summary>
    private readonly List<string> _problems = [];

    /// <summary>Narration levels (RMS, dB) of each book's clips.</summary>
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, List<double>> _loudness = new(StringComparer.Ordinal);

    /// <summary>How far apart (in dB) the average narration levels of two books may be.</summary>
    public const double LoudnessSpread = 2;

    /// <summary>Every problem found by the last <see cref="Run"/>.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public int Run()
    {
        var reader = new CatalogReader(_problems.Add);
        reader.Read(Path.Combine(folder, "catalog.json"), top: true);
        foreach (var book in extraBooks ?? [])
        {
            // A book folder a family adds sits beside the built-in ones and may use the built-in languages.
            reader.Read(Path.Combine(book, "catalog.json"), top: false);
        }
        // Files come first because CheckLoudness reads the levels that this step collects.
        CheckFiles(reader);
        CheckLoudness();
        // Without a stories folder the list is empty, so the story checks find nothing and the
        // records are still checked.
        var stories = Directory.Exists(storiesFolder) ? StoryLibrary.Load(storiesFolder) : [];
        new StoryChecks(_problems.Add).Check(stories);
        var records = new RecordChecks(reader.ByGuid, _problems.Add, stories);
        // Ordinal order by address keeps record problems in the same order on every machine.
        foreach (var asset in reader.ByGuid.Values.OrderBy(a => a.Address, StringComparer.Ordinal))
        {
            // Pictures and clips are not JSON, and a missing file would throw an exception that
            // the catch below does not handle.
            if (asset.Type is "Texture" or "AudioClip" || !File.Exists(asset.FullPath))
            {
                continue;
            }

            try
            {
                // The document is disposed when this block ends, so elements taken from it are
                // only usable during the call.
                using var doc = JsonDocument.Parse(File.ReadAllText(asset.FullPath));
                records.Check(asset, doc.RootElement);
            }
            catch (JsonException e)
            {
                _problems.Add($"{asset.FullPath}: not valid JSON: {e.Message}");
            }
        }

        // Runs after the loop, when every readable record has been passed in.
        records.CheckWhole();
        PrintSummary(records, reader);
        foreach (var problem in _problems)
        {
            Console.Error.WriteLine("problem: " + problem);
        }

        Console.WriteLine(_problems.Count == 0 ? "Check passed: no problems." : $"Check failed: {_problems.Count} problem(s).");
        return _problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Pictures must decode; clips must be Ogg Vorbis or WAV with a length.</summary>
    private void CheckFiles(CatalogReader reader)
    {
        // The body runs on several threads at once, so it works on locals and locks each list it
        // adds to. ForEach returns only when all assets are done, which lets later steps read the
        // lists without locks.
        Parallel.ForEach(reader.ByGuid.Values.Where(a => File.Exists(a.FullPath)), asset =>
        {
            string? problem = null;
            if (asset.Type == "Texture")
            {
                using var bitmap = SKBitmap.Decode(asset.FullPath);
                // Decode returns null for data it cannot read, so null is a finding here and not
                // an exception.
                if (bitmap is null || bitmap.Width == 0)
                {
                    problem = $"{asset.FullPath}: picture does not decode";
                }
                else if (Math.Max(bitmap.Width, bitmap.Height) > 1400)
                {
                    // Only a long side above 1400 is reported, so 1300x900 passes; the 1200 in the
                    // message is the size to aim for.
                    problem = $"{asset.FullPath}: picture is {bitmap.Width}x{bitmap.Height}; keep pictures at 1200 px or less on the long side";
                }
            }
            else if (asset.Type == "AudioClip")
            {
                problem = CheckClip(asset.FullPath);
                // The level is measured only on clips that passed CheckClip, since RmsLevel throws
                // when sox fails or prints no level.
                if (problem is null && asset.Address.StartsWith("Books/", StringComparison.Ordinal))
                {
                    // The second part of the address is the book: "Books/Fox/p1.ogg" goes under
                    // "Fox". GetOrAdd hands all threads the same stored list, so locking that list
                    // works.
                    var levels = _loudness.GetOrAdd(asset.Address.Split('/')[1], _ => []);
                    var level = Narrator.RmsLevel(asset.FullPath);
                    lock (levels)
                    {
                        levels.Add(level);
                    }
                }
            }

            if (problem is not null)
            {
                lock (_problems)
                {
                    _problems.Add(problem);
                }
            }
        });
    }

    /// <summary>Every book's narration should sound equally loud: the books' average levels lie within a small spread.</summary>
    private void CheckLoudness()
    {
        // This is a plain mean of the dB values, in which a short clip weighs as much as a long
        // one. Average throws on an empty list, hence the filter.
        var books = _loudness.Where(b => b.Value.Count > 0).ToDictionary(b => b.Key, b => b.Value.Average());
        if (books.Count < 2)
        {
            return;
        }

        var quiet = books.MinBy(b => b.Value);
        var loud = books.MaxBy(b => b.Value);
        Console.WriteLine($"Narration loudness: books average {quiet.Value:0.0} dB ({quiet.Key}) to {loud.Value:0.0} dB ({loud.Key}) RMS, spread {loud.Value - quiet.Value:0.0} dB");
        // Averages of -21.5 and -19.2 dB are 2.3 dB apart and are reported; a spread of exactly 2
        // passes.
        if (loud.Value - quiet.Value > LoudnessSpread)
        {
            _problems.Add($"narration of {loud.Key} is {loud.Value - quiet.Value:0.0} dB louder than that of {quiet.Key}; keep books within {LoudnessSpread} dB");
        }
    }

    /// <summary>
    /// Returns null for a usable clip, otherwise the problem text. The first four bytes are tested
    /// before soxi is started, so wrong file types cost no extra process.
    /// </summary>
    private static string? CheckClip(string path)
    {
        var header = new byte[4];
        using (var stream = File.OpenRead(path))
        {
            if (stream.Read(header, 0, 4) < 4)
            {
                return $"{path}: clip is empty";
            }
        }

        var magic = System.Text.Encoding.ASCII.GetString(header);
        if (magic != "OggS" && magic != "RIFF")
        {
            return $"{path}: clip is neither Ogg Vorbis nor WAV";
        }

        try
        {
            var seconds = double.Parse(Tools.Capture("soxi", ["-D", path]).Trim(), System.Globalization.CultureInfo.InvariantCulture);
            return seconds > 0.05 ? null : $"{path}: clip has no sound ({seconds:0.00} s)";
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // Capture throws the same exception type when soxi rejects the file and when soxi is
            // not installed; the appended message tells which.
            return $"{path}: clip does not decode: {e.Message}";
        }
    }

    private void PrintSummary(RecordChecks records, CatalogReader reader)
    {
        Console.WriteLine();
        Console.WriteLine($"{reader.CatalogFiles.Count} catalogues, {reader.ByGuid.Count} assets, {records.Books.Count} book editions of {records.Books.Select(b => b.BookId).Distinct().Count()} books");
        foreach (var group in records.Books.GroupBy(b => b.DisplayAge).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            // The slice drops the leading "TYPE_", so "TYPE_NOVEL" prints as "NOVEL"; a type
            // shorter than five characters would throw.
            Console.WriteLine($"  {group.Key}: {string.Join(", ", group.Where(b => b.Language == "english").OrderBy(b => b.Order).Select(b => $"{b.Order} {b.Title} [{b.Type[5..]}]"))}");
        }

        // Counting English editions only keeps a translated book from being counted once per
        // language.
        var english = records.Books.Where(b => b.Language == "english").ToList();
        Console.WriteLine($"  types: {string.Join(", ", english.GroupBy(b => b.Type).Select(g => $"{g.Key} {g.Count()}"))}");
        Console.WriteLine($"  narrated: {english.Count(b => b.Narrated)}, with a page without a clip: {english.Count(b => b.Narrated && b.PagesWithoutClip > 0)}, new: {english.Count(b => b.New)}, without word search: {english.Count(b => b.Words == 0)}");
        Console.WriteLine($"  in three or more languages: {records.Books.GroupBy(b => b.BookId).Count(g => g.Count() >= 3)}");
        var bytes = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Console.WriteLine($"  size of {folder}: {bytes / 1024.0 / 1024.0:0.0} MB");
    }
}

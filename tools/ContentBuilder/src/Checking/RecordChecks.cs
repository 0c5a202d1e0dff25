/*
 * Checks the JSON records of a content folder, one asset at a time, against the asset table and
 * the source stories. Check chooses the tests by asset type; a book goes through CheckBook, which
 * checks its tags with CheckTags and its pages with PageChecks and then adds a BookInfo for the
 * summary. Small helpers read a property and report it when it is missing or of the wrong kind, so
 * the tests can carry on with null or an empty list. The instance remembers the books it has seen,
 * so one instance must serve the whole run for duplicates to be found.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Lumbrook.ContentBuilder.Stories;

namespace Lumbrook.ContentBuilder.Checking;

/// <summary>Checks each record against what the application reads from it.</summary>
internal sealed partial class RecordChecks(IReadOnlyDictionary<string, LoadedAsset> assets, Action<string> problem, IReadOnlyList<StoryDefinition> stories)
{
    /// <summary>What the summary shows of one book edition.</summary>
    public sealed record BookInfo(string BookId, string Language, string Title, string Type, string DisplayAge, int Order, bool Narrated, bool New, int Words, int PagesWithoutClip);

    /// <summary>
    /// Serves as both the list of allowed tags and the list of required tag types: CheckTags
    /// expects one tag for each key, so a new key here makes that tag compulsory for every book.
    /// </summary>
    public static readonly Dictionary<string, string[]> Vocabulary = new(StringComparer.Ordinal)
    {
        ["TYPE"] = ["TYPE_NOVEL", "TYPE_HYBRID", "TYPE_PICTURE", "TYPE_KS2PICTURE", "TYPE_KNOTWISE"],
        ["GENRE"] = ["GENRE_G1", "GENRE_G2", "GENRE_G3", "GENRE_G4"],
        ["KEYSTAGE"] = ["KEYSTAGE_EYFS", "KEYSTAGE_KS1", "KEYSTAGE_KS2"],
        ["DISPLAYAGE"] = ["DISPLAYAGE_A0_2", "DISPLAYAGE_A0_4", "DISPLAYAGE_A5_7", "DISPLAYAGE_A8_12"],
        ["AUTHOR"] = ["AUTHOR_ZANDELLUMBROOK", "AUTHOR_ZANDELLUMBROOK_NONFICTION", "AUTHOR_ZANDELKNOTWISE"],
    };

    /// <summary>
    /// "NULL" is a text value like the other two, not a JSON null.
    /// </summary>
    private static readonly string[] Markers = ["START_PAGE_NUMBERING", "END_PAGE_NUMBERING", "NULL"];

    /// <summary>
    /// Filled by CheckBook even for books with problems. The entries hold plain strings and
    /// numbers, so they stay usable after the caller has disposed the JSON document.
    /// </summary>
    public List<BookInfo> Books { get; } = [];

    /// <summary>
    /// Holds BookID and language name joined together, so translations of one book may share its
    /// BookID.
    /// </summary>
    private readonly HashSet<string> _bookIds = new(StringComparer.Ordinal);

    /// <summary>
    /// Eight upper-case hexadecimal digits: "FF8800FF" matches, "ff8800ff" and "FF8800" do not.
    /// </summary>
    [GeneratedRegex("^[0-9A-F]{8}$")]
    private static partial Regex RgbaPattern();

    /// <summary>
    /// Expects the full asset table, because a record may refer to assets of other catalogues. The
    /// caller must keep the JSON document open during the call.
    /// </summary>
    public void Check(LoadedAsset asset, JsonElement record)
    {
        var where = $"{asset.Address} ({asset.FullPath})";
        switch (asset.Type)
        {
            case "BookData": CheckBook(record, where); break;
            case "LanguageData":
                // Language names are compared by exact case elsewhere, for example with "english"
                // in the summary, so "English" would not be counted there.
                if (Str(record, "LanguageName", where) is { } name && name != name.ToLowerInvariant())
                {
                    problem($"{where}: LanguageName is written in lower case");
                }

                Str(record, "LanguageCode", where);
                Ref(record, "Flag", "Texture", where, required: true);
                break;
            case "LocalizedString":
                // Takes the languages from the whole asset table, so adding a LanguageData asset
                // makes existing localised strings incomplete until they are translated.
                var languages = assets.Values.Where(a => a.Type == "LanguageData").Select(a => a.Guid).ToHashSet();
                var seen = new HashSet<string>();
                foreach (var option in Array(record, "Localizations", where))
                {
                    if (Ref(option, "Language", "LanguageData", where, required: true) is { } language)
                    {
                        seen.Add(language);
                    }

                    // A missing translation gives two reports, one from Str and one from here; an
                    // empty one gives just this one.
                    if (string.IsNullOrWhiteSpace(Str(option, "Translation", where)))
                    {
                        problem($"{where}: empty translation");
                    }
                }

                // Compares as sets, so the order of the translations does not matter and a
                // repeated language goes unreported.
                if (!languages.SetEquals(seen))
                {
                    problem($"{where}: needs a translation for every language of the catalogue");
                }

                break;
            case "ScriptableBookRepository":
                var label = Str(record, "dataObjectLabel", where);
                // A null label has been reported by Str already. The label may be on an asset of
                // any type.
                if (label is not null && !assets.Values.Any(a => a.Labels.Contains(label)))
                {
                    problem($"{where}: no asset carries the label \"{label}\"");
                }

                break;
            case "ProfileCustomisationData": CheckProfileOptions(record, where); break;
            default: break;
        }
    }

    /// <summary>
    /// Looks at the asset table alone, for a demand on the content as a whole that no single record
    /// could show.
    /// </summary>
    public void CheckWhole()
    {
        if (!assets.Values.Any(a => a.Type == "ScriptableBookRepository" && a.Address == "Repository"))
        {
            problem("no repository record with the address Repository");
        }
    }

    private void CheckProfileOptions(JsonElement record, string where)
    {
        var ages = Array(record, "profileAgeRangeOptions", where).ToList();
        // Range(2, 11) yields eleven numbers, 2 to 12. The ages are sorted first, so their order
        // in the file is free, while a missing, repeated or extra age breaks the match. An option
        // without an age becomes -1 and fails too.
        if (ages.Select(a => a.TryGetProperty("age", out var v) ? v.GetInt32() : -1).Order().SequenceEqual(Enumerable.Range(2, 11)) is false)
        {
            problem($"{where}: the ages offered are 2 to 12, each once");
        }

        foreach (var age in ages)
        {
            Colour(age, "col", where);
        }

        foreach (var list in new[] { "profileImageOptionsKS1", "profileImageOptionsKS2" })
        {
            var refs = Array(record, list, where).ToList();
            if (refs.Count < 8)
            {
                problem($"{where}: {list} offers {refs.Count} pictures; offer at least 8");
            }

            foreach (var r in refs)
            {
                // The entries are bare GUID strings instead of named properties, so they go
                // straight to RefValue.
                RefValue(r, "Texture", $"{where} {list}");
            }
        }

        var colours = Array(record, "profileColourOptions", where).ToList();
        if (colours.Count < 10)
        {
            problem($"{where}: offer at least 10 colours");
        }

        foreach (var c in colours)
        {
            if (!RgbaPattern().IsMatch(c.GetString() ?? ""))
            {
                problem($"{where}: colour \"{c}\" is not RRGGBBAA");
            }
        }
    }

    /// <summary>
    /// Covers a colour held in a named property; the entries of profileColourOptions are plain
    /// strings and are matched in CheckProfileOptions. A missing property and a badly written one
    /// give the same report.
    /// </summary>
    private void Colour(JsonElement element, string name, string where)
    {
        if (!element.TryGetProperty(name, out var value) || !RgbaPattern().IsMatch(value.GetString() ?? ""))
        {
            problem($"{where}: {name} is written as RRGGBBAA");
        }
    }

    /// <summary>
    /// Gathers the facts of one edition while checking it. Missing texts are replaced by "" after
    /// their report, so the later tests still run and the book still appears in the summary.
    /// </summary>
    private void CheckBook(JsonElement book, string where)
    {
        var bookId = Str(book, "BookID", where) ?? "";
        var languageGuid = Ref(book, "Language", "LanguageData", where, required: true);
        // The record holds a GUID, but stories and the summary work with language names, so the
        // name is read from the language's own file.
        var language = languageGuid is not null && assets.TryGetValue(languageGuid, out var la) ? ReadLanguageName(la) : "";
        if (!_bookIds.Add(bookId + language))
        {
            problem($"{where}: another record has the same BookID and language ({bookId}{language})");
        }

        var title = Str(book, "title", where) ?? "";
        // Property names are case-sensitive: "Thumbnail" is the shape of the cover and "thumbnail"
        // below is the GUID of its picture. Both are required.
        var thumbnail = Str(book, "Thumbnail", where);
        if (thumbnail is not ("Square" or "Portrait"))
        {
            problem($"{where}: Thumbnail is Square or Portrait");
        }

        Ref(book, "thumbnail", "Texture", where, required: true);
        if (book.TryGetProperty("summary", out var summary) && summary.ValueKind == JsonValueKind.Object)
        {
            if (string.IsNullOrWhiteSpace(Str(summary, "description", where)))
            {
                problem($"{where}: the summary has no description");
            }

            Ref(summary, "previewImage", "Texture", where, required: true);
        }
        else
        {
            problem($"{where}: no summary");
        }

        var tags = CheckTags(book, where);
        var content = book.GetProperty("content");
        var bookType = Str(content, "bookType", where) ?? "";
        // The type is stored twice, in the tags and in the content, and the two must agree. A
        // missing TYPE tag is not reported here, since CheckTags has done so.
        if (tags.TryGetValue("TYPE", out var typeTag) && typeTag.Tag != bookType)
        {
            problem($"{where}: bookType {bookType} differs from the TYPE tag {typeTag.Tag}");
        }

        var narrated = book.TryGetProperty("HasAudioBook", out var audio) && audio.GetBoolean();
        // The page checks run for silent books too; the clip counts matter just when HasAudioBook
        // is set.
        var (clips, withoutClip) = new PageChecks(assets, problem).Check(Array(content, "pages", where).ToList(), bookType, where);
        // One clip is enough to pass. Narrated books with some silent pages are counted in the
        // summary instead.
        if (narrated && clips == 0)
        {
            problem($"{where}: HasAudioBook is set but no page has a narration clip");
        }

        var words = Array(book, "WordSearchContent", where).Select(w => w.GetString() ?? "").ToList();
        // An empty list passes and means no word search. Otherwise 6 and 15 are both allowed,
        // while 5 and 16 are reported.
        if (words.Count != 0 && (words.Count < 6 || words.Count > 15))
        {
            problem($"{where}: the word list has {words.Count} words; give 6 to 15, or none for no word search");
        }

        // Finds a source story by BookID. A book without one, or without an edition in this
        // language, skips the comparison of its words with the text.
        var story = stories.FirstOrDefault(s => s.BookId == bookId);
        if (story is not null && story.Editions.ContainsKey(language))
        {
            // Words may come from the page texts, the title or the chapter headings. The joining
            // spaces keep the last word of one part from merging with the first word of the next.
            var text = string.Join(" ", story.Pages.Select(p => p.Text.GetValueOrDefault(language, ""))) + " " + title + " " + string.Join(" ", story.Editions[language].Chapters);
            foreach (var word in words.Where(w => !WordLists.Contains(text, w)))
            {
                problem($"{where}: the word \"{word}\" is not in the story");
            }
        }

        (string Tag, int Order) age = tags.TryGetValue("DISPLAYAGE", out var a) ? a : ("", -1);
        // A book without a DISPLAYAGE tag gets an empty age and order -1, and so forms a group of
        // its own in the summary. Pages without a clip are set to 0 for books that are not
        // narrated.
        Books.Add(new BookInfo(bookId, language, title, bookType, age.Tag, age.Order, narrated,
            book.TryGetProperty("New", out var isNew) && isNew.GetBoolean(), words.Count, narrated ? withoutClip : 0));
    }

    /// <summary>
    /// Returns the tags found, keyed by TagType, each with its text and CustomOrder, where -1
    /// stands for no order given. The result may lack some types, so callers must use TryGetValue.
    /// </summary>
    private Dictionary<string, (string Tag, int Order)> CheckTags(JsonElement book, string where)
    {
        var found = new Dictionary<string, (string, int)>(StringComparer.Ordinal);
        if (!book.TryGetProperty("FilterTagCollection", out var collection) || !collection.TryGetProperty("FilterTags", out var tags))
        {
            problem($"{where}: no FilterTagCollection.FilterTags");
            return found;
        }

        foreach (var tag in tags.EnumerateArray())
        {
            var type = tag.GetProperty("TagType").GetString() ?? "";
            var text = tag.GetProperty("Tag").GetString() ?? "";
            var order = tag.TryGetProperty("CustomOrder", out var o) ? o.GetInt32() : -1;
            if (!Vocabulary.TryGetValue(type, out var allowed))
            {
                problem($"{where}: unknown TagType {type}");
                continue;
            }

            // The tag is still stored after this report, so a wrong value is not reported a second
            // time as a missing tag.
            if (!allowed.Contains(text))
            {
                problem($"{where}: {text} is not a {type} tag");
            }

            // The first tag of a type is kept and used by CheckBook; later ones are just reported.
            if (!found.TryAdd(type, (text, order)))
            {
                problem($"{where}: more than one {type} tag");
            }
        }

        // Without a FilterTags list the method has returned above, which gives one report instead
        // of one for each type.
        foreach (var type in Vocabulary.Keys.Where(t => !found.ContainsKey(t)))
        {
            problem($"{where}: no {type} tag");
        }

        return found;
    }

    /// <summary>
    /// Opens the language file again for each book, so the result does not depend on whether the
    /// language record has been checked yet.
    /// </summary>
    private static string ReadLanguageName(LoadedAsset language)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(language.FullPath));
        return doc.RootElement.TryGetProperty("LanguageName", out var name) ? name.GetString() ?? "" : "";
    }

    /// <summary>
    /// Returns null after reporting a missing property or one that is not a string. An empty string
    /// is returned without a report, so callers that need content test for it themselves.
    /// </summary>
    private string? Str(JsonElement element, string name, string where)
    {
        if (!element.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String)
        {
            problem($"{where}: {name} is missing or not text");
            return null;
        }

        return value.GetString();
    }

    /// <summary>
    /// Returns an empty sequence after the report, so callers can loop without a null test. The
    /// elements belong to the open JSON document and must be used before it is disposed.
    /// </summary>
    private IEnumerable<JsonElement> Array(JsonElement element, string name, string where)
    {
        if (!element.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Array)
        {
            problem($"{where}: {name} is missing or not a list");
            return [];
        }

        return value.EnumerateArray();
    }

    /// <summary>
    /// Treats a JSON null like an absent property, and reports either one just when the reference
    /// is required.
    /// </summary>
    private string? Ref(JsonElement element, string name, string type, string where, bool required)
    {
        if (!element.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            if (required)
            {
                problem($"{where}: {name} is missing");
            }

            return null;
        }

        return RefValue(value, type, $"{where} {name}");
    }

    /// <summary>
    /// Returns null for an unknown GUID, but the GUID itself when the asset merely has the wrong
    /// type. A GUID that comes back is therefore present in the asset table, though its type may
    /// differ from the one asked for.
    /// </summary>
    private string? RefValue(JsonElement value, string type, string where)
    {
        var guid = value.GetString() ?? "";
        if (!assets.TryGetValue(guid, out var target))
        {
            problem($"{where}: no asset has the GUID {guid}");
            return null;
        }

        if (target.Type != type)
        {
            problem($"{where}: {guid} is a {target.Type}, not a {type}");
        }

        return guid;
    }

    /// <summary>
    /// Shared with PageChecks, which passes on what it read from a page; a null is no marker.
    /// </summary>
    internal static bool IsMarker(string? marker) => marker is not null && Markers.Contains(marker);
}

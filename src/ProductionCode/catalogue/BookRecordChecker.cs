/*
 * Validates one book record as raw JSON, without building a BookData from it. Check is the entry:
 * it goes through the top-level fields, then CheckTags, then CheckContent, which hands each page
 * to CheckPage. These rely on small helpers, with Kind beneath most of them, that fetch a field,
 * report what is wrong and return null or false so that dependent checks are skipped. A bad field
 * is reported through the problem callback, under a zero-based path such as content.pages[3].type,
 * and its siblings are still checked. Only the store and the two callbacks are kept between
 * records.
 */
using System.Text.Json;
using Lumbrook.Engine.Assets;

namespace Lumbrook;

/// <summary>
/// Checks the fields of one book record file: present where the library needs them, of the right
/// kind, and referring to assets of the right type. Problems name the field.
/// </summary>
internal sealed class BookRecordChecker
{
    /// <summary>
    /// Matched exactly, case included. The same text has to stand in content.bookType and in the
    /// TYPE tag, which is why each entry carries the prefix CheckTags demands of a TYPE tag.
    /// </summary>
    private static readonly string[] BookTypes = ["TYPE_NOVEL", "TYPE_HYBRID", "TYPE_PICTURE", "TYPE_KS2PICTURE", "TYPE_KNOTWISE"];
    private static readonly string[] PageKinds = [PageTypeNames.BasePage, PageTypeNames.PicturePage, PageTypeNames.ContentsPage];

    // Page kinds that no page view of the book type can draw.
    private static readonly Dictionary<string, string> UnshownKind = new(StringComparer.Ordinal)
    {
        ["TYPE_HYBRID"] = PageTypeNames.PicturePage,
        ["TYPE_KS2PICTURE"] = PageTypeNames.BasePage,
        ["TYPE_KNOTWISE"] = PageTypeNames.ContentsPage,
    };

    private readonly AssetStore _store;
    private readonly Action<string, string> _problem;
    private readonly Action<AssetLocation> _used;

    /// <param name="problem">Receives (field path, what is wrong).</param>
    /// <param name="used">Receives every picture or clip the record refers to.</param>
    public BookRecordChecker(AssetStore store, Action<string, string> problem, Action<AssetLocation> used)
    {
        _store = store;
        _problem = problem;
        _used = used;
    }

    public void Check(JsonElement root)
    {
        // Has to come first: TryGetProperty, which the helpers call, throws on an element that is
        // not an object.
        if (root.ValueKind != JsonValueKind.Object)
        {
            _problem("(record)", "the record is not a JSON object");
            return;
        }
        NonEmptyText(root, "BookID");
        NonEmptyText(root, "title");
        Reference(root, "Language", "LanguageData", required: true);
        // JSON names are matched with their case, so Thumbnail (an enum name) and thumbnail (a
        // picture reference, checked below) are two separate fields.
        Enum<BookThumbnailType>(root, "Thumbnail");
        Kind(root, "Rating", JsonValueKind.Number, required: false);
        Flag(root, "HasAudioBook");
        Flag(root, "New");
        // Runs before the content check because the TYPE tag found here is compared with
        // content.bookType there.
        var bookType = CheckTags(root);
        Reference(root, "thumbnail", AssetStore.TextureType, required: true);
        if (Kind(root, "summary", JsonValueKind.Object, required: true) is { } summary)
        {
            NonEmptyText(summary, "description", "summary.");
            Reference(summary, "previewImage", AssetStore.TextureType, required: true, "summary.");
        }
        if (Kind(root, "WordSearchContent", JsonValueKind.Array, required: false) is { } words)
        {
            var i = 0;
            foreach (var w in words.EnumerateArray())
            {
                // A null word is reported here, although BookData silently drops null words when
                // it is read.
                if (w.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(w.GetString()))
                {
                    _problem($"WordSearchContent[{i}]", "a word must be non-empty text");
                }
                i++;
            }
        }
        if (Kind(root, "content", JsonValueKind.Object, required: true) is { } content)
        {
            // Only a literal true counts as narrated. A missing flag or one of the wrong kind
            // gives false, and Flag has already reported the wrong kind.
            CheckContent(content, bookType, root.TryGetProperty("HasAudioBook", out var audio) && audio.ValueKind == JsonValueKind.True);
        }
    }

    /// <summary>
    /// Checks the tag list and returns the text of the first usable TYPE tag, or null when there is
    /// none. If the list itself is missing or of the wrong kind, that one problem stands for it and
    /// the absent tag kinds are not listed one by one.
    /// </summary>
    private string? CheckTags(JsonElement root)
    {
        if (Kind(root, "FilterTagCollection", JsonValueKind.Object, required: true) is not { } collection
            || Kind(collection, "FilterTags", JsonValueKind.Array, required: true, "FilterTagCollection.") is not { } tags)
        {
            return null;
        }
        var seen = new Dictionary<BookTagType, string>();
        var i = 0;
        foreach (var tag in tags.EnumerateArray())
        {
            // The index advances here, before any continue, so later paths stay right after a
            // skipped tag.
            var at = $"FilterTagCollection.FilterTags[{i++}]";
            if (tag.ValueKind != JsonValueKind.Object)
            {
                _problem(at, "a tag must be an object");
                continue;
            }
            var kind = Enum<BookTagType>(tag, "TagType", at + ".", required: true);
            var text = NonEmptyText(tag, "Tag", at + ".");
            Kind(tag, "CustomOrder", JsonValueKind.Number, required: false, at + ".");
            // The helpers have already reported whichever part is bad. Such a tag is not counted
            // as seen, so its kind may also be reported as absent below.
            if (kind is not { } k || text is null)
            {
                continue;
            }
            // An AUTHOR tag has to start with AUTHOR_, so the text TYPE_NOVEL under that kind is a
            // problem. The tag still counts as seen, which avoids a second report that the kind is
            // absent.
            if (!text.StartsWith(k + "_", StringComparison.Ordinal))
            {
                _problem(at + ".Tag", $"\"{text}\" is not a {k} tag (it must start with {k}_)");
            }
            seen.TryAdd(k, text);
        }
        foreach (var needed in System.Enum.GetValues<BookTagType>())
        {
            if (!seen.ContainsKey(needed))
            {
                _problem("FilterTagCollection.FilterTags", $"the book has no {needed} tag");
            }
        }
        return seen.GetValueOrDefault(BookTagType.TYPE);
    }

    /// <summary>
    /// Compares the book type with the known types and with the TYPE tag, then checks the pages. A
    /// null typeTag skips the comparison, and an unknown type is reported once, without a further
    /// report that it differs from the tag.
    /// </summary>
    private void CheckContent(JsonElement content, string? typeTag, bool narrated)
    {
        var bookType = NonEmptyText(content, "bookType", "content.");
        if (bookType is not null && !BookTypes.Contains(bookType))
        {
            _problem("content.bookType", $"\"{bookType}\" is not a book type ({string.Join(", ", BookTypes)})");
        }
        else if (bookType is not null && typeTag is not null && bookType != typeTag)
        {
            _problem("content.bookType", $"\"{bookType}\" differs from the book's TYPE tag \"{typeTag}\"");
        }
        if (Kind(content, "pages", JsonValueKind.Array, required: true, "content.") is not { } pages)
        {
            return;
        }
        var count = pages.GetArrayLength();
        // Stops here so that an empty book is not also reported as narrated without clips.
        if (count == 0)
        {
            _problem("content.pages", "the book has no pages");
            return;
        }
        var clips = 0;
        var index = 0;
        foreach (var page in pages.EnumerateArray())
        {
            clips += CheckPage(page, $"content.pages[{index}]", index, count, bookType) ? 1 : 0;
            index++;
        }
        // Only clips that passed Reference are counted, so a narrated book whose sole clip is a
        // bad reference gets two problems: one on the page and one here.
        if (narrated && clips == 0)
        {
            _problem("HasAudioBook", "the book is marked narrated but no page has a clip");
        }
    }

    /// <summary>Checks one page; true when it has a narration clip.</summary>
    private bool CheckPage(JsonElement page, string at, int index, int count, string? bookType)
    {
        if (page.ValueKind != JsonValueKind.Object)
        {
            _problem(at, "a page must be an object");
            return false;
        }
        var kind = NonEmptyText(page, "type", at + ".");
        // Clearing an unknown kind skips the rules that depend on it, while the fields common to
        // all pages are still checked.
        if (kind is not null && !PageKinds.Contains(kind))
        {
            _problem(at + ".type", $"\"{kind}\" is not a page kind (Base, Picture or Contents)");
            kind = null;
        }
        if (index == 0 && kind is not null && kind != PageTypeNames.PicturePage)
        {
            _problem(at + ".type", "the first page is the cover and must be a Picture page");
        }
        if (kind is not null && bookType is not null && UnshownKind.TryGetValue(bookType, out var unshown) && unshown == kind)
        {
            _problem(at + ".type", $"{bookType} books cannot show {kind} pages");
        }
        Kind(page, "PageNumber", JsonValueKind.Number, required: false, at + ".");
        Enum<TogglePageNumberTypes>(page, "TogglePageNumber", at + ".");
        Flag(page, "IsChapter", at + ".");
        Kind(page, "ChapterTitle", JsonValueKind.String, required: false, at + ".");
        // A page without a clip is fine, but a clip that is named and does not resolve is reported
        // and makes the result false.
        var clip = Reference(page, "pageAudio", AssetStore.AudioClipType, required: false, at + ".");
        if (kind == PageTypeNames.PicturePage)
        {
            Reference(page, "backgroundImage", AssetStore.TextureType, required: true, at + ".");
            if (Kind(page, "PuzzlePageData", JsonValueKind.Object, required: false, at + ".") is { } puzzle)
            {
                Flag(puzzle, "IsPuzzlePage", at + ".PuzzlePageData.");
                Kind(puzzle, "HintText", JsonValueKind.String, required: false, at + ".PuzzlePageData.");
                Reference(puzzle, "AnswerOverlayImage", AssetStore.TextureType, required: false, at + ".PuzzlePageData.");
            }
        }
        else if (kind == PageTypeNames.ContentsPage && Kind(page, "ChapterPages", JsonValueKind.Array, required: true, at + ".") is { } chapters)
        {
            var i = 0;
            foreach (var chapter in chapters.EnumerateArray())
            {
                var c = $"{at}.ChapterPages[{i++}]";
                if (chapter.ValueKind != JsonValueKind.Object)
                {
                    _problem(c, "a chapter must be an object");
                    continue;
                }
                NonEmptyText(chapter, "ChapterTitle", c + ".");
                Kind(chapter, "ChapterIndex", JsonValueKind.Number, required: true, c + ".");
                // Kind has made sure of a number, which TryGetInt32 needs in order not to throw;
                // it then returns false for a fraction or a value beyond the int range. With 12
                // pages, 0 to 11 pass, while 12, -1 and 2.5 are reported.
                if (Kind(chapter, "PageData", JsonValueKind.Number, required: true, c + ".") is { } target
                    && (!target.TryGetInt32(out var p) || p < 0 || p >= count))
                {
                    _problem(c + ".PageData", $"must be the index of a page of this book (0 to {count - 1})");
                }
            }
        }
        return clip;
    }

    /// <summary>Checks an asset reference field; true when it names an asset of the expected type.</summary>
    private bool Reference(JsonElement parent, string name, string type, bool required, string prefix = "")
    {
        // An explicit null is treated like an absent field, and is a problem only when the
        // reference is required.
        if (!parent.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            if (required)
            {
                _problem(prefix + name, $"missing: the GUID of a {type} asset is needed");
            }
            return false;
        }
        if (value.ValueKind != JsonValueKind.String)
        {
            _problem(prefix + name, $"must be the GUID string of a {type} asset");
            return false;
        }
        var guid = value.GetString()!;
        var location = _store.Locate(guid);
        // The location found must carry this very GUID, so a string that Locate resolves in some
        // other way is refused.
        if (location is null || location.Guid != guid)
        {
            _problem(prefix + name, $"\"{guid}\" is not the GUID of any asset in the catalogues");
            return false;
        }
        if (location.TypeName != type)
        {
            _problem(prefix + name, $"\"{location.Address}\" is of type {location.TypeName}, not {type}");
            return false;
        }
        // Reached only when the GUID and the type both match. The language asset is passed on too,
        // and an asset named by several fields is passed once for each.
        _used(location);
        return true;
    }

    /// <summary>
    /// The field is always required. A null result means the problem has been reported, so callers
    /// need not report it again; text that passes is returned untrimmed.
    /// </summary>
    private string? NonEmptyText(JsonElement parent, string name, string prefix = "")
    {
        if (Kind(parent, name, JsonValueKind.String, required: true, prefix) is not { } value)
        {
            return null;
        }
        var text = value.GetString();
        if (string.IsNullOrWhiteSpace(text))
        {
            _problem(prefix + name, "must not be empty");
            return null;
        }
        return text;
    }

    /// <summary>
    /// Absent and null both pass. Kind cannot serve here because it compares with a single
    /// JsonValueKind, and JSON true and false are two.
    /// </summary>
    private void Flag(JsonElement parent, string name, string prefix = "")
    {
        if (parent.TryGetProperty(name, out var v) && v.ValueKind is not (JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null))
        {
            _problem(prefix + name, "must be true or false");
        }
    }

    /// <summary>
    /// Reads an enum field by its member name. Inside this class the method's name hides the system
    /// type, hence the qualified System.Enum in the code.
    /// </summary>
    private T? Enum<T>(JsonElement parent, string name, string prefix = "", bool required = false) where T : struct, System.Enum
    {
        if (Kind(parent, name, JsonValueKind.String, required, prefix) is not { } value)
        {
            return null;
        }
        var text = value.GetString();
        // TryParse also accepts numbers, so "1" could parse to a defined member; the digit test
        // rejects it. TryParse fails on empty text, so the first character exists by the time it
        // is read.
        if (System.Enum.TryParse<T>(text, ignoreCase: false, out var parsed) && System.Enum.IsDefined(parsed) && !char.IsDigit(text![0]))
        {
            return parsed;
        }
        _problem(prefix + name, $"\"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
        return null;
    }

    /// <summary>
    /// Fetches a field if it has the expected kind. Null means absent or wrong: absence is reported
    /// only when required, a wrong kind even for optional fields. The parent must be an object.
    /// </summary>
    private JsonElement? Kind(JsonElement parent, string name, JsonValueKind kind, bool required, string prefix = "")
    {
        if (!parent.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            if (required)
            {
                _problem(prefix + name, "missing");
            }
            return null;
        }
        if (value.ValueKind != kind)
        {
            _problem(prefix + name, $"must be {Describe(kind)}, not {Describe(value.ValueKind)}");
            return null;
        }
        return value;
    }

    /// <summary>
    /// Words a JSON kind for the messages, so that a number given for a title reads "must be text,
    /// not a number".
    /// </summary>
    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };
}

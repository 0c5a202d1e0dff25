/*
 * Turns a child record into the UTF-8 JSON bytes of its file and back. Write builds the whole
 * array in memory, and ProfileDataHandler.Save hands it to the file writer only once it is
 * complete. Read walks the tokens once, gathers the values in locals and builds the record after
 * the closing brace, leaving the two maps keyed by book to ReadFlags and ReadPages. Keys that Read
 * does not recognise travel in UnknownKeys and are appended by Write. A key added to Write alone
 * would therefore come back as unknown and be written twice at the next save.
 */
using System.Buffers;
using System.Text.Json;

namespace Lumbrook;

/// <summary>Writes and reads the child profile file: one object, keys in the order of the record's fields.</summary>
internal static class ChildProfileFile
{
    public static byte[] Write(ChildProfile profile)
    {
        var buffer = new ArrayBufferWriter<byte>(EstimateSize(profile));
        // Disposing the writer flushes its pending bytes into the buffer, so this block must close
        // before WrittenSpan is read; otherwise the end of the JSON would be missing.
        using (var w = new Utf8JsonWriter(buffer, ProfileJson.WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("ID", profile.ID);
            w.WriteString("Name", profile.Name);
            w.WriteString("ParentId", profile.ParentId);
            ProfileJson.WriteStringArray(w, "DisabledBooks", profile.DisabledBooks);
            ProfileJson.WriteStringArray(w, "FavouriteIds", profile.FavouriteIds);
            w.WriteString("FavouriteColour", profile.FavouriteColour);
            w.WriteNumber("AgeBracket", profile.AgeBracket);
            w.WriteString("LastLogin", ProfileJson.FormatDate(profile.LastLogin));
            w.WriteString("iconRef", profile.iconRef);
            w.WriteString("DateCreated", ProfileJson.FormatDate(profile.DateCreated));
            w.WriteStartObject("BookReadProgressIndices");
            // A null map is written as {} and a null flag list as [], so both come back from Read
            // as empty collections.
            foreach (var (book, flags) in profile.BookReadProgressIndices ?? [])
            {
                w.WriteStartArray(book);
                foreach (var seen in flags ?? [])
                {
                    w.WriteBooleanValue(seen);
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteStartObject("BookLastPageReadIndex");
            foreach (var (book, page) in profile.BookLastPageReadIndex ?? [])
            {
                w.WriteNumber(book, page);
            }
            w.WriteEndObject();
            w.WriteString("DefaultLanguage", profile.DefaultLanguage);
            // Unknown keys follow the known ones wherever they stood in the file, but keep their
            // order among themselves.
            foreach (var (key, raw) in profile.UnknownKeys ?? [])
            {
                w.WritePropertyName(key);
                // Read cut this text from JSON that had already been parsed, so it is copied in
                // without a second check.
                w.WriteRawValue(raw, skipInputValidation: true);
            }
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Reads a child file: the record is made by the value construction from "ID", "Name", "ParentId" and
    /// "AgeBracket", then every other key present replaces the construction value. Null when the file
    /// holds JSON null; throws <see cref="JsonException"/> when it is not a profile.
    /// </summary>
    public static ChildProfile? Read(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(ProfileJson.WithoutByteOrderMark(utf8), ProfileJson.ReaderOptions);
        if (!ProfileJson.ReadObjectStart(ref reader))
        {
            return null;
        }
        // The keys may come in any order while the constructor needs four of them at once, so
        // values wait here. For the lists, maps and dates, null means the key was absent, because
        // their readers return a value or throw. A repeated key overwrites the earlier value.
        string? id = null, name = null, parentId = null, colour = null, icon = null, language = null;
        var age = 0;
        DateTimeOffset? lastLogin = null, created = null;
        List<string>? disabled = null, favourites = null;
        Dictionary<string, List<bool>>? progress = null;
        Dictionary<string, int>? lastPages = null;
        var hasLanguage = false;
        List<KeyValuePair<string, string>>? unknown = null;

        // Each case consumes its value whole, nested objects included, so an EndObject seen here
        // closes the profile itself. Next throws when the data runs out, so a truncated file
        // yields no half-filled record.
        while (ProfileJson.Next(ref reader) && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString();
            ProfileJson.Next(ref reader);
            switch (key)
            {
                case "ID": id = ProfileJson.ReadString(ref reader); break;
                case "Name": name = ProfileJson.ReadString(ref reader); break;
                case "ParentId": parentId = ProfileJson.ReadString(ref reader); break;
                case "DisabledBooks": disabled = ProfileJson.ReadStringArray(ref reader); break;
                case "FavouriteIds": favourites = ProfileJson.ReadStringArray(ref reader); break;
                case "FavouriteColour": colour = ProfileJson.ReadString(ref reader); break;
                case "AgeBracket": age = ProfileJson.ReadInt(ref reader); break;
                // A date that is present but null or unparsable throws and rejects the whole
                // record; a missing key is tolerated.
                case "LastLogin": lastLogin = ProfileJson.ParseDate(ProfileJson.ReadString(ref reader)); break;
                case "iconRef": icon = ProfileJson.ReadString(ref reader); break;
                case "DateCreated": created = ProfileJson.ParseDate(ProfileJson.ReadString(ref reader)); break;
                case "BookReadProgressIndices": progress = ReadFlags(ref reader); break;
                case "BookLastPageReadIndex": lastPages = ReadPages(ref reader); break;
                case "DefaultLanguage":
                    language = ProfileJson.ReadString(ref reader);
                    hasLanguage = true;
                    break;
                default:
                    // Keys of later versions are kept as they are and written back at the next save.
                    if (key is not null)
                    {
                        // ParseValue leaves the reader on the value's last token, ready for the
                        // loop to step to the next key. GetRawText makes a string, which outlives
                        // the disposed document.
                        using var value = JsonDocument.ParseValue(ref reader);
                        (unknown ??= []).Add(new(key, value.RootElement.GetRawText()));
                    }
                    else
                    {
                        reader.Skip();
                    }
                    break;
            }
        }
        ProfileJson.ExpectEnd(ref reader);

        // A missing "ID" leaves the identifier null here; ProfileDataHandler.FindChildProfile
        // skips such a record because null is not a plain file name.
        var profile = new ChildProfile(id!, name ?? string.Empty, parentId ?? string.Empty, age)
        {
            FavouriteColour = colour,
            iconRef = icon,
            UnknownKeys = unknown,
        };
        profile.DisabledBooks = disabled ?? profile.DisabledBooks;
        profile.FavouriteIds = favourites ?? profile.FavouriteIds;
        profile.BookReadProgressIndices = progress ?? profile.BookReadProgressIndices;
        profile.BookLastPageReadIndex = lastPages ?? profile.BookLastPageReadIndex;
        // Without a "LastLogin" key the constructor's value stays, which is the moment of reading.
        profile.LastLogin = lastLogin ?? profile.LastLogin;
        profile.DateCreated = created ?? profile.DateCreated;
        // The flag separates an absent key, which keeps the fallback language, from an explicit
        // null, which is stored as null. A retired language is also stored unchanged, and the copy
        // constructor replaces it later.
        if (hasLanguage)
        {
            profile.DefaultLanguage = language;
        }
        return profile;
    }

    /// <summary>
    /// Expects the reader on the map's value and leaves it on the closing brace.
    /// {"b1":[true,false],"b2":null} gives two flags for b1 and an empty list for b2; null for the
    /// whole map gives an empty map.
    /// </summary>
    private static Dictionary<string, List<bool>> ReadFlags(ref Utf8JsonReader reader)
    {
        var map = new Dictionary<string, List<bool>>(StringComparer.Ordinal);
        if (reader.TokenType == JsonTokenType.Null)
        {
            return map;
        }
        ProfileJson.Expect(ref reader, JsonTokenType.StartObject);
        while (ProfileJson.Next(ref reader) && reader.TokenType != JsonTokenType.EndObject)
        {
            var book = reader.GetString()!;
            ProfileJson.Next(ref reader);
            var flags = new List<bool>();
            if (reader.TokenType != JsonTokenType.Null)
            {
                ProfileJson.Expect(ref reader, JsonTokenType.StartArray);
                while (ProfileJson.Next(ref reader) && reader.TokenType != JsonTokenType.EndArray)
                {
                    flags.Add(reader.TokenType switch
                    {
                        JsonTokenType.True => true,
                        JsonTokenType.False => false,
                        _ => throw new JsonException($"Expected true or false in the pages of {book}."),
                    });
                }
            }
            map[book] = flags;
        }
        return map;
    }

    /// <summary>
    /// Unlike ReadFlags, a null entry is rejected here, since ReadInt accepts only a number. A
    /// number such as 2.5 makes GetInt32 throw FormatException, which ProfileDataHandler.TryRead
    /// also catches.
    /// </summary>
    private static Dictionary<string, int> ReadPages(ref Utf8JsonReader reader)
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        if (reader.TokenType == JsonTokenType.Null)
        {
            return map;
        }
        ProfileJson.Expect(ref reader, JsonTokenType.StartObject);
        while (ProfileJson.Next(ref reader) && reader.TokenType != JsonTokenType.EndObject)
        {
            var book = reader.GetString()!;
            ProfileJson.Next(ref reader);
            map[book] = ProfileJson.ReadInt(ref reader);
        }
        return map;
    }

    // Roughly six bytes per page flag and forty per book key, so large profiles need no regrowth.
    private static int EstimateSize(ChildProfile profile)
    {
        // This is only the starting capacity: the buffer grows when it falls short, so a low
        // estimate costs a copy and no data.
        var size = 512;
        foreach (var flags in (profile.BookReadProgressIndices ?? []).Values)
        {
            // "false," is the longest flag at six bytes. Books of 20 and 10 pages give 512 + 200 +
            // 140 = 852.
            size += 80 + (flags?.Count ?? 0) * 6;
        }
        return size;
    }
}

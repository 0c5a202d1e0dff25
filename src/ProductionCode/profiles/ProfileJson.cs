using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lumbrook;

/// <summary>
/// Shared pieces of the profile file format: compact UTF-8 JSON without a byte-order mark, names in
/// their own letters, dates with the local offset and a fraction of up to seven digits without
/// trailing zeros.
/// </summary>
internal static class ProfileJson
{
    // Names and book titles stay readable in the file; the files are never embedded in HTML.
    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = false,
    };

    public static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string FormatDate(DateTimeOffset value) => value.ToString(ProfileDataHandler.DateFormat, CultureInfo.InvariantCulture);

    public static DateTimeOffset ParseDate(string? text)
    {
        if (text is null
            || !DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value))
        {
            throw new JsonException($"'{text}' is not a date and time.");
        }
        return value;
    }

    public static void WriteStringArray(Utf8JsonWriter writer, string name, List<string>? values)
    {
        writer.WriteStartArray(name);
        foreach (var v in values ?? [])
        {
            writer.WriteStringValue(v);
        }
        writer.WriteEndArray();
    }

    /// <summary>Reads an array of strings (null reads as empty); the reader is on the value.</summary>
    public static List<string> ReadStringArray(ref Utf8JsonReader reader)
    {
        var list = new List<string>();
        if (reader.TokenType == JsonTokenType.Null)
        {
            return list;
        }
        Expect(ref reader, JsonTokenType.StartArray);
        while (Next(ref reader) && reader.TokenType != JsonTokenType.EndArray)
        {
            list.Add(ReadString(ref reader) ?? string.Empty);
        }
        return list;
    }

    /// <summary>A string or null; the reader is on the value.</summary>
    public static string? ReadString(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Null => null,
        JsonTokenType.String => reader.GetString(),
        _ => throw new JsonException($"Expected a text, found {reader.TokenType}."),
    };

    public static int ReadInt(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.Number);
        return reader.GetInt32();
    }

    public static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        if (reader.TokenType != type)
        {
            throw new JsonException($"Expected {type}, found {reader.TokenType}.");
        }
    }

    /// <summary>
    /// The bytes after a leading UTF-8 byte-order mark, which some editors add when a parent edits a file
    /// by hand; files are always written without one.
    /// </summary>
    public static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> utf8) =>
        utf8.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? utf8[3..] : utf8;

    /// <summary>Moves to the first token of the document; false when the document is JSON null.</summary>
    public static bool ReadObjectStart(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
        {
            throw new JsonException("The file is empty.");
        }
        if (reader.TokenType == JsonTokenType.Null)
        {
            return false;
        }
        Expect(ref reader, JsonTokenType.StartObject);
        return true;
    }

    /// <summary>Moves to the next token; throws when the document ends early (a truncated file).</summary>
    public static bool Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
        {
            throw new JsonException("The file ends before the profile does.");
        }
        return true;
    }

    /// <summary>Throws when anything but white space follows the document's object.</summary>
    public static void ExpectEnd(ref Utf8JsonReader reader)
    {
        if (reader.Read())
        {
            throw new JsonException($"Unexpected {reader.TokenType} after the profile.");
        }
    }
}

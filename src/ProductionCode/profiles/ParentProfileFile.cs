/*
 * Converts the parent record to and from its JSON file, using the shared ProfileJson helpers for
 * tokens and string lists. Read collects values in any key order, then builds the record once the
 * document has ended cleanly. Keys it does not know are held as raw JSON in UnknownKeys, and Write
 * puts them after the two known ones.
 */
using System.Buffers;
using System.Text.Json;

namespace Lumbrook;

/// <summary>Writes and reads the parent profile file: {"UserName":...,"DisabledBooks":[...]}.</summary>
internal static class ParentProfileFile
{
    public static byte[] Write(ParentProfile parent)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // The writer must be disposed before the buffer is copied below, because disposal flushes
        // its remaining bytes.
        using (var w = new Utf8JsonWriter(buffer, ProfileJson.WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("UserName", parent.UserName);
            ProfileJson.WriteStringArray(w, "DisabledBooks", parent.DisabledBooks);
            foreach (var (key, raw) in parent.UnknownKeys ?? [])
            {
                w.WritePropertyName(key);
                w.WriteRawValue(raw, skipInputValidation: true);
            }
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The parent record, or null when the file holds JSON null; throws <see cref="JsonException"/> otherwise.</summary>
    public static ParentProfile? Read(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(ProfileJson.WithoutByteOrderMark(utf8), ProfileJson.ReaderOptions);
        if (!ProfileJson.ReadObjectStart(ref reader))
        {
            return null;
        }
        string? userName = null;
        List<string>? disabled = null;
        List<KeyValuePair<string, string>>? unknown = null;
        while (ProfileJson.Next(ref reader) && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString();
            ProfileJson.Next(ref reader);
            switch (key)
            {
                case "UserName": userName = ProfileJson.ReadString(ref reader); break;
                case "DisabledBooks": disabled = ProfileJson.ReadStringArray(ref reader); break;
                // Parsing the value moves the reader to its last token, so the loop continues at
                // the next key even after a nested object or array.
                default:
                    // Keys of later versions are kept as they are and written back at the next save.
                    using (var value = JsonDocument.ParseValue(ref reader))
                    {
                        (unknown ??= []).Add(new(key ?? string.Empty, value.RootElement.GetRawText()));
                    }
                    break;
            }
        }
        ProfileJson.ExpectEnd(ref reader);
        // A missing or null name becomes an empty string, which
        // ProfileDataHandler.FindParentProfile then turns away because it differs from the name
        // asked for.
        var parent = new ParentProfile(userName ?? string.Empty) { UnknownKeys = unknown };
        parent.DisabledBooks = disabled ?? parent.DisabledBooks;
        return parent;
    }
}

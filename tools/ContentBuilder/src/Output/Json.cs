/*
 * Reads typed objects from JSON files and writes JSON nodes to them, with looser rules for reading
 * than for writing. Failures to parse surface as InvalidDataException with the path in the
 * message, which Program.Main reports.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumbrook.ContentBuilder.Output;

/// <summary>Writes records as indented UTF-8 JSON with a trailing newline, keeping non-ASCII text readable.</summary>
internal static class Json
{
    /// <summary>
    /// The relaxed encoder also leaves characters such as &lt; and &amp; unescaped, so the output
    /// is not meant for pasting into HTML.
    /// </summary>
    public static readonly JsonSerializerOptions WriteOptions = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IndentSize = 2,
    };

    public static readonly JsonSerializerOptions ReadOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static void Write(string path, JsonNode node)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, node.ToJsonString(WriteOptions) + "\n");
    }

    public static T Read<T>(string path)
    {
        try
        {
            // Null comes from a file holding just the literal null; a zero-length file raises
            // JsonException and is handled below.
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), ReadOptions)
                ?? throw new InvalidDataException($"{path}: the file is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    public static JsonArray Strings(IEnumerable<string> values)
    {
        var array = new JsonArray();
        foreach (var value in values)
        {
            array.Add(value);
        }

        return array;
    }
}

using System.Text.Json;
using Lumbrook.Engine.Storage;

namespace Lumbrook.Engine.Assets;

/// <summary>
/// One catalogue file as read from disk: its entries and the further catalogues it lists. A
/// catalogue is JSON: <c>{ "catalogs": [paths], "assets": [ { "guid", "address", "type", "labels",
/// "file" } ] }</c>; every path is relative to the catalogue's folder and must stay inside it.
/// </summary>
public sealed class AssetCatalog
{
    private AssetCatalog(string path)
    {
        Path = path;
    }

    /// <summary>The catalogue file (full path).</summary>
    public string Path { get; }

    /// <summary>The entries that could be read, in file order.</summary>
    public List<Entry> Assets { get; } = [];

    /// <summary>Full paths of the further catalogues listed in <c>catalogs</c>.</summary>
    public List<string> Catalogs { get; } = [];

    /// <summary>What was wrong with the file, one line each, naming the field.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>
    /// Reads a catalogue file. Never throws for bad content: a file that cannot be read at all gives
    /// null and a problem; a bad entry is skipped with a problem.
    /// </summary>
    public static AssetCatalog? Read(string path, List<string> problems)
    {
        var full = System.IO.Path.GetFullPath(path);
        JsonDocument doc;
        try
        {
            var bytes = SafeFile.ReadAllBytes(full, FileLimits.Catalogue, System.IO.Path.GetDirectoryName(full));
            bytes = SafeFile.ToValidUtf8(bytes, full, problems.Add);
            doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            problems.Add($"{full}: the catalogue cannot be read: {ex.Message}");
            return null;
        }
        using (doc)
        {
            var catalog = new AssetCatalog(full);
            try
            {
                catalog.Fill(doc.RootElement);
            }
            catch (InvalidOperationException ex)
            {
                // Text the JSON reader accepts but cannot turn into a string (a lone surrogate escape).
                catalog.Problems.Add($"{full}: the catalogue holds text that cannot be read ({ex.Message}); the rest of it is left out.");
            }
            problems.AddRange(catalog.Problems);
            return catalog;
        }
    }

    private void Fill(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            Problems.Add($"{Path}: the catalogue is not a JSON object.");
            return;
        }
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        if (root.TryGetProperty("catalogs", out var catalogs))
        {
            if (catalogs.ValueKind != JsonValueKind.Array)
            {
                Problems.Add($"{Path}: \"catalogs\" is not a list.");
            }
            else
            {
                var i = 0;
                foreach (var c in catalogs.EnumerateArray())
                {
                    var resolved = c.ValueKind == JsonValueKind.String ? Inside(folder, c.GetString()!) : null;
                    if (resolved is null)
                    {
                        Problems.Add($"{Path}: catalogs[{i}] is not a path inside the catalogue's folder.");
                    }
                    else
                    {
                        Catalogs.Add(resolved);
                    }
                    i++;
                }
            }
        }
        if (!root.TryGetProperty("assets", out var assets) || assets.ValueKind != JsonValueKind.Array)
        {
            if (root.TryGetProperty("assets", out _))
            {
                Problems.Add($"{Path}: \"assets\" is not a list.");
            }
            return;
        }
        var index = 0;
        foreach (var a in assets.EnumerateArray())
        {
            if (index >= FileLimits.CatalogueEntries)
            {
                Problems.Add($"{Path}: lists more than {FileLimits.CatalogueEntries} assets; the rest are left out.");
                break;
            }
            var entry = ReadEntry(a, index, folder);
            if (entry is not null)
            {
                Assets.Add(entry);
            }
            index++;
        }
    }

    private Entry? ReadEntry(JsonElement a, int index, string folder)
    {
        var where = $"{Path}: assets[{index}]";
        if (a.ValueKind != JsonValueKind.Object)
        {
            Problems.Add($"{where} is not an object.");
            return null;
        }
        var guid = Text(a, "guid");
        var address = Text(a, "address");
        var type = Text(a, "type");
        var file = Text(a, "file");
        if (!AssetGuid.IsWellFormed(guid))
        {
            Problems.Add($"{where}.guid is not 32 lower-case hex digits.");
            return null;
        }
        if (string.IsNullOrWhiteSpace(address))
        {
            Problems.Add($"{where}.address is missing.");
            return null;
        }
        if (string.IsNullOrWhiteSpace(type))
        {
            Problems.Add($"{where}.type is missing.");
            return null;
        }
        var resolved = string.IsNullOrWhiteSpace(file) ? null : Inside(folder, file);
        if (resolved is null)
        {
            Problems.Add($"{where}.file is missing or not a path inside the catalogue's folder.");
            return null;
        }
        var labels = new List<string>();
        if (a.TryGetProperty("labels", out var l))
        {
            if (l.ValueKind == JsonValueKind.Array)
            {
                foreach (var label in l.EnumerateArray())
                {
                    if (label.ValueKind == JsonValueKind.String)
                    {
                        labels.Add(label.GetString()!);
                    }
                    else
                    {
                        Problems.Add($"{where}.labels holds a value that is not text.");
                    }
                }
            }
            else if (l.ValueKind != JsonValueKind.Null)
            {
                Problems.Add($"{where}.labels is not a list.");
            }
        }
        return new Entry(guid!, address!, type!, labels, resolved, file!);
    }

    private static string? Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// The full path of <paramref name="relative"/> under <paramref name="folder"/>, or null when it is
    /// rooted or climbs out of the folder: a copied-in book must not make the store read other files.
    /// </summary>
    internal static string? Inside(string folder, string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || relative.Any(char.IsControl) || System.IO.Path.IsPathRooted(relative))
        {
            return null;
        }
        var baseFull = System.IO.Path.GetFullPath(folder);
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(baseFull, relative));
        var prefix = baseFull.EndsWith(System.IO.Path.DirectorySeparatorChar) ? baseFull : baseFull + System.IO.Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>One asset line of a catalogue file.</summary>
    public sealed record Entry(string Guid, string Address, string Type, IReadOnlyList<string> Labels, string FilePath, string RelativeFile);
}

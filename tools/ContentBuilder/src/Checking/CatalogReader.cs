/*
 * Turns a tree of JSON catalogues into one table of assets keyed by GUID, which the later checks
 * use to resolve references. Read first recurses into the catalogues a file includes, then
 * validates the file's own entries, passing what it finds to the problem callback and carrying on
 * where it can. The table, the file list and the set of addresses build up across calls on one
 * instance, so GUIDs and addresses must be unique over everything that instance has read.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Lumbrook.ContentBuilder.Checking;

/// <summary>Reads a top catalogue and the catalogues it includes, reporting malformed entries.</summary>
internal sealed partial class CatalogReader(Action<string> problem)
{
    public static readonly string[] Types =
        ["Texture", "AudioClip", "BookData", "LanguageData", "LocalizedString", "ScriptableBookRepository", "ProfileCustomisationData"];

    /// <summary>
    /// The first asset with a GUID keeps it. Entries with a malformed GUID, an unknown type or a
    /// missing file are still added, so users of the table must test that the file exists.
    /// </summary>
    public Dictionary<string, LoadedAsset> ByGuid { get; } = new(StringComparer.Ordinal);

    public List<string> CatalogFiles { get; } = [];

    private readonly HashSet<string> _addresses = new(StringComparer.Ordinal);

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex GuidPattern();

    public void Read(string catalogPath, bool top)
    {
        if (!File.Exists(catalogPath))
        {
            problem($"{catalogPath}: catalogue file missing");
            return;
        }

        CatalogFiles.Add(catalogPath);
        using var doc = JsonDocument.Parse(File.ReadAllText(catalogPath));
        var root = doc.RootElement;
        var folder = Path.GetDirectoryName(catalogPath)!;
        if (root.TryGetProperty("catalogs", out var catalogs))
        {
            // Reading goes on after this report, so the assets of the nested catalogues can still
            // be found by reference.
            if (!top)
            {
                problem($"{catalogPath}: only the top catalogue may include other catalogues");
            }

            foreach (var included in catalogs.EnumerateArray())
            {
                var relative = included.GetString() ?? "";
                // "pictures/a.png" passes; "../a.png", "/a.png" and "pictures//a.png" do not,
                // because empty, "." and ".." parts are refused.
                if (!IsSafeRelative(relative))
                {
                    problem($"{catalogPath}: included catalogue path \"{relative}\" must stay inside the folder");
                    continue;
                }

                Read(Path.Combine(folder, relative), top: false);
            }
        }

        if (!root.TryGetProperty("assets", out var assets) || assets.ValueKind != JsonValueKind.Array)
        {
            problem($"{catalogPath}: no \"assets\" list");
            return;
        }

        foreach (var asset in assets.EnumerateArray())
        {
            // Absent fields become empty text, so one entry can yield several reports instead of
            // stopping the read.
            var guid = asset.TryGetProperty("guid", out var g) ? g.GetString() ?? "" : "";
            var address = asset.TryGetProperty("address", out var a) ? a.GetString() ?? "" : "";
            var type = asset.TryGetProperty("type", out var t) ? t.GetString() ?? "" : "";
            var file = asset.TryGetProperty("file", out var f) ? f.GetString() ?? "" : "";
            var labels = asset.TryGetProperty("labels", out var l) ? l.EnumerateArray().Select(x => x.GetString() ?? "").ToList() : [];
            var where = $"{catalogPath}: {address}";
            if (!GuidPattern().IsMatch(guid))
            {
                problem($"{where}: GUID \"{guid}\" is not 32 lower-case hexadecimal digits");
            }

            // Add returns false for an address already met, whether in this catalogue or in one
            // read earlier.
            if (string.IsNullOrWhiteSpace(address) || !_addresses.Add(address))
            {
                problem($"{where}: address empty or used twice");
            }

            if (!Types.Contains(type))
            {
                problem($"{where}: unknown type \"{type}\"");
            }

            if (!IsSafeRelative(file))
            {
                problem($"{where}: file \"{file}\" must be a relative path inside the catalogue's folder");
                // Keeps the entry out of ByGuid, so later checks do not open its path. A reference
                // to its GUID is then reported as unknown as well.
                continue;
            }

            var full = Path.Combine(folder, file);
            if (!File.Exists(full))
            {
                problem($"{where}: file {file} missing");
            }

            if (type == "BookData" && !labels.Contains("Books"))
            {
                problem($"{where}: a BookData asset carries the label \"Books\"");
            }

            if (type == "LanguageData" && !labels.Contains("Languages"))
            {
                problem($"{where}: a LanguageData asset carries the label \"Languages\"");
            }

            if (!ByGuid.TryAdd(guid, new LoadedAsset(guid, address, type, labels, full, catalogPath)))
            {
                problem($"{where}: GUID {guid} used twice");
            }
        }
    }

    /// <summary>A catalogue path may not leave its folder: no rooted paths, no "..", no backslashes.</summary>
    public static bool IsSafeRelative(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Contains('\\', StringComparison.Ordinal)
        && path.Split('/').All(part => part.Length > 0 && part != ".." && part != ".");
}

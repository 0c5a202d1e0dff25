using System.Text.Json.Nodes;

namespace Lumbrook.ContentBuilder.Output;

/// <summary>Collects the assets of one catalogue file and writes them with their files beside it.</summary>
internal sealed class CatalogWriter
{
    private readonly List<AssetEntry> _assets = [];
    private readonly List<string> _catalogs = [];
    private readonly object _gate = new();

    public CatalogWriter(string folder)
    {
        Folder = folder;
        Directory.CreateDirectory(folder);
    }

    /// <summary>The folder holding catalog.json; asset files are relative to it.</summary>
    public string Folder { get; }

    public IReadOnlyList<AssetEntry> Assets => _assets;

    /// <summary>Registers an asset whose file the caller writes to <see cref="PathOf"/>; returns its GUID.</summary>
    public string Add(string address, string type, string file, params string[] labels)
    {
        var entry = new AssetEntry(AssetIds.FromAddress(address), address, type, labels, file.Replace('\\', '/'));
        lock (_gate)
        {
            if (_assets.Any(a => a.Address == address))
            {
                throw new InvalidOperationException($"Address used twice: {address}");
            }

            _assets.Add(entry);
        }

        return entry.Guid;
    }

    /// <summary>Registers a record asset and writes its JSON file.</summary>
    public string AddRecord(string address, string type, string file, JsonNode record, params string[] labels)
    {
        var guid = Add(address, type, file, labels);
        Json.Write(PathOf(file), record);
        return guid;
    }

    public string PathOf(string file)
    {
        var path = Path.Combine(Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    public void IncludeCatalog(string relativePath) => _catalogs.Add(relativePath.Replace('\\', '/'));

    public void Save()
    {
        var root = new JsonObject();
        if (_catalogs.Count > 0)
        {
            root["catalogs"] = Json.Strings(_catalogs);
        }

        var assets = new JsonArray();
        foreach (var asset in _assets.OrderBy(a => a.Address, StringComparer.Ordinal))
        {
            var node = new JsonObject
            {
                ["guid"] = asset.Guid,
                ["address"] = asset.Address,
                ["type"] = asset.Type,
                ["labels"] = Json.Strings(asset.Labels),
                ["file"] = asset.File,
            };
            assets.Add(node);
        }

        root["assets"] = assets;
        Json.Write(Path.Combine(Folder, "catalog.json"), root);
    }
}

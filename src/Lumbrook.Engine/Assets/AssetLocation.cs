namespace Lumbrook.Engine.Assets;

/// <summary>One asset of a catalogue: its GUID, readable address, type, labels and file.</summary>
public sealed class AssetLocation
{
    internal AssetLocation(string guid, string address, string typeName, IReadOnlyList<string> labels, string filePath, string catalogPath, int order)
    {
        Guid = guid;
        Address = address;
        TypeName = typeName;
        Labels = labels;
        FilePath = filePath;
        CatalogPath = catalogPath;
        Order = order;
    }

    /// <summary>32 lower-case hex digits, unique across every catalogue.</summary>
    public string Guid { get; }

    /// <summary>The readable key (for example "Languages/english").</summary>
    public string Address { get; }

    /// <summary>"Texture", "AudioClip" or a record type's name.</summary>
    public string TypeName { get; }

    public IReadOnlyList<string> Labels { get; }

    /// <summary>The asset's file, as a full path.</summary>
    public string FilePath { get; }

    /// <summary>The catalogue file that lists the asset.</summary>
    public string CatalogPath { get; }

    /// <summary>Position in the store's catalogue order.</summary>
    public int Order { get; }

    /// <summary>True when the asset carries that label (exact match).</summary>
    public bool HasLabel(string label)
    {
        foreach (var l in Labels)
        {
            if (string.Equals(l, label, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <inheritdoc />
    public override string ToString() => $"{Address} ({TypeName}, {Guid})";
}

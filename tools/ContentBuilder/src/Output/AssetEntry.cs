namespace Lumbrook.ContentBuilder.Output;

/// <summary>One line of a catalogue: an asset's GUID, address, type, labels and file.</summary>
internal sealed record AssetEntry(string Guid, string Address, string Type, IReadOnlyList<string> Labels, string File);

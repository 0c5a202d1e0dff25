namespace Lumbrook.ContentBuilder.Checking;

/// <summary>An asset as read back from a catalogue, with the full path of its file.</summary>
internal sealed record LoadedAsset(string Guid, string Address, string Type, IReadOnlyList<string> Labels, string FullPath, string Catalog);

namespace Lumbrook.ContentBuilder.Stories;

/// <summary>A puzzle page's hint (by language, may be empty) and the marks of its answer overlay.</summary>
internal sealed class PuzzleDefinition
{
    public Dictionary<string, string> Hint { get; set; } = [];

    public List<ArtItem> Answer { get; set; } = [];
}

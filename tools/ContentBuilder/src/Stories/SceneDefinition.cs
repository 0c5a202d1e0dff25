namespace Lumbrook.ContentBuilder.Stories;

/// <summary>A drawn background and the pieces placed on it, back to front.</summary>
internal sealed class SceneDefinition
{
    public string Background { get; set; } = "meadow";

    public List<ArtItem> Art { get; set; } = [];
}

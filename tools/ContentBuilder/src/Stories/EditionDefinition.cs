namespace Lumbrook.ContentBuilder.Stories;

/// <summary>The texts of one language edition that are not tied to a page.</summary>
internal sealed class EditionDefinition
{
    public string Title { get; set; } = "";

    /// <summary>A short line under the title on the cover and the title page.</summary>
    public string? Tagline { get; set; }

    public string Description { get; set; } = "";

    public List<string> Words { get; set; } = [];

    /// <summary>Chapter titles, in chapter order (novels).</summary>
    public List<string> Chapters { get; set; } = [];
}

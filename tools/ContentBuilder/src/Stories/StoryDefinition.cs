namespace Lumbrook.ContentBuilder.Stories;

/// <summary>One book as written in a story file: its tags, its pages and one edition per language.</summary>
internal sealed class StoryDefinition
{
    public string Folder { get; set; } = "";

    public string BookId { get; set; } = "";

    public string Type { get; set; } = "TYPE_PICTURE";

    public string DisplayAge { get; set; } = "";

    public int Order { get; set; } = -1;

    public string Genre { get; set; } = "GENRE_G1";

    public string KeyStage { get; set; } = "KEYSTAGE_EYFS";

    public string Author { get; set; } = "AUTHOR_ZANDELLUMBROOK";

    public int Rating { get; set; }

    public bool New { get; set; }

    public bool Narrated { get; set; }

    /// <summary>The scene drawn behind the cover title.</summary>
    public SceneDefinition Cover { get; set; } = new();

    /// <summary>The summary picture; the cover scene without its title when absent.</summary>
    public SceneDefinition? Preview { get; set; }

    public List<PageDefinition> Pages { get; set; } = [];

    /// <summary>
    /// The book's named characters and the clip-art file that draws each: a drawing that plays a character
    /// here may appear in no other book, so that no figure is one animal in one story and another elsewhere.
    /// </summary>
    public Dictionary<string, string> Characters { get; set; } = [];

    /// <summary>Editions by language name ("english", "french", ...).</summary>
    public Dictionary<string, EditionDefinition> Editions { get; set; } = [];
}

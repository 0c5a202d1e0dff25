namespace Lumbrook.ContentBuilder.Stories;

/// <summary>One page after the cover.</summary>
internal sealed class PageDefinition
{
    /// <summary>"story" (the default), "title" (a novel's title page) or "contents".</summary>
    public string Kind { get; set; } = "story";

    public SceneDefinition? Scene { get; set; }

    /// <summary>The page's text by language; absent or empty for a wordless page.</summary>
    public Dictionary<string, string> Text { get; set; } = [];

    /// <summary>"top" or "bottom": where the text panel sits on a picture page.</summary>
    public string TextPosition { get; set; } = "top";

    /// <summary>The index of the chapter that begins on this page (novels).</summary>
    public int? Chapter { get; set; }

    public PuzzleDefinition? Puzzle { get; set; }
}

namespace Lumbrook;

/// <summary>The names of the reading scene and of the narration scene loaded beside it.</summary>
public static class ReadingSceneNames
{
    public const string Book = "Book";
    public const string AudioScene = "AudioScene";
}

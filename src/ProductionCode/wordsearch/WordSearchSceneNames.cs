namespace Lumbrook;

/// <summary>The word search scene's name.</summary>
public static class WordSearchSceneNames
{
    public static string WordSearch => "WordSearch";
}

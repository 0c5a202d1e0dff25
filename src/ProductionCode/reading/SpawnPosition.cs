namespace Lumbrook;

/// <summary>The slots of a spread a page view can be placed in.</summary>
public enum SpawnPosition
{
    leftPage = 0,
    middlePage = 1,
    rightPage = 2,
}

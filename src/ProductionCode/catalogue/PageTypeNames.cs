namespace Lumbrook;

/// <summary>The names of the page kinds, as page records report them in <c>type</c>.</summary>
public static class PageTypeNames
{
    public const string BasePage = "Base";
    public const string ContentsPage = "Contents";
    public const string PicturePage = "Picture";
}

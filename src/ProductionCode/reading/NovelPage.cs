namespace Lumbrook;

/// <summary>The picture page view of novel pages.</summary>
public class NovelPage : PicturePage
{
    /// <inheritdoc />
    public override FilterTagCollection SupportedBookTypes => Types(TagConstants.TYPE_NOVEL);
}

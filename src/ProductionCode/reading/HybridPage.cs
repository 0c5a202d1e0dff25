namespace Lumbrook;

/// <summary>The picture page view of KS2 picture-book pages.</summary>
public class HybridPage : PicturePage
{
    /// <inheritdoc />
    public override FilterTagCollection SupportedBookTypes => Types(TagConstants.TYPE_KS2PICTURE);
}

namespace Lumbrook;

/// <summary>The picture page view of Knotwise puzzle-book pages.</summary>
public class KnotwisePage : PicturePage
{
    /// <inheritdoc />
    public override FilterTagCollection SupportedBookTypes => Types(TagConstants.TYPE_KNOTWISE);
}

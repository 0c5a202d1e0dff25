using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The view of one page of a spread: a white page (<see cref="whitePanel"/>) that shows once the page is
/// drawn. Each page view template carries one view; the page factory picks the template by the book
/// types and the page kind the view declares.
/// </summary>
public class BasePage : Component
{
    /// <summary>The page's background (hidden until the page is drawn).</summary>
    public Image? whitePanel;

    private CanvasGroup? _group;

    /// <summary>The book types this view can show, built anew on each call.</summary>
    public virtual FilterTagCollection SupportedBookTypes => Types(
        TagConstants.TYPE_NOVEL, TagConstants.TYPE_HYBRID, TagConstants.TYPE_PICTURE, TagConstants.TYPE_KNOTWISE);

    /// <summary>The page kind this view shows (one of <see cref="PageTypeNames"/>).</summary>
    public virtual string SupportedPageType => PageTypeNames.BasePage;

    /// <summary>Gives the view its page record.</summary>
    public virtual void Init(BasePageData data)
    {
    }

    /// <summary>Shows the page's background.</summary>
    public void EnableBackground()
    {
        if (whitePanel is { IsAlive: true } panel)
        {
            panel.Enabled = true;
        }
    }

    /// <summary>
    /// Shows or hides the whole view. A view is placed hidden and shown when its spread is complete, so
    /// the previous spread stays on screen, unmixed, until then.
    /// </summary>
    public void SetVisible(bool visible)
    {
        _group ??= GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();
        _group.Alpha = visible ? 1f : 0f;
        _group.BlocksRaycasts = visible;
        _group.Interactable = visible;
    }

    /// <summary>True unless the view is hidden by <see cref="SetVisible"/>.</summary>
    public bool IsVisible => _group is null || _group.Alpha > 0;

    protected override void Awake()
    {
        if (whitePanel is { IsAlive: true } panel)
        {
            panel.Enabled = false;
        }
    }

    /// <summary>A new collection of TYPE tags.</summary>
    protected static FilterTagCollection Types(params string[] types) =>
        new(types.Select(t => new FilterTag(BookTagType.TYPE, t)).ToArray());
}

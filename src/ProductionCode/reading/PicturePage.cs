using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The view of a picture page: the page picture over the white page, and for puzzle pages the answer
/// overlay kept ready for the answer popup. The view keeps its own loads and releases them when it goes.
/// </summary>
public class PicturePage : BasePage
{
    /// <summary>The element that shows the page picture (hidden until drawn).</summary>
    public Image? backgroundImageTarget;

    /// <summary>The page record.</summary>
    public PicturePageData? pData;

    private AssetHandle<Picture>? _pageImageHandle;
    private AssetHandle<Picture>? _answerOverlayHandle;

    /// <inheritdoc />
    public override FilterTagCollection SupportedBookTypes => Types(TagConstants.TYPE_PICTURE);

    /// <inheritdoc />
    public override string SupportedPageType => PageTypeNames.PicturePage;

    /// <inheritdoc />
    public override void Init(BasePageData data) => pData = data as PicturePageData;

    /// <summary>
    /// Starts loading the page picture; <paramref name="callback"/> runs when it has arrived. A page
    /// whose picture is not in the catalogue loads nothing and is ready at once (it shows its white page).
    /// </summary>
    public virtual void PreLoadPageImage(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (pData is null || !pData.HasUsableBackgroundImage())
        {
            callback();
            return;
        }
        _pageImageHandle = pData.PreLoadBackgroundImage(callback);
    }

    /// <summary>Starts loading the answer overlay when the record has a usable one; true when a load started.</summary>
    public virtual bool PreLoadAnswerOverlayImage(Action callback)
    {
        var handle = pData?.PreLoadAnswerOverlayImage(callback);
        if (handle is not null)
        {
            _answerOverlayHandle = handle;
        }
        return handle is not null;
    }

    /// <summary>True when the record poses a puzzle.</summary>
    public bool IsPuzzlePage() => pData?.PuzzlePageData is { IsPuzzlePage: true };

    /// <summary>The puzzle's hint (empty when none).</summary>
    public string GetPuzzleHint() => pData?.PuzzlePageData?.HintText ?? string.Empty;

    /// <summary>The loaded answer overlay when the record has one, else null.</summary>
    public Picture? GetPuzzleAnswer() =>
        pData?.PuzzlePageData?.AnswerOverlayImage is null ? null : _answerOverlayHandle?.Result ?? pData.GetAnswerOverlayImage();

    /// <summary>The loaded page picture, or null.</summary>
    public Picture? GetPageImage() => _pageImageHandle?.Result ?? pData?.GetBackgroundImage();

    /// <summary>Puts the loaded picture into its element and shows the page.</summary>
    public void DrawPageImage()
    {
        if (pData?.backgroundImage is not null && backgroundImageTarget is { IsAlive: true } target && GetPageImage() is { } picture)
        {
            if (target.Sprite?.Picture != picture)
            {
                target.Sprite = new Sprite(picture);
            }
            target.Enabled = true;
        }
        EnableBackground();
    }

    protected override void Awake()
    {
        base.Awake();
        if (backgroundImageTarget is { IsAlive: true } target)
        {
            target.Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        if (backgroundImageTarget is { IsAlive: true } target)
        {
            target.Sprite = null;
        }
        if (_pageImageHandle is { IsReleased: false } page)
        {
            page.Release();
        }
        if (_answerOverlayHandle is { IsReleased: false } overlay)
        {
            overlay.Release();
        }
        _pageImageHandle = null;
        _answerOverlayHandle = null;
    }
}

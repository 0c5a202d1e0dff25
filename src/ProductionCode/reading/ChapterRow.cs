using System.Globalization;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.UI;
using ZandelScreenOrientationManager;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>One row of a contents page: the chapter's number, its title led out with dots, and its page number.</summary>
public class ChapterRow : Component
{
    /// <summary>The chapter's first page.</summary>
    public BasePageData? basePageData;

    public Text? chapterNumberTM;
    public Text? chapterTitleTM;
    public Text? pageNumberTM;

    /// <summary>The button that covers the row.</summary>
    public Button? RowButton;

    /// <summary>Title length after the dot leader is added.</summary>
    public const int TitleWidth = 70;

    private ScreenOrientationManager? _orientation;

    /// <summary>Fills the row's texts; an enabled row jumps to the chapter when pressed.</summary>
    public void Init(string chapterName, int chapterIndex, BasePageData? basePageData, bool enabled)
    {
        this.basePageData = basePageData;
        if (chapterNumberTM is not null)
        {
            chapterNumberTM.text = string.Format(CultureInfo.InvariantCulture, "<b>Chapter {0}</b>", chapterIndex + 1);
        }
        if (chapterTitleTM is not null)
        {
            chapterTitleTM.text = (chapterName ?? string.Empty).PadRight(TitleWidth, '.');
        }
        if (pageNumberTM is not null)
        {
            pageNumberTM.text = basePageData is null ? string.Empty : basePageData.PageNumber.ToString(CultureInfo.InvariantCulture);
        }
        if (RowButton is not null)
        {
            RowButton.OnClick.RemoveListener(JumpToPage);
            if (enabled)
            {
                RowButton.OnClick.AddListener(JumpToPage);
            }
            RowButton.Interactable = enabled;
        }
    }

    /// <summary>Moves the reading scene to the spread of the chapter's first page.</summary>
    public void JumpToPage()
    {
        ZandelDebug.OutputWarningLogFormat("Jumping to page {0}", basePageData?.PageNumber ?? -1);
        var bookScene = Engine.FindObjectOfType<BookScene>();
        if (bookScene?.Controller is { } controller && basePageData is not null)
        {
            controller.JumpToPageData(basePageData);
        }
    }

    /// <summary>The page number's largest size: 15 in portrait, 7 in landscape; other values change nothing.</summary>
    public void SetPageNumberMaxTextSize(ScreenOrientation orientation)
    {
        if (pageNumberTM is null)
        {
            return;
        }
        switch (orientation)
        {
            case ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown:
                pageNumberTM.FontSizeMax = 15;
                break;
            case ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight:
                pageNumberTM.FontSizeMax = 7;
                break;
        }
    }

    protected override void OnEnable()
    {
        if (ScreenOrientationManager.Instance is { } manager)
        {
            manager.OnScreenOrientationChanged -= SetPageNumberMaxTextSize;
            manager.OnScreenOrientationChanged += SetPageNumberMaxTextSize;
            _orientation = manager;
        }
    }

    protected override void Start() => SetPageNumberMaxTextSize(ReadingOrientation.Current(Engine));

    protected override void OnDisable()
    {
        if (_orientation is { IsAlive: true } manager)
        {
            manager.OnScreenOrientationChanged -= SetPageNumberMaxTextSize;
        }
        _orientation = null;
    }

    protected override void OnDestroy() => RowButton?.OnClick.RemoveListener(JumpToPage);
}

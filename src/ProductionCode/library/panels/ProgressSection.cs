using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.UI;
using ZandelScreenOrientationManager;

namespace Lumbrook;

/// <summary>
/// The books in progress, or the completed books. When they overflow one row the section collapses to
/// one row with a "view more" cell, and expands to all of them with a "view less" cell.
/// </summary>
public class ProgressSection : PanelSection
{
    public Text? MessageText;
    public ProgressTypes ProgressType;
    public Template<Button>? ViewMoreTemplate;
    public Template<Button>? ViewLessTemplate;
    public Button? ActiveToggleButton;
    public bool IsExpanded;

    private ScreenOrientationManager? _orientation;

    public override List<BookData> FilterData(List<BookData> books)
    {
        ArgumentNullException.ThrowIfNull(books);
        var progress = ProfileManager.Instance?.ReadingProgress;
        var result = ProgressType switch
        {
            ProgressTypes.Progress => books.Where(b => Fraction(progress, b) is > 0 and < 1).ToList(),
            ProgressTypes.Completed => books.Where(b => Fraction(progress, b) == 1).ToList(),
            _ => [],
        };
        MessageText?.Object.SetActive(result.Count == 0);
        return result;
    }

    public override void Init(BookPanel panel, List<BookData> books)
    {
        base.Init(panel, books);
        if (ScreenOrientationManager.Instance is { } orientation)
        {
            orientation.OnScreenOrientationChanged -= OnOrientationChanged;
            orientation.OnScreenOrientationChanged += OnOrientationChanged;
            _orientation = orientation;
        }
        if (RowCapacity() < DisplayBooks.Count)
        {
            Collapse(CurrentOrientation());
        }
        else
        {
            Default();
        }
    }

    public override void Refresh(List<BookData> filtered)
    {
        base.Refresh(filtered);
        Arrange();
    }

    /// <summary>Every tile, no toggle.</summary>
    public void Default()
    {
        RemoveToggle();
        foreach (var tile in DisplayBooks)
        {
            tile.Object.SetActive(true);
        }
    }

    /// <summary>One row: the first (row capacity − 1) tiles and the "view more" cell.</summary>
    public void Collapse(ScreenOrientation orientation)
    {
        IsExpanded = false;
        var shown = RowCapacity(orientation) - 1;
        for (var i = 0; i < DisplayBooks.Count; i++)
        {
            DisplayBooks[i].Object.SetActive(i < shown);
        }
        ReplaceToggle(ViewMoreTemplate, Expand);
    }

    /// <summary>Every tile and the "view less" cell.</summary>
    public void Expand()
    {
        IsExpanded = true;
        foreach (var tile in DisplayBooks)
        {
            tile.Object.SetActive(true);
        }
        ReplaceToggle(ViewLessTemplate, () => Collapse(CurrentOrientation()));
    }

    /// <summary>Tiles in one row for <paramref name="orientation"/>: the grid's portrait setting in portrait, else its landscape one.</summary>
    public int RowCapacity(ScreenOrientation? orientation = null)
    {
        if (BookGrid is null)
        {
            return int.MaxValue;
        }
        var settings = (orientation ?? CurrentOrientation()) == ScreenOrientation.Portrait ? BookGrid.Portrait : BookGrid.Landscape;
        return Math.Max(1, settings.ItemsPerRow);
    }

    protected override void OnDestroy()
    {
        if (_orientation is { IsAlive: true } orientation)
        {
            orientation.OnScreenOrientationChanged -= OnOrientationChanged;
        }
        _orientation = null;
        base.OnDestroy();
    }

    private void OnOrientationChanged(ScreenOrientation orientation) => Arrange(orientation);

    private void Arrange(ScreenOrientation? orientation = null)
    {
        var o = orientation ?? CurrentOrientation();
        if (RowCapacity(o) >= DisplayBooks.Count)
        {
            Default();
        }
        else if (IsExpanded)
        {
            Expand();
        }
        else
        {
            Collapse(o);
        }
    }

    private void ReplaceToggle(Template<Button>? template, Action onClick)
    {
        RemoveToggle();
        if (template is null || Content is null)
        {
            return;
        }
        ActiveToggleButton = template.Instantiate(Content);
        ActiveToggleButton.OnClick.RemoveAllListeners();
        ActiveToggleButton.OnClick.AddListener(onClick);
    }

    private void RemoveToggle()
    {
        if (ActiveToggleButton is { IsAlive: true } toggle)
        {
            // Out of the grid at once, so the cells are laid out without it in this frame.
            toggle.Object.SetActive(false);
            toggle.Object.Destroy();
        }
        ActiveToggleButton = null;
    }

    private ScreenOrientation CurrentOrientation() =>
        ScreenOrientationManager.Instance?.Orientation ?? (Engine.Screen.Height > Engine.Screen.Width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft);

    // A book the child never opened has no progress at all, even one whose end page is its first page
    // (which the fraction would count as finished).
    private static float Fraction(ReadingProgress? progress, BookData book) =>
        progress is not null && ProfileManager.Instance?.ActiveChild?.BookLastPageReadIndex?.ContainsKey(book.Id) == true
            ? progress.GetReadProgress(book)
            : 0;
}

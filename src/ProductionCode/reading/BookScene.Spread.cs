using System.Numerics;
using Lumbrook.Engine.Objects;

namespace Lumbrook;

public partial class BookScene
{
    private enum PageTextKind
    {
        Numbers,
        Intro,
        End,
    }

    // Entries of Pages from this index on belong to the spread being built.
    private int _spreadStart;
    private PageTextKind _pageTextKind;

    /// <summary>
    /// Places a page view in a slot at the book's page shape, hidden until its spread is shown; without a
    /// template an empty entry is added and nothing is returned.
    /// </summary>
    public BasePage? SpawnPage(PageTemplate? template, SpawnPosition position, float aspectRatio)
    {
        if (template is null || GetMappedPosition(position) is not { IsAlive: true } parent)
        {
            Pages.Add(null);
            return null;
        }
        var view = template.Instantiate(parent);
        Pages.Add(view.Object);
        ConfigurePageLayout(view.Object, position, aspectRatio);
        view.SetVisible(false);
        return view;
    }

    /// <summary>The parent object of a slot.</summary>
    public ScreenObject? GetMappedPosition(SpawnPosition position) => position switch
    {
        SpawnPosition.leftPage => LeftSpawnPosition,
        SpawnPosition.middlePage => MiddleSpawnPosition,
        _ => RightSpawnPosition,
    };

    /// <summary>The pivot of a slot: left pages grow leftwards from the centre line, right pages rightwards.</summary>
    public static Vector2 GetMappedPivotPoint(SpawnPosition position) => position switch
    {
        SpawnPosition.leftPage => new Vector2(1.0f, 0.5f),
        SpawnPosition.middlePage => new Vector2(0.5f, 0.5f),
        SpawnPosition.rightPage => new Vector2(0.0f, 0.5f),
        _ => Vector2.Zero,
    };

    /// <summary>Removes the page views of the previous spread, keeping those placed for this one.</summary>
    public void ClearPages()
    {
        var count = Math.Clamp(_spreadStart, 0, Pages.Count);
        for (var i = 0; i < count; i++)
        {
            if (Pages[i] is { IsAlive: true } old)
            {
                old.Destroy();
            }
        }
        Pages.RemoveRange(0, count);
        _spreadStart = 0;
    }

    /// <summary>Shows the page views of the current spread and draws their pictures and chapter rows.</summary>
    public void DisplayPages()
    {
        foreach (var entry in Pages)
        {
            if (entry is not { IsAlive: true } obj || obj.GetComponent<BasePage>() is not { } view)
            {
                continue;
            }
            view.SetVisible(true);
            if (view is PicturePage picture)
            {
                picture.DrawPageImage();
            }
            else if (view is ContentsPage contents)
            {
                contents.DrawChapterRows();
            }
            else
            {
                // A plain page shows its white page.
                view.EnableBackground();
            }
        }
        if (OverlayPanel is { IsAlive: true } panel)
        {
            SetPanelVisible(panel, true);
        }
        RefreshPuzzleUI();
    }

    /// <summary>Shows the favourite panel in a slot (nothing without a template).</summary>
    public void AddFavouritePanel(SpawnPosition position, float aspectRatio)
    {
        ClearOverlayPanel();
        if (FavouritePanelTemplate is null || RightSpawnPosition is not { IsAlive: true } parent)
        {
            return;
        }
        OverlayPanel = FavouritePanelTemplate.InstantiateObject(parent);
        ConfigurePageLayout(OverlayPanel, position, aspectRatio);
        SetPanelVisible(OverlayPanel, false);
    }

    /// <summary>Removes the favourite panel when there is one.</summary>
    public void ClearOverlayPanel()
    {
        if (OverlayPanel is { IsAlive: true } panel)
        {
            panel.Destroy();
        }
        OverlayPanel = null;
    }

    /// <summary>Shows the intro text in the child's language instead of page numbers.</summary>
    public void SetIntroText()
    {
        _pageTextKind = PageTextKind.Intro;
        // Until the text has arrived from the store the line stays empty; it is filled in then.
        ShowText(IntroString is null ? string.Empty : LocalizedStringManager.GetString(IntroString, Language));
    }

    /// <summary>Shows the end text in the child's language instead of page numbers.</summary>
    public void SetEndText()
    {
        _pageTextKind = PageTextKind.End;
        ShowText(EndString is null ? string.Empty : LocalizedStringManager.GetString(EndString, Language));
    }

    /// <summary>Shows the given page-number text.</summary>
    public void UpdatePageText(string pageCountText)
    {
        _pageTextKind = PageTextKind.Numbers;
        ShowText(pageCountText);
    }

    /// <summary>Sets the intro and end texts (they arrive from the asset store) and shows the one in use again.</summary>
    public void SetPageTexts(LocalizedString? intro, LocalizedString? end)
    {
        IntroString = intro ?? IntroString;
        EndString = end ?? EndString;
        if (_pageTextKind == PageTextKind.Intro && IntroString is not null)
        {
            SetIntroText();
        }
        else if (_pageTextKind == PageTextKind.End && EndString is not null)
        {
            SetEndText();
        }
    }

    /// <summary>Lays a placed object out for its slot: page shape and pivot.</summary>
    public void ConfigurePageLayout(ScreenObject placed, SpawnPosition position, float aspectRatio)
    {
        ArgumentNullException.ThrowIfNull(placed);
        if (placed.GetComponent<PagePositioner>() is { } positioner)
        {
            positioner.AspectRatio = aspectRatio;
            positioner.Pivot = GetMappedPivotPoint(position);
        }
    }

    /// <summary>Marks where the entries of the spread about to be built begin.</summary>
    internal void MarkSpreadStart() => _spreadStart = Pages.Count;

    private static string Language => TextMeshLocalizedLanguage.CurrentLanguage;

    private void ShowText(string text)
    {
        if (PageText is { IsAlive: true } label)
        {
            label.text = text;
        }
    }

    private static void SetPanelVisible(ScreenObject panel, bool visible)
    {
        var group = panel.GetComponent<Engine.UI.CanvasGroup>() ?? panel.AddComponent<Engine.UI.CanvasGroup>();
        group.Alpha = visible ? 1 : 0;
        group.BlocksRaycasts = visible;
        group.Interactable = visible;
    }
}

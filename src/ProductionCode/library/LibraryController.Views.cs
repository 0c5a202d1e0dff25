using Lumbrook.Engine.Platform;
using ZandelPopupManager;

namespace Lumbrook;

public partial class LibraryController
{
    /// <summary>Shows the back-arrow icon when <paramref name="active"/>, else the back-to-profile icon.</summary>
    public void SetBackButtonIcon(bool active)
    {
        BackButtonIocn?.Object.SetActive(active);
        backToProfileButtonIcon?.Object.SetActive(!active);
    }

    /// <summary>Back to all books; the tab and language stay.</summary>
    public void ReturnToLibraryView()
    {
        if (SearchModel is { } search)
        {
            search.Favourited = false;
            search.Progress = false;
            search.SelectedPanelTemplate = DefaultBookPanelTemplate;
        }
        SetBackButtonIcon(false);
        if (backButton is not null)
        {
            backButton.OnClick.RemoveAllListeners();
            backButton.OnClick.AddListener(HandleBackButtonClick);
        }
        ApplyFilter();
    }

    /// <summary>Favourites on or off (progress off).</summary>
    public void ToggleFavouritesView()
    {
        if (SearchModel is not { } search)
        {
            return;
        }
        search.Progress = false;
        search.Favourited = !search.Favourited;
        search.SelectedPanelTemplate = search.Favourited ? FavouritesPanelTemplate : DefaultBookPanelTemplate;
        ApplyFilter();
    }

    /// <summary>Progress on or off (favourites off).</summary>
    public void ToggleProgressView()
    {
        if (SearchModel is not { } search)
        {
            return;
        }
        search.Favourited = false;
        search.Progress = !search.Progress;
        search.SelectedPanelTemplate = search.Progress ? ProgressBookPanelTemplate : DefaultBookPanelTemplate;
        ApplyFilter();
    }

    /// <summary>Searches one language and rebuilds (the child's language changed).</summary>
    public void SetActiveLanguage(string language)
    {
        if (SearchModel is { } search)
        {
            search.Languages = [language];
        }
        ApplyFilter();
    }

    /// <summary>Searches the given languages and rebuilds.</summary>
    public void SetActiveLanguages(List<string> languages)
    {
        if (SearchModel is { } search)
        {
            search.Languages = languages;
        }
        ApplyFilter();
    }

    /// <summary>Makes the book current and opens its summary.</summary>
    public virtual void SelectLibraryItem(BookData book)
    {
        ArgumentNullException.ThrowIfNull(book);
        if (BookManager.Instance is { } books)
        {
            books._currentbook = book;
        }
        if (bookSummaryDisplayTemplate is null || PopUpManager.Instance is not { } popups)
        {
            return;
        }
        var display = popups.Open(bookSummaryDisplayTemplate);
        display.OnSummaryCloseButtonClick += HandleOnSummaryCloseButtonClick;
        display.OnStartBookButtonClick += HandleOnStartBookButtonClick;
        display.Init(book);
        OpenSummary = display;
    }

    /// <summary>Closes the summary and refreshes the tiles in place (a favourite may have changed).</summary>
    public void HandleOnSummaryCloseButtonClick(BookSummaryDisplay display)
    {
        ArgumentNullException.ThrowIfNull(display);
        if (BookManager.Instance is { } books)
        {
            books._currentbook = null;
        }
        PopUpManager.Instance?.Close(display);
        display.OnSummaryCloseButtonClick -= HandleOnSummaryCloseButtonClick;
        display.OnStartBookButtonClick -= HandleOnStartBookButtonClick;
        if (OpenSummary == display)
        {
            OpenSummary = null;
        }
        Reload();
    }

    public void HandleOnStartBookButtonClick(ReadStyle style) => StartBookScene(style);

    /// <summary>Leaves for the reading scene: "Book" behind the curtains, or "Book" and "AudioScene" behind the circle.</summary>
    public void StartBookScene(ReadStyle style)
    {
        if (BookManager.Instance is { } books)
        {
            books._CurrentReadStyle = style;
        }
        var game = GameManager.Instance;
        switch (style)
        {
            case ReadStyle.NormalRead:
                game?.StartChangeScene([ReadingSceneNames.Book], [SceneNames.Library], TransitionType.CurtainClose, 1);
                break;
            case ReadStyle.AudioBook:
                game?.StartChangeScene([ReadingSceneNames.Book, ReadingSceneNames.AudioScene], [SceneNames.Library], TransitionType.CircleSwipe, 1);
                break;
        }
    }

    /// <summary>Leaves for the profile selection.</summary>
    public virtual void HandleBackButtonClick()
    {
        ForgetLastTab();
        ProfileManager.Instance?.ClearActiveChild();
        GameManager.Instance?.StartChangeScene([SceneNames.SelectProfile], [SceneNames.Library], TransitionType.CircleSwipe, 1);
    }

    /// <summary>Rebuilds the tiles of the panel on screen, without sliding it out and in.</summary>
    public void Reload()
    {
        if (ActiveBookPanel is { IsAlive: true } panel && SearchModel is { } search)
        {
            panel.CleanPanel();
            panel.Refresh(search);
        }
    }

    /// <summary>Resizes the tabs for the orientation.</summary>
    public void OnScreenOrientationChanged(ScreenOrientation orientation)
    {
        bool large;
        if (orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight || CanPortraitHoldLargeTabs())
        {
            large = true;
        }
        else if (orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown)
        {
            large = false;
        }
        else
        {
            return;
        }
        foreach (var tab in Tabs)
        {
            tab.SetTabSizeValues(smallTabWidth, largeTabWidth, large);
        }
    }

    /// <summary>True when every tab fits at large width across the screen.</summary>
    public bool CanPortraitHoldLargeTabs() => Tabs.Count * LargeTabFootprint <= (float)Engine.Screen.Width;

    private void CreatePanel()
    {
        if (SearchModel?.SelectedPanelTemplate is not Engine.Objects.Template<BookPanel> template || BookViewPort is null)
        {
            return;
        }
        ActiveBookPanel = template.Instantiate(BookViewPort);
        if (BookContainer is not null)
        {
            BookContainer.Content = ActiveBookPanel.Object;
            BookContainer.VerticalNormalizedPosition = 1;
        }
        ActiveBookPanel.Init(this, SearchModel);
        PanelCreated?.Invoke(ActiveBookPanel);
    }
}

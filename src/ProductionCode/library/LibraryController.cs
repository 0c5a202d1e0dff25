using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.UI;
using ZandelPopupManager;
using ZandelScreenOrientationManager;

namespace Lumbrook;

/// <summary>
/// The library screen: owns the current search, builds one book panel for it in the scrolling view and
/// rebuilds it when an age tab, the language or the view (all books, favourites, progress) changes.
/// A tile opens the book summary; read and listen leave for the reading scene; back leaves for the
/// profile selection. The book-hiding screen derives from it through the virtual steps.
/// </summary>
public partial class LibraryController : Component
{
    /// <summary>How a book was opened: read page by page, or narrated with automatic page turns.</summary>
    public enum ReadStyle
    {
        NormalRead = 0,
        AudioBook = 1,
    }

    /// <summary>The factor of <see cref="CanPortraitHoldLargeTabs"/>: a large tab with its margins.</summary>
    public const float LargeTabFootprint = 220;

    public ScrollRect? BookContainer;
    public ScreenObject? BookViewPort;
    public Template<BookPanel>? FavouritesPanelTemplate;
    public Template<BookPanel>? ProgressBookPanelTemplate;
    public Template<BookPanel>? DefaultBookPanelTemplate;
    public BookPanel? ActiveBookPanel;
    public Template<BookSummaryDisplay>? bookSummaryDisplayTemplate;
    public List<LumbrookTabButton> Tabs = [];
    public Button? backButton;
    public Image? BackButtonIocn;
    public Image? backToProfileButtonIcon;
    public BookDataSearch? SearchModel;
    public LanguageDropDownPanel? LanguageDropDown;
    public float smallTabWidth = 160;
    public float largeTabWidth = 200;

    // The tab the child last chose, kept for the run, so that coming back from a book shows the same
    // shelf; forgotten when the library is left for the profile screen.
    private sealed class LastTab
    {
        public string? ChildId;
        public string Tab = string.Empty;
    }

    private ProfileManager? _profiles;
    private RepositoryManager? _repositories;
    private BaseBookRepository? _repository;
    private ScreenOrientationManager? _orientation;

    /// <summary>The summary popup on screen, or null.</summary>
    public BookSummaryDisplay? OpenSummary { get; private set; }

    /// <summary>Raised after each new panel has been created and filled.</summary>
    public event Action<BookPanel>? PanelCreated;

    protected override void OnEnable()
    {
        if (backButton is not null)
        {
            backButton.OnClick.RemoveListener(HandleBackButtonClick);
            backButton.OnClick.AddListener(HandleBackButtonClick);
        }
        if (ScreenOrientationManager.Instance is { } orientation)
        {
            orientation.OnScreenOrientationChanged -= OnScreenOrientationChanged;
            orientation.OnScreenOrientationChanged += OnScreenOrientationChanged;
            _orientation = orientation;
        }
    }

    protected override void OnDisable()
    {
        backButton?.OnClick.RemoveListener(HandleBackButtonClick);
        if (_orientation is { IsAlive: true } orientation)
        {
            orientation.OnScreenOrientationChanged -= OnScreenOrientationChanged;
        }
        _orientation = null;
    }

    protected override void Start()
    {
        if (ProfileManager.Instance is { } profiles)
        {
            profiles.ProfileLanguageChanged -= SetActiveLanguage;
            profiles.ProfileLanguageChanged += SetActiveLanguage;
            _profiles = profiles;
        }
        LanguageDropDown?.EnableAllLanguages();
        if (RepositoryManager.Instance is { } repositories)
        {
            _repositories = repositories;
            if (repositories.isReady)
            {
                HandleOnRespositoriesCreated();
            }
            else
            {
                repositories.onRepositoriesCreated -= HandleOnRespositoriesCreated;
                repositories.onRepositoriesCreated += HandleOnRespositoriesCreated;
            }
        }
        else if (RepositoryManager.BookRepository is not null)
        {
            HandleOnRespositoriesCreated();
        }
        OnScreenOrientationChanged(ScreenOrientationManager.Instance?.Orientation ?? Engine.Screen.Orientation);
    }

    protected override void OnDestroy()
    {
        if (_repository is not null)
        {
            _repository.OnRepositoryInitialised -= InitLibraryLoad;
        }
        if (_repositories is { IsAlive: true } repositories)
        {
            repositories.onRepositoriesCreated -= HandleOnRespositoriesCreated;
        }
        if (_profiles is { IsAlive: true } profiles)
        {
            profiles.ProfileLanguageChanged -= SetActiveLanguage;
        }
    }

    private void HandleOnRespositoriesCreated()
    {
        if (_repositories is { IsAlive: true } repositories)
        {
            repositories.onRepositoriesCreated -= HandleOnRespositoriesCreated;
        }
        SetupDefaultFilter();
        SetupTabs();
        if (RepositoryManager.BookRepository is not { } repository)
        {
            return;
        }
        if (repository.IsReady())
        {
            InitLibraryLoad();
        }
        else
        {
            _repository = repository;
            repository.OnRepositoryInitialised -= InitLibraryLoad;
            repository.OnRepositoryInitialised += InitLibraryLoad;
        }
    }

    /// <summary>Builds the first panel.</summary>
    public void InitLibraryLoad()
    {
        if (_repository is not null)
        {
            _repository.OnRepositoryInitialised -= InitLibraryLoad;
            _repository = null;
        }
        // Languages arrive with the books: offer the flags of any that came since the screen started.
        if (LanguageDropDown is { } menu && menu.Buttons.Count == 0)
        {
            menu.EnableAllLanguages();
        }
        CreatePanel();
    }

    /// <summary>Creates the first search: all books, hidden ones left out, in the child's language.</summary>
    protected virtual void SetupDefaultFilter() =>
        SearchModel = new BookDataSearch(false, false, false, DefaultBookPanelTemplate, [LocalizedStringManager.CurrentLanguage]);

    /// <summary>Wires the tabs and chooses the default: the first whose age range holds the child's age.</summary>
    protected virtual void SetupTabs()
    {
        foreach (var tab in Tabs)
        {
            tab.Setup(TabClicked);
        }
        if (Tabs.Count == 0)
        {
            return;
        }
        var chosen = Tabs[0];
        if (RememberedTab() is { } remembered)
        {
            chosen = remembered;
        }
        else if (ProfileManager.Instance is { ActiveChild: not null } profiles)
        {
            var age = profiles.Age;
            foreach (var tab in Tabs)
            {
                chosen = tab;
                if (tab.IsAgeIncluded(age))
                {
                    break;
                }
            }
        }
        SetDefaultTab(chosen);
    }

    private LumbrookTabButton? RememberedTab()
    {
        if (Engine.Services.Get<LastTab>() is not { } last || last.ChildId != ProfileManager.Instance?.ActiveChild?.ID)
        {
            return null;
        }
        return Tabs.FirstOrDefault(t => t.TabData.DisplayText == last.Tab);
    }

    /// <summary>Forgets the tab chosen last (leaving for the profile screen).</summary>
    protected void ForgetLastTab() => Engine.Services.Set(new LastTab { ChildId = null, Tab = string.Empty });

    /// <summary>Makes a tab current without rebuilding the panel.</summary>
    public void SetDefaultTab(LumbrookTabButton tab)
    {
        ArgumentNullException.ThrowIfNull(tab);
        if (SearchModel is { } search)
        {
            search.FilterTagCollection = tab.TabData.UseTags ? tab.TabData.FilterTagCollection : new FilterTagCollection();
            search.AgeDisplay = tab.TabData.DisplayText;
        }
        foreach (var other in Tabs)
        {
            other.OffClick();
        }
        tab.OnClick();
    }

    /// <summary>Makes a tab current and rebuilds the panel.</summary>
    public void TabClicked(LumbrookTabButton tab)
    {
        ArgumentNullException.ThrowIfNull(tab);
        Engine.Services.Set(new LastTab { ChildId = ProfileManager.Instance?.ActiveChild?.ID, Tab = tab.TabData.DisplayText });
        SetDefaultTab(tab);
        ApplyFilter();
    }

    /// <summary>The tab shown as current, or null.</summary>
    public LumbrookTabButton? ActiveTab => Tabs.FirstOrDefault(t => t.IsActiveTab());

    /// <summary>Replaces the panel on screen by one built for <see cref="SearchModel"/>.</summary>
    public void ApplyFilter()
    {
        if (ActiveBookPanel is null || SearchModel is null)
        {
            // Before the first panel there is nothing to replace; the first load builds it.
            return;
        }
        if (ActiveBookPanel.IsAlive)
        {
            ActiveBookPanel.MoveOut();
        }
        CreatePanel();
    }
}

using System.Collections;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// A scrolling page of the library: runs the search once, hands the books to each section, and slides
/// in ("Move In") once every section's tiles have their pictures; "Move Out" slides it away and it goes
/// one second later.
/// </summary>
public class BookPanel : Component
{
    public Template<LibraryItemDisplay>? KS1BookCardTemplate;
    public Template<LibraryItemDisplay>? KS2BookCardTemplate;
    public ScreenObject? Header;
    public Text? _HeaderText;
    public LocalizedString? SuccessString;
    public LocalizedString? FailureString;
    public bool ShowtextFromLoad;
    public List<PanelSection> Sections = [];
    public BookDataManager? SummaryManager;
    public BookDataSearch? Filter;
    public int sectionsToLoad;
    public LibraryController? Controller;

    /// <summary>The panel's animator, with the triggers "Move In" and "Move Out".</summary>
    public Animator? PanelAnimator;

    private bool _hadBooks;
    private int _sectionsWithBooks;

    /// <summary>True once "Move In" was asked for.</summary>
    public bool HasMovedIn { get; private set; }

    /// <summary>True once "Move Out" was asked for.</summary>
    public bool IsMovingOut { get; private set; }

    /// <summary>The header's text; a blank text hides the header.</summary>
    public string HeaderText
    {
        get => _HeaderText?.text ?? string.Empty;
        set
        {
            if (_HeaderText is not null)
            {
                _HeaderText.text = value ?? string.Empty;
            }
            Header?.SetActive(!string.IsNullOrWhiteSpace(value));
        }
    }

    /// <summary>Every tile of every section, in display order.</summary>
    public IEnumerable<LibraryItemDisplay> Tiles => Sections.SelectMany(s => s.DisplayBooks).Where(t => t.IsAlive);

    /// <summary>Runs the query for <paramref name="search"/> and fills the sections.</summary>
    public void Init(LibraryController controller, BookDataSearch search)
    {
        ArgumentNullException.ThrowIfNull(search);
        PanelAnimator ??= GetComponent<Animator>();
        Controller = controller;
        Filter = search;
        if (RepositoryManager.BookRepository is not { } repository)
        {
            return;
        }
        SummaryManager = new BookDataManager(repository);
        var books = Query(search);
        LoadSectionData(books);
        SetHeader();
    }

    /// <summary>Rebuilds the tiles for the same search without waiting for pictures (after the summary closes).</summary>
    public void Refresh(BookDataSearch search)
    {
        if (SummaryManager is null)
        {
            return;
        }
        var books = Query(search);
        sectionsToLoad = 0;
        _sectionsWithBooks = 0;
        foreach (var section in Sections)
        {
            var filtered = section.FilterData(books);
            if (filtered.Count > 0)
            {
                sectionsToLoad++;
                _sectionsWithBooks++;
            }
            section.Refresh(filtered);
        }
        SetHeader();
    }

    /// <summary>Removes every section's tiles.</summary>
    public void CleanPanel()
    {
        foreach (var section in Sections)
        {
            section.Clear();
        }
    }

    /// <summary>Slides the panel away and destroys it one second later.</summary>
    public void MoveOut()
    {
        IsMovingOut = true;
        PanelAnimator?.SetTrigger("Move Out");
        StartRoutine(DestroyLater());
    }

    /// <summary>A section has its tiles; the last one lets the panel slide in.</summary>
    public void SectionsLoaded()
    {
        sectionsToLoad--;
        // An empty section reports at once; the panel still waits for the covers of the others.
        if (sectionsToLoad <= 0 && Sections.All(s => s.BooksToLoad <= 0))
        {
            MoveIn();
        }
    }

    /// <summary>A tile was pressed.</summary>
    public void OnBookClick(BookData book) => Controller?.SelectLibraryItem(book);

    private List<BookData> Query(BookDataSearch search)
    {
        var profiles = ProfileManager.Instance;
        return SummaryManager!.LoadDisplayBooks(search, profiles?.Favourites, profiles?.Disabled);
    }

    private void LoadSectionData(List<BookData> books)
    {
        _sectionsWithBooks = 0;
        foreach (var section in Sections)
        {
            var filtered = section.FilterData(books);
            if (filtered.Count > 0)
            {
                sectionsToLoad++;
                _sectionsWithBooks++;
            }
            section.Init(this, filtered);
        }
        if (Sections.All(s => s.BooksToLoad <= 0))
        {
            MoveIn();
        }
    }

    /// <summary>Shows the header again (its texts arrived after the panel was filled).</summary>
    public void UpdateHeader()
    {
        if (Filter is not null)
        {
            ShowHeader();
        }
    }

    // The choice between the two texts is made from the count when the sections were started.
    // Whether any section has books, counted apart from the loading countdown: an empty section
    // counting down at once must not make a panel with books show its empty text.
    private void SetHeader()
    {
        _hadBooks = _sectionsWithBooks >= 1;
        ShowHeader();
    }

    private void ShowHeader()
    {
        var text = _hadBooks && ShowtextFromLoad ? SuccessString : FailureString;
        HeaderText = text is null ? string.Empty : LocalizedStringManager.GetString(text);
    }

    private void MoveIn()
    {
        if (IsMovingOut)
        {
            return;
        }
        HasMovedIn = true;
        PanelAnimator?.SetTrigger("Move In");
    }

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(1);
        Object.Destroy();
    }
}

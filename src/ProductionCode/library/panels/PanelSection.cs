using Lumbrook.Engine.Objects;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// A grid of book tiles within a panel. It picks its books from the panel's list, creates a tile per book
/// and tells the panel when every tile has its pictures.
/// </summary>
public abstract class PanelSection : Component
{
    public int BooksToLoad;
    public List<LibraryItemDisplay> DisplayBooks = [];
    public ScreenObject? Content;
    public GridFlex? BookGrid;
    public BookPanel? BookPanel;

    /// <summary>Remembers the panel and creates the tiles of <paramref name="books"/>, counting their picture loads.</summary>
    public virtual void Init(BookPanel panel, List<BookData> books)
    {
        ArgumentNullException.ThrowIfNull(books);
        BookPanel = panel;
        BooksToLoad = books.Count;
        LoadBooks(books);
    }

    /// <summary>Which of the panel's books this section shows.</summary>
    public abstract List<BookData> FilterData(List<BookData> books);

    /// <summary>Creates the tiles; without books the section counts as loaded at once.</summary>
    public virtual void LoadBooks(List<BookData> books)
    {
        ArgumentNullException.ThrowIfNull(books);
        if (BooksToLoad > 0)
        {
            foreach (var book in books)
            {
                var tile = SpawnBook(book);
                AddListenersToBook(tile);
                tile.LoadingComplete -= BookLoaded;
                tile.LoadingComplete += BookLoaded;
                DisplayBooks.Add(tile);
            }
        }
        else
        {
            BookLoaded();
        }
    }

    /// <summary>Routes the tile's click to the panel.</summary>
    public virtual void AddListenersToBook(LibraryItemDisplay tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (BookPanel is { } panel)
        {
            tile.OnClick -= panel.OnBookClick;
            tile.OnClick += panel.OnBookClick;
        }
    }

    /// <summary>Creates one tile: the portrait tile for a portrait cover, the square tile otherwise.</summary>
    protected virtual LibraryItemDisplay SpawnBook(BookData book)
    {
        ArgumentNullException.ThrowIfNull(book);
        var template = book.Thumbnail == BookThumbnailType.Portrait ? BookPanel?.KS2BookCardTemplate : BookPanel?.KS1BookCardTemplate;
        if (template is null || Content is null)
        {
            throw new InvalidOperationException("No book card template or section content set");
        }
        var factory = BookFactory.Instance ?? throw new InvalidOperationException("No BookFactory available");
        return factory.CreateLibraryBook(book, Content, template);
    }

    /// <summary>Rebuilds the tiles without counting their picture loads.</summary>
    public virtual void Refresh(List<BookData> filtered)
    {
        ArgumentNullException.ThrowIfNull(filtered);
        Clear();
        foreach (var book in filtered)
        {
            var tile = SpawnBook(book);
            AddListenersToBook(tile);
            DisplayBooks.Add(tile);
        }
    }

    /// <summary>Destroys every tile.</summary>
    public void Clear()
    {
        foreach (var tile in DisplayBooks)
        {
            if (tile.IsAlive)
            {
                tile.Object.Destroy();
            }
        }
        DisplayBooks.Clear();
    }

    /// <summary>A tile has its pictures; the last one tells the panel.</summary>
    protected void BookLoaded()
    {
        BooksToLoad--;
        if (BooksToLoad <= 0)
        {
            BookPanel?.SectionsLoaded();
            BookGrid?.SetChildren();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var tile in DisplayBooks)
        {
            if (BookPanel is { } panel)
            {
                tile.OnClick -= panel.OnBookClick;
            }
            tile.LoadingComplete -= BookLoaded;
        }
    }
}

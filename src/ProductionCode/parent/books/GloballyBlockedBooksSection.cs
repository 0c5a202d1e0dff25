using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>
/// In the one-child view, the books hidden for every child: inert, tinted tiles under their own heading.
/// Hidden in the all-children view and when there are none.
/// </summary>
public class GloballyBlockedBooksSection : PanelSection
{
    public Template<LibraryItemDisplay>? SquareTileTemplate;
    public Template<LibraryItemDisplay>? PortraitTileTemplate;
    public ScreenObject? TextObject;

    public override List<BookData> FilterData(List<BookData> books)
    {
        ArgumentNullException.ThrowIfNull(books);
        if (ProfileManager.Instance is not { ActiveChild: not null } profiles)
        {
            return [];
        }
        var global = profiles.GloballyDisabled;
        return books.Where(b => global.Contains(b.Id)).ToList();
    }

    public override void Init(BookPanel panel, List<BookData> books)
    {
        base.Init(panel, books);
        Object.SetActive(ProfileManager.Instance?.ActiveChild is not null && books.Count > 0);
    }

    public override void Refresh(List<BookData> filtered)
    {
        base.Refresh(filtered);
        Object.SetActive(ProfileManager.Instance?.ActiveChild is not null && filtered.Count > 0);
    }

    // Its tiles do not react to taps.
    public override void AddListenersToBook(LibraryItemDisplay tile)
    {
    }

    protected override LibraryItemDisplay SpawnBook(BookData book)
    {
        ArgumentNullException.ThrowIfNull(book);
        var template = book.Thumbnail == BookThumbnailType.Portrait ? PortraitTileTemplate : SquareTileTemplate;
        if (template is null || Content is null)
        {
            throw new InvalidOperationException("No locked tile template or section content set");
        }
        var factory = BookFactory.Instance ?? throw new InvalidOperationException("No BookFactory available");
        return factory.CreateLibraryBook(book, Content, template);
    }
}

using System.Collections;
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Shelf;

/// <summary>
/// A plain bookshelf standing in for the library screen until that screen exists: once the catalogue is
/// ready it shows a tile per book (cover and title, in the library's default order); a tap opens the book.
/// </summary>
internal sealed class PlaceholderShelf : Component
{
    /// <summary>The scroll content that receives the tiles.</summary>
    public ScreenObject? Content;

    /// <summary>The line that says the books are on their way, hidden once they are shown.</summary>
    public Text? Status;

    protected override void Start() => StartRoutine(Fill());

    private IEnumerator Fill()
    {
        while (RepositoryManager.BookRepository is not { } repository || !repository.IsReady())
        {
            yield return Wait.NextFrame();
        }
        var books = new List<BookData>(RepositoryManager.BookRepository.GetAllBooks(null));
        BookDataManager.DefaultOrdering(ref books);
        var hidden = ProfileManager.Instance?.Disabled ?? [];
        books.RemoveAll(b => hidden.Contains(b.Id));
        if (Status is not null)
        {
            Status.text = books.Count == 0 ? "There are no books in the library yet." : string.Empty;
        }
        if (Content is null)
        {
            yield break;
        }
        var ui = new UiBuilder(Object.Scene) { TextColor = Theme.Ink, ButtonCornerRadius = 18 };
        foreach (var book in books)
        {
            Tile(ui, Content, book);
        }
    }

    private static void Tile(UiBuilder ui, ScreenObject content, BookData book)
    {
        var tile = ui.Button(content, "Book " + book.Id, null, Vector2.Zero, Vector2.Zero, Theme.White);
        tile.Object.AddComponent<Shadow>().EffectDistance = new Vector2(0, 4);
        var cover = ui.Picture(tile.Object, "Cover", new Vector2(0.06f, 0.05f), new Vector2(0.94f, 0.76f), null);
        cover.RaycastTarget = false;
        cover.Color = Theme.White;
        var loader = cover.Object.AddComponent<AddressableImageLoaderBasic>();
        loader.backgroundImageHolder = cover;
        loader.LoadBackground(book.thumbnail);
        var title = ui.Label(tile.Object, "Title", book.title, new Vector2(0.05f, 0.78f), new Vector2(0.95f, 0.98f), Theme.SmallSize, Alignment.MiddleCenter);
        title.WordWrap = true;
        title.Overflow = Lumbrook.Engine.UI.Typography.TextOverflow.Ellipsis;
        tile.Object.AddComponent<AnimateOnClick>().butt = tile;
        tile.OnClick.AddListener(() => Read(book));
    }

    private static void Read(BookData book)
    {
        if (BookManager.Instance is not { } books || GameManager.Instance is not { } game)
        {
            return;
        }
        books._currentbook = book;
        books._CurrentReadStyle = LibraryController.ReadStyle.NormalRead;
        Analytics.Instance?.LogBookOpened(book, LibraryController.ReadStyle.NormalRead);
        game.StartChangeScene([ReadingSceneNames.Book], [SceneNames.Library], TransitionType.CurtainClose, 1);
    }
}

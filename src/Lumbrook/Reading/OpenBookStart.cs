using System.Globalization;
using Lumbrook.Engine.Logging;

namespace Lumbrook.App.Reading;

/// <summary>
/// Starting the application straight in a book (the command line's <c>--open-book ID</c>): once the
/// catalogue is ready, the book becomes the book manager's current book, read page by page, the first
/// child profile (the earliest made) becomes the active child when there is one, and the reading scene
/// is loaded in place of the first screen.
/// </summary>
public static class OpenBookStart
{
    /// <summary>Seconds to wait for the catalogue before giving up.</summary>
    public const double RepositoryTimeoutSeconds = 30;

    /// <summary>
    /// Prepares the start in the book whose identity is <paramref name="bookId"/> (a book's <c>Id</c>,
    /// such as "moonboatenglish"; a bare <c>BookID</c> opens its English edition, or its first). When the
    /// catalogue is ready, <paramref name="ready"/> receives the scenes to load in place of the first
    /// screen: the reading scene, or, when the book is not in the catalogue, the profile selection screen
    /// after an error that lists the books there are.
    /// </summary>
    public static void Prepare(Engine.Engine engine, string bookId, Action<string[]> ready) =>
        Prepare(engine, bookId, ready, LibraryController.ReadStyle.NormalRead);

    /// <summary>As above, opening the book in <paramref name="style"/>: listened to, the narration scene is loaded beside the reading scene;
    /// <paramref name="scene"/> names another scene to open the book in (the word search).</summary>
    public static void Prepare(Engine.Engine engine, string bookId, Action<string[]> ready, LibraryController.ReadStyle style, string? scene = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(ready);
        var holder = engine.Scenes.PersistentScene.CreateObject("OpenBookStart");
        holder.AddComponent(new OpenBookWaiter
        {
            TimeoutSeconds = RepositoryTimeoutSeconds,
            OnReady = repository =>
            {
                holder.Destroy();
                ready(repository is null ? [SceneNames.SelectProfile] : Open(repository, bookId, style, scene));
            },
        });
    }

    /// <summary>Makes the book current and the first child active; the scenes to load (the profile screen when the book is unknown).</summary>
    public static string[] Open(BaseBookRepository repository, string bookId) => Open(repository, bookId, LibraryController.ReadStyle.NormalRead);

    /// <summary>As above, in <paramref name="style"/>; a listened book also loads the narration scene.</summary>
    public static string[] Open(BaseBookRepository repository, string bookId, LibraryController.ReadStyle style, string? scene = null)
    {
        ArgumentNullException.ThrowIfNull(repository);
        var book = Find(repository, bookId);
        if (book is null)
        {
            var known = string.Join(", ", repository.GetAllBooks(null).Select(b => b.Id));
            Log.Error($"{Option(scene)}: there is no book '{bookId}' in the catalogue. Books: {known}");
            return [SceneNames.SelectProfile];
        }
        if (BookManager.Instance is not { } books)
        {
            Log.Error($"{Option(scene)}: there is no book manager to open the book with.");
            return [SceneNames.SelectProfile];
        }
        books._currentbook = book;
        books._CurrentReadStyle = style;
        if (ProfileManager.Instance is { } profiles)
        {
            var first = profiles.Children.OrderBy(c => c.DateCreated).FirstOrDefault();
            profiles.SetActiveChild(first);
        }
        if (scene is not null && scene != ReadingSceneNames.Book)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Opening {scene} of \"{book.title}\" ({book.Id}) at start."));
            return [scene];
        }
        Analytics.Instance?.LogBookOpened(book, style);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Opening \"{book.title}\" ({book.Id}) at start."));
        return style == LibraryController.ReadStyle.AudioBook ? [ReadingSceneNames.Book, ReadingSceneNames.AudioScene] : [ReadingSceneNames.Book];
    }

    private static string Option(string? scene) => scene == WordSearchSceneNames.WordSearch ? "--word-search" : "--open-book";

    internal static BookData? Find(BaseBookRepository repository, string bookId)
    {
        if (repository.GetBookById(bookId) is { } exact)
        {
            return exact;
        }
        var editions = repository.GetAllBooks(null).Where(b => string.Equals(b.BookID, bookId, StringComparison.Ordinal)).ToList();
        return editions.FirstOrDefault(b => b.Language?.LanguageName == ChildProfile.FallbackLanguage) ?? editions.FirstOrDefault();
    }
}

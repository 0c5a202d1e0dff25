using System.Globalization;
using Lumbrook.Engine.Logging;

namespace Lumbrook.App.Reading;

/// <summary>
/// Starting the application straight in a book's jigsaw (the command line's <c>--jigsaw ID</c>): once the
/// catalogue is ready, the book becomes current, the first child profile becomes active, and the jigsaw
/// scene is loaded in place of the first screen.
/// </summary>
public static class JigsawStart
{
    /// <summary>Prepares the start in the jigsaw of the book <paramref name="bookId"/> (as for <c>--open-book</c>).</summary>
    public static void Prepare(Engine.Engine engine, string bookId, Action<string[]> ready)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(ready);
        var holder = engine.Scenes.PersistentScene.CreateObject("JigsawStart");
        holder.AddComponent(new OpenBookWaiter
        {
            TimeoutSeconds = OpenBookStart.RepositoryTimeoutSeconds,
            OnReady = repository =>
            {
                holder.Destroy();
                ready(repository is null ? [SceneNames.SelectProfile] : Open(repository, bookId));
            },
        });
    }

    /// <summary>Makes the book current and the first child active; the scenes to load (the profile screen when the book is unknown).</summary>
    public static string[] Open(BaseBookRepository repository, string bookId)
    {
        ArgumentNullException.ThrowIfNull(repository);
        var book = OpenBookStart.Find(repository, bookId);
        if (book is null)
        {
            var known = string.Join(", ", repository.GetAllBooks(null).Select(b => b.Id));
            Log.Error($"--jigsaw: there is no book '{bookId}' in the catalogue. Books: {known}");
            return [SceneNames.SelectProfile];
        }
        if (BookManager.Instance is not { } books)
        {
            Log.Error("--jigsaw: there is no book manager to open the book with.");
            return [SceneNames.SelectProfile];
        }
        books._currentbook = book;
        if (ProfileManager.Instance is { } profiles)
        {
            profiles.SetActiveChild(profiles.Children.OrderBy(c => c.DateCreated).FirstOrDefault());
        }
        Analytics.Instance?.LogJigsawOpened(book.title);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Opening the jigsaw of \"{book.title}\" ({book.Id}) at start."));
        return [JigsawSceneController.SceneName];
    }
}

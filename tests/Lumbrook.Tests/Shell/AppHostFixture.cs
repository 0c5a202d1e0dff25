using Lumbrook.App;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Shell;

/// <summary>The whole application on the headless host, booted from its first scene.</summary>
internal sealed class AppHostFixture : IDisposable
{
    public AppHostFixture(int width = 1280, int height = 800, string? scene = null, string? openBook = null, Action<string>? prepareData = null, string? wordSearch = null)
    {
        Host = new HeadlessHost(width, height);
        prepareData?.Invoke(Host.DataFolder);
        LumbrookApp.Install(Host.Engine, new AppOptions { Scene = scene, OpenBook = openBook, WordSearch = wordSearch });
        LumbrookApp.Boot(Host.Engine);
    }

    public HeadlessHost Host { get; }

    /// <summary>The application started in the library for one child (Ada, 5) of a new data folder.</summary>
    public static AppHostFixture InLibrary()
    {
        var app = new AppHostFixture(scene: "Library", prepareData: folder => Profiles.ProfileSeed.Write(folder, ("ada", "Ada", 5)));
        Assert.True(app.Host.RunUntil(() =>
        {
            Thread.Sleep(1);
            return app.Loaded.Contains("Library") && !app.TransitionPlaying
                && app.Host.Engine.FindObjectOfType<LibraryController>() is { ActiveBookPanel.HasMovedIn: true };
        }, 1500), "the library did not come in");
        return app;
    }

    /// <summary>Opens a book from the library as its summary's Read does: the curtain closes at once.</summary>
    public void OpenBook(string id)
    {
        var book = RepositoryManager.BookRepository!.GetBookById(id) ?? throw new InvalidOperationException($"no book {id}");
        BookManager.Instance!._currentbook = book;
        Host.Engine.FindObjectOfType<LibraryController>()!.StartBookScene(LibraryController.ReadStyle.NormalRead);
    }

    public IEnumerable<string> Loaded => Host.Engine.Scenes.LoadedScenes.Select(s => s.Name);

    /// <summary>
    /// Transitions are scenes themselves, so one is playing while its scene is loaded.
    /// </summary>
    public bool TransitionPlaying => Loaded.Any(n => n is "CrossFade" or "CircleSwipe" or "CurtainClose");

    public void Dispose()
    {
        // Walks copies of the lists, so destroying objects cannot disturb the enumeration. The
        // host goes last because the objects belong to its engine.
        foreach (var scene in Host.Engine.Scenes.AllScenes.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                Engine.Engine.DestroyImmediate(root);
            }
        }
        Host.Dispose();
    }
}

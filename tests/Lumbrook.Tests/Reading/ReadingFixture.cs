using Lumbrook.App;
using Lumbrook.App.Scenes;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;
using ZandelPopupManager;
using ZandelScreenOrientationManager;
using ReadingScene = Lumbrook.BookScene;

namespace Lumbrook.Tests.Reading;

/// <summary>
/// The reading scene on the headless host: the services it works with (popups, scene changes, profiles,
/// the book manager, review prompts, usage events, the orientation watch) over a small catalogue, and
/// the "Book" scene design of the application.
/// </summary>
internal sealed class ReadingFixture : IDisposable
{
    private readonly ReadingCatalogue _catalogue = new();
    private readonly string? _previousProfileFolder = ProfileDataHandler.DataFolder;

    public ReadingFixture(int width = 1280, int height = 800)
    {
        Host = new HeadlessHost(width, height);
        Host.Engine.AddSystem(new UiSystem(Host.Engine));
        Store = AssetStore.Open(Host.Engine, _catalogue.Root, null, LumbrookApp.RegisterRecordTypes);
        var scenes = Host.Engine.Scenes;
        scenes.Register(ReadingSceneNames.Book, App.Scenes.BookSceneDesign.Build);
        scenes.Register(WordSearchSceneNames.WordSearch, WordSearchScene.Build);
        scenes.Register(SceneNames.Library, s => s.CreateObject("LibraryStandIn"));
        scenes.Register(ReadingSceneNames.AudioScene, s => s.CreateObject("AudioStandIn"));
        scenes.Register(nameof(TransitionType.CurtainClose), TransitionScenes.CurtainClose);

        var persistent = scenes.PersistentScene;
        PopupLayer.Build(persistent);
        var services = persistent.CreateObject("Services");
        services.AddComponent<GameManager>();
        Profiles = services.AddComponent(new ProfileManager { DataFolder = Host.DataFolder });
        Books = services.AddComponent<BookManager>();
        Reviews = services.AddComponent<ReviewPromptManager>();
        services.AddComponent(new Analytics { SceneToLoad = "NoSceneInTests" });
        services.AddComponent<ScreenOrientationManager>();
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public AssetStore Store { get; }

    public ProfileManager Profiles { get; }

    public BookManager Books { get; }

    public ReviewPromptManager Reviews { get; }

    public ReadingScene Scene => Host.Engine.FindObjectOfType<ReadingScene>() ?? throw new InvalidOperationException("The reading scene is not loaded.");

    public BookController Controller => Scene.Controller!;

    /// <summary>A child of the device's parent, saved and made the active child.</summary>
    public ChildProfile AddActiveChild(string id = "child-1", Action<ChildProfile>? prepare = null)
    {
        var child = new ChildProfile(id, "Ada", Profiles.UserName, 5, "FF0000FF", "icon", DateTimeOffset.Now);
        prepare?.Invoke(child);
        Profiles.SaveChild(child);
        Profiles.SetActiveChild(child);
        return child;
    }

    /// <summary>Makes the book current, loads the reading scene and waits for its first spread.</summary>
    public ReadingScene Open(BookData book, bool waitForSpread = true)
    {
        Books._currentbook = book;
        Host.Engine.Scenes.LoadSceneAsync(ReadingSceneNames.Book);
        Assert.True(RunUntil(() => Host.Engine.FindObjectOfType<ReadingScene>() is { Controller: not null }), "the reading scene did not load");
        if (waitForSpread)
        {
            WaitForSpread();
        }
        return Scene;
    }

    /// <summary>Runs frames until no spread is being built (and at least one frame).</summary>
    public void WaitForSpread()
    {
        Host.RunFrame();
        Assert.True(RunUntil(() => !Controller.IsChangingPages), "the spread did not complete");
    }

    /// <summary>The page indices shown, by slot, for the spread on screen.</summary>
    public List<(string Slot, int Index)> Shown()
    {
        var pages = Scene.GetCurrentBookContent().pages;
        var result = new List<(string, int)>();
        foreach (var entry in Scene.Pages)
        {
            if (entry?.GetComponent<BasePage>() is not { } view)
            {
                result.Add(("empty", -1));
                continue;
            }
            BasePageData? record = view is PicturePage p ? p.pData : view is ContentsPage c ? c.pageData : null;
            result.Add((entry.Parent!.Name, record is null ? -2 : pages.IndexOf(record)));
        }
        return result;
    }

    /// <summary>The page indices of the spread on screen (empty entries left out).</summary>
    public int[] ShownIndices() => Shown().Where(s => s.Index >= 0).Select(s => s.Index).ToArray();

    /// <summary>Runs frames until the condition holds, giving the decoding threads time.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Host.RunFrame();
            Thread.Sleep(1);
        }
        return condition();
    }

    public void Dispose()
    {
        foreach (var scene in Host.Engine.Scenes.AllScenes.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                Engine.Engine.DestroyImmediate(root);
            }
        }
        ProfileDataHandler.DataFolder = _previousProfileFolder;
        AssetStore.Current = null;
        Host.Dispose();
        _catalogue.Dispose();
    }
}

using System.Numerics;
using Lumbrook.App.Templates;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook.App.Scenes;

/// <summary>
/// The start scene: the persistent services (scene changes, popups) and the loading panel, shown when
/// start-up is slow enough to be seen; it then fades away before the first screen comes in behind the curtains.
/// </summary>
internal static class StartScene
{
    public static void Build(Scene scene, string firstScreen, string? openBook = null, string? listen = null, string? jigsaw = null, string? wordSearch = null)
    {
        PopupLayer.Build(scene);
        var services = scene.CreateObject("GameManager");
        services.AddComponent<GameManager>();
        // The profile manager lives on the game manager's persistent object; it establishes the
        // device's parent as it wakes, before any profile screen.
        var profiles = services.AddComponent<ProfileManager>();
        profiles.SaveFailed += notice => PopUpManager.Instance?.OpenDefault(notice);
        // Settings are made while the object is inactive, so the manager wakes with them in place.
        var repository = scene.CreateObject("RepositoryManager");
        repository.SetActive(false);
        var repositoryManager = repository.AddComponent<RepositoryManager>();
        if (scene.Engine.Services.Get<AssetStore>()?.Locate("Repository") is { } repositoryAsset)
        {
            repositoryManager.bookBookRepository = new AssetReferenceBookRepository(repositoryAsset.Guid);
        }
        repository.SetActive(true);
        scene.CreateObject("BookManager").AddComponent<BookManager>();
        scene.CreateObject("ScreenOrientationManager").AddComponent<ZandelScreenOrientationManager.ScreenOrientationManager>();
        var reviews = scene.CreateObject("ReviewPromptManager").AddComponent<ReviewPromptManager>();
        // The rating question is for grown-ups: a request made while a child reads waits for the parents' area.
        if (reviews.ReviewPrompt is DesktopReviewPrompt desktopPrompt)
        {
            desktopPrompt.Deferred = true;
        }

        var feedback = scene.CreateObject("ZandelFeedbackManager").AddComponent<ZandelFeedbackManager>();
        feedback.CLOUD_FUNCTION_FEEDBACK_BASE = FeedbackSettings.ResolveBaseAddress(
            scene.Engine.Platform.DataFolder, Environment.GetEnvironmentVariable(FeedbackSettings.EnvironmentVariable));
        scene.Engine.Scenes.MarkPersistent(feedback.Object);

        var ui = new UiBuilder(scene) { TextColor = Theme.Ink };
        var canvas = ui.Canvas("StartCanvas", Theme.ReferenceLandscape, 0.5f, Theme.ScreenLayer);
        ui.Panel(canvas, "Background", Vector2.Zero, Vector2.One, Theme.Paper);
        var panelObject = ui.Fill(canvas, "LoadingPanel");
        panelObject.AddComponent<CanvasGroup>();
        ui.Label(panelObject, "Title", "Lumbrook", new Vector2(0, 0.3f), new Vector2(1, 0.55f), Theme.TitleSize * 1.4f, color: Theme.Teal);
        ui.Label(panelObject, "Subtitle", "Opening your library…", new Vector2(0, 0.55f), new Vector2(1, 0.65f), Theme.BodySize, color: Theme.InkSoft);

        var panel = panelObject.AddComponent<LoadingPanel>();
        var animator = panelObject.AddComponent<Animator>();
        var graph = new AnimatorController().AddParameter("Hide", AnimatorParameterType.Trigger);
        var shown = graph.BaseLayer.AddState("Shown", new AnimationClip("shown").Animate("", AnimatedProperty.Alpha, (0, 1)));
        var hiding = graph.BaseLayer.AddState("Hiding", new AnimationClip("hiding")
            .Animate("", AnimatedProperty.Alpha, Easing.EaseIn, (0, 1), (Theme.LoadingFade, 0))
            .AddEvent(Theme.LoadingFade, nameof(LoadingPanel.OnHidden)));
        var hidden = graph.BaseLayer.AddState("Hidden", new AnimationClip("hidden").Animate("", AnimatedProperty.Alpha, (0, 0)));
        shown.AddTransition(hiding).When("Hide", ConditionMode.If);
        hiding.AddTransition(hidden, hasExitTime: true);
        animator.Controller = graph;
        panel.animator = animator;
        // Shown only when start-up takes long enough to be seen (the navigator decides).
        panelObject.SetActive(false);

        var navigator = scene.CreateObject("SceneNavigator").AddComponent<SceneNavigator>();
        navigator.loadingPanel = panel;
        navigator.FirstScreen = firstScreen;
        if (openBook is not null)
        {
            // Starting in a book waits for the catalogue, then goes to the reading scene.
            navigator.FirstScreensProvider = ready => Reading.OpenBookStart.Prepare(scene.Engine, openBook, ready);
        }
        else if (listen is not null)
        {
            // Listening: the same wait, then the reading scene with the narration scene beside it.
            navigator.FirstScreensProvider = ready => Reading.OpenBookStart.Prepare(scene.Engine, listen, ready, LibraryController.ReadStyle.AudioBook);
        }
        else if (firstScreen == SceneNames.Library)
        {
            // The library is for one child: the first child profile, or the profile screen without one.
            navigator.FirstScreensProvider = ready => ready(LibraryStart.Choose());
        }
        else if (jigsaw is not null)
        {
            // Starting in a jigsaw waits for the catalogue likewise, then goes to the jigsaw scene.
            navigator.FirstScreensProvider = ready => Reading.JigsawStart.Prepare(scene.Engine, jigsaw, ready);
        }
        else if (wordSearch is not null)
        {
            navigator.FirstScreensProvider = ready => Reading.OpenBookStart.Prepare(scene.Engine, wordSearch, ready, LibraryController.ReadStyle.NormalRead, WordSearchSceneNames.WordSearch);
        }
    }
}

using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>On the start scene: hides the loading panel, then moves on to the first screen.</summary>
public class SceneNavigator : Component
{
    /// <summary>The loading panel shown while the start scene is up (optional).</summary>
    public LoadingPanel? loadingPanel;

    /// <summary>The first screen after start-up; "SelectProfile" unless the command line asks for another.</summary>
    public string FirstScreen = "SelectProfile";

    /// <summary>
    /// When set, decides the first screens instead of <see cref="FirstScreen"/>: it is handed a callback
    /// to call with the scene names once it knows them (starting in a book waits for the catalogue).
    /// </summary>
    public Action<Action<string[]>>? FirstScreensProvider;

    protected override void Start() => OnStartUpComplete();

    /// <summary>The start scene's start-up is complete (it has no further work, so this runs at once).</summary>
    public void OnStartUpComplete()
    {
        if (loadingPanel is { IsAlive: true } panel)
        {
            panel.Hide(NavigateToFirstScreen);
        }
        else
        {
            NavigateToFirstScreen();
        }
    }

    public void NavigateToFirstScreen()
    {
        if (FirstScreensProvider is { } provider)
        {
            provider(screens => GameManager.Instance?.StartChangeScene(screens, [SceneNames.Start], TransitionType.CurtainClose, 1));
            return;
        }
        GameManager.Instance?.StartChangeScene([FirstScreen], [SceneNames.Start], TransitionType.CurtainClose, 1);
    }
}

using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>On the start scene: hides the loading panel, then moves on to the first screen.</summary>
public class SceneNavigator : Component
{
    /// <summary>The loading panel shown while the start scene is up (optional).</summary>
    public LoadingPanel? loadingPanel;

    /// <summary>The first screen after start-up; "SelectProfile" unless the command line asks for another.</summary>
    public string FirstScreen = "SelectProfile";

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

    public void NavigateToFirstScreen() =>
        GameManager.Instance?.StartChangeScene([FirstScreen], [SceneNames.Start], TransitionType.CurtainClose, 1);
}

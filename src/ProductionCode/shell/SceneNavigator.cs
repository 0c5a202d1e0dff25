using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>
/// On the start scene: moves on to the first screen once it is known. When that is at once (the usual
/// case: nothing is left to wait for), the first screen replaces the start scene straight away, with no
/// fade and no curtain, so the window opens on it. The loading panel, switched off at first, is shown once
/// start-up has taken longer than <see cref="QuickStartSeconds"/> (starting in a book waits for the
/// catalogue); it then fades away and the first screen comes in behind the curtain.
/// </summary>
public class SceneNavigator : Component
{
    /// <summary>A first screen known within this long after the start scene came up opens without a transition.</summary>
    public const double QuickStartSeconds = 0.4;

    /// <summary>The loading panel shown while the start scene is up (optional).</summary>
    public LoadingPanel? loadingPanel;

    /// <summary>The first screen after start-up; "SelectProfile" unless the command line asks for another.</summary>
    public string FirstScreen = "SelectProfile";

    /// <summary>
    /// When set, decides the first screens instead of <see cref="FirstScreen"/>: it is handed a callback
    /// to call with the scene names once it knows them (starting in a book waits for the catalogue).
    /// </summary>
    public Action<Action<string[]>>? FirstScreensProvider;

    private double _startedAt;
    private bool _navigated;

    /// <summary>True once the first screens are known and the change to them has begun.</summary>
    public bool HasNavigated => _navigated;

    protected override void Update()
    {
        // Start-up is taking long enough to be seen: say so.
        if (!_navigated && Engine.Clock.UnscaledTime - _startedAt > QuickStartSeconds && loadingPanel is { IsAlive: true, IsShown: false, IsHidden: false } panel)
        {
            panel.Show();
        }
    }

    protected override void Start()
    {
        _startedAt = Engine.Clock.UnscaledTime;
        if (FirstScreensProvider is { } provider)
        {
            provider(OnFirstScreensKnown);
        }
        else
        {
            OnFirstScreensKnown([FirstScreen]);
        }
    }

    /// <summary>The start-up is complete and the first screens are known: go to them (once).</summary>
    public void OnFirstScreensKnown(string[] screens)
    {
        if (_navigated)
        {
            return;
        }
        _navigated = true;
        var quick = Engine.Clock.UnscaledTime - _startedAt <= QuickStartSeconds;
        if (quick)
        {
            loadingPanel?.HideAtOnce();
            GameManager.Instance?.StartChangeScene(screens, [SceneNames.Start], TransitionType.None, 1);
            return;
        }
        if (loadingPanel is { IsShown: true } panel)
        {
            panel.Hide(() => GoBehindCurtain(screens));
        }
        else
        {
            GoBehindCurtain(screens);
        }
    }

    private static void GoBehindCurtain(string[] screens) =>
        GameManager.Instance?.StartChangeScene(screens, [SceneNames.Start], TransitionType.CurtainClose, 1);
}

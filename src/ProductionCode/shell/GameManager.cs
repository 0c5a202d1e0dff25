using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Scenes;
using ZandelPopupManager;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// Every change of screen goes through here: a transition scene covers the screen, popups are cleaned
/// away, the old scenes are unloaded and the new ones loaded, and the transition uncovers the screen.
/// </summary>
public class GameManager : Singleton<GameManager>
{
    /// <summary>Templates of the application-wide objects created once at start.</summary>
    public readonly List<Template> SystemObjects = [];

    /// <summary>Invoked once after the system objects have been created.</summary>
    public Action? OnSystemObjectsCreated;

    private readonly List<ScreenObject> _createdSystemObjects = [];
    private SceneOperation? _lastOperation;

    /// <summary>The handler of the transition scene that is (or was last) loaded; test it for liveness.</summary>
    public TransitionEventHandler? CurrentTransitionEventHandler;

    /// <summary>The change in progress, or the last one.</summary>
    public SceneTransitionData? CurrentTransitionData;

    /// <summary>The playback speed of the current transition.</summary>
    public float TransitionSpeed => CurrentTransitionData?.transitionSpeed ?? 1f;

    /// <summary>The last scene load started (kept for inspection).</summary>
    public SceneOperation? LastOperation => _lastOperation;

    /// <summary>The created system objects.</summary>
    public IReadOnlyList<ScreenObject> CreatedSystemObjects => _createdSystemObjects;

    protected override void Start()
    {
        Engine.Scenes.MarkPersistent(Object);
        foreach (var template in SystemObjects)
        {
            var created = template.InstantiateObject(Object.Scene);
            Engine.Scenes.MarkPersistent(created);
            _createdSystemObjects.Add(created);
        }
        OnSystemObjectsCreated?.Invoke();
        InitDeviceSettings();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var o in _createdSystemObjects)
        {
            o.Destroy();
        }
        _createdSystemObjects.Clear();
    }

    /// <summary>Keeps the screen awake while the application runs.</summary>
    public void InitDeviceSettings() => Engine.Screen.SleepTimeout = ScreenInfo.NeverSleep;

    /// <summary>Starts a change of scenes, covered by <paramref name="transition"/> unless it is None.</summary>
    public void StartChangeScene(string[] toBeLoadedSceneNames, string[] toBeUnloadedSceneNames, TransitionType transition, float transitionSpeed)
    {
        CurrentTransitionData = null;
        var data = new SceneTransitionData();
        if (transition == TransitionType.None)
        {
            data.Init(toBeUnloadedSceneNames, toBeLoadedSceneNames, TransitionType.None, transitionSpeed);
            CurrentTransitionData = data;
            EndChangeScene();
            return;
        }
        // The load completes in a later frame, so the record is in place before the transition scene wakes.
        data.Init(toBeUnloadedSceneNames, toBeLoadedSceneNames, transition, transitionSpeed);
        if (!LoadScene(transition.ToString(), true))
        {
            ExchangeWithoutTransition(data, $"the transition scene '{transition}' does not exist");
            return;
        }
        CurrentTransitionData = data;
        // Keys and clicks made while the screen is covered would act on screens the child cannot see.
        Engine.Input.Blocked = true;
        var op = _lastOperation!;
        op.Completed += _ =>
        {
            // A transition scene whose design failed has no handler to end the covering: exchange now.
            if (ReferenceEquals(CurrentTransitionData, data)
                && (CurrentTransitionEventHandler is not { IsAlive: true } handler || !ReferenceEquals(handler.Object.Scene, op.Scene)))
            {
                if (op.Scene is { IsLoaded: true } broken)
                {
                    UnloadScene(broken.Name);
                }
                ExchangeWithoutTransition(data, $"the transition scene '{transition}' could not be built");
            }
        };
    }

    private void ExchangeWithoutTransition(SceneTransitionData data, string why)
    {
        ZandelDebug.OutputWarningLog($"Changing scenes without a transition: {why}.");
        Engine.Input.Blocked = false;
        data.Init(data.scenesToBeUnLoaded, data.scenesToBeLoaded, TransitionType.None, data.transitionSpeed);
        CurrentTransitionData = data;
        EndChangeScene();
    }

    /// <summary>Performs the exchange of the current change: clean popups, unload, then load.</summary>
    public void EndChangeScene()
    {
        var data = CurrentTransitionData;
        if (data is null)
        {
            return;
        }
        PopUpManager.Instance?.CleanAll();
        foreach (var name in data.scenesToBeUnLoaded)
        {
            UnloadScene(name);
        }
        var started = 0;
        foreach (var name in data.scenesToBeLoaded)
        {
            if (LoadScene(name, true))
            {
                started++;
            }
        }
        // With nothing to load no completion would ever uncover the screen; uncover now instead.
        if (started == 0 && CurrentTransitionEventHandler is { IsAlive: true } handler)
        {
            handler.PlayEndTransition();
        }
    }

    /// <summary>Starts an additive asynchronous load; on completion the scene becomes active and the transition hears "HasLoaded".</summary>
    public bool LoadScene(string sceneName, bool activateWhenLoaded)
    {
        var op = Engine.Scenes.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        if (op is null)
        {
            return false;
        }
        op.AllowSceneActivation = activateWhenLoaded;
        _lastOperation = op;
        op.Completed += _ =>
        {
            if (op.Scene is { IsLoaded: true } scene)
            {
                Engine.Scenes.SetActiveScene(scene);
            }
            if (CurrentTransitionEventHandler is { IsAlive: true } handler)
            {
                handler.PlayEndTransition();
            }
        };
        return true;
    }

    /// <summary>Starts an asynchronous unload.</summary>
    public void UnloadScene(string sceneName) => Engine.Scenes.UnloadSceneAsync(sceneName);
}

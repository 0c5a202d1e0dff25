using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.Scenes;

/// <summary>
/// Named scene designs and the scenes loaded from them. Loads and unloads are asynchronous: they are
/// carried out, and their completions raised, in a later frame on the main thread. An unknown scene
/// name gives no operation.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The name of the scene that holds persistent objects.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Engine _engine;
    private readonly Dictionary<string, Action<Scene>> _designs = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneOperation> _pending = [];
    private int _nextHandle = 1;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        PersistentScene = new Scene(engine, PersistentSceneName, 0, persistent: true) { IsLoaded = true };
    }

    /// <summary>Raised after a scene has been built (before its load's completion listeners).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene has been unloaded.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>The scene that holds objects marked persistent.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The scenes loaded from designs, in load order (the persistent scene excluded).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Every scene whose objects are live: the loaded ones, then the persistent scene.</summary>
    public IEnumerable<Scene> AllScenes => _loaded.Append(PersistentScene);

    /// <summary>The active scene (new objects of code without a scene go there), or null.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Registers (or replaces) the design of a named scene.</summary>
    public void Register(string name, Action<Scene> design)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(design);
        _designs[name] = design;
    }

    /// <summary>Forgets the design of a named scene (a loaded scene of that name stays); false when none was registered.</summary>
    public bool Unregister(string name) => _designs.Remove(name);

    /// <summary>True when a design of that name is registered.</summary>
    public bool HasDesign(string name) => _designs.ContainsKey(name);

    /// <summary>The registered design names.</summary>
    public IEnumerable<string> DesignNames => _designs.Keys;

    /// <summary>Starts loading a scene; null when no design has that name.</summary>
    public SceneOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (string.IsNullOrEmpty(name) || !_designs.ContainsKey(name))
        {
            Log.Warning($"Scene '{name}' cannot be loaded: no such scene.");
            return null;
        }
        var op = new SceneOperation(name, mode == LoadSceneMode.Single ? SceneOperationKind.LoadSingle : SceneOperationKind.LoadAdditive);
        _pending.Add(op);
        return op;
    }

    /// <summary>Starts unloading the first loaded (and not already unloading) scene of that name; null when none.</summary>
    public SceneOperation? UnloadSceneAsync(string name)
    {
        var scene = _loaded.FirstOrDefault(s => s.Name == name && !IsUnloading(s));
        if (scene is null)
        {
            Log.Warning($"Scene '{name}' cannot be unloaded: it is not loaded.");
            return null;
        }
        var op = new SceneOperation(name, SceneOperationKind.Unload) { Target = scene };
        _pending.Add(op);
        return op;
    }

    /// <summary>The first loaded scene of that name, or null.</summary>
    public Scene? GetSceneByName(string name) =>
        name == PersistentSceneName ? PersistentScene : _loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>True when a scene of that name is loaded.</summary>
    public bool IsLoaded(string name) => _loaded.Any(s => s.Name == name);

    /// <summary>Makes a loaded scene the active scene; false when it is not loaded.</summary>
    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene.IsPersistent)
        {
            return false;
        }
        ActiveScene = scene;
        return true;
    }

    /// <summary>Moves an object's root (and its subtree) to the persistent scene.</summary>
    public void MarkPersistent(ScreenObject obj)
    {
        var root = obj;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        if (root.Scene.IsPersistent)
        {
            return;
        }
        root.Detach();
        PersistentScene.AddRoot(root, -1);
    }

    /// <summary>Carries out the operations requested in earlier frames.</summary>
    /// <summary>True while a load or unload waits to complete.</summary>
    public bool HasPendingOperations => _pending.Count > 0;

    internal void ProcessPending()
    {
        if (_pending.Count == 0)
        {
            return;
        }
        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var op in batch)
        {
            switch (op.Kind)
            {
                case SceneOperationKind.Unload:
                    Unload(op);
                    break;
                default:
                    if (!op.AllowSceneActivation)
                    {
                        op.Progress = 0.9f;
                        _pending.Add(op);
                        break;
                    }
                    Load(op);
                    break;
            }
        }
    }

    private bool IsUnloading(Scene s) => _pending.Any(p => p.Kind == SceneOperationKind.Unload && ReferenceEquals(p.Target, s));

    private void Load(SceneOperation op)
    {
        if (op.Kind == SceneOperationKind.LoadSingle)
        {
            foreach (var s in _loaded.ToArray())
            {
                UnloadNow(s);
            }
        }
        var scene = new Scene(_engine, op.SceneName, _nextHandle++, persistent: false) { IsLoaded = true };
        _loaded.Add(scene);
        if (ActiveScene is null || op.Kind == SceneOperationKind.LoadSingle)
        {
            ActiveScene = scene;
        }
        try
        {
            _designs[op.SceneName](scene);
        }
        catch (Exception ex)
        {
            Log.Error($"Scene '{op.SceneName}' failed to build: {ex}");
        }
        op.Scene = scene;
        SceneLoaded?.Invoke(scene);
        op.Complete();
    }

    private void Unload(SceneOperation op)
    {
        var scene = op.Target!;
        if (scene.IsLoaded)
        {
            UnloadNow(scene);
        }
        op.Scene = scene;
        op.Complete();
    }

    private void UnloadNow(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray())
        {
            root.DestroyNow();
        }
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ReferenceEquals(ActiveScene, scene))
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : null;
        }
        _engine.AfterSceneUnloaded();
        SceneUnloaded?.Invoke(scene);
    }
}

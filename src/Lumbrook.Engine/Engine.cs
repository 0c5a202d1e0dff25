using System.Collections.Concurrent;
using System.Reflection;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Preferences;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.Timing;

namespace Lumbrook.Engine;

/// <summary>
/// Runs the screen tree one frame at a time. Order within a frame:
/// <list type="number">
/// <item>clock and input advance; systems' early update (pointer events);</item>
/// <item>Start of components added in earlier frames;</item>
/// <item>fixed steps (50 Hz of scaled time): FixedUpdate, then routines waiting for a fixed step;</item>
/// <item>Update;</item>
/// <item>routines waiting for frames, seconds, conditions or routines; delayed calls;</item>
/// <item>asynchronous completions: scene loads and unloads, work posted from other threads;</item>
/// <item>systems' pre-late update (animators and their events);</item>
/// <item>LateUpdate; systems' post-late update (layout);</item>
/// <item>routines waiting for the end of the frame;</item>
/// <item>the change point: queued destructions take effect and added components join the lists.</item>
/// </list>
/// Everything runs on the thread that calls <see cref="RunFrame"/>.
/// </summary>
public sealed class Engine
{
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();

    private readonly FrameClock _clock = new();
    private readonly List<Component> _components = [];
    private readonly List<Component> _joining = [];
    private readonly List<Component> _toStart = [];
    private readonly List<object> _toDestroy = [];
    private readonly List<IEngineSystem> _systems = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<Action> _nextFrame = [];
    private double _fixedAccumulator;
    private bool _componentsDirty;
    private int _frameRequested;
    private Action? _wake;

    public Engine(IPlatformServices platform, PreferenceStore preferences, ScreenInfo? screen = null)
    {
        Platform = platform;
        Preferences = preferences;
        Screen = screen ?? new ScreenInfo();
        Routines = new RoutineScheduler(_clock);
        Scenes = new SceneManager(this);
        MainThread = Environment.CurrentManagedThreadId;
        AddSystem(new Animation.AnimatorSystem(this));
    }

    /// <summary>The frame clock.</summary>
    public IFrameClock Clock => _clock;

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; }

    public PreferenceStore Preferences { get; }

    public IPlatformServices Platform { get; }

    /// <summary>The id of the thread that runs the frames.</summary>
    public int MainThread { get; }

    /// <summary>Number of live components.</summary>
    public int ComponentCount => _components.Count + _joining.Count;

    /// <summary>Services such as the asset store, registered by type.</summary>
    public EngineServices Services { get; } = new();

    /// <summary>Adds a frame system (after the ones already added).</summary>
    public T AddSystem<T>(T system) where T : IEngineSystem
    {
        _systems.Add(system);
        return system;
    }

    /// <summary>The first system of type T, or null.</summary>
    public T? GetSystem<T>() where T : class, IEngineSystem => _systems.OfType<T>().FirstOrDefault();

    /// <summary>Queues an action to run on the main thread at the completion point of the next frame. Thread-safe.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        _wake?.Invoke();
    }

    /// <summary>True while work posted with <see cref="Post"/> (or queued for the next frame) waits to run.</summary>
    public bool HasPostedWork => !_posted.IsEmpty || _nextFrame.Count > 0;

    /// <summary>
    /// Asks for another frame soon, from any thread. A window that draws only when something changed
    /// sleeps while nothing asks: call this when state changes outside the frame's own work (a worker
    /// finished, a file arrived). Input, animators, tweens, playing sounds, scene loads, posted work and
    /// routines keep frames coming by themselves (a routine that polls every frame while nothing on screen
    /// changes gets <see cref="RoutineScheduler.PollingSeconds"/> apart).
    /// </summary>
    public void RequestFrame()
    {
        Interlocked.Exchange(ref _frameRequested, 1);
        _wake?.Invoke();
    }

    /// <summary>
    /// Sets what wakes the host's frame loop when it sleeps (called from any thread by
    /// <see cref="RequestFrame"/> and <see cref="Post"/>); null for none. Hosts call this once.
    /// </summary>
    public void SetWakeHandler(Action? wake) => _wake = wake;

    /// <summary>
    /// Seconds of real time until the engine needs its next frame: 0 when something is under way (a frame
    /// was asked for, work was posted, a scene is loading, components wait to start, an animator or tween
    /// runs, a sound plays), the time until the first routine is due (see
    /// <see cref="RoutineScheduler.SecondsUntilNextResume"/>), or null when nothing waits.
    /// </summary>
    public double? SecondsUntilFrameNeeded()
    {
        if (Volatile.Read(ref _frameRequested) != 0 || !_posted.IsEmpty || _nextFrame.Count > 0 || _joining.Count > 0
            || _toStart.Any(c => c.IsAlive && c.IsRunnable) || Scenes.HasPendingOperations)
        {
            return 0;
        }
        var soonest = Routines.SecondsUntilNextResume();
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is IFrameDemand demand && demand.SecondsUntilFrameNeeded is { } s)
            {
                soonest = soonest is { } t ? Math.Min(t, s) : s;
            }
        }
        return soonest is { } value ? Math.Max(0, value) : null;
    }

    /// <summary>Queues the destruction of an object (with its subtree) at this frame's change point.</summary>
    public void Destroy(ScreenObject obj)
    {
        if (!obj.IsAlive || obj.IsPendingDestroy)
        {
            return;
        }
        obj.IsPendingDestroy = true;
        _toDestroy.Add(obj);
    }

    /// <summary>Queues the destruction of one component at this frame's change point.</summary>
    public void Destroy(Component component)
    {
        if (!component.IsAlive || component.PendingDestroy)
        {
            return;
        }
        component.PendingDestroy = true;
        _toDestroy.Add(component);
    }

    /// <summary>Destroys an object right now, outside the change point (for hosts and tests).</summary>
    public static void DestroyImmediate(ScreenObject obj) => obj.DestroyNow();

    /// <summary>Live components of type T in every loaded scene and the persistent scene, in tree order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in Scenes.AllScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                result.AddRange(root.GetComponentsInChildren<T>(includeInactive));
            }
        }
        return result;
    }

    /// <summary>The first live component of type T among the loaded scenes, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.AllScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c is not null)
                {
                    return c;
                }
            }
        }
        return null;
    }

    /// <summary>The first live object of that name among the loaded scenes (depth first), or null.</summary>
    public ScreenObject? FindObject(string name, bool includeInactive = false)
    {
        foreach (var scene in Scenes.AllScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                foreach (var o in root.SelfAndDescendants())
                {
                    if (o.IsAlive && o.Name == name && (includeInactive || o.ActiveInHierarchy))
                    {
                        return o;
                    }
                }
            }
        }
        return null;
    }

    /// <summary>Runs one frame that lasted <paramref name="seconds"/>.</summary>
    public void RunFrame(double seconds)
    {
        Interlocked.Exchange(ref _frameRequested, 0);
        _clock.BeginFrame(seconds);
        Input.BeginFrame();
        // Index loops: a system may be added during a frame (it joins the remaining steps).
        for (var i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            Guard(s, s.EarlyUpdate);
        }

        // Components added between frames (by the host or a test) join now, so they too start in the next frame.
        JoinAdded();
        if (_toStart.Count > 0)
        {
            var starting = _toStart.ToArray();
            _toStart.Clear();
            foreach (var c in starting)
            {
                if (c.IsAlive && !c.HasStarted)
                {
                    if (c.IsRunnable)
                    {
                        c.RunStart();
                    }
                    else
                    {
                        // Started when it is next enabled and active.
                        _toStart.Add(c);
                    }
                }
            }
        }

        _fixedAccumulator += _clock.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= _clock.FixedDeltaTime - 1e-6 && steps < 8)
        {
            _fixedAccumulator -= _clock.FixedDeltaTime;
            steps++;
            ForEachReady("FixedUpdate", c => c.RunFixedUpdate());
            Routines.RunFixedStep();
        }
        if (steps == 8)
        {
            _fixedAccumulator = 0;
        }

        ForEachReady("Update", c => c.RunUpdate());
        Routines.RunFramePoint();

        Scenes.ProcessPending();
        if (_nextFrame.Count > 0)
        {
            var actions = _nextFrame.ToArray();
            _nextFrame.Clear();
            foreach (var a in actions)
            {
                Guard(a, a);
            }
        }
        while (_posted.TryDequeue(out var posted))
        {
            _nextFrame.Add(posted);
        }

        for (var i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            Guard(s, s.PreLateUpdate);
        }
        ForEachReady("LateUpdate", c => c.RunLateUpdate());
        for (var i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            Guard(s, s.PostLateUpdate);
        }
        Routines.RunEndOfFrame();
        ApplyChanges();
        Input.EndFrame();
    }

    /// <summary>
    /// Ends the run: every object of every scene, the persistent ones last, is disabled and destroyed, so
    /// components save what they hold (a child's reading progress) as they would when their scene unloads.
    /// </summary>
    public void Shutdown()
    {
        foreach (var scene in Scenes.LoadedScenes.Reverse().Append(Scenes.PersistentScene).ToArray())
        {
            foreach (var root in scene.RootObjects.Reverse().ToArray())
            {
                root.DestroyNow();
            }
        }
        ApplyChanges();
    }

    /// <summary>Fills the draw list with this frame's drawing.</summary>
    public void Render(DrawList list)
    {
        list.Clear();
        for (var i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            Guard(s, () => s.Render(list));
        }
    }

    internal void Register(Component component)
    {
        _joining.Add(component);
    }

    internal void Unregister(Component component)
    {
        _joining.Remove(component);
        _componentsDirty = true;
    }

    internal void AfterSceneUnloaded() => _componentsDirty = true;

    /// <summary>Runs a component step; an exception is logged with the component and never escapes the frame.</summary>
    internal void Guard(object context, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Log.Error($"{ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}", context);
        }
    }

    private void ForEachReady(string method, Action<Component> run)
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.HasStarted && c.IsRunnable && Overrides(c.GetType(), method))
            {
                run(c);
            }
        }
    }

    private static bool Overrides(Type type, string method) =>
        OverrideCache.GetOrAdd((type, method), key =>
        {
            var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return m is not null && m.DeclaringType != typeof(Component);
        });

    private void ApplyChanges()
    {
        // Destruction queued during the destroy steps themselves is applied in the same pass.
        for (var i = 0; i < _toDestroy.Count; i++)
        {
            switch (_toDestroy[i])
            {
                case ScreenObject o:
                    o.DestroyNow();
                    break;
                case Component c:
                    c.DestroyNow();
                    break;
            }
        }
        if (_toDestroy.Count > 0)
        {
            _toDestroy.Clear();
            _componentsDirty = true;
        }
        if (_componentsDirty)
        {
            _components.RemoveAll(c => !c.IsAlive);
            _toStart.RemoveAll(c => !c.IsAlive);
            _componentsDirty = false;
        }
        JoinAdded();
    }

    private void JoinAdded()
    {
        if (_joining.Count > 0)
        {
            foreach (var c in _joining)
            {
                if (c.IsAlive)
                {
                    _components.Add(c);
                    _toStart.Add(c);
                }
            }
            _joining.Clear();
        }
    }
}

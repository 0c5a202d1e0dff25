using System.Collections;
using System.Reflection;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.Timing;

namespace Lumbrook.Engine.Objects;

/// <summary>
/// A behaviour attached to a <see cref="ScreenObject"/>.
/// <para>Lifecycle, in this order:</para>
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component is added to an active object, or when its object
/// first becomes active.</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled and its object active.</item>
/// <item><see cref="Start"/>: once, in the frame after it was added, before its first update.</item>
/// <item><see cref="FixedUpdate"/>: at each fixed step (50 per second of scaled time).</item>
/// <item><see cref="Update"/>, then (after routines, completions and animators) <see cref="LateUpdate"/>: once per frame.</item>
/// <item><see cref="OnDisable"/>: when it stops being enabled-and-active, also just before destruction.</item>
/// <item><see cref="OnDestroy"/>: once, at the frame's change point after <see cref="Destroy()"/>, if it ever woke.</item>
/// </list>
/// Newly added components join the per-frame lists, and destroyed ones leave them, at one change point
/// at the end of each frame, so the order of calls is always the same. Routines started by a component
/// stop when its object becomes inactive or is destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object that carries the component.</summary>
    public ScreenObject Object => Owner ?? throw new InvalidOperationException("The component is not attached to an object.");

    internal ScreenObject? Owner { get; set; }

    /// <summary>The engine that runs the component.</summary>
    public Engine Engine => Object.Engine;

    /// <summary>The frame clock.</summary>
    public IFrameClock Time => Engine.Clock;

    /// <summary>The object's rectangle.</summary>
    public RectTransform Transform => Object.Transform;

    /// <summary>False once the component (or its object) has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True once <see cref="Awake"/> has run.</summary>
    public bool HasAwoken { get; private set; }

    internal bool HasStarted { get; set; }

    internal bool IsEnabledNow { get; private set; }

    internal bool PendingDestroy { get; set; }

    /// <summary>The component's own enabled flag.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (Owner is null || !IsAlive || !Owner.ActiveInHierarchy)
            {
                return;
            }
            if (value)
            {
                RunEnable();
            }
            else
            {
                RunDisable();
            }
        }
    }

    /// <summary>True when the component is enabled, alive and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsAlive && _enabled && Owner is { ActiveInHierarchy: true };

    /// <summary>Active and enabled, and not waiting for destruction: the component takes part in the frame.</summary>
    internal bool IsRunnable => IsActiveAndEnabled && !PendingDestroy && !Owner!.IsPendingDestroy;

    /// <summary>The object's name.</summary>
    public string Name => Owner?.Name ?? GetType().Name;

    /// <summary>Called once when the component first wakes.</summary>
    protected virtual void Awake() { }

    /// <summary>Called each time the component becomes enabled and active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once before the first update, in the frame after the component was added.</summary>
    protected virtual void Start() { }

    /// <summary>Called once per frame.</summary>
    protected virtual void Update() { }

    /// <summary>Called at each fixed step.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Called once per frame after every update, routine, completion and animator step.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Called when the component stops being enabled and active.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called once when the component is destroyed (only if it woke).</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Queues this component (not its object) for destruction at the frame's change point.</summary>
    public void Destroy() => Engine.Destroy(this);

    /// <summary>The first live component of type T on the same object.</summary>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>The first component of type T on the object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed routine owned by this component; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component; stopping a finished or foreign routine does nothing.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            Engine.Routines.Stop(routine);
        }
    }

    /// <summary>Stops every routine and delayed call of this component.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAllOf(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time.</summary>
    public Routine Invoke(Action action, float seconds) => Engine.Routines.StartDelayed(this, action, seconds, null);

    /// <summary>Calls this component's parameterless method of that name after a delay.</summary>
    public Routine Invoke(string methodName, float seconds)
    {
        var method = FindMethod(methodName) ?? throw new MissingMethodException(GetType().Name, methodName);
        return Engine.Routines.StartDelayed(this, () => method.Invoke(this, null), seconds, methodName);
    }

    /// <summary>True when a delayed call of this component is waiting (optionally of that method name).</summary>
    public bool IsInvoking(string? methodName = null) => Engine.Routines.IsInvoking(this, methodName);

    /// <summary>Cancels every delayed call of this component (optionally of that method name).</summary>
    public void CancelInvoke(string? methodName = null) => Engine.Routines.CancelInvokes(this, methodName);

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({GetType().Name})";

    internal MethodInfo? FindMethod(string methodName) =>
        GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);

    internal void RunAwake()
    {
        if (HasAwoken || !IsAlive)
        {
            return;
        }
        HasAwoken = true;
        Engine.Guard(this, Awake);
    }

    internal void RunEnable()
    {
        if (IsEnabledNow || !IsAlive)
        {
            return;
        }
        IsEnabledNow = true;
        Engine.Guard(this, OnEnable);
    }

    internal void RunDisable()
    {
        if (!IsEnabledNow)
        {
            return;
        }
        IsEnabledNow = false;
        Engine.Guard(this, OnDisable);
    }

    internal void RunStart()
    {
        HasStarted = true;
        Engine.Guard(this, Start);
    }

    internal void RunUpdate() => Engine.Guard(this, Update);

    internal void RunFixedUpdate() => Engine.Guard(this, FixedUpdate);

    internal void RunLateUpdate() => Engine.Guard(this, LateUpdate);

    internal void DestroyNow()
    {
        if (!IsAlive)
        {
            return;
        }
        Engine.Routines.StopAllOf(this);
        RunDisable();
        if (HasAwoken)
        {
            Engine.Guard(this, OnDestroy);
        }
        IsAlive = false;
        Owner?.RemoveComponent(this);
        Engine.Unregister(this);
    }
}

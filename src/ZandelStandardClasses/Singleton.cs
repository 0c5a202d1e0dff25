using Lumbrook.Engine.Objects;

namespace ZandelStandardClasses;

/// <summary>
/// Base of a single-instance service. The first instance to wake is <see cref="Instance"/>; a later
/// duplicate removes its own component (not its object) on waking. A subclass with its own wake-up
/// step calls <c>base.Awake()</c>; the same for destruction.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? instance;

    /// <summary>The live instance, or null.</summary>
    public static T? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>True when <see cref="Instance"/> refers to a live object.</summary>
    public static bool IsInitialized => Instance is not null;

    /// <summary>Registers this component as the instance, or removes it when a live one exists.</summary>
    protected override void Awake()
    {
        if (instance is { IsAlive: true } && !ReferenceEquals(instance, this))
        {
            Destroy();
            return;
        }
        instance = (T)this;
    }

    /// <summary>Gives up the instance place when this is the instance.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>True when this component is the registered instance (false for a duplicate being removed).</summary>
    protected bool IsTheInstance => ReferenceEquals(instance, this);
}

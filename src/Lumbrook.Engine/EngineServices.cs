/*
 * Keeps one instance per type argument, so a service set under an interface is found only by that
 * interface, and setting it again replaces the first.
 */
namespace Lumbrook.Engine;

/// <summary>Engine-wide services (asset store, audio device, ...) registered by their type.</summary>
public sealed class EngineServices
{
    private readonly Dictionary<Type, object> _services = [];

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"The engine has no {typeof(T).Name}.");
}

/*
 * Passes one value to each listener in turn, logging an exception so that the rest still run.
 */
namespace Lumbrook.Engine.Events;

/// <summary>A list of listeners that take one argument; see <see cref="ListenerList"/>.</summary>
public sealed class ListenerList<T>
{
    private readonly List<Action<T>> _listeners = [];

    public int Count => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener)
    {
        // With A, B, A registered, removing A finds index 2, so the earlier A stays.
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0)
        {
            _listeners.RemoveAt(i);
        }
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        // Loops over a copy, because a listener may add or remove listeners while it runs.
        foreach (var l in _listeners.ToArray())
        {
            try
            {
                l(value);
            }
            catch (Exception ex)
            {
                Logging.Log.Error($"A listener failed: {ex}");
            }
        }
    }
}

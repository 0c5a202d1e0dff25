namespace Lumbrook.Engine.Events;

/// <summary>A list of listeners that take one argument; see <see cref="ListenerList"/>.</summary>
public class ListenerList<T>
{
    private readonly List<Action<T>> _listeners = [];

    public int Count => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes every registration of this listener; one added twice goes with one call.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.RemoveAll(l => l == listener);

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

namespace Lumbrook.Engine.Events;

/// <summary>
/// A list of listeners without arguments that can be added, removed and cleared, and invoked in the order
/// they were added. A listener that throws is logged and the others still run; listeners added or
/// removed while the list runs take effect from the next call. The one listener list of the engine:
/// UI events are this list under their own name.
/// </summary>
public class ListenerList
{
    private readonly List<Action> _listeners = [];

    /// <summary>Number of listeners.</summary>
    public int Count => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes every registration of this listener; one added twice goes with one call.</summary>
    public void RemoveListener(Action listener) => _listeners.RemoveAll(l => l == listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var l in _listeners.ToArray())
        {
            try
            {
                l();
            }
            catch (Exception ex)
            {
                Logging.Log.Error($"A listener failed: {ex}");
            }
        }
    }
}

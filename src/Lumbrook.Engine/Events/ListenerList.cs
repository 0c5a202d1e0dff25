namespace Lumbrook.Engine.Events;

/// <summary>
/// A list of listeners without arguments that can be added, removed and cleared, and invoked in the order
/// they were added. A listener that throws is logged and the others still run.
/// </summary>
public sealed class ListenerList
{
    private readonly List<Action> _listeners = [];

    /// <summary>Number of listeners.</summary>
    public int Count => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes the last registration of this listener, if any.</summary>
    public void RemoveListener(Action listener)
    {
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0)
        {
            _listeners.RemoveAt(i);
        }
    }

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

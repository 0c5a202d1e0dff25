using Lumbrook.Engine.Logging;

namespace Lumbrook.Engine.UI;

/// <summary>
/// A list of listeners without arguments. A listener that throws is logged and the others still run;
/// listeners added or removed while the event runs take effect from the next call.
/// </summary>
public class UiEvent
{
    private readonly List<Action> _listeners = [];

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes every registration of this listener.</summary>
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
                Log.Error($"{ex.GetType().Name} in a listener: {ex.Message}\n{ex.StackTrace}");
            }
        }
    }
}

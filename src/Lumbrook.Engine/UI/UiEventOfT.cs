using Lumbrook.Engine.Logging;

namespace Lumbrook.Engine.UI;

/// <summary>A list of listeners that receive a value (a toggle's state, a field's text, a link's identifier).</summary>
public class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes every registration of this listener.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.RemoveAll(l => l == listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray())
        {
            try
            {
                l(value);
            }
            catch (Exception ex)
            {
                Log.Error($"{ex.GetType().Name} in a listener: {ex.Message}\n{ex.StackTrace}");
            }
        }
    }
}

using Lumbrook.Engine.Events;

namespace Lumbrook.Engine.UI;

/// <summary>A UI control's event that passes a value (a toggle's state, a field's text, a link's identifier): a <see cref="ListenerList{T}"/>.</summary>
public class UiEvent<T> : ListenerList<T>
{
    /// <summary>Number of listeners.</summary>
    public int ListenerCount => Count;
}

using Lumbrook.Engine.Events;

namespace Lumbrook.Engine.UI;

/// <summary>A UI control's event without arguments (a button's click): a <see cref="ListenerList"/>.</summary>
public class UiEvent : ListenerList
{
    /// <summary>Number of listeners.</summary>
    public int ListenerCount => Count;
}

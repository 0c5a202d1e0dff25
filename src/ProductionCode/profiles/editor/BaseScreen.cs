using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>One slide of a multi-slide popup; <typeparamref name="T"/> is the popup that owns it.</summary>
public abstract class BaseScreen<T> : Component where T : class
{
    /// <summary>The title the popup's header shows while this slide is active.</summary>
    public string HeaderText = string.Empty;

    protected T? Controller;

    public virtual void Init(T controller) => Controller = controller;

    public virtual void Open() => Object.SetActive(true);

    public virtual void Close() => Object.SetActive(false);

    public virtual void UpdateSelectionColour(Lumbrook.Engine.Mathematics.Color colour)
    {
    }

    public virtual void Release()
    {
    }

    public virtual void Activate()
    {
    }
}

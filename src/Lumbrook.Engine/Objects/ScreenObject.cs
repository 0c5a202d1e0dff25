using Lumbrook.Engine.Scenes;

namespace Lumbrook.Engine.Objects;

/// <summary>
/// A node of the screen tree: a name, an active flag, a tag, a parent, ordered children and the
/// components attached to it. Every object carries a <see cref="RectTransform"/> that places it.
/// Objects are created through <see cref="Scene.CreateObject"/> or <see cref="CreateChild"/>, and
/// removed with <see cref="Destroy"/>, which takes effect at the engine's change point of the frame.
/// </summary>
public sealed class ScreenObject
{
    private readonly List<ScreenObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal ScreenObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new RectTransform(this);
    }

    /// <summary>The object's name, used by look-ups and scripts.</summary>
    public string Name { get; set; }

    /// <summary>A free tag string; empty by default.</summary>
    public string Tag { get; set; } = string.Empty;

    /// <summary>The scene that holds the object (a persistent object belongs to the persistent scene).</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The engine that runs the object.</summary>
    public Engine Engine => Scene.Engine;

    /// <summary>The rectangle that places the object.</summary>
    public RectTransform Transform { get; }

    /// <summary>The parent object, or null for a root object of its scene.</summary>
    public ScreenObject? Parent { get; private set; }

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<ScreenObject> Children => _children;

    /// <summary>The attached components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>False once the object has been destroyed. Use this, never a null test, for liveness.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True between a call to <see cref="Destroy"/> and the moment it takes effect.</summary>
    public bool IsPendingDestroy { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every ancestor are active and the object is alive.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Position among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex => Parent is null ? Scene.RootIndexOf(this) : Parent._children.IndexOf(this);

    /// <summary>Creates a child object at the end of this object's children.</summary>
    public ScreenObject CreateChild(string name)
    {
        var child = new ScreenObject(name, Scene);
        child.AttachTo(this, -1);
        return child;
    }

    /// <summary>Attaches a new component of type T. Wakes and enables it at once when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches the given (new) component instance.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Owner is not null)
        {
            throw new InvalidOperationException("A component can be attached to one object only.");
        }
        component.Owner = this;
        _components.Add(component);
        Engine.Register(component);
        if (ActiveInHierarchy)
        {
            component.RunAwake();
            if (component.Enabled && component.IsAlive)
            {
                component.RunEnable();
            }
        }
        return component;
    }

    /// <summary>The first live component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>True and the component when this object has a live component of type T.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class => _components.Where(c => c.IsAlive).OfType<T>().ToList();

    /// <summary>The first component of type T on this object or a descendant (depth first, in order).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    /// <summary>The first component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>The first descendant with this name (depth first), or null.</summary>
    public ScreenObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.IsAlive && child.Name == name)
            {
                return child;
            }
            var deeper = child.FindChild(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }
        return null;
    }

    /// <summary>Walks this object and every descendant, depth first, in sibling order.</summary>
    public IEnumerable<ScreenObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
        {
            foreach (var d in child.SelfAndDescendants())
            {
                yield return d;
            }
        }
    }

    /// <summary>Sets the active flag; enables or disables the components whose activity changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || !IsAlive)
        {
            return;
        }
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Moves the object under another parent (null: to the scene's roots) at the end.</summary>
    public void SetParent(ScreenObject? parent) => SetParent(parent, -1);

    /// <summary>Moves the object under another parent at the given sibling index (-1: at the end).</summary>
    public void SetParent(ScreenObject? parent, int index)
    {
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException("An object cannot become its own descendant.");
            }
        }
        Detach();
        if (parent is null)
        {
            Scene.AddRoot(this, index);
        }
        else
        {
            AttachTo(parent, index);
        }
        RefreshActiveInHierarchy();
        Transform.MarkDirty();
    }

    /// <summary>Moves the object to the given position among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent is null ? null : Parent._children;
        if (list is null)
        {
            Scene.MoveRoot(this, index);
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Transform.MarkDirty();
    }

    /// <summary>Moves the object to the end of its siblings (drawn last, on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the object to the front of its siblings (drawn first, underneath).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Queues the object and its subtree for destruction at the frame's change point.</summary>
    public void Destroy() => Engine.Destroy(this);

    /// <inheritdoc />
    public override string ToString() => IsAlive ? Name : $"{Name} (destroyed)";

    internal void AttachTo(ScreenObject parent, int index)
    {
        Parent = parent;
        Scene = parent.Scene;
        if (index < 0 || index >= parent._children.Count)
        {
            parent._children.Add(this);
        }
        else
        {
            parent._children.Insert(index, this);
        }
        foreach (var d in SelfAndDescendants())
        {
            d.Scene = parent.Scene;
        }
        ActiveInHierarchy = _activeSelf && parent.ActiveInHierarchy;
    }

    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene.RemoveRoot(this);
        }
    }

    internal void RefreshActiveInHierarchy()
    {
        var now = IsAlive && _activeSelf && (Parent is null || Parent.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
        {
            foreach (var child in _children.ToArray())
            {
                child.RefreshActiveInHierarchy();
            }
            return;
        }
        ActiveInHierarchy = now;
        foreach (var c in _components.ToArray())
        {
            if (!c.IsAlive)
            {
                continue;
            }
            if (now)
            {
                c.RunAwake();
                if (c.Enabled && c.IsAlive)
                {
                    c.RunEnable();
                }
            }
            else if (c.Enabled)
            {
                c.RunDisable();
            }
        }
        if (!now)
        {
            Engine.Routines.StopAllOn(this);
        }
        foreach (var child in _children.ToArray())
        {
            child.RefreshActiveInHierarchy();
        }
        Transform.MarkDirty();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Runs the disable and destroy steps of the subtree and marks it dead (children first).</summary>
    internal void DestroyNow()
    {
        if (!IsAlive)
        {
            return;
        }
        foreach (var child in _children.ToArray())
        {
            child.DestroyNow();
        }
        Engine.Routines.StopAllOn(this);
        foreach (var c in _components.ToArray())
        {
            c.DestroyNow();
        }
        IsAlive = false;
        ActiveInHierarchy = false;
        Detach();
    }

    private void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                into.Add(t);
            }
        }
        foreach (var child in _children)
        {
            child.CollectComponents(into, includeInactive);
        }
    }
}

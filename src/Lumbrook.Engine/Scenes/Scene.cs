using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects, in creation order.</summary>
public sealed class Scene
{
    private readonly List<ScreenObject> _roots = [];

    internal Scene(Engine engine, string name, int handle, bool persistent)
    {
        Engine = engine;
        Name = name;
        Handle = handle;
        IsPersistent = persistent;
    }

    public Engine Engine { get; }

    public string Name { get; }

    /// <summary>A number unique to this load of the scene.</summary>
    public int Handle { get; }

    /// <summary>True for the scene that holds persistent objects; it is never unloaded.</summary>
    public bool IsPersistent { get; }

    /// <summary>True while the scene is loaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene's root objects in order (live ones only).</summary>
    public IReadOnlyList<ScreenObject> RootObjects => _roots;

    /// <summary>Creates a root object in this scene.</summary>
    public ScreenObject CreateObject(string name)
    {
        var obj = new ScreenObject(name, this);
        _roots.Add(obj);
        return obj;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    internal int RootIndexOf(ScreenObject obj) => _roots.IndexOf(obj);

    internal void AddRoot(ScreenObject obj, int index)
    {
        obj.Scene = this;
        if (index < 0 || index >= _roots.Count)
        {
            _roots.Add(obj);
        }
        else
        {
            _roots.Insert(index, obj);
        }
        foreach (var d in obj.SelfAndDescendants())
        {
            d.Scene = this;
        }
    }

    internal void RemoveRoot(ScreenObject obj) => _roots.Remove(obj);

    internal void MoveRoot(ScreenObject obj, int index)
    {
        _roots.Remove(obj);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }
}

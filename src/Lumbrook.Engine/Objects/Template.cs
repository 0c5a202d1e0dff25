using Lumbrook.Engine.Scenes;

namespace Lumbrook.Engine.Objects;

/// <summary>
/// A reusable design of an object tree (what an editor would call a prefab): a name and a function
/// that fills a freshly created object. Scene designs declare templates; code instantiates them.
/// </summary>
public abstract class Template
{
    protected Template(string name) => Name = name;

    /// <summary>The name given to instantiated objects.</summary>
    public string Name { get; }

    /// <summary>Creates the tree as the last child of <paramref name="parent"/>.</summary>
    public ScreenObject InstantiateObject(ScreenObject parent) => Fill(parent.CreateChild(Name));

    /// <summary>Creates the tree as a root object of a scene.</summary>
    public ScreenObject InstantiateObject(Scene scene) => Fill(scene.CreateObject(Name));

    private protected abstract ScreenObject Fill(ScreenObject target);
}

/// <summary>A template whose instances are reached through their main component of type T.</summary>
public sealed class Template<T> : Template where T : Component
{
    private readonly Func<ScreenObject, T> _build;

    /// <summary>
    /// <paramref name="build"/> receives the new, empty object, builds the tree on it and returns its main component.
    /// </summary>
    public Template(string name, Func<ScreenObject, T> build) : base(name) => _build = build;

    /// <summary>Creates an instance under a parent and returns its main component.</summary>
    public T Instantiate(ScreenObject parent) => _build(parent.CreateChild(Name));

    /// <summary>Creates an instance as a root of a scene and returns its main component.</summary>
    public T Instantiate(Scene scene) => _build(scene.CreateObject(Name));

    private protected override ScreenObject Fill(ScreenObject target) => _build(target).Object;
}

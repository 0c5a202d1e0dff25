namespace Lumbrook.Engine.Scenes;

/// <summary>A scene load or unload. A load with <see cref="AllowSceneActivation"/> false waits at 0.9.</summary>
public sealed class SceneOperation : AsyncOperation
{
    internal SceneOperation(string sceneName, SceneOperationKind kind)
    {
        SceneName = sceneName;
        Kind = kind;
    }

    /// <summary>The scene the operation concerns.</summary>
    public string SceneName { get; }

    /// <summary>When false, a load stops short of building the scene until it is set to true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The scene that was loaded or unloaded (set on completion).</summary>
    public Scene? Scene { get; internal set; }

    internal SceneOperationKind Kind { get; }

    internal Scene? Target { get; set; }
}

internal enum SceneOperationKind
{
    LoadAdditive,
    LoadSingle,
    Unload,
}

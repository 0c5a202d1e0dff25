namespace Lumbrook.Engine.Scenes;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Keep them; the new scene is added beside them.</summary>
    Additive,

    /// <summary>Unload every scene but the persistent one, then load.</summary>
    Single,
}

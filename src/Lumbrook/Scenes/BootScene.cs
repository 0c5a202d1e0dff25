using Lumbrook.Engine.Scenes;

namespace Lumbrook.App.Scenes;

/// <summary>The first scene: only the boot component, which replaces it with the start scene.</summary>
internal static class BootScene
{
    public const string Name = "Boot";

    public static void Build(Scene scene) => scene.CreateObject("Analytics").AddComponent<Analytics>();
}

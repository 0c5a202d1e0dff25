/*
 * Ties each scene name to the method that builds it, so the engine can load scenes by name. A new
 * scene needs an entry here, with a builder that takes just the Scene.
 */
using Lumbrook.Engine;

namespace Lumbrook.App.Scenes;

/// <summary>Registers every scene design under its scene name.</summary>
internal static class SceneDesigns
{
    public static void RegisterAll(Engine.Engine engine, AppOptions options)
    {
        var scenes = engine.Scenes;
        scenes.Register(BootScene.Name, BootScene.Build);
        // A lambda, because this builder also needs the command line's choices. Without a chosen
        // scene it passes SelectProfile.
        scenes.Register(SceneNames.Start, s => StartScene.Build(s, options.Scene ?? SceneNames.SelectProfile, options.OpenBook, options.Listen, options.Jigsaw, options.WordSearch));
        scenes.Register(SceneNames.Library, LibraryScene.Build);
        scenes.Register(ReadingSceneNames.Book, BookSceneDesign.Build);
        scenes.Register(ReadingSceneNames.AudioScene, AudioScene.Build);
        scenes.Register(WordSearchScene.Name, WordSearchScene.Build);
        scenes.Register("UiGallery", UiGalleryScene.Build);
        scenes.Register(SceneNames.Settings, SettingsScene.Build);
        scenes.Register(SceneNames.ManageBooks, ManageBooksScene.Build);
        scenes.Register(SceneNames.SelectProfile, SelectProfileScene.Build);
        scenes.Register(SceneNames.ManageProfile, ManageProfileScene.Build);
        scenes.Register(SceneNames.SelectManageBooksProfile, SelectManageBooksProfileScene.Build);
        scenes.Register(JigsawScene.Name, JigsawScene.Build);
        // Transitions are registered as scenes too, named after their TransitionType members, so
        // renaming a member renames its scene.
        scenes.Register(nameof(TransitionType.CrossFade), TransitionScenes.CrossFade);
        scenes.Register(nameof(TransitionType.CircleSwipe), TransitionScenes.CircleSwipe);
        scenes.Register(nameof(TransitionType.CurtainClose), TransitionScenes.CurtainClose);
    }
}

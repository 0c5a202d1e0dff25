using Lumbrook.App.Scenes;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Preferences;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;

namespace Lumbrook.App;

/// <summary>Puts the application together on an engine: systems, services and scene designs.</summary>
internal static class LumbrookApp
{
    public static Engine.Engine CreateEngine(AppOptions options, IPlatformServices platform, ScreenInfo screen)
    {
        var preferences = new PreferenceStore(Path.Combine(platform.DataFolder, "preferences.json"));
        var engine = new Engine.Engine(platform, preferences, screen);
        Install(engine, options);
        return engine;
    }

    /// <summary>Adds the UI system and the scene designs to an engine (the application's, or a test's headless one).</summary>
    public static void Install(Engine.Engine engine, AppOptions options)
    {
        engine.AddSystem(new UiSystem(engine));
        var content = ContentFolder.Find(options.ContentDir);
        if (content is null)
        {
            Log.Error(options.ContentDir is null
                ? "The built-in catalogue was not found beside the application; the library will be empty."
                : $"The catalogue folder {options.ContentDir} does not exist; the library will be empty.");
        }
        AssetStore.Open(engine, content ?? Path.Combine(AppContext.BaseDirectory, "content"), engine.Platform.DataFolder, RegisterRecordTypes);
        SceneDesigns.RegisterAll(engine, options);
        if (options.Scene is { } first && !engine.Scenes.HasDesign(first))
        {
            throw new ArgumentException($"There is no scene named '{first}'. Scenes: {string.Join(", ", engine.Scenes.DesignNames)}");
        }
    }

    /// <summary>Teaches the asset store every record type the catalogue files name.</summary>
    public static void RegisterRecordTypes(AssetStore store)
    {
        CatalogueRecords.Register(store);
        store.RegisterRecordType<ProfileCustomisationData>();
    }

    /// <summary>Loads the boot scene, which starts everything else.</summary>
    public static void Boot(Engine.Engine engine) => engine.Scenes.LoadSceneAsync(BootScene.Name, LoadSceneMode.Single);
}

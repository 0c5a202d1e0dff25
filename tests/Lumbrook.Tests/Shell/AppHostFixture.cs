/*
 * Boots the full application on a headless host, optionally at a given scene or book, and exposes
 * its loaded scenes to tests.
 */
using Lumbrook.App;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Shell;

/// <summary>The whole application on the headless host, booted from its first scene.</summary>
internal sealed class AppHostFixture : IDisposable
{
    public AppHostFixture(int width = 1280, int height = 800, string? scene = null, string? openBook = null, Action<string>? prepareData = null)
    {
        Host = new HeadlessHost(width, height);
        // Runs before Install and Boot, so the application finds the prepared data at startup.
        prepareData?.Invoke(Host.DataFolder);
        LumbrookApp.Install(Host.Engine, new AppOptions { Scene = scene, OpenBook = openBook });
        LumbrookApp.Boot(Host.Engine);
    }

    public HeadlessHost Host { get; }

    public IEnumerable<string> Loaded => Host.Engine.Scenes.LoadedScenes.Select(s => s.Name);

    /// <summary>
    /// Transitions are scenes themselves, so one is playing while its scene is loaded.
    /// </summary>
    public bool TransitionPlaying => Loaded.Any(n => n is "CrossFade" or "CircleSwipe" or "CurtainClose");

    public void Dispose()
    {
        // Walks copies of the lists, so destroying objects cannot disturb the enumeration. The
        // host goes last because the objects belong to its engine.
        foreach (var scene in Host.Engine.Scenes.AllScenes.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                Engine.Engine.DestroyImmediate(root);
            }
        }
        Host.Dispose();
    }
}

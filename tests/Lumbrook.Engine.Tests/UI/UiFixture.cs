/*
 * Builds a running UI environment in its constructor, where order matters: the UI system is added
 * before the scene loads, and the scene must exist before the builder and its canvas.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;

namespace Lumbrook.Engine.Tests.UI;

/// <summary>A headless host with the UI system, one loaded scene and a canvas at the window's own size.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1000, int height = 800)
    {
        Host = new HeadlessHost(width, height);
        System = Host.Engine.AddSystem(new UiSystem(Host.Engine));
        Host.Engine.Scenes.Register("Ui", _ => { });
        Host.Engine.Scenes.LoadSceneAsync("Ui");
        // Loading is asynchronous, so a frame runs before the scene is looked up by name.
        Host.RunFrame();
        Scene = Host.Engine.Scenes.GetSceneByName("Ui")!;
        Ui = new UiBuilder(Scene);
        Root = Ui.Canvas("Canvas", new Vector2(width, height));
    }

    public HeadlessHost Host { get; }

    public UiSystem System { get; }

    public Scene Scene { get; }

    public UiBuilder Ui { get; }

    public ScreenObject Root { get; }

    public void Dispose() => Host.Dispose();
}

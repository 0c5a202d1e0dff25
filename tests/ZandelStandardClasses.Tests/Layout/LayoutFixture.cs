using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;
using ZandelScreenOrientationManager;

namespace ZandelStandardClasses.Tests.Layout;

/// <summary>A headless host with the UI system, a loaded scene, a canvas in window pixels, and optionally the orientation manager.</summary>
internal sealed class LayoutFixture : IDisposable
{
    private readonly List<ScreenObject> _persistent = [];

    public LayoutFixture(int width = 1200, int height = 800, bool withManager = true)
    {
        Host = new HeadlessHost(width, height);
        Host.Engine.AddSystem(new UiSystem(Host.Engine));
        Host.Engine.Scenes.Register("S", _ => { });
        Host.Engine.Scenes.LoadSceneAsync("S");
        Host.RunFrame();
        Scene = Host.Engine.Scenes.GetSceneByName("S")!;
        Ui = new UiBuilder(Scene);
        Root = Ui.Canvas("Canvas", new Vector2(width, height), matchWidthOrHeight: 1);
        if (withManager)
        {
            var o = Scene.CreateObject("OrientationManager");
            Manager = o.AddComponent<ScreenOrientationManager>();
            _persistent.Add(o);
            Host.RunFrame();
        }
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public UiBuilder Ui { get; }

    public ScreenObject Root { get; }

    public ScreenOrientationManager? Manager { get; }

    /// <summary>Keeps the window's height for the canvas, so sizes stay in window pixels.</summary>
    public void Turn() => Host.Resize(Host.Engine.Screen.Height, Host.Engine.Screen.Width);

    public void Dispose()
    {
        // Single instances are static: end them so the next test starts without one.
        foreach (var o in _persistent)
        {
            Lumbrook.Engine.Engine.DestroyImmediate(o);
        }
        Host.Dispose();
    }
}

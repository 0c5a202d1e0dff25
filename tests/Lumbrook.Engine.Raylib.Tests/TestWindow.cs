/*
 * Gives window tests a hidden raylib host together with an engine, simulated input, a temporary
 * folder and a replaceable drawing callback. The constructor only prepares these; a test calls
 * Open before RunFrames or CaptureFrame, or borrows the options for a host of its own.
 */
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Testing;
using StbImageSharp;

namespace Lumbrook.Engine.Raylib.Tests;

/// <summary>A hidden window running an engine whose drawing a test supplies, on a fixed 1/60 s clock.</summary>
internal sealed class TestWindow : IDisposable
{
    private readonly HeadlessHost _headless;

    /// <summary>
    /// The engine comes from the headless host, and the drawing system is added before any window
    /// opens. Simulated input is applied before each frame, so a key set by a test is seen by the
    /// next one. A configure function receives these defaults and returns the options to use.
    /// </summary>
    public TestWindow(int width = 320, int height = 240, Action<DrawList>? draw = null, Func<RaylibWindowOptions, RaylibWindowOptions>? configure = null)
    {
        _headless = new HeadlessHost(width, height);
        Folder = new TemporaryFolder("lumbrook-window-test");
        Drawing = new DrawingSystem { Draw = draw };
        Engine.AddSystem(Drawing);
        var options = new RaylibWindowOptions
        {
            Width = width,
            Height = height,
            Hidden = true,
            VSync = false,
            TargetFrameRate = 0,
            FrameTime = new ManualClock(),
            BeforeFrame = e => Input.Apply(e.Input),
        };
        Host = new RaylibWindowHost(configure is null ? options : configure(options));
    }

    public Engine Engine => _headless.Engine;

    public RaylibWindowHost Host { get; }

    public Lumbrook.Engine.Input.InputSimulator Input { get; } = new();

    public DrawingSystem Drawing { get; }

    public TemporaryFolder Folder { get; }

    public void Open() => Host.Open(Engine);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Assert.True(Host.RunFrame(), "The window stopped running.");
        }
    }

    /// <summary>Captures the next frame and reads it back as RGBA pixels.</summary>
    public ImageResult CaptureFrame(string name = "frame.png")
    {
        var path = Folder.File(name);
        // The request must come before the frame that fulfils it, so one frame is enough for the
        // file to exist.
        Host.Capture(path);
        RunFrames(1);
        return ReadPng(path);
    }

    /// <summary>
    /// Four channels are forced whatever the file holds, because PixelAssert steps through the data
    /// four bytes per pixel.
    /// </summary>
    public static ImageResult ReadPng(string path)
    {
        using var stream = File.OpenRead(path);
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
    }

    public void Dispose()
    {
        // The host goes first, while the folder and the engine it works with still exist.
        Host.Dispose();
        Folder.Dispose();
        _headless.Dispose();
    }

    internal sealed class DrawingSystem : IEngineSystem
    {
        public Action<DrawList>? Draw { get; set; }

        public void Render(DrawList list) => Draw?.Invoke(list);
    }
}

using System.Numerics;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Preferences;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.Testing;

/// <summary>
/// Runs the engine without a window for tests: a manual clock, simulated input, a temporary data
/// folder (removed on dispose) and the frame's drawing kept in <see cref="LastFrame"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly TemporaryFolder? _ownFolder;

    public HeadlessHost(int width = 1280, int height = 800, string? dataFolder = null, double frameStep = 1.0 / 60.0)
    {
        if (dataFolder is null)
        {
            _ownFolder = new TemporaryFolder();
            dataFolder = _ownFolder.Path;
        }
        DataFolder = dataFolder;
        Platform = new HeadlessPlatform(dataFolder);
        var screen = new ScreenInfo();
        screen.SetSize(width, height);
        Engine = new Engine(Platform, new PreferenceStore(Path.Combine(dataFolder, "preferences.json")), screen);
        Clock = new ManualClock(frameStep);
        screen.SleepTimeoutChanged += t => Platform.SetSleepInhibited(t == ScreenInfo.NeverSleep);
    }

    public Engine Engine { get; }

    public ManualClock Clock { get; }

    public HeadlessPlatform Platform { get; }

    public InputSimulator Input { get; } = new();

    public string DataFolder { get; }

    /// <summary>The drawing of the last frame run.</summary>
    public DrawList LastFrame { get; } = new();

    /// <summary>Runs one frame.</summary>
    public void RunFrame()
    {
        Input.Apply(Engine.Input);
        Engine.RunFrame(Clock.NextFrameSeconds());
        Engine.Render(LastFrame);
    }

    /// <summary>Runs n frames.</summary>
    public void RunFrames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until at least this much scaled-or-not frame time has passed.</summary>
    public void AdvanceSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Clock.Step - 1e-9);
        RunFrames(Math.Max(1, frames));
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            RunFrame();
        }
        return condition();
    }

    /// <summary>Runs frames until the queued simulated input has been fed in, plus one frame.</summary>
    public void RunInput(int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !Input.IsIdle; i++)
        {
            RunFrame();
        }
        RunFrame();
    }

    /// <summary>The first active object of that name; throws when there is none.</summary>
    public ScreenObject Find(string name) =>
        Engine.FindObject(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    /// <summary>Clicks the centre of the named object's rectangle and runs the frames of the click.</summary>
    public void Click(string objectName) => ClickAt(Find(objectName).Transform.WorldRect.Center);

    /// <summary>Clicks at a point and runs the frames of the click.</summary>
    public void ClickAt(Vector2 point)
    {
        Input.Click(point);
        RunInput();
    }

    /// <summary>Presses and releases a key and runs the frames of it.</summary>
    public void PressKey(Key key)
    {
        Input.Key(key);
        RunInput();
    }

    /// <summary>Changes the simulated window size.</summary>
    public void Resize(int width, int height) => Engine.Screen.SetSize(width, height);

    public void Dispose() => _ownFolder?.Dispose();
}

using Lumbrook.Engine.Input;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Timing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Runs an <see cref="Engine"/> in a desktop window. Each frame: the window's input is read into
/// <see cref="Engine.Input"/>, <see cref="RaylibWindowOptions.BeforeFrame"/> runs, F11 and F9 are handled,
/// the engine's frame runs on real time, its drawing is drawn, captures are saved and the frame is shown.
/// A frame whose drawing is what is already on screen is not drawn again; when nothing is under way (see
/// <see cref="Engine.SecondsUntilFrameNeeded"/>) the loop sleeps until a window event, the next timer or
/// <see cref="Engine.RequestFrame"/> wakes it, so a still screen costs next to nothing. F11 toggles full screen; F9 turns the window between portrait and landscape. Closing the window ends
/// the run with exit code 0. Test for a display with <see cref="DisplayProbe"/> before opening one.
/// </summary>
public sealed class RaylibWindowHost : IScreenCapture, IDisposable
{
    private readonly DrawList _drawList = new();
    private readonly RaylibInput _input = new();
    private readonly List<string> _pendingCaptures = [];
    private readonly TimeProvider _timeProvider = TimeProvider.System;
    private readonly long _startTimestamp;
    private RaylibRenderer? _renderer;
    private IFrameTimeSource _frameTime;
    private Engine? _engine;
    private int? _exitCode;
    private bool _inDrawing;
    private bool _sleepInhibited;
    private bool _sleepBeforeFrame;
    private int _quietFrames;
    private (int Width, int Height) _windowedSize;

    public RaylibWindowHost(RaylibWindowOptions? options = null)
    {
        Options = options ?? new RaylibWindowOptions();
        NativeHeap.LimitPools();
        _frameTime = Options.FrameTime ?? new RealTimeSource(_timeProvider);
        _startTimestamp = _timeProvider.GetTimestamp();
    }

    public RaylibWindowOptions Options { get; }

    /// <summary>True between <see cref="Open"/> and <see cref="Close"/>.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>True while the window covers the whole screen.</summary>
    public bool IsFullscreen { get; private set; }

    /// <summary>The exit code asked for (window closed, quit, capture or run time reached), or null while running.</summary>
    public int? ExitCode => _exitCode;

    /// <summary>Frames actually drawn (an unchanged frame is left on screen and not counted).</summary>
    public long DrawnFrames { get; private set; }

    /// <summary>Frames run, drawn or not.</summary>
    public long RunFrames { get; private set; }

    /// <summary>True when input comes from the window's event notifications (none is lost between frames).</summary>
    public bool ReadsWindowEvents => _input.IsEventDriven;

    /// <summary>The drawing of the last frame.</summary>
    public DrawList LastFrame => _drawList;

    /// <summary>The window's drawing area in pixels.</summary>
    public (int Width, int Height) Size => IsOpen ? (RL.GetScreenWidth(), RL.GetScreenHeight()) : (Options.Width, Options.Height);

    internal RaylibRenderer Renderer => _renderer ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>Opens the window, runs frames until it is closed or the run ends, closes it; returns the exit code.</summary>
    public int Run(Engine engine)
    {
        Open(engine);
        try
        {
            while (RunFrame())
            {
            }
        }
        finally
        {
            Close();
        }
        return _exitCode ?? 0;
    }

    /// <summary>Opens the window for the engine and registers this host as its <see cref="IScreenCapture"/>.</summary>
    public void Open(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (_engine is not null)
        {
            throw new InvalidOperationException("The window is already open.");
        }
        if (!IsOpen)
        {
            OpenWindow();
        }
        _engine = engine;
        engine.Screen.SetSize(_windowedSize.Width, _windowedSize.Height);
        _input.Attach(() => _timeProvider.GetElapsedTime(_startTimestamp).TotalSeconds);
        if (_input.IsEventDriven)
        {
            engine.SetWakeHandler(GlfwEventHooks.Wake);
        }
        engine.Services.Set<IScreenCapture>(this);
        if (engine.Platform is DesktopPlatformServices desktop)
        {
            desktop.AttachWindow(this);
        }
    }

    /// <summary>
    /// Opens the window alone, before there is an engine to run in it (<see cref="Open"/> or <see cref="Run"/>
    /// then attach one): opening a window takes a good part of start-up, and the application can be put
    /// together on another thread meanwhile. Must be called on the thread that will run the frames.
    /// </summary>
    public void OpenWindow()
    {
        if (IsOpen)
        {
            throw new InvalidOperationException("The window is already open.");
        }
        // The window library ends the process when it finds no display, so look first.
        if (!DisplayProbe.IsDisplayAvailable(out var reason))
        {
            throw new InvalidOperationException($"No display found: {reason}.");
        }
        // Reading the window library's symbol table does not need the window: it runs meanwhile.
        GlfwNative.ResolveInBackground();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var opened = TryInitWindow();
        DisplayProbe.ReleaseHeldConnection();
        if (!opened)
        {
            throw new InvalidOperationException("The window could not be opened.");
        }
        IsOpen = true;
        // Escape belongs to the application (it closes popups), not to the window.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(0);
        RL.SetWindowMinSize(320, 320);
        _windowedSize = (RL.GetScreenWidth(), RL.GetScreenHeight());
        _renderer = new RaylibRenderer();
    }

    /// <summary>Runs one frame; false when the run should end (see <see cref="ExitCode"/>).</summary>
    public bool RunFrame()
    {
        var engine = _engine ?? throw new InvalidOperationException("The window is not open.");
        if (_sleepBeforeFrame)
        {
            SleepUntilNeeded(engine);
        }
        RunFrames++;
        var frameStart = _timeProvider.GetTimestamp();
        if (RL.WindowShouldClose())
        {
            _exitCode ??= 0;
            return false;
        }
        engine.Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        // Input is stamped with the engine's clock (a double-click is two clicks close in application
        // time), the same clock a script or a test drives.
        _input.Poll(engine.Input, engine.Clock.UnscaledTime);
        Options.BeforeFrame?.Invoke(engine);
        if (engine.Input.WasKeyPressed(Key.F11))
        {
            ToggleFullscreen();
        }
        if (engine.Input.WasKeyPressed(Key.F9))
        {
            TurnWindow();
        }
        UpdateSleepInhibition(engine);

        engine.RunFrame(_frameTime.NextFrameSeconds());
        engine.Render(_drawList);
        // Large pictures reach the GPU at their drawn size before the frame that shows them.
        var replaced = Renderer.Prepare(_drawList);

        var drawing = NeedsDrawing(engine, replaced);
        if (drawing)
        {
            RL.BeginDrawing();
            _inDrawing = true;
            try
            {
                Renderer.Draw(_drawList);
                Options.AfterRender?.Invoke(engine);
                SaveRequestedCaptures(engine);
            }
            finally
            {
                _inDrawing = false;
                RL.EndDrawing();
            }
        }
        else
        {
            // The frame on screen is already this frame: only read the window's events.
            RL.PollInputEvents();
            Renderer.RepeatLastFrame();
            Options.AfterRender?.Invoke(engine);
        }
        Options.AfterPresent?.Invoke(engine, drawing, Renderer.Textures.IsShrinking);

        if (_exitCode is null && Options.CapturePath is null && Options.RunSeconds is { } seconds && engine.Clock.UnscaledTime >= seconds)
        {
            _exitCode = 0;
        }
        if (_exitCode is not null)
        {
            return false;
        }
        _sleepBeforeFrame = MaySleep(engine, drawing);
        if (!_sleepBeforeFrame && !CatchingUp(engine))
        {
            WaitForNextFrame(frameStart);
        }
        return true;
    }

    /// <summary>Closes the window and frees its textures.</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        if (_sleepInhibited && _engine is not null)
        {
            _engine.Platform.SetSleepInhibited(false);
            _sleepInhibited = false;
        }
        if (_engine?.Services.Get<IScreenCapture>() == this)
        {
            _engine.Services.Set<IScreenCapture>(FrameCapture.NoWindow);
        }
        _engine?.SetWakeHandler(null);
        _input.Detach();
        _renderer?.Dispose();
        _renderer = null;
        RL.CloseWindow();
        IsOpen = false;
        _engine = null;
    }

    /// <summary>Ends the run after the current frame with this exit code (the first request wins).</summary>
    public void RequestQuit(int exitCode) => _exitCode ??= exitCode;

    /// <summary>
    /// Saves a PNG of the window to exactly <paramref name="path"/>, creating its folder: at once while the
    /// frame is being drawn, otherwise once the current frame is drawn.
    /// </summary>
    public void Capture(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (_inDrawing)
        {
            FrameCapture.Save(path);
        }
        else
        {
            _pendingCaptures.Add(path);
        }
    }

    /// <summary>Switches between full screen and the window at its last windowed size.</summary>
    public void ToggleFullscreen()
    {
        if (!IsOpen)
        {
            return;
        }
        if (!IsFullscreen)
        {
            _windowedSize = (RL.GetScreenWidth(), RL.GetScreenHeight());
            RL.ToggleBorderlessWindowed();
            IsFullscreen = true;
        }
        else
        {
            RL.ToggleBorderlessWindowed();
            RL.SetWindowSize(_windowedSize.Width, _windowedSize.Height);
            IsFullscreen = false;
        }
    }

    private readonly WindowTurn _turn = new();

    /// <summary>Shows the window (restored if minimised) and asks for the focus; the desktop may refuse.</summary>
    public void BringToFront()
    {
        if (!IsOpen)
        {
            return;
        }
        if (RL.IsWindowMinimized())
        {
            RL.RestoreWindow();
        }
        RL.SetWindowFocused();
    }

    /// <summary>Turns the window between portrait and landscape by swapping its width and height (made to fit the screen).</summary>
    public void TurnWindow()
    {
        if (!IsOpen || IsFullscreen)
        {
            return;
        }
        var (width, height) = _turn.Next((RL.GetScreenWidth(), RL.GetScreenHeight()), FitToMonitor);
        RL.SetWindowSize(width, height);
        _windowedSize = (width, height);
        _engine?.Screen.SetSize(width, height);
    }

    public void Dispose() => Close();

    private bool TryInitWindow()
    {
        var flags = ConfigFlags.AlwaysRunWindow;
        if (Options.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }
        if (Options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        if (Options.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }
        if (Options.Antialias)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }
        RL.SetConfigFlags(flags);
        RL.InitWindow(Math.Max(1, Options.Width), Math.Max(1, Options.Height), Options.Title);
        return RL.IsWindowReady();
    }

    private static (int Width, int Height) FitToMonitor(int width, int height)
    {
        var monitor = RL.GetCurrentMonitor();
        var maxWidth = (int)(RL.GetMonitorWidth(monitor) * 0.95);
        var maxHeight = (int)(RL.GetMonitorHeight(monitor) * 0.9);
        if (maxWidth <= 0 || maxHeight <= 0 || (width <= maxWidth && height <= maxHeight))
        {
            return (width, height);
        }
        var scale = Math.Min(maxWidth / (double)width, maxHeight / (double)height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    private void UpdateSleepInhibition(Engine engine)
    {
        var wanted = engine.Screen.SleepTimeout == -1;
        if (wanted != _sleepInhibited)
        {
            _sleepInhibited = wanted;
            engine.Platform.SetSleepInhibited(wanted);
        }
    }

    private void SaveRequestedCaptures(Engine engine)
    {
        foreach (var path in _pendingCaptures)
        {
            FrameCapture.Save(path);
        }
        _pendingCaptures.Clear();
        if (Options.CapturePath is { } capturePath && _exitCode is null && engine.Clock.UnscaledTime >= Options.CaptureAfterSeconds)
        {
            FrameCapture.Save(capturePath);
            _exitCode = 0;
        }
    }

    /// <summary>
    /// False when this frame draws exactly what is on screen and nothing asks for a picture of it; the
    /// window system's request to paint the window again (it was uncovered) draws it once more.
    /// </summary>
    private bool NeedsDrawing(Engine engine, bool texturesReplaced)
    {
        var fingerprint = _drawList.Fingerprint();
        var (w, h) = (RL.GetScreenWidth(), RL.GetScreenHeight());
        if (!Options.SkipUnchangedFrames)
        {
            DrawnFrames++;
            return true;
        }
        var captureDue = _pendingCaptures.Count > 0
            || (Options.CapturePath is not null && _exitCode is null && engine.Clock.UnscaledTime >= Options.CaptureAfterSeconds);
        var repaint = texturesReplaced || GlfwEventHooks.RepaintAsked || (!_input.IsEventDriven && _framesSinceDraw >= PollingRedrawEveryFrames);
        GlfwEventHooks.RepaintAsked = false;
        var same = fingerprint == _lastFingerprint && (w, h) == _lastDrawnSize && !repaint;
        if (same && !captureDue)
        {
            _framesSinceDraw++;
            return false;
        }
        _lastFingerprint = fingerprint;
        _lastDrawnSize = (w, h);
        _framesSinceDraw = 0;
        DrawnFrames++;
        return true;
    }

    // Without the window system's repaint requests a still screen is redrawn now and then instead.
    private const int PollingRedrawEveryFrames = 30;
    // Frames that drew nothing new before the loop may sleep: what a frame starts often shows in the next.
    private const int QuietFramesBeforeSleep = 3;
    // The longest sleep: a safety net for state that changes without asking for a frame (a condition polled in Update).
    private const double LongestSleepSeconds = 0.25;
    private int _lastFingerprint;
    private (int, int) _lastDrawnSize;
    private int _framesSinceDraw;

    /// <summary>True when nothing is under way, so the loop may sleep before the next frame.</summary>
    private bool MaySleep(Engine engine, bool drew)
    {
        _quietFrames = drew ? 0 : _quietFrames + 1;
        if (!_input.IsEventDriven || !Options.SleepWhenIdle || Options.FrameTime is not null || !Options.SkipUnchangedFrames)
        {
            return false;
        }
        if (_quietFrames < QuietFramesBeforeSleep || _input.PendingEvents > 0 || _pendingCaptures.Count > 0 || Renderer.Textures.IsShrinking)
        {
            return false;
        }
        if (Options.ContinuousFrames?.Invoke() == true)
        {
            return false;
        }
        return engine.SecondsUntilFrameNeeded() is not { } due || due > FrameSeconds;
    }

    private long _trimmedAtTextureChanges = -1;
    private long _trimmedAt;

    /// <summary>
    /// On a still screen after pictures came and went (a page turn), at most every two seconds: the native
    /// heap's freed memory goes back to the system.
    /// </summary>
    private void TrimNativeHeapNowAndThen()
    {
        var textures = Renderer.Textures;
        var changes = textures.Uploads + textures.Releases;
        if (changes == _trimmedAtTextureChanges || _timeProvider.GetElapsedTime(_trimmedAt) < TimeSpan.FromSeconds(2))
        {
            return;
        }
        _trimmedAtTextureChanges = changes;
        _trimmedAt = _timeProvider.GetTimestamp();
        NativeHeap.Trim();
    }

    // Frames run back to back at most this many times in a row while work waits for them.
    private const int MostFramesCatchingUp = 8;
    private int _framesCatchingUp;

    /// <summary>
    /// True when the next frame should follow at once rather than at the frame rate: a scene is loading or
    /// finished work waits to be handed over (a screen coming up takes a few frames of such steps, and
    /// pacing each one would only delay it). A few such frames in a row at most, so that work posted every
    /// frame cannot make the loop spin.
    /// </summary>
    private bool CatchingUp(Engine engine)
    {
        if (!engine.HasPostedWork && !engine.Scenes.HasPendingOperations)
        {
            _framesCatchingUp = 0;
            return false;
        }
        return ++_framesCatchingUp <= MostFramesCatchingUp;
    }

    private double FrameSeconds => Options.TargetFrameRate > 0 ? 1.0 / Options.TargetFrameRate : 1.0 / 60;

    /// <summary>Waits for a window event, a wake-up from another thread, or the next timer, whichever comes first.</summary>
    private unsafe void SleepUntilNeeded(Engine engine)
    {
        TrimNativeHeapNowAndThen();
        var timeout = LongestSleepSeconds;
        if (engine.SecondsUntilFrameNeeded() is { } due)
        {
            timeout = Math.Min(timeout, due);
        }
        var now = engine.Clock.UnscaledTime;
        if (Options.CapturePath is not null && _exitCode is null)
        {
            timeout = Math.Min(timeout, Options.CaptureAfterSeconds - now);
        }
        if (Options.RunSeconds is { } runSeconds)
        {
            timeout = Math.Min(timeout, runSeconds - now);
        }
        if (timeout > 0.001)
        {
            GlfwNative.WaitEventsTimeout(timeout);
        }
    }

    private void WaitForNextFrame(long frameStart)
    {
        if (Options.TargetFrameRate <= 0)
        {
            return;
        }
        var remaining = TimeSpan.FromSeconds(1.0 / Options.TargetFrameRate) - _timeProvider.GetElapsedTime(frameStart);
        if (remaining > TimeSpan.FromMilliseconds(0.5))
        {
            Thread.Sleep(remaining);
        }
    }
}

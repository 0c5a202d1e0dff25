using System.Numerics;
using System.Text;
using Lumbrook.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Reads the window's mouse, touch, keyboard and typed text into the engine's input state. With the
/// window library's notifications at hand (<see cref="Attach"/>), every event is queued and replayed
/// frame by frame, so none is lost; otherwise Raylib's per-frame state is compared with the last frame's.
/// </summary>
internal sealed class RaylibInput
{
    private readonly WindowEventReplay _replay = new();
    private readonly DoubleClickDetector _doubleClick = new();
    private readonly HashSet<Key> _held = [];
    private readonly StringBuilder _typed = new();
    private int _lastTouchCount;
    private Vector2 _lastMouse = new(float.NaN, float.NaN);
    private bool _mouseHeld;

    /// <summary>True when events arrive through the window library's notifications.</summary>
    public bool IsEventDriven { get; private set; }

    /// <summary>Window events waiting for a later frame.</summary>
    public int PendingEvents => _replay.Pending;

    /// <summary>Starts taking events from the window's notifications; <paramref name="now"/> stamps them.</summary>
    public void Attach(Func<double> now)
    {
        IsEventDriven = GlfwEventHooks.Install(_replay, now, RL.GetMousePosition());
    }

    /// <summary>Stops taking events (the window is about to close).</summary>
    public void Detach()
    {
        if (IsEventDriven)
        {
            GlfwEventHooks.Uninstall();
            _replay.Clear();
            IsEventDriven = false;
        }
    }

    public void Poll(InputState input, double now)
    {
        if (IsEventDriven)
        {
            _replay.ApplyFrame(input);
            PollTouches(input);
            return;
        }
        var mouse = RL.GetMousePosition();
        var pressed = RL.IsMouseButtonPressed(MouseButton.Left);
        var down = RL.IsMouseButtonDown(MouseButton.Left);
        input.PointerInWindow = RL.IsCursorOnScreen();
        // The real pointer is taken only when it moved or its button acted, so a scripted pointer stays put
        // between the scripted steps.
        if (mouse != _lastMouse || pressed || _mouseHeld)
        {
            input.SetPointer(mouse);
            _lastMouse = mouse;
        }
        if (pressed)
        {
            input.SetPointerButton(true);
            _mouseHeld = true;
            if (_doubleClick.Press(now, mouse))
            {
                input.SetDoubleClick();
            }
        }
        // A press and release within one frame shows as pressed in that frame and released in the next.
        else if (!down && _mouseHeld)
        {
            input.SetPointerButton(false);
            _mouseHeld = false;
        }

        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            input.AddWheel(wheel);
        }

        PollTouches(input);
        PollKeys(input);
        PollText(input);
    }

    private void PollTouches(InputState input)
    {
        var count = RL.GetTouchPointCount();
        if (count == 0 && _lastTouchCount == 0)
        {
            return;
        }
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            points[i] = RL.GetTouchPosition(i);
        }
        input.SetTouches(points);
        _lastTouchCount = count;
    }

    private void PollKeys(InputState input)
    {
        foreach (var (key, physical) in KeyMap.Entries)
        {
            var pressed = false;
            var down = false;
            foreach (var k in physical)
            {
                pressed |= RL.IsKeyPressed(k);
                down |= RL.IsKeyDown(k);
            }
            if (pressed)
            {
                input.PressKey(key);
                _held.Add(key);
            }
            // Only keys this reader pressed are released here, so simulated keys keep their own timing.
            // A tap within one frame is pressed in that frame and released in the next.
            else if (!down && _held.Remove(key))
            {
                input.ReleaseKey(key);
            }
        }
    }

    private void PollText(InputState input)
    {
        _typed.Clear();
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            if (c >= 0x20 && c != 0x7F && Rune.IsValid(c))
            {
                _typed.Append(char.ConvertFromUtf32(c));
            }
        }
        if (_typed.Length > 0)
        {
            input.AddText(_typed.ToString());
        }
    }
}

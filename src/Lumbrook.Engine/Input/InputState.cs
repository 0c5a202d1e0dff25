using System.Numerics;
using System.Text;

namespace Lumbrook.Engine.Input;

/// <summary>
/// The input of the current frame: pointer, wheel, keys, typed text and touches. The host (window or
/// simulator) fills it before each frame; per-frame flags are cleared after the frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly StringBuilder _typed = new();
    private Vector2 _lastPointer;

    /// <summary>The pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the previous frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>True while the primary button (or a touch) is held.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>True in the frame the primary button went down.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>True in the frame the primary button went up.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>True in the frame a second press came soon after the first at about the same place.</summary>
    public bool DoubleClick { get; private set; }

    /// <summary>True while the pointer is over the window.</summary>
    public bool PointerInWindow { get; set; } = true;

    /// <summary>Wheel movement in this frame (positive Y: away from the user).</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>Text typed in this frame.</summary>
    public string TypedText => _typed.ToString();

    /// <summary>Active touch points in window pixels.</summary>
    public IReadOnlyList<Vector2> Touches { get; private set; } = [];

    public bool IsKeyDown(Key key) => _down.Contains(key);

    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    public bool WasKeyReleased(Key key) => _released.Contains(key);

    /// <summary>True while either shift key is held.</summary>
    public bool Shift => IsKeyDown(Key.LeftShift) || IsKeyDown(Key.RightShift);

    /// <summary>True while either control key is held.</summary>
    public bool Control => IsKeyDown(Key.LeftControl) || IsKeyDown(Key.RightControl);

    public void SetPointer(Vector2 position) => PointerPosition = position;

    public void SetPointerButton(bool down)
    {
        if (down && !PointerDown)
        {
            PointerPressed = true;
        }
        if (!down && PointerDown)
        {
            PointerReleased = true;
        }
        PointerDown = down;
    }

    public void SetDoubleClick() => DoubleClick = true;

    public void AddWheel(Vector2 delta) => Wheel += delta;

    public void SetTouches(IReadOnlyList<Vector2> touches) => Touches = touches;

    public void PressKey(Key key)
    {
        if (_down.Add(key))
        {
            _pressed.Add(key);
        }
    }

    public void ReleaseKey(Key key)
    {
        if (_down.Remove(key))
        {
            _released.Add(key);
        }
    }

    public void AddText(string text) => _typed.Append(text);

    /// <summary>
    /// While true, presses, clicks, the wheel and typed text of each frame are dropped before anything
    /// sees them (keys held and the pointer's position still follow the device), for example while a
    /// transition covers the screen.
    /// </summary>
    public bool Blocked { get; set; }

    /// <summary>Computes the pointer delta for the frame that is about to run.</summary>
    internal void BeginFrame()
    {
        PointerDelta = PointerPosition - _lastPointer;
        _lastPointer = PointerPosition;
        if (Blocked)
        {
            EndFrame();
        }
    }

    /// <summary>Clears the flags that last one frame.</summary>
    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        DoubleClick = false;
        Wheel = Vector2.Zero;
        _pressed.Clear();
        _released.Clear();
        _typed.Clear();
    }
}

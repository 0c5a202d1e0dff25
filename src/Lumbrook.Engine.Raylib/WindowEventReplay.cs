using System.Text;
using Lumbrook.Engine.Input;

namespace Lumbrook.Engine.Raylib;

/// <summary>
/// Holds the window's events in arrival order and hands them to the engine's per-frame input so that
/// none is lost: each frame takes events from the front of the queue until one would change something
/// this frame already changed (the same key, or the primary button, going down or up a second time; the
/// pointer moving after its button acted; text and an editing key in either order). That event waits for
/// the next frame. A drag's first moves get a frame each and its release waits for the frame after its last
/// move, so a drag sent all at once still starts, moves and ends. So a press and release that came between two frames make a press in one frame and a
/// release (with its click) in the next, three clicks make three, and ten quick key taps make ten.
/// </summary>
internal sealed class WindowEventReplay
{
    private readonly Queue<WindowEvent> _queue = new();
    private readonly HashSet<Key> _keysThisFrame = [];
    private readonly DoubleClickDetector _doubleClick = new();
    private readonly StringBuilder _text = new();
    private bool _buttonDown;
    private int _dragMoves;

    // Moves after a press that each get a frame of their own (a drag starts where the first one is).
    private const int SeparateDragMoves = 2;

    /// <summary>Events not yet handed to the engine.</summary>
    public int Pending => _queue.Count;

    public void Add(WindowEvent e) => _queue.Enqueue(e);

    /// <summary>Drops every waiting event (the window lost its input, or closed).</summary>
    public void Clear() => _queue.Clear();

    /// <summary>Hands this frame's share of the waiting events to <paramref name="input"/>.</summary>
    public void ApplyFrame(InputState input)
    {
        _keysThisFrame.Clear();
        _text.Clear();
        var buttonActed = false;
        var moved = false;
        var editKeyPressed = false;
        while (_queue.TryPeek(out var e))
        {
            switch (e.Kind)
            {
                case WindowEventKind.KeyDown or WindowEventKind.KeyUp:
                {
                    var key = (Key)e.Code;
                    var editing = IsEditingKey(key);
                    if (_keysThisFrame.Contains(key) || (editing && e.Kind == WindowEventKind.KeyDown && _text.Length > 0))
                    {
                        Flush(input);
                        return;
                    }
                    _keysThisFrame.Add(key);
                    if (e.Kind == WindowEventKind.KeyDown)
                    {
                        input.PressKey(key);
                        editKeyPressed |= editing;
                    }
                    else
                    {
                        input.ReleaseKey(key);
                    }
                    break;
                }
                case WindowEventKind.Text:
                    if (editKeyPressed)
                    {
                        Flush(input);
                        return;
                    }
                    _text.Append(char.ConvertFromUtf32(e.Code));
                    break;
                case WindowEventKind.ButtonDown or WindowEventKind.ButtonUp:
                    var down = e.Kind == WindowEventKind.ButtonDown;
                    if (buttonActed || (!down && moved && _buttonDown))
                    {
                        Flush(input);
                        return;
                    }
                    buttonActed = true;
                    _buttonDown = down;
                    _dragMoves = 0;
                    input.SetPointer(e.Position);
                    input.PointerInWindow = true;
                    input.SetPointerButton(down);
                    if (down && _doubleClick.Press(e.Time, e.Position))
                    {
                        input.SetDoubleClick();
                    }
                    break;
                case WindowEventKind.Move:
                    if (buttonActed || (_buttonDown && moved && _dragMoves < SeparateDragMoves))
                    {
                        Flush(input);
                        return;
                    }
                    if (_buttonDown)
                    {
                        _dragMoves++;
                    }
                    moved = true;
                    input.SetPointer(e.Position);
                    break;
                case WindowEventKind.Scroll:
                    input.AddWheel(e.Scroll);
                    break;
                case WindowEventKind.Enter:
                    input.PointerInWindow = true;
                    break;
                case WindowEventKind.Leave:
                    input.PointerInWindow = false;
                    break;
            }
            _queue.Dequeue();
        }
        Flush(input);
    }

    private void Flush(InputState input)
    {
        if (_text.Length > 0)
        {
            input.AddText(_text.ToString());
        }
    }

    /// <summary>Keys that act on the text of a field, so their order against typed text matters.</summary>
    private static bool IsEditingKey(Key key) =>
        key is Key.Backspace or Key.Delete or Key.Enter or Key.Tab or Key.Left or Key.Right or Key.Home or Key.End or Key.Escape;
}

using System.Numerics;

namespace Lumbrook.Engine.Input;

/// <summary>
/// Feeds scripted input into the engine one frame at a time: clicks, drags, key presses and typing.
/// Tests and the command line's scripts use the same simulator, in the window and headless alike.
/// </summary>
public sealed class InputSimulator
{
    private readonly Queue<Action<InputState>> _frames = new();

    /// <summary>True when no simulated input is waiting.</summary>
    public bool IsIdle => _frames.Count == 0;

    /// <summary>Applies the next frame's simulated input (call before the engine's frame).</summary>
    public void Apply(InputState input)
    {
        if (_frames.Count > 0)
        {
            _frames.Dequeue()(input);
        }
    }

    /// <summary>Moves the pointer, presses in one frame and releases in the next.</summary>
    public void Click(Vector2 at)
    {
        _frames.Enqueue(i =>
        {
            i.SetPointer(at);
            i.SetPointerButton(true);
        });
        _frames.Enqueue(i => i.SetPointerButton(false));
    }

    /// <summary>Presses at one point, moves to another over the given number of frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        _frames.Enqueue(i =>
        {
            i.SetPointer(from);
            i.SetPointerButton(true);
        });
        for (var f = 1; f <= frames; f++)
        {
            var p = Vector2.Lerp(from, to, f / (float)frames);
            _frames.Enqueue(i => i.SetPointer(p));
        }
        _frames.Enqueue(i => i.SetPointerButton(false));
    }

    /// <summary>Two clicks at a point one frame apart, as fast as a person double-clicks.</summary>
    public void DoubleClick(Vector2 at)
    {
        Click(at);
        _frames.Enqueue(i =>
        {
            i.SetPointer(at);
            i.SetPointerButton(true);
            i.SetDoubleClick();
        });
        _frames.Enqueue(i => i.SetPointerButton(false));
    }

    /// <summary>Turns the wheel by <paramref name="steps"/> notches (positive: away from the user) at a point, with Ctrl held when asked.</summary>
    public void Wheel(Vector2 at, float steps, bool control = false)
    {
        _frames.Enqueue(i =>
        {
            i.SetPointer(at);
            if (control)
            {
                i.PressKey(Input.Key.LeftControl);
            }
            i.AddWheel(new Vector2(0, steps));
        });
        if (control)
        {
            _frames.Enqueue(i => i.ReleaseKey(Input.Key.LeftControl));
        }
    }

    /// <summary>Touch points for consecutive frames (one array per frame), then every finger lifted.</summary>
    public void Touch(IEnumerable<Vector2[]> frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        foreach (var points in frames)
        {
            var copy = points.ToArray();
            _frames.Enqueue(i => i.SetTouches(copy));
        }
        _frames.Enqueue(i => i.SetTouches([]));
    }

    /// <summary>Moves the pointer without pressing.</summary>
    public void MoveTo(Vector2 at) => _frames.Enqueue(i => i.SetPointer(at));

    /// <summary>Scrolls the wheel in one frame at a point.</summary>
    public void Scroll(Vector2 at, Vector2 delta) => _frames.Enqueue(i =>
    {
        i.SetPointer(at);
        i.AddWheel(delta);
    });

    /// <summary>Presses a key in one frame and releases it in the next.</summary>
    public void Key(Key key)
    {
        _frames.Enqueue(i => i.PressKey(key));
        _frames.Enqueue(i => i.ReleaseKey(key));
    }

    /// <summary>Types text in one frame.</summary>
    public void Type(string text) => _frames.Enqueue(i => i.AddText(text));

    /// <summary>Lets one frame pass without input.</summary>
    public void Idle() => _frames.Enqueue(_ => { });
}

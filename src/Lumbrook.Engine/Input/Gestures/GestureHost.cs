using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.Engine.Input.Gestures;

/// <summary>
/// Feeds the engine's pointer, touches and wheel to a set of gesture recognisers once per frame. A held
/// mouse button is one touch; the wheel with Ctrl held is a pinch. Each touch sequence that starts on a
/// screen element is offered to <see cref="CaptureGestureHandler"/>: true lets it through to the gestures,
/// false keeps it from them, null leaves it to the rule here: it goes through when it starts on nothing, on
/// <see cref="View"/> or inside it, or on one of <see cref="PassThroughObjects"/> or inside one.
/// </summary>
public sealed class GestureHost
{
    /// <summary>The size change of one wheel step with Ctrl held.</summary>
    public const float WheelStepScale = 1.1f;

    private readonly List<GestureRecognizer> _recognizers = [];
    private readonly GestureFrame _frame = new();
    private IReadOnlyList<Vector2> _previous = [];
    private bool _captured;

    /// <summary>The object whose touches the gestures read (null: the whole window).</summary>
    public ScreenObject? View { get; set; }

    /// <summary>Decides, for the element a touch starts on, whether it reaches the gestures (true), not (false), or by the default rule (null).</summary>
    public Func<ScreenObject, bool?>? CaptureGestureHandler { get; set; }

    /// <summary>Objects whose touches still reach the gestures.</summary>
    public List<ScreenObject> PassThroughObjects { get; } = [];

    public IReadOnlyList<GestureRecognizer> Recognizers => _recognizers;

    public void AddGesture(GestureRecognizer recognizer)
    {
        ArgumentNullException.ThrowIfNull(recognizer);
        if (!_recognizers.Contains(recognizer))
        {
            _recognizers.Add(recognizer);
            recognizer.Host = this;
        }
    }

    public void RemoveGesture(GestureRecognizer recognizer)
    {
        ArgumentNullException.ThrowIfNull(recognizer);
        if (_recognizers.Remove(recognizer))
        {
            recognizer.Host = null;
        }
    }

    /// <summary>Reads this frame's input and runs every recogniser over it.</summary>
    public void Update(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var input = engine.Input;
        IReadOnlyList<Vector2> touches = input.Touches.Count > 0 ? [.. input.Touches]
            : input.PointerDown ? [input.PointerPosition]
            : [];
        var ui = engine.GetSystem<UiSystem>();
        if (touches.Count > 0 && _previous.Count == 0)
        {
            _captured = !Reaches(ui, touches[0]);
            if (_captured)
            {
                foreach (var r in _recognizers)
                {
                    r.Reset();
                }
            }
        }
        var wheel = 1f;
        if (input.Control && input.Wheel.Y != 0 && Reaches(ui, input.PointerPosition))
        {
            wheel = MathF.Pow(WheelStepScale, input.Wheel.Y);
        }
        var seen = _captured ? [] : touches;
        _frame.PreviousTouches = _captured ? [] : _previous;
        _frame.Touches = seen;
        _frame.Time = engine.Clock.UnscaledTime;
        _frame.WheelScale = wheel;
        _frame.Pointer = input.PointerPosition;
        if (touches.Count == 0)
        {
            _captured = false;
        }
        _previous = touches;

        foreach (var r in _recognizers)
        {
            r.BeginFrame();
        }
        foreach (var r in _recognizers.ToArray())
        {
            r.Process(_frame);
        }
        // A waiting recogniser may depend on another that resolves in this same pass.
        for (var pass = 0; pass < _recognizers.Count; pass++)
        {
            foreach (var r in _recognizers)
            {
                r.ResolveWaiting();
            }
        }
    }

    private bool Reaches(UiSystem? ui, Vector2 point)
    {
        var hit = ui?.Raycast(point)?.Object;
        if (hit is null)
        {
            return true;
        }
        if (CaptureGestureHandler?.Invoke(hit) is { } decided)
        {
            return decided;
        }
        return View is null || IsWithin(hit, View) || PassThroughObjects.Any(p => p.IsAlive && IsWithin(hit, p));
    }

    private static bool IsWithin(ScreenObject hit, ScreenObject root)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, root))
            {
                return true;
            }
        }
        return false;
    }
}

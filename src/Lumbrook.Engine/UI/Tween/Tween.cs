using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>
/// A running change of a rectangle's scale over time (scaled frame time). Configure it fluently right
/// after starting it; its completion callbacks run once, in the frame it reaches its end. A tween whose
/// object is destroyed, or that another scale tween of the same object replaces, stops without
/// completing.
/// </summary>
public sealed class Tween
{
    /// <summary>The easing used unless another is chosen.</summary>
    public const Easing DefaultEasing = Easing.EaseOut;

    private readonly List<Action> _onComplete = [];
    private bool _started;

    internal Tween(RectTransform target, Vector2 to, float duration)
    {
        Target = target;
        To = to;
        Duration = MathF.Max(0, duration);
        From = target.LocalScale;
    }

    public RectTransform Target { get; }

    /// <summary>The scale when the tween started.</summary>
    public Vector2 From { get; private set; }

    public Vector2 To { get; }

    public float Duration { get; }

    public float Elapsed { get; private set; }

    public Easing Easing { get; private set; } = DefaultEasing;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween reached its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Adds a callback run when the tween completes.</summary>
    public Tween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onComplete.Add(callback);
        return this;
    }

    /// <summary>Chooses the easing.</summary>
    public Tween SetEase(Easing easing)
    {
        Easing = easing;
        return this;
    }

    /// <summary>Stops the tween where it is, without completing.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Advances the tween; true while it keeps running.</summary>
    internal bool Step(float deltaTime, Action<Tween, Action> runCallback)
    {
        if (!IsActive)
        {
            return false;
        }
        if (!Target.Object.IsAlive)
        {
            IsActive = false;
            return false;
        }
        if (!_started)
        {
            // The first step begins from wherever the scale is then (after same-frame changes).
            _started = true;
            From = Target.LocalScale;
        }
        else
        {
            Elapsed += deltaTime;
        }
        var t = Duration <= 0 ? 1 : Math.Clamp(Elapsed / Duration, 0, 1);
        Target.LocalScale = Vector2.Lerp(From, To, EasingFunctions.Apply(Easing, t));
        if (t < 1)
        {
            return true;
        }
        IsActive = false;
        IsComplete = true;
        foreach (var callback in _onComplete)
        {
            runCallback(this, callback);
        }
        return false;
    }
}

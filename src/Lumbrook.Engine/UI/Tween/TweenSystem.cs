using System.Numerics;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>Runs the scale tweens of one engine each frame, before the late updates.</summary>
public sealed class TweenSystem : IEngineSystem, IFrameDemand
{
    private readonly Engine _engine;
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _stepping = [];

    public TweenSystem(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
    }

    /// <summary>Number of running tweens.</summary>
    public int Count => _tweens.Count;

    /// <inheritdoc />
    public double? SecondsUntilFrameNeeded => _tweens.Count > 0 ? 0 : null;

    /// <summary>The engine's tween system, added on first use.</summary>
    public static TweenSystem For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem<TweenSystem>() ?? engine.AddSystem(new TweenSystem(engine));
    }

    /// <summary>Starts a scale tween, replacing a running scale tween of the same rectangle.</summary>
    public Tween ScaleTo(RectTransform target, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var running in _tweens)
        {
            if (ReferenceEquals(running.Target, target))
            {
                running.Kill();
            }
        }
        var tween = new Tween(target, to, duration);
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween of a rectangle without completing them.</summary>
    public void KillAll(RectTransform target)
    {
        foreach (var t in _tweens)
        {
            if (ReferenceEquals(t.Target, target))
            {
                t.Kill();
            }
        }
    }

    /// <inheritdoc />
    public void PreLateUpdate()
    {
        if (_tweens.Count == 0)
        {
            return;
        }
        _stepping.Clear();
        _stepping.AddRange(_tweens);
        var dt = _engine.Clock.DeltaTime;
        foreach (var t in _stepping)
        {
            t.Step(dt, (tween, callback) => _engine.Guard(tween, callback));
        }
        _tweens.RemoveAll(t => !t.IsActive);
    }
}

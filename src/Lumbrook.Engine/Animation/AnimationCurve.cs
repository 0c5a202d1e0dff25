namespace Lumbrook.Engine.Animation;

/// <summary>Values over time, given by keys (time in seconds, value), eased between keys.</summary>
public sealed class AnimationCurve
{
    private readonly List<(float Time, float Value)> _keys = [];

    public AnimationCurve(Easing easing, params (float Time, float Value)[] keys)
    {
        Easing = easing;
        _keys.AddRange(keys.OrderBy(k => k.Time));
        if (_keys.Count == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }
    }

    public Easing Easing { get; }

    public IReadOnlyList<(float Time, float Value)> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys[^1].Time;

    /// <summary>The value at a time; before the first key the first value, after the last the last.</summary>
    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        for (var i = 1; i < _keys.Count; i++)
        {
            var (t1, v1) = _keys[i];
            if (time <= t1)
            {
                var (t0, v0) = _keys[i - 1];
                var span = t1 - t0;
                var p = span <= 0 ? 1 : (time - t0) / span;
                return v0 + (v1 - v0) * EasingFunctions.Apply(Easing, p);
            }
        }
        return _keys[^1].Value;
    }
}

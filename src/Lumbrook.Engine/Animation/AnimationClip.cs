namespace Lumbrook.Engine.Animation;

/// <summary>A named animation: property curves and events over a length of time.</summary>
public sealed class AnimationClip
{
    private readonly List<CurveBinding> _curves = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _length;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>True when the clip starts again after its end.</summary>
    public bool Loop { get; }

    /// <summary>Seconds: the longest curve or event, unless set explicitly.</summary>
    public float Length
    {
        get => _length ?? Math.Max(_curves.Count == 0 ? 0 : _curves.Max(c => c.Curve.Duration), _events.Count == 0 ? 0 : _events.Max(e => e.Time));
        set => _length = value;
    }

    public IReadOnlyList<CurveBinding> Curves => _curves;

    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds a curve with the default easing (ease in and out).</summary>
    public AnimationClip Animate(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        Animate(path, property, Easing.EaseInOut, keys);

    /// <summary>Adds a curve with the given easing.</summary>
    public AnimationClip Animate(string path, AnimatedProperty property, Easing easing, params (float Time, float Value)[] keys)
    {
        _curves.Add(new CurveBinding(path, property, new AnimationCurve(easing, keys)));
        return this;
    }

    /// <summary>Adds an event that calls the named method at that time.</summary>
    public AnimationClip AddEvent(float time, string functionName)
    {
        _events.Add(new AnimationEvent(time, functionName));
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}

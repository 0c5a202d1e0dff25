using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// A press pulse: each click of the watched button shrinks the element to 0.8 over 0.1 seconds and then
/// brings it back to the scale it had when the component started. A click during a pulse shrinks again
/// from wherever the element is; the element always ends at its resting scale.
/// </summary>
public class AnimateOnClick : Component
{
    private const float PulseScale = 0.8f;
    private const float HalfDuration = 0.1f;

    public Button? butt;
    private Vector2 _restingScale = Vector2.One;

    /// <summary>Plays the press pulse.</summary>
    public void Poot()
    {
        var t = Transform;
        var resting = _restingScale;
        t.ScaleTo(new Vector2(PulseScale), HalfDuration).OnComplete(() => t.ScaleTo(resting, HalfDuration));
    }

    /// <inheritdoc />
    protected override void Start()
    {
        _restingScale = Transform.LocalScale;
        if (butt is { IsAlive: true } b)
        {
            b.OnClick.RemoveListener(Poot);
            b.OnClick.AddListener(Poot);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (butt is { IsAlive: true } b)
        {
            b.OnClick.RemoveListener(Poot);
        }
    }
}

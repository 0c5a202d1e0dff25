/*
 * Keeps the animators that join on enable and leave on disable, requesting frames only while an
 * active one is moving.
 */
namespace Lumbrook.Engine.Animation;

/// <summary>Steps every enabled animator once per frame, in the order they were enabled.</summary>
public sealed class AnimatorSystem : IEngineSystem, IFrameDemand
{
    private readonly List<Animator> _animators = [];
    private readonly Engine _engine;

    public AnimatorSystem(Engine engine) => _engine = engine;

    internal void Add(Animator a)
    {
        // A duplicate would be stepped twice a frame.
        if (!_animators.Contains(a))
        {
            _animators.Add(a);
        }
    }

    internal void Remove(Animator a) => _animators.Remove(a);

    /// <inheritdoc />
    public double? SecondsUntilFrameNeeded => _animators.Any(a => a.IsActiveAndEnabled && a.IsMoving) ? 0 : null;

    public void PreLateUpdate()
    {
        var dt = _engine.Clock.DeltaTime;
        // Walks a copy, because a step can enable or disable animators and so change the list.
        foreach (var a in _animators.ToArray())
        {
            // The copy may still hold an animator that an earlier step disabled.
            if (a.IsActiveAndEnabled)
            {
                _engine.Guard(a, () => a.Step(dt));
            }
        }
    }
}

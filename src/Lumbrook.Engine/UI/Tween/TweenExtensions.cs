using System.Numerics;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>Starts tweens from a rectangle.</summary>
public static class TweenExtensions
{
    /// <summary>Tweens the rectangle's scale to a value over some seconds with the default easing.</summary>
    public static Tween ScaleTo(this RectTransform target, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenSystem.For(target.Object.Engine).ScaleTo(target, to, duration);
    }
}

/*
 * Clamps progress to 0..1 and shapes it into the blend factor AnimationCurve uses between two
 * keys.
 */
namespace Lumbrook.Engine.Animation;

/// <summary>Maps a linear progress 0..1 through an easing.</summary>
public static class EasingFunctions
{
    public static float Apply(Easing easing, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // At t = 0.25, EaseIn gives 0.0625, EaseOut 0.4375 and the default smoothstep 0.15625.
        return easing switch
        {
            Easing.Linear => t,
            Easing.EaseIn => t * t,
            Easing.EaseOut => 1 - (1 - t) * (1 - t),
            Easing.Step => t >= 1 ? 1 : 0,
            _ => t * t * (3 - 2 * t),
        };
    }
}

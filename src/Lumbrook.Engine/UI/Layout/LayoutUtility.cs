/*
 * Answers size queries by scanning an object's components on each call, with nothing cached. The
 * axis methods take 0 as width and any other number as height. The named methods hand Get a
 * selector for one property, and Get settles competing values by priority.
 */
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>Reads the sizes an object wants from its layout elements (0 when none has an opinion).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(ScreenObject obj, int axis) => axis == 0 ? GetMinWidth(obj) : GetMinHeight(obj);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(ScreenObject obj, int axis) => axis == 0 ? GetPreferredWidth(obj) : GetPreferredHeight(obj);

    public static float GetFlexibleSize(ScreenObject obj, int axis) => axis == 0 ? GetFlexibleWidth(obj) : GetFlexibleHeight(obj);

    public static float GetMinWidth(ScreenObject obj) => Get(obj, e => e.MinWidth);

    public static float GetMinHeight(ScreenObject obj) => Get(obj, e => e.MinHeight);

    /// <summary>
    /// Minimum and preferred are resolved separately and may come from different components; a
    /// minimum of 50 with a preferred 30 gives 50.
    /// </summary>
    public static float GetPreferredWidth(ScreenObject obj) => MathF.Max(GetMinWidth(obj), Get(obj, e => e.PreferredWidth));

    public static float GetPreferredHeight(ScreenObject obj) => MathF.Max(GetMinHeight(obj), Get(obj, e => e.PreferredHeight));

    public static float GetFlexibleWidth(ScreenObject obj) => Get(obj, e => e.FlexibleWidth);

    public static float GetFlexibleHeight(ScreenObject obj) => Get(obj, e => e.FlexibleHeight);

    private static float Get(ScreenObject obj, Func<ILayoutElement, float> value)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var best = 0f;
        var bestPriority = int.MinValue;
        foreach (var c in obj.Components)
        {
            if (c is not ILayoutElement e || !c.IsActiveAndEnabled || (c is ILayoutIgnorer { IgnoreLayout: true }))
            {
                continue;
            }
            var v = value(e);
            // An unset value must not claim its priority, so a lower-priority component can still
            // answer.
            if (v < 0)
            {
                continue;
            }
            // Priority outranks size: 20 at priority 1 replaces 100 at priority 0. On equal
            // priority the larger value wins, so component order does not matter.
            if (e.LayoutPriority > bestPriority)
            {
                best = v;
                bestPriority = e.LayoutPriority;
            }
            else if (e.LayoutPriority == bestPriority && v > best)
            {
                best = v;
            }
        }
        return best;
    }
}

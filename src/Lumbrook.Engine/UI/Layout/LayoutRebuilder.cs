using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>Asks for layouts to be rebuilt at the end of the frame, or rebuilds them at once.</summary>
public static class LayoutRebuilder
{
    /// <summary>Marks the layout that an object takes part in (its own and its parent groups') for rebuilding.</summary>
    public static void MarkLayoutForRebuild(ScreenObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Engine.GetSystem<UiSystem>()?.MarkLayoutDirty(obj);
    }

    /// <summary>Rebuilds the layout an object takes part in now (for code that must measure straight away).</summary>
    public static void ForceRebuildLayoutImmediate(ScreenObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Engine.GetSystem<UiSystem>()?.RebuildNow(obj);
    }
}

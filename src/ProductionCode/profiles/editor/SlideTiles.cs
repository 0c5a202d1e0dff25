using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>What the tile slides share: the navigation buttons they enable and the grid they sit in.</summary>
internal static class SlideTiles
{
    public static void SetForward(MultiSlidePopup? popup, bool interactable)
    {
        if (popup?.ForwardButton is { } forward)
        {
            forward.Interactable = interactable;
        }
    }

    public static void SetConfirm(MultiSlidePopup? popup, bool interactable)
    {
        if (popup?.ConfirmButton is { } confirm)
        {
            confirm.Interactable = interactable;
        }
    }

    /// <summary>Tiles per row of the grid holding them (1 without a grid).</summary>
    public static int Columns(ScreenObject? holder)
    {
        if (holder?.GetComponent<GridLayoutGroup>() is not { } grid)
        {
            return 1;
        }
        return Math.Max(1, grid.CellCounts().Columns);
    }
}

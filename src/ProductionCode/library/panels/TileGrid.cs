using System.Numerics;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// The tiles' grid: cells share the width by the orientation's number per row, and each cell is as tall
/// as a square cover of that width plus the title lines below it.
/// </summary>
public class TileGrid : GridFlex
{
    /// <summary>The height added below the cover for the title.</summary>
    public float TitleHeight = 64;

    /// <summary>The widest a cell may grow (a wide window shows larger tiles, not giant ones).</summary>
    public float MaxCellWidth = 260;

    public override void SetChildren()
    {
        base.SetChildren();
        var width = MathF.Min(CellSize.X, MaxCellWidth);
        CellSize = new Vector2(width, width + TitleHeight);
    }
}

using Lumbrook.Engine.UI;
using ZandelStandardClasses;

namespace GridLayoutGroupOrientationSwitcher;

/// <summary>One orientation's grid settings, set in the scene design.</summary>
public class GridLayoutConfig
{
    public RectOffset padding;
    public Vector2Int cellSize;
    public Vector2Int spacing;
    public GridCorner startCorner;
    public GridAxis startAxis;
    public Alignment childAlignment;
    public GridConstraint constraint;
    public int constraintCount;

    /// <summary>Computes the cell size from the grid's rectangle instead of using <see cref="cellSize"/>.</summary>
    public bool useFlex;
    public GridLayoutGroupFlexibleContainers.FlexOrientationSettings flexSettings = new();
}

/*
 * Arranges children in equal cells over the two layout passes. The calculate methods turn the
 * child count and constraint into a wanted width and height; the height of a flexible grid depends
 * on the current width, so the width must be set before the vertical calculation. The horizontal
 * set pass then only sizes the children, and the vertical one works out columns and rows and
 * places them on both axes.
 */
using System.Numerics;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Places children in cells of one size, row by row or column by column from a start corner, with
/// spacing and padding; the block of cells is placed by the child alignment. The number of columns
/// follows the constraint: as many as fit, or a fixed count of columns or of rows.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridCorner _startCorner = GridCorner.UpperLeft;
    private GridAxis _startAxis = GridAxis.Horizontal;
    private GridConstraint _constraint = GridConstraint.Flexible;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public GridCorner StartCorner { get => _startCorner; set => Set(ref _startCorner, value); }
    public GridAxis StartAxis { get => _startAxis; set => Set(ref _startAxis, value); }
    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }

    /// <summary>The column or row count of a fixed constraint (counts below 1 are taken as 1).</summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(0, value)); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = Math.Max(1, _constraintCount);
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up to whole columns: 7 children in 3 rows need 3. Subtracting 0.001 keeps
                // a float error in an exact quotient, such as 6 / 3, from adding a column.
                minColumns = preferredColumns = (int)Math.Ceiling(n / (float)Math.Max(1, _constraintCount) - 0.001f);
                break;
            default:
                minColumns = 1;
                // A flexible grid prefers a roughly square block: 10 children ask for 4 columns,
                // while the minimum stays at one.
                preferredColumns = (int)Math.Ceiling(Math.Sqrt(n));
                break;
        }
        // Each column is counted with a spacing and one spacing is taken back, since gaps lie only
        // between columns: 3 columns of 100 with spacing 10 give 320 plus padding. The flexible
        // value of -1 means no opinion.
        SetLayoutInputForAxis(
            Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        int minRows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)Math.Ceiling(n / (float)Math.Max(1, _constraintCount) - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = Math.Max(1, _constraintCount);
                break;
            default:
                var width = Transform.Rect.Width;
                // Adding one spacing makes up for the last column having no gap after it: an inner
                // width of 320 with cells of 100 and spacing 10 gives 330 / 110, so 3 columns. The
                // 0.001 keeps an exact fit from being rounded down.
                var columns = Math.Max(1, (int)Math.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
                minRows = (int)Math.Ceiling(n / (float)columns);
                break;
        }
        var min = Padding.Vertical + (_cellSize.Y + _spacing.Y) * minRows - _spacing.Y;
        SetLayoutInputForAxis(min, min, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    /// <summary>The number of columns and rows the cells are arranged in for the current rectangle and children.</summary>
    public (int Columns, int Rows) CellCounts()
    {
        var n = RectChildren.Count;
        var size = Transform.Rect.Size;
        int x, y;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            x = Math.Max(1, _constraintCount);
            // Integer division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows. Few
            // or no children still count as one row.
            y = n > x ? (n + x - 1) / x : 1;
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            y = Math.Max(1, _constraintCount);
            x = n > y ? (n + y - 1) / y : 1;
        }
        else
        {
            // A cell step of zero or less can't be divided by, so the line counts as unlimited;
            // callers must expect int.MaxValue here and avoid adding to it.
            x = _cellSize.X + _spacing.X <= 0 ? int.MaxValue
                : Math.Max(1, (int)Math.Floor((size.X - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            y = _cellSize.Y + _spacing.Y <= 0 ? int.MaxValue
                : Math.Max(1, (int)Math.Floor((size.Y - Padding.Vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
        }
        return (x, y);
    }

    // Rounds up without overflow: cells of no size allow int.MaxValue per line.
    private static int LinesFor(int count, int perLine) => (count - 1) / perLine + 1;

    /// <summary>
    /// Axis 0 gives the children both their width and height at position 0; axis 1 does the real
    /// placement on both axes, because the arrangement can depend on the final height as well as
    /// the width.
    /// </summary>
    private void SetCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        var n = children.Count;
        if (axis == 0)
        {
            // Sizes first; positions once both axes' sizes are known.
            foreach (var child in children)
            {
                SetChildAlongAxis(child, 0, 0, _cellSize.X);
                SetChildAlongAxis(child, 1, 0, _cellSize.Y);
            }
            return;
        }
        if (n == 0)
        {
            return;
        }
        var (cellCountX, cellCountY) = CellCounts();
        // The corner's value holds two flags: an odd value counts columns from the right, and a
        // value of 2 or 3 counts rows from the bottom.
        var cornerX = (int)_startCorner % 2;
        var cornerY = (int)_startCorner / 2;
        int cellsPerMainAxis, actualX, actualY;
        if (_startAxis == GridAxis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // Shrinks the block to the cells in use, so that alignment ignores empty ones: with
            // room for 4 x 2 and 3 children it becomes 3 x 1. The early return for no children
            // keeps the upper bounds at 1 or more, as Math.Clamp throws when the maximum is below
            // the minimum.
            actualX = Math.Clamp(cellCountX, 1, n);
            actualY = Math.Clamp(cellCountY, 1, LinesFor(n, cellsPerMainAxis));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, n);
            actualX = Math.Clamp(cellCountX, 1, LinesFor(n, cellsPerMainAxis));
        }
        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X, actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            int posX, posY;
            if (_startAxis == GridAxis.Horizontal)
            {
                posX = i % cellsPerMainAxis;
                posY = i / cellsPerMainAxis;
            }
            else
            {
                posX = i / cellsPerMainAxis;
                posY = i % cellsPerMainAxis;
            }
            if (cornerX == 1)
            {
                // Mirrors the column within the used block: of 3 columns, 0 becomes 2 and 2
                // becomes 0.
                posX = actualX - 1 - posX;
            }
            if (cornerY == 1)
            {
                posY = actualY - 1 - posY;
            }
            SetChildAlongAxis(children[i], 0, start.X + (_cellSize.X + _spacing.X) * posX, _cellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * posY, _cellSize.Y);
        }
    }
}

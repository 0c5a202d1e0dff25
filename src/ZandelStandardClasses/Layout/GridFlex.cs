using System.Numerics;
using Lumbrook.Engine.UI;

namespace ZandelStandardClasses;

/// <summary>
/// A grid that computes its own cell size on every layout pass: a number of items per row for portrait
/// screens (taller than wide) and another for landscape, cells sharing the width, and a height rule.
/// Only children active in the hierarchy count.
/// </summary>
public class GridFlex : GridLayoutGroup
{
    /// <summary>One orientation's settings.</summary>
    public class FlexOrientationSettings
    {
        public FlexBehaviour HeightBehaviour;

        /// <summary>Columns; 0 is repaired to 1 when used.</summary>
        public int ItemsPerRow;

        public float FixedHeight;
    }

    public FlexOrientationSettings Portrait = new() { ItemsPerRow = 1 };
    public FlexOrientationSettings Landscape = new() { ItemsPerRow = 1 };

    /// <summary>Screen height divided by screen width at the last layout pass.</summary>
    public float HeightPerWidth;

    /// <summary>The grid shape of the last layout pass.</summary>
    public int Columns;

    public int Rows;

    /// <summary>The horizontal space taken by spacing between the columns.</summary>
    public float GetXSpacing() => Spacing.X * (Columns - 1);

    /// <summary>The vertical space taken by spacing between the rows.</summary>
    public float GetYSpacing() => Spacing.Y * Math.Max(0, Rows - 1);

    /// <summary>Counts the children, chooses the settings for the screen's shape and sets the cell size.</summary>
    public virtual void SetChildren()
    {
        var n = 0;
        foreach (var child in Object.Children)
        {
            if (child.IsAlive && child.ActiveInHierarchy)
            {
                n++;
            }
        }
        var screen = Engine.Screen;
        HeightPerWidth = screen.Height / (float)Math.Max(1, screen.Width);
        var settings = HeightPerWidth > 1 ? Portrait : Landscape;
        if (settings.ItemsPerRow == 0)
        {
            settings.ItemsPerRow = 1;
        }
        Columns = Math.Max(1, settings.ItemsPerRow);
        Rows = (n + Columns - 1) / Columns;

        var size = Transform.Rect.Size;
        var width = (size.X - Padding.Horizontal - GetXSpacing()) / Columns;
        // With no children there are no rows; the height is computed as for one.
        var fitted = (size.Y - Padding.Vertical - GetYSpacing()) / Math.Max(1, Rows);
        var cell = settings.HeightBehaviour switch
        {
            FlexBehaviour.FitToContainerHeight => new Vector2(width, fitted),
            FlexBehaviour.WidthControlsHeight => new Vector2(width, width),
            FlexBehaviour.UseFixedHeight => new Vector2(width, settings.FixedHeight),
            FlexBehaviour.HeightControlsWidth => new Vector2(fitted, fitted),
            _ => new Vector2(width, 0),
        };
        CellSize = cell;
    }

    /// <inheritdoc />
    public override void CalculateLayoutInputHorizontal()
    {
        // The cell size must be known before the cells are placed in this pass.
        SetChildren();
        base.CalculateLayoutInputHorizontal();
    }

    /// <inheritdoc />
    public override void SetLayoutVertical()
    {
        base.SetLayoutVertical();
        SetChildren();
    }

    /// <inheritdoc />
    protected override int ComputeSignature() =>
        HashCode.Combine(base.ComputeSignature(), Engine.Screen.Width, Engine.Screen.Height,
            (Portrait.ItemsPerRow, Portrait.HeightBehaviour, Portrait.FixedHeight),
            (Landscape.ItemsPerRow, Landscape.HeightBehaviour, Landscape.FixedHeight));
}

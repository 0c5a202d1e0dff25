using System.Numerics;
using Lumbrook.Engine.UI;

namespace GridLayoutGroupOrientationSwitcher;

/// <summary>
/// Computes a grid's cell size from its rectangle, a number of columns and the padding and spacing of a
/// configuration: the cells share the width, and the height follows the chosen behaviour.
/// </summary>
public class GridLayoutGroupFlexibleContainers
{
    /// <summary>The flexible settings for one orientation.</summary>
    public class FlexOrientationSettings
    {
        public GridFlexBehaviour HeightBehaviour;

        /// <summary>Number of columns (at least 1 in use).</summary>
        public int columns = 1;

        public float FixedHeight;

        /// <summary>The cell proportions wanted by <see cref="GridFlexBehaviour.PreserveAspectScaling"/>.</summary>
        public Vector2 preservedAspectDesiredCellSize;
    }

    /// <summary>The cell size for the grid's current rectangle and children.</summary>
    public Vector2 CalculateCellSize(GridLayoutGroup grid, GridLayoutConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var w = GetMaxItemWidth(grid, config);
        var h = GetMaxItemHeight(grid, config);
        var settings = config.flexSettings;
        return settings.HeightBehaviour switch
        {
            GridFlexBehaviour.FitToContainerHeight => new Vector2(w, h),
            GridFlexBehaviour.SetHeightToWidth => new Vector2(w, w),
            GridFlexBehaviour.UseFixedHeight => new Vector2(w, settings.FixedHeight),
            GridFlexBehaviour.PreserveAspectScaling => CalculateAspectFittedCellSize(settings.preservedAspectDesiredCellSize, new Vector2(w, h)),
            _ => Vector2.Zero,
        };
    }

    /// <summary>The width each of the columns can have.</summary>
    public float GetMaxItemWidth(GridLayoutGroup grid, GridLayoutConfig config)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(config);
        var columns = Columns(config);
        return (grid.Transform.Rect.Width - GetXSpacing(config) - (config.padding.Left + config.padding.Right)) / columns;
    }

    /// <summary>The height each of the rows can have.</summary>
    public float GetMaxItemHeight(GridLayoutGroup grid, GridLayoutConfig config)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(config);
        var rows = GetNumberOfRows(grid, config);
        return (grid.Transform.Rect.Height - GetYSpacing(rows, config) - (config.padding.Top + config.padding.Bottom)) / Math.Max(1, rows);
    }

    /// <summary>The rows the grid's children need at the configured number of columns.</summary>
    public int GetNumberOfRows(GridLayoutGroup grid, GridLayoutConfig config)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(config);
        var columns = Columns(config);
        return (grid.Object.Children.Count + columns - 1) / columns;
    }

    /// <summary>The horizontal space taken by spacing between the columns.</summary>
    public float GetXSpacing(GridLayoutConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return config.spacing.X * (Columns(config) - 1);
    }

    /// <summary>The vertical space taken by spacing between the rows.</summary>
    public float GetYSpacing(int rows, GridLayoutConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return config.spacing.Y * Math.Max(0, rows - 1);
    }

    /// <summary>
    /// The largest size with the desired proportions that fits the maximum: limited by the width when
    /// the space is at least as tall (relatively) as the proportions, otherwise by the height.
    /// </summary>
    public static Vector2 CalculateAspectFittedCellSize(Vector2 desired, Vector2 max)
    {
        if (desired.X <= 0 || desired.Y <= 0 || max.X <= 0)
        {
            return Vector2.Zero;
        }
        var k = desired.Y / desired.X;
        return max.Y / max.X >= k ? new Vector2(max.X, max.X * k) : new Vector2(max.Y / k, max.Y);
    }

    // A configuration with no columns is taken as one column rather than dividing by zero.
    private static int Columns(GridLayoutConfig config) => Math.Max(1, config.flexSettings.columns);
}

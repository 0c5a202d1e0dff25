/*
 * Tests the component that gives a grid one layout in portrait and another in landscape, and the
 * calculator that sizes flexible cells. Build makes a 600 by 400 grid with a plain portrait config
 * and a flexible landscape one. The switcher follows the fixture's orientation manager and applies
 * a config only as frames run, so tests run frames before reading the grid. The calculator tests
 * call GridLayoutGroupFlexibleContainers directly and need no frames.
 */
using System.Numerics;
using GridLayoutGroupOrientationSwitcher;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;
using Switcher = GridLayoutGroupOrientationSwitcher.GridLayoutGroupOrientationSwitcher;

namespace ZandelStandardClasses.Tests.Layout;

public sealed class GridSwitcherTests
{
    private static (GridLayoutGroup Grid, Switcher Switcher) Build(LayoutFixture f, int children = 6)
    {
        var area = f.Ui.Rect(f.Root, "Grid", Vector2.Zero, Vector2.Zero);
        UiBuilder.Place(area, Vector2.Zero, new Vector2(600, 400), Vector2.Zero);
        var grid = area.AddComponent<GridLayoutGroup>();
        for (var i = 0; i < children; i++)
        {
            f.Ui.Rect(area, $"Cell{i}", Vector2.Zero, Vector2.Zero);
        }
        // The two configs differ in nearly every setting, so a value left over from the other
        // orientation shows up in the assertions.
        var switcher = new Switcher
        {
            gridToModify = grid,
            portraitConfig = new GridLayoutConfig
            {
                cellSize = new Vector2Int(50, 60), spacing = new Vector2Int(1, 2), padding = new RectOffset(1, 2, 3, 4),
                constraint = GridConstraint.FixedColumnCount, constraintCount = 2, startCorner = GridCorner.LowerRight,
            },
            landscapeConfig = new GridLayoutConfig
            {
                useFlex = true, spacing = new Vector2Int(10, 10), padding = new RectOffset(10, 10, 10, 10),
                startAxis = GridAxis.Vertical, childAlignment = Alignment.MiddleCenter,
                flexSettings = new GridLayoutGroupFlexibleContainers.FlexOrientationSettings { columns = 3, HeightBehaviour = GridFlexBehaviour.FitToContainerHeight },
            },
        };
        // Added last, when the grid, its children and both configs are in place, because enabling
        // starts the switcher's work.
        area.AddComponent(switcher);
        return (grid, switcher);
    }

    [Fact]
    public void The_current_orientation_is_applied_a_frame_after_enabling_and_each_turn_after()
    {
        using var f = new LayoutFixture(1200, 800);
        var (grid, _) = Build(f);
        // No frame has run yet, so the grid still has its default cell size.
        Assert.Equal(new Vector2(100, 100), grid.CellSize);
        f.Host.RunFrame();
        f.Host.RunFrame();
        // Landscape with flex: 3 columns of (600 - 20 - 20) / 3, 2 rows of (400 - 10 - 20) / 2.
        Assert.Equal(GridConstraint.Flexible, grid.Constraint);
        // Flexible sizing uses the three columns only to work out the cell size; the grid's own
        // constraint count stays 0.
        Assert.Equal(0, grid.ConstraintCount);
        Assert.Equal(new Vector2(560 / 3f, 185), grid.CellSize);
        Assert.Equal(GridAxis.Vertical, grid.StartAxis);
        Assert.Equal(Alignment.MiddleCenter, grid.ChildAlignment);

        f.Turn();
        f.Host.RunFrames(2);
        // Portrait does not use flex, so the configured 50 by 60 is taken as it stands.
        Assert.Equal(new Vector2(50, 60), grid.CellSize);
        Assert.Equal(GridConstraint.FixedColumnCount, grid.Constraint);
        Assert.Equal(2, grid.ConstraintCount);
        Assert.Equal(new RectOffset(1, 2, 3, 4), grid.Padding);
        Assert.Equal(new Vector2(1, 2), grid.Spacing);
        Assert.Equal(GridCorner.LowerRight, grid.StartCorner);
    }

    [Fact]
    public void Automatic_rotation_changes_nothing_and_values_outside_the_orientations_are_refused()
    {
        using var f = new LayoutFixture(800, 1200);
        var (grid, switcher) = Build(f);
        f.Host.RunFrames(2);
        // A snapshot of values, compared after each call below to show that nothing was written.
        var before = (grid.CellSize, grid.Constraint, grid.ConstraintCount, grid.Padding, grid.StartCorner);
        // Automatic rotation names no particular side, so it is accepted and the present layout
        // stays.
        switcher.HandleScreenOrientationChangedEvent(ScreenOrientation.AutoRotation);
        Assert.Equal(before, (grid.CellSize, grid.Constraint, grid.ConstraintCount, grid.Padding, grid.StartCorner));
        foreach (var bad in new[] { ScreenOrientation.Unknown, (ScreenOrientation)6, (ScreenOrientation)(-1) })
        {
            var e = Assert.Throws<ArgumentOutOfRangeException>(() => switcher.HandleScreenOrientationChangedEvent(bad));
            Assert.Equal("newOrientation", e.ParamName);
            // The value is refused before the grid is touched, so a bad call leaves no
            // half-applied layout.
            Assert.Equal(before, (grid.CellSize, grid.Constraint, grid.ConstraintCount, grid.Padding, grid.StartCorner));
        }
    }

    [Fact]
    public void Enabling_without_an_orientation_manager_fails_and_does_not_listen()
    {
        // The missing manager is logged as an error, which this test declares as expected.
        Lumbrook.Engine.Testing.LoggedErrors.Expect("No active screen orientation manager");
        using var f = new LayoutFixture(withManager: false);
        using var log = new LogCapture();
        var (grid, _) = Build(f);
        f.Host.RunFrames(3);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("No active screen orientation manager found!", StringComparison.Ordinal));
        // The default size after three frames shows that neither config was applied.
        Assert.Equal(new Vector2(100, 100), grid.CellSize);
    }

    [Theory]
    [InlineData(200, 200, 133.333f, 200)]
    [InlineData(200, 400, 200, 300)]
    [InlineData(300, 100, 66.667f, 100)]
    public void Aspect_fitted_cells_keep_the_desired_proportions(float maxW, float maxH, float w, float h)
    {
        // The wanted 100 by 150 is scaled by the smaller of the two ratios. For 200 by 200 these
        // are 2 and 1.333, giving 133.333 by 200; for 200 by 400 they are 2 and 2.667, giving 200
        // by 300.
        var cell = GridLayoutGroupFlexibleContainers.CalculateAspectFittedCellSize(new Vector2(100, 150), new Vector2(maxW, maxH));
        Assert.Equal(w, cell.X, 2);
        Assert.Equal(h, cell.Y, 2);
    }

    /// <summary>
    /// Preserving the 2 to 3 proportions inside 190 by 190 gives 190 * 2 / 3 = 126.667 wide.
    /// FixedHeight matters only to UseFixedHeight, and an undefined behaviour yields a zero size
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(GridFlexBehaviour.FitToContainerHeight, 190, 190)]
    [InlineData(GridFlexBehaviour.SetHeightToWidth, 190, 190)]
    [InlineData(GridFlexBehaviour.UseFixedHeight, 190, 42)]
    [InlineData(GridFlexBehaviour.PreserveAspectScaling, 126.667f, 190)]
    [InlineData((GridFlexBehaviour)9, 0, 0)]
    public void The_calculator_shares_the_grid_by_columns_and_rows(GridFlexBehaviour behaviour, float w, float h)
    {
        using var f = new LayoutFixture();
        var (grid, _) = Build(f, children: 4);
        // This config goes straight to the calculator; those held by the switcher play no part.
        var config = new GridLayoutConfig
        {
            spacing = new Vector2Int(10, 10), padding = new RectOffset(5, 5, 5, 5),
            flexSettings = new GridLayoutGroupFlexibleContainers.FlexOrientationSettings
            {
                columns = 3, HeightBehaviour = behaviour, FixedHeight = 42, preservedAspectDesiredCellSize = new Vector2(2, 3),
            },
        };
        // 600 wide: (600 - 20 - 10) / 3 = 190; 4 children in 2 rows: (400 - 10 - 10) / 2 = 190.
        var flexer = new GridLayoutGroupFlexibleContainers();
        // Four children in three columns round up to two rows, the second only partly filled.
        Assert.Equal(2, flexer.GetNumberOfRows(grid, config));
        var cell = flexer.CalculateCellSize(grid, config);
        Assert.Equal(w, cell.X, 2);
        Assert.Equal(h, cell.Y, 2);
    }
}

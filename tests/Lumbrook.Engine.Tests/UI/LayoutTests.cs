/*
 * Checks the rectangles that layout groups and fitters give to their children. Each test builds an
 * area of known size, adds a layout component and children, runs a frame so that the layout is
 * rebuilt, and then compares local rectangles with values worked out by hand. Children and Cells
 * are the shared helpers that make the panels and turn their positions into one short string. The
 * rebuild counter in the UI system shows whether a change led to new layout work.
 */
using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// The panels have equal anchors at zero and so no size of their own; any size a test finds on
    /// them was set by the layout.
    /// </summary>
    private static List<ScreenObject> Children(UiFixture f, ScreenObject parent, int n)
    {
        var list = new List<ScreenObject>();
        for (var i = 0; i < n; i++)
        {
            list.Add(f.Ui.Panel(parent, $"C{i}", Vector2.Zero, Vector2.Zero, Color.White).Object);
        }
        return list;
    }

    /// <summary>
    /// Positions are rounded to whole units and listed in child order, not in screen order, so the
    /// string shows which child went to which cell.
    /// </summary>
    private static string Cells(List<ScreenObject> cells) =>
        string.Join(" ", cells.Select(c => $"{c.Transform.LocalRect.X:0},{c.Transform.LocalRect.Y:0}"));

    // 5 cells of 100x50, spacing 10, padding left 5 top 7, in a 330x200 area: three columns or three rows fit.
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, "5,7 115,7 225,7 5,67 115,67")]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, "225,7 115,7 5,7 225,67 115,67")]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, "5,67 115,67 225,67 5,7 115,7")]
    [InlineData(GridCorner.LowerRight, GridAxis.Horizontal, "225,67 115,67 5,67 225,7 115,7")]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, "5,7 5,67 5,127 115,7 115,67")]
    [InlineData(GridCorner.UpperRight, GridAxis.Vertical, "115,7 115,67 115,127 5,7 5,67")]
    [InlineData(GridCorner.LowerLeft, GridAxis.Vertical, "5,127 5,67 5,7 115,127 115,67")]
    [InlineData(GridCorner.LowerRight, GridAxis.Vertical, "115,127 115,67 115,7 5,127 5,67")]
    public void Grid_places_cells_from_each_start_corner_along_each_axis(GridCorner corner, GridAxis axis, string expected)
    {
        using var f = new UiFixture();
        var area = f.Ui.Rect(f.Root, "Grid", Vector2.Zero, Vector2.Zero);
        UiBuilder.Place(area, Vector2.Zero, new Vector2(330, 200), Vector2.Zero);
        var grid = area.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        // Three columns need 5 + 300 + 20 = 325 of the 330 width, and three rows need 7 + 150 + 20
        // = 177 of the 200 height. Columns therefore start at 5, 115 and 225, and rows at 7, 67
        // and 127.
        grid.Padding = new RectOffset(5, 0, 7, 0);
        // The corner changes the filling order, while the block of cells stays against the left
        // and top padding. From the lower right along the horizontal axis, two rows are needed:
        // the first three cells go right to left at y 67, and the last two start again from x 225
        // at y 7.
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        var cells = Children(f, area, 5);
        f.Host.RunFrame();
        Assert.Equal(expected, Cells(cells));
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 50), c.Transform.Size));
    }

    [Fact]
    public void Grid_constraints_alignment_and_inactive_children()
    {
        using var f = new UiFixture();
        var area = f.Ui.Rect(f.Root, "Grid", Vector2.Zero, Vector2.Zero);
        UiBuilder.Place(area, Vector2.Zero, new Vector2(400, 400), Vector2.Zero);
        var grid = area.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = Alignment.MiddleCenter;
        var cells = Children(f, area, 4);
        // An inactive child takes no cell, so the third child moves into the second column. The
        // skipped one keeps its position of 0,0, which is why that pair appears in the expected
        // strings.
        cells[1].SetActive(false);
        f.Host.RunFrame();
        // Three active cells in two columns, the 200x200 block centred in 400x400.
        Assert.Equal("100,100 0,0 200,100 100,200", Cells(cells));
        // Two rows of 100 without spacing or padding; the area's own height of 400 plays no part.
        Assert.Equal(200, grid.PreferredHeight);

        // One row of three cells is 300 by 100, so centring gives offsets of (400 - 300) / 2 = 50
        // and (400 - 100) / 2 = 150.
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        f.Host.RunFrame();
        Assert.Equal("50,150 0,0 150,150 250,150", Cells(cells));
    }

    // A rectangle not sized yet gives cells of no size; the grid still places every cell.
    [Theory]
    [InlineData(GridAxis.Horizontal, 0, 50)]
    [InlineData(GridAxis.Vertical, 50, 0)]
    public void Grid_with_cells_of_no_size_on_one_axis_still_places_its_children(GridAxis axis, float w, float h)
    {
        using var f = new UiFixture();
        using var log = new Lumbrook.Engine.Testing.LogCapture();
        var area = f.Ui.Rect(f.Root, "Grid", Vector2.Zero, Vector2.Zero);
        UiBuilder.Place(area, Vector2.Zero, new Vector2(300, 300), Vector2.Zero);
        var grid = area.AddComponent<GridLayoutGroup>();
        // The size is zero along the axis that is filled first, so the number of cells that fit
        // cannot come from dividing 300 by the cell size. The test asks for no logged error and
        // for the exact cell size on each child.
        grid.CellSize = new Vector2(w, h);
        grid.StartAxis = axis;
        var cells = Children(f, area, 3);
        f.Host.RunFrame();
        Assert.DoesNotContain(log.Entries, e => e.Level == Lumbrook.Engine.Logging.LogLevel.Error);
        Assert.All(cells, c => Assert.Equal(new Vector2(w, h), c.Transform.Size));
    }

    [Fact]
    public void Vertical_group_spreads_flexible_space_and_horizontal_group_respects_preferred_sizes()
    {
        using var f = new UiFixture();
        var column = f.Ui.Rect(f.Root, "Column", Vector2.Zero, Vector2.Zero);
        UiBuilder.Place(column, Vector2.Zero, new Vector2(200, 300), Vector2.Zero);
        var v = column.AddComponent<VerticalLayoutGroup>();
        v.Spacing = 10;
        v.Padding = new RectOffset(10, 10, 20, 20);
        // With forced expansion off, spare height goes only to the item that asks for it through
        // its flexible height.
        v.ChildForceExpandHeight = false;
        var items = Children(f, column, 3);
        items[0].AddComponent<LayoutElement>().PreferredHeight = 50;
        items[1].AddComponent<LayoutElement>().FlexibleHeight = 1;
        items[2].AddComponent<LayoutElement>().MinHeight = 30;
        f.Host.RunFrame();
        // Width is 200 less 10 padding on each side. Each top follows from the item above: 20 + 50
        // + 10 = 80, then 80 + 160 + 10 = 250, and the last item ends at 280, just above the
        // bottom padding.
        Assert.Equal(new Rect(10, 20, 180, 50), items[0].Transform.LocalRect);
        // 300 - 40 padding - 20 spacing - 50 - 30 = 160 left for the flexible item.
        Assert.Equal(new Rect(10, 80, 180, 160), items[1].Transform.LocalRect);
        Assert.Equal(new Rect(10, 250, 180, 30), items[2].Transform.LocalRect);
        // Padding 40, spacing 20 and the one minimum of 30 make 90; the preferred height of 50
        // does not count as a minimum.
        Assert.Equal(90, v.MinHeight);
        // Here the first item counts with its preferred 50 and the last with its minimum 30, as a
        // preferred size is not below the minimum: 40 + 20 + 50 + 30 = 140.
        Assert.Equal(140, v.PreferredHeight);

        var row = f.Ui.Rect(f.Root, "Row", Vector2.Zero, Vector2.Zero);
        UiBuilder.Place(row, new Vector2(0, 400), new Vector2(600, 80), Vector2.Zero);
        var h = row.AddComponent<HorizontalLayoutGroup>();
        h.ChildForceExpandWidth = false;
        // The label is not stretched, so it keeps the width of its text and the alignment pushes
        // it against the right edge at 600.
        h.ChildAlignment = Alignment.MiddleRight;
        var label = f.Ui.Label(row, "Word", "Hello", 30);
        f.Host.RunFrame();
        var r = label.Transform.LocalRect;
        Assert.Equal(label.PreferredWidth, r.Width, 3);
        Assert.Equal(600, r.Right, 3);
    }

    [Fact]
    public void A_child_wider_than_its_group_keeps_its_minimum_width()
    {
        using var f = new UiFixture();
        var column = f.Ui.Rect(f.Root, "Narrow", Vector2.Zero, Vector2.Zero);
        UiBuilder.Place(column, Vector2.Zero, new Vector2(100, 300), Vector2.Zero);
        column.AddComponent<VerticalLayoutGroup>();
        var items = Children(f, column, 2);
        // A minimum wins over the space available: this child sticks out of the 100 wide group by
        // 50, while its sibling without a minimum takes the group's width.
        items[0].AddComponent<LayoutElement>().MinWidth = 150;
        f.Host.RunFrame();
        Assert.Equal(150, items[0].Transform.LocalRect.Width);
        Assert.Equal(100, items[1].Transform.LocalRect.Width);
    }

    [Fact]
    public void Layouts_rebuild_when_something_changes_and_not_every_frame()
    {
        using var f = new UiFixture();
        // Follow the window's height only, so a narrower window means a narrower canvas.
        f.Root.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1;
        var area = f.Ui.Fill(f.Root, "Grid");
        var grid = area.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        var cells = Children(f, area, 12);
        // The first layout has to settle before the counter is read; after that, ten unchanged
        // frames must not raise it.
        f.Host.RunFrames(2);
        var count = f.System.LayoutRebuildCount;
        f.Host.RunFrames(10);
        Assert.Equal(count, f.System.LayoutRebuildCount);

        // At 1000 wide ten columns fit and cell 5 is in the first row. At the same height the
        // scale stays the same, so half the width means half the columns.
        f.Host.Resize(500, 800);
        f.Host.RunFrame();
        Assert.True(f.System.LayoutRebuildCount > count);
        // Five columns fit the narrower window: cell 5 starts the second row.
        Assert.Equal(new Vector2(0, 100), cells[5].Transform.LocalRect.Position);

        // The resize raised the counter, so it is read again; otherwise the check after adding a
        // child would pass without a rebuild.
        count = f.System.LayoutRebuildCount;
        Children(f, area, 1);
        f.Host.RunFrame();
        Assert.True(f.System.LayoutRebuildCount > count);
    }

    [Fact]
    public void Content_size_fitter_follows_text_and_aspect_fitter_fits_the_parent()
    {
        using var f = new UiFixture();
        var label = f.Ui.Label(f.Root, "Fit", "Short", Vector2.Zero, Vector2.Zero, 24);
        // The label has equal anchors, so its size comes from the fitter alone and must change
        // when the text does.
        var fitter = label.Object.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        f.Host.RunFrame();
        var w = label.Transform.Size.X;
        Assert.Equal(label.PreferredWidth, w, 3);
        label.text = "A much longer text";
        f.Host.RunFrame();
        Assert.True(label.Transform.Size.X > w);

        var frame = f.Ui.Rect(f.Root, "Frame", Vector2.Zero, Vector2.Zero);
        UiBuilder.Place(frame, Vector2.Zero, new Vector2(400, 200), Vector2.Zero);
        var pic = f.Ui.Fill(frame, "Pic");
        var aspect = pic.AddComponent<AspectRatioFitter>();
        aspect.AspectMode = AspectMode.FitInParent;
        // A ratio of 1 in a 400 by 200 frame gives a 200 square when fitted inside, centred at x
        // (400 - 200) / 2 = 100. Enveloping takes the longer side instead: a 400 square at y (200
        // - 400) / 2 = -100, sticking out above and below.
        aspect.AspectRatio = 1;
        f.Host.RunFrame();
        Assert.Equal(new Rect(100, 0, 200, 200), pic.Transform.LocalRect);
        aspect.AspectMode = AspectMode.EnvelopeParent;
        f.Host.RunFrame();
        Assert.Equal(new Rect(0, -100, 400, 400), pic.Transform.LocalRect);
    }
}

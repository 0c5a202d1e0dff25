/*
 * Checks the layout components by running frames on a headless canvas and comparing the resulting
 * rectangles and anchors with hand-worked numbers. Each test builds a LayoutFixture of a chosen
 * window shape, adds one layout component and lets frames pass before it reads a result. Turning
 * the fixture swaps width and height, which makes the orientation-dependent components choose
 * their other settings. Positions and anchors count from the top, so a larger Y lies lower.
 */
using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.UI;

namespace ZandelStandardClasses.Tests.Layout;

public sealed class FlexLayoutTests
{
    [Fact]
    public void Grid_flex_counts_active_children_and_sizes_cells_for_the_screen_shape()
    {
        using var f = new LayoutFixture(800, 1200);
        var area = f.Ui.Rect(f.Root, "Flex", Vector2.Zero, Vector2.Zero);
        UiBuilder.Place(area, Vector2.Zero, new Vector2(500, 620), Vector2.Zero);
        var flex = area.AddComponent<GridFlex>();
        flex.Spacing = new Vector2(10, 10);
        flex.Padding = new RectOffset(0, 0, 0, 0);
        flex.Portrait = new GridFlex.FlexOrientationSettings { ItemsPerRow = 2, HeightBehaviour = FlexBehaviour.FitToContainerHeight };
        flex.Landscape = new GridFlex.FlexOrientationSettings { ItemsPerRow = 0, HeightBehaviour = FlexBehaviour.WidthControlsHeight };
        for (var i = 0; i < 6; i++)
        {
            f.Ui.Rect(area, $"Item{i}", Vector2.Zero, Vector2.Zero);
        }
        // Leaves five active children. Six would also fill three rows of two, so it is the 1 by 5
        // result in landscape that proves the inactive one is not counted.
        area.Children[5].SetActive(false);
        f.Host.RunFrame();
        // Screen height over width: 1200 / 800.
        Assert.Equal(1.5f, flex.HeightPerWidth);
        Assert.Equal((2, 3), (flex.Columns, flex.Rows));
        // (500 - 10) / 2 wide; (620 - 20) / 3 high.
        Assert.Equal(new Vector2(245, 200), flex.CellSize);
        // Index 3 is the second column of the second row: x = 245 + 10 and y = 200 + 10.
        Assert.Equal(new Vector2(255, 210), area.Children[3].Transform.LocalRect.Position);
        // These are the summed gaps, not a single one: 10 × (2 - 1) across and 10 × (3 - 1) down.
        Assert.Equal(10, flex.GetXSpacing());
        Assert.Equal(20, flex.GetYSpacing());

        // Landscape: 0 items per row is repaired to 1 and the cells are square.
        f.Turn();
        f.Host.RunFrame();
        Assert.Equal(1, flex.Landscape.ItemsPerRow);
        Assert.Equal((1, 5), (flex.Columns, flex.Rows));
        Assert.Equal(new Vector2(500, 500), flex.CellSize);
    }

    [Fact]
    public void Dual_flex_group_tiles_left_to_right_in_landscape_and_bottom_up_in_portrait()
    {
        using var f = new LayoutFixture(1200, 800);
        var group = f.Ui.Fill(f.Root, "Split");
        var a = f.Ui.Panel(group, "A", Vector2.Zero, Vector2.One, Color.White).Transform;
        var b = f.Ui.Panel(group, "B", Vector2.Zero, Vector2.One, Color.White).Transform;
        var dual = group.AddComponent<DualFlexGroup>();
        // The middle item has no rect but still uses up its 10 %, which leaves a gap between A and
        // B.
        dual.flexGroupItems =
        [
            new DualFlexGroupItem { itemRT = a, XFlexPercentage = 30, YFlexPercentage = 40 },
            new DualFlexGroupItem { itemRT = null, XFlexPercentage = 10, YFlexPercentage = 10 },
            new DualFlexGroupItem { itemRT = b, XFlexPercentage = 60, YFlexPercentage = 50 },
        ];
        f.Host.AdvanceSeconds(0.2);
        // A covers 0 to 0.3, the gap runs to 0.4, and B takes the remaining 0.6 up to 1.
        Assert.Equal((new Vector2(0, 0), new Vector2(0.3f, 1)), (a.AnchorMin, a.AnchorMax));
        Assert.Equal(0.4f, b.AnchorMin.X, 4);
        Assert.Equal(new Vector2(1, 1), b.AnchorMax);

        f.Turn();
        f.Host.AdvanceSeconds(0.2);
        // From the bottom: A takes the lowest 40 %, B the 50 % above the 10 % gap.
        Assert.Equal(0.6f, a.AnchorMin.Y, 4);
        Assert.Equal(1f, a.AnchorMax.Y, 4);
        Assert.Equal((0f, 1f), (a.AnchorMin.X, a.AnchorMax.X));
        // Subtracting from the bottom edge at 1: A starts at 1 - 0.4 = 0.6, the gap ends at 0.5,
        // and B's 50 % reaches up to 0.
        Assert.Equal(0f, b.AnchorMin.Y, 4);
        Assert.Equal(0.5f, b.AnchorMax.Y, 4);
    }

    [Fact]
    public void Safe_area_fits_the_conforming_axes_only_when_the_area_changes()
    {
        using var f = new LayoutFixture(1000, 500);
        var panel = f.Ui.Rect(f.Root, "Safe", new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.8f));
        var safe = panel.AddComponent<SafeArea>();
        // Only X follows the safe area, which at first is the whole window, so X becomes 0 to 1
        // while Y keeps 0.2 to 0.8.
        safe.ConformY = false;
        f.Host.RunFrame();
        Assert.Equal(new Vector2(0, 0.2f), panel.Transform.AnchorMin);
        Assert.Equal(new Vector2(1, 0.8f), panel.Transform.AnchorMax);

        // Unchanged safe area: a hand-made change of the anchors stays.
        panel.Transform.AnchorMin = new Vector2(0.25f, 0.2f);
        f.Host.RunFrames(3);
        Assert.Equal(new Vector2(0.25f, 0.2f), panel.Transform.AnchorMin);

        // On a 1000 wide window, 100 to 900 gives X anchors of 0.1 and 0.9. Y would become 0.1 and
        // 0.9 if it conformed, so the old 0.2 and 0.8 show that it does not.
        f.Host.Engine.Screen.SetSafeArea(new Rect(100, 50, 800, 400));
        f.Host.RunFrame();
        Assert.Equal(new Vector2(0.1f, 0.2f), panel.Transform.AnchorMin);
        Assert.Equal(new Vector2(0.9f, 0.8f), panel.Transform.AnchorMax);
    }

    [Fact]
    public void Dual_layout_shares_its_height_by_normalised_weights_in_portrait()
    {
        using var f = new LayoutFixture(800, 1200);
        var area = f.Ui.Rect(f.Root, "Dual", Vector2.Zero, Vector2.Zero);
        UiBuilder.Place(area, Vector2.Zero, new Vector2(400, 600), Vector2.Zero);
        var dual = area.AddComponent<ExperimentalDualLayout>();
        dual.Portrait = new GridFlex.FlexOrientationSettings { ItemsPerRow = 1, HeightBehaviour = FlexBehaviour.FitToContainerHeight };
        dual.PortraitFlexPercents = [1, 3];
        dual.UsePercentages = true;
        var top = f.Ui.Rect(area, "Top", Vector2.Zero, Vector2.Zero);
        var bottom = f.Ui.Rect(area, "Bottom", Vector2.Zero, Vector2.Zero);
        f.Host.RunFrame();
        // The weights are divided by their sum of 4 and written back to the same property.
        Assert.Equal([0.25f, 0.75f], dual.PortraitFlexPercents);
        // Each child keeps its cell's width; the first sits at the top of its cell, the last at the bottom.
        Assert.Equal(new Rect(0, 0, 400, 150), top.Transform.LocalRect);
        // 0.75 × 600 = 450, ending at the lower edge of the area at 600, so it starts at 150,
        // right below the 150 high first child.
        Assert.Equal(new Rect(0, 150, 400, 450), bottom.Transform.LocalRect);

        // A lone child keeps its weight of 0.25 and its height of 150, but is centred: (600 - 150)
        // / 2 = 225.
        bottom.SetActive(false);
        f.Host.RunFrame();
        Assert.Equal(new Vector2(0.5f, 0.5f), top.Transform.Pivot);
        Assert.Equal(new Rect(0, 225, 400, 150), top.Transform.LocalRect);
    }
}

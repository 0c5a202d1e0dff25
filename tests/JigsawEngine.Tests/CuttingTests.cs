using Lumbrook.Engine.Rendering;

namespace JigsawEngine.Tests;

public sealed class CuttingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_four_by_four_grid_has_straight_borders_and_a_knob_against_a_notch_on_every_inner_edge(int seed)
    {
        var random = new Random(seed);
        var grid = PuzzleCutter.DrawEdges(4, 4, () => random.Next(-1, 1));
        var border = 0;
        var inner = 0;
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                var e = grid[y * 4 + x];
                foreach (var (edge, outer) in new[] { (e.top, y == 0), (e.bottom, y == 3), (e.left, x == 0), (e.right, x == 3) })
                {
                    if (outer)
                    {
                        Assert.Equal(0, edge);
                        border++;
                    }
                    else
                    {
                        Assert.True(edge is 1 or -1);
                    }
                }
                if (x < 3)
                {
                    Assert.Equal(0, e.right + grid[y * 4 + x + 1].left);
                    inner++;
                }
                if (y < 3)
                {
                    Assert.Equal(0, e.bottom + grid[(y + 1) * 4 + x].top);
                    inner++;
                }
            }
        }
        Assert.Equal(16, border);
        Assert.Equal(24, inner);
    }

    [Theory]
    [InlineData(1, 1, 2, 2)]
    [InlineData(40, 40, 35, 35)]
    [InlineData(4, 40, 4, 35)]
    [InlineData(3, 5, 3, 5)]
    public void The_grid_size_is_kept_between_two_and_thirty_five(int cols, int rows, int expectedCols, int expectedRows)
    {
        var g = new PuzzleGenerator_Runtime { subElement = KnobTemplate.Create(10), cols = cols, rows = rows, elementBaseSize = 5, pixelsPerUnit = 5000 };
        g.ClampSettings();
        Assert.Equal((expectedCols, expectedRows), (g.cols, g.rows));
        Assert.Equal(20, g.elementBaseSize);
        Assert.Equal(1024, g.pixelsPerUnit);
    }

    [Fact]
    public void The_mask_of_a_piece_with_a_knob_on_top_and_a_notch_on_the_right_follows_the_template()
    {
        // A 4 × 3 knob: its base row (bottom) is solid, its middle and tip rows are only half there.
        var knob = new Picture(4, 3);
        byte[][] alpha = [[0, 255, 255, 0], [0, 255, 255, 0], [255, 255, 255, 255]];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                knob.Pixels[(row * 4 + col) * 4 + 3] = alpha[row][col];
            }
        }
        var cutter = new PuzzleCutter(knob, 8);
        var e = new PuzzleElement { top = 1, right = -1 };
        cutter.BuildMask(e);

        Assert.Equal((8, 11), (e.maskWidth, e.maskHeight));
        Assert.Equal(new Lumbrook.Engine.Mathematics.Rect(0, 3, 0, 0), e.pixelOffset);
        // Printed from the top: the knob's tip, middle and base over columns 2..5, then the body, whose
        // right edge has the notch cut in: its base (solid) at the edge, its head one column further in.
        string[] expected =
        [
            "...##...",
            "...##...",
            "..####..",
            "########",
            "########",
            "#######.",
            "#####...",
            "#####...",
            "#######.",
            "########",
            "########",
        ];
        var actual = Enumerable.Range(0, 11).Select(row => new string(Enumerable.Range(0, 8)
            .Select(col => e.MaskAt(col, 10 - row) > 0.5f ? '#' : '.').ToArray())).ToArray();
        Assert.Equal(expected, actual);

        // The texture is the picture's part with the mask as alpha (one picture pixel per mask pixel).
        var picture = PuzzleHost.Gradient(16, 16);
        cutter.BuildTexture(e, picture, 0, 0, 1, 1, "piece");
        var t = e.texture!;
        Assert.Equal((8, 11), (t.Width, t.Height));
        Assert.Equal(0, t.GetPixel(0, 0).A);
        Assert.Equal(255, t.Pixels[(10 * 8 + 0) * 4 + 3]);
        Assert.Equal(picture.Pixels[(7 * 16 + 0) * 4], t.Pixels[(10 * 8 + 0) * 4]);
        Assert.Equal(new System.Numerics.Vector2(0, 1 - 3f / 11), e.pivot);
    }

    [Theory]
    [InlineData(4, 4, 1)]
    [InlineData(3, 5, 2)]
    [InlineData(5, 3, 3)]
    public void The_pieces_cover_every_pixel_of_the_picture_exactly_once(int cols, int rows, int seed)
    {
        // One picture pixel per mask pixel: the pieces' pictures lie on the picture's own pixel grid.
        var knob = KnobTemplate.Create(20);
        var body = KnobTemplate.BodySizeFor(20);
        var g = new PuzzleGenerator_Runtime { subElement = knob, elementBaseSize = body, cols = cols, rows = rows };
        var picture = PuzzleHost.Gradient(cols * body, rows * body);
        Lumbrook.Engine.Platform.SharedRandom.Seed(seed);
        g.ClampSettings();
        g.CutPieces(picture);

        var coverage = new int[picture.Width * picture.Height];
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < cols; x++)
            {
                var e = g.puzzleGrid[y * cols + x];
                var t = e.texture!;
                var left = x * body - (int)e.pixelOffset.X;
                var top = y * body - (int)e.pixelOffset.Y;
                for (var ty = 0; ty < t.Height; ty++)
                {
                    for (var tx = 0; tx < t.Width; tx++)
                    {
                        var a = t.Pixels[(ty * t.Width + tx) * 4 + 3];
                        if (a == 0)
                        {
                            continue;
                        }
                        var px = left + tx;
                        var py = top + ty;
                        Assert.InRange(px, 0, picture.Width - 1);
                        Assert.InRange(py, 0, picture.Height - 1);
                        // The piece shows the picture's own colour at that place.
                        Assert.Equal(picture.Pixels[(py * picture.Width + px) * 4], t.Pixels[(ty * t.Width + tx) * 4]);
                        coverage[py * picture.Width + px] += a;
                    }
                }
            }
        }
        // Where a knob meets its notch the two alphas add up to one (give or take rounding).
        Assert.All(coverage, c => Assert.InRange(c, 254, 256));
    }

    [Fact]
    public void A_bevel_lightens_the_outline_facing_the_top_left_darkens_the_one_facing_the_bottom_right_and_leaves_the_inside()
    {
        var body = KnobTemplate.BodySizeFor(20);
        var g = new PuzzleGenerator_Runtime { subElement = KnobTemplate.Create(20), elementBaseSize = body, cols = 2, rows = 2, bevel = 0.5f };
        var grey = Picture.Solid(2 * body, 2 * body, new Lumbrook.Engine.Mathematics.Color(0.5f, 0.5f, 0.5f, 1));
        Lumbrook.Engine.Platform.SharedRandom.Seed(1);
        g.ClampSettings();
        g.CutPieces(grey);
        // The top-left piece: straight top and left edges, one picture pixel per mask pixel.
        var e = g.puzzleGrid[0];
        var t = e.texture!;
        byte Red(int x, int y) => t.Pixels[(y * t.Width + x) * 4];
        var middle = body / 2;
        Assert.True(Red(middle, 0) > 140, $"top edge {Red(middle, 0)}");
        Assert.True(Red(0, middle) > 140, $"left edge {Red(0, middle)}");
        Assert.Equal(grey.Pixels[0], Red(middle, middle));
        // Its right and bottom edges are knobs or notches; along the body's bottom-right corner the outline faces away from the light.
        var darker = Enumerable.Range(0, t.Height).Any(y => Enumerable.Range(0, t.Width).Any(x => t.Pixels[(y * t.Width + x) * 4 + 3] > 0 && Red(x, y) < 110));
        Assert.True(darker);
    }
}

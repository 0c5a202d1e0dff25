/*
 * Checks what reaches the renderer: the canvas scale for a window size, and the list of draw
 * commands of the last frame. The drawing tests build a small scene, run one frame and read the
 * commands by position, so the order in which elements are added matters. Colours and rectangles
 * in the commands are final values, after group alpha, fill and scale have been applied.
 */
using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.UI;

namespace Lumbrook.Engine.Tests.UI;

public sealed class RenderTests
{
    /// <summary>
    /// A match of 0 follows the width, 640 / 1280 = 0.5, and 1 follows the height, 800 / 800 = 1.
    /// In the first two cases both ratios agree, so a match of 0.5 gives that same ratio.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 0.5f, 1f)]
    [InlineData(2560, 1600, 0.5f, 2f)]
    [InlineData(640, 800, 0f, 0.5f)]
    [InlineData(640, 800, 1f, 1f)]
    public void Canvas_scaler_maps_the_reference_resolution_onto_the_window(int w, int h, float match, float factor)
    {
        using var f = new UiFixture(w, h);
        var scaler = f.Root.GetComponent<CanvasScaler>()!;
        scaler.ReferenceResolution = new Vector2(1280, 800);
        scaler.MatchWidthOrHeight = match;
        var canvas = f.Root.GetComponent<Canvas>()!;
        Assert.Equal(factor, canvas.ScaleFactor, 4);
        // The root is measured in canvas units: 640 by 800 at a factor of 0.5 becomes 1280 by
        // 1600. World rectangles are in window pixels, so the panel below is half the window wide
        // whatever the factor.
        Assert.Equal(new Rect(0, 0, w / factor, h / factor), canvas.RootRect);
        var panel = f.Ui.Panel(f.Root, "Half", Vector2.Zero, new Vector2(0.5f, 1), Color.White);
        Assert.Equal(new Rect(0, 0, w / 2f, h), panel.Transform.WorldRect);
    }

    [Fact]
    public void Drawing_follows_canvas_order_group_alpha_masks_fill_and_nine_slice()
    {
        using var f = new UiFixture();
        var back = f.Ui.Panel(f.Root, "Back", Vector2.Zero, Vector2.One, new Color(1, 0, 0));
        var group = f.Ui.Panel(f.Root, "Group", Vector2.Zero, new Vector2(0.5f), new Color(0, 1, 0, 0.8f), cornerRadius: 10);
        // Group alpha multiplies the colour's own: 0.8 * 0.5 = 0.4 for the group's panel and 1 *
        // 0.5 = 0.5 for the white child.
        group.Object.AddComponent<CanvasGroup>().Alpha = 0.5f;
        group.Object.AddComponent<Mask>();
        // The child is twice as large as its parent; the mask does not shrink it but puts clip
        // commands before and after it.
        var inner = f.Ui.Panel(group.Object, "Inner", Vector2.Zero, new Vector2(2, 2), Color.White);
        var bar = f.Ui.Panel(f.Root, "Bar", new Vector2(0, 0.9f), Vector2.One, Color.Black);
        bar.Type = ImageType.Filled;
        // A quarter of the 1000 wide bar is drawn, hence the width of 250.
        bar.FillAmount = 0.25f;
        // A border of 10 on each side cuts the 30 by 30 picture into three columns and three rows,
        // which gives nine commands with the same picture.
        var sliced = f.Ui.Picture(f.Root, "Sliced", new Vector2(0.6f, 0.1f), new Vector2(0.9f, 0.4f),
            new Sprite(Picture.Solid(30, 30, Color.White), border: new Vector4(10)), preserveAspect: false);
        f.Host.RunFrame();
        var cmds = f.Host.LastFrame.Commands;
        Assert.Equal(DrawKind.Quad, cmds[0].Kind);
        Assert.Equal(back.Color, cmds[0].Color);
        Assert.Equal(DrawKind.RoundedRect, cmds[1].Kind);
        Assert.Equal(0.4f, cmds[1].Color.A, 4);
        Assert.Equal(DrawKind.PushClip, cmds[2].Kind);
        Assert.Equal(group.Transform.WorldRect, cmds[2].Dest);
        Assert.Equal(0.5f, cmds[3].Color.A, 4);
        Assert.Equal(DrawKind.PopClip, cmds[4].Kind);
        Assert.Equal(250, cmds[5].Dest.Width, 3);
        Assert.Equal(9, cmds.Skip(6).Count(c => ReferenceEquals(c.Picture, sliced.Sprite!.Picture)));
        _ = inner;
    }

    [Fact]
    public void Text_draws_glyphs_from_the_shared_atlas_in_their_colours()
    {
        using var f = new UiFixture();
        var label = f.Ui.Label(f.Root, "Label", "Hi <color=#FF0000>there</color>", 40, Alignment.TopLeft, Color.Black);
        f.Host.RunFrame();
        // The colour tags are not drawn, so seven letters remain: two in the label's colour, then
        // five in red starting at index 2.
        var quads = f.Host.LastFrame.Commands.Where(c => c.Picture is not null).ToList();
        Assert.Equal(7, quads.Count);
        Assert.All(quads, q => Assert.Same(quads[0].Picture, q.Picture));
        Assert.Equal(Color.Black, quads[0].Color);
        Assert.Equal(new Color(1, 0, 0), quads[2].Color);
        Assert.All(quads, q => Assert.True(label.Transform.WorldRect.Contains(q.Dest.Position)));
    }
}

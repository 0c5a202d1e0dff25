/*
 * Checks what Occlusion.Find decides about a list of drawing steps, and that drawn frames still
 * look right. The first three tests fill a DrawList, call Find with a window size and then ask
 * about single steps by their index in the list; PushClip and PopClip take an index too. The
 * answers belong to the latest Find, so they must be read before the next one. The last two tests
 * open a real window and compare captured pixels with the colours that plain blending in list
 * order gives.
 */
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.Raylib.Tests;

/// <summary>Steps hidden under a later opaque quad are left out; nothing that shows is.</summary>
public sealed class OcclusionTests
{
    /// <summary>
    /// One list holds every case, so a step's place matters: only a later step can hide an earlier
    /// one. Step 7 is the cover for steps 0, 1, 3 and 6, while step 9 is there to try step 8.
    /// </summary>
    [Fact]
    public void Only_steps_wholly_under_a_later_unclipped_opaque_quad_are_hidden()
    {
        var list = new DrawList();
        list.Quad(new Rect(0, 0, 200, 100), new Color(1, 0, 0));            // 0 under the cover
        list.RoundedRect(new Rect(20, 20, 50, 50), Color.White, 8);          // 1 under the cover
        list.PushClip(new Rect(0, 0, 100, 100));                              // 2 never hidden
        list.Quad(new Rect(50, 10, 40, 40), new Color(0, 1, 0));             // 3 under the cover, though clipped
        list.PopClip();                                                       // 4 never hidden
        list.Quad(new Rect(190, 0, 30, 30), new Color(0, 0, 1));             // 5 sticks out of the cover
        list.Quad(new Rect(0, 0, 200, 100), new Color(1, 1, 1, 0.99f));      // 6 translucent: hidden itself, covers nothing
        list.Quad(new Rect(0, 0, 200, 100.4f), new Color(0.5f, 0.5f, 0.5f)); // 7 the cover
        list.Quad(new Rect(0.5f, 0, 100, 100), new Color(1, 0, 1));          // 8 its left edge falls inside a pixel: not hidden by 9
        // Starts at x = 1, while step 8 starts at 0.5 and so still shows in the first pixel
        // column.
        list.Quad(new Rect(1, 0, 150, 100), new Color(0, 1, 1));             // 9
        list.Quad(new Rect(10, 10, 20, 20), new Color(1, 1, 0, 0.5f));       // 10 after the covers
        list.PushClip(new Rect(0, 0, 10, 10));
        // Without its clip this opaque quad would hide nearly everything before it, step 10
        // included.
        list.Quad(new Rect(0, 0, 200, 100), Color.White);                     // 12 clipped: hides nothing
        list.PopClip();

        Assert.Equal(14, list.Commands.Count);
        var occlusion = new Occlusion();
        var coversWindow = occlusion.Find(list.Commands, new TextureCache(), 200, 100);
        // ToArray reads the answers now; a lazy query would run only after the second Find below
        // had replaced them.
        var hidden = Enumerable.Range(0, list.Commands.Count).Where(occlusion.IsHidden).ToArray();
        Assert.Equal([0, 1, 3, 6], hidden);
        Assert.True(coversWindow);
        // One column wider, and no opaque quad reaches the window's right edge any more.
        Assert.False(occlusion.Find(list.Commands, new TextureCache(), 201, 100));
    }

    /// <summary>
    /// A strip can stand for what is left only when the cover spans the step's full width or
    /// height, so that the rest is a single rectangle.
    /// </summary>
    [Fact]
    public void A_large_step_a_cover_leaves_one_end_of_is_drawn_only_in_that_strip()
    {
        var list = new DrawList();
        list.RoundedRect(new Rect(100, 106, 300, 300), new Color(0, 0, 0, 0.2f), 12); // a shadow 6 px below
        list.RoundedRect(new Rect(94, 106, 300, 300), new Color(0, 0, 0, 0.2f), 12);  // offset both ways: no strip
        list.Quad(new Rect(100, 100, 300, 300), new Color(1, 1, 1));                  // the page
        var occlusion = new Occlusion();
        occlusion.Find(list.Commands, new TextureCache(), 800, 600);
        // The shadow spans y 106 to 406 and the page ends at 400, which leaves 6 rows. The strip
        // begins one row higher, at 399, and is 7 high, so it reaches just under the page's edge.
        Assert.Equal(new Rect(100, 399, 300, 7), occlusion.VisibleStrip(0));
        // Here 6 columns on the left and 6 rows at the bottom stay visible. That is an L shape, so
        // there is no strip and the step is drawn whole.
        Assert.Null(occlusion.VisibleStrip(1));
        Assert.False(occlusion.IsHidden(0) || occlusion.IsHidden(1));
    }

    /// <summary>
    /// A translucent shape with only the background under it can be given its blended colour
    /// beforehand and drawn opaque. That holds only while the colour below it is the same
    /// everywhere.
    /// </summary>
    [Fact]
    public void A_one_colour_background_becomes_the_clear_and_shapes_alone_on_it_are_flattened()
    {
        var list = new DrawList();
        list.Quad(new Rect(0, 0, 800, 600), new Color(1, 0, 0));                          // 0 hidden by the background
        list.Quad(new Rect(0, 0, 800, 600), new Color(0, 0, 1));                          // 1 the background: the clear
        list.RoundedRect(new Rect(-100, -100, 300, 300), new Color(1, 1, 1, 0.5f), 150); // 2 alone on it: flattened
        list.RoundedRect(new Rect(500, 300, 300, 300), new Color(1, 1, 1, 0.5f), 20);    // 3 alone on it: flattened
        list.RoundedRect(new Rect(600, 400, 300, 300), new Color(0, 0, 0, 0.5f), 20);    // 4 overlaps 3: blended
        list.Quad(new Rect(300, 0, 20, 20), new Color(0, 0, 0, 0.5f));                   // 5 too small to bother
        var occlusion = new Occlusion();
        occlusion.Find(list.Commands, new TextureCache(), 800, 600);
        Assert.Equal(1, occlusion.ClearStep);
        // Half white over blue: red and green are 0.5 × 1 + 0.5 × 0 = 0.5, blue is 0.5 × 1 + 0.5 ×
        // 1 = 1, and the result is opaque.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), occlusion.FlatColor(2));
        // Step 4 overlaps this one but comes later, so it does not change what lies beneath step
        // 3. Step 4 itself has two colours below it and must be blended.
        Assert.NotNull(occlusion.FlatColor(3));
        Assert.Null(occlusion.FlatColor(4));
        Assert.Null(occlusion.FlatColor(5));

        // Something showing before the background (it does not cover the window): no clear step.
        var partial = new DrawList();
        partial.Quad(new Rect(0, 0, 800, 600), new Color(0, 0, 1));
        partial.Quad(new Rect(0, 0, 400, 600), Color.White);
        // The window is 801 wide and the quad 800, so one column would be left without the
        // background's colour.
        occlusion.Find(partial.Commands, new TextureCache(), 801, 600);
        Assert.Equal(-1, occlusion.ClearStep);
    }

    [SkippableFact]
    public void A_flattened_background_looks_as_if_it_were_blended()
    {
        DisplayRequirement.Ensure();
        using var window = new TestWindow(200, 200, list =>
        {
            list.Quad(new Rect(0, 0, 200, 200), new Color(0, 0, 1));
            // This shape ends at 100 on both axes, just where the next begins, so each lies alone
            // on the background.
            list.RoundedRect(new Rect(-60, -60, 160, 160), new Color(1, 1, 1, 0.5f), 20);
            list.RoundedRect(new Rect(100, 100, 140, 140), new Color(1, 0, 0, 0.5f), 10);
        });
        window.Open();
        window.RunFrames(1);
        var frame = window.CaptureFrame();
        // The points lie well inside the shapes, away from rounded corners and smoothed edges.
        // Half of 255 is about 128, and the tolerance takes up the rounding.
        PixelAssert.Near(frame, 20, 20, (128, 128, 255), tolerance: 8, what: "half white over the blue background");
        PixelAssert.Near(frame, 170, 170, (128, 0, 128), tolerance: 8, what: "half red over the blue background");
        PixelAssert.Near(frame, 180, 20, (0, 0, 255), what: "the background, cleared");
    }

    [SkippableFact]
    public void A_frame_with_hidden_steps_looks_as_if_every_step_were_drawn()
    {
        DisplayRequirement.Ensure();
        var page = Picture.Solid(64, 64, new Color(0, 0, 1));
        using var window = new TestWindow(100, 100, list =>
        {
            list.Quad(new Rect(0, 0, 100, 100), new Color(1, 1, 1));
            // Reaches down to y = 78 while the picture drawn later ends at 70, so 8 rows of it
            // must stay visible.
            list.Quad(new Rect(10, 18, 60, 60), new Color(0, 0, 0));
            list.RoundedRect(new Rect(10, 10, 60, 60), new Color(1, 0, 0), 6);
            // Lies exactly over the red shape, so any red in the frame would come from a wrong
            // order or a wrong size.
            list.Quad(new Rect(10, 10, 60, 60), Color.White, page);
            list.Quad(new Rect(40, 40, 40, 40), new Color(0, 1, 0, 0.5f));
        });
        window.Open();
        window.RunFrames(1);
        var frame = window.CaptureFrame();
        PixelAssert.Near(frame, 20, 20, (0, 0, 255), what: "the opaque picture over the red backing");
        PixelAssert.Near(frame, 50, 50, (0, 128, 128), tolerance: 16, what: "half green over the picture");
        // x = 75 is right of both the picture and the black quad, which end at 70, so the green
        // lies on white here.
        PixelAssert.Near(frame, 75, 75, (128, 255, 128), tolerance: 16, what: "half green over white");
        PixelAssert.Near(frame, 90, 5, (255, 255, 255), what: "the background");
        PixelAssert.Near(frame, 30, 74, (0, 0, 0), what: "the shadow's strip below the picture");
        // The picture covers y 10 to 69. Its last row must stay blue even if the strip of the
        // black quad below is drawn from one row higher.
        PixelAssert.Near(frame, 30, 69, (0, 0, 255), what: "the picture's last row");
    }
}

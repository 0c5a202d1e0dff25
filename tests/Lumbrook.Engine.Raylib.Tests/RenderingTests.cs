/*
 * Draws known content in a real window and checks the pixels read back, along with the renderer's
 * own counters. Each test calls DisplayRequirement.Ensure before it opens a TestWindow, whose
 * callback fills the draw list; RunFrames then advances the host. Several callbacks capture a
 * local such as a flag or a colour, so a test changes what is drawn by assigning that variable
 * between frames. Colours are read with CaptureFrame or from a saved capture, while texture and
 * frame counts come from the window's Host.
 */
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.Raylib.Tests;

public class RenderingTests
{
    /// <summary>
    /// Expected colours are 8-bit triples, the form PixelAssert.Near takes, whereas the Color
    /// values used for drawing run from 0 to 1.
    /// </summary>
    private static readonly (int, int, int) White = (255, 255, 255);
    private static readonly (int, int, int) Red = (255, 0, 0);
    private static readonly (int, int, int) Green = (0, 255, 0);

    [SkippableFact]
    public void A_frame_of_quads_pictures_clips_and_shapes_shows_the_expected_colours()
    {
        DisplayRequirement.Ensure();
        // A 2x1 picture: opaque blue on the left, half-transparent black on the right.
        var picture = new Picture(2, 1, [0, 0, 255, 255, 0, 0, 0, 128], "two") { Smooth = false };
        using var window = new TestWindow(320, 240, list =>
        {
            list.ClearColor = Color.White;
            list.Quad(new Rect(10, 10, 40, 40), new Color(1, 0, 0));
            // The two picture pixels stretch over x 60 to 140, so blue fills 60 to 100 and the
            // half-transparent black 100 to 140. The samples at x = 80 and x = 120 sit in the
            // middle of each half, away from the seam.
            list.Quad(new Rect(60, 10, 80, 40), Color.White, picture);
            list.Quad(new Rect(150, 10, 40, 40), new Color(1, 0, 0, 0.5f));
            // Nested clips: the green quad covers the window but shows only inside the inner clip,
            // and the red quad after the inner clip ends is cut by the outer one.
            list.PushClip(new Rect(10, 100, 100, 100));
            // Nested clips intersect: the outer covers (10,100) to (110,200) and this one (50,140)
            // to (150,240), which leaves (50,140) to (110,200) for the green quad.
            list.PushClip(new Rect(50, 140, 100, 100));
            list.Quad(new Rect(0, 0, 320, 240), new Color(0, 1, 0));
            list.PopClip();
            list.Quad(new Rect(0, 100, 320, 20), new Color(1, 0, 0));
            list.PopClip();
            list.RoundedRect(new Rect(200, 100, 100, 60), new Color(0, 1, 0), 20);
            list.Ellipse(new Rect(200, 170, 100, 60), new Color(1, 0, 0));
            list.RoundedRectOutline(new Rect(120, 180, 60, 50), Color.Black, 8, 4);
        });
        window.Open();
        window.RunFrames(2);

        var image = window.CaptureFrame();

        // The size is checked first because PixelAssert.Near finds a pixel from the image width,
        // so a wrong size would make the later samples read other places.
        Assert.Equal((320, 240), (image.Width, image.Height));
        PixelAssert.Near(image, 30, 30, Red, what: "red quad");
        PixelAssert.Near(image, 5, 5, White, what: "cleared background");
        PixelAssert.Near(image, 80, 30, (0, 0, 255), what: "opaque picture pixel");
        // Black with alpha 128 keeps 127/255 of the white beneath it, hence 127 in each channel.
        PixelAssert.Near(image, 120, 30, (127, 127, 127), what: "half-transparent picture pixel over white");
        PixelAssert.Near(image, 170, 30, (255, 128, 128), what: "half-transparent red over white");
        PixelAssert.Near(image, 80, 170, Green, what: "inside both clips");
        PixelAssert.Near(image, 30, 170, White, what: "inside the outer clip only");
        // x = 130 lies inside the inner rectangle but past the outer clip's right edge at 110.
        // Green here would mean that the inner clip had replaced the outer one instead of
        // narrowing it.
        PixelAssert.Near(image, 130, 170, White, what: "inside the inner clip only");
        // y = 110 is above the inner clip's top at 140, so red shows here only if the first
        // PopClip brought the outer clip back.
        PixelAssert.Near(image, 60, 110, Red, what: "after the inner clip, inside the outer");
        PixelAssert.Near(image, 200, 110, White, what: "outside the outer clip");
        PixelAssert.Near(image, 250, 130, Green, what: "rounded rectangle");
        // The corner circle has its centre at (220,120) and a radius of 20. This pixel is about 27
        // away from that centre, so it falls outside the rounding.
        PixelAssert.Near(image, 201, 101, White, what: "rounded corner");
        PixelAssert.Near(image, 250, 200, Red, what: "ellipse centre");
        // Measured from the centre (250,200) with half-axes 50 and 30, (47/50)² + (27/30)² is
        // about 1.69. That is more than 1, so the point is in the bounding rectangle but outside
        // the ellipse.
        PixelAssert.Near(image, 203, 173, White, what: "outside the ellipse");
        PixelAssert.Near(image, 150, 181, (0, 0, 0), what: "outline edge");
        PixelAssert.Near(image, 150, 205, White, what: "inside the outline");
        // The outline's rectangle starts at y = 180. Black at 181 together with white at 178 shows
        // that the stroke grows inwards and does not straddle the edge.
        PixelAssert.Near(image, 150, 178, White, what: "the outline stays inside its rectangle");
    }

    [SkippableFact]
    public void Capture_writes_exactly_the_path_given_creating_its_folders()
    {
        DisplayRequirement.Ensure();
        using var window = new TestWindow(200, 100, list => list.ClearColor = new Color(0, 0, 1));
        window.Open();
        window.RunFrames(1);
        // Neither folder exists yet, and the extension is not an image one, so a capture that
        // picks its name or format from the extension would be noticed.
        var nested = window.Folder.File(Path.Combine("one", "two", "shot.capture"));

        window.Host.Capture(nested);
        // Capture is followed by a frame before the file is looked for, since the picture has to
        // be drawn before it can be written.
        window.RunFrames(1);

        Assert.True(File.Exists(nested));
        // The folder must hold this one file, which rules out an added extension or a leftover
        // temporary file.
        Assert.Equal([nested], Directory.GetFiles(Path.GetDirectoryName(nested)!));
        var image = TestWindow.ReadPng(nested);
        Assert.Equal((200, 100), (image.Width, image.Height));
        PixelAssert.Near(image, 100, 50, (0, 0, 255));
    }

    [SkippableFact]
    public void The_texture_cache_uploads_once_re_uploads_after_a_change_and_frees_disposed_pictures()
    {
        DisplayRequirement.Ensure();
        var picture = Picture.Solid(8, 8, new Color(1, 0, 0), "swatch");
        var show = true;
        using var window = new TestWindow(100, 100, list =>
        {
            if (show)
            {
                list.Quad(new Rect(0, 0, 100, 100), Color.White, picture);
            }
        });
        window.Open();
        var textures = window.Host.Renderer.Textures;

        window.RunFrames(3);
        Assert.Equal((1, 1L), (textures.Count, textures.Uploads));

        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                picture.SetPixel(x, y, new Color(0, 1, 0));
            }
        }
        // SetPixel alters only the picture's own pixels; this call tells the cache that its
        // texture is out of date. Uploads is a running total, so the second upload brings it to 2
        // while the texture count stays at one.
        picture.MarkModified();
        var image = window.CaptureFrame();
        Assert.Equal(2L, textures.Uploads);
        PixelAssert.Near(image, 50, 50, Green, what: "the picture after its change");

        // Drawing stops before the picture is disposed, so no later frame refers to a disposed
        // picture. The frames that follow give the cache its chance to let the texture go.
        show = false;
        picture.Dispose();
        window.RunFrames(60);
        Assert.Equal((0, 1L), (textures.Count, textures.Releases));
    }

    [SkippableFact]
    public void A_change_marked_in_a_region_is_sent_alone_and_a_whole_change_still_sends_everything()
    {
        DisplayRequirement.Ensure();
        // Partly transparent, like a glyph page.
        var picture = Picture.Solid(10, 10, new Color(1, 0, 0, 0.5f), "atlas");
        picture.Smooth = false;
        // Ten picture pixels cover 100 window pixels, so window position (95,95) shows picture
        // pixel (9,9) and (50,50) shows (5,5).
        using var window = new TestWindow(100, 100, list => list.Quad(new Rect(0, 0, 100, 100), Color.White, picture));
        window.Open();
        window.RunFrames(1);

        // Fills a square of pixels but does not mark the picture as modified; the caller does
        // that, because the kind of mark is what is being tested.
        void Paint(int x0, int y0, int size, Color c)
        {
            for (var y = y0; y < y0 + size; y++)
            {
                for (var x = x0; x < x0 + size; x++)
                {
                    picture.SetPixel(x, y, c);
                }
            }
        }

        // Two regions changed between frames: both arrive (their union is sent), the rest stays.
        Paint(0, 0, 2, new Color(0, 1, 0));
        picture.MarkModified(0, 0, 2, 2);
        Paint(8, 8, 2, new Color(0, 0, 1, 0.5f));
        picture.MarkModified(8, 8, 2, 2);
        var image = window.CaptureFrame();
        PixelAssert.Near(image, 5, 5, Green, what: "the first region");
        PixelAssert.Near(image, 95, 95, (128, 128, 255), tolerance: 8, what: "the second region, half transparent over the white clear");
        PixelAssert.Near(image, 50, 50, (255, 128, 128), tolerance: 8, what: "outside both regions, half red over the white clear");

        // A region and then a whole change before the next frame: everything is sent.
        Paint(4, 4, 2, new Color(0, 1, 0));
        picture.MarkModified(4, 4, 2, 2);
        Paint(0, 9, 1, new Color(0, 0, 1));
        // The whole change must win over the region marked just before it. Picture pixel (0,9)
        // lies outside that region, so window position (5,95) would keep its old colour if only
        // the region were sent.
        picture.MarkModified();
        image = window.CaptureFrame();
        PixelAssert.Near(image, 45, 45, Green, what: "the region");
        PixelAssert.Near(image, 5, 95, (0, 0, 255), what: "the change outside any region");
    }

    [SkippableFact]
    public void A_picture_not_drawn_for_a_while_is_freed_and_uploaded_again_when_drawn()
    {
        DisplayRequirement.Ensure();
        var picture = Picture.Solid(4, 4, new Color(0, 0, 1));
        var show = true;
        using var window = new TestWindow(100, 100, list =>
        {
            if (show)
            {
                list.Quad(new Rect(0, 0, 50, 50), Color.White, picture);
            }
        });
        window.Open();
        var textures = window.Host.Renderer.Textures;
        // The limit is lowered to 30 so that the 120 undrawn frames below go well past it. The
        // picture is never disposed here, so idleness alone frees the texture.
        textures.IdleFramesBeforeRelease = 30;
        window.RunFrames(1);

        show = false;
        window.RunFrames(120);
        Assert.Equal(0, textures.Count);

        show = true;
        window.RunFrames(1);
        // Uploads counts over the cache's whole life: one for the first drawing and one for the
        // return after release.
        Assert.Equal((1, 2L), (textures.Count, textures.Uploads));
    }

    [SkippableFact]
    public void An_unchanged_frame_is_left_on_screen_but_a_change_or_a_capture_draws_again()
    {
        DisplayRequirement.Ensure();
        var color = new Color(1, 0, 0);
        // The callback reads the captured colour whenever it runs, so assigning the variable is
        // enough to make the next frame differ from the last one drawn.
        using var window = new TestWindow(100, 100, list => list.Quad(new Rect(10, 10, 40, 40), color));
        window.Open();
        window.RunFrames(10);
        Assert.Equal(1, window.Host.DrawnFrames);
        color = new Color(0, 1, 0);
        window.RunFrames(3);
        Assert.Equal(2, window.Host.DrawnFrames);
        // The content has not changed since the last drawn frame, yet the capture adds exactly
        // one, from 2 to 3, because it needs a freshly drawn picture to read.
        var frame = window.CaptureFrame();
        Assert.Equal(3, window.Host.DrawnFrames);
        PixelAssert.Near(frame, 30, 30, (0, 255, 0));
        // No redraw of a still screen ... until the window system asks for one (the window was uncovered).
        window.RunFrames(40);
        Assert.Equal(3, window.Host.DrawnFrames);
        // Sets the flag directly in place of a real uncover event, so the frame below is drawn
        // although its content is the same.
        GlfwEventHooks.RepaintAsked = true;
        window.RunFrames(1);
        Assert.Equal(4, window.Host.DrawnFrames);
    }
}

using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.Raylib.Tests;

/// <summary>Large pictures reach the GPU at the size they are drawn, and look the same.</summary>
public sealed class DrawnSizeTests
{
    [Fact]
    public void Shrinking_averages_the_pixels_each_new_pixel_covers_and_premultiplies_them()
    {
        // 4x2: a red and a half-transparent white pair on the left, blue and clear on the right.
        byte[] source =
        [
            255, 0, 0, 255, 255, 0, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0,
            255, 255, 255, 128, 255, 255, 255, 128, 0, 0, 255, 255, 0, 0, 0, 0,
        ];
        var shrunk = PictureScaler.ShrinkPremultiplied(source, 4, 2, 2, 1);
        // Left: two red (255,0,0,255) and two white at alpha 128 (premultiplied 128,128,128,128) averaged.
        Assert.Equal(new byte[] { 192, 64, 64, 192 }, shrunk[..4]);
        // Right: blue and clear: half blue, half clear.
        Assert.Equal(new byte[] { 0, 0, 128, 128 }, shrunk[4..]);
        // Thirds do not lose or invent light: a 3-wide grey row to 2 stays grey.
        var grey = PictureScaler.ShrinkPremultiplied([.. Enumerable.Repeat((byte)100, 12)], 3, 1, 2, 1);
        Assert.All(grey.Chunk(4), p => Assert.Equal(new byte[] { 39, 39, 39, 100 }, p));
    }

    [SkippableFact]
    public void A_large_picture_drawn_small_is_kept_at_its_drawn_size_and_grows_when_drawn_larger()
    {
        DisplayRequirement.Ensure();
        var picture = Picture.Solid(1200, 900, new Color(1, 0, 0), "page");
        for (var y = 0; y < 900; y++)
        {
            for (var x = 600; x < 1200; x++)
            {
                picture.SetPixel(x, y, new Color(0, 0, 1));
            }
        }
        var size = 300f;
        using var window = new TestWindow(640, 480, list => list.Quad(new Rect(10, 10, size, size * 0.75f), Color.White, picture));
        window.Open();
        var textures = window.Host.Renderer.Textures;
        // The frame that first shows it already has the small copy.
        var frame = window.CaptureFrame();
        Assert.Equal((320, 240), textures.CopySize(picture));
        PixelAssert.Near(frame, 60, 100, (255, 0, 0), what: "left half");
        PixelAssert.Near(frame, 260, 100, (0, 0, 255), what: "right half");

        // Drawn larger (the window grew): the small copy is shown until the larger one is ready.
        size = 600f;
        for (var i = 0; i < 200 && textures.CopySize(picture) is { Width: < 600 }; i++)
        {
            window.RunFrames(1);
            Thread.Sleep(2);
        }
        Assert.Equal((608, 456), textures.CopySize(picture));
        frame = window.CaptureFrame();
        PixelAssert.Near(frame, 200, 200, (255, 0, 0), what: "left half, larger");
        PixelAssert.Near(frame, 500, 200, (0, 0, 255), what: "right half, larger");

    }

    [SkippableFact]
    public void Larger_copies_replacing_ones_on_screen_are_uploaded_within_a_budget_each_frame()
    {
        DisplayRequirement.Ensure();
        var pictures = Enumerable.Range(0, 3).Select(i => Picture.Solid(1200, 1200, new Color(0, (i + 1) / 3f, 0), $"page{i}")).ToArray();
        var size = 200f;
        using var window = new TestWindow(800, 300, list =>
        {
            for (var i = 0; i < pictures.Length; i++)
            {
                list.Quad(new Rect(10 + (i * 260), 10, size, size), Color.White, pictures[i]);
            }
        });
        window.Open();
        var textures = window.Host.Renderer.Textures;
        window.RunFrames(1);
        Assert.All(pictures, p => Assert.Equal((224, 224), textures.CopySize(p)));

        // Room for one larger copy a frame; all three are ready at once.
        textures.UploadBudgetBytes = 256 * 256 * 4;
        size = 250f;
        window.RunFrames(1);
        Thread.Sleep(500);
        var grown = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            window.RunFrames(1);
            grown.Add(pictures.Count(p => textures.CopySize(p) is (256, 256)));
        }
        Assert.Equal(3, grown[^1]);
        Assert.True(grown.Zip(grown.Skip(1)).All(g => g.Second - g.First <= 1) && grown[0] <= 2, string.Join(",", grown));
    }

    [SkippableFact]
    public void Over_its_budget_the_cache_frees_the_copies_drawn_least_recently_but_never_one_of_this_frame()
    {
        DisplayRequirement.Ensure();
        var pictures = Enumerable.Range(0, 4).Select(i => Picture.Solid(64, 64, new Color(i / 4f, 0, 0))).ToArray();
        var shown = 0;
        using var window = new TestWindow(100, 100, list => list.Quad(new Rect(0, 0, 64, 64), Color.White, pictures[shown]));
        window.Open();
        var textures = window.Host.Renderer.Textures;
        textures.BudgetBytes = 3 * 64 * 64 * 4;
        for (shown = 0; shown < 4; shown++)
        {
            window.RunFrames(1);
        }
        // The fourth copy passed the budget: the first shown went.
        Assert.False(textures.Contains(pictures[0]));
        Assert.True(pictures[1..].All(textures.Contains));
        textures.BudgetBytes = 1;
        shown = 3;
        window.RunFrames(1);
        Assert.Equal(1, textures.Count);
        Assert.True(textures.Contains(pictures[3]));
    }
}

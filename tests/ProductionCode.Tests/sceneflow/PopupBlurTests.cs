/*
 * Tests the overlay image that fades in and out behind popups, by reading its alpha frame by
 * frame. UnblurImage enables the image and raises its alpha from 0; BlurImage sets the alpha to
 * 0.7 and lowers it until the image is turned off. A frame lasts 0.05 s and the fade runs at 3 a
 * second, so each frame changes the alpha by 0.15.
 */
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;

namespace Lumbrook.Tests.SceneFlow;

public sealed class PopupBlurTests
{
    /// <summary>
    /// The component is made inside the scene's set-up callback and is only available once the
    /// scene has loaded, hence the frames before the return. The image starts disabled, so a test
    /// can see the fade-in turn it on. The caller must dispose the host.
    /// </summary>
    private static (HeadlessHost Host, PopupBlur Blur, Image Image) Setup()
    {
        var host = new HeadlessHost(frameStep: 0.05);
        PopupBlur? blur = null;
        host.Engine.Scenes.Register("S", s =>
        {
            var o = s.CreateObject("Blur");
            var image = o.AddComponent<Image>();
            image.Enabled = false;
            blur = o.AddComponent<PopupBlur>();
            blur.Blur = image;
        });
        host.Engine.Scenes.LoadSceneAsync("S");
        host.RunFrames(2);
        return (host, blur!, blur!.Blur!);
    }

    [Fact]
    public void Fades_in_to_at_most_the_full_overlay_then_out_and_off()
    {
        var (host, blur, image) = Setup();
        using var _ = host;
        var alphas = new List<float>();
        blur.UnblurImage();
        Assert.True(image.Enabled);
        for (var i = 0; i < 10; i++)
        {
            alphas.Add(image.Color.A);
            host.RunFrame();
        }
        // Steps of 3 x 0.05 s: 0, 0.15, ... 0.6; the next (0.75) is above 0.7 and is never painted.
        Assert.Equal([0f, 0.15f, 0.3f, 0.45f, 0.6f], alphas.Distinct().Select(a => MathF.Round(a, 2)));
        Assert.Equal((1f, 1f, 1f), (image.Color.R, image.Color.G, image.Color.B));

        blur.BlurImage();
        Assert.Equal(0.7f, image.Color.A, 3);
        // 0.55, 0.4, 0.25, 0.1 are painted; the next step goes below 0 and turns the overlay off.
        host.RunFrames(4);
        Assert.True(image.Enabled);
        Assert.Equal(0.1f, image.Color.A, 3);
        host.RunFrame();
        Assert.False(image.Enabled);
    }

    /// <summary>
    /// One frame into the fade-in the alpha is far below 0.7, yet the fade-out starts at 0.7. The
    /// 0.55 a frame later shows that only the fade-out is still running, since a live fade-in would
    /// push the alpha up again.
    /// </summary>
    [Fact]
    public void Fading_out_at_once_after_fading_in_stops_the_fade_in_and_starts_from_the_full_overlay()
    {
        var (host, blur, image) = Setup();
        using var _ = host;
        blur.UnblurImage();
        host.RunFrame();
        blur.BlurImage();
        Assert.Equal(0.7f, image.Color.A, 3);
        host.RunFrame();
        Assert.Equal(0.55f, image.Color.A, 3);
        host.RunFrames(10);
        Assert.False(image.Enabled);
    }
}

using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Scenes;

/// <summary>
/// The three transition scenes. Each covers the screen, lets the exchange happen underneath, and
/// uncovers it once a load has completed after the exchange; a full-screen blocker keeps taps away
/// from the screens beneath while it plays.
/// </summary>
internal static class TransitionScenes
{
    public static void CrossFade(Scene scene)
    {
        var (ui, root) = Root(scene, nameof(TransitionType.CrossFade));
        var veil = ui.Panel(root, "Veil", Vector2.Zero, Vector2.One, Theme.Paper);
        veil.Object.AddComponent<CanvasGroup>().Alpha = 0;
        Finish(root, nameof(TransitionType.CrossFade),
            new AnimationClip("cover").Animate("Veil", AnimatedProperty.Alpha, (0, 0), (Theme.TransitionHalf, 1)),
            new AnimationClip("uncover").Animate("Veil", AnimatedProperty.Alpha, (0, 1), (Theme.TransitionHalf, 0)));
    }

    /// <summary>A circle grows from the centre until it covers the screen, then shrinks away again.</summary>
    public static void CircleSwipe(Scene scene)
    {
        var (ui, root) = Root(scene, nameof(TransitionType.CircleSwipe));
        var circle = ui.Picture(root, "Circle", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Sprite(CirclePicture()), preserveAspect: false);
        circle.Color = Theme.Teal;
        // Large enough to cover the screen at full scale in either orientation.
        UiBuilder.Place(circle.Object, Vector2.Zero, new Vector2(2600, 2600));
        circle.Object.Transform.LocalScale = Vector2.Zero;
        var ring = ui.Picture(circle.Object, "Ring", new Vector2(0.04f, 0.04f), new Vector2(0.96f, 0.96f), new Sprite(CirclePicture()), preserveAspect: false);
        ring.Color = Theme.Sky.WithAlpha(0.35f);
        Finish(root, nameof(TransitionType.CircleSwipe),
            new AnimationClip("cover")
                .Animate("Circle", AnimatedProperty.ScaleX, Easing.EaseIn, (0, 0), (Theme.TransitionHalf, 1))
                .Animate("Circle", AnimatedProperty.ScaleY, Easing.EaseIn, (0, 0), (Theme.TransitionHalf, 1)),
            new AnimationClip("uncover")
                .Animate("Circle", AnimatedProperty.ScaleX, Easing.EaseOut, (0, 1), (Theme.TransitionHalf, 0))
                .Animate("Circle", AnimatedProperty.ScaleY, Easing.EaseOut, (0, 1), (Theme.TransitionHalf, 0)));
    }

    /// <summary>Two curtains slide in from the sides, meet in the middle, and part again.</summary>
    public static void CurtainClose(Scene scene)
    {
        var (ui, root) = Root(scene, nameof(TransitionType.CurtainClose));
        var cloth = new Sprite(CurtainPicture());
        var left = ui.Picture(root, "LeftCurtain", new Vector2(0, 0), new Vector2(0, 1), cloth, preserveAspect: false);
        var right = ui.Picture(root, "RightCurtain", new Vector2(1, 0), new Vector2(1, 1), cloth, preserveAspect: false);
        foreach (var c in new[] { left, right })
        {
            var hem = ui.Panel(c.Object, "Hem", new Vector2(0, 0.965f), new Vector2(1, 1), Theme.Sun);
            hem.RaycastTarget = false;
        }
        Finish(root, nameof(TransitionType.CurtainClose),
            new AnimationClip("cover")
                .Animate("LeftCurtain", AnimatedProperty.AnchorMaxX, (0, 0), (Theme.TransitionHalf, 0.505f))
                .Animate("RightCurtain", AnimatedProperty.AnchorMinX, (0, 1), (Theme.TransitionHalf, 0.495f)),
            new AnimationClip("uncover")
                .Animate("LeftCurtain", AnimatedProperty.AnchorMaxX, (0, 0.505f), (Theme.TransitionHalf, 0))
                .Animate("RightCurtain", AnimatedProperty.AnchorMinX, (0, 0.495f), (Theme.TransitionHalf, 1)));
    }

    private static (UiBuilder Ui, ScreenObject Root) Root(Scene scene, string name)
    {
        var ui = new UiBuilder(scene);
        var root = ui.Canvas(name, Theme.ReferenceLandscape, 0.5f, Theme.TransitionLayer);
        // Invisible, but catches every tap while the transition plays.
        ui.Panel(root, "InputBlocker", Vector2.Zero, Vector2.One, Color.Clear);
        return (ui, root);
    }

    private static void Finish(ScreenObject root, string sceneName, AnimationClip cover, AnimationClip uncover)
    {
        var handler = root.AddComponent<TransitionEventHandler>();
        handler.transitionSceneName = sceneName;
        var animator = root.AddComponent<Animator>();
        animator.Controller = TransitionGraph.Build(cover, uncover);
        handler.animator = animator;
        // The handler woke before its animator existed, so apply the speed now.
        handler.SetAnimationSpeed(GameManager.Instance?.TransitionSpeed ?? 1f);
    }

    private static Picture? _circle;
    private static Picture? _curtain;

    /// <summary>A white anti-aliased disc, tinted by the image colour.</summary>
    private static Picture CirclePicture()
    {
        if (_circle is { IsDisposed: false })
        {
            return _circle;
        }
        const int size = 512;
        var p = new Picture(size, size, null, "circle");
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                var a = Math.Clamp(r - d, 0f, 1f);
                p.SetPixel(x, y, Color.White.WithAlpha(a));
            }
        }
        return _circle = p;
    }

    /// <summary>Curtain cloth: plum with soft vertical pleats.</summary>
    private static Picture CurtainPicture()
    {
        if (_curtain is { IsDisposed: false })
        {
            return _curtain;
        }
        const int w = 256, h = 4;
        var p = new Picture(w, h, null, "curtain");
        for (var x = 0; x < w; x++)
        {
            var pleat = 0.5f + 0.5f * MathF.Cos(x / (float)w * MathF.PI * 2 * 5);
            var c = Color.Lerp(Theme.PlumDark, Theme.Plum, 0.35f + 0.65f * pleat);
            for (var y = 0; y < h; y++)
            {
                p.SetPixel(x, y, c);
            }
        }
        return _curtain = p;
    }
}

/*
 * Builds the reading scene's top bar and returns the parts its caller needs to wire up. A fixed
 * strip spans the canvas's top edge, and a slider inside it holds the buttons, the input panel and
 * the animator. Only the slider moves, driven by the "ShowControls" bool.
 */
using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>
/// The reading controls along the top edge: the back and contents buttons on a bar that slides down into
/// view and back up out of it (animator bool "ShowControls").
/// </summary>
internal static class ReadingControlsTemplate
{
    public const float BarHeight = 112;
    public const float ButtonSize = 84;

    /// <summary>The built controls.</summary>
    public sealed record Parts(ReadingSceneControlsPanelInput Panel, ReadingSceneAnimator Animator, Button Back, Button Contents);

    public static Parts Build(ScreenObject canvas)
    {
        var area = canvas.CreateChild("ReadingControls");
        area.Transform.AnchorMin = new Vector2(0, 0);
        area.Transform.AnchorMax = new Vector2(1, 0);
        area.Transform.Pivot = new Vector2(0.5f, 0);
        area.Transform.SizeDelta = new Vector2(0, BarHeight);
        var slider = area.CreateChild("ControlsPanel");
        slider.Transform.AnchorMin = Vector2.Zero;
        slider.Transform.AnchorMax = new Vector2(1, 0);
        slider.Transform.Pivot = new Vector2(0.5f, 0);
        slider.Transform.SizeDelta = new Vector2(0, BarHeight);
        // The back button's centre is at 24 + 42 = 66, so it covers 24 to 108. The contents
        // button's is at 40 + 126 = 166, covering 124 to 208, which leaves a gap of 16.
        var back = ReadingPopupParts.IconButton(slider, "BackButton", "Icons/home", new Vector2(0, 0.5f), new Vector2(24 + ButtonSize / 2, 0), ButtonSize);
        var contents = ReadingPopupParts.IconButton(slider, "ContentsButton", "Icons/contents", new Vector2(0, 0.5f), new Vector2(40 + ButtonSize * 1.5f, 0), ButtonSize);
        var panel = slider.AddComponent(new ReadingSceneControlsPanelInput { ContentButton = contents });
        var animator = slider.AddComponent<Animator>();
        // Hidden means y = -112 - 10 = -122, which puts the bar's lower edge 10 units above the
        // strip's top. The bar starts shown, at y = 0.
        animator.Controller = ReadingSlideAnimations.Build("ShowControls", -BarHeight - 10, 0, startShown: true);
        var controls = slider.AddComponent(new ReadingSceneAnimator { _Animator = animator, _input = panel });
        return new Parts(panel, controls, back, contents);
    }
}

/*
 * Builds the row of narration controls and returns its live components in a Parts record. Build
 * creates the row at the top right of the canvas, then fills it from the right edge leftwards:
 * play/pause, auto-play, volume. The three positions are worked out from the same size constants,
 * so a change to one size moves the controls to its left. The auto-play switch also gets an
 * animator from SwitchAnimation, whose clips use the same Off colour and KnobTravel as the objects
 * they drive.
 */
using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>
/// The narration controls in a row at the top right: the application's volume (quieter, level, louder),
/// the auto-play switch (a knob that slides across its track) and the round play/pause switch (the play
/// picture while off, the pause picture while playing).
/// </summary>
internal static class NarrationControlsTemplate
{
    public const float RowHeight = 64;
    public const float SwitchWidth = 116;
    public const float SwitchHeight = 60;
    public const float KnobSize = 50;
    public const float PlayPauseSize = 68;

    /// <summary>The built controls.</summary>
    public sealed record Parts(ScreenObject Row, AnimatedToggleSwitch AutoPlay, SpriteSwapToggleSwitch PlayPause, ApplicationVolumeControl Volume);

    public static Parts Build(ScreenObject canvas)
    {
        var ui = new UiBuilder(canvas.Scene) { TextColor = Theme.White, ButtonCornerRadius = 22, FontSize = 34 };
        var row = canvas.CreateChild("NarrationControls");
        row.Transform.AnchorMin = new Vector2(1, 0);
        row.Transform.AnchorMax = new Vector2(1, 0);
        // The pivot is the row's own top right corner, so the row sits 20 in from the canvas's
        // right edge and 8 down. Its width of 440 must hold all three controls, which reach 408
        // from the right.
        UiBuilder.Place(row, new Vector2(-20, 8), new Vector2(440, RowHeight), new Vector2(1, 0));

        var playPause = PlayPause(row);
        var autoPlay = AutoPlay(ui, row);
        var volume = Volume(ui, row);
        return new Parts(row, autoPlay, playPause, volume);
    }

    private static SpriteSwapToggleSwitch PlayPause(ScreenObject row)
    {
        var o = row.CreateChild("PlayPauseSwitch");
        o.Transform.AnchorMin = new Vector2(1, 0.5f);
        o.Transform.AnchorMax = new Vector2(1, 0.5f);
        // Half the size to the left of the right edge puts the centre at -34, so the switch covers
        // -68 to 0.
        UiBuilder.Place(o, new Vector2(-PlayPauseSize / 2, 0), new Vector2(PlayPauseSize, PlayPauseSize));
        var image = o.AddComponent<Image>();
        image.PreserveAspect = true;
        // One image is both the picture that the switch swaps and its target graphic.
        // SwitchSprites gets the switch itself and the addresses of the two pictures.
        var toggle = o.AddComponent(new SpriteSwapToggleSwitch { isToggleOn = false, ButtonImage = image });
        toggle.TargetGraphic = image;
        o.AddComponent(new SwitchSprites { Switch = toggle, PlayAddress = "Icons/play", PauseAddress = "Icons/pause" });
        return toggle;
    }

    private static AnimatedToggleSwitch AutoPlay(UiBuilder ui, ScreenObject row)
    {
        var track = ui.Panel(row, "AutoPlaySwitch", new Vector2(1, 0.5f), new Vector2(1, 0.5f), Off, SwitchHeight / 2);
        // The centre is at -68 - 18 - 58 = -144, so the track covers -202 to -86 and leaves a gap
        // of 18 before play/pause.
        UiBuilder.Place(track.Object, new Vector2(-PlayPauseSize - 18 - SwitchWidth / 2, 0), new Vector2(SwitchWidth, SwitchHeight));
        var knob = ui.Panel(track.Object, "Knob", new Vector2(0.5f), new Vector2(0.5f), Theme.White, KnobSize / 2);
        knob.RaycastTarget = false;
        // The knob starts at the left end in front of a track in the Off colour, which matches
        // isToggleOn = false and the "Off" clip. Change these together, or the switch will look
        // different before its first animation.
        UiBuilder.Place(knob.Object, new Vector2(-KnobTravel, 0), new Vector2(KnobSize, KnobSize));
        var icon = ReadingIcon.On(ui.Rect(knob.Object, "Icon", new Vector2(0.15f), new Vector2(0.85f)), "Icons/autoplay");
        icon.RaycastTarget = false;

        var animator = track.Object.AddComponent<Animator>();
        animator.Controller = SwitchAnimation();
        var toggle = track.Object.AddComponent(new AnimatedToggleSwitch { isToggleOn = false });
        toggle.TargetGraphic = track;
        return toggle;
    }

    private static ApplicationVolumeControl Volume(UiBuilder ui, ScreenObject row)
    {
        var group = ui.Rect(row, "VolumeControl", new Vector2(1, 0.5f), new Vector2(1, 0.5f));
        // This is the right edge of the volume group: -68 - 18 - 116 - 26 = -228. Half the group's
        // width of 180 is then taken off, which gives a centre of -318 and a left edge at -408.
        var left = -PlayPauseSize - 18 - SwitchWidth - 26;
        UiBuilder.Place(group, new Vector2(left - 90, 0), new Vector2(180, 48));
        var quieter = ui.Button(group, "QuieterButton", "−", new Vector2(0, 0.5f), new Vector2(0, 0.5f), Theme.Apricot, captionColor: Theme.White);
        UiBuilder.Place(quieter.Object, new Vector2(24, 0), new Vector2(48, 48), new Vector2(0.5f));
        var louder = ui.Button(group, "LouderButton", "+", new Vector2(1, 0.5f), new Vector2(1, 0.5f), Theme.Apricot, captionColor: Theme.White);
        UiBuilder.Place(louder.Object, new Vector2(-24, 0), new Vector2(48, 48), new Vector2(0.5f));
        foreach (var b in new[] { quieter, louder })
        {
            b.Colors = ColorBlock.Default with { DisabledColor = new Color(1, 1, 1, 0.35f) };
            // The caption is looked up by the child name "Label"; if there is no such child, the
            // button just keeps its normal weight.
            if (b.Object.FindChild("Label")?.GetComponent<Text>() is { } caption)
            {
                caption.Bold = true;
            }
        }
        var track = ui.Panel(group, "VolumeLevel", new Vector2(0, 0.5f), new Vector2(1, 0.5f), Theme.Ink.WithAlpha(0.15f), 6);
        UiBuilder.Inset(track.Object, 58, 0, 58, 0);
        // The anchors meet at mid-height, so the height comes from SizeDelta alone: 12. The width
        // is the group's 180 less 58 on each side, which is 64 and leaves 10 between the bar and
        // each 48-wide button.
        track.Transform.SizeDelta = new Vector2(-116, 12);
        track.Transform.AnchoredPosition = Vector2.Zero;
        track.RaycastTarget = false;
        var fill = ui.Panel(track.Object, "Fill", Vector2.Zero, Vector2.One, Theme.Apricot, 6);
        fill.Type = ImageType.Filled;
        fill.RaycastTarget = false;
        return group.AddComponent(new ApplicationVolumeControl { QuieterButton = quieter, LouderButton = louder, Level = fill });
    }

    private static readonly Color Off = Color.FromBytes(0xB8, 0xC4, 0xC8);

    /// <summary>
    /// The distance from the track's centre to the knob's centre at either end: (116 - 50) / 2 - 5
    /// = 28. The knob's edge then reaches 53 of the track's half width of 58, a margin of 5.
    /// </summary>
    private const float KnobTravel = (SwitchWidth - KnobSize) / 2 - 5;

    private static AnimatorController SwitchAnimation()
    {
        const float slide = 0.2f;
        var c = new AnimatorController().AddParameter("IsToggleOn", AnimatorParameterType.Bool);
        var layer = c.BaseLayer;
        // The path "Knob" is the child's object name, so renaming that object breaks the slide;
        // the empty path is the track that holds the animator. Each clip has a single key at time
        // 0, so the movement and the colour change come from blending during the transition.
        var off = layer.AddState("Off", new AnimationClip("off")
            .Animate("Knob", AnimatedProperty.PositionX, (0, -KnobTravel))
            .Animate("", AnimatedProperty.ColorR, (0, Off.R))
            .Animate("", AnimatedProperty.ColorG, (0, Off.G))
            .Animate("", AnimatedProperty.ColorB, (0, Off.B)));
        var on = layer.AddState("On", new AnimationClip("on")
            .Animate("Knob", AnimatedProperty.PositionX, (0, KnobTravel))
            .Animate("", AnimatedProperty.ColorR, (0, Theme.Teal.R))
            .Animate("", AnimatedProperty.ColorG, (0, Theme.Teal.G))
            .Animate("", AnimatedProperty.ColorB, (0, Theme.Teal.B)));
        // The two transitions test one Bool in opposite senses, so exactly one state fits each
        // value. The parameter name must match the one added above.
        off.AddTransition(on, slide).When("IsToggleOn", ConditionMode.If);
        on.AddTransition(off, slide).When("IsToggleOn", ConditionMode.IfNot);
        return c;
    }
}

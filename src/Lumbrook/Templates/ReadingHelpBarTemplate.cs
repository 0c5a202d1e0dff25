using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;

namespace Lumbrook.App.Templates;

/// <summary>The help bar: a dark rounded strip with a tip that slides down from the top edge (animator bool "ShowBar").</summary>
internal static class ReadingHelpBarTemplate
{
    public const float Height = 68;
    public const float Width = 540;

    public static HelpBar Build(ScreenObject canvas)
    {
        var ui = new UiBuilder(canvas.Scene) { TextColor = Theme.White };
        var bar = ui.Panel(canvas, "HelpBar", new Vector2(0.5f, 0), new Vector2(0.5f, 0), Theme.Ink.WithAlpha(0.92f), Height / 2);
        bar.Transform.Pivot = new Vector2(0.5f, 0);
        bar.Transform.SizeDelta = new Vector2(Width, Height);
        bar.RaycastTarget = false;
        var shadow = bar.Object.AddComponent<Shadow>();
        shadow.EffectColor = Theme.Ink.WithAlpha(0.2f);
        var text = ui.Label(bar.Object, "HelpText", string.Empty, Theme.BodySize);
        // A tip in French or Spanish runs longer: it shrinks to fit the strip before it is cut.
        text.Overflow = TextOverflow.Ellipsis;
        text.WordWrap = false;
        text.AutoSize = true;
        text.FontSizeMin = 16;
        text.FontSizeMax = Theme.BodySize;
        UiBuilder.Inset(text.Object, 24, 0, 24, 0);
        var animator = bar.Object.AddComponent<Animator>();
        animator.Controller = ReadingSlideAnimations.Build("ShowBar", -Height - 20, 22);
        return bar.Object.AddComponent(new HelpBar { _Animator = animator, helpText = text });
    }
}

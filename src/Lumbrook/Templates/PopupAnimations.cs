using Lumbrook.Engine.Animation;

namespace Lumbrook.App.Templates;

/// <summary>
/// The graph every popup uses: "Hidden" rests at scale 0.85 and alpha 0 until "Show"; "Shown" grows and
/// fades in; "Hiding" (end-marked) shrinks and fades out, then "Closed" ends it.
/// </summary>
internal static class PopupAnimations
{
    public static AnimatorController Build()
    {
        var c = new AnimatorController().AddParameter("Show", AnimatorParameterType.Bool);
        var layer = c.BaseLayer;
        var hidden = layer.AddState("Hidden", new AnimationClip("hidden")
            .Animate("", AnimatedProperty.Alpha, (0, 0))
            .Animate("", AnimatedProperty.ScaleX, (0, 0.85f))
            .Animate("", AnimatedProperty.ScaleY, (0, 0.85f)));
        var shown = layer.AddState("Shown", new AnimationClip("show")
            .Animate("", AnimatedProperty.Alpha, Easing.EaseOut, (0, 0), (Theme.PopupShow, 1))
            .Animate("", AnimatedProperty.ScaleX, Easing.EaseOut, (0, 0.85f), (Theme.PopupShow, 1))
            .Animate("", AnimatedProperty.ScaleY, Easing.EaseOut, (0, 0.85f), (Theme.PopupShow, 1)));
        var hiding = layer.AddState("Hiding", new AnimationClip("hide")
            .Animate("", AnimatedProperty.Alpha, Easing.EaseIn, (0, 1), (Theme.PopupHide, 0))
            .Animate("", AnimatedProperty.ScaleX, Easing.EaseIn, (0, 1), (Theme.PopupHide, 0.9f))
            .Animate("", AnimatedProperty.ScaleY, Easing.EaseIn, (0, 1), (Theme.PopupHide, 0.9f)));
        var closed = layer.AddState("Closed", new AnimationClip("closed").Animate("", AnimatedProperty.Alpha, (0, 0)));
        // Both kinds of end marker: the popup package listens to its own, the application's popups to theirs.
        hiding.AddBehaviour(new ZandelPopupManager.FinalAnimationState());
        hiding.AddBehaviour(new Lumbrook.FinalAnimationState());
        hidden.AddTransition(shown).When("Show", ConditionMode.If);
        shown.AddTransition(hiding).When("Show", ConditionMode.IfNot);
        hiding.AddTransition(closed, hasExitTime: true);
        return c;
    }
}

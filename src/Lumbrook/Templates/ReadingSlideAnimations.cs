using Lumbrook.Engine.Animation;

namespace Lumbrook.App.Templates;

/// <summary>
/// The graph of the reading scene's sliding bars: a "Hidden" and a "Shown" pose of the object's vertical
/// position, blended over a short slide whenever the named bool changes.
/// </summary>
internal static class ReadingSlideAnimations
{
    /// <summary>Seconds a bar takes to slide in or out.</summary>
    public const float SlideSeconds = 0.3f;

    public static AnimatorController Build(string parameter, float hiddenY, float shownY, bool startShown = false)
    {
        var c = new AnimatorController().AddParameter(parameter, AnimatorParameterType.Bool, startShown ? 1 : 0);
        var layer = c.BaseLayer;
        var hidden = layer.AddState("Hidden", new AnimationClip("hidden").Animate("", AnimatedProperty.PositionY, (0, hiddenY)));
        var shown = layer.AddState("Shown", new AnimationClip("shown").Animate("", AnimatedProperty.PositionY, (0, shownY)));
        if (startShown)
        {
            layer.DefaultState = shown;
        }
        hidden.AddTransition(shown, SlideSeconds).When(parameter, ConditionMode.If);
        shown.AddTransition(hidden, SlideSeconds).When(parameter, ConditionMode.IfNot);
        return c;
    }
}

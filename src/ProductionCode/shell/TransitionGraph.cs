using Lumbrook.Engine.Animation;

namespace Lumbrook;

/// <summary>
/// The animator graph every transition scene uses: "Cover" plays the covering clip and fires
/// StartOfAnimationEnded at its end; "Covered" holds until "HasLoaded"; "Uncover" plays the uncovering
/// clip and fires UnloadTransitionScene at its end. The trigger is cleared when the covering ends, so
/// only a load completed after the exchange uncovers the screen.
/// </summary>
public static class TransitionGraph
{
    public static AnimatorController Build(AnimationClip cover, AnimationClip uncover)
    {
        cover.AddEvent(cover.Length, nameof(TransitionEventHandler.StartOfAnimationEnded));
        uncover.AddEvent(uncover.Length, nameof(TransitionEventHandler.UnloadTransitionScene));
        var c = new AnimatorController().AddParameter(TransitionEventHandler.HasLoadedTrigger, AnimatorParameterType.Trigger);
        var layer = c.BaseLayer;
        var covering = layer.AddState("Cover", cover);
        var covered = layer.AddState("Covered", new AnimationClip("covered"));
        var uncovering = layer.AddState("Uncover", uncover);
        var done = layer.AddState("Done", new AnimationClip("done"));
        covering.AddTransition(covered, hasExitTime: true);
        covered.AddTransition(uncovering).When(TransitionEventHandler.HasLoadedTrigger, ConditionMode.If);
        uncovering.AddTransition(done, hasExitTime: true);
        return c;
    }
}

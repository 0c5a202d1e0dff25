/*
 * Builds the stage for popup tests: a headless host, one scene with a popup manager, and popup
 * templates driven by real animator states. The constructor registers the scene, loads it and runs
 * two frames before it first reads Manager, then records the manager's show and hide events in
 * Signals in the order they arrive. Both templates go through Animate, which gives the popup its
 * state machine and hands it the animator. Dispose destroys the persistent roots and then the
 * host.
 */
using System.Numerics;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;

namespace ZandelPopupManager.Tests;

/// <summary>A popup manager on a headless host, with a template whose show and hide clips last 0.2 s.</summary>
internal sealed class PopupFixture : IDisposable
{
    public PopupFixture()
    {
        Host = new HeadlessHost(frameStep: 0.05);
        Host.Engine.AddSystem(new UiSystem(Host.Engine));
        Host.Engine.Scenes.Register("S", s =>
        {
            var o = new UiBuilder(s).Canvas("Popups", new Vector2(1000, 800));
            var layer = o.CreateChild("Layer");
            layer.Transform.Stretch();
            o.AddComponent<PopUpManager>().CustomContent = layer;
        });
        Host.Engine.Scenes.LoadSceneAsync("S");
        Host.RunFrames(2);
        Manager.OnShow.AddListener(() => Signals.Add("show"));
        Manager.OnHide.AddListener(() => Signals.Add("hide"));
    }

    public HeadlessHost Host { get; }

    public PopUpManager Manager => PopUpManager.Instance!;

    public List<string> Signals { get; } = [];

    public Template<PopUp> Template { get; } = new("Popup", o => Animate(o.AddComponent<PopUp>(), AnimatedProperty.ScaleX));

    /// <summary>An information popup whose okay button covers the middle of the screen.</summary>
    public Template<DefaultPopup> OkayTemplate { get; } = new("OkayPopup", o =>
    {
        o.Transform.Stretch();
        o.AddComponent<CanvasGroup>();
        var popUp = o.AddComponent<DefaultPopup>();
        // The anchors 0.3 to 0.7 give the button the middle 40 % of each axis, so a click at the
        // centre lands on it.
        popUp.OkayButton = new UiBuilder(o.Scene).Button(o, "Okay", null, new Vector2(0.3f), new Vector2(0.7f), Color.White);
        // Like the application's popups, it rests transparent (not shrunk away) until shown.
        return Animate(popUp, AnimatedProperty.Alpha);
    });

    /// <summary>
    /// Setting Show moves Hidden to Shown, and clearing it moves Shown to Hiding, which passes to
    /// Closed when its clip has run out. Keys are time and value pairs, so at 0.05 s a frame each
    /// 0.2 s clip takes about four frames.
    /// </summary>
    private static T Animate<T>(T popUp, AnimatedProperty property) where T : PopUp
    {
        var o = popUp.Object;
        var animator = o.AddComponent<Animator>();
        var c = new AnimatorController().AddParameter("Show", AnimatorParameterType.Bool);
        var hidden = c.BaseLayer.AddState("Hidden", new AnimationClip("hidden").Animate("", property, (0, 0)));
        var shown = c.BaseLayer.AddState("Shown", new AnimationClip("show").Animate("", property, (0, 0), (0.2f, 1)));
        var hiding = c.BaseLayer.AddState("Hiding", new AnimationClip("hide").Animate("", property, (0, 1), (0.2f, 0)));
        var closed = c.BaseLayer.AddState("Closed");
        hiding.AddBehaviour(new FinalAnimationState());
        hidden.AddTransition(shown).When("Show", ConditionMode.If);
        shown.AddTransition(hiding).When("Show", ConditionMode.IfNot);
        hiding.AddTransition(closed, hasExitTime: true);
        animator.Controller = c;
        popUp.SetAnimator(animator);
        return popUp;
    }

    public void Dispose()
    {
        // Walks a copy, because destroying a root changes the collection it came from.
        foreach (var root in Host.Engine.Scenes.PersistentScene.RootObjects.ToArray())
        {
            Lumbrook.Engine.Engine.DestroyImmediate(root);
        }
        Host.Dispose();
    }
}

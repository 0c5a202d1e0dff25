/*
 * Drives an Animator through engine frames and checks the states, property values, events and
 * behaviour calls that come out. Each test registers a scene whose setup callback builds the
 * controller and hands the animator out through a captured local. That local is null until the
 * scene has loaded, so the frames after LoadSceneAsync must run before it is used. Expected values
 * follow from the frame step times the number of frames run.
 */
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private sealed class Receiver : Component
    {
        public int Hits;
        public void Ping() => Hits++;
    }

    private sealed class Marker : StateMachineBehaviour
    {
        public List<string> Calls { get; } = [];
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Calls.Add("enter " + stateInfo.Name);
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Calls.Add("exit " + stateInfo.Name);
    }

    [Fact]
    public void Bool_driven_show_and_hide_with_events_behaviours_and_blends()
    {
        using var host = new HeadlessHost(frameStep: 0.05);
        Animator? animator = null;
        Receiver? receiver = null;
        var marker = new Marker();
        host.Engine.Scenes.Register("S", s =>
        {
            var o = s.CreateObject("panel");
            receiver = o.AddComponent<Receiver>();
            var c = new AnimatorController().AddParameter("Show", AnimatorParameterType.Bool);
            var hidden = c.BaseLayer.AddState("Hidden", new AnimationClip("hidden").Animate("", AnimatedProperty.ScaleX, (0, 0)));
            var show = c.BaseLayer.AddState("Show", new AnimationClip("show").Animate("", AnimatedProperty.ScaleX, Easing.Linear, (0, 0), (0.5f, 1)).AddEvent(0.5f, "Ping"));
            var hide = c.BaseLayer.AddState("Hide", new AnimationClip("hide").Animate("", AnimatedProperty.ScaleX, Easing.Linear, (0, 1), (0.5f, 0)));
            hide.AddBehaviour(marker);
            hidden.AddTransition(show).When("Show", ConditionMode.If);
            show.AddTransition(hide, duration: 0.1f).When("Show", ConditionMode.IfNot);
            // This transition has no condition and waits for the exit time, counted in clip
            // lengths: 1 is the end of the half-second clip, about ten frames of 0.05. Counted in
            // seconds it would need 20 frames, more than the 16 run below.
            hide.AddTransition(hidden, hasExitTime: true, exitTime: 1f);
            animator = o.AddComponent<Animator>();
            animator.Controller = c;
        });
        host.Engine.Scenes.LoadSceneAsync("S");
        host.RunFrames(2);
        Assert.Equal(0, animator!.Object.Transform.LocalScale.X);
        animator.SetBool("Show", true);
        // Five frames of 0.05 make 0.25 s, half the clip, so the scale is near 0.5; the range
        // leaves one frame (0.1) either way.
        host.RunFrames(5);
        Assert.InRange(animator.Object.Transform.LocalScale.X, 0.4f, 0.6f);
        // Eleven frames make 0.55 s, past the last key at 0.5: the scale holds at 1 and the event
        // there has fired once.
        host.RunFrames(6);
        Assert.Equal(1, animator.Object.Transform.LocalScale.X, 3);
        Assert.Equal(1, receiver!.Hits);
        animator.SetBool("Show", false);
        // The blend lasts 0.1 s, two frames, so one frame leaves it running, with the target
        // state's enter call already made.
        host.RunFrame();
        Assert.True(animator.IsInTransition(0));
        Assert.Equal(["enter Hide"], marker.Calls);
        host.RunFrames(15);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("Hidden", animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(["enter Hide", "exit Hide"], marker.Calls);
        Assert.Equal(0, animator.Object.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Triggers_are_consumed_by_the_transition_that_uses_them_and_speed_scales_playback()
    {
        using var host = new HeadlessHost(frameStep: 0.1);
        Animator? animator = null;
        host.Engine.Scenes.Register("S", s =>
        {
            var c = new AnimatorController().AddParameter("Go", AnimatorParameterType.Trigger);
            var idle = c.BaseLayer.AddState("Idle");
            var run = c.BaseLayer.AddState("Run", new AnimationClip("run").Animate("", AnimatedProperty.PositionX, Easing.Linear, (0, 0), (1, 100)));
            idle.AddTransition(run).When("Go", ConditionMode.If);
            run.AddTransition(idle, hasExitTime: true);
            animator = s.CreateObject("o").AddComponent<Animator>();
            animator.Controller = c;
            // At speed 2 each 0.1 s frame moves the clip on by 0.2 s.
            animator.Speed = 2;
        });
        host.Engine.Scenes.LoadSceneAsync("S");
        host.RunFrames(2);
        animator!.SetTrigger("Go");
        host.RunFrame();
        Assert.False(animator.IsTriggerSet("Go"));
        Assert.Equal("Run", animator.GetCurrentStateInfo(0).Name);
        // The frame that took the transition also advanced the clip, so three frames make 0.6 s,
        // which is 60 on the way from 0 to 100.
        host.RunFrames(2);
        Assert.Equal(60, animator.Object.Transform.AnchoredPosition.X, 1);
        // Seven frames make 1.4 s, past the end of the one-second clip, so the exit-time
        // transition has led back to Idle.
        host.RunFrames(4);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
    }
}

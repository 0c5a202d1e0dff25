/*
 * Plays scripted mouse, touch and wheel input to gesture recognizers and checks what they report.
 * Setup puts a Driver component on the UI root, and its Update passes the engine to the
 * GestureHost, so recognizers advance only while the test host runs frames. A test adds its
 * recognizers and StateUpdated handlers first, then queues input and plays it with RunInput. Tap
 * tests also let time pass afterwards, because a tap may have to wait until a longer sequence is
 * ruled out.
 */
using System.Numerics;
using Lumbrook.Engine.Input.Gestures;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Tests.UI;

namespace Lumbrook.Engine.Tests.Input;

public sealed class GestureTests
{
    /// <summary>Feeds a gesture host every frame.</summary>
    private sealed class Driver : Component
    {
        public GestureHost Gestures { get; } = new();

        protected override void Update() => Gestures.Update(Engine);
    }

    private sealed class Taps
    {
        public Taps(GestureHost host)
        {
            Triple = new TapGestureRecognizer { NumberOfTapsRequired = 3 };
            Double = new TapGestureRecognizer { NumberOfTapsRequired = 2 };
            Single = new TapGestureRecognizer { NumberOfTapsRequired = 1 };
            // The waits form a chain: single waits for double to fail, and double waits for
            // triple. One click therefore reports nothing until both longer sequences have been
            // given up.
            Double.RequireGestureRecognizerToFail(Triple);
            Single.RequireGestureRecognizerToFail(Double);
            foreach (var (name, r) in new[] { ("triple", Triple), ("double", Double), ("single", Single) })
            {
                r.StateUpdated += g =>
                {
                    // Recognizers report other states as well; recording only Ended gives one
                    // entry for each completed tap.
                    if (g.State == GestureState.Ended)
                    {
                        Fired.Add(name);
                    }
                };
                host.AddGesture(r);
            }
        }

        public TapGestureRecognizer Triple { get; }

        public TapGestureRecognizer Double { get; }

        public TapGestureRecognizer Single { get; }

        public List<string> Fired { get; } = [];
    }

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it, which is why the tests bind it
    /// to a using variable.
    /// </summary>
    private static (UiFixture Fixture, GestureHost Gestures) Setup()
    {
        var f = new UiFixture();
        var driver = f.Root.AddComponent<Driver>();
        f.Host.RunFrame();
        return (f, driver.Gestures);
    }

    [Theory]
    [InlineData(1, "single")]
    [InlineData(2, "double")]
    [InlineData(3, "triple")]
    [InlineData(4, "triple")] // the fourth click comes after the triple has been recognised
    public void Each_count_of_quick_clicks_fires_its_own_tap_gesture_and_no_other(int clicks, string expected)
    {
        var (f, gestures) = Setup();
        using var _ = f;
        var taps = new Taps(gestures);
        var at = new Vector2(300, 300);
        for (var i = 0; i < clicks; i++)
        {
            f.Host.Input.Click(at);
            f.Host.Input.Idle();
        }
        f.Host.RunInput();
        // After one or two clicks a longer sequence is still possible, so the expected tap is
        // reported only once this idle second has ruled it out.
        f.Host.AdvanceSeconds(1);
        Assert.Equal(expected.Length == 0 ? [] : [expected], taps.Fired);

        // The next sequence starts afresh.
        taps.Fired.Clear();
        f.Host.Input.DoubleClick(at);
        f.Host.RunInput();
        f.Host.AdvanceSeconds(1);
        Assert.Equal(["double"], taps.Fired);
    }

    [Fact]
    public void Clicks_too_far_apart_in_time_or_place_are_separate_single_taps()
    {
        var (f, gestures) = Setup();
        using var _ = f;
        var taps = new Taps(gestures);
        f.Host.ClickAt(new Vector2(100, 100));
        // The 0.6 s pause ends the first sequence, so the second click at the same place begins a
        // new one.
        f.Host.AdvanceSeconds(0.6);
        f.Host.ClickAt(new Vector2(100, 100));
        f.Host.AdvanceSeconds(1);
        Assert.Equal(["single", "single"], taps.Fired);

        f.Host.ClickAt(new Vector2(100, 100));
        // No time is added between these two clicks, so the 300 px between them is what must keep
        // them from forming a double tap.
        f.Host.ClickAt(new Vector2(400, 100));
        f.Host.AdvanceSeconds(1);
        Assert.DoesNotContain("double", taps.Fired);
    }

    [Fact]
    public void A_mouse_drag_pans_by_the_distance_moved_and_a_tap_is_not_a_pan()
    {
        var (f, gestures) = Setup();
        using var _ = f;
        var pan = new PanGestureRecognizer();
        gestures.AddGesture(pan);
        var moved = Vector2.Zero;
        var states = new List<GestureState>();
        pan.StateUpdated += g =>
        {
            states.Add(g.State);
            // Delta is the movement since the last update, so the sum over the executing updates
            // gives the total travel.
            moved += g.IsExecuting ? g.Delta : Vector2.Zero;
        };
        f.Host.ClickAt(new Vector2(200, 200));
        Assert.Empty(states);

        f.Host.Input.Drag(new Vector2(200, 200), new Vector2(320, 260), 10);
        f.Host.RunInput();
        Assert.Equal(GestureState.Began, states[0]);
        Assert.Equal(GestureState.Ended, states[^1]);
        // The total equals the full drag, 320 - 200 = 120 and 260 - 200 = 60, so the movement made
        // before the pan was recognised must be included in the deltas.
        Assert.Equal(120, moved.X, 1);
        Assert.Equal(60, moved.Y, 1);
    }

    [Fact]
    public void Two_fingers_pinch_and_turn_together_and_the_wheel_with_ctrl_pinches_by_steps()
    {
        var (f, gestures) = Setup();
        using var _ = f;
        var pinch = new ScaleGestureRecognizer();
        var rotate = new RotateGestureRecognizer();
        var pan = new PanGestureRecognizer();
        gestures.AddGesture(pan);
        gestures.AddGesture(pinch);
        gestures.AddGesture(rotate);
        // Pinch and rotate follow the same two fingers, and this lets both run at once; the test
        // needs results from both out of a single touch.
        pinch.AllowSimultaneousExecution(rotate);
        var scale = 1f;
        var turned = 0f;
        // ScaleMultiplier is the factor for one update, so the factors are multiplied together,
        // while rotation comes as differences that are added.
        pinch.StateUpdated += g => scale *= g.IsExecuting ? pinch.ScaleMultiplier : 1;
        rotate.StateUpdated += g => turned += g.IsExecuting ? rotate.RotationRadiansDelta : 0;

        // The fingers move from 100 px apart, level, to 200 px apart at a quarter turn.
        var centre = new Vector2(500, 400);
        // The 21 positions run t from 0 to 1 in steps of 1/20. The half distance grows from 50 to
        // 100 and the angle from 0 to a quarter turn, so the expected results are a scale of 2 and
        // π/2. Placing the fingers at centre - d and centre + d keeps their midpoint still.
        var frames = Enumerable.Range(0, 21).Select(i =>
        {
            var t = i / 20f;
            var half = 50 + 50 * t;
            var a = MathF.PI / 2 * t;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * half;
            return new[] { centre - d, centre + d };
        });
        f.Host.Input.Touch(frames);
        f.Host.RunInput();
        Assert.Equal(2, scale, 2);
        Assert.Equal(MathF.PI / 2, turned, 2);

        scale = 1;
        f.Host.Input.Wheel(centre, 3, control: true);
        // The same wheel turn without Ctrl must leave the scale alone, so the result below holds
        // the three Ctrl steps only.
        f.Host.Input.Wheel(centre, 3);
        f.Host.RunInput();
        Assert.Equal(MathF.Pow(GestureHost.WheelStepScale, 3), scale, 3);
    }

    [Fact]
    public void A_long_still_press_and_a_quick_flick_are_recognised()
    {
        var (f, gestures) = Setup();
        using var _ = f;
        var hold = new LongPressGestureRecognizer();
        var swipe = new SwipeGestureRecognizer();
        gestures.AddGesture(hold);
        gestures.AddGesture(swipe);
        var held = false;
        // Began is a passing state, so the flag is latched with |= and later updates cannot clear
        // it.
        hold.StateUpdated += g => held |= g.State == GestureState.Began;
        // The 2 px of drift must still count as holding still, as a real hand is never perfectly
        // steady.
        f.Host.Input.Drag(new Vector2(100, 100), new Vector2(102, 100), 50);
        f.Host.RunInput();
        Assert.True(held);

        var swiped = SwipeDirection.Any;
        // Starting from Any, which is not the expected answer, makes the check fail if the swipe
        // never ends. The 300 px leftward travel outweighs the 20 px downward, so the direction is
        // Left.
        swipe.StateUpdated += g => swiped = g.State == GestureState.Ended ? swipe.EndDirection : swiped;
        f.Host.Input.Drag(new Vector2(600, 300), new Vector2(300, 320), 8);
        f.Host.RunInput();
        Assert.Equal(SwipeDirection.Left, swiped);
    }

    [Fact]
    public void A_touch_starting_on_an_element_outside_the_view_is_kept_from_the_gestures_unless_let_through()
    {
        var (f, gestures) = Setup();
        using var _ = f;
        // View fills the left half and Button the right, so clicks at x = 250 land on View and
        // those at x = 750 on Button.
        var view = f.Ui.Panel(f.Root, "View", Vector2.Zero, new Vector2(0.5f, 1), Color.White).Object;
        var button = f.Ui.Panel(f.Root, "Button", new Vector2(0.5f, 0), Vector2.One, Color.White).Object;
        gestures.View = view;
        var taps = new Taps(gestures);
        f.Host.Input.DoubleClick(new Vector2(750, 400));
        f.Host.Input.DoubleClick(new Vector2(250, 400));
        f.Host.RunInput();
        f.Host.AdvanceSeconds(1);
        // Both double clicks were played, but only the one on View may count; a second entry would
        // mean that the touch on Button got through.
        Assert.Equal(["double"], taps.Fired);

        gestures.PassThroughObjects.Add(button);
        f.Host.Input.DoubleClick(new Vector2(750, 400));
        f.Host.RunInput();
        f.Host.AdvanceSeconds(1);
        Assert.Equal(["double", "double"], taps.Fired);

        // Button is still in PassThroughObjects here, so an unchanged count of 2 shows that false
        // from the handler overrides that list.
        gestures.CaptureGestureHandler = hit => hit.Name == "Button" ? false : null;
        f.Host.Input.DoubleClick(new Vector2(750, 400));
        f.Host.RunInput();
        f.Host.AdvanceSeconds(1);
        Assert.Equal(2, taps.Fired.Count);
    }
}

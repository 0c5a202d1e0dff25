/*
 * Tests zooming, panning and touch filtering of the book. The first tests use Bare, a canvas
 * holding only a book and the gestures with their default settings; the later ones use
 * ReadingFixture, where the scene sets its own zoom bounds and adds keys. Input is queued on the
 * host and takes effect when RunInput or further frames process it, so each test runs the host
 * between acting and asserting.
 */
using System.Numerics;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;

namespace Lumbrook.Tests.Reading;

public sealed class GesturesTests
{
    /// <summary>A book object alone on a canvas with the gestures at their defaults (no reading scene around it).</summary>
    private sealed class Bare : IDisposable
    {
        /// <summary>
        /// The register callback builds the scene only when it is loaded, so Book and Gestures stay
        /// unset until the frames at the end have run. The UI system is added first so that it is
        /// there when the canvas is built.
        /// </summary>
        public Bare()
        {
            Host.Engine.AddSystem(new UiSystem(Host.Engine));
            Host.Engine.Scenes.Register("Bare", scene =>
            {
                var ui = new UiBuilder(scene);
                var canvas = ui.Canvas("Canvas", new Vector2(1280, 800));
                var area = ui.Panel(canvas, "Area", Vector2.Zero, Vector2.One, Engine.Mathematics.Color.White).Object;
                Book = ui.Fill(area, "Book");
                // The gestures sit on the area, while the book they scale and move is its child,
                // so the area that takes touches keeps its size.
                Gestures = area.AddComponent(new BookSceneGestures { Book = Book });
                // Inside the book's area but keeping its touches; outside it but letting them through.
                UiBuilder.Place(ui.Panel(area, "NoPassBadge", Vector2.Zero, Vector2.Zero, Engine.Mathematics.Color.White).Object, new Vector2(50, 50), new Vector2(100, 100));
                // Anchored to the top right corner, this label is centred on (1230, 750) of the
                // 1280 by 800 canvas; the sticker in the bottom right corner is centred on (1230,
                // 50). The touch test aims at these points.
                UiBuilder.Place(ui.Panel(canvas, "PassThroughLabel", Vector2.One, Vector2.One, Engine.Mathematics.Color.White).Object, new Vector2(-50, -50), new Vector2(100, 100));
                UiBuilder.Place(ui.Panel(canvas, "Sticker", new Vector2(1, 0), new Vector2(1, 0), Engine.Mathematics.Color.White).Object, new Vector2(-50, 50), new Vector2(100, 100));
            });
            Host.Engine.Scenes.LoadSceneAsync("Bare");
            Host.RunFrames(3);
        }

        public HeadlessHost Host { get; } = new();

        public ScreenObject Book { get; private set; } = null!;

        public BookSceneGestures Gestures { get; private set; } = null!;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Half of the 1280 by 800 canvas, which lies on the book and clear of the three corner
    /// elements.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 400);

    [Fact]
    public void With_the_defaults_a_double_tap_switches_the_zoom_state_within_two_frames_without_changing_the_size()
    {
        using var f = new Bare();
        // The first round switches the zoom on and the second switches it off again.
        for (var round = 0; round < 2; round++)
        {
            var before = f.Gestures.ZoomActivated;
            f.Host.Input.DoubleClick(Middle);
            Assert.True(f.Host.RunUntil(() => f.Gestures.ZoomActivated != before, 60), "the double tap switched the zoom state");
            f.Host.RunFrames(2);
            Assert.Equal(Vector2.One, f.Book.Transform.LocalScale);
            // The factor records the double tap even though the book keeps its size with these
            // defaults.
            Assert.Equal(before ? 1 : BookSceneGestures.DoubleTappedScaleFactor, f.Gestures.currentScaleFactor);
            // Keeps the clicks of one round apart from those of the next.
            f.Host.AdvanceSeconds(0.5);
        }
    }

    [Fact]
    public void With_the_defaults_a_pinch_shrinks_the_book_to_a_tenth_and_never_grows_it_past_its_size()
    {
        using var f = new Bare();
        // Far more wheel steps than the range needs, so the result is the lower bound and not the
        // sum of the steps.
        for (var i = 0; i < 40; i++)
        {
            f.Host.Input.Wheel(Middle, -2, control: true);
        }
        f.Host.RunInput();
        Assert.True(f.Gestures.ZoomActivated);
        Assert.Equal(0.1f, f.Book.Transform.LocalScale.X, 4);
        Assert.Equal(0.1f, f.Book.Transform.LocalScale.Y, 4);
        for (var i = 0; i < 40; i++)
        {
            f.Host.Input.Wheel(Middle, 2, control: true);
        }
        f.Host.RunInput();
        // Going back up stops at exactly the normal size, however many steps follow.
        Assert.Equal(Vector2.One, f.Book.Transform.LocalScale);
    }

    [Theory]
    [InlineData(50, 50, false)] // "NoPass..." inside the book's area
    [InlineData(1230, 750, true)] // "PassThrough..." outside it
    [InlineData(1230, 50, false)] // any other element outside it
    [InlineData(640, 400, true)] // the book's area itself
    public void Touches_reach_the_gestures_by_where_they_start(float x, float y, bool zooms)
    {
        using var f = new Bare();
        f.Host.Input.DoubleClick(new Vector2(x, y));
        f.Host.RunInput();
        // Long enough for a double tap to take effect, so the cases that expect no zoom do not
        // pass merely by looking too early.
        f.Host.AdvanceSeconds(0.6);
        Assert.Equal(zooms, f.Gestures.ZoomActivated);
    }

    [Fact]
    public void A_drag_on_an_unzoomed_book_does_nothing()
    {
        using var f = new Bare();
        var before = f.Book.Transform.WorldRect;
        f.Host.Input.Drag(Middle, Middle + new Vector2(300, 120), 12);
        f.Host.RunInput();
        Assert.Equal(before, f.Book.Transform.WorldRect);
    }

    /// <summary>
    /// Looks the component up on each call, so a test needs no reference of its own to the scene's
    /// objects.
    /// </summary>
    private static BookSceneGestures Gestures(ReadingFixture f) => f.Host.Engine.FindObjectOfType<BookSceneGestures>()!;

    private static ScreenObject Book(ReadingFixture f) => Gestures(f).Book!;

    private static Vector2 SpreadCentre(ReadingFixture f) => f.Host.Find("Spread").Transform.WorldRect.Center;

    [Fact]
    public void A_double_click_grows_the_spread_over_a_visible_animation_a_drag_pans_it_and_0_puts_it_back()
    {
        using var f = new ReadingFixture();
        f.Open(FixtureBooks.Pictures(8));
        f.Host.AdvanceSeconds(1.1);
        var book = Book(f);
        var unzoomed = book.Transform.WorldRect;

        f.Host.Input.DoubleClick(SpreadCentre(f));
        Assert.True(f.Host.RunUntil(() => Gestures(f).ZoomActivated, 60));
        // A few frames in, the scale must lie strictly between the start and the target, with a
        // margin of 0.05 at both ends. A zoom that jumped, or had not begun, would fail.
        f.Host.RunFrames(6);
        var growing = book.Transform.LocalScale.X;
        Assert.InRange(growing, 1.05f, App.Scenes.BookSceneDesign.DoubleTapZoom - 0.05f);
        f.Host.AdvanceSeconds(0.4);
        Assert.Equal(App.Scenes.BookSceneDesign.DoubleTapZoom, book.Transform.LocalScale.X, 3);

        var zoomed = book.Transform.WorldRect.Center;
        f.Host.Input.Drag(SpreadCentre(f), SpreadCentre(f) + new Vector2(-150, -60), 12);
        f.Host.RunInput();
        var panned = book.Transform.WorldRect.Center;
        // The book follows the pointer one to one, even when zoomed: a drag of (-150, -60) moves
        // its centre by the same amount, compared in whole units.
        Assert.Equal(zoomed.X - 150, panned.X, 0);
        Assert.Equal(zoomed.Y - 60, panned.Y, 0);

        f.Host.PressKey(Key.D0);
        f.Host.AdvanceSeconds(0.4);
        Assert.False(Gestures(f).ZoomActivated);
        // Compares the whole rectangle, so the key must undo the pan as well as the zoom.
        Assert.Equal(unzoomed, book.Transform.WorldRect);
    }

    [Fact]
    public void Plus_and_minus_zoom_within_the_bounds_of_the_scene()
    {
        using var f = new ReadingFixture();
        f.Open(FixtureBooks.Pictures(8));
        // Twelve presses go past the bound in either direction, so the test does not depend on the
        // size of one step.
        for (var i = 0; i < 12; i++)
        {
            f.Host.PressKey(Key.Equal);
        }
        Assert.Equal(App.Scenes.BookSceneDesign.LargestZoom, Book(f).Transform.LocalScale.X, 3);
        for (var i = 0; i < 12; i++)
        {
            f.Host.PressKey(Key.Minus);
        }
        Assert.Equal(App.Scenes.BookSceneDesign.SmallestZoom, Book(f).Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Turning_the_window_puts_the_book_back_unzoomed_at_its_layout()
    {
        using var f = new ReadingFixture();
        f.Open(FixtureBooks.Pictures(8));
        // Zoom and drag first, so that both the scale and the position have something to be put
        // back from.
        f.Host.PressKey(Key.Equal);
        f.Host.Input.Drag(SpreadCentre(f), SpreadCentre(f) + new Vector2(100, 80), 10);
        f.Host.RunInput();
        f.Host.Resize(800, 1280);
        f.Host.AdvanceSeconds(0.5);
        var g = Gestures(f);
        Assert.False(g.ZoomActivated);
        Assert.Equal(Vector2.One, Book(f).Transform.LocalScale);
        Assert.Equal(1, g.currentScaleFactor);
        // The spread has a new rectangle after the turn, and the book must match that one rather
        // than its place before the turn.
        Assert.Equal(f.Host.Find("Spread").Transform.WorldRect, Book(f).Transform.WorldRect);
    }

    [Theory]
    [InlineData(-2000, 0, "left")]
    [InlineData(2000, 0, "right")]
    [InlineData(0, -2000, "top")]
    [InlineData(0, 2000, "bottom")]
    public void A_zoomed_book_stops_at_each_bound(float dx, float dy, string bound)
    {
        using var f = new ReadingFixture();
        f.Open(FixtureBooks.Pictures(8));
        f.Host.PressKey(Key.Equal);
        var g = Gestures(f);
        // Read after the zoom, because every bound below scales with it.
        var s = g.currentScaleFactor;
        // A quarter of the window width, 320. With s at 1.5, for example, the left bound puts the
        // book's centre at -480 and the right one at 800.
        var q = 1280 / 4;
        // Four drags of a quarter each add up to the full 2000 units, enough to run into the
        // bound.
        for (var i = 0; i < 4; i++)
        {
            f.Host.Input.Drag(new Vector2(640, 400), new Vector2(640 + dx / 4, 400 + dy / 4), 10);
            f.Host.RunInput();
        }
        var at = Book(f).Transform.WorldRect.Center;
        var expected = bound switch
        {
            "left" => (-q * s, 400f),
            "right" => (1280 - q * s, 400f),
            "top" => (640f, -100 * s),
            _ => (640f, 800 + 100 * s),
        };
        // Only the axis that was dragged is checked; for the other, the expected value is compared
        // with itself.
        Assert.Equal(expected.Item1, bound is "left" or "right" ? at.X : expected.Item1, 0);
        Assert.Equal(expected.Item2, bound is "top" or "bottom" ? at.Y : expected.Item2, 0);
    }

    [Fact]
    public void On_a_middle_spread_the_book_may_be_dragged_further_right_than_on_the_cover()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(8));
        f.Host.PressKey(Key.Equal);
        // Drags 600 units right four times, which is further than either spread allows, so the
        // returned centre is the bound itself.
        float DragFarRight()
        {
            for (var i = 0; i < 4; i++)
            {
                f.Host.Input.Drag(new Vector2(300, 400), new Vector2(900, 400), 10);
                f.Host.RunInput();
            }
            return Book(f).Transform.WorldRect.Center.X;
        }
        // Read once and used for both spreads, so the second check relies on the zoom factor
        // surviving the page turn.
        var s = Gestures(f).currentScaleFactor;
        // On the cover the bound lies 320 * s short of the window's right edge; on a middle spread
        // it lies the same distance beyond it.
        Assert.Equal(1280 - 320 * s, DragFarRight(), 0);
        scene.NextPage();
        f.WaitForSpread();
        Assert.Equal(1280 + 320 * s, DragFarRight(), 0);
    }

    [Fact]
    public void Moving_the_mouse_shows_the_reading_controls_until_it_rests()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(8));
        // The turn to a middle spread hides the controls, so their later showing can only come
        // from the mouse.
        scene.NextPage();
        f.WaitForSpread();
        var panel = f.Host.Engine.FindObjectOfType<ReadingSceneControlsPanelInput>()!;
        Assert.False(panel.AreControlsVisible);
        f.Host.Input.MoveTo(new Vector2(500, 500));
        f.Host.Input.MoveTo(new Vector2(520, 505));
        f.Host.RunInput();
        Assert.True(panel.AreControlsVisible);
        // Just over the four seconds after which resting controls hide.
        f.Host.AdvanceSeconds(4.3);
        Assert.False(panel.AreControlsVisible);
    }
}

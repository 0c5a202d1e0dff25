/*
 * Tests how the UI picks the element under a point and which handlers then receive pointer events.
 * Panels are laid over or beside each other, input goes through the host, and recorders or click
 * counters show who was called and in what order. Picking depends on canvas order, raycast flags
 * and canvas groups; delivery depends on where the press began and on which ancestor has a
 * handler.
 */
using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.UI;

namespace Lumbrook.Engine.Tests.UI;

public sealed class RaycastAndClickTests
{
    private sealed class Recorder : Lumbrook.Engine.Objects.Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = [];
        public void OnPointerDown(PointerEventData e) => Events.Add($"{Name} down");
        /// <summary>
        /// The pressed object's name is recorded as well, so a release can be traced back to its
        /// press even when the pointer is elsewhere by then.
        /// </summary>
        public void OnPointerUp(PointerEventData e) => Events.Add($"{Name} up (press {e.PointerPress?.Name})");
        public void OnPointerClick(PointerEventData e) => Events.Add($"{Name} click");
        public void OnPointerEnter(PointerEventData e) => Events.Add($"{Name} enter");
        public void OnPointerExit(PointerEventData e) => Events.Add($"{Name} exit");
    }

    [Fact]
    public void Raycast_returns_the_topmost_target_and_skips_non_targets_and_non_blocking_groups()
    {
        using var f = new UiFixture();
        var back = f.Ui.Panel(f.Root, "Back", Vector2.Zero, Vector2.One, Color.White);
        // The front panel covers 250 to 750 by 200 to 600 in the 1000 by 800 window: the centre
        // hits both panels, while the point 10,10 hits only the back one.
        var front = f.Ui.Panel(f.Root, "Front", new Vector2(0.25f), new Vector2(0.75f), Color.Black);
        var centre = new Vector2(500, 400);
        Assert.Same(front, f.System.Raycast(centre));
        Assert.Equal([front, back], f.System.RaycastAll(centre));
        Assert.Same(back, f.System.Raycast(new Vector2(10, 10)));

        front.RaycastTarget = false;
        Assert.Same(back, f.System.Raycast(centre));

        front.RaycastTarget = true;
        // A group that does not block takes its own panel out of picking even though the panel is
        // a raycast target again.
        front.Object.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Same(back, f.System.Raycast(centre));

        // A later canvas with a higher sorting order is on top of everything.
        var overlay = f.Ui.Canvas("Overlay", new Vector2(1000, 800), sortingOrder: 5);
        var top = f.Ui.Panel(overlay, "Top", Vector2.Zero, new Vector2(0.1f), Color.Black);
        // Raising the root canvas to 10 puts it above the overlay's 5. Back at 0 it is below
        // again, so creation order does not decide here.
        f.Root.GetComponent<Canvas>()!.SortingOrder = 10;
        Assert.Same(back, f.System.Raycast(new Vector2(10, 10)));
        f.Root.GetComponent<Canvas>()!.SortingOrder = 0;
        Assert.Same(top, f.System.Raycast(new Vector2(10, 10)));
    }

    [Fact]
    public void Release_goes_to_the_pressed_element_and_a_click_needs_both_on_the_same_element()
    {
        using var f = new UiFixture();
        var a = f.Ui.Panel(f.Root, "A", Vector2.Zero, new Vector2(0.5f, 1), Color.White).Object.AddComponent<Recorder>();
        var b = f.Ui.Panel(f.Root, "B", new Vector2(0.5f, 0), Vector2.One, Color.White).Object.AddComponent<Recorder>();
        var log = new List<string>();

        f.Host.Input.MoveTo(new Vector2(100, 100));
        // The press begins in the left half and the release comes over the right half. A gets the
        // release because it was pressed, B only sees the pointer enter, and neither gets a click.
        f.Host.Input.Drag(new Vector2(100, 100), new Vector2(900, 100), 3);
        f.Host.RunInput();
        Assert.Equal(["A enter", "A down", "A exit", "A up (press A)"], a.Events);
        Assert.Equal(["B enter"], b.Events);

        a.Events.Clear();
        b.Events.Clear();
        // The pointer was left over B by the drag, so this click brings no second enter event.
        f.Host.ClickAt(new Vector2(800, 400));
        Assert.Empty(a.Events);
        Assert.Equal(["B down", "B up (press B)", "B click"], b.Events);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_ancestor_with_a_handler_and_buttons_respect_interactable()
    {
        using var f = new UiFixture();
        var button = f.Ui.Button(f.Root, "Go", "Go", new Vector2(0.25f), new Vector2(0.75f), Color.White);
        var clicks = 0;
        // One named function is used so that the same listener can be added twice and later
        // removed; separate lambdas would not be equal.
        void Count() => clicks++;
        button.OnClick.AddListener(Count);
        f.Host.Click("Go");
        Assert.Equal(1, clicks);

        // A child image without handlers passes the click up to the button.
        var icon = f.Ui.Panel(button.Object, "Icon", Vector2.Zero, Vector2.One, Color.Black);
        // The icon covers the whole button, so from here on every click on the button also lands
        // on the icon first and has to travel up.
        f.Host.Click("Icon");
        Assert.Equal(2, clicks);

        button.Interactable = false;
        f.Host.Click("Go");
        Assert.Equal(2, clicks);
        // The tint is given ten frames to reach the disabled colour, since it need not change at
        // once.
        f.Host.RunFrames(10);
        Assert.Equal(ColorBlock.Default.DisabledColor, ((Image)button.TargetGraphic!).Tint);

        button.Interactable = true;
        // The button's own flag is on again, but a group that is not interactable still blocks its
        // clicks.
        button.Object.AddComponent<CanvasGroup>().Interactable = false;
        f.Host.Click("Go");
        Assert.Equal(2, clicks);
        button.GetComponent<CanvasGroup>()!.Interactable = true;

        // The listener is now registered twice, so one click raises the count from 2 to 4. One
        // removal takes out both entries, and the next click adds nothing.
        button.OnClick.AddListener(Count);
        f.Host.Click("Go");
        Assert.Equal(4, clicks);
        button.OnClick.RemoveListener(Count);
        f.Host.Click("Go");
        Assert.Equal(4, clicks);
        _ = icon;
    }

    [Fact]
    public void A_drag_taken_over_by_a_drag_handler_cancels_the_click_beneath()
    {
        using var f = new UiFixture();
        var list = f.Ui.Panel(f.Root, "List", Vector2.Zero, Vector2.One, Color.White).Object.AddComponent<DragCounter>();
        // The tile is a child of the list, so a drag that starts on the tile can travel up to the
        // list's drag handlers.
        var button = f.Ui.Button(list.Object, "Tile", null, new Vector2(0.25f), new Vector2(0.75f), Color.White);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The pointer moves 100 up and is still over the tile when released. Without the drag this
        // would count as a click, as press and release share an element.
        f.Host.Input.Drag(new Vector2(500, 400), new Vector2(500, 300), 4);
        f.Host.RunInput();
        Assert.Equal(0, clicks);
        Assert.Equal(1, list.Begins);
        Assert.Equal(1, list.Ends);
    }

    /// <summary>
    /// Counts the start and end of drags, so a test can see that several move steps make up one
    /// drag.
    /// </summary>
    private sealed class DragCounter : Lumbrook.Engine.Objects.Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public int Begins { get; private set; }
        public int Ends { get; private set; }
        public void OnBeginDrag(PointerEventData e) => Begins++;
        public void OnDrag(PointerEventData e) { }
        public void OnEndDrag(PointerEventData e) => Ends++;
    }
}

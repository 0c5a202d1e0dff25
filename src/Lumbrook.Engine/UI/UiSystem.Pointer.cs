/*
 * Turns each frame's raw pointer input into hover, press, drag, release, click and scroll calls on
 * UI objects. One raycast per frame supplies the hit object, and handlers are looked up from it
 * towards the root. Press records the targets that DragStep and Release use in later frames, so
 * the steps must run in that order; a press and release within one frame then still make a click.
 * Handlers share a single pointer state object that changes as the steps proceed.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>Routes this frame's pointer input to the UI.</summary>
    public void EarlyUpdate()
    {
        var input = _engine.Input;
        var p = _pointer;
        p.Reset();
        p.Position = input.PointerPosition;
        p.Delta = input.PointerDelta;
        p.ScrollDelta = input.Wheel;
        // A press always counts (a scripted pointer may be where the real one is not).
        var hit = input.PointerInWindow || input.PointerPressed || input.PointerDown || p.IsPressed ? Raycast(p.Position) : null;
        p.CurrentRaycast = hit;
        var hitObject = hit?.Object;
        UpdateHover(hitObject);

        if (input.PointerPressed)
        {
            Press(hitObject, input.DoubleClick);
        }
        if (p.IsPressed)
        {
            DragStep();
        }
        // The second test ends a press whose button is up although no release was reported, so
        // that it cannot stay held.
        if (input.PointerReleased || (p.IsPressed && !input.PointerDown))
        {
            Release(hitObject);
        }
        if (input.Wheel != Vector2.Zero && hitObject is not null)
        {
            Execute<IScrollHandler>(FindHandler<IScrollHandler>(hitObject), h => h.OnScroll(p));
        }
        // A selected object that was destroyed or deactivated gives up the focus here; only one
        // still alive is told.
        if (SelectedObject is { } sel && (!sel.IsAlive || !sel.ActiveInHierarchy))
        {
            SetSelected(null);
        }
    }

    private void UpdateHover(ScreenObject? hitObject)
    {
        // Holds the hit object and its ancestors, deepest first. Moving from button A to its
        // sibling B under panel P compares the old A, P with the new B, P: A exits, B enters and P
        // hears nothing. The two lists swap roles at the end, which avoids a new list per frame.
        var chain = _hoverScratch;
        chain.Clear();
        for (var o = hitObject; o is not null; o = o.Parent)
        {
            chain.Add(o);
        }
        _pointer.PointerEnter = hitObject;
        // Leaving: deepest first; entering: outermost first.
        foreach (var old in _hovered)
        {
            if (!chain.Contains(old))
            {
                Execute<IPointerExitHandler>(old, h => h.OnPointerExit(_pointer));
            }
        }
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            if (!_hovered.Contains(chain[i]))
            {
                Execute<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(_pointer));
            }
        }
        (_hovered, _hoverScratch) = (chain, _hovered);
    }

    private void Press(ScreenObject? hitObject, bool doubleClick)
    {
        var p = _pointer;
        p.IsPressed = true;
        p.PressPosition = p.Position;
        p.RawPointerPress = hitObject;
        p.ClickCount = doubleClick ? 2 : 1;
        p.IsDragging = false;

        var selectable = FindHandler<ISelectHandler>(hitObject);
        // Null when nothing under the pointer can be selected, so pressing an empty area clears
        // the selection.
        SetSelected(selectable);

        var down = FindHandler<IPointerDownHandler>(hitObject);
        Execute<IPointerDownHandler>(down, h => h.OnPointerDown(p));
        _clickTarget = FindHandler<IPointerClickHandler>(hitObject);
        _clickEligible = _clickTarget is not null;
        p.PointerPress = down ?? _clickTarget;
        p.PointerDrag = FindHandler<IDragHandler>(hitObject);
    }

    private void DragStep()
    {
        var p = _pointer;
        if (p.PointerDrag is not { IsAlive: true } drag)
        {
            return;
        }
        // Measured from the press point, not per frame: with a threshold of 6, a move from (100,
        // 100) to (103, 104) is 5 and starts nothing, while (106, 100) does. The first drag call
        // can follow in the same frame.
        if (!p.IsDragging && Vector2.Distance(p.Position, p.PressPosition) >= DragThreshold)
        {
            p.IsDragging = true;
            Execute<IBeginDragHandler>(drag, h => h.OnBeginDrag(p));
            // A drag taken over by another object (a scroll view under a button) cancels the press.
            if (p.PointerPress is { } press && !ReferenceEquals(press, drag))
            {
                Execute<IPointerUpHandler>(press, h => h.OnPointerUp(p));
                p.PointerPress = null;
                _clickEligible = false;
            }
        }
        if (p.IsDragging && p.Delta != Vector2.Zero)
        {
            Execute<IDragHandler>(drag, h => h.OnDrag(p));
        }
    }

    private void Release(ScreenObject? hitObject)
    {
        var p = _pointer;
        p.IsPressed = false;
        if (p.PointerPress is { } press)
        {
            Execute<IPointerUpHandler>(press, h => h.OnPointerUp(p));
        }
        var clickUnder = FindHandler<IPointerClickHandler>(hitObject);
        // Compares the objects that handle clicks, not the graphics hit, so pressing a button's
        // caption and releasing on its background still counts.
        if (_clickEligible && clickUnder is not null && ReferenceEquals(clickUnder, _clickTarget))
        {
            Execute<IPointerClickHandler>(clickUnder, h => h.OnPointerClick(p));
        }
        if (p.IsDragging && p.PointerDrag is { } drag)
        {
            Execute<IEndDragHandler>(drag, h => h.OnEndDrag(p));
        }
        // Cleared only after the calls above, so up and click handlers can still see that a drag
        // was in progress.
        p.IsDragging = false;
        p.PointerPress = null;
        p.PointerDrag = null;
        _clickTarget = null;
        _clickEligible = false;
    }
}

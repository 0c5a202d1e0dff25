/*
 * Moves and scales the open book for double taps, drags, pinches and zoom keys. Double taps and
 * ResetZoom animate through RunZoom, which keeps one routine at a time, while ScaleBy and
 * ResetToInitialPosition stop that routine and then write the transform at once. Each size change
 * ends by setting currentScaleFactor, which ClampBookToBounds multiplies into its limits. The
 * sizes and layout used here are those captured in Start, so that has to run first.
 */
using System.Collections;
using System.Numerics;
using Lumbrook.Engine.Input.Gestures;
using Lumbrook.Engine.Routines;

namespace Lumbrook;

public partial class BookSceneGestures
{
    /// <summary>The book's scale factor once the grow routine of a double tap has ended, as the bounds count it.</summary>
    public const float DoubleTappedScaleFactor = 1.2f;

    private void DoubleTapGestureCallback(GestureRecognizer gesture)
    {
        // StateUpdated also reports the earlier states; acting on Ended alone makes one double tap
        // switch the zoom once.
        if (gesture.State != GestureState.Ended)
        {
            return;
        }
        if (ZoomActivated)
        {
            // The flag flips before the animation runs, so a further double tap in mid-animation
            // reverses it.
            ZoomActivated = false;
            RunZoom(ShrinkAndCentre(LerpSpeed));
        }
        else
        {
            ZoomActivated = true;
            RunZoom(Grow(LerpSpeed));
        }
    }

    private void PanGestureCallback(GestureRecognizer gesture)
    {
        if (!gesture.IsExecuting || !ZoomActivated || Book is not { } book)
        {
            return;
        }
        var scale = book.Parent is { } parent ? parent.Transform.WorldScale : Vector2.One;
        // The drag is divided by the parent's scale to keep the book under the finger: at a parent
        // scale of 2, a drag of 30 changes the position by 15. A zero scale counts as 1 to avoid
        // dividing by zero.
        book.Transform.AnchoredPosition += gesture.Delta / new Vector2(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y);
        ClampBookToBounds();
    }

    private void ScaleGestureCallback(GestureRecognizer gesture)
    {
        if (gesture is ScaleGestureRecognizer { State: GestureState.Executing or GestureState.Began } pinch)
        {
            ScaleBy(pinch.ScaleMultiplier);
        }
    }

    /// <summary>Scales the book by a factor within its smallest and largest size (a pinch step, or the + and − keys).</summary>
    public void ScaleBy(float multiplier)
    {
        if (Book is not { } book)
        {
            return;
        }
        // A routine left running would overwrite the new scale on its next frame.
        StopZoomRoutine();
        // Set even when the book is made smaller, so the next double tap restores the initial
        // size.
        ZoomActivated = true;
        var current = book.Transform.LocalScale;
        var x = Math.Clamp(current.X * multiplier, minimumBookSize.X, maximumBookSize.X);
        var y = Math.Clamp(current.Y * multiplier, minimumBookSize.Y, maximumBookSize.Y);
        book.Transform.LocalScale = new Vector2(x, y);
        currentScaleFactor = x;
        ClampBookToBounds();
    }

    /// <summary>Back to the unzoomed, centred book over the zoom animation (the 0 key).</summary>
    public void ResetZoom()
    {
        ZoomActivated = false;
        RunZoom(ShrinkAndCentre(LerpSpeed));
    }

    /// <summary>Keeps the book's centre within the bounds of the page on screen.</summary>
    public void ClampBookToBounds()
    {
        if (Book is not { } book)
        {
            return;
        }
        var s = currentScaleFactor;
        var w = Engine.Screen.Width;
        var h = Engine.Screen.Height;
        var at = book.Transform.WorldRect.Center;
        // Both limits widen with the scale factor. MathF.Max keeps the upper X limit from falling
        // below the lower one, for which Math.Clamp would throw.
        var clamped = new Vector2(
            Math.Clamp(at.X, LeftBoundBuffer * s, MathF.Max(LeftBoundBuffer * s, w - RightBoundBuffer * s)),
            Math.Clamp(at.Y, -100 * s, h + 100 * s));
        if (clamped == at)
        {
            return;
        }
        var scale = book.Parent is { } parent ? parent.Transform.WorldScale : Vector2.One;
        // The correction is measured on screen, so it is converted to the parent's units as in a
        // drag.
        book.Transform.AnchoredPosition += (clamped - at) / new Vector2(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y);
    }

    /// <summary>Unzoomed, at the saved layout (after a turn of the screen).</summary>
    public void ResetToInitialPosition()
    {
        ZoomActivated = false;
        // Stopped before the layout is written, or the next animation frame would undo it.
        StopZoomRoutine();
        if (Book is not { IsAlive: true } book)
        {
            return;
        }
        book.Transform.AnchoredPosition = Vector2.Zero;
        book.Transform.LocalScale = initialBookSize;
        currentScaleFactor = 1;
        book.Transform.AnchorMin = AnchorMin;
        book.Transform.AnchorMax = AnchorMax;
        book.Transform.AnchoredPosition = AnchoredPosition;
        book.Transform.Pivot = Pivot;
    }

    private void RunZoom(IEnumerator routine)
    {
        StopZoomRoutine();
        _zoomRoutine = StartRoutine(routine);
    }

    private void StopZoomRoutine()
    {
        if (_zoomRoutine is { } r)
        {
            StopRoutine(r);
            _zoomRoutine = null;
        }
    }

    private IEnumerator Grow(float duration)
    {
        var counter = 0f;
        // The book is looked up again each frame because it may be destroyed between frames. A
        // duration of zero skips the loop, and with it the division.
        while (counter < duration && Book is { IsAlive: true } book)
        {
            counter += Time.DeltaTime;
            // A 0.016 second frame against a duration of 0.01 gives 1.6, clamped to 1, so the book
            // never overshoots.
            var t = Math.Clamp(counter / duration, 0, 1);
            book.Transform.LocalScale = initialBookSize + (doubleTappedBookSize - initialBookSize) * t;
            yield return Wait.NextFrame();
        }
        if (Book is { IsAlive: true } done)
        {
            done.Transform.LocalScale = doubleTappedBookSize;
        }
        currentScaleFactor = DoubleTappedScaleFactor;
        _zoomRoutine = null;
    }

    private IEnumerator ShrinkAndCentre(float duration)
    {
        if (Book is not { IsAlive: true } book)
        {
            yield break;
        }
        // Starting from the present scale and position avoids a jump when this interrupts a
        // growing or dragged book.
        var fromScale = book.Transform.LocalScale;
        var fromPosition = book.Transform.AnchoredPosition;
        var target = initialPosition + AnchoredPosition;
        var counter = 0f;
        while (counter < duration && book.IsAlive)
        {
            counter += Time.DeltaTime;
            var t = Math.Clamp(counter / duration, 0, 1);
            book.Transform.LocalScale = fromScale + (initialBookSize - fromScale) * t;
            book.Transform.AnchoredPosition = fromPosition + (target - fromPosition) * t;
            yield return Wait.NextFrame();
        }
        if (book.IsAlive)
        {
            book.Transform.LocalScale = initialBookSize;
            book.Transform.AnchoredPosition = target;
        }
        currentScaleFactor = 1;
        _zoomRoutine = null;
    }
}

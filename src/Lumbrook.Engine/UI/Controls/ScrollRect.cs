using System.Numerics;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Scrolls a content rectangle inside a viewport, vertically and/or horizontally: by dragging (with
/// inertia after release) and by the wheel. Elastic movement lets the content overshoot while dragged
/// and springs back; clamped movement never leaves the bounds. Put a <see cref="Mask"/> on the
/// viewport to clip the content. Normalised positions run from 0 at the top (left) to 1 at the bottom
/// (right); content smaller than the viewport stays at the top (left).
/// </summary>
public sealed class ScrollRect : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _lastContent;

    /// <summary>The scrolled rectangle (usually a child of the viewport).</summary>
    public ScreenObject? Content { get; set; }

    /// <summary>The visible area; the scroll view's own object when not set.</summary>
    public ScreenObject? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic overshoot takes to settle (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units scrolled per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Told the normalised position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The current speed of the content in canvas units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    /// <summary>True while the pointer drags the content.</summary>
    public bool IsDragging => _dragging;

    /// <summary>The scroll position, 0..1 on each axis (0: top/left).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (offset, range) = OffsetAndRange();
            return new Vector2(range.X > 0 ? Math.Clamp(-offset.X / range.X, 0, 1) : 0, range.Y > 0 ? Math.Clamp(-offset.Y / range.Y, 0, 1) : 0);
        }
        set
        {
            var (offset, range) = OffsetAndRange();
            var target = new Vector2(-Math.Clamp(value.X, 0, 1) * range.X, -Math.Clamp(value.Y, 0, 1) * range.Y);
            MoveContentBy(new Vector2(Horizontal ? target.X - offset.X : 0, Vertical ? target.Y - offset.Y : 0));
            _velocity = Vector2.Zero;
        }
    }

    /// <summary>The vertical scroll position (0: top, 1: bottom).</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>The horizontal scroll position (0: left, 1: right).</summary>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    /// <summary>Stops any coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnPointerDown(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Content is null)
        {
            return;
        }
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartPointer = ToCanvasUnits(eventData.Position);
        _dragStartContent = Content.Transform.AnchoredPosition;
        _lastContent = _dragStartContent;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_dragging || Content is null)
        {
            return;
        }
        var delta = ToCanvasUnits(eventData.Position) - _dragStartPointer;
        var wanted = _dragStartContent + new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        var t = Content.Transform;
        MoveContentBy(wanted - t.AnchoredPosition);
        if (MovementType == ScrollMovement.Elastic)
        {
            // Beyond the bounds the content follows the pointer less and less.
            var (offset, range) = OffsetAndRange();
            var over = Overshoot(offset, range);
            if (over != Vector2.Zero)
            {
                var viewport = ViewportSize();
                var damped = new Vector2(RubberBand(over.X, viewport.X), RubberBand(over.Y, viewport.Y));
                MoveContentBy(damped - over);
            }
        }
        else if (MovementType == ScrollMovement.Clamped)
        {
            ClampContent();
        }
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0)
        {
            var now = t.AnchoredPosition;
            _velocity = Vector2.Lerp(_velocity, (now - _lastContent) / dt, 0.5f);
            _lastContent = now;
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        if (!Inertia)
        {
            _velocity = Vector2.Zero;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var d = eventData.ScrollDelta;
        // A vertical wheel scrolls a horizontal-only view sideways.
        var move = Vertical ? new Vector2(Horizontal ? -d.X : 0, d.Y) : new Vector2(d.Y + -d.X, 0);
        MoveContentBy(move * ScrollSensitivity);
        ClampContent();
        _velocity = Vector2.Zero;
    }

    /// <summary>Coasting and the elastic return, after the frame's updates.</summary>
    protected override void LateUpdate()
    {
        if (Content is null || _dragging)
        {
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        var (offset, range) = OffsetAndRange();
        var over = Overshoot(offset, range);
        var move = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (MovementType == ScrollMovement.Elastic && over[axis] != 0)
            {
                // Spring back towards the bound; close enough snaps.
                var k = 1 - MathF.Exp(-dt / MathF.Max(0.01f, Elasticity) * 2.5f);
                var step = -over[axis] * k;
                if (MathF.Abs(over[axis] + step) < 0.5f)
                {
                    step = -over[axis];
                }
                move[axis] = step;
                _velocity[axis] = 0;
            }
            else if (Inertia && _velocity[axis] != 0)
            {
                _velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(_velocity[axis]) < 1)
                {
                    _velocity[axis] = 0;
                }
                move[axis] = _velocity[axis] * dt;
            }
        }
        if (move != Vector2.Zero)
        {
            MoveContentBy(move);
            if (MovementType == ScrollMovement.Clamped)
            {
                ClampContent();
            }
        }
    }

    private ScreenObject ViewportObject => Viewport ?? Object;

    private Vector2 ViewportSize() => ViewportObject.Transform.Rect.Size;

    /// <summary>The content's top-left offset from the viewport's (canvas units) and how far it can scroll.</summary>
    private (Vector2 Offset, Vector2 Range) OffsetAndRange()
    {
        if (Content is null)
        {
            return (Vector2.Zero, Vector2.Zero);
        }
        var vw = ViewportObject.Transform.WorldRect;
        var cw = Content.Transform.WorldRect;
        var scale = ViewportObject.Transform.WorldScale;
        var sx = scale.X == 0 ? 1 : scale.X;
        var sy = scale.Y == 0 ? 1 : scale.Y;
        var offset = new Vector2((cw.X - vw.X) / sx, (cw.Y - vw.Y) / sy);
        var range = new Vector2(MathF.Max(0, (cw.Width - vw.Width) / sx), MathF.Max(0, (cw.Height - vw.Height) / sy));
        return (offset, range);
    }

    /// <summary>How far the content is beyond its bounds (positive: pulled down/right past the start).</summary>
    private static Vector2 Overshoot(Vector2 offset, Vector2 range)
    {
        var o = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (offset[axis] > 0)
            {
                o[axis] = offset[axis];
            }
            else if (offset[axis] < -range[axis])
            {
                o[axis] = offset[axis] + range[axis];
            }
        }
        return o;
    }

    private static float RubberBand(float overStretch, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    private void ClampContent()
    {
        var (offset, range) = OffsetAndRange();
        var over = Overshoot(offset, range);
        if (over != Vector2.Zero)
        {
            MoveContentBy(-over);
        }
    }

    private void MoveContentBy(Vector2 delta)
    {
        if (Content is null || delta == Vector2.Zero)
        {
            return;
        }
        var t = Content.Transform;
        t.AnchoredPosition += new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private Vector2 ToCanvasUnits(Vector2 screen)
    {
        var s = ViewportObject.Transform.WorldScale;
        return new Vector2(screen.X / (s.X == 0 ? 1 : s.X), screen.Y / (s.Y == 0 ? 1 : s.Y));
    }
}

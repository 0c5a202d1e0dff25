using System.Numerics;
using Lumbrook.Engine.Mathematics;

namespace Lumbrook.Engine.Objects;

/// <summary>
/// Places an object inside its parent's rectangle. Coordinates grow to the right and downwards:
/// an anchor or pivot of (0, 0) is the top-left corner, (1, 1) the bottom-right.
/// The anchors pick a region of the parent; <see cref="SizeDelta"/> is added to that region's size and
/// <see cref="AnchoredPosition"/> moves the pivot from the anchors' reference point. Local sizes are in
/// canvas units; <see cref="WorldRect"/> is in screen pixels and includes every ancestor's scale.
/// </summary>
public sealed class RectTransform
{
    private readonly ScreenObject _owner;
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _localScale = Vector2.One;
    private bool _dirty = true;
    private Rect _localRect;
    private Rect _worldRect;
    private Vector2 _worldScale = Vector2.One;

    internal RectTransform(ScreenObject owner) => _owner = owner;

    /// <summary>Raised after any placement value of this transform changes (not its ancestors').</summary>
    public event Action? Changed;

    /// <summary>The object this transform places.</summary>
    public ScreenObject Object => _owner;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }
    public Vector2 LocalScale { get => _localScale; set => Set(ref _localScale, value); }

    /// <summary>The parent's rectangle in the parent's own units, or the canvas rectangle for a root.</summary>
    public Rect ParentRect
    {
        get
        {
            var p = _owner.Parent;
            if (p is not null)
            {
                return p.Transform.Rect;
            }
            return RootProvider()?.RootRect ?? new Rect(0, 0, _owner.Engine.Screen.Width, _owner.Engine.Screen.Height);
        }
    }

    /// <summary>The rectangle relative to the parent's rectangle origin, in local units (before scale).</summary>
    public Rect Rect
    {
        get
        {
            Resolve();
            return new Rect(0, 0, _localRect.Width, _localRect.Height);
        }
    }

    /// <summary>The rectangle's position and size inside the parent's rectangle, in the parent's units.</summary>
    public Rect LocalRect
    {
        get
        {
            Resolve();
            return _localRect;
        }
    }

    /// <summary>The rectangle on screen in pixels, including every scale up the tree.</summary>
    public Rect WorldRect
    {
        get
        {
            Resolve();
            return _worldRect;
        }
    }

    /// <summary>The combined scale from local units to screen pixels.</summary>
    public Vector2 WorldScale
    {
        get
        {
            Resolve();
            return _worldScale;
        }
    }

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The four corners on screen: top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector2[] GetWorldCorners()
    {
        var r = WorldRect;
        return [new(r.Left, r.Top), new(r.Right, r.Top), new(r.Right, r.Bottom), new(r.Left, r.Bottom)];
    }

    /// <summary>Sets anchors, offsets and pivot so the rectangle fills its parent.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        _pivot = new Vector2(0.5f, 0.5f);
        MarkDirty();
        Changed?.Invoke();
    }

    /// <summary>Sets the size along one axis (0 = horizontal, 1 = vertical) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect;
        var region = axis == 0 ? (_anchorMax.X - _anchorMin.X) * parent.Width : (_anchorMax.Y - _anchorMin.Y) * parent.Height;
        SizeDelta = axis == 0 ? new Vector2(size - region, _sizeDelta.Y) : new Vector2(_sizeDelta.X, size - region);
    }

    /// <summary>Converts a screen point to this rectangle's local units (origin at its top-left corner).</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var w = WorldRect;
        var s = WorldScale;
        return new Vector2((screen.X - w.X) / (s.X == 0 ? 1 : s.X), (screen.Y - w.Y) / (s.Y == 0 ? 1 : s.Y));
    }

    /// <summary>Marks this transform and its descendants for recomputation.</summary>
    public void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        foreach (var child in _owner.Children)
        {
            child.Transform.MarkDirty();
        }
    }

    /// <summary>Forces recomputation of this subtree even if it is already marked (after a screen change).</summary>
    public void MarkDirtyDeep()
    {
        _dirty = true;
        foreach (var child in _owner.Children)
        {
            child.Transform.MarkDirtyDeep();
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        MarkDirty();
        Changed?.Invoke();
    }

    private IRootRectProvider? RootProvider()
    {
        foreach (var c in _owner.Components)
        {
            if (c is IRootRectProvider p && c.IsAlive)
            {
                return p;
            }
        }
        return null;
    }

    private void Resolve()
    {
        if (!_dirty)
        {
            return;
        }
        Rect parentLocal;
        Rect parentWorld;
        Vector2 parentScale;
        var parent = _owner.Parent;
        if (parent is not null)
        {
            parentLocal = parent.Transform.Rect;
            parentWorld = parent.Transform.WorldRect;
            parentScale = parent.Transform.WorldScale;
        }
        else
        {
            var provider = RootProvider();
            if (provider is not null)
            {
                // A canvas fills its root rectangle; its scale factor maps canvas units to pixels.
                var root = provider.RootRect;
                var f = provider.ScaleFactor;
                _localRect = root;
                _worldScale = new Vector2(f * _localScale.X, f * _localScale.Y);
                _worldRect = new Rect(root.X * f, root.Y * f, root.Width * _worldScale.X, root.Height * _worldScale.Y);
                _dirty = false;
                return;
            }
            parentLocal = new Rect(0, 0, _owner.Engine.Screen.Width, _owner.Engine.Screen.Height);
            parentWorld = parentLocal;
            parentScale = Vector2.One;
        }

        var minX = parentLocal.Width * _anchorMin.X;
        var maxX = parentLocal.Width * _anchorMax.X;
        var minY = parentLocal.Height * _anchorMin.Y;
        var maxY = parentLocal.Height * _anchorMax.Y;
        var width = maxX - minX + _sizeDelta.X;
        var height = maxY - minY + _sizeDelta.Y;
        // The pivot sits at the anchors' reference point (interpolated by the pivot) plus the offset.
        var pivotX = minX + (maxX - minX) * _pivot.X + _anchoredPosition.X;
        var pivotY = minY + (maxY - minY) * _pivot.Y + _anchoredPosition.Y;
        var left = pivotX - width * _pivot.X;
        var top = pivotY - height * _pivot.Y;
        _localRect = new Rect(left, top, width, height);

        _worldScale = new Vector2(parentScale.X * _localScale.X, parentScale.Y * _localScale.Y);
        // Scale applies around the pivot.
        var worldPivotX = parentWorld.X + pivotX * parentScale.X;
        var worldPivotY = parentWorld.Y + pivotY * parentScale.Y;
        var ww = width * _worldScale.X;
        var wh = height * _worldScale.Y;
        _worldRect = new Rect(worldPivotX - ww * _pivot.X, worldPivotY - wh * _pivot.Y, ww, wh);
        _dirty = false;
    }
}

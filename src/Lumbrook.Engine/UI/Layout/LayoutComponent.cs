using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>
/// The base of layout groups and fitters: they join the <see cref="UiSystem"/>'s layout pass while
/// enabled, and are rebuilt after the late updates of a frame in which a setting, their size or their
/// children changed (never every frame otherwise).
/// </summary>
public abstract class LayoutComponent : Component, ILayoutController
{
    private int _version;

    /// <summary>The signature recorded after the last rebuild.</summary>
    internal int LastSignature { get; set; }

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Asks for a rebuild at the end of this frame.</summary>
    public void SetDirty()
    {
        _version++;
        if (Owner is not null && IsAlive)
        {
            LayoutRebuilder.MarkLayoutForRebuild(Object);
        }
    }

    /// <summary>A cheap summary of what the layout depends on; a change triggers a rebuild.</summary>
    protected internal virtual int ComputeSignature() => HashCode.Combine(_version, Transform.Rect.Size);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Engine.GetSystem<UiSystem>()?.RegisterLayout(this);
        SetDirty();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Engine.GetSystem<UiSystem>()?.UnregisterLayout(this);
        if (Object.Parent is { } parent)
        {
            LayoutRebuilder.MarkLayoutForRebuild(parent);
        }
    }

    /// <summary>Sets a field and asks for a rebuild when the value changed.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }

    /// <summary>Places a child along one axis from the top-left of this rectangle: its position and, when given, its size.</summary>
    protected static void SetChildAlongAxis(ScreenObject child, int axis, float position, float? size = null)
    {
        ArgumentNullException.ThrowIfNull(child);
        var t = child.Transform;
        var s = size ?? t.Rect.Size[axis] * 1f;
        var scale = t.LocalScale[axis];
        if (axis == 0)
        {
            t.AnchorMin = t.AnchorMin with { X = 0 };
            t.AnchorMax = t.AnchorMax with { X = 0 };
            if (size is not null)
            {
                t.SizeDelta = t.SizeDelta with { X = s };
            }
            t.AnchoredPosition = t.AnchoredPosition with { X = position + s * t.Pivot.X * scale };
        }
        else
        {
            t.AnchorMin = t.AnchorMin with { Y = 0 };
            t.AnchorMax = t.AnchorMax with { Y = 0 };
            if (size is not null)
            {
                t.SizeDelta = t.SizeDelta with { Y = s };
            }
            t.AnchoredPosition = t.AnchoredPosition with { Y = position + s * t.Pivot.Y * scale };
        }
    }
}

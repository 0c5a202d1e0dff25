using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>
/// The base of layout groups: arranges the active children that do not ignore layout inside the
/// padded rectangle, and reports the sizes the arrangement needs to its own parent.
/// </summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement
{
    private RectOffset _padding;
    private Alignment _childAlignment = Alignment.TopLeft;
    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];
    private readonly List<ScreenObject> _children = [];

    public RectOffset Padding { get => _padding; set => Set(ref _padding, value); }

    public Alignment ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    /// <summary>The children this group arranges, in sibling order (as of the last layout input step).</summary>
    protected IReadOnlyList<ScreenObject> RectChildren => _children;

    public float MinWidth => _min[0];
    public float PreferredWidth => _preferred[0];
    public float FlexibleWidth => _flexible[0];
    public float MinHeight => _min[1];
    public float PreferredHeight => _preferred[1];
    public float FlexibleHeight => _flexible[1];
    public virtual int LayoutPriority => 0;

    /// <summary>Collects the children; subclasses then compute the horizontal sizes.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        foreach (var child in Object.Children)
        {
            if (!child.IsAlive || !child.ActiveInHierarchy)
            {
                continue;
            }
            var ignored = false;
            foreach (var c in child.Components)
            {
                if (c is ILayoutIgnorer { IgnoreLayout: true } && c.IsActiveAndEnabled)
                {
                    ignored = true;
                }
            }
            if (!ignored)
            {
                _children.Add(child);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    /// <inheritdoc />
    protected internal override int ComputeSignature()
    {
        var h = new HashCode();
        h.Add(base.ComputeSignature());
        foreach (var child in Object.Children)
        {
            h.Add(child.GetHashCode());
            h.Add(child.ActiveSelf);
        }
        return h.ToHashCode();
    }

    /// <summary>Records the sizes this group reports along an axis.</summary>
    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _min[axis] = min;
        _preferred[axis] = preferred;
        _flexible[axis] = flexible;
    }

    /// <summary>The reported sizes along an axis.</summary>
    protected float GetTotalMinSize(int axis) => _min[axis];

    protected float GetTotalPreferredSize(int axis) => _preferred[axis];

    protected float GetTotalFlexibleSize(int axis) => _flexible[axis];

    /// <summary>Where content of a size (padding excluded) starts along an axis, by the child alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        var available = Transform.Rect.Size[axis];
        var surplus = available - required;
        var fraction = axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * fraction;
    }
}

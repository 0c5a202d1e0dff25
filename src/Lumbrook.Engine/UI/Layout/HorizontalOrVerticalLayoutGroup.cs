/*
 * Measures and places a line of children, for both horizontal and vertical groups. CalcAlongAxis
 * stores the group's minimum, preferred and flexible totals for an axis, and SetChildrenAlongAxis
 * reads them back to share out the real size, so the calculation must come first for each axis.
 * Both get child sizes from GetChildSizes, which keeps measuring and placing in agreement. Along
 * the group's own axis sizes add up; across it the largest child decides.
 */
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Places children one after another along one axis with spacing. With "control child size" the group
/// sets the children's sizes from their minimum, preferred and flexible sizes; with "force expand"
/// every child takes a share of the spare room.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    /// <summary>
    /// While force expand is on, each child weighs at least 1, so spare room is spread over the
    /// children and the line as a whole is not shifted by the alignment.
    /// </summary>
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;

    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public bool ChildControlWidth { get => _childControlWidth; set => Set(ref _childControlWidth, value); }
    public bool ChildControlHeight { get => _childControlHeight; set => Set(ref _childControlHeight, value); }
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set => Set(ref _childForceExpandWidth, value); }
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set => Set(ref _childForceExpandHeight, value); }

    /// <summary>Computes the sizes along an axis for a vertical or horizontal group.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var control = axis == 0 ? _childControlWidth : _childControlHeight;
        var expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        // True across the line of children: for a vertical group that is axis 0, for a horizontal
        // one axis 1.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        foreach (var child in children)
        {
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && children.Count > 0)
        {
            // The loop added a spacing after each child, but the last has none: three children of
            // 50 with spacing 10 total 170, plus padding.
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // Keeps the preferred total from falling below the minimum, which the interpolation in
        // SetChildrenAlongAxis relies on.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>Sets the children's positions (and sizes, when controlled) along an axis.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = Transform.Rect.Size[axis];
        var control = axis == 0 ? _childControlWidth : _childControlHeight;
        var expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var alignment = axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        if (alongOtherAxis)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in children)
            {
                // Across the line each child is sized alone. With size 200 and padding 20, inner
                // is 180: a child preferring 120 gets 120, but one with a flexible weight gets the
                // full 180.
                GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // The minimum wins over the room there is: a child never gets less than its minimum.
                var required = MathF.Max(min, MathF.Min(inner, flexible > 0 ? size : preferred));
                var start = GetStartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // A child whose size isn't controlled keeps it and is only shifted inside its
                    // slot: 40 wide in a slot of 100 at alignment 0.5, it moves by 30.
                    var offset = (required - child.Transform.Rect.Size[axis]) * alignment;
                    SetChildAlongAxis(child, axis, start + offset);
                }
            }
            return;
        }
        float pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            if (GetTotalFlexibleSize(axis) == 0)
            {
                // Nobody takes the spare room, so the line is aligned as one block. The total
                // includes padding, which is removed to leave the size of the content alone.
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                // Spare room per unit of weight: a surplus of 90 over weights 1 and 2 gives 30 and
                // 60.
                flexMultiplier = surplus / GetTotalFlexibleSize(axis);
            }
        }
        var minMaxLerp = 0f;
        // Equal totals would mean dividing by zero below; the factor can stay 0 then.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
        {
            // Says how far children grow from minimum to preferred: totals of 100 and 200 in a
            // size of 150 give 0.5. In less room than the minimum it stops at 0, so children keep
            // their minimum and run past the edge.
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);
        }
        foreach (var child in children)
        {
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexMultiplier;
            if (control)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                var offset = (childSize - child.Transform.Rect.Size[axis]) * alignment;
                SetChildAlongAxis(child, axis, pos + offset);
            }
            pos += childSize + _spacing;
        }
    }

    private static void GetChildSizes(ScreenObject child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            // An uncontrolled child reports its current size as both minimum and preferred, so its
            // slot never shrinks below it.
            min = child.Transform.Rect.Size[axis];
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (expand)
        {
            // Raises a weight to at least 1 without lowering a larger one; this applies to
            // uncontrolled children too, whose slot then grows while they don't.
            flexible = MathF.Max(flexible, 1);
        }
    }
}

using System.Numerics;
using Lumbrook.Engine.Objects;
using ZandelStandardClasses;

namespace ZandelStandardClasses;

/// <summary>
/// A <see cref="GridFlex"/> that, with <see cref="UsePercentages"/>, also shares its own size between the
/// children by weight after each pass: the height in portrait (the children stacked) and the width in
/// landscape (side by side). The weight lists are normalised in place.
/// <para>Each child then sits in its grid cell by a pivot that runs from the first child to the last:
/// in portrait from the top of its cell to the bottom, in landscape from the left to the right. A single
/// child is centred (pivot 0.5), since there is no second child to run towards.</para>
/// </summary>
public class ExperimentalDualLayout : GridFlex
{
    public List<float> LandScapeFlexPercents = [];
    public List<float> PortraitFlexPercents = [];
    public bool UsePercentages;

    /// <inheritdoc />
    public override void SetChildren()
    {
        base.SetChildren();
        if (!UsePercentages)
        {
            return;
        }
        var portrait = HeightPerWidth > 1;
        var weights = portrait ? PortraitFlexPercents : LandScapeFlexPercents;
        var children = new List<ScreenObject>();
        foreach (var child in Object.Children)
        {
            if (child.IsAlive && child.ActiveInHierarchy)
            {
                children.Add(child);
            }
        }
        if (children.Count == 0)
        {
            return;
        }
        if (weights.Count < children.Count)
        {
            ZandelDebug.OutputErrorLogWithTwoParams($"{Name}: {children.Count} children but only {weights.Count} weights; the percentages are not applied.", this);
            return;
        }
        var sum = weights.Sum();
        if (sum <= 0)
        {
            return;
        }
        for (var i = 0; i < weights.Count; i++)
        {
            weights[i] /= sum;
        }
        var own = Transform.Rect.Size;
        var n = children.Count;
        for (var i = 0; i < n; i++)
        {
            var t = children[i].Transform;
            var cell = t.LocalRect;
            var along = n == 1 ? 0.5f : i / (float)(n - 1);
            Vector2 size, pivot;
            if (portrait)
            {
                size = new Vector2(cell.Width, own.Y * weights[i]);
                pivot = new Vector2(0.5f, along);
            }
            else
            {
                size = new Vector2(own.X * weights[i], cell.Height);
                pivot = new Vector2(along, 0.5f);
            }
            // Keep the child in its cell at the pivot's fraction: its pivot point sits on the cell's.
            t.Pivot = pivot;
            t.SizeDelta = new Vector2(size.X - (t.AnchorMax.X - t.AnchorMin.X) * own.X, size.Y - (t.AnchorMax.Y - t.AnchorMin.Y) * own.Y);
            var anchorRef = new Vector2(own.X * (t.AnchorMin.X + (t.AnchorMax.X - t.AnchorMin.X) * pivot.X),
                own.Y * (t.AnchorMin.Y + (t.AnchorMax.Y - t.AnchorMin.Y) * pivot.Y));
            t.AnchoredPosition = new Vector2(cell.X + cell.Width * pivot.X, cell.Y + cell.Height * pivot.Y) - anchorRef;
        }
    }
}

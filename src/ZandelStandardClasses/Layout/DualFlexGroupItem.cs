using Lumbrook.Engine.Objects;

namespace ZandelStandardClasses;

/// <summary>One part of a <see cref="DualFlexGroup"/>: a child rectangle (may be missing) and its share of the group on each axis, in percent.</summary>
public class DualFlexGroupItem
{
    public RectTransform? itemRT;
    public float XFlexPercentage;
    public float YFlexPercentage;
}

namespace Lumbrook.Engine.UI;

/// <summary>The fractions of the free space that an <see cref="Alignment"/> puts before the content.</summary>
public static class AlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float Horizontal(this Alignment a) => ((int)a % 3) * 0.5f;

    /// <summary>0 for top, 0.5 for middle, 1 for bottom.</summary>
    public static float Vertical(this Alignment a) => ((int)a / 3) * 0.5f;
}

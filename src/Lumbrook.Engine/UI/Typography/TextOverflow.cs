namespace Lumbrook.Engine.UI.Typography;

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Everything is drawn, beyond the box if need be.</summary>
    Overflow,

    /// <summary>Lines below the box (and, without wrapping, glyphs beyond its right edge) are left out.</summary>
    Truncate,

    /// <summary>As <see cref="Truncate"/>, and the last shown line ends with "…".</summary>
    Ellipsis,
}

namespace Lumbrook.Engine.UI.Typography;

/// <summary>
/// The inputs of a text layout, in canvas units. An infinite <see cref="Width"/> or <see cref="Height"/>
/// leaves that direction unbounded. With <see cref="AutoSize"/> the largest size from
/// <see cref="FontSizeMax"/> down to <see cref="FontSizeMin"/> at which the text fits is chosen.
/// </summary>
public sealed record TextSettings
{
    public required Font Font { get; init; }
    public float FontSize { get; init; } = 24;
    public float Width { get; init; } = float.PositiveInfinity;
    public float Height { get; init; } = float.PositiveInfinity;
    public bool WordWrap { get; init; } = true;
    public Alignment Alignment { get; init; } = Alignment.TopLeft;
    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;
    public bool RichText { get; init; } = true;

    /// <summary>The whole text in the bold face (tags add to it).</summary>
    public bool Bold { get; init; }

    /// <summary>The whole text in the italic face (tags add to it).</summary>
    public bool Italic { get; init; }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; init; } = 1f;
    public bool AutoSize { get; init; }
    public float FontSizeMin { get; init; } = 10;
    public float FontSizeMax { get; init; } = 72;
}

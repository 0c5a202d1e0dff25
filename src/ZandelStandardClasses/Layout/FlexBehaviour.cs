namespace ZandelStandardClasses;

/// <summary>How a <see cref="GridFlex"/> chooses its cells' height.</summary>
public enum FlexBehaviour
{
    /// <summary>The rows share the grid's height.</summary>
    FitToContainerHeight = 0,

    /// <summary>Square cells, as wide as the columns allow.</summary>
    WidthControlsHeight = 1,

    /// <summary>A fixed height.</summary>
    UseFixedHeight = 2,

    /// <summary>Square cells, as tall as the rows allow.</summary>
    HeightControlsWidth = 3,
}

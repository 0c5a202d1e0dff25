namespace GridLayoutGroupOrientationSwitcher;

/// <summary>How <see cref="GridLayoutGroupFlexibleContainers"/> chooses a cell's height.</summary>
public enum GridFlexBehaviour
{
    /// <summary>The rows share the grid's height.</summary>
    FitToContainerHeight = 0,

    /// <summary>Square cells.</summary>
    SetHeightToWidth = 1,

    /// <summary>A fixed height.</summary>
    UseFixedHeight = 2,

    /// <summary>The desired cell proportions, as large as the space allows.</summary>
    PreserveAspectScaling = 3,
}

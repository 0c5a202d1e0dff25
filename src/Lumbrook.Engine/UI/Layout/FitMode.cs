namespace Lumbrook.Engine.UI;

/// <summary>Which size a <see cref="ContentSizeFitter"/> gives its object along an axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

namespace Lumbrook.Engine.UI;

/// <summary>
/// A component that reports the sizes its object wants, in canvas units: the minimum it needs, the
/// size it prefers and the weight with which it takes extra room (0: none). A negative value means
/// "no opinion" and lets a lower-priority element on the same object decide.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Among the elements on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }

    /// <summary>Computes the horizontal values (children are computed first).</summary>
    void CalculateLayoutInputHorizontal() { }

    /// <summary>Computes the vertical values (after every horizontal size has been set).</summary>
    void CalculateLayoutInputVertical() { }
}

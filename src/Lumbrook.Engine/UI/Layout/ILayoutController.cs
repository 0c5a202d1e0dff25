namespace Lumbrook.Engine.UI;

/// <summary>
/// A component that sets sizes and positions: a layout group sets its children, a fitter its own
/// object. Horizontal first for the whole tree, then vertical, parents before children.
/// </summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

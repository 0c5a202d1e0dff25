namespace Lumbrook.Engine.UI;

/// <summary>Sizes its own object to the minimum or preferred size its layout elements report (text, a layout group).</summary>
public sealed class ContentSizeFitter : LayoutComponent, ILayoutSelfController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit { get => _horizontalFit; set => Set(ref _horizontalFit, value); }
    public FitMode VerticalFit { get => _verticalFit; set => Set(ref _verticalFit, value); }

    public override void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public override void SetLayoutVertical() => Fit(1, _verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(Object, axis) : LayoutUtility.GetPreferredSize(Object, axis);
        Transform.SetSizeWithCurrentAnchors(axis, size);
    }
}

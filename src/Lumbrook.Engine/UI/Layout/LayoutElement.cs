/*
 * Holds size values for one object, which LayoutUtility reads through ILayoutElement and weighs by
 * priority against the object's other elements. The property setters go through Set, which stores
 * a changed value and asks LayoutRebuilder for a rebuild. Enabling and disabling ask as well,
 * because a disabled element is not read.
 */
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Overrides the sizes an object reports to its layout group. Values below zero are unset. With
/// <see cref="IgnoreLayout"/> the group leaves the object out altogether.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement, ILayoutIgnorer
{
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    private bool _ignoreLayout;
    /// <summary>
    /// One above the 0 that Text reports, and LayoutGroup by default, so a value set here wins over
    /// theirs even when it is smaller.
    /// </summary>
    private int _layoutPriority = 1;

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }
    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }
    public int LayoutPriority { get => _layoutPriority; set => Set(ref _layoutPriority, value); }

    /// <inheritdoc />
    protected override void OnEnable() => MarkParent();

    /// <inheritdoc />
    protected override void OnDisable() => MarkParent();

    private void Set<T>(ref T field, T value)
    {
        // Assigning an equal value stops here and requests no rebuild.
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkParent();
        }
    }

    private void MarkParent()
    {
        if (Owner is ScreenObject o && IsAlive)
        {
            LayoutRebuilder.MarkLayoutForRebuild(o);
        }
    }
}

using System.Collections;
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;
using ZandelScreenOrientationManager;

namespace ZandelStandardClasses;

/// <summary>
/// Splits its rectangle between its items by percentage: side by side from the left in landscape (the
/// rectangle at least as wide as tall), stacked from the bottom upwards in portrait. It lays out 0.1
/// seconds after it starts and after every orientation change the manager announces.
/// </summary>
public class DualFlexGroup : Component
{
    public List<DualFlexGroupItem> flexGroupItems = [];
    public RectTransform? rectTransform;

    /// <summary>Waits, then lays the items out.</summary>
    public IEnumerator PerformScreenUIRotation(float delay)
    {
        yield return Wait.Seconds(delay);
        LayOut();
    }

    /// <summary>Sets the items' anchors now.</summary>
    public void LayOut()
    {
        var rt = rectTransform ?? Transform;
        var size = rt.Rect.Size;
        var landscape = size.X >= size.Y;
        var min = Vector2.Zero;
        var max = Vector2.Zero;
        foreach (var item in flexGroupItems)
        {
            max = landscape ? new Vector2(max.X + item.XFlexPercentage / 100f, 1) : new Vector2(1, max.Y + item.YFlexPercentage / 100f);
            if (item.itemRT is { } t && t.Object.IsAlive)
            {
                if (landscape)
                {
                    t.AnchorMin = min;
                    t.AnchorMax = max;
                }
                else
                {
                    // Measured from the bottom: our anchors grow downwards, so the span is mirrored.
                    t.AnchorMin = new Vector2(min.X, 1 - max.Y);
                    t.AnchorMax = new Vector2(max.X, 1 - min.Y);
                }
            }
            min = landscape ? new Vector2(max.X, 0) : new Vector2(0, max.Y);
        }
    }

    /// <inheritdoc />
    protected override void Awake() => rectTransform ??= Transform;

    /// <inheritdoc />
    protected override void Start() => StartRoutine(PerformScreenUIRotation(0.1f));

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (ScreenOrientationManager.Instance is { } manager)
        {
            manager.OnScreenOrientationChanged -= OnOrientationChanged;
            manager.OnScreenOrientationChanged += OnOrientationChanged;
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (ScreenOrientationManager.Instance is { } manager)
        {
            manager.OnScreenOrientationChanged -= OnOrientationChanged;
        }
    }

    private void OnOrientationChanged(Lumbrook.Engine.Platform.ScreenOrientation orientation) => StartRoutine(PerformScreenUIRotation(0.1f));
}

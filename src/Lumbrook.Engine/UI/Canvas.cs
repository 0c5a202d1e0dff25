using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>
/// The root of a drawn UI tree. Put it on a root object: it gives its children the window's rectangle
/// in canvas units (scaled by a <see cref="CanvasScaler"/> on the same object, if any), and the
/// <see cref="UiSystem"/> draws and routes the pointer to every active canvas in order of
/// <see cref="SortingOrder"/>. When the window changes, the whole subtree is placed again.
/// </summary>
public sealed class Canvas : Component, IRootRectProvider
{
    private int _layoutVersion;

    /// <summary>Canvases are drawn from low to high order; equal orders keep scene and tree order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Increases whenever the whole canvas must be laid out again (window or scale changes).</summary>
    public int LayoutVersion => _layoutVersion;

    /// <inheritdoc />
    public float ScaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            var screen = Engine.Screen;
            return scaler is { IsActiveAndEnabled: true } ? scaler.ScaleFactorFor(screen.Width, screen.Height) : 1f;
        }
    }

    /// <inheritdoc />
    public Rect RootRect
    {
        get
        {
            var f = ScaleFactor;
            return new Rect(0, 0, Engine.Screen.Width / f, Engine.Screen.Height / f);
        }
    }

    /// <summary>Marks every layout of the canvas for rebuilding.</summary>
    public void SetLayoutDirty() => _layoutVersion++;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Engine.Screen.Changed -= OnScreenChanged;
        Engine.Screen.Changed += OnScreenChanged;
        OnScreenChanged();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Engine.Screen.Changed -= OnScreenChanged;

    private void OnScreenChanged()
    {
        Transform.MarkDirtyDeep();
        SetLayoutDirty();
    }
}

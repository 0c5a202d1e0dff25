using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Platform;
using ZandelScreenOrientationManager;

namespace Lumbrook.App.Scenes;

/// <summary>
/// Keeps a profile screen's title clear of its corner buttons: beside them in a wide window, below them
/// in a tall one, with the grid of profiles underneath.
/// </summary>
internal sealed class ProfileHeaderLayout : Component
{
    public RectTransform? Title;
    public RectTransform? Grid;

    private ScreenOrientationManager? _listening;

    protected override void Awake()
    {
        Apply(Engine.Screen.Orientation);
        if (ScreenOrientationManager.Instance is { } orientation)
        {
            orientation.OnScreenOrientationChanged -= Apply;
            orientation.OnScreenOrientationChanged += Apply;
            _listening = orientation;
        }
    }

    protected override void OnDestroy()
    {
        if (_listening is not null)
        {
            _listening.OnScreenOrientationChanged -= Apply;
        }
    }

    private void Apply(ScreenOrientation orientation)
    {
        var tall = orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        if (Title is not null)
        {
            Title.AnchorMin = new Vector2(0.05f, tall ? 0.085f : 0.02f);
            Title.AnchorMax = new Vector2(0.95f, tall ? 0.15f : 0.14f);
        }
        if (Grid is not null)
        {
            Grid.AnchorMin = new Vector2(0, tall ? 0.155f : 0.15f);
        }
    }
}

using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Scenes;

/// <summary>
/// Places the narration progress bar for the window's shape, clear of the pages and the reading
/// controls: centred along the top edge in landscape, above the page number in portrait.
/// </summary>
internal sealed class AudioSceneLayout : Component
{
    private bool? _landscape;

    public ScreenObject? ProgressBar { get; init; }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var size = Transform.Rect.Size;
        var landscape = size.X >= size.Y;
        if (_landscape == landscape || ProgressBar is not { IsAlive: true } bar)
        {
            return;
        }
        _landscape = landscape;
        var t = bar.Transform;
        t.Pivot = new Vector2(0.5f);
        if (landscape)
        {
            t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 0);
            UiBuilder.Place(bar, new Vector2(-100, 40), new Vector2(380, 14));
        }
        else
        {
            t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
            UiBuilder.Place(bar, new Vector2(0, -98), new Vector2(380, 14));
        }
    }
}

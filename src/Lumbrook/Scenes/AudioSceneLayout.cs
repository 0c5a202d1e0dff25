using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Scenes;

/// <summary>
/// Places the narration controls and progress bar for the window's shape, clear of the pages, the
/// reading controls and the tips: in landscape the controls at the top right and the bar centred along
/// the top edge; in portrait both at the bottom, between the page-turn buttons, above the page number.
/// </summary>
internal sealed class AudioSceneLayout : Component
{
    private const float WordSearchCorner = 118;

    private bool? _landscape;

    public ScreenObject? ProgressBar { get; init; }

    public ScreenObject? Controls { get; init; }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var size = Transform.Rect.Size;
        var landscape = size.X >= size.Y;
        if (_landscape == landscape || ProgressBar is not { IsAlive: true } bar || Controls is not { IsAlive: true } row)
        {
            return;
        }
        _landscape = landscape;
        var t = bar.Transform;
        t.Pivot = new Vector2(0.5f);
        var r = row.Transform;
        var rowSize = r.SizeDelta;
        if (landscape)
        {
            t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 0);
            UiBuilder.Place(bar, new Vector2(-160, 40), new Vector2(380, 14));
            r.AnchorMin = r.AnchorMax = new Vector2(1, 0);
            // Left of the reading controls' word search button, which holds the top right corner.
            UiBuilder.Place(row, new Vector2(-WordSearchCorner, 8), rowSize, new Vector2(1, 0));
        }
        else
        {
            t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
            UiBuilder.Place(bar, new Vector2(0, -81), new Vector2(380, 12));
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1);
            UiBuilder.Place(row, new Vector2(0, -130), rowSize, new Vector2(0.5f));
        }
    }
}

using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Scenes;

/// <summary>
/// Places the reading scene's parts for the window's shape: in landscape the page-turn buttons sit at
/// the middle of the sides with the spread between them; in portrait the page takes the width and the
/// buttons move to the bottom corners, either side of the page number.
/// </summary>
internal sealed class BookSceneLayout : Component
{
    public const float TurnButtonSize = 104;

    private bool? _landscape;

    public ScreenObject? Spread { get; init; }

    public ScreenObject? Previous { get; init; }

    public ScreenObject? Next { get; init; }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var size = Transform.Rect.Size;
        var landscape = size.X >= size.Y;
        if (_landscape == landscape)
        {
            return;
        }
        _landscape = landscape;
        var half = TurnButtonSize / 2;
        if (landscape)
        {
            Inset(Spread, 132, 74, 132, 84);
            Pin(Previous, new Vector2(0, 0.5f), new Vector2(18 + half, 0));
            Pin(Next, new Vector2(1, 0.5f), new Vector2(-18 - half, 0));
        }
        else
        {
            Inset(Spread, 26, 124, 26, 164);
            Pin(Previous, new Vector2(0, 1), new Vector2(26 + half, -30 - half));
            Pin(Next, new Vector2(1, 1), new Vector2(-26 - half, -30 - half));
        }
    }

    private static void Inset(ScreenObject? obj, float left, float top, float right, float bottom)
    {
        if (obj is null)
        {
            return;
        }
        obj.Transform.AnchorMin = Vector2.Zero;
        obj.Transform.AnchorMax = Vector2.One;
        obj.Transform.Pivot = new Vector2(0.5f);
        UiBuilder.Inset(obj, left, top, right, bottom);
    }

    private static void Pin(ScreenObject? obj, Vector2 anchor, Vector2 offset)
    {
        if (obj is null)
        {
            return;
        }
        obj.Transform.AnchorMin = anchor;
        obj.Transform.AnchorMax = anchor;
        obj.Transform.Pivot = new Vector2(0.5f);
        UiBuilder.Place(obj, offset, new Vector2(TurnButtonSize, TurnButtonSize));
    }
}

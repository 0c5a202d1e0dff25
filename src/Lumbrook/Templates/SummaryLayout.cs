/*
 * Places the summary's parts by fixed coordinates, choosing one of two sets by the component's own
 * width and height. Apply runs on enabling and in every LateUpdate, but moves things only when the
 * shape has changed.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>
/// Arranges the book summary for the window's shape: in landscape the preview on the left and the text
/// and entries on the right; in portrait the preview on top and the rest below it.
/// </summary>
internal sealed class SummaryLayout : Component
{
    /// <summary>
    /// The shape last laid out; null until then, so the first Apply with a card does the work.
    /// </summary>
    private bool? _landscape;

    public ScreenObject? Card { get; init; }
    public ScreenObject? Shadow { get; init; }
    public ScreenObject? SquareFrame { get; init; }
    public ScreenObject? PortraitFrame { get; init; }
    public ScreenObject? Title { get; init; }
    public ScreenObject? Description { get; init; }
    public ScreenObject? Entries { get; init; }
    public ScreenObject? Favourite { get; init; }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var size = Transform.Rect.Size;
        // A square window counts as landscape.
        var landscape = size.X >= size.Y;
        // Without a card nothing is remembered either, so each later call tries again.
        if (_landscape == landscape || Card is null)
        {
            return;
        }
        _landscape = landscape;
        var cardSize = landscape ? new Vector2(980, 600) : new Vector2(740, 1080);
        UiBuilder.Place(Card, Vector2.Zero, cardSize);
        if (Shadow is not null)
        {
            UiBuilder.Place(Shadow, new Vector2(0, 8), cardSize + new Vector2(12, 12));
        }
        if (landscape)
        {
            // Both frames share a centre line: 36 + 200 and 76 + 160 are both 236.
            Pin(SquareFrame, 36, 80, 400, 400);
            Pin(PortraitFrame, 76, 44, 320, 430);
            Pin(Favourite, 20, 20, 84, 84);
            Pin(Title, 470, 48, 420, 104);
            Pin(Description, 470, 160, 470, 190);
            Pin(Entries, 470, 368, 490, 180);
        }
        else
        {
            // Here the frames and entries are centred in the 740 wide card, as in (740 - 400) / 2
            // = 170.
            Pin(SquareFrame, 170, 60, 400, 400);
            Pin(PortraitFrame, 210, 40, 320, 430);
            Pin(Favourite, 20, 20, 84, 84);
            Pin(Title, 50, 500, 640, 104);
            Pin(Description, 50, 612, 640, 220);
            Pin(Entries, 125, 850, 490, 180);
        }
    }

    /// <summary>
    /// Puts an object's top left corner at x, y from its parent's top left corner; a null object is
    /// skipped, so parts are optional.
    /// </summary>
    private static void Pin(ScreenObject? obj, float x, float y, float width, float height)
    {
        if (obj is null)
        {
            return;
        }
        var t = obj.Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.Zero;
        UiBuilder.Place(obj, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);
    }
}

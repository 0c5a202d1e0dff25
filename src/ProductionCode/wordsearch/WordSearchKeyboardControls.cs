using System.Numerics;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Objects;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The word search on the desktop: the arrow keys move a focus over the letters and Enter or Space taps
/// the focused letter (so a word can be found with the keyboard alone); moving the mouse shows the top
/// bar; Escape goes back to the library, or closes the popup when one is open.
/// </summary>
public class WordSearchKeyboardControls : Component
{
    public WordSearchGenerator? Generator;
    public WordSearchTabBar? TabBar;

    /// <summary>The ring drawn around the focused letter; shown once the keyboard is used.</summary>
    public ScreenObject? FocusRing;

    private Vector2 _lastPointer = new(float.NaN);

    /// <summary>The focused cell, once an arrow key was pressed.</summary>
    public (int X, int Y)? Focus { get; private set; }

    protected override void Update()
    {
        var input = Engine.Input;
        if (PopUpManager.Instance is { } popups && popups.PopUps.Count > 0)
        {
            if (input.WasKeyPressed(Key.Escape))
            {
                popups.Close(popups.PopUps[^1]);
            }
            return;
        }
        if (input.WasKeyPressed(Key.Escape))
        {
            Generator?.HandleBackButtonClicked();
            return;
        }
        if (!float.IsNaN(_lastPointer.X) && input.PointerPosition != _lastPointer && TabBar is { AreControlsVisible: false } bar)
        {
            bar.SetControlsVisible(true);
        }
        _lastPointer = input.PointerPosition;
        MoveFocus(input);
        if (Focus is { } f && (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space)) && Cell(f) is { } cell && Generator is { isGenerating: false } g)
        {
            g.OnPointerDownGridItem(cell);
            g.OnPointerUpGridItem(cell, !cell.found || !cell.isPartOfWord);
        }
        PlaceRing();
    }

    private void MoveFocus(InputState input)
    {
        var (dx, dy) = input.WasKeyPressed(Key.Left) ? (-1, 0)
            : input.WasKeyPressed(Key.Right) ? (1, 0)
            : input.WasKeyPressed(Key.Up) ? (0, -1)
            : input.WasKeyPressed(Key.Down) ? (0, 1)
            : (0, 0);
        if ((dx, dy) == (0, 0) || Generator is not { } g)
        {
            return;
        }
        var n = g.wordSearchTiles.GetLength(0);
        if (n == 0)
        {
            return;
        }
        var (x, y) = Focus ?? (0, 0);
        Focus = Focus is null ? (0, 0) : (Math.Clamp(x + dx, 0, n - 1), Math.Clamp(y + dy, 0, g.wordSearchTiles.GetLength(1) - 1));
    }

    private LetterGridView? Cell((int X, int Y) at) =>
        Generator is { } g && at.X < g.wordSearchTiles.GetLength(0) && at.Y < g.wordSearchTiles.GetLength(1) ? g.wordSearchTiles[at.X, at.Y] : null;

    private void PlaceRing()
    {
        if (FocusRing is not { IsAlive: true } ring)
        {
            return;
        }
        var cell = Focus is { } f ? Cell(f) : null;
        ring.SetActive(cell is { IsAlive: true });
        if (cell is { IsAlive: true } c)
        {
            // The ring lies among the cells (outside their layout), on top of them.
            var local = c.Transform.LocalRect;
            ring.SetAsLastSibling();
            ring.Transform.AnchorMin = Vector2.Zero;
            ring.Transform.AnchorMax = Vector2.Zero;
            ring.Transform.Pivot = Vector2.Zero;
            ring.Transform.AnchoredPosition = new Vector2(local.X - 4, local.Y - 4);
            ring.Transform.SizeDelta = new Vector2(local.Width + 8, local.Height + 8);
        }
    }
}

/*
 * Turns key presses into calls on the profile editor. Update stops at once unless the popup is
 * alive and, where a manager exists, last in its list; it then tries Escape, Enter and the arrows,
 * in that order. MoveChoice keeps no position of its own but looks for the selected tile each
 * time, so pointer and keys work on one choice.
 */
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Objects;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The editor's keys: Enter goes forward (on the last slide it confirms) when that can be pressed;
/// Escape goes back a slide, or closes on the first; on the tile slides the arrow keys move the choice.
/// </summary>
public class NewProfileKeyboard : Component
{
    public NewProfile? Popup;

    protected override void Update()
    {
        if (Popup is not { IsAlive: true } popup || PopUpManager.Instance is { } popups && (popups.PopUps.Count == 0 || popups.PopUps[^1] != popup))
        {
            return;
        }
        var input = Engine.Input;
        if (input.WasKeyPressed(Key.Escape))
        {
            if (popup.ActiveScreenInt > popup.FirstSlideInt)
            {
                popup.Back();
            }
            else
            {
                popup.OnClose();
            }
            return;
        }
        if (input.WasKeyPressed(Key.Enter))
        {
            var last = popup.ActiveScreenInt == popup.Slides.Count - 1;
            if (last && popup.ConfirmButton is { } confirm && confirm.IsInteractable())
            {
                popup.OnConfirm();
            }
            else if (!last && popup.ForwardButton is { } forward && forward.IsInteractable())
            {
                popup.Forward();
            }
            else if (popup.ActiveSlide is ProfileNameScreen name)
            {
                name.FocusField();
            }
            return;
        }
        if (popup.ActiveSlide is ITileSlide tiles)
        {
            MoveChoice(tiles, input);
        }
    }

    private static void MoveChoice(ITileSlide slide, InputState input)
    {
        // With 4 columns, Down from index 1 gives 5; among 7 tiles, Down from 5 gives 9, which the
        // clamp below makes 6.
        var step = input.WasKeyPressed(Key.Right) ? 1
            : input.WasKeyPressed(Key.Left) ? -1
            : input.WasKeyPressed(Key.Down) ? slide.Columns
            : input.WasKeyPressed(Key.Up) ? -slide.Columns
            : 0;
        var tiles = slide.OrderedTiles;
        if (step == 0 || tiles.Count == 0)
        {
            return;
        }
        var index = -1;
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].IsSelected)
            {
                index = i;
                break;
            }
        }
        // With nothing selected, whichever arrow was pressed picks the first tile.
        var next = index < 0 ? 0 : Math.Clamp(index + step, 0, tiles.Count - 1);
        // At either end the choice stays put, and selecting it again would report it a second
        // time.
        if (next != index)
        {
            tiles[next].OnSelect();
        }
    }
}

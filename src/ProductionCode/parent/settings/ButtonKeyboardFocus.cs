using Lumbrook.Engine.Input;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// Keyboard use of a screen of buttons: the arrow keys (and Tab) move a visible ring between the
/// buttons in reading order, Enter or Space presses the one ringed. The ring is an outline added to
/// the focused button's graphic. Screens whose popups are open leave the keys to the popup.
/// </summary>
public class ButtonKeyboardFocus : Component
{
    /// <summary>The buttons in reading order (set by the scene).</summary>
    public List<Button> Buttons = [];

    /// <summary>The colour of the ring.</summary>
    public Color RingColor = Color.FromBytes(0xE7, 0x6F, 0x51);

    /// <summary>True to leave the keys alone (for example while a popup is open).</summary>
    public Func<bool> Paused = () => false;

    /// <summary>What Escape does on this screen (usually: go back); nothing when unset.</summary>
    public Action? Escape;

    private int _focused = -1;
    private Outline? _ring;

    /// <summary>The ringed button's index, or -1 before a key was used.</summary>
    public int FocusedIndex => _focused;

    protected override void Update()
    {
        if (Paused() || Buttons.Count == 0)
        {
            return;
        }
        var input = Engine.Input;
        if (Escape is not null && input.WasKeyPressed(Key.Escape))
        {
            Escape();
            return;
        }
        var step = 0;
        if (input.WasKeyPressed(Key.Right) || input.WasKeyPressed(Key.Down) || (input.WasKeyPressed(Key.Tab) && !input.Shift))
        {
            step = 1;
        }
        else if (input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.Up) || (input.WasKeyPressed(Key.Tab) && input.Shift))
        {
            step = -1;
        }
        if (step != 0)
        {
            Move(step);
            return;
        }
        if (_focused >= 0 && (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space)))
        {
            var button = Buttons[_focused];
            if (button.IsAlive && button.IsInteractable())
            {
                button.Press();
            }
        }
    }

    private void Move(int step)
    {
        var count = Buttons.Count;
        var next = _focused < 0 ? (step > 0 ? 0 : count - 1) : _focused;
        for (var tries = 0; tries < count; tries++)
        {
            if (_focused >= 0 || tries > 0)
            {
                next = ((next + step) % count + count) % count;
            }
            if (Buttons[next].IsAlive && Buttons[next].IsInteractable())
            {
                SetFocus(next);
                return;
            }
            if (_focused < 0 && tries == 0)
            {
                continue;
            }
        }
    }

    private void SetFocus(int index)
    {
        if (_ring is { IsAlive: true })
        {
            _ring.Destroy();
        }
        _focused = index;
        _ring = Buttons[index].Object.AddComponent<Outline>();
        _ring.EffectColor = RingColor;
        _ring.Thickness = 5;
    }
}

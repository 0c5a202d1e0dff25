using Lumbrook.Engine.Input;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The keyboard in a popup of a few buttons: the focus (a thick outline) starts on the first button that
/// can be pressed, the arrow keys move it, Enter or Space presses it and Escape runs <see cref="Escape"/>.
/// </summary>
public class PopupButtonKeys : Component
{
    public PopUp? Popup;

    /// <summary>Buttons left out of the focus order (close crosses, which Escape stands for).</summary>
    public List<Button> Skip = [];

    public Action? Escape;

    public Color FocusColour = Color.FromBytes(0x26, 0x46, 0x53);

    private Button? _focused;
    private Outline? _ring;

    /// <summary>The button with the focus, once the popup has taken keys.</summary>
    public Button? Focused => _focused;

    /// <summary>The buttons that can be pressed now, in order.</summary>
    public List<Button> Targets() =>
        Popup is null ? [] : [.. Popup.Object.GetComponentsInChildren<Button>().Where(b => b.IsInteractable() && !Skip.Contains(b))];

    protected override void Update()
    {
        if (Popup is not { IsAlive: true } popup || PopUpManager.Instance is not { } manager
            || manager.PopUps.Count == 0 || manager.PopUps[^1] != popup)
        {
            return;
        }
        var input = Engine.Input;
        if (input.WasKeyPressed(Key.Escape))
        {
            Escape?.Invoke();
            return;
        }
        var targets = Targets();
        if (targets.Count == 0)
        {
            return;
        }
        var index = _focused is { IsAlive: true } f ? targets.IndexOf(f) : -1;
        if (index < 0)
        {
            index = 0;
            SetFocus(targets[0]);
        }
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space))
        {
            var pressed = targets[index];
            SetFocus(null);
            pressed.Press();
            return;
        }
        var step = input.WasKeyPressed(Key.Right) || input.WasKeyPressed(Key.Down) ? 1
            : input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.Up) ? -1 : 0;
        if (step != 0)
        {
            SetFocus(targets[Math.Clamp(index + step, 0, targets.Count - 1)]);
        }
    }

    private void SetFocus(Button? button)
    {
        if (_ring is { IsAlive: true })
        {
            _ring.Enabled = false;
        }
        _focused = button;
        if (button?.TargetGraphic is not { IsAlive: true } graphic)
        {
            return;
        }
        _ring = graphic.Object.GetComponent<Outline>() ?? graphic.Object.AddComponent<Outline>();
        _ring.EffectColor = FocusColour;
        _ring.Thickness = 6;
        _ring.Enabled = true;
    }
}

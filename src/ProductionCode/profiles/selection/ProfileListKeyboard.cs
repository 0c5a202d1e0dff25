using Lumbrook.Engine.Input;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The keyboard on a profile screen: the arrow keys move a visible focus over the profile buttons, the
/// create button and the screen's other buttons; Enter or Space presses the focused one; Escape runs
/// <see cref="Escape"/> (back) when set. Nothing happens while a popup is open.
/// </summary>
public class ProfileListKeyboard : Component
{
    public SelectProfile? List;

    /// <summary>Buttons after the grid in the focus order (grown-ups, back, all children).</summary>
    public List<Button> Extras = [];

    public Action? Escape;

    public Lumbrook.Engine.Mathematics.Color FocusColour = Lumbrook.Engine.Mathematics.Color.FromBytes(0x26, 0x46, 0x53);

    private Button? _focused;
    private Outline? _ring;

    /// <summary>The button with the keyboard focus, if any.</summary>
    public Button? Focused => _focused is { IsAlive: true } b && b.IsInteractable() ? b : null;

    /// <summary>The buttons in focus order: those of the grid, then the extras that can be pressed.</summary>
    public List<Button> Targets()
    {
        var targets = new List<Button>();
        if (List?.ContentTransform is { } content)
        {
            foreach (var child in content.Children)
            {
                if (child.IsAlive && !child.IsPendingDestroy && child.ActiveInHierarchy
                    && child.GetComponentInChildren<Button>() is { } b && b.IsInteractable())
                {
                    targets.Add(b);
                }
            }
        }
        targets.AddRange(Extras.Where(b => b.IsAlive && b.IsInteractable()));
        return targets;
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (PopUpManager.Instance is { } popups && popups.PopUps.Count > 0)
        {
            // A notice (such as a failed save) closes with Escape or Enter; the other popups have their own keys.
            if (popups.PopUps[^1] is DefaultPopup notice && (input.WasKeyPressed(Key.Escape) || input.WasKeyPressed(Key.Enter)))
            {
                popups.Close(notice);
            }
            return;
        }
        if (input.WasKeyPressed(Key.Escape))
        {
            Escape?.Invoke();
            return;
        }
        if ((input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space)) && Focused is { } pressed)
        {
            pressed.Press();
            return;
        }
        var step = 0;
        if (input.WasKeyPressed(Key.Right))
        {
            step = 1;
        }
        else if (input.WasKeyPressed(Key.Left))
        {
            step = -1;
        }
        else if (input.WasKeyPressed(Key.Down))
        {
            step = Columns();
        }
        else if (input.WasKeyPressed(Key.Up))
        {
            step = -Columns();
        }
        if (step != 0)
        {
            Move(step);
        }
    }

    protected override void OnDestroy() => SetFocus(null);

    private void Move(int step)
    {
        var targets = Targets();
        if (targets.Count == 0)
        {
            return;
        }
        var index = Focused is { } current ? targets.IndexOf(current) : -1;
        var next = index < 0 ? 0 : Math.Clamp(index + step, 0, targets.Count - 1);
        SetFocus(targets[next]);
    }

    private int Columns()
    {
        var grid = List?.ContentTransform?.GetComponent<GridLayoutGroup>();
        return grid is null ? 1 : Math.Max(1, grid.CellCounts().Columns);
    }

    // The focus shows as a thick outline on the focused button's own picture.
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

using System.Numerics;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The library with the keyboard alone: the arrow keys move a visible focus ring between the tiles and
/// the header's controls (or the summary's buttons while it is open), Enter or Space presses the focused
/// control, and Escape closes the summary or an open menu, or goes back. A focused tile is scrolled into view.
/// </summary>
public class LibraryKeyboard : Component
{
    public LibraryController? Controller;

    /// <summary>The screen's own controls (header and panels).</summary>
    public ScreenObject? ScreenRoot;

    /// <summary>The language menu and the profile drop-down, closed by Escape when open.</summary>
    public LanguageDropDownPanel? LanguageMenu;
    public Engine.Animation.Animator? ProfileDropDown;

    public Color RingColour = Color.FromBytes(0xE9, 0xC4, 0x6A);

    private Image? _ring;

    /// <summary>The control with the focus, or null.</summary>
    public Button? Focused { get; private set; }

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.WasKeyPressed(Key.Escape))
        {
            Escape();
            return;
        }
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space))
        {
            if (Focused is { IsAlive: true } focused && Candidates().Contains(focused))
            {
                focused.Press();
            }
            else
            {
                Move(Vector2.Zero);
            }
            return;
        }
        var direction = input.WasKeyPressed(Key.Right) ? Vector2.UnitX
            : input.WasKeyPressed(Key.Left) ? -Vector2.UnitX
            : input.WasKeyPressed(Key.Down) ? Vector2.UnitY
            : input.WasKeyPressed(Key.Up) ? -Vector2.UnitY
            : (Vector2?)null;
        if (direction is { } d)
        {
            Move(d);
        }
        else if (Focused is not null && (!Focused.IsAlive || !Focused.IsInteractable()))
        {
            // The focused control went away (a panel was rebuilt, the summary closed): hide the ring.
            Focus(null);
        }
    }

    /// <summary>Moves the focus to the nearest control in <paramref name="direction"/>; zero picks a first control.</summary>
    public void Move(Vector2 direction)
    {
        var candidates = Candidates();
        if (candidates.Count == 0)
        {
            Focus(null);
            return;
        }
        if (Focused is not { IsAlive: true } current || !candidates.Contains(current) || direction == Vector2.Zero)
        {
            Focus(FirstOf(candidates));
            return;
        }
        // Within a cone of the direction first; up and down may then reach further sideways (from
        // the last tile of a row to the header, say), left and right stop at the row's end.
        var best = Nearest(current, candidates, direction, cone: true)
            ?? (direction.Y != 0 ? Nearest(current, candidates, direction, cone: false) : null);
        if (best is not null)
        {
            Focus(best);
        }
    }

    private static Button? Nearest(Button current, List<Button> candidates, Vector2 direction, bool cone)
    {
        var from = current.Transform.WorldRect.Center;
        Button? best = null;
        var bestCost = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (candidate == current)
            {
                continue;
            }
            var delta = candidate.Transform.WorldRect.Center - from;
            var along = Vector2.Dot(delta, direction);
            var across = MathF.Abs(direction.X != 0 ? delta.Y : delta.X);
            if (along <= 1 || (cone && across > along))
            {
                continue;
            }
            var cost = along + across * 2.5f;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>Puts the focus (and its ring) on <paramref name="button"/>, or removes it.</summary>
    public void Focus(Button? button)
    {
        Focused = button;
        if (button is null)
        {
            _ring?.Object.SetActive(false);
            return;
        }
        if (_ring is not { IsAlive: true })
        {
            _ring = null;
        }
        var ringObject = _ring?.Object ?? button.Object.CreateChild("FocusRing");
        if (_ring is null)
        {
            _ring = ringObject.AddComponent<Image>();
            _ring.RaycastTarget = false;
            _ring.Color = RingColour;
            _ring.CornerRadius = 26;
            ringObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        }
        ringObject.SetParent(button.Object, 0);
        ringObject.SetActive(true);
        var t = ringObject.Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.Pivot = new Vector2(0.5f);
        t.SizeDelta = new Vector2(16, 16);
        t.AnchoredPosition = Vector2.Zero;
        ScrollIntoView(button);
    }

    private void Escape()
    {
        if (Controller?.OpenSummary is { IsAlive: true } summary)
        {
            Controller.HandleOnSummaryCloseButtonClick(summary);
            return;
        }
        if (LanguageMenu is { IsAlive: true, IsOpen: true } menu)
        {
            menu.Close();
            return;
        }
        if (ProfileDropDown is { IsAlive: true } dropDown && dropDown.GetBool("Drop"))
        {
            dropDown.SetBool("Drop", false);
            return;
        }
        if (Controller?.backButton is { } back)
        {
            back.Press();
        }
    }

    private List<Button> Candidates()
    {
        var root = Controller?.OpenSummary is { IsAlive: true } summary ? summary.Object : ScreenRoot;
        if (root is null)
        {
            return [];
        }
        var panel = Controller?.ActiveBookPanel?.Object;
        var result = new List<Button>();
        foreach (var button in root.GetComponentsInChildren<Button>())
        {
            if (!button.IsInteractable() || button.Transform.WorldRect.Width <= 1)
            {
                continue;
            }
            // Buttons of a panel sliding away are not offered.
            if (panel is not null && IsUnderOtherPanel(button.Object, panel))
            {
                continue;
            }
            result.Add(button);
        }
        return result;
    }

    private static bool IsUnderOtherPanel(ScreenObject obj, ScreenObject activePanel)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<BookPanel>() is { } panel)
            {
                return panel.Object != activePanel;
            }
        }
        return false;
    }

    private Button FirstOf(List<Button> candidates)
    {
        // The first tile when there is one, else the first control in reading order.
        if (Controller?.ActiveBookPanel is { IsAlive: true } panel && panel.Tiles.FirstOrDefault(t => t.Icon is { } b && candidates.Contains(b))?.Icon is { } tile
            && Controller.OpenSummary is null)
        {
            return tile;
        }
        return candidates.OrderBy(b => b.Transform.WorldRect.Top).ThenBy(b => b.Transform.WorldRect.Left).First();
    }

    private void ScrollIntoView(Button button)
    {
        if (Controller?.BookContainer is not { } scroll || scroll.Viewport is not { } viewport || scroll.Content is not { } content)
        {
            return;
        }
        if (!IsDescendant(button.Object, content))
        {
            return;
        }
        var view = viewport.Transform.WorldRect;
        var rect = button.Transform.WorldRect;
        var scale = content.Transform.WorldScale.Y;
        var shift = 0f;
        if (rect.Bottom + 12 > view.Bottom)
        {
            shift = rect.Bottom + 12 - view.Bottom;
        }
        else if (rect.Top - 12 < view.Top)
        {
            shift = rect.Top - 12 - view.Top;
        }
        if (shift != 0 && scale > 0)
        {
            scroll.StopMovement();
            var t = content.Transform;
            t.AnchoredPosition = t.AnchoredPosition with { Y = t.AnchoredPosition.Y - shift / scale };
        }
    }

    private static bool IsDescendant(ScreenObject obj, ScreenObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }
        return false;
    }
}

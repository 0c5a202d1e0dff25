/*
 * Builds the two kinds of cell for the profile grid as templates. The profile cell creates its
 * picture, name and three detail lines, hands them to a ChildAccountSelectionButton, and then
 * loads the localized line formats, refreshing the component as each arrives. The create cell is a
 * plain button with a drawn plus sign and a localized label. In both, the decorative panels and
 * pictures ignore the pointer, and the image on the root is left to catch it.
 */
using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;

namespace Lumbrook.App.Templates;

/// <summary>The profile screens' grid cells: one child's button, and the button that makes a new profile.</summary>
internal static class ProfileButtonTemplates
{
    public static readonly Vector2 CellSize = new(230, 300);

    /// <summary>
    /// Builds the cell from back to front: a coloured background, a white card inset by 6 so the
    /// background shows as a border, then the halo, the icon and the texts.
    /// </summary>
    public static Template<ChildAccountSelectionButton> Profile() => new("ProfileButton", root =>
    {
        var ui = new UiBuilder(root.Scene) { TextColor = Theme.Ink, FontSize = Theme.SmallSize };
        var background = root.AddComponent<Image>();
        background.Color = Theme.Ink;
        background.CornerRadius = Theme.CardRadius;
        var card = ui.Panel(root, "Card", Vector2.Zero, Vector2.One, Theme.White, Theme.CardRadius - 4);
        UiBuilder.Inset(card.Object, 6, 6, 6, 6);
        card.RaycastTarget = false;
        // In a 230 by 300 cell the inset card is 288 high. The halo covers 20 to 160 from its top,
        // the icon 30 to 150 inside it, and the name starts at 0.56 * 288 = 161, just below. The
        // radius of 70 is half the halo's size, which makes it a circle.
        var halo = ui.Panel(card.Object, "Halo", new Vector2(0.5f, 0), new Vector2(0.5f, 0), Theme.Ink, 70);
        UiBuilder.Place(halo.Object, new Vector2(0, 20), new Vector2(140, 140), new Vector2(0.5f, 0));
        halo.RaycastTarget = false;
        var icon = ui.Picture(card.Object, "Icon", new Vector2(0.5f, 0), new Vector2(0.5f, 0), null);
        UiBuilder.Place(icon.Object, new Vector2(0, 30), new Vector2(120, 120), new Vector2(0.5f, 0));
        icon.RaycastTarget = false;
        // There is no picture yet, so the image stays off until one is set and it is enabled.
        icon.Enabled = false;
        var name = ui.Label(card.Object, "Name", string.Empty, new Vector2(0.02f, 0.56f), new Vector2(0.98f, 0.7f), Theme.BodySize);
        name.Bold = true;
        // The longest name the editor takes (its character limit) still fits, a little smaller.
        name.WordWrap = false;
        // The size drops from BodySize to 16 at the least; a name still too wide then ends in an
        // ellipsis.
        name.AutoSize = true;
        name.FontSizeMin = 16;
        name.FontSizeMax = Theme.BodySize;
        name.Overflow = TextOverflow.Ellipsis;
        var age = Line(ui, card.Object, "AgeRange", 0.71f);
        // Despite its name, this line takes its wording from the favourites text, through
        // FavouritesFormat below.
        var favourites = Line(ui, card.Object, "BooksRead", 0.8f);
        var lastLogin = Line(ui, card.Object, "LastLogin", 0.89f);

        var button = root.AddComponent<Button>();
        // The button's state colours act on the white card, so the border keeps its own colour.
        button.TargetGraphic = card;
        root.AddComponent(new AnimateOnClick { butt = button });
        var component = root.AddComponent<ChildAccountSelectionButton>();
        component.Icon = icon;
        component.Name = name;
        component.AgeRange = age;
        component.BooksRead = favourites;
        component.LastLogin = lastLogin;
        component.SelectionButton = button;
        component.Background = background;
        component.Halo = halo;
        // The formats come last because their callbacks set and refresh the finished component.
        Format(root, ProfileTexts.AgeLine, component, (c, f) => c.AgeFormat = f);
        Format(root, ProfileTexts.FavouritesLine, component, (c, f) => c.FavouritesFormat = f);
        Format(root, ProfileTexts.LastLoginLine, component, (c, f) => c.LastLoginFormat = f);
        return component;
    });

    /// <summary>
    /// Builds the cell that starts a new profile. Its target graphic is the root's background,
    /// since there is no inner card here.
    /// </summary>
    public static Template<Button> CreateButton() => new("CreateProfileButton", root =>
    {
        var ui = new UiBuilder(root.Scene) { TextColor = Theme.Teal, FontSize = Theme.BodySize };
        var background = root.AddComponent<Image>();
        background.Color = Theme.White.WithAlpha(0.7f);
        background.CornerRadius = Theme.CardRadius;
        var plus = ui.Panel(root, "Plus", new Vector2(0.5f, 0), new Vector2(0.5f, 0), Theme.Teal, 70);
        UiBuilder.Place(plus.Object, new Vector2(0, 36), new Vector2(140, 140), new Vector2(0.5f, 0));
        plus.RaycastTarget = false;
        // Two bars with swapped sides, 70 by 14 and 14 by 70, cross at the circle's centre to draw
        // the plus without an icon to load.
        var bar1 = ui.Panel(plus.Object, "Bar1", new Vector2(0.5f), new Vector2(0.5f), Theme.White, 6);
        UiBuilder.Place(bar1.Object, Vector2.Zero, new Vector2(70, 14));
        var bar2 = ui.Panel(plus.Object, "Bar2", new Vector2(0.5f), new Vector2(0.5f), Theme.White, 6);
        UiBuilder.Place(bar2.Object, Vector2.Zero, new Vector2(14, 70));
        bar1.RaycastTarget = bar2.RaycastTarget = false;
        var label = ui.Label(root, "Label", string.Empty, new Vector2(0.05f, 0.62f), new Vector2(0.95f, 0.8f), Theme.BodySize);
        label.Bold = true;
        label.WordWrap = true;
        ProfileTexts.Show(label, ProfileTexts.Create);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        root.AddComponent(new AnimateOnClick { butt = button });
        return button;
    });

    /// <summary>
    /// Adds one detail line, 0.09 of the card high. The callers step by the same 0.09 from 0.71, so
    /// the three lines touch without overlapping and end at 0.98.
    /// </summary>
    private static Text Line(UiBuilder ui, ScreenObject card, string name, float top)
    {
        var line = ui.Label(card, name, string.Empty, new Vector2(0.04f, top), new Vector2(0.96f, top + 0.09f), Theme.SmallSize, color: Theme.InkSoft);
        line.RichText = true;
        line.Overflow = TextOverflow.Ellipsis;
        return line;
    }

    private static void Format(ScreenObject root, string address, ChildAccountSelectionButton button, Action<ChildAccountSelectionButton, string> set) =>
        ProfileTexts.Load(root, address, text =>
        {
            // An empty text leaves the component's present format in place and skips the refresh.
            if (text.Length > 0)
            {
                set(button, text);
                button.Refresh();
            }
        });
}

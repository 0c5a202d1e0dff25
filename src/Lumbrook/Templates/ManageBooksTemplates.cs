/*
 * Builds the panel for hiding and showing books on top of the general library panel. Panel
 * replaces the tile templates with ToggleBook ones, then adds the main section, with its message
 * and bulk buttons, and after it the locked section with its heading. The locked section reads its
 * templates back from the panel, so they have to be assigned first. AllButton makes both bulk
 * buttons and hands back the age label inside each.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;

namespace Lumbrook.App.Templates;

/// <summary>
/// The book-hiding panel: a message saying whose books are hidden, hide-all and show-all for the tab,
/// the tiles of the tab (tinted when hidden), and in the one-child view the books hidden for every
/// child as locked tiles under their own heading.
/// </summary>
internal static class ManageBooksTemplates
{
    public static Template<BookPanel> Panel(Func<string, string> localize) => new("ManageBooksPanel", root =>
    {
        var panel = LibraryPanelTemplates.Panel(root, "Strings/Panels/AllBooks", "Strings/Panels/AllBooksEmpty", progressTiles: false);
        panel.KS1BookCardTemplate = LibraryTileTemplates.Tile<ToggleBook>(portrait: false, "SquareToggleBook");
        panel.KS2BookCardTemplate = LibraryTileTemplates.Tile<ToggleBook>(portrait: true, "PortraitToggleBook");

        var main = LibraryPanelTemplates.Section<ManageBooksSection>(root, "ManageBooks", null, null);
        var ui = new UiBuilder(root.Scene) { TextColor = Theme.Ink, ButtonCornerRadius = Theme.ButtonRadius };
        var bar = main.Object.CreateChild("Controls");
        // The bar is created as a new child, so it is moved to index 0 to come first in the
        // section.
        bar.SetSiblingIndex(0);
        bar.AddComponent(new LayoutElement { MinHeight = 64, PreferredHeight = 64 });
        var message = ui.Label(bar, "MessageText", string.Empty, new Vector2(0, 0), new Vector2(0.62f, 1), Theme.BodySize - 6, Alignment.MiddleLeft, Theme.InkSoft);
        message.WordWrap = true;
        message.AutoSize = true;
        message.FontSizeMin = 16;
        message.FontSizeMax = Theme.BodySize - 6;
        main.MessageText = message;
        // HideAllAge and ShowAllAge are passed by out, which C# allows for a field but not for a
        // property, so both must stay fields.
        main.HideAll = AllButton(ui, bar, "HideAll", localize("Hide all"), Theme.Coral, out main.HideAllAge);
        main.ShowAll = AllButton(ui, bar, "ShowAll", localize("Show all"), Theme.Teal, out main.ShowAllAge);
        main.Localize = localize;
        panel.Sections.Add(main);

        var locked = LibraryPanelTemplates.Section<GloballyBlockedBooksSection>(root, "HiddenForEveryone", null, null);
        var heading = ui.Label(locked.Object, "Title", localize("Hidden for every child"), 26, Alignment.MiddleLeft, Theme.Ink);
        heading.Bold = true;
        heading.Object.AddComponent(new LayoutElement { MinHeight = 44, PreferredHeight = 44 });
        heading.Object.SetSiblingIndex(0);
        locked.TextObject = heading.Object;
        locked.SquareTileTemplate = panel.KS1BookCardTemplate;
        locked.PortraitTileTemplate = panel.KS2BookCardTemplate;
        panel.Sections.Add(locked);
        return panel;
    });

    /// <summary>
    /// Both buttons get the same anchors, the right 36% of the bar, so they share one rectangle.
    /// Inside, the caption ends at 60% of the width, where the age label starts. The age starts
    /// empty and is cut with an ellipsis when it is too long.
    /// </summary>
    private static Button AllButton(UiBuilder ui, ScreenObject bar, string name, string caption, Engine.Mathematics.Color colour, out Text? age)
    {
        var button = ui.Button(bar, name, null, new Vector2(0.64f, 0.05f), new Vector2(1, 0.95f), colour);
        var label = ui.Label(button.Object, "Label", caption, new Vector2(0.04f, 0), new Vector2(0.6f, 1), 22, Alignment.MiddleCenter, Theme.White);
        label.Bold = true;
        age = ui.Label(button.Object, "Age", string.Empty, new Vector2(0.6f, 0), new Vector2(0.96f, 1), 20, Alignment.MiddleCenter, Theme.White);
        age.Overflow = TextOverflow.Ellipsis;
        return button;
    }
}

/*
 * Builds the gallery screen from the outside in: a canvas, a safe area inside it, and a split that
 * shares the space between the controls and the showcase. Build runs the split's layout once
 * before it fills the two halves, and that order matters to the grids. The controls form one
 * column of rows, where Row fixes the heights and the column's layout group places them. Their
 * handlers have no effect beyond the page: they write to one status text, which therefore has to
 * exist before the controls that report to it.
 */
using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;
using ZandelScreenOrientationManager;
using ZandelStandardClasses;

namespace Lumbrook.App.Scenes;

/// <summary>
/// A tour of the UI toolkit for development and screenshots: text styles and links, buttons in each
/// state, a toggle, input fields, a progress bar, a scroll view with a grid of tiles, a flexible
/// swatch grid and the split group. In landscape the controls sit left of the tiles; in portrait the
/// tiles are on top and the controls below, and the grids change their number of columns.
/// </summary>
internal static partial class UiGalleryScene
{
    /// <summary>
    /// Used whole round the split and halved round a card, so the controls card starts 12 + 6 = 18
    /// units inside the safe area.
    /// </summary>
    private const float Gap = 12;

    public static void Build(Scene scene)
    {
        // The split group and the grid switcher follow the orientation manager; the app normally starts one.
        if (ScreenOrientationManager.Instance is null)
        {
            // Made only when no instance exists, so opening the gallery from the running app does
            // not add a second manager.
            scene.CreateObject("ScreenOrientationManager").AddComponent<ScreenOrientationManager>();
        }
        // These defaults reach everything built below, because the same builder is passed on to
        // the helper methods. AddStateButton sets its own smaller font size again.
        var ui = new UiBuilder(scene) { TextColor = Theme.Ink, ButtonCornerRadius = Theme.ButtonRadius, FontSize = Theme.SmallSize + 4 };
        var canvas = ui.Canvas("UiGalleryCanvas", Theme.ReferenceLandscape, 0.5f, Theme.ScreenLayer);
        // Hangs on the canvas and not on the safe area, so the paper colour also fills the margins
        // that the safe area leaves free.
        ui.Panel(canvas, "Background", Vector2.Zero, Vector2.One, Theme.Paper);
        // Escape leaves the gallery for the first screen.
        canvas.AddComponent(new Input.EscapeGoesBack
        {
            Back = () => GameManager.Instance?.StartChangeScene([SceneNames.SelectProfile], ["UiGallery"], TransitionType.CircleSwipe, 1),
        });
        var safe = ui.Fill(canvas, "Safe");
        safe.AddComponent<SafeArea>();

        var split = ui.Fill(safe, "Split");
        UiBuilder.Inset(split, Gap, Gap, Gap, Gap);
        // This is the outer cell, not the visible card: the split may resize the cell freely while
        // the card keeps its inset inside it.
        var controls = Card(ui, split, "Controls");
        var showcase = ui.Fill(split, "Showcase");
        var group = split.AddComponent<DualFlexGroup>();
        // The X shares add up to 100 and so do the Y shares, so change the two items together.
        // Side by side in a width of 1000, they would get 420 and 580.
        group.flexGroupItems =
        [
            new DualFlexGroupItem { itemRT = controls.Transform, XFlexPercentage = 42, YFlexPercentage = 48 },
            new DualFlexGroupItem { itemRT = showcase.Transform, XFlexPercentage = 58, YFlexPercentage = 52 },
        ];
        // Split now as well, so that the grids measure their final widths when they first lay out.
        group.rectTransform = split.Transform;
        // Keep this after the items and the rectTransform are assigned, and before the two build
        // calls.
        group.LayOut();
        BuildControls(ui, controls);
        BuildShowcase(ui, showcase);
    }

    /// <summary>A white rounded card with a soft shadow, inset from its share of the split.</summary>
    private static ScreenObject Card(UiBuilder ui, ScreenObject parent, string name)
    {
        // The cell is returned and the panel inside it is found later by its name "Card", so
        // BuildControls depends on that name.
        var cell = ui.Fill(parent, name);
        var card = ui.Panel(cell, "Card", Vector2.Zero, Vector2.One, Theme.White, Theme.CardRadius);
        // Half the gap on each side, so two such cards next to each other would stand one full gap
        // apart.
        UiBuilder.Inset(card.Object, Gap / 2, Gap / 2, Gap / 2, Gap / 2);
        card.Object.AddComponent<Shadow>().EffectDistance = new Vector2(0, 5);
        return cell;
    }

    /// <summary>
    /// Expects a cell made by Card. The children are laid out in the order they are created, so
    /// moving a block here moves it on the screen.
    /// </summary>
    private static void BuildControls(UiBuilder ui, ScreenObject cell)
    {
        var card = cell.FindChild("Card")!;
        var column = ui.Fill(card, "Column");
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(22, 22, 18, 18);
        layout.Spacing = 10;
        // Without this the group would stretch the children over spare height, and the heights set
        // by Row would no longer hold. The seven rows take 332 units and the eight gaps between
        // the nine children 80, so 412 are used before the padding and the two free texts.
        layout.ChildForceExpandHeight = false;

        var title = Row(ui, column, "Title", 44);
        ui.Label(title, "Heading", "UI gallery", Theme.HeadingSize - 6, Alignment.MiddleLeft, Theme.Teal).Bold = true;

        // Texts directly in the column take the height their wrapped lines need.
        var rich = ui.Label(column, "RichText",
            "Plain, <b>bold</b>, <i>italic</i>, <b><i>both</i></b>, <color=#E76F51>coral</color>, <color=#2A9D8F80>faded</color>, "
            + "<size=150%>big</size> and a <link=\"story\"><color=#2A9D8F><b>link</b></color></link>.",
            Vector2.Zero, Vector2.Zero, null, Alignment.TopLeft);
        // Clicks must reach the text itself for ClickableText to find the link under the pointer.
        rich.RaycastTarget = true;
        // The handlers below capture this label, so the latest action replaces whatever message
        // stood there.
        var statusText = ui.Label(column, "StatusText", "Click the link, the buttons or the toggle.", Vector2.Zero, Vector2.Zero,
            Theme.SmallSize, Alignment.MiddleLeft, Theme.InkSoft);
        statusText.Italic = true;
        var clickable = rich.Object.AddComponent<ClickableText>();
        // The id is the value in the link tag, so the link above reports: Link "story" clicked.
        clickable.onClickEvent.AddListener(id => statusText.text = $"Link \"{id}\" clicked.");

        var buttons = Row(ui, column, "Buttons", 54);
        var row = buttons.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8;
        // The highlighted and pressed looks are shown at rest by using those colours as the normal
        // colour, so a screenshot needs no pointer. The disabled look comes from switching the
        // button off instead.
        var defaults = ColorBlock.Default;
        AddStateButton(ui, buttons, "Normal", defaults.NormalColor, true, statusText);
        AddStateButton(ui, buttons, "Highlighted", defaults.HighlightedColor, true, statusText);
        AddStateButton(ui, buttons, "Pressed", defaults.PressedColor, true, statusText);
        AddStateButton(ui, buttons, "Disabled", defaults.NormalColor, false, statusText);

        var toggleRow = Row(ui, column, "ToggleRow", 40);
        var toggle = ui.Toggle(toggleRow, "Toggle", "Read aloud", Vector2.Zero, Vector2.One, true, Theme.PaperShade, Theme.Teal);
        toggle.OnValueChanged.AddListener(on => statusText.text = on ? "Reading aloud is on." : "Reading aloud is off.");

        var nameRow = Row(ui, column, "NameRow", 48);
        var name = ui.InputField(nameRow, "NameField", "Your name", Vector2.Zero, Vector2.One, Theme.PaperShade, characterLimit: 20);
        // An empty field gets its own message, as the greeting would otherwise have no name in it.
        // With the limit of 20 characters the greeting is at most 28 long.
        name.OnValueChanged.AddListener(text => statusText.text = text.Length == 0 ? "The name is empty." : $"Hello, {text}!");

        var notesRow = Row(ui, column, "NotesRow", 92);
        ui.InputField(notesRow, "NotesField", "Notes for a grown-up (several lines)", Vector2.Zero, Vector2.One, Theme.PaperShade, multiLine: true);

        var fitRow = Row(ui, column, "FitRow", 34);
        var ellipsis = ui.Label(fitRow, "Ellipsis", "A very long book title that will never fit on this one short line of text",
            new Vector2(0, 0), new Vector2(0.5f, 1), null, Alignment.MiddleLeft);
        // Wrapping has to be off: the text must run past the right edge of its half before the
        // ellipsis can cut it.
        ellipsis.WordWrap = false;
        ellipsis.Overflow = TextOverflow.Ellipsis;
        var auto = ui.Label(fitRow, "AutoSize", "Auto-sized to fit its box", new Vector2(0.52f, 0), Vector2.One, null, Alignment.MiddleRight);
        auto.AutoSize = true;
        auto.FontSizeMin = 8;
        auto.FontSizeMax = 40;

        var barRow = Row(ui, column, "ProgressRow", 20);
        // Made before the bar, so that it lies behind it and shows where the bar is not filled.
        ui.Panel(barRow, "Track", Vector2.Zero, Vector2.One, Theme.PaperShade, 10);
        var bar = ui.Panel(barRow, "Bar", Vector2.Zero, Vector2.One, Theme.Apricot);
        // The bar's rectangle spans the whole row; the filled type is what makes FillAmount draw
        // only 62 percent of it.
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.62f;
        bar.Object.AddComponent<Outline>().EffectColor = Theme.Coral;
    }

    /// <summary>
    /// Adds a row of fixed height to the column. Equal minimum and preferred heights with no
    /// flexible share keep it from shrinking or growing, and the anchors can be zero because the
    /// column's layout group sets the rectangle.
    /// </summary>
    private static ScreenObject Row(UiBuilder ui, ScreenObject column, string name, float height)
    {
        var row = ui.Rect(column, name, Vector2.Zero, Vector2.Zero);
        var element = row.AddComponent<LayoutElement>();
        element.PreferredHeight = height;
        element.MinHeight = height;
        element.FlexibleHeight = 0;
        return row;
    }

    private static void AddStateButton(UiBuilder ui, ScreenObject row, string state, Color resting, bool interactable, Text status)
    {
        var button = ui.Button(row, state + "Button", state, Vector2.Zero, Vector2.One, Theme.Sky, () => status.text = $"\"{state}\" clicked.");
        // Only the resting colour is replaced; the button keeps its other state colours, so it
        // still reacts to the pointer.
        button.Colors = button.Colors with { NormalColor = resting };
        button.Interactable = interactable;
        // Relies on the button builder naming its text child "Label".
        var label = button.Object.FindChild("Label")!.GetComponent<Text>()!;
        label.FontSize = Theme.SmallSize;
        // The upper limit equals the normal size, so a long word such as "Highlighted" may shrink
        // down to 10 while short ones do not grow.
        label.AutoSize = true;
        label.FontSizeMin = 10;
        label.FontSizeMax = Theme.SmallSize;
        button.Object.AddComponent<Lumbrook.AnimateOnClick>().butt = button;
    }
}

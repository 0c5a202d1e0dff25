/*
 * Builds the slides of the profile editor as children of the popup's body and returns them in the
 * order they are shown. Build makes one tile template and shares it between the age, colour and
 * icon slides, whose grids come from Grid. The name, age, colour and icon slides report the
 * reader's choice through a listener on the popup, so the popup must exist before Build is called.
 * Header requests each slide's title, which reaches the popup later through a callback.
 */
using System.Numerics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>The editor's five slides, in order: welcome, name, age, colour, icon (the icon slide last: it confirms).</summary>
internal static class NewProfileSlides
{
    public static List<ScreenObject> Build(UiBuilder ui, ScreenObject body, NewProfile popup)
    {
        var tile = ProfileTileTemplate.Create();
        // The position in this list is the slide's position in the editor, and the elements are
        // also created in this order. The editor's header draws five breadcrumb dots from its own
        // count, so adding or removing a slide means changing that too.
        return [Front(ui, body, popup), Name(ui, body, popup), Age(ui, body, popup, tile), Colour(ui, body, popup, tile), Icons(ui, body, popup, tile)];
    }

    private static ScreenObject Front(UiBuilder ui, ScreenObject body, NewProfile popup)
    {
        var o = ui.Fill(body, "FrontScreen");
        // A corner radius of half the side makes the 180 panel a circle. The owl's inset of 22
        // leaves it a square of 136 inside.
        var circle = ui.Panel(o, "FrontCircle", new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.3f), Theme.Sun, 90);
        UiBuilder.Place(circle.Object, Vector2.Zero, new Vector2(180, 180));
        var owl = ui.Rect(circle.Object, "Owl", Vector2.Zero, Vector2.One);
        UiBuilder.Inset(owl, 22, 22, 22, 22);
        ReadingIcon.On(owl, "ProfileIcons/younger/owl").RaycastTarget = false;
        popup.FrontCircle = circle.Object;
        var text = ui.Label(o, "WelcomeBody", string.Empty, new Vector2(0.06f, 0.62f), new Vector2(0.94f, 0.95f), Theme.BodySize * 1.15f, color: Theme.Ink);
        text.WordWrap = true;
        ProfileTexts.Show(text, ProfileTexts.WelcomeBody);
        var slide = o.AddComponent<FrontScreen>();
        Header(slide, ProfileTexts.Welcome, popup);
        return o;
    }

    private static ScreenObject Name(UiBuilder ui, ScreenObject body, NewProfile popup)
    {
        var o = ui.Fill(body, "ProfileNameScreen");
        var back1 = ui.Panel(o, "Back1", new Vector2(0.04f, 0.22f), new Vector2(0.96f, 0.78f), Theme.Teal, Theme.CardRadius);
        // Back2 and Back3 are circles, since each radius is half the side. They are anchored on
        // the top left and bottom right corners of Back1 and moved 10 inwards, so they bulge out
        // of the card behind the field.
        var back2 = ui.Panel(o, "Back2", new Vector2(0.04f, 0.22f), new Vector2(0.04f, 0.22f), Theme.Teal, 40);
        UiBuilder.Place(back2.Object, new Vector2(10, 0), new Vector2(80, 80));
        var back3 = ui.Panel(o, "Back3", new Vector2(0.96f, 0.78f), new Vector2(0.96f, 0.78f), Theme.Teal, 30);
        UiBuilder.Place(back3.Object, new Vector2(-10, 0), new Vector2(60, 60));
        var field = ui.InputField(o, "NameField", string.Empty, new Vector2(0.12f, 0.36f), new Vector2(0.88f, 0.64f), Theme.White,
            characterLimit: NewProfileTemplate.NameCharacterLimit);
        // The typed text and the hint get the same size, so the writing does not jump when the
        // first letter replaces the hint. Either part is skipped if the field lacks it or, for the
        // hint, if it is not a Text.
        if (field.TextComponent is { } text)
        {
            text.FontSize = Theme.HeadingSize;
        }
        if (field.Placeholder is Text hint)
        {
            hint.FontSize = Theme.HeadingSize;
            ProfileTexts.Show(hint, ProfileTexts.NamePlaceholder);
        }
        var slide = o.AddComponent<ProfileNameScreen>();
        slide.NameField = field;
        slide.Back1 = back1;
        slide.Back2 = back2;
        slide.Back3 = back3;
        // The popup learns the name only through this event; the slide itself holds no reference
        // to the popup.
        slide.OnNameChanged.AddListener(popup.NameEntered);
        Header(slide, ProfileTexts.NameHeader, popup);
        return o;
    }

    private static ScreenObject Age(UiBuilder ui, ScreenObject body, NewProfile popup, Template<ProfileSelectionIcon> tile)
    {
        var o = ui.Fill(body, "ProfileAgeScreen");
        var slide = o.AddComponent<ProfileAgeScreen>();
        slide.tileTemplate = tile;
        slide.gridContentHolder = Grid(ui, o, "AgeGrid", new Vector2(0, 0.08f), new Vector2(1, 0.92f), 104, 6);
        slide.OnAgeChanged.AddListener(popup.AgePicked);
        Header(slide, ProfileTexts.AgeHeader, popup);
        return o;
    }

    private static ScreenObject Colour(UiBuilder ui, ScreenObject body, NewProfile popup, Template<ProfileSelectionIcon> tile)
    {
        var o = ui.Fill(body, "ProfileColourScreen");
        var slide = o.AddComponent<ProfileColourScreen>();
        slide.tileTemplate = tile;
        slide.gridContentHolder = Grid(ui, o, "ColourGrid", new Vector2(0, 0.08f), new Vector2(1, 0.92f), 104, 6);
        slide.OnColorChange.AddListener(popup.ColourPicked);
        Header(slide, ProfileTexts.ColourHeader, popup);
        return o;
    }

    private static ScreenObject Icons(UiBuilder ui, ScreenObject body, NewProfile popup, Template<ProfileSelectionIcon> tile)
    {
        var o = ui.Fill(body, "ProfileIconSelectionScreen");
        var holder = ui.Fill(o, "IconGrids");
        var column = holder.AddComponent<VerticalLayoutGroup>();
        // The column controls the size of its children, so the two grids below are stacked and
        // share the holder's height, and the full-size anchors they are given do not decide their
        // final place.
        column.Spacing = 14;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = true;
        var slide = o.AddComponent<ProfileIconSelectionScreen>();
        slide.tileTemplate = tile;
        // The slide gets the outer holder as well as the two grids inside it, so the holder must
        // be created first and the grids made as its children.
        slide.gridContentHolder = holder;
        slide.gridContentHolderKS1 = Grid(ui, holder, "YoungerIcons", Vector2.Zero, Vector2.One, 92, 5, spacing: 8);
        slide.gridContentHolderKS2 = Grid(ui, holder, "OlderIcons", Vector2.Zero, Vector2.One, 92, 5, spacing: 8);
        slide.OnIconChanged.AddListener(popup.PicturePicked);
        Header(slide, ProfileTexts.IconHeader, popup);
        return o;
    }

    /// <summary>
    /// Makes an empty grid of square cells with a fixed number of columns; the slide that receives
    /// it adds the tiles. The width needed is columns × cell plus the gaps: for the icons 5 × 92 +
    /// 4 × 8 = 492. Check that sum against the body's width before changing a cell size or column
    /// count.
    /// </summary>
    private static ScreenObject Grid(UiBuilder ui, ScreenObject parent, string name, Vector2 min, Vector2 max, float cell, int columns, float spacing = 14)
    {
        var o = ui.Rect(parent, name, min, max);
        var grid = o.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(cell, cell);
        grid.Spacing = new Vector2(spacing, spacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = Alignment.MiddleCenter;
        return o;
    }

    // Each slide's title arrives in the reader's language after the popup has opened.
    private static void Header<T>(T slide, string address, NewProfile popup) where T : BaseScreen<MultiSlidePopup>
    {
        // The text is stored on the slide before the popup is told to refresh, since a refresh
        // made first could not show it. Each slide has its own callback, so the order in which the
        // titles arrive does not matter.
        ProfileTexts.Load(slide.Object, address, text =>
        {
            slide.HeaderText = text;
            popup.RefreshHeader();
        });
    }
}

/*
 * Builds the summary card's objects once, without fixing where most of them go. Frame makes the
 * two preview frames and Entry the four activity buttons; their results are handed to
 * BookSummaryDisplay, which works with the content. The card, shadow, frames, texts, entries and
 * heart are also given to SummaryLayout, which places them for a wide or tall card. A new part of
 * the card therefore needs either its own fixed anchors, as the close button has, or a place in
 * SummaryLayout.
 */
using System.Numerics;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;

namespace Lumbrook.App.Templates;

/// <summary>
/// The book summary popup: a card with the preview in a square or portrait frame (the favourite heart on
/// its corner), the title and description, and the entries (read, listen, word search, jigsaw) in a grid
/// that closes up when an entry is left out. The card is wide in landscape and tall in portrait.
/// </summary>
internal static class LibrarySummaryTemplate
{
    public static Template<BookSummaryDisplay> Create() => new("BookSummary", root =>
    {
        var ui = ReadingPopupParts.Builder(root);
        root.Transform.Stretch();
        root.AddComponent<CanvasGroup>();
        // The shadow and card get a centre anchor but no size here, unlike popups with a fixed
        // card; both are passed to SummaryLayout below.
        var shadow = ui.Panel(root, "CardShadow", new Vector2(0.5f), new Vector2(0.5f), Theme.Ink.WithAlpha(0.18f), Theme.CardRadius + 4);
        var card = ui.Panel(root, "Card", new Vector2(0.5f), new Vector2(0.5f), Theme.White, Theme.CardRadius).Object;

        // Both frames are made for every popup, as the shape of the book's preview is not known at
        // this point.
        var squareFrame = Frame(ui, card, "SquareFrame", out var squareImage);
        var portraitFrame = Frame(ui, card, "PortraitFrame", out var portraitImage);

        // Zero anchors are only a start, because SummaryLayout receives this object.
        var title = ui.Label(card, "Title", string.Empty, Vector2.Zero, Vector2.Zero, Theme.HeadingSize - 2, Alignment.TopLeft, Theme.Teal);
        title.Bold = true;
        title.WordWrap = true;
        title.Overflow = TextOverflow.Ellipsis;
        var description = ui.Label(card, "Description", string.Empty, Vector2.Zero, Vector2.Zero, Theme.BodySize - 4, Alignment.TopLeft, Theme.Ink);
        description.WordWrap = true;
        // A long description first shrinks, down to size 16, and is cut with an ellipsis only if
        // it still does not fit.
        description.AutoSize = true;
        description.FontSizeMin = 16;
        description.FontSizeMax = Theme.BodySize - 4;
        description.Overflow = TextOverflow.Ellipsis;

        var entries = card.CreateChild("Entries");
        var grid = entries.AddComponent<GridLayoutGroup>();
        // Two columns of 236 with a gap of 18 make 490 across, and two rows of 78 with a gap of 16
        // make 172 down. Since the grid sets the places, leaving out Listen moves Word Search up
        // beside Read and puts Jigsaw first in the second row.
        grid.CellSize = new Vector2(236, 78);
        grid.Spacing = new Vector2(18, 16);
        grid.ChildAlignment = Alignment.TopLeft;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var read = Entry(ui, entries, "ReadButton", "Icons/read", "Strings/Summary/Read", Theme.Teal);
        var listen = Entry(ui, entries, "ListenButton", "Icons/listen", "Strings/Summary/Listen", Theme.Plum);
        var wordSearch = Entry(ui, entries, "WordSearchButton", "Icons/wordsearch", "Strings/Summary/WordSearch", Theme.Apricot);
        var jigsaw = Entry(ui, entries, "JigsawButton", "Icons/jigsaw", "Strings/Summary/Jigsaw", Theme.Coral);

        // Made after the frames so that the heart lies on top of their corner.
        var favourite = card.CreateChild("FavouriteButton");
        var favBack = favourite.AddComponent<Image>();
        favBack.Color = Theme.White;
        favBack.CornerRadius = 40;
        favourite.AddComponent<Shadow>();
        var favButton = favourite.AddComponent<Button>();
        // The button is put together by hand here, so it must be told which graphic is its own.
        favButton.TargetGraphic = favBack;
        favourite.AddComponent(new AnimateOnClick { butt = favButton });
        var favIcon = ui.Picture(favourite, "Icon", new Vector2(0.18f), new Vector2(0.82f), null);
        // The icon must not catch the tap meant for the button beneath it.
        favIcon.RaycastTarget = false;

        var close = ReadingPopupParts.IconButton(card, "CloseButton", "Icons/close", new Vector2(1, 0), new Vector2(-40, 40), 68);

        // The popup gets whole entry objects as holders, so that an entry can be left out together
        // with its icon and caption. Listen is also passed as a Button, fetched from its holder.
        var popUp = root.AddComponent(new BookSummaryDisplay
        {
            FavouritedEnabled = LibraryTileTemplates.Picture("Icons/favourite-on"),
            FavouritedDisabled = LibraryTileTemplates.Picture("Icons/favourite-off"),
            title = title,
            description = description,
            FavButton = favButton,
            FavIcon = favIcon,
            closeButton = close,
            audioBookButton = listen.GetComponent<Button>(),
            ReadButtonHolder = read,
            ListenButtonHolder = listen,
            WordSearchButtonHolder = wordSearch,
            JigsawButtonHolder = jigsaw,
            SquareImageParent = squareFrame,
            PortraitImageParent = portraitFrame,
            SquarePreviewImage = squareImage,
            PortraitPreviewImage = portraitImage,
        });
        root.AddComponent(new SummaryLayout
        {
            Card = card, Shadow = shadow.Object, SquareFrame = squareFrame, PortraitFrame = portraitFrame,
            Title = title.Object, Description = description.Object, Entries = entries, Favourite = favourite,
        });
        return ReadingPopupParts.Animate(root, popUp);
    });

    /// <summary>
    /// Returns the frame and, through the out parameter, the picture inside it, which is inset by 8
    /// on every side so the frame shows as a border.
    /// </summary>
    private static ScreenObject Frame(UiBuilder ui, ScreenObject card, string name, out Image picture)
    {
        var frame = ui.Panel(card, name, Vector2.Zero, Vector2.Zero, Theme.PaperShade, 20);
        frame.RaycastTarget = false;
        picture = ui.Picture(frame.Object, "Preview", Vector2.Zero, Vector2.One, null);
        UiBuilder.Inset(picture.Object, 8, 8, 8, 8);
        picture.RaycastTarget = false;
        // No picture is set yet, so the image stays disabled until there is a preview to show.
        picture.Enabled = false;
        return frame.Object;
    }

    /// <summary>
    /// Returns the button's object, not the Button itself, because the grid arranges and the popup
    /// holds objects. The caption is a catalogue key, and the label stays empty until its text
    /// arrives.
    /// </summary>
    private static ScreenObject Entry(UiBuilder ui, ScreenObject parent, string name, string icon, string caption, Color color)
    {
        var button = ui.Button(parent, name, null, Vector2.Zero, Vector2.Zero, color);
        // Only the disabled colour differs from the defaults: a light grey.
        button.Colors = ColorBlock.Default with { DisabledColor = new Color(0.85f, 0.85f, 0.85f, 1) };
        var o = button.Object;
        o.AddComponent<CanvasGroup>();
        o.AddComponent(new AnimateOnClick { butt = button });
        var iconObject = o.CreateChild("Icon");
        iconObject.Transform.AnchorMin = iconObject.Transform.AnchorMax = new Vector2(0, 0.5f);
        UiBuilder.Place(iconObject, new Vector2(38, 0), new Vector2(48, 48));
        ReadingIcon.On(iconObject, icon).RaycastTarget = false;
        var label = ui.Label(o, "Label", string.Empty, new Vector2(0, 0), new Vector2(1, 1), 26, Alignment.MiddleLeft, Theme.White);
        // The left inset of 72 keeps the caption clear of the icon. In a cell 236 wide, the insets
        // of 72 and 10 leave 154 for the text, which shrinks from 25 to 17 before it is cut.
        UiBuilder.Inset(label.Object, 72, 0, 10, 0);
        label.Bold = true;
        label.AutoSize = true;
        label.FontSizeMin = 17;
        label.FontSizeMax = 25;
        label.Overflow = TextOverflow.Ellipsis;
        LocalizedStringManager.Localize(label, caption);
        return o;
    }
}

/*
 * Builds the library screen's object tree and wires its components; the behaviour lives in those
 * components. The canvas parts come first, with the background at the back and the header over the
 * scroll view. LibraryLayout then gets references to the parts and does the real placing. Last
 * comes a separate controller object, kept inactive until its controller, keyboard and tile
 * culling all hold their references.
 */
using System.Numerics;
using Lumbrook.App.Templates;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;
using ZandelScreenOrientationManager;

namespace Lumbrook.App.Scenes;

/// <summary>
/// The library screen "Library": a header with the back button, the age tabs, the language menu of
/// flags and the profile drop-down (name, icon, all books / favourites / progress), and below it the
/// scrolling panel of book tiles. A tile opens the book's summary. Keys: arrows move the focus, Enter or
/// Space press, Escape closes the summary or a menu, or goes back.
/// </summary>
internal static class LibraryScene
{
    public const string Name = "Library";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // An orientation manager that already exists is reused, so reopening the screen doesn't
        // add a second one.
        if (ScreenOrientationManager.Instance is null)
        {
            scene.CreateObject("ScreenOrientationManager").AddComponent<ScreenOrientationManager>();
        }
        var factory = scene.CreateObject("BookFactory");
        factory.AddComponent(new BookFactory
        {
            NewBanner = LibraryTileTemplates.Picture("Badges/New"),
            FavouriteBanner = LibraryTileTemplates.Picture("Badges/Favourite"),
        });

        var ui = new UiBuilder(scene) { TextColor = Theme.Ink, ButtonCornerRadius = Theme.ButtonRadius };
        var canvas = ui.Canvas("LibraryCanvas", Theme.ReferenceLandscape, 0.5f, Theme.ScreenLayer);
        ui.Panel(canvas, "Background", Vector2.Zero, Vector2.One, Theme.Paper);
        // Both anchors sit on the bottom-right corner, so the size of 820 is absolute and the
        // offset of 160 pushes the glow past both edges.
        var glow = ui.Panel(canvas, "Glow", new Vector2(1, 1), new Vector2(1, 1), Theme.Sun.WithAlpha(0.14f), 1000);
        UiBuilder.Place(glow.Object, new Vector2(160, 160), new Vector2(820, 820));

        var scroll = ui.ScrollView(canvas, "BookContainer", Vector2.Zero, Vector2.One, Engine.Mathematics.Color.Clear);
        // Removes the content the scroll view was made with and clears the reference to it, so
        // Content is null when the controller receives the view.
        scroll.Content?.Destroy();
        scroll.Content = null;
        scroll.MovementType = ScrollMovement.Clamped;

        var header = ui.Panel(canvas, "Header", Vector2.Zero, new Vector2(1, 0), Theme.White.WithAlpha(0.75f));
        header.Object.AddComponent<Shadow>().EffectDistance = new Vector2(0, 3);
        var back = LibraryHeader.BackButton(ui, canvas, out var backIcon, out var profileIcon);
        // The holders get zero anchors here because LibraryLayout gives them their place and size.
        // They are children of the canvas, not of the header panel, which matches the window-based
        // positions the layout computes.
        var tabRow = ui.Rect(canvas, "Tabs", Vector2.Zero, Vector2.Zero);
        var tabs = LibraryHeader.Tabs(ui, tabRow);
        var languageHolder = ui.Rect(canvas, "LanguageMenu", Vector2.Zero, Vector2.Zero);
        var languageMenu = LibraryHeader.LanguageMenu(ui, languageHolder);
        var profileHolder = ui.Rect(canvas, "ProfileDropDown", Vector2.Zero, Vector2.Zero);
        var profile = LibraryHeader.ProfileDropDown(ui, profileHolder);

        // Sits on the canvas because the layout measures its own object. It has to come after the
        // parts above, since its references can be set only in the initializer.
        canvas.AddComponent(new LibraryLayout
        {
            Header = header.Object, Back = back.Object, TabRow = tabRow, Language = languageHolder,
            Profile = profileHolder, Books = scroll.Object,
        });

        var holder = scene.CreateObject("LibraryController");
        // Inactive while the three components are added, so none of them runs before the others
        // are in place.
        holder.SetActive(false);
        var controller = holder.AddComponent(new LibraryController
        {
            BookContainer = scroll,
            BookViewPort = scroll.Viewport,
            DefaultBookPanelTemplate = LibraryPanelTemplates.AllBooks(),
            FavouritesPanelTemplate = LibraryPanelTemplates.Favourites(),
            ProgressBookPanelTemplate = LibraryPanelTemplates.Progress(),
            bookSummaryDisplayTemplate = LibrarySummaryTemplate.Create(),
            Tabs = tabs,
            backButton = back,
            BackButtonIocn = backIcon,
            backToProfileButtonIcon = profileIcon,
            LanguageDropDown = languageMenu,
        });
        // Shares the language menu with the controller, but the profile drop-down's animator is
        // handed only to the keyboard. The two areas are the holders around the menus.
        holder.AddComponent(new LibraryKeyboard
        {
            Controller = controller,
            ScreenRoot = canvas,
            LanguageMenu = languageMenu,
            ProfileDropDown = profile.ProfileAnimator,
            LanguageMenuArea = languageHolder,
            ProfileMenuArea = profileHolder,
            RingColour = Theme.Sun,
        });
        holder.AddComponent(new TileCulling { Controller = controller });
        holder.SetActive(true);
    }
}

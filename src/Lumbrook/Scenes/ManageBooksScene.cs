/*
 * Builds the screen for hiding books from the same header pieces, layout and keyboard as the
 * library. In place of the language and profile menus it has one panel showing whose books are
 * concerned, filled through the label and icons given to the controller. The PreloadedStrings
 * component is made early because both the book panel template and the controller take its
 * Localize method. As in the library, the controller's object is switched on last.
 */
using System.Numerics;
using Lumbrook.App.Templates;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;
using ZandelScreenOrientationManager;

namespace Lumbrook.App.Scenes;

/// <summary>
/// "ManageBooks": the library's header (back, age tabs) with whose books are being hidden, and the
/// panel of every book of the tab, where a tap hides or shows a book. Keys as in the library.
/// </summary>
internal static class ManageBooksScene
{
    /// <summary>
    /// Addresses handed to PreloadedStrings; a text that is to come from Localize on this screen
    /// should be listed here.
    /// </summary>
    private static readonly string[] Texts =
    [
        "Strings/ManageBooks/Message", "Strings/ManageBooks/ForAll", "Strings/ManageBooks/From", "Strings/ManageBooks/HideAll",
        "Strings/ManageBooks/ShowAll", "Strings/ManageBooks/HiddenForAll", "Strings/ManageBooks/All",
    ];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (ScreenOrientationManager.Instance is null)
        {
            scene.CreateObject("ScreenOrientationManager").AddComponent<ScreenOrientationManager>();
        }
        scene.CreateObject("BookFactory").AddComponent(new BookFactory());

        var ui = new UiBuilder(scene) { TextColor = Theme.Ink, ButtonCornerRadius = Theme.ButtonRadius };
        var canvas = ui.Canvas("ManageBooksCanvas", Theme.ReferenceLandscape, 0.5f, Theme.ScreenLayer);
        ui.Panel(canvas, "Background", Vector2.Zero, Vector2.One, Theme.Paper);
        var strings = canvas.AddComponent(new PreloadedStrings { Addresses = Texts });

        var scroll = ui.ScrollView(canvas, "BookContainer", Vector2.Zero, Vector2.One, Engine.Mathematics.Color.Clear);
        // The view's own content is dropped, so Content is null when the controller receives the
        // view.
        scroll.Content?.Destroy();
        scroll.Content = null;
        scroll.MovementType = ScrollMovement.Clamped;

        var header = ui.Panel(canvas, "Header", Vector2.Zero, new Vector2(1, 0), Theme.Plum.WithAlpha(0.12f));
        var back = LibraryHeader.BackButton(ui, canvas, out var backIcon, out var profileIcon);
        var tabRow = ui.Rect(canvas, "Tabs", Vector2.Zero, Vector2.Zero);
        var tabs = LibraryHeader.Tabs(ui, tabRow);
        // A plain panel despite its name: it holds two icons and a label, and LibraryLayout puts
        // it in the profile slot.
        var who = ui.Panel(canvas, "ProfileDropDown", Vector2.Zero, Vector2.Zero, Theme.White, Theme.ButtonRadius);
        // Every child at once: three coloured heads side by side.
        var allIcon = ui.Rect(who.Object, "AllProfileIcon", new Vector2(0.04f, 0.5f), new Vector2(0.04f, 0.5f));
        UiBuilder.Place(allIcon, new Vector2(0, 0), new Vector2(64, 40), new Vector2(0, 0.5f));
        var heads = new[] { Theme.Coral, Theme.Sun, Theme.Teal };
        for (var i = 0; i < heads.Length; i++)
        {
            var head = ui.Panel(allIcon, "Head" + i, new Vector2(0, 0.5f), new Vector2(0, 0.5f), heads[i], 1000);
            // Heads 28 wide start at 0, 20 and 40, so each overlaps the one before it by 8.
            UiBuilder.Place(head.Object, new Vector2(i * 20, 0), new Vector2(28, 28), new Vector2(0, 0.5f));
        }
        // A clear image draws nothing itself, but gives the controller an Image to hold for the
        // group whose children are the heads.
        var allImage = allIcon.AddComponent<Image>();
        allImage.Color = Engine.Mathematics.Color.Clear;
        // Covers the same left part of the panel as the three heads, so showing both at once would
        // draw one over the other. It has no picture yet; the controller receives it as
        // ProfileIcon.
        var childIcon = ui.Picture(who.Object, "ProfileIcon", new Vector2(0.04f, 0.08f), new Vector2(0.3f, 0.92f), null);
        var name = ui.Label(who.Object, "ProfileName", string.Empty, new Vector2(0.4f, 0), new Vector2(0.96f, 1), 24, Alignment.MiddleLeft, Theme.Ink);
        name.Bold = true;
        name.Overflow = TextOverflow.Ellipsis;

        // Language stays null and is skipped when placing, yet the layout still keeps room for it
        // when it decides whether one row fits and how wide the tab row is.
        canvas.AddComponent(new LibraryLayout
        {
            Header = header.Object, Back = back.Object, TabRow = tabRow, Profile = who.Object, Books = scroll.Object,
        });

        var holder = scene.CreateObject("ManageBooksController");
        holder.SetActive(false);
        // One template serves the default, favourites and progress panels, so a change to it shows
        // in all three.
        var panel = ManageBooksTemplates.Panel(strings.Localize);
        var controller = holder.AddComponent(new ManageBooksController
        {
            BookContainer = scroll,
            BookViewPort = scroll.Viewport,
            DefaultBookPanelTemplate = panel,
            FavouritesPanelTemplate = panel,
            ProgressBookPanelTemplate = panel,
            Tabs = tabs,
            backButton = back,
            BackButtonIocn = backIcon,
            backToProfileButtonIcon = profileIcon,
            ProfileName = name,
            AllProfileIcon = allImage,
            ProfileIcon = childIcon,
            Localize = strings.Localize,
        });
        // The menu and menu area properties stay unset because this screen has no drop-downs.
        holder.AddComponent(new LibraryKeyboard { Controller = controller, ScreenRoot = canvas, RingColour = Theme.Sun });
        holder.SetActive(true);
    }
}

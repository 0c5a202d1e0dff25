/*
 * Builds the library screen in three steps: a canvas with title and back button, an empty
 * scrolling grid, and a shelf component that is given the grid's content object and the status
 * label. No book is created here; the component receives the place for them. The back button leads
 * to BackToProfiles, which asks the game manager to swap this scene for the profile screen.
 */
using System.Numerics;
using Lumbrook.App.Shelf;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Scenes;

/// <summary>
/// Stands in for the library screen until it exists: every book of the catalogue on one shelf, and a
/// way back to the profile screen. The reading scene's back button returns here.
/// </summary>
internal static class LibraryPlaceholder
{
    public static void Build(Scene scene)
    {
        var ui = new UiBuilder(scene) { TextColor = Theme.Ink, ButtonCornerRadius = Theme.ButtonRadius };
        var canvas = ui.Canvas("LibraryCanvas", Theme.ReferenceLandscape, 0.5f, Theme.ScreenLayer);
        ui.Panel(canvas, "Background", Vector2.Zero, Vector2.One, Theme.Paper);
        ui.Label(canvas, "Title", "Choose a book", new Vector2(0.2f, 0.02f), new Vector2(0.8f, 0.13f), Theme.HeadingSize, color: Theme.Teal);
        var back = ui.Button(canvas, "BackButton", "Back", new Vector2(0, 0), new Vector2(0, 0), Theme.Coral, BackToProfiles, Theme.White);
        // With the anchor and pivot both at the top left, the button covers x 24 to 174 and y 22
        // to 86 in canvas units.
        UiBuilder.Place(back.Object, new Vector2(24, 22), new Vector2(150, 64), Vector2.Zero);

        var scroll = ui.ScrollView(canvas, "Shelf", new Vector2(0, 0.15f), Vector2.One, Color.Clear);
        UiBuilder.Inset(scroll.Object, 24, 0, 24, 0);
        var content = scroll.Content!;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(210, 260);
        grid.Spacing = new Vector2(26, 26);
        grid.Padding = new RectOffset(12, 12, 12, 30);
        grid.ChildAlignment = Alignment.TopCenter;
        // The content takes its height from the grid's preferred size, so the scroll range follows
        // the number of rows.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var status = ui.Label(canvas, "Status", "Opening the library…", new Vector2(0, 0.45f), new Vector2(1, 0.55f), Theme.BodySize, color: Theme.InkSoft);
        var shelf = scene.CreateObject("PlaceholderShelf");
        // The object stays inactive until Content and Status are set, so the component does not
        // wake without them.
        shelf.SetActive(false);
        var component = shelf.AddComponent<PlaceholderShelf>();
        component.Content = content;
        component.Status = status;
        shelf.SetActive(true);
    }

    /// <summary>
    /// Clears the active child before the scene change is requested. Each call is skipped if its
    /// manager does not exist.
    /// </summary>
    private static void BackToProfiles()
    {
        ProfileManager.Instance?.ClearActiveChild();
        GameManager.Instance?.StartChangeScene([SceneNames.SelectProfile], [SceneNames.Library], TransitionType.CircleSwipe, 1);
    }
}

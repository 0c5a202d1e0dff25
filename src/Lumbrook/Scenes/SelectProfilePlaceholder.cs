/*
 * Builds a static screen whose behaviour lies wholly in two button callbacks: one asks the game
 * manager to exchange this scene for the library, the other opens a default popup. Panels are
 * added before the texts and buttons so that they lie behind them.
 */
using System.Numerics;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook.App.Scenes;

/// <summary>
/// Stands in for the profile selection screen until the profile screens exist: says so, and offers an
/// information popup.
/// </summary>
internal static class SelectProfilePlaceholder
{
    public static void Build(Scene scene)
    {
        var ui = new UiBuilder(scene) { TextColor = Theme.Ink, ButtonCornerRadius = Theme.ButtonRadius };
        var canvas = ui.Canvas("SelectProfileCanvas", Theme.ReferenceLandscape, 0.5f, Theme.ScreenLayer);
        ui.Panel(canvas, "Background", Vector2.Zero, Vector2.One, Theme.Paper);
        ui.Panel(canvas, "Hills", new Vector2(0, 0.78f), new Vector2(1, 1), Theme.Teal.WithAlpha(0.25f));
        // Both anchors are the same point, so the panel has no size of its own from them;
        // SizeDelta makes it 110 by 110, and the large corner radius rounds it into a disc.
        ui.Panel(canvas, "Sun", new Vector2(0.82f, 0.08f), new Vector2(0.82f, 0.08f), Theme.Sun, 1000).Object.Transform.SizeDelta = new Vector2(110, 110);
        ui.Label(canvas, "Title", "Who is reading today?", new Vector2(0.05f, 0.14f), new Vector2(0.95f, 0.3f), Theme.TitleSize, color: Theme.Teal);
        var note = ui.Label(canvas, "Note",
            "Reader profiles are on their way. This screen is a placeholder until they arrive; meanwhile every book is on the shelf.",
            new Vector2(0.15f, 0.34f), new Vector2(0.85f, 0.52f), Theme.BodySize, color: Theme.InkSoft);
        note.WordWrap = true;
        // The manager is looked up at the click, not while the scene is built, and without one the
        // click does nothing. The first list names the scene to bring in, the second the one to
        // leave.
        ui.Button(canvas, "LibraryButton", "Open the library", new Vector2(0.36f, 0.56f), new Vector2(0.64f, 0.68f), Theme.Teal,
            () => GameManager.Instance?.StartChangeScene([SceneNames.Library], [SceneNames.SelectProfile], TransitionType.CircleSwipe, 1),
            Theme.White);
        ui.Button(canvas, "AboutButton", "About Lumbrook", new Vector2(0.36f, 0.72f), new Vector2(0.64f, 0.84f), Theme.Coral,
            () => PopUpManager.Instance?.OpenDefault("Lumbrook is a library of picture books for young readers: read page by page, listen along, and play with every story."),
            Theme.White);
    }
}

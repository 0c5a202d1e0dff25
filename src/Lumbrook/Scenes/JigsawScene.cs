using System.Numerics;
using JigsawEngine;
using Lumbrook.App.Templates;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Scenes;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Scenes;

/// <summary>
/// The jigsaw scene "Jigsaw": the current book's picture cut into pieces, the faint whole picture in
/// the middle as a guide, the loose pieces left and right of it, the home button (top left) and the
/// shuffle button (top right). Escape goes back to the library; S shuffles.
/// </summary>
internal static class JigsawScene
{
    public const string Name = JigsawSceneController.SceneName;

    public static readonly Color Backdrop = Color.FromBytes(0xEE, 0xF3, 0xE6);

    /// <summary>Knob template width in mask pixels; the body is 2.8 times as wide.</summary>
    public const int KnobWidth = 72;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var ui = new UiBuilder(scene) { TextColor = Theme.Ink, ButtonCornerRadius = Theme.ButtonRadius };
        var canvas = ui.Canvas("JigsawCanvas", Theme.ReferenceLandscape, 0.5f, Theme.ScreenLayer);
        var backdrop = ui.Panel(canvas, "Background", Vector2.Zero, Vector2.One, Backdrop);
        backdrop.RaycastTarget = false;
        var glow = ui.Panel(canvas, "Glow", new Vector2(0.5f), new Vector2(0.5f), Theme.White.WithAlpha(0.5f), 400);
        glow.RaycastTarget = false;
        UiBuilder.Place(glow.Object, new Vector2(0, 40), new Vector2(760, 760));
        var board = ui.Fill(canvas, "Board");

        var home = ReadingPopupParts.IconButton(canvas, "HomeButton", "Icons/home", Vector2.Zero, new Vector2(24 + 42, 16 + 42), 84);
        var shuffle = ReadingPopupParts.IconButton(canvas, "ShuffleButton", "Icons/shuffle", new Vector2(1, 0), new Vector2(-24 - 42, 16 + 42), 84);

        var holder = scene.CreateObject("Jigsaw");
        holder.SetActive(false);
        var generator = holder.AddComponent(new PuzzleGenerator_Runtime
        {
            subElement = KnobTemplate.Create(KnobWidth),
            elementBaseSize = KnobTemplate.BodySizeFor(KnobWidth),
            pixelsPerUnit = 100,
            bevel = 0.35f,
            anchoring = PuzzleAnchor.Center,
            allowedDistance = 0.45f,
            decomposeToLeft = true,
            decomposeToRight = true,
            parent = board,
        });
        var layout = holder.AddComponent(new JigsawBoardLayout { Board = board });
        var game = holder.AddComponent(new GameController { alignToScreen = layout.Fit });
        game.Enabled = false;
        holder.AddComponent(new JigsawSounds { GameController = game });
        var generation = holder.AddComponent(new RuntimeGeneration
        {
            puzzleGenerator = generator,
            gameController = game,
            shuffleButton = shuffle,
        });
        var controller = holder.AddComponent(new JigsawSceneController
        {
            RuntimeGeneration = generation,
            HomeButton = home,
            JigsawCompletePopupTemplate = JigsawCompletePopupTemplate.Create(),
        });
        holder.AddComponent(new JigsawKeyboardControls { Controller = controller, Generation = generation });
        holder.SetActive(true);
    }
}

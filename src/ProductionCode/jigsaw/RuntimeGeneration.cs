using System.Collections;
using System.Globalization;
using System.Numerics;
using JigsawEngine;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// Builds the scene's puzzle: asks the generator to cut the picture, waits until the puzzle exists,
/// clears any saved progress of it, puts the faint picture behind it and starts the game.
/// </summary>
public class RuntimeGeneration : Component
{
    public Picture? image;
    public bool generateBackground = true;
    public bool clearOldSaves = true;
    public string pathToImage = string.Empty;
    public PuzzleGenerator_Runtime? puzzleGenerator;
    public GameController? gameController;
    public Button? shuffleButton;

    /// <summary>Alpha of the picture behind the puzzle while it is being solved.</summary>
    public float backgroundAlpha = 0.3f;

    private Routine? _waiting;

    /// <summary>Sets the generator's columns and rows (truncated) from a (columns, rows) pair.</summary>
    public void SetJigsawDimensions(Vector2 dimensions)
    {
        if (puzzleGenerator is null)
        {
            return;
        }
        puzzleGenerator.cols = (int)dimensions.X;
        puzzleGenerator.rows = (int)dimensions.Y;
    }

    /// <summary>Replaces any current puzzle by a new one cut from <see cref="image"/> (or the picture at <see cref="pathToImage"/>).</summary>
    public void GeneratePuzzle()
    {
        if (puzzleGenerator is null || gameController is null)
        {
            Log.Warning("Please assign <i>puzzleGenerator</i> and <i>gameController</i> to " + Object.Name + " <b>RuntimeGenerator</b>");
            return;
        }
        gameController.Enabled = false;
        if (gameController.puzzle is { IsAlive: true } old)
        {
            old.Object.Destroy();
        }
        if (gameController.background is { IsAlive: true } oldBackground)
        {
            oldBackground.Object.Destroy();
        }
        gameController.puzzle = null;
        gameController.background = null;
        puzzleGenerator.puzzle = null;
        if (image is not null)
        {
            gameController.puzzle = puzzleGenerator.CreatePuzzleFromImage(image);
        }
        else
        {
            puzzleGenerator.CreateFromExternalImage(pathToImage);
        }
        if (_waiting is not null)
        {
            StopRoutine(_waiting);
        }
        _waiting = StartRoutine(StartPuzzleWhenReady());
    }

    /// <summary>Waits for the generator's puzzle, then starts the game on it.</summary>
    public IEnumerator StartPuzzleWhenReady()
    {
        while (puzzleGenerator?.puzzle is not { IsAlive: true })
        {
            yield return null;
        }
        var puzzle = puzzleGenerator.puzzle;
        if (clearOldSaves)
        {
            puzzle.ResetProgress(puzzle.Object.Name);
        }
        gameController!.puzzle = puzzle;
        if (generateBackground)
        {
            var background = puzzle.GenerateBackground(puzzleGenerator.image, true, puzzleGenerator.anchoring == PuzzleAnchor.Center);
            if (background is not null)
            {
                background.Color = background.Color.WithAlpha(backgroundAlpha);
            }
            gameController.background = background;
        }
        gameController.Enabled = true;
        if (shuffleButton is not null)
        {
            shuffleButton.OnClick.RemoveListener(Shuffle);
            shuffleButton.OnClick.AddListener(Shuffle);
        }
        LogPieces(puzzle);
        _waiting = null;
    }

    /// <summary>Writes each piece's name and home (its body's centre in place, in window pixels and puzzle units).</summary>
    private static void LogPieces(PuzzleController puzzle)
    {
        foreach (var p in puzzle.pieces)
        {
            var home = new Vector2(p.startPosition.X, p.startPosition.Y) + p.GetPieceCenterOffset();
            var screen = puzzle.PuzzleToScreen(home);
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Jigsaw piece {p.Name} home {screen.X:0},{screen.Y:0} (puzzle {home.X:0.###},{home.Y:0.###})"));
        }
    }

    private void Shuffle()
    {
        if (puzzleGenerator?.puzzle is { IsAlive: true } puzzle && gameController is { gameFinished: false })
        {
            puzzle.ShufflePuzzle();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy() => shuffleButton?.OnClick.RemoveListener(Shuffle);
}

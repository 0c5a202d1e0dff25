using System.Numerics;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Testing;

namespace JigsawEngine.Tests;

/// <summary>
/// A puzzle on the headless host: a generator with a fixed seed cuts a picture whose every pixel is
/// opaque and different, with the game controller and its three step sounds. Fails the test on any
/// error logged.
/// </summary>
internal sealed class PuzzleHost : IDisposable
{
    public PuzzleHost(int cols = 4, int rows = 4, int seed = 7, int width = 400, int height = 400, Action<PuzzleGenerator_Runtime>? configure = null)
    {
        GameController.ClearCompletionListeners();
        Log = new LogCapture();
        Host = new HeadlessHost();
        AudioSystem.Install(Host.Engine, new SilentAudioDevice());
        Holder = Host.Engine.Scenes.PersistentScene.CreateObject("Jigsaw");
        Generator = Holder.AddComponent(new PuzzleGenerator_Runtime
        {
            subElement = KnobTemplate.Create(20),
            elementBaseSize = KnobTemplate.BodySizeFor(20),
            cols = cols,
            rows = rows,
            Seed = seed,
        });
        configure?.Invoke(Generator);
        Picture = Gradient(width, height);
        Puzzle = Generator.CreatePuzzleFromImage(Picture) ?? throw new InvalidOperationException("no puzzle");
        Game = Holder.AddComponent(new GameController
        {
            puzzle = Puzzle,
            soundGrab = AudioClip.Create("grab", 10, 1, 8000),
            soundDrop = AudioClip.Create("drop", 10, 1, 8000),
            soundAssemble = AudioClip.Create("assemble", 10, 1, 8000),
        });
        Host.RunFrame();
    }

    public LogCapture Log { get; }

    public HeadlessHost Host { get; }

    public ScreenObject Holder { get; }

    public PuzzleGenerator_Runtime Generator { get; }

    public Picture Picture { get; }

    public PuzzleController Puzzle { get; }

    public GameController Game { get; }

    /// <summary>Runs frames until every glide has ended.</summary>
    public void Settle()
    {
        for (var i = 0; i < 600 && Puzzle.pieces.Any(p => p.IsMoving); i++)
        {
            Host.RunFrame();
        }
        Assert.DoesNotContain(Puzzle.pieces, p => p.IsMoving);
    }

    /// <summary>The screen point at the centre of a piece where it lies now.</summary>
    public Vector2 ScreenCentre(PuzzlePiece p) =>
        Puzzle.PuzzleToScreen(new Vector2(p.Position.X, p.Position.Y) + p.GetPieceCenterOffset());

    /// <summary>The screen point at the centre of a piece in its place, moved by an offset in puzzle units.</summary>
    public Vector2 ScreenHome(PuzzlePiece p, Vector2 offset = default) =>
        Puzzle.PuzzleToScreen(new Vector2(p.startPosition.X, p.startPosition.Y) + p.GetPieceCenterOffset() + offset);

    /// <summary>Drags a piece with the simulated mouse from its centre to a point, and lets the frames run.</summary>
    public void DragTo(PuzzlePiece p, Vector2 to)
    {
        Host.Input.Drag(ScreenCentre(p), to, 6);
        Host.RunInput();
        Host.RunFrames(2);
    }

    /// <summary>A picture whose pixels all differ (so a misplaced copy shows), fully opaque.</summary>
    public static Picture Gradient(int width, int height)
    {
        var p = new Picture(width, height, null, "gradient.png");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                p.Pixels[i] = (byte)x;
                p.Pixels[i + 1] = (byte)y;
                p.Pixels[i + 2] = (byte)(x >> 8 | (y >> 8) << 4);
                p.Pixels[i + 3] = 255;
            }
        }
        return p;
    }

    public void Dispose()
    {
        try
        {
            Assert.Empty(Log.Errors);
        }
        finally
        {
            GameController.ClearCompletionListeners();
            Engine.DestroyImmediate(Holder);
            Host.Dispose();
            Log.Dispose();
        }
    }

    private static class Engine
    {
        public static void DestroyImmediate(ScreenObject o) => Lumbrook.Engine.Engine.DestroyImmediate(o);
    }
}

using System.Numerics;
using JigsawEngine;
using Lumbrook.App;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Jigsaw;

/// <summary>
/// The whole application on the headless host, started in a book's jigsaw as <c>--jigsaw ID</c> does,
/// over the built-in catalogue. Fails the test on any error logged.
/// </summary>
internal sealed class JigsawAppFixture : IDisposable
{
    private readonly string? _previousProfileFolder = ProfileDataHandler.DataFolder;

    public JigsawAppFixture(string bookId = "moonboatenglish", int width = 1280, int height = 800, string? childLanguage = null)
    {
        Log = new LogCapture();
        Host = new HeadlessHost(width, height);
        if (childLanguage is not null)
        {
            // The first child made is the one a jigsaw started from the command line plays as.
            ProfileDataHandler.DataFolder = Host.DataFolder;
            var child = new ChildProfile("ada", "Ada", ProfileManager.DeviceParentName, 5, "FF0000FF", "icon", new DateTimeOffset(2025, 5, 1, 9, 0, 0, TimeSpan.Zero))
            {
                DefaultLanguage = childLanguage,
            };
            Assert.True(ProfileDataHandler.SaveChildProfile(child));
        }
        LumbrookApp.Install(Host.Engine, new AppOptions { Jigsaw = bookId });
        LumbrookApp.Boot(Host.Engine);
    }

    public LogCapture Log { get; }

    public HeadlessHost Host { get; }

    public IEnumerable<string> Loaded => Host.Engine.Scenes.LoadedScenes.Select(s => s.Name);

    public PuzzleController? Puzzle => Host.Engine.FindObjectOfType<GameController>()?.puzzle is { IsAlive: true } p ? p : null;

    public GameController Game => Host.Engine.FindObjectOfType<GameController>() ?? throw new InvalidOperationException("no jigsaw");

    /// <summary>Runs frames until the condition holds, giving the decoding threads time.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Host.RunFrame();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Waits for the jigsaw's puzzle to be scattered and still.</summary>
    public PuzzleController WaitForPuzzle()
    {
        Assert.True(RunUntil(() => Puzzle is { } p && p.movedPieces.Count == p.pieces.Length && !Loaded.Contains("CurtainClose")), "no puzzle came");
        Assert.True(RunUntil(() => Puzzle!.pieces.All(p => !p.IsMoving)));
        return Puzzle!;
    }

    /// <summary>Drags every loose piece home with the simulated mouse, the topmost first.</summary>
    public void Solve()
    {
        var puzzle = Puzzle!;
        foreach (var i in Enumerable.Reverse(puzzle.movedPieces.ToList()))
        {
            var p = puzzle.pieces[i];
            var from = puzzle.PuzzleToScreen(new Vector2(p.Position.X, p.Position.Y) + p.GetPieceCenterOffset());
            var to = puzzle.PuzzleToScreen(new Vector2(p.startPosition.X, p.startPosition.Y) + p.GetPieceCenterOffset());
            Host.Input.Drag(from, to, 8);
            Host.RunInput();
            Host.RunFrame();
            Assert.True(p.IsAssembled, $"{p.Name} did not go home");
        }
    }

    public void Dispose()
    {
        try
        {
            Assert.Empty(Log.Errors);
        }
        finally
        {
            foreach (var scene in Host.Engine.Scenes.AllScenes.ToArray())
            {
                foreach (var root in scene.RootObjects.ToArray())
                {
                    Engine.Engine.DestroyImmediate(root);
                }
            }
            ProfileDataHandler.DataFolder = _previousProfileFolder;
            Host.Dispose();
            Log.Dispose();
        }
    }
}

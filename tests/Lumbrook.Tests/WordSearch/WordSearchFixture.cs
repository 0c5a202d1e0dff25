/*
 * Builds a playable word search for tests and turns grid cells into mouse input. The constructor
 * seeds the random generator and sets the current book before it loads the scene, then runs the
 * host until a grid exists. Helpers go from a word's id to its cells, from a cell to its centre on
 * screen, and from there to a drag or tap. Disposing fails the test if an error was logged
 * meanwhile.
 */
using System.Numerics;
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Testing;
using Lumbrook.Tests.Reading;

namespace Lumbrook.Tests.WordSearch;

/// <summary>The word search scene on the headless host over a book of chosen words, with a seeded random generator.</summary>
internal sealed class WordSearchFixture : IDisposable
{
    public static readonly string[] Words = ["dinosaur", "jungle", "tickle", "sneezed", "leaves", "pterosaur"];

    public WordSearchFixture(int seed = 1, string[]? words = null, int width = 1280, int height = 800)
    {
        Reading = new ReadingFixture(width, height);
        // Seeding has to come before the scene load, because the grid is generated during the
        // frames that follow it.
        SharedRandom.Seed(seed);
        Book = FixtureBooks.Pictures(4);
        Book.WordSearchContent = [.. words ?? Words];
        Reading.Books._currentbook = Book;
        Host.Engine.Scenes.LoadSceneAsync(WordSearchSceneNames.WordSearch);
        Assert.True(Host.RunUntil(() => WordSearchGenerator.instance is { isGenerating: false, sortedRequiredWords.Count: > 0 }), "no grid was made");
        Host.RunFrames(3);
    }

    public ReadingFixture Reading { get; }

    public HeadlessHost Host => Reading.Host;

    public BookData Book { get; }

    /// <summary>
    /// As a property initialiser this starts before the constructor body, so errors during setup
    /// are captured too.
    /// </summary>
    public LogCapture Log { get; } = new();

    public WordSearchGenerator Generator => WordSearchGenerator.instance ?? throw new InvalidOperationException("no live generator");

    public LetterGridView Cell((int X, int Y) at) => Generator.wordSearchTiles[at.X, at.Y]!;

    public Vector2 Centre((int X, int Y) at) => Cell(at).Transform.WorldRect.Center;

    public List<(int X, int Y)> CellsOf(int id) => Generator.CellsOfWord(id);

    /// <summary>Drags with the mouse from the centre of one cell to the centre of another.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to)
    {
        Host.Input.Drag(Centre(from), Centre(to), 12);
        Host.RunInput();
    }

    /// <summary>Drags along a placed word, first letter to last (or backwards).</summary>
    public void DragWord(int id, bool backwards = false)
    {
        var cells = CellsOf(id);
        if (backwards)
        {
            Drag(cells[^1], cells[0]);
        }
        else
        {
            Drag(cells[0], cells[^1]);
        }
    }

    public void Tap((int X, int Y) at) => Host.ClickAt(Centre(at));

    /// <summary>
    /// A cell without an accent or fill area compares as null and so counts as not coloured.
    /// </summary>
    public bool Coloured((int X, int Y) at, int id) => Cell(at).accent?.FillArea?.Color == Generator.WordColour(id);

    public void Dispose()
    {
        // The errors are copied before the log is closed, and asserted last so that a failure
        // still releases the host.
        var errors = Log.Errors.ToList();
        Log.Dispose();
        Reading.Dispose();
        Assert.True(errors.Count == 0, "unexpected errors: " + string.Join(" | ", errors));
    }
}

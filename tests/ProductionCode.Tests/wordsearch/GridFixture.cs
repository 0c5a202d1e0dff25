namespace Lumbrook.Tests.WordSearch;

/// <summary>Generators over grids of plain cells (no screen objects), and ways to read them back.</summary>
internal static class GridFixture
{
    public static WordSearchGenerator Generator(int size, int maxWords = 8)
    {
        var g = new WordSearchGenerator { wordSearchSize = size, maxWordCount = maxWords, wordSearchTiles = new LetterGridView?[size, size] };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var cell = new LetterGridView();
                cell.Init(x, y, LetterGridView.EmptyLetter, -1);
                g.wordSearchTiles[x, y] = cell;
            }
        }
        return g;
    }

    /// <summary>Writes a word into the grid by hand, as word <paramref name="id"/>.</summary>
    public static void Lay(WordSearchGenerator g, string word, int x, int y, WordDirection direction, int id)
    {
        var (dx, dy) = direction.Step();
        for (var i = 0; i < word.Length; i++)
        {
            g.wordSearchTiles[x + i * dx, y + i * dy]!.Init(word[i], id);
        }
    }

    public static LetterGridView Cell(WordSearchGenerator g, int x, int y) => g.wordSearchTiles[x, y]!;

    public static IEnumerable<LetterGridView> Cells(WordSearchGenerator g) => g.wordSearchTiles.Cast<LetterGridView>();

    /// <summary>The letters along a placed word's cells.</summary>
    public static string Spelled(WordSearchGenerator g, int id) =>
        new(g.CellsOfWord(id).Select(c => Cell(g, c.X, c.Y).letter).ToArray());
}

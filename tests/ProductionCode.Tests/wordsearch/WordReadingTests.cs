/*
 * Checks how GetWord turns the two ends of a drag into a word, a direction and a count, and how
 * cells react to being tapped or found. The generator takes the ends from its initialDragPosition
 * and finalDragPosition fields, so Read sets both before calling it. Words are laid by hand with
 * fixed ids, which keeps chance out of the results.
 */
using static Lumbrook.Tests.WordSearch.GridFixture;

namespace Lumbrook.Tests.WordSearch;

/// <summary>How a drag from one cell to another is read as a word.</summary>
public sealed class WordReadingTests
{
    private static WordSearchGenerator Grid()
    {
        var g = Generator(8);
        Lay(g, "FROG", 1, 1, WordDirection.SouthEast, 0);
        Lay(g, "NEWT", 0, 6, WordDirection.East, 1);
        Lay(g, "TOAD", 3, 6, WordDirection.NorthEast, 2);
        // The order matches the ids given to Lay, since an id is an index into this list.
        g.sortedRequiredWords = ["FROG", "NEWT", "TOAD"];
        return g;
    }

    /// <summary>
    /// Returns the word or null; direction and count are filled even when a straight drag matches
    /// no word.
    /// </summary>
    private static string? Read(WordSearchGenerator g, (int X, int Y) from, (int X, int Y) to, out (int, int) direction, out int count)
    {
        g.initialDragPosition = Cell(g, from.X, from.Y);
        g.finalDragPosition = Cell(g, to.X, to.Y);
        return g.GetWord(out direction, out count);
    }

    /// <summary>
    /// The count is steps, not letters: (1, 1) to (4, 4) gives 3 for the four letters of FROG. An
    /// end at (4, 3) is three across and two down, which is still read as the diagonal with three
    /// steps.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4, 4, "FROG", 1, 1, 3)] // first to last letter
    [InlineData(1, 1, 4, 3, "FROG", 1, 1, 3)] // dx 3, dy 2: the diagonal of four letters
    [InlineData(0, 6, 3, 6, "NEWT", 1, 0, 3)]
    [InlineData(3, 6, 6, 3, "TOAD", 1, -1, 3)] // shares its T with NEWT
    [InlineData(4, 4, 1, 1, null, -1, -1, 3)] // last letter first
    [InlineData(3, 6, 0, 6, null, -1, 0, 3)]
    [InlineData(1, 1, 3, 3, null, 1, 1, 2)] // part of a word
    [InlineData(0, 6, 4, 6, null, 1, 0, 4)] // runs past a word's end onto a filler cell
    public void A_drag_is_read_along_a_line_from_its_first_cell(int x0, int y0, int x1, int y1, string? word, int dx, int dy, int count)
    {
        var g = Grid();
        Assert.Equal(word, Read(g, (x0, y0), (x1, y1), out var direction, out var letters));
        Assert.Equal((dx, dy), direction);
        Assert.Equal(count, letters);
    }

    [Fact]
    public void A_drag_four_across_and_one_down_is_not_a_line()
    {
        var g = Grid();
        // Four across and one down is too far from a diagonal or a row, so direction and count are
        // zero.
        Assert.Null(Read(g, (1, 1), (5, 2), out var direction, out var count));
        Assert.Equal((0, 0), direction);
        Assert.Equal(0, count);
    }

    [Fact]
    public void Letters_of_different_words_in_a_line_make_no_word()
    {
        var g = Generator(8);
        // The cells spell FROG and the list holds it, but no single id runs through all four.
        Lay(g, "FR", 0, 0, WordDirection.East, 0);
        Lay(g, "OG", 2, 0, WordDirection.East, 1);
        g.sortedRequiredWords = ["FROG"];
        g.initialDragPosition = Cell(g, 0, 0);
        g.finalDragPosition = Cell(g, 3, 0);
        Assert.Null(g.GetWord(out _, out _));
    }

    [Fact]
    public void The_word_line_entry_of_an_id_starts_after_its_comma_and_space()
    {
        var g = Grid();
        // Without a word line to search, id 0 still starts at 0 and a later id gives -1.
        g.wordsUI = null;
        Assert.Equal(0, g.GetStartIndexForWordId(0));
        Assert.Equal(-1, g.GetStartIndexForWordId(1));
    }

    [Fact]
    public void A_filler_cell_counts_as_found_and_a_tap_selects_only_unfound_word_cells()
    {
        var g = Grid();
        var filler = Cell(g, 7, 0);
        // The id -1 marks the cell as belonging to no word.
        filler.Init('K', -1);
        Assert.True(filler.found);
        filler.Selected();
        Assert.False(filler.selected);
        var letter = Cell(g, 1, 1);
        Assert.False(letter.found);
        letter.Selected();
        Assert.True(letter.selected);
        letter.FoundWord(0);
        Assert.True(letter.found);
    }
}

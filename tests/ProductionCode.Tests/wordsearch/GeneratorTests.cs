/*
 * Exercises the word search generator stage by stage: cleaning a word list, judging a start cell,
 * placing words, filling leftover cells and building the word line. Grids come from GridFixture,
 * where cells begin empty and words can be laid by hand. Placing reads sortedRequiredWords and
 * viableDirections, so tests set these fields before the call. Three tests seed SharedRandom
 * first, which makes their random draws repeatable.
 */
using Lumbrook.Engine.Platform;
using Lumbrook.Engine.Testing;
using static Lumbrook.Tests.WordSearch.GridFixture;

namespace Lumbrook.Tests.WordSearch;

public sealed class GeneratorTests
{
    [Fact]
    public void Cleaning_keeps_words_of_four_letters_up_to_the_grid_side_and_drops_the_rest_with_a_log_line()
    {
        using var log = new LogCapture();
        // Punctuation and spaces are removed before the length is judged, so "don't" passes as
        // DONT with four letters. Sorting uses the written length: "ice-cream" has nine
        // characters, so ICECREAM stays ahead of the nine-letter KANGAROOS.
        var cleaned = WordSearchGenerator.CleanWordList(
            ["cat", "frog", "ice-cream", "don't", "Dot’s", "Cat", "CAT", "kangaroos", "crocodiles", "sea horse", "Frog"], 9);

        // Longest first as written; equal lengths keep their order; each word once after upper-casing.
        Assert.Equal(["ICECREAM", "KANGAROOS", "SEAHORSE", "DONT", "DOTS", "FROG"], cleaned);
        // The message quotes the word as it was written, so "cat" and "CAT" get separate lines.
        Assert.Contains("Word: cat at length: 3 is too small or large for this wordsearch of size: 9.", log.Infos);
        Assert.Contains("Word: CAT at length: 3 is too small or large for this wordsearch of size: 9.", log.Infos);
        Assert.Contains("Word: crocodiles at length: 10 is too small or large for this wordsearch of size: 9.", log.Infos);
        // Nine letters on a side of nine still fit, and a repeated word is dropped without a log
        // line.
        Assert.DoesNotContain(log.Infos, m => m.Contains("FROG", StringComparison.OrdinalIgnoreCase) || m.Contains("kangaroos", StringComparison.Ordinal));
    }

    [Fact]
    public void Cat_and_CAT_of_four_letters_count_as_one_word()
    {
        Assert.Equal(["CATS"], WordSearchGenerator.CleanWordList(["Cats", "CATS", "cats"], 10));
    }

    [Fact]
    public void A_word_of_the_full_side_placed_north_east_starts_in_the_bottom_row_at_the_left()
    {
        // North-east steps one right and one up, with y growing downwards. Five letters on a side
        // of five need x + 4 <= 4 and y - 4 >= 0, so (0, 4) is the only possible start and the
        // expected cells do not depend on chance.
        var g = Generator(5);
        g.sortedRequiredWords = ["SWANS"];
        g.viableDirections = [WordDirection.NorthEast];
        Assert.True(g.PlaceWord("SWANS", WordDirection.NorthEast, 0));
        Assert.Equal([(0, 4), (1, 3), (2, 2), (3, 1), (4, 0)], g.CellsOfWord(0));
        Assert.Equal('S', Cell(g, 0, 4).letter);
        Assert.Equal('W', Cell(g, 1, 3).letter);
        Assert.Equal([0], Cell(g, 4, 0).wordIds);
    }

    [Theory]
    [InlineData("BQRS", 1, 0, WordDirection.South, true)] // crosses ABCD in one cell with the same letter
    [InlineData("CQRS", 1, 0, WordDirection.South, false)] // a different letter in that cell
    [InlineData("BCXY", 1, 0, WordDirection.East, false)] // along ABCD: two shared cells
    [InlineData("XABC", 0, 1, WordDirection.NorthEast, false)] // leaves the grid
    [InlineData("QRST", 0, 1, WordDirection.East, true)] // empty cells only
    [InlineData("AQRB", 0, 0, WordDirection.SouthEast, true)] // one shared cell at its start
    public void A_start_is_viable_only_over_empty_cells_or_one_agreeing_crossing(string word, int x, int y, WordDirection direction, bool viable)
    {
        var g = Generator(6);
        // ABCD fills (0, 0) to (3, 0). BQRS going south from (1, 0) meets only the B and is
        // viable; BCXY going east from there agrees on both B and C, yet is refused because two
        // cells are shared. XABC reaches y = -1 at its third letter.
        Lay(g, "ABCD", 0, 0, WordDirection.East, 0);
        Assert.Equal(viable, g.IsViableStartingPosition(word, x, y, direction.Step()));
    }

    [Fact]
    public void Over_many_grids_every_fitting_word_is_placed_words_cross_at_most_once_and_no_filler_is_Z()
    {
        // The longest word has six letters on a side of ten, and the limit of twelve exceeds the
        // six words, so neither size nor limit excuses a missing word.
        string[] words = ["DRAGON", "CASTLE", "KNIGHT", "TOWER", "GARDEN", "CROWN"];
        for (var seed = 0; seed < 300; seed++)
        {
            SharedRandom.Seed(seed);
            var g = Generator(10, maxWords: 12);
            g.sortedRequiredWords = [.. words];
            g.PlaceWords();
            g.FillEmptyCells();

            // Both sides are sorted because placing may leave the list in another order.
            Assert.Equal(words.Order(), g.sortedRequiredWords.Order());
            // A word's id is its index in sortedRequiredWords after placing, so the letters along
            // its cells must spell that entry.
            for (var id = 0; id < g.sortedRequiredWords.Count; id++)
            {
                Assert.Equal(g.sortedRequiredWords[id], Spelled(g, id));
            }
            for (var a = 0; a < words.Length; a++)
            {
                for (var b = a + 1; b < words.Length; b++)
                {
                    Assert.True(g.CellsOfWord(a).Intersect(g.CellsOfWord(b)).Count() <= 1, $"seed {seed}: words {a} and {b} share cells");
                }
            }
            // A cell without word ids is filler. Its upper bound is Y because Z is not drawn.
            Assert.All(Cells(g).Where(c => c.wordIds.Count == 0), c => Assert.InRange(c.letter, 'A', 'Y'));
            Assert.DoesNotContain(Cells(g), c => c.letter == LetterGridView.EmptyLetter);
        }
    }

    [Fact]
    public void The_placing_stops_at_the_most_words_and_word_ids_follow_placement_order()
    {
        SharedRandom.Seed(7);
        var g = Generator(12, maxWords: 3);
        g.sortedRequiredWords = ["DRAGON", "CASTLE", "KNIGHT", "TOWER", "GARDEN"];
        g.PlaceWords();
        // Five words are offered and three allowed; the list itself is cut to the placed words,
        // which keeps indexes and ids in step.
        Assert.Equal(3, g.sortedRequiredWords.Count);
        for (var id = 0; id < 3; id++)
        {
            Assert.All(g.CellsOfWord(id), c => Assert.Contains(id, Cell(g, c.X, c.Y).wordIds));
        }
        Assert.Equal("Dragon, Castle, Knight", WordSearchGenerator.BuildWordLine(["DRAGON", "CASTLE", "KNIGHT"]));
        Assert.Equal(string.Empty, WordSearchGenerator.BuildWordLine([]));
    }

    [Fact]
    public void A_word_that_fits_nowhere_is_refused_after_every_direction_while_one_crossing_each_word_once_fits()
    {
        // The four rows fill the grid with sixteen different letters, so a further word can only
        // go where its letters already stand.
        var g = Generator(4);
        string[] rows = ["ABCD", "EFGH", "IJKL", "MNOP"];
        for (var y = 0; y < 4; y++)
        {
            Lay(g, rows[y], 0, y, WordDirection.East, y);
        }
        g.viableDirections = [WordDirection.NorthEast, WordDirection.East, WordDirection.South, WordDirection.SouthEast];
        // QRST shares no letter with the grid. PlaceWord takes a direction out of viableDirections
        // once it has failed, so a refusal leaves the list empty.
        Assert.False(g.PlaceWord("QRST", WordDirection.East, 4));
        Assert.Empty(g.viableDirections);

        // The refused call used up the directions, so they must be set again before the next word.
        g.viableDirections = [WordDirection.NorthEast, WordDirection.East, WordDirection.South, WordDirection.SouthEast];
        // AFKP is the main diagonal, (0, 0) to (3, 3), and meets each row in one cell. The call
        // asks for East first and succeeds only by moving on to SouthEast.
        Assert.True(g.PlaceWord("AFKP", WordDirection.East, 4));
        // A crossing cell keeps the id of the row and gains the new one after it.
        Assert.Equal([0, 4], Cell(g, 0, 0).wordIds);
        Assert.Equal([3, 4], Cell(g, 3, 3).wordIds);
    }

    [Fact]
    public void About_fifteen_in_a_hundred_filler_letters_are_vowels()
    {
        SharedRandom.Seed(11);
        var g = Generator(1);
        var draws = Enumerable.Range(0, 20000).Select(_ => (char)g.GiveMeARandomIntBetween()).ToList();
        var vowels = draws.Count(c => "AEIOU".Contains(c, StringComparison.Ordinal)) / (double)draws.Count;
        // With 20000 draws the standard deviation is about 0.0025, so 0.02 either side of 0.15
        // leaves ample room for chance.
        Assert.InRange(vowels, 0.13, 0.17);
        Assert.DoesNotContain('Z', draws);
        // Twenty-six letters less five vowels and Z leave twenty consonants.
        Assert.Equal(20, g.consonants.Count);
    }
}

/*
 * Plays the word search through simulated input: dragging, tapping, the arrow keys, the completion
 * popup, leaving, and turning the window. A fixture supplies a generated grid, and a word's id is
 * its index in the generator's sorted list, which also leads to its cells. Input changes the
 * completed ids at once, whereas colouring, the popup and the hiding bar follow with simulated
 * time, so tests advance the host before checking those.
 */
using Lumbrook.Engine.Input;
using ZandelPopupManager;

namespace Lumbrook.Tests.WordSearch;

public sealed class GameTests
{
    [Fact]
    public void A_drag_from_first_to_last_letter_finds_the_word_backwards_does_not_and_again_changes_nothing()
    {
        using var f = new WordSearchFixture();
        var g = f.Generator;
        var word = g.sortedRequiredWords[0];
        // A palindrome would read the same from either end, and the backwards drag below could not
        // be told from a correct one.
        Assert.NotEqual(word, new string(word.Reverse().ToArray()));

        f.DragWord(0, backwards: true);
        Assert.Empty(g.completedWordIds);
        Assert.Equal(0, g.FoundSoundsPlayed);
        Assert.Equal(0, g.lineRenderer!.PositionCount);

        // While the button is held the line runs from the pressed letter to the one under the pointer.
        var cells = f.CellsOf(0);
        f.Host.Input.Drag(f.Centre(cells[0]), f.Centre(cells[^1]), 12);
        // Runs the 12-step drag only far enough to reach the last letter with the button still
        // held; RunInput below plays the rest, including the release.
        f.Host.RunFrames(13);
        Assert.Equal(2, g.lineRenderer.PositionCount);
        Assert.Equal(f.Centre(cells[0]), g.lineRenderer.From);
        Assert.Equal(f.Centre(cells[^1]), g.lineRenderer.To);
        f.Host.RunInput();
        Assert.Equal(0, g.lineRenderer.PositionCount);

        Assert.Equal([0], g.completedWordIds);
        Assert.Equal(1, g.FoundSoundsPlayed);
        // Letters are coloured a tenth of a second apart, so an eight-letter word is given 0.9 s,
        // which includes a margin of 0.1 s.
        f.Host.AdvanceSeconds(0.1 * word.Length + 0.1);
        Assert.All(cells, c => Assert.True(f.Coloured(c, 0)));
        Assert.All(cells, c => Assert.Equal([0], f.Cell(c).foundWordIds));
        var colour = g.WordColour(0);
        // Turns channels from 0..1 into two hex digits each, as the rich text tag has them; 0.5
        // gives 127.5, rounds to 128 and is written 80.
        var hex = $"{(int)MathF.Round(colour.R * 255):X2}{(int)MathF.Round(colour.G * 255):X2}{(int)MathF.Round(colour.B * 255):X2}";
        Assert.StartsWith($"<color=#{hex}>{WordSearchGenerator.CapitaliseFirstLetterOnly(word)}</color>, ", g.wordsUI!.text);

        var line = g.wordsUI.text;
        // Repeating the drag on a found word must add no id, play no sound and leave the word line
        // as it was.
        f.DragWord(0);
        f.Host.AdvanceSeconds(1);
        Assert.Equal([0], g.completedWordIds);
        Assert.Equal(1, g.FoundSoundsPlayed);
        Assert.Equal(line, g.wordsUI.text);
    }

    [Fact]
    public void Tapping_every_letter_in_any_order_finds_the_word_with_letters_coloured_a_tenth_apart_in_grid_order()
    {
        using var f = new WordSearchFixture(seed: 4);
        var g = f.Generator;
        var id = 1;
        var cells = f.CellsOf(id);
        // A fixed shuffle that repeats on every run: for a word along row 0 from column 0 to 4 the
        // keys are 0, 2, 4, 1, 3, so the columns are tapped as 0, 3, 1, 4, 2.
        var shuffled = cells.OrderBy(c => (c.X * 7 + c.Y * 3) % 5).ThenByDescending(c => c.X).ToList();
        foreach (var c in shuffled.Take(cells.Count - 1))
        {
            f.Tap(c);
        }
        Assert.Empty(g.completedWordIds);
        Assert.All(shuffled.Take(cells.Count - 1), c => Assert.True(f.Cell(c).selected));

        f.Tap(shuffled[^1]);
        Assert.Equal([id], g.completedWordIds);
        // Colouring goes by rows from the top and then by columns, whatever the direction of the
        // word or the order of the taps.
        var gridOrder = cells.OrderBy(c => c.Y).ThenBy(c => c.X).ToList();
        for (var i = 0; i < gridOrder.Count; i++)
        {
            // Letter i is due i tenths of a second after the word is found: the first at once, the
            // second after 0.1 s. Checking the next letter too shows that they do not all change
            // together.
            Assert.True(f.Coloured(gridOrder[i], id), $"letter {i} in grid order is coloured by now");
            if (i + 1 < gridOrder.Count)
            {
                Assert.False(f.Coloured(gridOrder[i + 1], id), $"letter {i + 1} in grid order waits its turn");
            }
            f.Host.AdvanceSeconds(0.1);
        }
        Assert.Equal(1, g.FoundSoundsPlayed);
    }

    [Fact]
    public void After_one_of_two_crossing_words_is_found_the_crossing_letter_still_counts_for_the_other()
    {
        // Grids with many shared letters cross often; take the first seed that crosses.
        string[] words = ["banana", "cabana", "nanny", "panama", "bandana", "savanna"];
        for (var seed = 0; seed < 40; seed++)
        {
            using var f = new WordSearchFixture(seed, words);
            var g = f.Generator;
            var crossing = g.wordSearchTiles.Cast<LetterGridView>().FirstOrDefault(c => c.wordIds.Count >= 2);
            if (crossing is null)
            {
                continue;
            }
            // A tile lists the ids of the words that run through it, so the first two are the pair
            // to test.
            var (a, b) = (crossing.wordIds[0], crossing.wordIds[1]);
            f.DragWord(a);
            Assert.Equal([a], g.completedWordIds);
            // With one of its two words found, the tile is not yet finished and has to accept
            // another tap.
            Assert.False(crossing.found);

            // Leaves the shared letter for last, so the second word can only be completed by
            // tapping a tile that the first word has already used.
            foreach (var c in f.CellsOf(b).Where(c => c != crossing.position))
            {
                f.Tap(c);
            }
            Assert.DoesNotContain(b, g.completedWordIds);
            f.Tap(crossing.position);
            Assert.Equal([a, b], g.completedWordIds);
            // Long enough for the longest words here, whose seven letters take about 0.7 s to
            // colour.
            f.Host.AdvanceSeconds(1.2);
            Assert.True(crossing.found);
            Assert.Equal(2, g.FoundSoundsPlayed);
            // One crossing pair is enough; reaching the end of the loop instead fails the test, so
            // it cannot pass without having checked anything.
            return;
        }
        Assert.Fail("no seed gave two crossing words");
    }

    [Fact]
    public void The_popup_opens_two_seconds_after_the_last_word_and_play_again_makes_a_fresh_grid()
    {
        using var f = new WordSearchFixture(seed: 2);
        var g = f.Generator;
        var count = g.sortedRequiredWords.Count;
        for (var id = 0; id < count; id++)
        {
            f.DragWord(id);
        }
        Assert.Equal(count, g.completedWordIds.Count);
        Assert.Equal(count, g.FoundSoundsPlayed);
        // Stops at 1.8 s, before the two-second delay is over; the next step brings the total to
        // 2.1 s.
        f.Host.AdvanceSeconds(1.8);
        Assert.Empty(PopUpManager.Instance!.PopUps);
        f.Host.AdvanceSeconds(0.3);
        Assert.IsType<WordSearchComplete>(Assert.Single(PopUpManager.Instance.PopUps));
        f.Host.AdvanceSeconds(0.5);

        f.Host.Click("PlayAgain");
        Assert.True(f.Host.RunUntil(() => !g.isGenerating && PopUpManager.Instance.PopUps.Count == 0));
        f.Host.AdvanceSeconds(0.5);
        Assert.Empty(g.completedWordIds);
        Assert.DoesNotContain("<color", g.wordsUI!.text, StringComparison.Ordinal);
        Assert.Equal(WordSearchGenerator.BuildWordLine(g.sortedRequiredWords), g.wordsUI.text);
        // Looks for leftovers of the last game in the tile array: selections, found ids or tiles
        // already destroyed.
        Assert.DoesNotContain(g.wordSearchTiles.Cast<LetterGridView>(), c => c.selected || c.foundWordIds.Count > 0 || !c.IsAlive);
        // A 10 by 10 grid has 100 tiles, so a higher count would mean that old tiles are still
        // under the layout.
        Assert.Equal(100, g.gridLayout!.Object.GetComponentsInChildren<LetterGridView>().Count);
    }

    [Fact]
    public void Back_to_the_library_from_the_popup_leaves_the_word_search_and_lets_the_book_go()
    {
        using var f = new WordSearchFixture(seed: 5, words: ["dinosaur", "jungle"]);
        f.DragWord(0);
        f.DragWord(1);
        // Covers the two-second delay before the popup and leaves 0.6 s for it to become ready for
        // a click.
        f.Host.AdvanceSeconds(2.6);
        f.Host.Click("BackToLibrary");
        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Scenes.IsLoaded(SceneNames.Library) && !f.Host.Engine.Scenes.IsLoaded(WordSearchSceneNames.WordSearch)));
        // Going to the library clears the current book, unlike entering the word search, which
        // keeps it.
        Assert.Null(f.Reading.Books._currentbook);
    }

    [Fact]
    public void Escape_goes_back_and_moving_the_mouse_brings_the_hidden_bar_down()
    {
        using var f = new WordSearchFixture();
        var bar = f.Host.Engine.FindObjectOfType<WordSearchTabBar>()!;
        Assert.True(bar.AreControlsVisible);
        f.Host.AdvanceSeconds(4.2);
        Assert.False(bar.AreControlsVisible);
        // Movement alone must bring the bar back, without a click.
        f.Host.Input.MoveTo(new System.Numerics.Vector2(300, 300));
        f.Host.RunInput();
        Assert.True(bar.AreControlsVisible);

        f.Host.PressKey(Key.Escape);
        Assert.True(f.Host.RunUntil(() => f.Host.Engine.Scenes.IsLoaded(SceneNames.Library) && !f.Host.Engine.Scenes.IsLoaded(WordSearchSceneNames.WordSearch)));
    }

    [Fact]
    public void With_the_keyboard_alone_the_arrows_and_Enter_tap_letters_until_a_word_is_found()
    {
        using var f = new WordSearchFixture();
        var g = f.Generator;
        // Tracks the focused cell as column and row. The first arrow press only places the focus
        // on the top left cell, so this does not change with it.
        var at = (0, 0);
        f.Host.PressKey(Key.Right);
        foreach (var target in f.CellsOf(0))
        {
            while (at != target)
            {
                // Goes along the columns first and then the rows: from (0, 0) to (2, 1) the keys
                // are Right, Right, Down, followed by Enter.
                var key = target.X > at.Item1 ? Key.Right : target.X < at.Item1 ? Key.Left : target.Y > at.Item2 ? Key.Down : Key.Up;
                f.Host.PressKey(key);
                at = key switch { Key.Right => (at.Item1 + 1, at.Item2), Key.Left => (at.Item1 - 1, at.Item2), Key.Down => (at.Item1, at.Item2 + 1), _ => (at.Item1, at.Item2 - 1) };
            }
            f.Host.PressKey(Key.Enter);
        }
        Assert.Equal([0], g.completedWordIds);
        Assert.True(f.Host.Find("FocusRing").ActiveInHierarchy);
    }

    [Fact]
    public void Turning_the_window_moves_the_word_line_above_the_grid_and_resizes_the_cells()
    {
        using var f = new WordSearchFixture();
        var wide = f.Cell((0, 0)).Transform.WorldRect;
        Assert.True(f.Host.Find("WordListHorizontal").ActiveInHierarchy);
        f.Host.Resize(800, 1280);
        f.Host.AdvanceSeconds(0.3);
        Assert.Null(f.Host.Engine.FindObject("WordListHorizontal"));
        Assert.True(f.Host.Find("WordListVertical").ActiveInHierarchy);
        var tall = f.Cell((0, 0)).Transform.WorldRect;
        var words = f.Generator.wordsUI!.Transform.WorldRect;
        Assert.True(words.Bottom <= f.Cell((0, 0)).Transform.WorldRect.Top, "the word line is above the grid");
        // Cell (9, 9) is the bottom right corner of the grid, so its right and bottom edges show
        // whether the whole grid fits.
        Assert.True(f.Cell((9, 9)).Transform.WorldRect.Right <= 800 && f.Cell((9, 9)).Transform.WorldRect.Bottom <= 1280, "the grid fits the window");
        Assert.NotEqual(wide.Size, tall.Size);
        // Cells must stay square after the resize, compared to one decimal place.
        Assert.Equal(tall.Width, tall.Height, 1);
    }
}

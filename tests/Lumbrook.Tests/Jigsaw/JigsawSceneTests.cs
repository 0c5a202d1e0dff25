/*
 * Plays the jigsaw through the whole application on the headless host, from the scattered start to
 * leaving or replaying. Each test creates a JigsawAppFixture, usually waits for WaitForPuzzle so
 * that the pieces are at rest, and then acts through simulated input or window changes. Results
 * are read from scene objects, loaded scenes, reference counts and the captured log. Timed steps
 * advance the host's clock, while work done on other threads is awaited with RunUntil.
 */
using JigsawEngine;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Mathematics;
using ZandelPopupManager;

namespace Lumbrook.Tests.Jigsaw;

public sealed class JigsawSceneTests
{
    /// <summary>
    /// Each book is tried in a wide and a tall window with the same expected grid, so the grid must
    /// follow the thumbnail and not the window.
    /// </summary>
    [Theory]
    [InlineData("moonboatenglish", 1280, 800, 4, 4)]
    [InlineData("moonboatenglish", 800, 1280, 4, 4)]
    [InlineData("balloondayenglish", 1280, 800, 3, 5)]
    [InlineData("balloondayenglish", 800, 1280, 3, 5)]
    public void The_thumbnail_shape_sets_the_size_and_every_scattered_piece_lies_inside_the_window(string book, int width, int height, int cols, int rows)
    {
        using var f = new JigsawAppFixture(book, width, height);
        var puzzle = f.WaitForPuzzle();
        Assert.Equal(cols * rows, puzzle.pieces.Length);
        Assert.EndsWith($"_{cols}x{rows}", puzzle.Object.Name);
        var window = new Rect(0, 0, width, height);
        var picture = f.Game.background!.Transform.WorldRect;
        foreach (var p in puzzle.pieces)
        {
            var r = p.transform.WorldRect;
            Assert.True(r.Left >= 0 && r.Top >= 0 && r.Right <= width && r.Bottom <= height, $"{p.Name} at {r} leaves the window {window}");
            // Loose pieces must also keep off the picture area, not just stay inside the window.
            Assert.False(r.Overlaps(picture), $"{p.Name} at {r} lies on the picture {picture}");
        }
        Assert.Equal(cols * rows, f.Log.Infos.Count(m => m.StartsWith("Jigsaw piece piece_", StringComparison.Ordinal)));
        // Columns and rows count from zero, so a 3 by 5 puzzle ends with piece_2_4 and a 4 by 4
        // one with piece_3_3.
        Assert.Contains(f.Log.Infos, m => m.StartsWith($"Jigsaw piece piece_{cols - 1}_{rows - 1} home ", StringComparison.Ordinal));
    }

    [Fact]
    public void Turning_the_window_fits_the_puzzle_again_and_scatters_the_loose_pieces_inside_it()
    {
        using var f = new JigsawAppFixture();
        var puzzle = f.WaitForPuzzle();
        // One piece goes home before the turn, so the test can tell assembled pieces, which must
        // stay in place, from loose ones, which are scattered again.
        puzzle.ReturnPiece(0, 0);
        f.Host.Resize(800, 1280);
        Assert.True(f.RunUntil(() => puzzle.pieces.All(p => !p.IsMoving)));
        f.Host.RunFrame();
        var picture = f.Game.background!.Transform.WorldRect;
        // The window was 1280 wide, so a right edge within 800 shows that the picture was fitted
        // to the new width.
        Assert.InRange(picture.Right, 0, 800);
        Assert.True(puzzle.pieces[0].IsAssembled);
        // Piece 0 is left out because it now belongs on the picture.
        foreach (var p in puzzle.pieces.Skip(1))
        {
            var r = p.transform.WorldRect;
            Assert.True(r.Left >= 0 && r.Top >= 0 && r.Right <= 800 && r.Bottom <= 1280, $"{p.Name} at {r} leaves the window");
            Assert.False(r.Overlaps(picture), $"{p.Name} at {r} lies on the picture {picture}");
        }
    }

    [Fact]
    public void Solving_shows_the_popup_after_a_pause_and_play_again_starts_a_fresh_unsolved_puzzle()
    {
        using var f = new JigsawAppFixture();
        var puzzle = f.WaitForPuzzle();
        f.Solve();
        f.Host.RunFrame();
        Assert.True(f.Game.gameFinished);
        // These two steps bracket the pause: no popup after 1.5 seconds, one after about 1.9.
        f.Host.AdvanceSeconds(1.5);
        Assert.Empty(PopUpManager.Instance!.PopUps);
        f.Host.AdvanceSeconds(0.4);
        var popup = Assert.IsType<JigsawCompletePopup>(Assert.Single(PopUpManager.Instance.PopUps));
        f.Host.AdvanceSeconds(0.5);
        // Counted after a further half second, so an event repeated on later frames would be
        // noticed.
        Assert.Equal(1, f.Log.Infos.Count(m => m.Contains("Event Name: jigsaw_completed", StringComparison.Ordinal)));

        // Progress saved under the puzzle's keys must not come back in the next game.
        var key = puzzle.Object.Name;
        // Saving by hand guarantees there is stored progress under this name, which the new game
        // has to remove.
        puzzle.SaveProgress(key);
        f.Host.Click("PlayAgainButton");
        // The old puzzle would satisfy a plain check for a puzzle, so a different object is
        // required, with all 16 pieces of the 4 by 4 grid scattered.
        Assert.True(f.RunUntil(() => f.Puzzle is { } p && !ReferenceEquals(p, puzzle) && p.movedPieces.Count == 16));
        Assert.False(puzzle.IsAlive);
        Assert.False(f.Game.gameFinished);
        Assert.False(f.Host.Engine.Preferences.HasKey(key + PuzzleController.PositionsSuffix));
        f.Host.AdvanceSeconds(1);
        Assert.False(popup.IsAlive);
        // One event comes from the first start and one from playing again.
        Assert.Equal(2, f.Log.Infos.Count(m => m.Contains("Event Name: jigsaw_opened", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_completion_popup_works_from_the_keyboard()
    {
        using var f = new JigsawAppFixture();
        f.WaitForPuzzle();
        f.Solve();
        f.Host.AdvanceSeconds(2.5);
        var popup = Assert.IsType<JigsawCompletePopup>(Assert.Single(PopUpManager.Instance!.PopUps));
        // Focus 0 is the play again button and 1 is the way back to the library. The outline has
        // to move with the focus, since it is what shows the choice on screen.
        Assert.Equal(0, popup.KeyboardFocus);
        Assert.True(popup.playAgainButton!.GetComponent<Engine.UI.Outline>()!.Enabled);
        f.Host.PressKey(Key.Right);
        Assert.Equal(1, popup.KeyboardFocus);
        Assert.False(popup.playAgainButton.GetComponent<Engine.UI.Outline>()!.Enabled);
        Assert.True(popup.backToLibraryButton!.GetComponent<Engine.UI.Outline>()!.Enabled);
        f.Host.PressKey(Key.Enter);
        // Both conditions are needed: the library can be loaded while the jigsaw scene is still
        // there.
        Assert.True(f.RunUntil(() => f.Loaded.Contains(SceneNames.Library) && !f.Loaded.Contains(JigsawSceneController.SceneName)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_mid_game_goes_to_the_library_and_lets_go_of_the_picture_and_the_book(bool byEscape)
    {
        using var f = new JigsawAppFixture();
        f.WaitForPuzzle();
        // The identifier is taken now because the current book is null once the jigsaw has been
        // left.
        var thumbnail = BookManager.Instance!._currentbook!.thumbnail!.AssetGUID;
        var store = Engine.Assets.AssetStore.Current!;
        // A single reference during play makes the later zero meaningful: leaving must release
        // exactly that one.
        Assert.Equal(1, store.GetReferenceCount(thumbnail));
        if (byEscape)
        {
            f.Host.PressKey(Key.Escape);
        }
        else
        {
            f.Host.Click("HomeButton");
        }
        Assert.True(f.RunUntil(() => f.Loaded.Contains(SceneNames.Library) && !f.Loaded.Contains(JigsawSceneController.SceneName)));
        Assert.Null(BookManager.Instance!._currentbook);
        Assert.Equal(0, store.GetReferenceCount(thumbnail));
    }

    [Theory]
    [InlineData("french", "Bravo, l'image est complète !", "Rejouer", "Retour à la bibliothèque")]
    [InlineData("spanish", "¡Muy bien, la imagen está completa!", "Jugar otra vez", "Volver a la biblioteca")]
    public void The_completion_popup_speaks_the_childs_language(string language, string title, string again, string back)
    {
        // Giving a language makes the fixture save a child profile before the application boots,
        // and the popup takes its language from there.
        using var f = new JigsawAppFixture(childLanguage: language);
        f.WaitForPuzzle();
        f.Solve();
        f.Host.AdvanceSeconds(2.5);
        var popup = Assert.IsType<JigsawCompletePopup>(Assert.Single(PopUpManager.Instance!.PopUps));
        // Looks the object up by name below the popup and reads the text inside it; a name that is
        // not found throws.
        string Caption(string name) => popup.Object.SelfAndDescendants().First(o => o.Name == name).GetComponentInChildren<Engine.UI.Text>()!.text;
        // The texts are read from the catalogue on a worker thread.
        Assert.True(f.RunUntil(() => Caption("Title").Length > 0 && Caption("PlayAgainButton").Length > 0 && Caption("BackToLibraryButton").Length > 0));
        Assert.Equal(title, Caption("Title"));
        Assert.Equal(again, Caption("PlayAgainButton"));
        Assert.Equal(back, Caption("BackToLibraryButton"));
    }
}

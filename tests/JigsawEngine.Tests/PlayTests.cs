/*
 * Plays puzzles on the headless host, from the scattering of the pieces to the completion of the
 * picture. Each test builds its own PuzzleHost, which cuts a 400 × 400 picture, 4 × 4 unless told
 * otherwise, and runs one frame while the pieces are still gliding. Settle must then run before
 * places are compared or pieces are dragged. Input enters through the simulated mouse, through the
 * engine's pointer state, or straight through ProcessPuzzle. The tests share one rule: movedPieces
 * holds the indexes of the loose pieces from back to front. Disposing the host fails a test that
 * logged an error.
 */
using System.Numerics;

namespace JigsawEngine.Tests;

public sealed class PlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void With_only_the_left_side_allowed_every_piece_is_scattered_left_of_the_picture(int seed)
    {
        // The setting goes through configure because the host cuts and scatters the puzzle in its
        // constructor; set afterwards, it would miss the first scattering.
        using var h = new PuzzleHost(seed: seed, configure: g => g.decomposeToRight = false);
        h.Settle();
        var b = h.Puzzle.puzzleBounds;
        Assert.Equal(16, h.Puzzle.movedPieces.Count);
        Assert.All(h.Puzzle.pieces, p =>
        {
            Assert.False(p.IsAssembled);
            // The right edge of the whole piece is compared, not its position, so a piece that
            // only partly reaches over the picture fails too.
            Assert.True(p.Bounds.X + p.Bounds.Width <= b.X, $"{p.Name} reaches {p.Bounds.X + p.Bounds.Width}, the picture starts at {b.X}");
        });
    }

    [Fact]
    public void The_pieces_glide_to_their_scattered_places_and_are_drawn_in_the_order_they_were_scattered()
    {
        using var h = new PuzzleHost();
        var first = h.Puzzle.pieces[0];
        // Read before Settle: the host has run one frame, so the piece is on its way but not yet
        // there.
        var target = first.targetPosition;
        Assert.NotEqual(target, first.Position);
        Assert.True(first.IsMoving);
        h.Settle();
        Assert.Equal(target, first.Position);
        var root = h.Puzzle.Object;
        // The order of the root's children decides what is drawn in front, so it has to match
        // movedPieces, which decides what a press takes.
        Assert.Equal(h.Puzzle.movedPieces.Select(i => h.Puzzle.pieces[i].Name), root.Children.Select(c => c.Name));
    }

    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1.01f, false)]
    public void A_piece_dropped_just_inside_its_snapping_distance_goes_home_and_just_outside_stays(float share, bool snaps)
    {
        using var h = new PuzzleHost();
        h.Settle();
        var piece = h.Puzzle.pieces[5];
        // (0.6, 0.8) has length 1, so the piece lands exactly share × allowedDistance from home:
        // 0.99 is inside the limit, 1.01 outside. The slanted direction also shows that the
        // straight-line distance counts, not each axis alone.
        var away = new Vector2(0.6f, 0.8f) * h.Puzzle.allowedDistance * share;
        h.DragTo(piece, h.ScreenHome(piece, away));
        h.Settle();

        Assert.Equal(snaps, piece.IsAssembled);
        Assert.Equal(snaps ? "assemble" : "drop", h.Game.LastSound?.Name);
        if (snaps)
        {
            Assert.Equal(piece.startPosition, piece.Position);
            Assert.DoesNotContain(5, h.Puzzle.movedPieces);
            // Child 0 is the piece's shadow, which is switched off once the piece lies flat in the
            // picture.
            Assert.False(piece.transform.Object.Children[0].ActiveSelf);
        }
        else
        {
            var at = new Vector2(piece.Position.X, piece.Position.Y) - new Vector2(piece.startPosition.X, piece.startPosition.Y);
            // Two decimals are enough here, since the drop point went through screen coordinates
            // and back.
            Assert.Equal(away.X, at.X, 2);
            Assert.Equal(away.Y, at.Y, 2);
            // A piece dropped loose moves to the end of movedPieces and so lies in front of the
            // others.
            Assert.Equal(5, h.Puzzle.movedPieces[^1]);
        }
    }

    [Fact]
    public void A_press_takes_the_topmost_piece_under_the_pointer_and_plays_the_grab_sound()
    {
        // With the pieces all on the left, the picture's centre at (0, 0) stays free for the press
        // on nothing at the end.
        using var h = new PuzzleHost(configure: g => g.decomposeToRight = false);
        h.Settle();
        var p = h.Puzzle;
        // Two pieces on the same spot: the one scattered later lies in front and is taken.
        var (back, front) = (p.movedPieces[3], p.movedPieces[9]);
        p.MovePiece(back, new Vector3(-4, 0, 0), false, 0);
        p.MovePiece(front, new Vector3(-4, 0, 0), false, 0);
        var centre = new Vector2(-4, 0) + p.pieces[front].GetPieceCenterOffset();
        // ProcessPuzzle is called directly, with the pointer in puzzle units and the button state.
        // The first call with the button down picks up a piece, later ones only drag it and return
        // None, and the release ends the drag.
        Assert.Equal(PuzzleState.DragPiece, p.ProcessPuzzle(centre, true, 0));
        Assert.Equal(front, p.currentPiece);
        // Holding on moves it by the pointer, keeping the pointer on its centre.
        Assert.Equal(PuzzleState.None, p.ProcessPuzzle(centre + new Vector2(0.5f, 0), true, 0));
        // The pointer went 0.5 to the right, so the piece goes from -4 to -3.5.
        Assert.Equal(new Vector2(-3.5f, 0), new Vector2(p.pieces[front].Position.X, p.pieces[front].Position.Y));
        Assert.Equal(PuzzleState.DropPiece, p.ProcessPuzzle(centre, false, 0));
        Assert.Equal(-1, p.currentPiece);
        // A press on no piece takes nothing.
        Assert.Equal(PuzzleState.None, p.ProcessPuzzle(new Vector2(0, 0), true, 0));
        Assert.Equal(-1, p.currentPiece);
    }

    [Fact]
    public void The_loose_piece_under_the_resting_pointer_rises_and_the_one_held_is_lifted()
    {
        using var h = new PuzzleHost();
        h.Settle();
        // The last of movedPieces is in front, so no other piece can take the hover from it.
        var top = h.Puzzle.pieces[h.Puzzle.movedPieces[^1]];
        h.Host.Input.MoveTo(h.ScreenCentre(top));
        h.Host.RunInput();
        h.Host.RunFrame();
        Assert.True(top.renderer.Hovered);
        Assert.Single(h.Puzzle.pieces, p => p.renderer.Hovered);
        // Puzzle point zero is the middle of the picture, away from the scattered pieces.
        h.Host.Input.MoveTo(h.Puzzle.PuzzleToScreen(Vector2.Zero));
        h.Host.RunInput();
        h.Host.RunFrame();
        Assert.DoesNotContain(h.Puzzle.pieces, p => p.renderer.Hovered);

        // The pointer is set on the engine itself so that a frame can run while the button is
        // still down; DragTo would have let go before anything could be checked.
        h.Host.Engine.Input.SetPointer(h.ScreenCentre(top));
        h.Host.Engine.Input.SetPointerButton(true);
        h.Host.RunFrame();
        Assert.True(top.renderer.Lifted);
        h.Host.Engine.Input.SetPointerButton(false);
        h.Host.RunFrame();
        Assert.False(top.renderer.Lifted);
    }

    [Fact]
    public void Placing_the_last_piece_completes_the_puzzle_once_and_no_further_input_is_taken()
    {
        using var h = new PuzzleHost(cols: 2, rows: 2);
        var completions = 0;
        // The event is static and the host's constructor clears its listeners, so this must come
        // after the host is built. Disposing the host clears it again for the next test.
        GameController.OnJigsawCompleted += () => completions++;
        h.Game.background = h.Puzzle.GenerateBackground(h.Picture, true, true);
        h.Settle();
        // Topmost first, so that each press lands on the piece meant.
        foreach (var i in Enumerable.Reverse(h.Puzzle.movedPieces.ToList()))
        {
            // Placing a piece takes its index out of movedPieces, which is why the loop runs over
            // a copy.
            var each = h.Puzzle.pieces[i];
            h.DragTo(each, h.ScreenHome(each));
            Assert.True(each.IsAssembled, each.Name);
        }
        // The extra frames give a second completion the chance to show up in the count.
        h.Host.RunFrames(5);

        Assert.Equal(1, completions);
        Assert.True(h.Game.gameFinished);
        Assert.True(h.Puzzle.IsAssembled());
        Assert.All(h.Puzzle.pieces, p => Assert.False(p.transform.Object.ActiveSelf));
        Assert.True(h.Game.background!.Object.ActiveInHierarchy);

        // A piece put out of place by hand is not picked up again: the game is over.
        var piece = h.Puzzle.pieces[0];
        // Completion hid the pieces in favour of the background, so they have to be shown again
        // before one can be dragged.
        h.Puzzle.SetPiecesActive(true);
        h.Puzzle.MovePiece(0, piece.startPosition + new Vector3(-3, 0, 0), false, 0);
        var before = piece.Position;
        h.DragTo(piece, h.ScreenHome(piece));
        Assert.Equal(before, piece.Position);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Saved_progress_puts_the_loose_pieces_back_and_a_reset_forgets_it()
    {
        using var h = new PuzzleHost();
        h.Settle();
        var p = h.Puzzle;
        // One piece is put home first, so that the saved state holds both kinds: 15 loose pieces
        // and one assembled.
        p.ReturnPiece(2, 0);
        var key = p.Object.Name;
        var loose = p.movedPieces.ToDictionary(i => i, i => p.pieces[i].Position);
        p.SaveProgress(key);
        p.ShufflePuzzle();
        h.Settle();

        // The places are compared without another Settle, so loading has to put the pieces there
        // at once, not let them glide.
        Assert.True(p.LoadProgress(key));
        Assert.Equal(loose.Keys.Order(), p.movedPieces.Order());
        Assert.All(loose, kv =>
        {
            Assert.Equal(kv.Value.X, p.pieces[kv.Key].Position.X, 4);
            Assert.Equal(kv.Value.Y, p.pieces[kv.Key].Position.Y, 4);
        });
        Assert.True(p.pieces[2].IsAssembled);

        p.ResetProgress(key);
        Assert.False(h.Host.Engine.Preferences.HasKey(key));
        Assert.False(p.LoadProgress(key));
    }

    [Fact]
    public void A_piece_index_out_of_range_is_reported_and_changes_nothing()
    {
        using var h = new PuzzleHost();
        h.Settle();
        var before = h.Puzzle.movedPieces.ToList();
        // Sixteen pieces have the indexes 0 to 15, so 16 is the first one past the end and -7 lies
        // below the start. Both methods give the same warning, hence the count of two; warnings,
        // unlike errors, do not fail the host's Dispose.
        h.Puzzle.MovePiece(16, Vector3.Zero, false, 0);
        h.Puzzle.ReturnPiece(-7, 0);
        Assert.Equal(2, h.Log.Warnings.Count(w => w.Contains("No suitable piece for returning", StringComparison.Ordinal)));
        Assert.Equal(before, h.Puzzle.movedPieces);
    }

    [Fact]
    public void The_puzzle_is_named_after_its_picture_and_its_pieces_after_their_cells()
    {
        using var h = new PuzzleHost(cols: 3, rows: 5);
        Assert.Equal("Puzzle_gradient_3x5", h.Puzzle.Object.Name);
        Assert.Equal(15, h.Puzzle.pieces.Length);
        // Pieces are numbered row by row, index = y × cols + x: 14 = 4 × 3 + 2 is column 2, row 4,
        // and 7 = 2 × 3 + 1 below is column 1, row 2.
        Assert.Equal("piece_2_4", h.Puzzle.pieces[14].Name);
        Assert.Equal(PuzzleController.MainTag, h.Puzzle.Object.Tag);
        Assert.All(h.Puzzle.pieces, p => Assert.Equal(p.Name + "_Shadow", p.transform.Object.Children[0].Name));
        // Assembled, piece (x, y) sits at its cell: the body's corner at (x, -y) cells from the top-left.
        var cell = h.Picture.Width / 3f / h.Generator.pixelsPerUnit;
        var piece = h.Puzzle.pieces[7];
        Assert.Equal(1 * cell - 2, piece.startPosition.X, 4);
        // The picture is centred on zero and 4 units high, so its top is at 2. A row is 400 / 5 /
        // 100 = 0.8 units, which puts row 2 at 2 - 1.6 = 0.4.
        Assert.Equal(2 - 2 * (h.Picture.Height / 5f / 100), piece.startPosition.Y, 4);
    }
}

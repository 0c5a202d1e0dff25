/*
 * Plays books of one-second clips on a manually clocked host and checks how the narration player
 * follows the pages. Listen loads the reading and narration scenes together; tests then turn
 * pages, press controls or run time, and read the player's session, the audio source, the progress
 * bar and the page shown. A session begins when a spread is ready and ends after its clips, the
 * end sound or a silent spread's wait, and with auto-play on its end asks the book to turn. The
 * expected ranges follow from the clip length and the five-second wait, so changing either moves
 * the numbers.
 */
using Lumbrook.Engine.Input;
using Lumbrook.Tests.Reading;

namespace Lumbrook.Tests.Narration;

/// <summary>The narration player on the headless host with the manual clock and one-second clips.</summary>
public class PerPageNarrationTests
{
    [Fact]
    public void The_cover_plays_alone_then_a_two_page_spread_plays_left_then_right_to_the_halfway_mark()
    {
        using var f = new NarrationFixture();
        var player = f.Listen(NarrationFixture.Book(5));

        // Landscape shows two pages a spread, but the cover alone: one clip, no halfway mark.
        Assert.Single(player.CurrentClips);
        Assert.True(f.PlayPauseShown && f.PlayPauseOn && f.BarShown);
        Assert.False(f.Bar.pageSplitter!.ActiveSelf);
        Assert.Same(player.CurrentClips[0], f.Source.Clip);

        f.Reading.Scene.NextPage();
        f.WaitForClips();
        Assert.Equal(2, player.CurrentClips.Count);
        Assert.True(f.Bar.pageSplitter!.ActiveSelf);
        Assert.Same(player.CurrentClips[0], f.Source.Clip);

        f.Run(0.5);
        // Half of the first of two equal clips is a quarter of the bar: 0.5 / 2 = 0.25.
        Assert.InRange(player.CalculateProgressAmount(), 0.2f, 0.3f);
        f.Run(0.55);
        // The left page's clip has ended: the bar stands at the halfway mark and the right page plays.
        Assert.Same(player.CurrentClips[1], f.Source.Clip);
        Assert.InRange(player.CalculateProgressAmount(), 0.5f, 0.56f);
        // About 1.65 s in all, so the right clip is 0.65 through and the bar stands near 0.5 +
        // 0.65 / 2 = 0.825.
        f.Run(0.6);
        Assert.InRange(player.CalculateProgressAmount(), 0.75f, 0.85f);
        // Both clips are over at about 2.15 s, and with auto-play off the spread stays.
        f.Run(0.5);
        Assert.Equal(1, f.Shown);
    }

    [Fact]
    public void Auto_play_turns_each_spread_without_the_end_sound_and_rests_when_the_last_turn_is_refused()
    {
        using var f = new NarrationFixture();
        var player = f.Listen(NarrationFixture.Book(5));
        f.Controls.ToggleAutoPlay();
        Assert.True(player.AutoPlay);

        // Gathered on every frame, because the end sound would be in the source only briefly and a
        // check after the loop would miss it. It is told from the one-second clips by its length.
        var chimed = false;
        Assert.True(f.RunUntil(() =>
        {
            chimed |= f.Source.Clip is { } c && Math.Abs(c.Length - ReadingCatalogue.PingSeconds) < 0.01f;
            // The page index alone could be seen before the spread's narration has begun; waiting
            // for the session too makes the 2.3 s below count from its start.
            return f.Shown == 3 && player.HasPlaySessionStarted;
        }), "auto-play did not reach the last spread");
        Assert.False(chimed);

        // The last spread's narration ends; the book refuses the turn and the player rests, ready.
        f.Run(2.3);
        Assert.Equal(3, f.Shown);
        Assert.False(player.HasPlaySessionStarted);
        Assert.False(f.PlayPauseOn);
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void Without_auto_play_the_end_sound_plays_and_pausing_it_delays_the_return_to_ready()
    {
        using var f = new NarrationFixture();
        var player = f.Listen(NarrationFixture.Book(5));
        // Just past the end of the cover's one-second clip, so the end sound has taken its place
        // in the source.
        f.Run(1.05);
        Assert.Equal(ReadingCatalogue.PingSeconds, f.Source.Clip!.Length, 2);
        Assert.True(f.PlayPauseOn);

        f.Controls.TogglePlayPause();
        // Longer than the end sound lasts, so the session could still be open only because the
        // pause holds it.
        f.Run(1);
        Assert.True(player.HasPlaySessionStarted && player.IsPaused);

        f.Controls.TogglePlayPause();
        f.Run(0.6);
        // The sound has ended: the switch is back at its default (off) and nothing turned.
        Assert.False(player.HasPlaySessionStarted);
        Assert.False(f.PlayPauseOn);
        Assert.Equal(0, f.Shown);
    }

    [Fact]
    public void A_spread_without_narration_waits_five_seconds_and_turns_with_auto_play_and_a_pause_holds_the_wait()
    {
        using var f = new NarrationFixture();
        // Pages 1 and 2 share a spread in landscape, so both must lack a clip for the spread to be
        // silent.
        var player = f.Listen(NarrationFixture.Book(5, silent: [1, 2]));
        f.Controls.ToggleAutoPlay();
        Assert.True(f.RunUntil(() => f.Shown == 1 && player.HasPlaySessionStarted, 3));
        Assert.True(f.BarShown && f.PlayPauseShown);

        f.Run(2);
        // Two of the five seconds have passed: 2 / 5 = 0.4. The same range after the pause shows
        // that the wait stood still.
        Assert.InRange(player.WaitProgress, 0.38f, 0.42f);
        f.Controls.TogglePlayPause();
        f.Run(2);
        Assert.InRange(player.WaitProgress, 0.38f, 0.42f);
        Assert.InRange(f.Bar.Bar!.FillAmount, 0.38f, 0.42f);

        f.Controls.TogglePlayPause();
        // 2 + 2.9 = 4.9 s of waiting, just short of five, so the page must not have turned yet;
        // the turn is due within the next half second.
        f.Run(2.9);
        Assert.Equal(1, f.Shown);
        Assert.True(f.RunUntil(() => f.Shown == 3, 0.5));
    }

    [Fact]
    public void Without_auto_play_a_spread_without_narration_hides_the_controls_and_its_wait_ends_without_a_turn()
    {
        using var f = new NarrationFixture();
        var player = f.Listen(NarrationFixture.Book(5, silent: [1, 2]));
        f.Reading.Scene.NextPage();
        Assert.True(f.RunUntil(() => f.Shown == 1 && player.HasPlaySessionStarted, 3));
        // With neither narration to play nor a turn to hold back, the bar and the switch are not
        // shown, though a session is still running.
        Assert.False(f.BarShown || f.PlayPauseShown);

        // Just past the five-second wait, which ends the session but leaves the page where it is.
        f.Run(5.1);
        Assert.Equal(1, f.Shown);
        Assert.False(player.HasPlaySessionStarted);
    }

    [Fact]
    public void In_portrait_the_page_before_the_last_counts_as_last_and_without_narration_is_neither_waited_on_nor_turned()
    {
        // Taller than wide, so one page is shown at a time; of indices 0 to 3, page 2 is the one
        // before the last.
        using var f = new NarrationFixture(800, 1280);
        var player = f.Listen(NarrationFixture.Book(4, silent: [2]));
        f.Controls.ToggleAutoPlay();
        Assert.True(f.RunUntil(() => f.Shown == 2, 4));
        f.Run(0.1);
        Assert.True(player.IsLastPage());
        Assert.False(f.BarShown || f.PlayPauseShown);

        // Longer than the five-second wait, so a wait begun by mistake would have shown in
        // WaitProgress or turned the page.
        f.Run(6);
        Assert.Equal(2, f.Shown);
        Assert.Equal(0f, player.WaitProgress);
    }

    [Fact]
    public void Only_the_clips_of_the_spread_on_screen_are_held_however_fast_the_pages_turn()
    {
        using var f = new NarrationFixture();
        f.Listen(NarrationFixture.Book(12));
        for (var i = 0; i < 8; i++)
        {
            // A single frame between turns starts new loads while earlier ones may still be under
            // way; the step back afterwards makes the final spread one that was already passed.
            f.Reading.Scene.NextPage();
            f.Host.RunFrame();
        }
        f.Reading.Scene.PreviousPage();

        // However late the loads of the spreads turned past arrive, in the end only the spread on screen is held.
        int[] Held() => Enumerable.Range(0, 12).Where(i => f.Reading.Store.GetReferenceCount($"Clips/{i}") > 0).ToArray();
        Assert.True(f.RunUntil(() => !f.Reading.Controller.IsChangingPages && f.Player.CurrentClips.All(c => c is not null)
            && Held().SequenceEqual(f.Reading.ShownIndices()), 10), $"held {string.Join(",", Held())}, shown {string.Join(",", f.Reading.ShownIndices())}");
        // Run on after the match, so that a load arriving late and keeping its clip would be
        // caught.
        f.Run(0.5);
        Assert.Equal(f.Reading.ShownIndices(), Held());
        // The store's counts show which clips are held; the player's count of handles must also
        // come to one for each page shown, so none is held twice.
        Assert.Equal(f.Reading.ShownIndices().Length, f.Player.HeldClipHandles);
        Assert.All(f.Player.CurrentClips, c => Assert.True(c!.IsLoaded));
    }

    [Fact]
    public void A_clip_that_cannot_be_loaded_is_skipped_and_auto_play_still_turns()
    {
        using var f = new NarrationFixture();
        // The cover's clip never arrives, so waiting for clips would time out.
        var player = f.Listen(NarrationFixture.Book(5, broken: [0, 1]), waitForClips: false);
        Assert.True(f.RunUntil(() => !f.Reading.Controller.IsChangingPages && player.CurrentClips.Count == 1, 3));
        // Nothing to play: the spread's narration counts as over at once and the player is ready again.
        f.Run(1);
        // Failed loads may log errors, and the fixture's Dispose fails the test on any left in the
        // log. The same is done at the end for page 1.
        f.Log.Clear();
        // The failed clip keeps its place in the list as null, so the entries still line up with
        // the pages of the spread.
        Assert.Null(Assert.Single(player.CurrentClips));
        Assert.False(player.HasPlaySessionStarted);

        f.Controls.ToggleAutoPlay();
        // The source must have a clip too, since the list already has two entries while loads are
        // pending.
        Assert.True(f.RunUntil(() => f.Shown == 1 && player.CurrentClips.Count == 2 && f.Source.Clip is not null, 3));
        // The left page's clip is missing; the right page's plays.
        Assert.Same(player.CurrentClips[1], f.Source.Clip);
        Assert.Null(player.CurrentClips[0]);
        f.Log.Clear();
    }

    [Fact]
    public void Back_during_playback_stops_the_player_and_clears_the_progress_but_keeps_the_clips()
    {
        using var f = new NarrationFixture();
        var player = f.Listen(NarrationFixture.Book(5));
        f.Run(0.5);
        // Makes sure there is progress to clear, so the zero checked after Back means something.
        Assert.True(player.CalculateProgressAmount() > 0.3f);

        f.Reading.Scene.GetComponentInChildren<ReadingSceneControlsPanelInput>();
        var panel = f.Host.Engine.FindObjectOfType<ReadingSceneControlsPanelInput>()!;
        panel.Back();

        Assert.False(f.Source.IsPlaying);
        Assert.Null(f.Source.Clip);
        Assert.Equal(0f, player.CalculateProgressAmount());
        Assert.False(player.HasPlaySessionStarted);
        // Back empties the source but not the spread's list of clips.
        Assert.NotNull(Assert.Single(player.CurrentClips));
    }

    [Fact]
    public void The_first_clip_starts_paused_under_the_continue_reading_question()
    {
        using var f = new NarrationFixture();
        var book = NarrationFixture.Book(7);
        // A saved last page is what brings up the question when the book opens; 3 is also the page
        // the book must still show once reading goes on.
        f.Reading.AddActiveChild(prepare: c => c.BookLastPageReadIndex[book.Id] = 3);
        var player = f.Listen(book);

        Assert.True(f.Reading.Scene.GetContinueReadingNotificationActive());
        Assert.True(player.HasPlaySessionStarted && player.IsPaused);
        Assert.NotNull(f.Source.Clip);
        // Longer than the clip, so position 0 shows it was held from the start and not played
        // through behind the question.
        f.Run(1.5);
        Assert.Equal(0f, f.Source.Position);

        // Carrying on: the spread is told again once the question has gone, and its narration plays.
        var question = f.PopUps.OfType<ContinueReading>().Single();
        question.ContinueButton!.OnClick.Invoke();
        Assert.True(f.RunUntil(() => f.Source.IsPlaying, 3), "narration did not start after the question");
        Assert.Equal(3, f.Shown);
        Assert.False(player.IsPaused);
    }

    [Fact]
    public void Space_plays_and_pauses_and_A_turns_auto_play_on_without_turning_the_page()
    {
        using var f = new NarrationFixture();
        var player = f.Listen(NarrationFixture.Book(5));
        f.Host.PressKey(Key.Space);
        Assert.True(player.IsPaused);
        Assert.False(f.PlayPauseOn);
        f.Host.PressKey(Key.Space);
        Assert.False(player.IsPaused);
        // Page 0 is still shown, so neither press was also taken as a page turn.
        Assert.Equal(0, f.Shown);

        f.Host.PressKey(Key.A);
        Assert.True(player.AutoPlay);
        Assert.True(f.Controls.autoPlayAnimatedToggle!.isToggleOn);
    }
}

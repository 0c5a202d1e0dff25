/*
 * Tests the life of popups from opening to removal. Open hides whatever is showing and shows the
 * new popup at once, while Queue lets it wait until the popup open at the time has finished
 * hiding. Close takes a popup off the PopUps list immediately, but its object lives on until the
 * hide animation ends, when PopUpClosed is raised. CleanAll skips the animation and that event.
 * The fixture's Signals list records the manager's show and hide events in order.
 */
namespace ZandelPopupManager.Tests;

public sealed class PopUpManagerTests
{
    [Fact]
    public void Open_while_another_is_open_hides_it_first_and_signals_hide_then_show()
    {
        using var f = new PopupFixture();
        var first = f.Manager.Open(f.Template);
        f.Host.RunFrames(5);
        var closed = 0;
        first.PopUpClosed += () => closed++;
        var second = f.Manager.Open(f.Template);
        Assert.Equal(["show", "hide", "show"], f.Signals);
        Assert.Equal([second], f.Manager.PopUps);
        // The first popup is off the list but still playing its hide animation, so it ends and
        // raises PopUpClosed only some frames later.
        Assert.True(first.IsAlive);
        f.Host.RunFrames(10);
        Assert.Equal(1, closed);
        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);
    }

    /// <summary>
    /// No frame runs between these calls, so both popups are told to hide before their show
    /// animation has begun. They must still reach the end of hiding, and the first must report its
    /// closing exactly once.
    /// </summary>
    [Fact]
    public void A_popup_closed_in_the_frame_it_opened_still_ends_and_goes()
    {
        using var f = new PopupFixture();
        var first = f.Manager.Open(f.OkayTemplate);
        var closed = 0;
        first.PopUpClosed += () => closed++;
        var second = f.Manager.Open(f.OkayTemplate);
        f.Manager.Close(second);
        Assert.True(f.Host.RunUntil(() => !first.IsAlive && !second.IsAlive, 40));
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Queue_shows_only_after_the_open_popup_has_finished_hiding()
    {
        using var f = new PopupFixture();
        var open = f.Manager.Open(f.Template);
        f.Host.RunFrames(5);
        var queued = f.Manager.Queue(f.Template);
        // The "Show" flag on the animator tells a waiting popup from a shown one. The waiting one
        // is not on the PopUps list either, which is why that list is empty right after Close.
        Assert.False(queued.Animator!.GetBool("Show"));
        f.Manager.Close(open);
        Assert.Empty(f.Manager.PopUps);
        f.Host.RunFrame();
        Assert.False(queued.Animator.GetBool("Show"));
        Assert.True(f.Host.RunUntil(() => !open.IsAlive, 20));
        // The queued popup is shown as soon as the open one's object is gone. Its show signal
        // therefore comes after the hide that Close sent.
        Assert.True(queued.Animator.GetBool("Show"));
        Assert.Equal([queued], f.Manager.PopUps);
        Assert.Equal(["show", "hide", "show"], f.Signals);
    }

    /// <summary>
    /// Both popups come from the same template and the waiting one was created later, so it must
    /// not catch the tap meant for the open one. The tap has to close the open popup, and the same
    /// tap must work on the queued one once it is shown.
    /// </summary>
    [Fact]
    public void A_queued_popup_waits_unseen_and_lets_taps_reach_the_open_popup()
    {
        using var f = new PopupFixture();
        var open = f.Manager.Open(f.OkayTemplate);
        var queued = f.Manager.Queue(f.OkayTemplate);
        f.Host.RunFrames(5);
        f.Host.ClickAt(open.OkayButton!.Transform.WorldRect.Center);
        Assert.Empty(f.Manager.PopUps);
        Assert.True(f.Host.RunUntil(() => !open.IsAlive, 20));
        Assert.Equal([queued], f.Manager.PopUps);
        f.Host.RunFrames(5);
        f.Host.ClickAt(queued.OkayButton!.Transform.WorldRect.Center);
        Assert.Empty(f.Manager.PopUps);
    }

    [Fact]
    public void Queue_with_nothing_open_shows_at_once()
    {
        using var f = new PopupFixture();
        var p = f.Manager.Queue(f.Template);
        Assert.True(p.Animator!.GetBool("Show"));
        Assert.Equal(["show"], f.Signals);
    }

    [Fact]
    public void Close_signals_hide_only_for_the_last_popup_and_CloseAll_empties_the_list()
    {
        using var f = new PopupFixture();
        var a = f.Manager.Queue(f.Template);
        f.Host.RunFrames(5);
        var b = f.Manager.Queue(f.Template);
        var c = f.Manager.Queue(f.Template);
        f.Host.RunFrames(20);
        // Twenty frames pass with the first popup open, and neither queued one appears: waiting
        // ends when that popup closes, not after a time.
        Assert.Equal([a], f.Manager.PopUps);
        f.Signals.Clear();
        f.Manager.Close(a);
        Assert.Equal(["hide"], f.Signals);
        f.Host.RunFrames(20);
        // Both were queued behind the popup open at the time, so both come in once it ends.
        Assert.Equal([b, c], f.Manager.PopUps);

        f.Signals.Clear();
        // Opened while two popups are on the list, and closed again three frames later. CloseAll
        // empties the list at once, but the object needs the following frames to finish hiding.
        var d = f.Manager.Open(f.Template);
        var e = f.Manager.Queue(f.Template);
        _ = e;
        f.Host.RunFrames(3);
        f.Manager.CloseAll();
        Assert.Empty(f.Manager.PopUps);
        f.Host.RunFrames(20);
        Assert.False(d.IsAlive);
    }

    /// <summary>
    /// The signal comes once per call, whatever the number of popups, and also when there are none.
    /// A popup that is open and one still waiting are both gone a frame later, without PopUpClosed
    /// being raised.
    /// </summary>
    [Fact]
    public void CleanAll_destroys_without_animation_and_signals_hide_once_even_when_empty()
    {
        using var f = new PopupFixture();
        f.Manager.CleanAll();
        Assert.Equal(["hide"], f.Signals);
        var open = f.Manager.Open(f.Template);
        var waiting = f.Manager.Queue(f.Template);
        var closed = 0;
        open.PopUpClosed += () => closed++;
        f.Signals.Clear();
        f.Manager.CleanAll();
        f.Host.RunFrame();
        Assert.Equal(["hide"], f.Signals);
        Assert.False(open.IsAlive);
        Assert.False(waiting.IsAlive);
        Assert.Equal(0, closed);
        Assert.Empty(f.Manager.PopUps);
    }

    /// <summary>
    /// The first Close already took the popup off the list, and with no frame run its object still
    /// exists. A second Close sends the hide signal again and leaves the "Show" flag off.
    /// </summary>
    [Fact]
    public void Close_of_a_popup_not_in_the_list_still_hides_it()
    {
        using var f = new PopupFixture();
        var p = f.Manager.Open(f.Template);
        f.Manager.Close(p);
        f.Signals.Clear();
        f.Manager.Close(p);
        Assert.Equal(["hide"], f.Signals);
        Assert.False(p.Animator!.GetBool("Show"));
    }
}

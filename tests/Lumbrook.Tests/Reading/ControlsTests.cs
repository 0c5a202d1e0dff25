/*
 * Tests the bar of reading controls: where its buttons sit and when it shows or hides. The bar is
 * shown on the cover and after a tap, and hides after four seconds; a turn to a middle spread
 * hides it at once, and at the end of the book it stays. Most checks read the animator's
 * ShowControls flag.
 */
using Lumbrook.Engine.Animation;

namespace Lumbrook.Tests.Reading;

public sealed class ControlsTests
{
    private static Animator ControlsAnimator(ReadingFixture f) => f.Host.Find("ControlsPanel").GetComponent<Animator>()!;

    /// <summary>
    /// Reads the requested state, which changes before the panel has finished sliding.
    /// </summary>
    private static bool Shown(ReadingFixture f) => ControlsAnimator(f).GetBool("ShowControls");

    [Fact]
    public void Going_home_looks_and_sits_apart_from_turning_back_a_page()
    {
        using var f = new ReadingFixture();
        f.Open(FixtureBooks.Pictures(8));
        var home = f.Host.Find("BackButton");
        var previous = f.Host.Find("PreviousButton");
        Assert.Equal("Icons/home", home.GetComponent<App.Templates.ReadingIcon>()!.Address);
        Assert.NotEqual(home.GetComponent<App.Templates.ReadingIcon>()!.Address, previous.GetComponent<App.Templates.ReadingIcon>()!.Address);
        var a = home.Transform.WorldRect;
        var b = previous.Transform.WorldRect;
        // The two height ranges must not meet at all; being side by side at the same height is not
        // enough.
        Assert.True(a.Y + a.Height < b.Y || b.Y + b.Height < a.Y, $"home {a} and previous {b} overlap in height");
    }

    [Fact]
    public void The_controls_show_on_the_cover_hide_after_four_seconds_hide_at_once_mid_book_and_stay_at_the_end()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(6));
        Assert.True(Shown(f));
        f.Host.AdvanceSeconds(3.5);
        Assert.True(Shown(f));
        // Together with the 3.5 seconds above this makes 4.2, just past the four-second limit.
        f.Host.AdvanceSeconds(0.7);
        Assert.False(Shown(f));
        // The flag is already off, but the slide needs this time before the position can be
        // checked.
        f.Host.AdvanceSeconds(0.4);
        var panel = f.Host.Find("ControlsPanel");
        Assert.True(panel.Transform.AnchoredPosition.Y < -ReadingControlsHeight, "the hidden controls are out of view");

        f.Host.Engine.FindObjectOfType<ReadingSceneControlsPanelInput>()!.ToggleControlsDisplay();
        Assert.True(Shown(f));
        // No time is advanced beyond the build, so the turn itself hides the controls, not the
        // timer.
        scene.NextPage();
        f.WaitForSpread();
        Assert.False(Shown(f));

        scene.NextPage();
        f.WaitForSpread();
        scene.NextPage();
        f.WaitForSpread();
        Assert.True(scene.IsPageLimitReached());
        Assert.True(Shown(f));
        // Longer than the four seconds that would hide the controls on another spread.
        f.Host.AdvanceSeconds(6);
        Assert.True(Shown(f));
    }

    [Fact]
    public void A_tap_on_the_spread_shows_the_controls_for_four_seconds()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(6));
        scene.NextPage();
        f.WaitForSpread();
        Assert.False(Shown(f));
        // The point lies on the spread and not on a button. The middle spread has hidden the
        // controls beforehand, so only the tap can show them.
        f.Host.ClickAt(new System.Numerics.Vector2(400, 400));
        Assert.True(Shown(f));
        f.Host.AdvanceSeconds(4.2);
        Assert.False(Shown(f));
    }

    private const float ReadingControlsHeight = App.Templates.ReadingControlsTemplate.BarHeight;
}

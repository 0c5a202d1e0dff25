/*
 * Checks the change from library to book while the curtain plays and when the curtain cannot be
 * built. Both tests start in the library, open the same book, and end by turning a page to prove
 * that input is no longer blocked.
 */
using Lumbrook.Engine.Input;

namespace Lumbrook.Tests.Shell;

public sealed class TransitionTests
{
    [Fact]
    public void Keys_pressed_while_the_curtain_covers_the_screen_go_nowhere()
    {
        using var app = AppHostFixture.InLibrary();
        var host = app.Host;
        app.OpenBook("moonboatenglish");
        Assert.True(host.RunUntil(() => app.TransitionPlaying, 10));
        // Right is pressed all through the covering, the exchange behind the curtain and the uncovering.
        var presses = 0;
        // Ends when the transition does, or after 400 presses if it never does.
        for (; presses < 400 && app.TransitionPlaying; presses++)
        {
            Thread.Sleep(1);
            host.PressKey(Key.Right);
        }
        // Without enough presses during the transition, a book still on its first page would prove
        // nothing.
        Assert.True(presses > 10, $"{presses} presses");
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return app.Loaded.Contains("Book") && !app.TransitionPlaying; }, 1500));
        // The condition is never true, so all 60 frames run and any late page turn has time to
        // show.
        host.RunUntil(() => { Thread.Sleep(2); return false; }, 60);
        Assert.Equal(0, host.Engine.FindObjectOfType<BookScene>()!.GetCurrentPage());
        Assert.False(host.Engine.Input.Blocked);
        // Once uncovered, keys work again.
        var scene = host.Engine.FindObjectOfType<BookScene>()!;
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return scene.Controller is { IsChangingPages: false }; }, 1500));
        host.PressKey(Key.Right);
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return scene.GetCurrentPage() > 0; }, 1500));
    }

    [Fact]
    public void A_transition_that_cannot_be_built_still_changes_the_scene_with_a_warning()
    {
        using var app = AppHostFixture.InLibrary();
        var host = app.Host;
        Engine.Testing.LoggedErrors.Expect("CurtainClose", "curtain broke");
        // Replaces the curtain's builder after the library is up and before the book is opened, so
        // this transition is the one that fails.
        host.Engine.Scenes.Register("CurtainClose", _ => throw new InvalidOperationException("the curtain broke"));
        using var log = new Engine.Testing.LogCapture();
        app.OpenBook("moonboatenglish");
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return app.Loaded.Contains("Book"); }, 600));
        Assert.Contains(log.Warnings, w => w.Contains("without a transition", StringComparison.Ordinal));
        Assert.DoesNotContain("CurtainClose", app.Loaded);
        Assert.False(host.Engine.Input.Blocked);
        var scene = host.Engine.FindObjectOfType<BookScene>()!;
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return scene.Controller is { IsChangingPages: false }; }, 1500));
        host.PressKey(Key.Right);
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return scene.GetCurrentPage() > 0; }, 1500));
    }
}

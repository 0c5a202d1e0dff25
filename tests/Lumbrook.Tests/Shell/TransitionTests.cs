using Lumbrook.Engine.Input;

namespace Lumbrook.Tests.Shell;

public sealed class TransitionTests
{
    private static void ToShelf(AppHostFixture app)
    {
        var host = app.Host;
        Assert.True(host.RunUntil(() => app.Loaded.Contains("SelectProfile") && !app.TransitionPlaying, 400));
        host.Click("LibraryButton");
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return host.Engine.FindObject("Book moonboatenglish") is not null && !app.TransitionPlaying; }, 1500));
    }

    [Fact]
    public void Keys_pressed_while_the_curtain_covers_the_screen_go_nowhere()
    {
        using var app = new AppHostFixture();
        var host = app.Host;
        ToShelf(app);
        host.Click("Book moonboatenglish");
        Assert.True(app.TransitionPlaying);
        // Right is pressed all through the covering, the exchange behind the curtain and the uncovering.
        var presses = 0;
        for (; presses < 400 && app.TransitionPlaying; presses++)
        {
            Thread.Sleep(1);
            host.PressKey(Key.Right);
        }
        Assert.True(presses > 10, $"{presses} presses");
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return app.Loaded.Contains("Book") && !app.TransitionPlaying; }, 1500));
        host.RunUntil(() => { Thread.Sleep(2); return false; }, 60);
        Assert.Equal(0, host.Engine.FindObjectOfType<BookScene>()!.GetCurrentPage());
        // Once uncovered, keys work again.
        host.PressKey(Key.Right);
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return host.Engine.FindObjectOfType<BookScene>()!.GetCurrentPage() > 0; }, 300));
    }

    [Fact]
    public void A_transition_that_cannot_be_built_still_changes_the_scene_with_a_warning()
    {
        using var app = new AppHostFixture();
        var host = app.Host;
        ToShelf(app);
        Engine.Testing.LoggedErrors.Expect("CurtainClose", "curtain broke");
        host.Engine.Scenes.Register("CurtainClose", _ => throw new InvalidOperationException("the curtain broke"));
        using var log = new Engine.Testing.LogCapture();
        host.Click("Book moonboatenglish");
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return app.Loaded.Contains("Book"); }, 600));
        Assert.Contains(log.Warnings, w => w.Contains("without a transition", StringComparison.Ordinal));
        Assert.DoesNotContain("CurtainClose", app.Loaded);
        host.PressKey(Key.Right);
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return host.Engine.FindObjectOfType<BookScene>()!.GetCurrentPage() > 0; }, 300));
    }
}

/*
 * Walks the headless application from the profile screen to the library, into one book and back
 * out with Escape, checking after each move that a single scene is left loaded.
 */
namespace Lumbrook.Tests.Shell;

public sealed class ShelfTests
{
    [Fact]
    public void The_shelf_lists_the_catalogue_opens_a_book_and_the_book_returns_to_it()
    {
        using var app = new AppHostFixture(prepareData: folder => Profiles.ProfileSeed.Write(folder, ("ada", "Ada", 5)));
        var host = app.Host;
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return app.Loaded.Contains("SelectProfile") && !app.TransitionPlaying && host.Engine.FindObject("Profile - Ada") is not null; }, 600));
        host.Click("Profile - Ada");
        // Waits for the curtain as well as for the book's object, because input given during a
        // transition goes nowhere and the next click would be lost.
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return host.Engine.FindObject("Book moonboatenglish") is not null && !app.TransitionPlaying; }, 1500));
        Assert.Equal(["Library"], app.Loaded);
        host.Click("Book moonboatenglish");
        Assert.True(host.RunUntil(() => app.Loaded.Contains("Book") && !app.TransitionPlaying, 600));
        Assert.Equal("moonboatenglish", BookManager.Instance!._currentbook!.Id);
        Assert.Equal(["Book"], app.Loaded);
        host.PressKey(Engine.Input.Key.Escape);
        Assert.True(host.RunUntil(() => app.Loaded.Contains("Library") && !app.TransitionPlaying, 600));
        Assert.Equal(["Library"], app.Loaded);
    }
}

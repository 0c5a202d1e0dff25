using Lumbrook.Engine.Input;

namespace Lumbrook.Tests.Shell;

public sealed class ProgressKeptTests
{
    [Fact]
    public void Progress_made_in_a_book_is_on_disk_after_the_run_ends_without_leaving_the_book()
    {
        ChildProfile? child = null;
        using var app = new AppHostFixture(openBook: "moonboatenglish", prepareData: folder =>
        {
            ProfileDataHandler.DataFolder = folder;
            child = new ChildProfile("ada", "Ada", ProfileManager.DeviceParentName, 5, "FF0000FF", "icon", new DateTimeOffset(2025, 5, 1, 9, 0, 0, TimeSpan.Zero));
            Assert.True(ProfileDataHandler.SaveChildProfile(child));
        });
        var host = app.Host;
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return app.Loaded.Contains("Book") && !app.TransitionPlaying; }, 1500));
        Assert.Equal("ada", ProfileManager.Instance!.ActiveChild!.ID);
        // Pictures decode on worker threads: let real time pass between frames so each spread completes.
        void Settle() => host.RunUntil(() => { Thread.Sleep(2); return false; }, 150);
        Settle();
        host.PressKey(Key.Right);
        Settle();
        host.PressKey(Key.Right);
        Settle();

        // The window closes while the book is open: the run ends through the components' destroy steps.
        host.Engine.Shutdown();
        var saved = ProfileDataHandler.FindChildProfile(ProfileManager.DeviceParentName)!.Single();
        var progress = new ReadingProgressProbe(saved);
        Assert.True(progress.LastPage("moonboatenglish") >= 3, $"resume page {progress.LastPage("moonboatenglish")}");
    }

    /// <summary>Reads the stored resume page of a book from a child record.</summary>
    private sealed class ReadingProgressProbe(ChildProfile child)
    {
        public int LastPage(string bookId) => child.BookLastPageReadIndex.TryGetValue(bookId, out var page) ? page : -1;
    }
}

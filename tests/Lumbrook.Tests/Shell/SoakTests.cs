using System.Globalization;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Input;

namespace Lumbrook.Tests.Shell;

/// <summary>
/// Long use on the headless host: every book of the built-in library opened from the shelf, read to
/// its end and closed, over and over. Short by default; LUMBROOK_SOAK_SECONDS (application time, for
/// example 600) makes it the long run.
/// </summary>
public sealed class SoakTests
{
    [Fact]
    public void Reading_every_book_again_and_again_holds_no_assets_and_no_memory_beyond_the_first_round()
    {
        var seconds = double.TryParse(Environment.GetEnvironmentVariable("LUMBROOK_SOAK_SECONDS"), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 0;
        using var app = new AppHostFixture();
        var host = app.Host;
        bool Settle(Func<bool> done, int frames = 1500) => host.RunUntil(() => { Thread.Sleep(1); return done(); }, frames);
        Assert.True(Settle(() => app.Loaded.Contains("SelectProfile") && !app.TransitionPlaying, 400));
        host.Click("LibraryButton");
        Assert.True(Settle(() => host.Engine.FindObject("Book moonboatenglish") is not null && !app.TransitionPlaying));
        var store = host.Engine.Services.Get<AssetStore>()!;
        var books = store.LocationsWithLabel("Books").Select(l => l.Address).ToList();
        var ids = host.Engine.FindObjectsOfType<Engine.UI.Button>().Select(b => b.Object.Name).Where(n => n.StartsWith("Book ", StringComparison.Ordinal)).Distinct().ToList();
        Assert.True(ids.Count >= 10, $"{ids.Count} books on the shelf ({books.Count} records)");

        int? firstAssets = null;
        long firstMemory = 0;
        var rounds = 0;
        do
        {
            foreach (var id in ids)
            {
                // The tile's own press (tiles below the fold are not under the pointer without scrolling).
                host.Find(id).GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
                Assert.True(Settle(() => app.Loaded.Contains("Book") && !app.TransitionPlaying), $"{id} did not open");
                var scene = host.Engine.FindObjectOfType<BookScene>()!;
                for (var turn = 0; turn < 40 && scene.GetCurrentPage() < scene.GetCurrentBookContent().NumberOfPages - 1; turn++)
                {
                    host.PressKey(Key.Right);
                    Settle(() => scene.Controller is { IsChangingPages: false }, 600);
                }
                // Escape closes what is open over the book (a popup at its end), then leaves it.
                var closed = false;
                for (var attempt = 0; attempt < 3 && !closed; attempt++)
                {
                    host.PressKey(Key.Escape);
                    closed = Settle(() => app.Loaded.Contains("Library") && !app.TransitionPlaying && host.Engine.FindObject(id) is not null, 400);
                }
                Assert.True(closed, $"{id} did not close: {string.Join(", ", app.Loaded)}, popups {ZandelPopupManager.PopUpManager.Instance?.PopUps.Count}");
            }
            host.RunFrames(5);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var assets = store.LoadedAssetCount;
            var memory = GC.GetTotalMemory(forceFullCollection: true);
            if (firstAssets is null)
            {
                firstAssets = assets;
                firstMemory = memory;
            }
            else
            {
                Assert.True(assets <= firstAssets, $"round {rounds}: {assets} assets held, {firstAssets} after the first round");
                Assert.True(memory <= firstMemory * 1.10, $"round {rounds}: {memory / 1e6:0.0} MB, {firstMemory / 1e6:0.0} MB after the first round");
            }
            rounds++;
        }
        while (rounds < 2 || host.Engine.Clock.UnscaledTime < seconds);
    }
}

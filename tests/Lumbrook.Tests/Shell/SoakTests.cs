using System.Globalization;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Input;

namespace Lumbrook.Tests.Shell;

/// <summary>
/// Long use on the headless host: every book of the built-in library opened from the library, read to
/// its end and closed, over and over; the round after a warm-up one is the measure. Short by default; LUMBROOK_SOAK_SECONDS (application time, for
/// example 600) makes it the long run.
/// </summary>
public sealed class SoakTests
{
    [Fact]
    public void Reading_every_book_again_and_again_holds_no_assets_and_no_memory_beyond_the_first_measured_round()
    {
        var seconds = double.TryParse(Environment.GetEnvironmentVariable("LUMBROOK_SOAK_SECONDS"), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 0;
        using var app = AppHostFixture.InLibrary();
        var host = app.Host;
        bool Settle(Func<bool> done, int frames = 1500) => host.RunUntil(() => { Thread.Sleep(1); return done(); }, frames);
        var store = host.Engine.Services.Get<AssetStore>()!;
        var ids = RepositoryManager.BookRepository!.GetAllBooks(null).Select(b => b.Id).ToList();
        Assert.True(ids.Count >= 10, $"{ids.Count} books in the catalogue");

        int? firstAssets = null;
        long firstMemory = 0;
        var rounds = 0;
        do
        {
            foreach (var id in ids)
            {
                // As the summary's Read does, for every edition (most are not on the child's age tab).
                app.OpenBook(id);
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
                    closed = Settle(() => app.Loaded.Contains("Library") && !app.TransitionPlaying
                        && host.Engine.FindObjectOfType<LibraryController>() is { ActiveBookPanel.HasMovedIn: true }, 400);
                }
                Assert.True(closed, $"{id} did not close: {string.Join(", ", app.Loaded)}, popups {ZandelPopupManager.PopUpManager.Instance?.PopUps.Count}");
            }
            host.RunFrames(5);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var assets = store.LoadedAssetCount;
            var memory = GC.GetTotalMemory(forceFullCollection: true);
            Console.WriteLine($"soak round {rounds}: {assets} assets, {memory / 1e6:0.0} MB, {host.Engine.Clock.UnscaledTime:0} s");
            if (rounds == 0)
            {
                // The first round fills the caches that live as long as the process (fonts, glyphs, shaders).
            }
            else if (firstAssets is null)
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
        while (rounds < 3 || host.Engine.Clock.UnscaledTime < seconds);
    }
}

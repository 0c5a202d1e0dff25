/*
 * Loads the profile options from the application's own catalogue, not a test fixture, to show that
 * the shipped data decodes into usable colours.
 */
using Lumbrook.App;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Shell;

public sealed class BuiltInContentTests
{
    [Fact]
    public void The_profile_options_of_the_built_in_catalogue_load_with_their_colours()
    {
        using var host = new HeadlessHost();
        var store = AssetStore.Open(host.Engine, ContentFolder.Find(null), null, LumbrookApp.RegisterRecordTypes);
        var handle = store.LoadAssetAsync<ProfileCustomisationData>("ProfileOptions");
        // Decoding runs on a worker thread; give it real time between frames.
        Assert.True(host.RunUntil(() => { Thread.Sleep(5); return handle.IsDone; }, 400));
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        var options = handle.Result!;
        Assert.True(options.profileColourOptions.Count >= 10);
        // Full alpha on each colour, plus at least one that is not white, catches colours that
        // were left transparent or at a uniform white default.
        Assert.All(options.profileColourOptions, c => Assert.Equal(1f, c.A));
        Assert.Contains(options.profileColourOptions, c => c != Color.White);
        // Gives back the reference that the load took.
        handle.Release();
    }
}

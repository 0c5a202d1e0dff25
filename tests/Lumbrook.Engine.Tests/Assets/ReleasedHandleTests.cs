/*
 * Checks that a reference which still holds its released handle lets the garbage collector take
 * the picture, watched through a weak reference.
 */
using System.Runtime.CompilerServices;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.Tests.Assets;

public sealed class ReleasedHandleTests : IDisposable
{
    private readonly CatalogueFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_reference_that_keeps_its_released_load_does_not_keep_the_freed_picture_alive()
    {
        var guid = _folder.AddPicture("Pages/one", 64, 64, "one.png");
        using var t = new StoreTestHost(_folder);
        var reference = new AssetReferencePicture(guid) { Store = t.Store };
        var picture = LoadAndRelease(t, reference);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection reclaims objects whose finalizers had to run first.
        GC.Collect();
        Assert.Equal(0, t.Store.GetReferenceCount(guid));
        Assert.NotNull(reference.OperationHandle);
        Assert.False(picture.IsAlive);
    }

    /// <summary>
    /// Must not be inlined: the handle and picture locals have to be gone before the collection, or
    /// they could keep the picture alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadAndRelease(StoreTestHost t, AssetReferencePicture reference)
    {
        var handle = reference.LoadAssetAsync();
        Assert.True(t.RunUntil(() => handle.IsDone));
        var weak = new WeakReference(handle.Result);
        reference.ReleaseAsset();
        return weak;
    }
}

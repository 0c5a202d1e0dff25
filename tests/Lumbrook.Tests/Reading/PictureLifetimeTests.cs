/*
 * Checks that page pictures are freed once the reader has moved several spreads on, both by the
 * store's reference count and by a weak reference to the image object.
 */
using System.Runtime.CompilerServices;

namespace Lumbrook.Tests.Reading;

public sealed class PictureLifetimeTests
{
    /// <summary>
    /// Kept out of line so no strong reference to the image lingers in the test's own stack frame
    /// and keeps it alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Grab(ReadingFixture f) =>
        new(((PicturePage)f.Scene.Pages[0]!.GetComponent<BasePage>()!).GetPageImage()!);

    [Fact]
    public void The_pictures_of_spreads_left_behind_are_let_go()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(12));
        scene.NextPage();
        f.WaitForSpread();
        var weak = Grab(f);
        for (var t = 0; t < 4; t++)
        {
            f.Host.AdvanceSeconds(0.3);
            scene.NextPage();
            f.WaitForSpread();
        }
        f.Host.RunFrames(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection reclaims objects that were only waiting for their finalizers.
        GC.Collect();
        Assert.Equal(0, f.Store.GetReferenceCount("Pics/1"));
        Assert.False(weak.IsAlive);
    }
}

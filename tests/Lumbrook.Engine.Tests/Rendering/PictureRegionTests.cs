using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.Tests.Rendering;

/// <summary>What a backend's copy of a picture must take again after the picture changed.</summary>
public sealed class PictureRegionTests
{
    [Fact]
    public void Regions_changed_since_the_copy_add_up_and_any_whole_change_or_a_stale_copy_takes_everything()
    {
        var picture = new Picture(100, 100);
        picture.TakeModifiedRegion(picture.Version); // the copy is made now

        picture.MarkModified(10, 10, 5, 5);
        picture.MarkModified(40, 20, 10, 2);
        var copy = picture.Version - 2;
        Assert.Equal((10, 10, 40, 12), picture.TakeModifiedRegion(copy));

        copy = picture.Version;
        picture.MarkModified(1, 1, 1, 1);
        picture.MarkModified();
        picture.MarkModified(2, 2, 1, 1);
        Assert.Null(picture.TakeModifiedRegion(copy));

        // A copy older than the account (it missed changes made before it) takes everything.
        picture.MarkModified(5, 5, 1, 1);
        Assert.Null(picture.TakeModifiedRegion(copy));
    }
}

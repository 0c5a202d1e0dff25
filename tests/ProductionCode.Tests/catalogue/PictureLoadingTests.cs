/*
 * Follows cover and page pictures from request to release, checking what is shown, how often
 * callbacks come and how many references the store still counts. Each test gets a real content
 * folder with one ten-page book and a headless engine, and loads finish while RunUntil runs
 * frames. Pictures are reached through AddressableImageLoader with bindings, through BookManager
 * for a whole book, or through a page's own preload methods. Whichever way is used, the reference
 * count must be back at zero at the end.
 */
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;

namespace Lumbrook.Tests.Catalogue;

public sealed class PictureLoadingTests : IDisposable
{
    private readonly LibraryFolder _library = new();
    private readonly LogCapture _log = new();
    private readonly CatalogueHost _c;
    private readonly BookData _book;

    public PictureLoadingTests()
    {
        // Nine story pages plus the cover give indexes 0 to 9; the preloading test needs pages 8
        // and 9 beyond the first eight.
        _library.AddBook("moon", "moonboat", "english", "The Moon Boat", TagConstants.DISPLAYAGE_A0_4, 1, storyPages: 9);
        _c = new CatalogueHost(_library.Write());
        Assert.True(_c.RunUntilReady());
        _book = _c.Repository!.GetAllBooks(null)[0];
    }

    public void Dispose()
    {
        // The host goes first, while the folder its store reads from is still there.
        _c.Dispose();
        _log.Dispose();
        _library.Dispose();
    }

    private Image NewImage(string name) => _c.Host.Engine.Scenes.PersistentScene.CreateObject(name).AddComponent<Image>();

    private PicturePageData Page(int i) => (PicturePageData)_book.content.pages[i];

    /// <summary>
    /// How many holds the store counts on the picture; zero means that nobody keeps it loaded.
    /// </summary>
    private int Count(AssetReference? reference) => _c.Store.GetReferenceCount(reference!.AssetGUID);

    [Fact]
    public void A_tile_hears_once_when_all_its_pictures_are_in_and_gives_every_one_back()
    {
        var cover = NewImage("Cover");
        var badge = NewImage("Badge");
        var bindings = new List<SpriteRefImageBinding>();
        var loaded = 0;
        var toLoad = new Dictionary<AssetReferencePicture, Image> { [_book.thumbnail!] = cover, [_book.summary.previewImage!] = badge };

        AddressableImageLoader.LoadSpritesIntoImages(toLoad, bindings, () => loaded++);
        // No callback may come from inside the call itself; the pictures arrive during later
        // frames.
        Assert.Equal(0, loaded);
        Assert.True(_c.RunUntil(() => loaded > 0));
        // Extra frames give a wrongly repeated callback the chance to show up before the count is
        // checked.
        _c.Host.RunFrames(3);

        Assert.Equal(1, loaded);
        Assert.Equal(2, bindings.Count);
        Assert.NotNull(cover.Sprite);
        Assert.True(badge.Enabled);
        Assert.Equal((1, 1), (Count(_book.thumbnail), Count(_book.summary.previewImage)));

        AddressableImageLoader.ReleaseSprites(bindings);
        Assert.Empty(bindings);
        Assert.Null(cover.Sprite);
        Assert.Equal((0, 0), (Count(_book.thumbnail), Count(_book.summary.previewImage)));
    }

    [Fact]
    public void A_cover_whose_file_is_gone_still_lets_the_tile_complete_without_showing_an_empty_box()
    {
        // Deleted after the catalogue was read, so the reference still looks usable and the
        // failure comes in the load itself.
        File.Delete(Path.Combine(_library.Root, "books", "moon", "english", "cover.png"));
        var cover = NewImage("Cover");
        // Starts disabled so that the test can tell whether a failed load turns it on, which would
        // draw a box with no sprite.
        cover.Enabled = false;
        var bindings = new List<SpriteRefImageBinding>();
        var loaded = 0;

        AddressableImageLoader.LoadSpritesIntoImages(new Dictionary<AssetReferencePicture, Image> { [_book.thumbnail!] = cover }, bindings, () => loaded++);
        Assert.True(_c.RunUntil(() => loaded > 0));

        Assert.Null(cover.Sprite);
        Assert.False(cover.Enabled);
        Assert.Contains(_log.Warnings, w => w.Contains("cover.png", StringComparison.Ordinal));
        AddressableImageLoader.ReleaseSprites(bindings);
        Assert.Equal(0, Count(_book.thumbnail));
    }

    [Fact]
    public void One_unusable_reference_means_nothing_is_loaded_and_no_call_comes()
    {
        var bindings = new List<SpriteRefImageBinding>();
        var loaded = 0;
        // The second GUID belongs to no asset in the folder. The good cover must then not be
        // requested either, because the batch is refused as a whole.
        var toLoad = new Dictionary<AssetReferencePicture, Image>
        {
            [_book.thumbnail!] = NewImage("Cover"),
            [new AssetReferencePicture("0123456789abcdef0123456789abcdef")] = NewImage("Badge"),
        };

        AddressableImageLoader.LoadSpritesIntoImages(toLoad, bindings, () => loaded++);
        AddressableImageLoader.LoadSpriteAddressably(null, NewImage("Other"), bindings, () => loaded++);
        // Lets worker threads finish anything wrongly started, and the frames after it would
        // deliver its callback.
        Thread.Sleep(50);
        _c.Host.RunFrames(5);

        Assert.Equal(0, loaded);
        Assert.Empty(bindings);
        Assert.Equal(0, Count(_book.thumbnail));
    }

    [Fact]
    public void A_tile_destroyed_before_its_cover_arrives_shows_it_nowhere_and_keeps_nothing_loaded()
    {
        var cover = NewImage("Cover");
        var icon = NewImage("Icon");
        var bindings = new List<SpriteRefImageBinding>();
        var called = 0;
        // The two forms differ in ownership: this one adds to the list when the picture is in, the
        // next hands its binding out at once.
        AddressableImageLoader.LoadSpriteIntoImage(_book.thumbnail, cover, bindings, () => called++);
        AddressableImageLoader.LoadSpriteAdressablyIntoImage(_book.summary.previewImage!.AssetGUID, icon, out var binding, () => called++);
        // No frame has run yet, so both images disappear while their loads are still under way.
        Engine.Engine.DestroyImmediate(cover.Object);
        Engine.Engine.DestroyImmediate(icon.Object);

        // The second load has to finish too, although its image is gone, before the checks say
        // anything about late arrivals.
        Assert.True(_c.RunUntil(() => binding.OperationHandle!.IsDone));
        _c.Host.RunFrames(3);
        Assert.Equal(0, called);
        Assert.Empty(bindings);
        Assert.Null(cover.Sprite);
        Assert.Equal(0, Count(_book.thumbnail));

        // The binding given at once is the caller's to release.
        AddressableImageLoader.ReleaseSprite(binding);
        Assert.Equal(0, Count(_book.summary.previewImage));
        Assert.Empty(_c.Store.GetLoadedAssets<Picture>());
    }

    [Fact]
    public void Preloading_waits_for_the_first_pages_pictures_then_requests_the_rest_and_unloading_gives_all_back()
    {
        // Of the first eight pages only 0, 3 and 6 are picture pages; 8 and 9 follow staggered.
        foreach (var i in new[] { 1, 2, 4, 5, 7 })
        {
            _book.content.pages[i] = new BasePageData();
        }
        var manager = _c.Host.Engine.Scenes.PersistentScene.CreateObject("Books").AddComponent<BookManager>();
        manager._currentbook = _book;
        var ready = false;
        bool[]? loadedAtCallback = null;

        // The flags are copied inside the callback, because page 8 may well be loaded by the time
        // the test looks again. At that moment 0, 3 and 6 must be in and 8 not yet.
        manager.PreLoadBookImages(() =>
        {
            ready = true;
            loadedAtCallback = [Page(0).BackgroundImageLoaded, Page(3).BackgroundImageLoaded, Page(6).BackgroundImageLoaded, Page(8).BackgroundImageLoaded];
        });
        Assert.False(ready);
        Assert.True(_c.RunUntil(() => ready));
        Assert.Equal([true, true, true, false], loadedAtCallback!);
        Assert.True(_c.RunUntil(() => Page(9).BackgroundImageLoaded));

        // Leaving the reading scene for the word search keeps the book and its pictures.
        manager._canUnloadBook = false;
        manager.UnloadCurrentBook();
        Assert.Same(_book, manager._currentbook);
        // The first unload used up the request to keep the book by setting the flag back to true,
        // so the next call really unloads.
        Assert.True(manager._canUnloadBook);
        Assert.Equal(1, Count(Page(9).backgroundImage));

        // Leaving the word search releases them and forgets the book.
        manager.UnloadCurrentBook();
        Assert.Null(manager._currentbook);
        Assert.All(new[] { 0, 3, 6, 8, 9 }, i => Assert.Equal(0, Count(Page(i).backgroundImage)));
        // The loaded flag stays true after release while the picture itself is null, so the flag
        // does not tell whether a picture is still held.
        Assert.True(Page(9).BackgroundImageLoaded);
        Assert.Null(Page(9).GetBackgroundImage());
        Assert.Empty(_c.Store.GetLoadedAssets<Picture>());
    }

    [Fact]
    public void A_page_shown_again_by_a_new_view_still_ends_with_nothing_held()
    {
        var page = Page(1);
        var views = 0;
        var first = page.PreLoadBackgroundImage(() => views++);
        Assert.True(_c.RunUntil(() => views == 1));
        Assert.NotNull(page.GetBackgroundImage());

        // A later spread shows the page again while the first view is still going away.
        var second = page.PreLoadBackgroundImage(() => views++);
        // No frame has run since the request: a picture already in memory calls back at once.
        Assert.Equal(2, views);
        // The first view's release must leave one hold for the second view. Releasing through the
        // page and then through the second handle must bring the count to zero, not below it.
        first.Release();
        Assert.Equal(1, Count(page.backgroundImage));
        page.ReleaseImage();
        second.Release();
        Assert.Equal(0, Count(page.backgroundImage));
        // The book is written with no answer overlay, so there is nothing to load and no handle
        // comes back.
        Assert.Null(page.PreLoadAnswerOverlayImage(null));
    }
}

/*
 * Checks how an AssetStore reads catalogues and what it then answers: the order of locations,
 * label queries, skipped entries, records that refer to other records, and references that load
 * through the store. Each test fills the CatalogueFolder first and only then builds a
 * StoreTestHost, because with register left on the host's constructor writes the catalogue and
 * loads it, so entries added later would not be seen. Loads and queries finish in later frames, so
 * results are read after running frames.
 */
using System.Text.Json;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Rendering;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests.Assets;

public sealed class AssetStoreCatalogueTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so the folder and
    /// the captured warnings start empty every time.
    /// </summary>
    private readonly CatalogueFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Nested_and_data_folder_catalogues_join_in_order_and_a_label_query_answers_in_catalogue_order()
    {
        _folder.AddPicture("Top/first", 1, 1, "first.png", false, "Books");
        WriteCatalog(Path.Combine(_folder.Root, "books", "a"), "A/book", "Books");
        WriteCatalog(Path.Combine(_folder.Root, "books", "b"), "B/book", "Other");
        _folder.AddNestedCatalog("books/a/catalog.json");
        _folder.AddNestedCatalog("books/b/catalog.json");
        // This path leads out of the catalogue folder. It is third in the list, so the warning
        // below names it as catalogs[2].
        _folder.AddNestedCatalog("../outside/catalog.json");
        using var data = new TemporaryFolder();
        // Written as zeta before alpha, yet expected as alpha before zeta: data folder catalogues
        // are ordered by folder, not by the time they were written.
        WriteCatalog(Path.Combine(data.Path, "Books", "zeta"), "Zeta/book", "Books");
        WriteCatalog(Path.Combine(data.Path, "Books", "alpha"), "Alpha/book", "Books");
        _folder.Write();
        // With register off, the host neither writes the folder nor publishes its own store, so
        // the one that Open creates is the only one that can become current.
        using var t = new StoreTestHost(_folder, register: false);
        var store = AssetStore.Open(t.Host.Engine, _folder.Root, data.Path, s => s.RegisterRecordType<Sticker>());

        Assert.Same(store, t.Host.Engine.Services.Get<AssetStore>());
        Assert.Same(store, AssetStore.Current);
        Assert.Equal(["Top/first", "A/book", "B/book", "Alpha/book", "Zeta/book"], store.Locations.Select(l => l.Address));
        Assert.Contains(_log.Warnings, w => w.Contains("catalogs[2]", StringComparison.Ordinal));

        // The query is not done on return, even though the locations are already known; callers
        // have to wait for a frame in every case.
        var query = store.LoadResourceLocationsAsync("Books");
        Assert.False(query.IsDone);
        t.Host.RunFrames(2);
        Assert.Equal(["Top/first", "A/book", "Alpha/book", "Zeta/book"], query.Result!.Select(l => l.Address));

        // A label that nothing carries is a success with an empty list, not a failure, and the
        // result is not null.
        var none = store.LoadResourceLocationsAsync("Nothing");
        t.Host.RunFrames(2);
        Assert.Equal(AssetStatus.Succeeded, none.Status);
        Assert.Empty(none.Result!);
    }

    [Fact]
    public void Bad_entries_are_skipped_with_a_warning_and_the_rest_of_the_catalogue_stays_usable()
    {
        var good = _folder.AddPicture("Good", 1, 1, "good.png");
        _folder.AddEntry("Escape", "Texture", "../../etc/passwd", []);
        _folder.AddEntry("Rooted", "Texture", "/etc/passwd", []);
        // The duplicate has its own address and an existing file, so only the repeated guid can
        // get it refused. AddEntry can't make this entry, as it derives the guid from the address.
        var duplicate = new { guid = good, address = "Copy", type = "Texture", file = "good.png" };
        var path = _folder.Write();
        // The catalogue is read back and rewritten so that the two hand-made entries follow those
        // from AddEntry. Good comes first and therefore keeps the guid it shares with Copy.
        var doc = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path))!;
        var assets = JsonSerializer.Deserialize<List<object>>(doc["assets"].GetRawText())!;
        assets.Add(duplicate);
        assets.Add(new { guid = "NOT-A-GUID", address = "Bad", type = "Texture", file = "x.png" });
        File.WriteAllText(path, JsonSerializer.Serialize(new { assets }));

        using var t = new StoreTestHost(_folder, register: false);
        Assert.True(t.Store.AddCatalog(path));
        Assert.Equal(["Good"], t.Store.Locations.Select(l => l.Address));
        // One warning each for Escape, Rooted, Copy and Bad. The missing catalogue is tried only
        // after this count.
        Assert.Equal(4, _log.Warnings.Count());
        Assert.False(t.Store.AddCatalog(Path.Combine(_folder.Root, "none.json")));
    }

    [Fact]
    public void A_record_reads_fields_enums_by_name_references_and_records_it_refers_to_by_guid()
    {
        var picture = _folder.AddPicture("Pictures/star", 1, 1, "star.png");
        // In these $$ strings single braces are plain JSON and only double braces insert a value,
        // here a guid.
        var star = _folder.AddRecord("Stickers/star", nameof(Sticker), "star.json",
            $$"""{ "Name": "Star", "Flavour": "Sweet", "Picture": "{{picture}}" }""");
        var book = _folder.AddRecord("Books/one", nameof(StickerBook), "book.json",
            $$"""{ "Title": "One", "Favourite": "{{star}}", "Stickers": ["{{star}}", null, { "Name": "Inline" }] }""");
        var other = _folder.AddRecord("Books/two", nameof(StickerBook), "two.json", $$"""{ "Favourite": "{{star}}" }""");
        using var t = new StoreTestHost(_folder);

        var a = t.Store.LoadAssetAsync<StickerBook>(book);
        var b = t.Store.LoadAssetAsync<StickerBook>(other);
        Assert.True(t.RunUntil(() => a.IsDone && b.IsDone));
        var one = a.Result!;
        Assert.Equal("One", one.Title);
        Assert.Equal(Flavour.Sweet, one.Favourite!.Flavour);
        // Same, not Equal: all mentions of a guid, within one book or across two, must give one
        // shared instance.
        Assert.Same(one.Favourite, one.Stickers[0]);
        Assert.Same(one.Favourite, b.Result!.Favourite);
        Assert.Null(one.Stickers[1]);
        Assert.Equal("Inline", one.Stickers[2]!.Name);
        // The sticker's picture is held as a reference, which carries the guid without loading the
        // picture; that is why no loaded asset is left once both books are released.
        Assert.Equal(picture, one.Favourite.Picture!.AssetGUID);
        Assert.True(one.Favourite.Picture.RuntimeKeyIsValid());
        Assert.Equal([one.Favourite], t.Store.GetLoadedAssets<Sticker>().Where(s => s.Name == "Star"));

        // The referred record is held once per referring record and goes with the last of them.
        Assert.Equal(2, t.Store.GetReferenceCount(star));
        a.Release();
        Assert.Equal(1, t.Store.GetReferenceCount(star));
        b.Release();
        Assert.Equal(0, t.Store.GetReferenceCount(star));
        Assert.Equal(0, t.Store.LoadedAssetCount);
    }

    [Fact]
    public void A_reference_loads_through_the_store_and_releases_every_load_it_started()
    {
        var guid = _folder.AddPicture("Pictures/moon", 2, 2, "moon.png");
        using var t = new StoreTestHost(_folder);
        // No Store is assigned to the reference, so it has to find the one the host registered.
        var reference = new AssetReferencePicture(guid);
        Assert.True(reference.RuntimeKeyIsValid());
        // A well-formed guid is not enough: the key is valid only if a catalogue lists it.
        Assert.False(new AssetReferencePicture("0123456789abcdef0123456789abcdef").RuntimeKeyIsValid());
        Assert.False(new AssetReferencePicture().RuntimeKeyIsValid());

        var first = reference.LoadAssetAsync();
        var second = reference.LoadAssetAsync();
        // The reference exposes its latest load, so the second handle replaces the first here
        // while both still count.
        Assert.Same(second, reference.OperationHandle);
        Assert.True(t.RunUntil(() => first.IsDone && second.IsDone));
        Assert.True(reference.IsValid());
        Assert.IsType<Picture>(reference.Asset);
        Assert.Equal(2, t.Store.GetReferenceCount(guid));

        // The count goes from 2 to 1, and the reference stays valid through its second load.
        // ReleaseAsset then takes it to 0 without counting the first load again.
        first.Release();
        Assert.True(reference.IsValid());
        reference.ReleaseAsset();
        Assert.False(reference.IsValid());
        Assert.Null(reference.Asset);
        Assert.Equal(0, t.Store.GetReferenceCount(guid));
    }

    /// <summary>
    /// Writes a catalogue with a single Sticker entry. The guid comes from the address, so
    /// catalogues with different addresses don't clash when joined, and the file path is relative
    /// to the catalogue's own folder.
    /// </summary>
    private static void WriteCatalog(string folder, string address, string label)
    {
        Directory.CreateDirectory(folder);
        var guid = CatalogueFolder.GuidOf(address);
        File.WriteAllText(Path.Combine(folder, "sticker.json"), """{ "Name": "x" }""");
        File.WriteAllText(Path.Combine(folder, "catalog.json"), JsonSerializer.Serialize(new
        {
            assets = new[] { new { guid, address, type = nameof(Sticker), labels = new[] { label }, file = "sticker.json" } },
        }));
    }
}

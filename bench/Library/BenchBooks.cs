/*
 * Builds the data folder that the library measurements read. Write makes a cover picture and a
 * book file for each number, then lists both in one catalog, while WriteChild adds a child
 * profile. Identifiers are hashes of fixed texts, so CoverGuids can name the same covers later, in
 * another process, without reading the catalog. Content depends only on the book number and the
 * template book, so preparing again gives the same data.
 */
using Lumbrook;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using StbImageWriteSharp;

namespace Lumbrook.Bench.Library;

/// <summary>
/// Adds <see cref="Count"/> English books of the "Ages 8-12" shelf to a data folder, each with its own
/// 512×512 PNG cover, their pages borrowed from a built-in book.
/// </summary>
internal static class BenchBooks
{
    /// <summary>
    /// Write and CoverGuids both count to this, so a change needs the data folder prepared again
    /// before the floor asks for its covers.
    /// </summary>
    public const int Count = 200;

    public static void Write(string contentDir, string dataDir)
    {
        var folder = Path.Combine(dataDir, "Books", "bench");
        // Creates the missing parent folders as well, and does nothing if they exist.
        Directory.CreateDirectory(Path.Combine(folder, "covers"));
        var template = JsonNode.Parse(File.ReadAllText(Path.Combine(contentDir, "books", "moon-boat", "english", "book.json")))!;
        var assets = new JsonArray();
        for (var i = 0; i < Count; i++)
        {
            var coverFile = $"covers/{i:D3}.png";
            File.WriteAllBytes(Path.Combine(folder, coverFile), Cover(i));
            // The text hashed here must stay the same as in CoverGuids, or the floor would ask for
            // covers the catalog does not list.
            var coverGuid = Guid($"bench-cover-{i}");
            assets.Add(new JsonObject { ["guid"] = coverGuid, ["address"] = $"Books/bench/{i}/Cover", ["type"] = "Texture", ["labels"] = new JsonArray(), ["file"] = coverFile });
            // A deep copy per book leaves the template untouched by the changes below.
            var book = template.DeepClone();
            book["BookID"] = $"bench{i:D3}";
            book["title"] = string.Create(CultureInfo.InvariantCulture, $"Bench book number {i} with a longer title");
            // Property names are case-sensitive here: "thumbnail" holds the cover's identifier and
            // "Thumbnail" its shape, so both are kept.
            book["thumbnail"] = coverGuid;
            book["Thumbnail"] = i % 3 == 0 ? "Portrait" : "Square";
            book["New"] = i % 7 == 0;
            book["FilterTagCollection"] = JsonNode.Parse("""{"FilterTags":[{"TagType":"DISPLAYAGE","Tag":"DISPLAYAGE_A8_12","CustomOrder":0}]}""");
            var file = $"book{i:D3}.json";
            File.WriteAllText(Path.Combine(folder, file), book.ToJsonString());
            assets.Add(new JsonObject { ["guid"] = Guid($"bench-book-{i}"), ["address"] = $"Books/bench/{i}", ["type"] = "BookData", ["labels"] = new JsonArray("Books"), ["file"] = file });
        }
        // The file names in the entries are relative to this folder; each book contributes two
        // entries, 400 in all.
        File.WriteAllText(Path.Combine(folder, "catalog.json"), new JsonObject { ["assets"] = assets }.ToJsonString());
    }

    /// <summary>Cover GUIDs in order, for the floor.</summary>
    public static IEnumerable<string> CoverGuids() => Enumerable.Range(0, Count).Select(i => Guid($"bench-cover-{i}"));

    /// <summary>
    /// An MD5 hash is 16 bytes, so every text gives 32 lowercase hex digits, the same on each run.
    /// </summary>
    private static string Guid(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    // A smooth pattern with some noise: PNG decoding has real work to do.
    private static byte[] Cover(int seed)
    {
        const int size = 512;
        var pixels = new byte[size * size * 3];
        var random = new Random(seed);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = (y * size + x) * 3;
                // The mask wraps the ramp at 256: with seed 1 and x 250, 263 becomes 7. The seed
                // shifts the pattern, so neighbouring books get different covers.
                pixels[p] = (byte)((x + seed * 13) & 0xFF);
                pixels[p + 1] = (byte)((y + seed * 7) & 0xFF);
                pixels[p + 2] = (byte)random.Next(256);
            }
        }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, size, size, ColorComponents.RedGreenBlue, stream);
        return stream.ToArray();
    }

    public static void WriteChild(string dataDir)
    {
        var children = Path.Combine(dataDir, ProfileDataHandler.ChildFolder);
        Directory.CreateDirectory(children);
        // The file name matches the ID inside the record; keep the two together when changing
        // either.
        File.WriteAllText(Path.Combine(children, "bench.json"),
            """{"ID":"bench","Name":"Bench","ParentId":"DeviceParent","FavouriteIds":[],"AgeBracket":6,"DateCreated":"2025-05-01T09:00:00+00:00"}""");
    }

    public static string Serialize(object value) => JsonSerializer.Serialize(value);
}

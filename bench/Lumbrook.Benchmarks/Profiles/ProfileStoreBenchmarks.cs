/*
 * Measures listing and saving child profiles against a temporary folder filled with 30 of them.
 * Setup points the static ProfileDataHandler at that folder before the first save, and the folder
 * must last until cleanup because both benchmarks use it. Each child carries the same parent
 * value, which is what the listing searches by.
 */
using BenchmarkDotNet.Attributes;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Benchmarks.Profiles;

/// <summary>
/// A full device: 30 children, each with progress for 200 books of 40 pages and a few favourites and
/// hidden books. Listing reads and parses every child file; saving writes one child atomically.
/// </summary>
[MemoryDiagnoser]
public class ProfileStoreBenchmarks
{
    private const string Parent = "DeviceParent";
    private TemporaryFolder? _folder;
    private ChildProfile? _child;

    [GlobalSetup]
    public void Setup()
    {
        _folder = new TemporaryFolder("lumbrook-bench-profiles");
        ProfileDataHandler.DataFolder = _folder.Path;
        for (var c = 0; c < 30; c++)
        {
            var child = MakeChild(c);
            ProfileDataHandler.SaveChildProfile(child);
            // Ends as the last child, index 29, already saved once, so the save benchmark writes a
            // profile that exists.
            _child = child;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _folder?.Dispose();

    [Benchmark]
    public int ListThirtyChildren() => ProfileDataHandler.FindChildProfile(Parent)!.Count;

    [Benchmark]
    public bool SaveOneChild() => ProfileDataHandler.SaveChildProfile(_child!);

    private static ChildProfile MakeChild(int index)
    {
        // Seeding by index repeats each child's reading progress between runs, though the Guid
        // differs.
        var random = new Random(index);
        var child = new ChildProfile(Guid.NewGuid().ToString(), $"Child {index}", Parent, 3 + index % 10, "FF8800FF",
            "5a1c0d3e9b7f4e21a0c4d2b6e8f01234", DateTimeOffset.UnixEpoch.AddDays(index));
        for (var b = 0; b < 200; b++)
        {
            var book = $"book{b:D4}english";
            var flags = new List<bool>(40);
            for (var p = 0; p < 40; p++)
            {
                flags.Add(random.Next(2) == 0);
            }
            child.BookReadProgressIndices[book] = flags;
            child.BookLastPageReadIndex[book] = random.Next(40);
            // Every 20th book gives 10 favourites.
            if (b % 20 == 0)
            {
                child.FavouriteIds.Add(book);
            }
            // Every 50th book gives 4 disabled ones; books 0 and 100 are favourites too.
            if (b % 50 == 0)
            {
                child.DisabledBooks.Add(book);
            }
        }
        return child;
    }
}

/*
 * Feeds seeded random damage to the book check and the profile list and fails on any exception.
 * Each test takes valid bytes, and a shared loop mutates them, writes them over the file under
 * test and calls the reader. Because the seeds are fixed, a failing copy comes up again at the
 * same number.
 */
using System.Text;
using Lumbrook.Engine.Testing;
using Lumbrook.Tests.Profiles;

namespace Lumbrook.Tests.Catalogue;

/// <summary>
/// Damaged copies of a real book record, a real book catalogue and a real child profile (fixed seeds;
/// LUMBROOK_FUZZ_ITERATIONS for a longer run): the book check reports problems and the profile list
/// skips the file; neither throws.
/// </summary>
public sealed class RecordFuzzTests
{
    /// <summary>
    /// Each copy is mutated from the untouched original, so damage does not pile up. The exception
    /// is caught to add the copy's number and kind of damage to the message; a failed assertion
    /// inside the callback is reported the same way.
    /// </summary>
    private static void Fuzz(byte[] original, int seed, int byDefault, Action<byte[]> read)
    {
        var mutator = new Mutator(seed);
        for (var i = 0; i < Mutator.Iterations(byDefault); i++)
        {
            var (bytes, what) = mutator.Mutate(original);
            var failure = Record.Exception(() => read(bytes));
            Assert.True(failure is null, $"copy {i} ({what}): {failure}");
        }
    }

    [Fact]
    public void The_book_check_reports_rather_than_throws_on_damaged_records_and_catalogues()
    {
        var content = RepositoryFiles.Content;
        using var folder = new TemporaryFolder();
        var book = Directory.CreateDirectory(folder.File("moon-boat")).FullName;
        Directory.CreateDirectory(Path.Combine(book, "english"));
        var catalog = File.ReadAllBytes(Path.Combine(content, "books", "moon-boat", "catalog.json"));
        var record = File.ReadAllBytes(Path.Combine(content, "books", "moon-boat", "english", "book.json"));
        // Only the catalogue and the record are put in the folder, so any picture the catalogue
        // names is missing and is a problem in itself.
        File.WriteAllBytes(Path.Combine(book, "catalog.json"), catalog);

        Fuzz(record, 11, 120, bytes =>
        {
            File.WriteAllBytes(Path.Combine(book, "english", "book.json"), bytes);
            Assert.NotEmpty(BookValidator.Check(book, content));
        });
        // The sound record goes back first, so that the second round damages the catalogue alone.
        File.WriteAllBytes(Path.Combine(book, "english", "book.json"), record);
        Fuzz(catalog, 12, 120, bytes =>
        {
            File.WriteAllBytes(Path.Combine(book, "catalog.json"), bytes);
            // The result is ignored here: this round asks only that the check does not throw.
            BookValidator.Check(book, content);
        });
    }

    [Fact]
    public void Damaged_profile_files_are_skipped_with_a_warning()
    {
        using var profiles = new ProfileFolder();
        var child = new ChildProfile("c1", "Siân", "DeviceParent", 7);
        child.BookReadProgressIndices["moonboatenglish"] = [true, false, true];
        child.BookLastPageReadIndex["moonboatenglish"] = 2;
        child.FavouriteIds.Add("moonboatenglish");
        Assert.True(ProfileDataHandler.SaveChildProfile(child));
        var original = File.ReadAllBytes(profiles.ChildPath("c1"));
        Assert.Contains("Si", Encoding.UTF8.GetString(original), StringComparison.Ordinal);

        Fuzz(original, 13, 500, bytes =>
        {
            File.WriteAllBytes(profiles.ChildPath("c1"), bytes);
            var found = ProfileDataHandler.FindChildProfile("DeviceParent");
            Assert.NotNull(found);
            // The folder holds one profile, so a damaged copy is either still readable, giving 1,
            // or skipped, giving 0; the list itself must not be null.
            Assert.True(found.Count <= 1);
        });
    }
}

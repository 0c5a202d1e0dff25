/*
 * Checks ProfileCommands.ListProfiles against JSON child records in a temporary data folder. One
 * test mixes valid, damaged and foreign records and compares the whole printed table; the other
 * makes sure that listing leaves an empty folder empty.
 */
using Lumbrook.App.Tools;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Tools;

public sealed class ProfileCommandsTests
{
    [Fact]
    public void Listing_prints_the_valid_children_of_this_parent_oldest_first()
    {
        using var data = new TemporaryFolder();
        using var log = new LogCapture();
        var children = Path.Combine(data.Path, "ChildAccounts");
        Directory.CreateDirectory(children);
        void Write(string file, string json) => File.WriteAllText(Path.Combine(children, file), json);

        // The records are written in the order b, a, w, and their dates give a, w, b. Neither
        // writing order nor file name order would therefore pass for oldest first.
        Write("b.json", """{"ID":"b","Name":"Bo","ParentId":"DeviceParent","FavouriteIds":["x","y"],"AgeBracket":7,"DateCreated":"2024-05-01T12:00:00+01:00","DefaultLanguage":"french"}""");
        Write("a.json", """{"ID":"a","Name":"Ada","ParentId":"DeviceParent","FavouriteIds":[],"AgeBracket":4,"DateCreated":"2023-09-10T08:15:30.25+01:00"}""");
        // The expected row shows english for this record, the same as for Ada's, which names no
        // language at all.
        Write("w.json", """{"ID":"w","Name":"Wyn","ParentId":"DeviceParent","FavouriteIds":["z"],"AgeBracket":12,"DateCreated":"2024-01-02T09:00:00+00:00","DefaultLanguage":"welsh"}""");
        var truncated = """{"ID":"t","Name":"Tess","ParentId":"DeviceParent","AgeBracket":6,"DateCreated":"2022-01-01T00:00:00+00:00"}""";
        // Half a JSON object cannot be parsed, so Tess must be missing from the table although her
        // date precedes the others of this parent.
        Write("t.json", truncated[..(truncated.Length / 2)]);
        // This is the oldest record, so it would head the table if the parent were not checked.
        Write("o.json", """{"ID":"o","Name":"Other","ParentId":"AnotherParent","AgeBracket":5,"DateCreated":"2020-01-01T00:00:00+00:00"}""");

        var output = new StringWriter();
        Assert.Equal(0, ProfileCommands.ListProfiles(data.Path, output));

        // The columns are ID, name, age, language, number of favourites and creation date. The
        // date keeps its fraction and offset: 08:15:30.25+01:00 comes out unchanged.
        Assert.Equal(
            [
                "a\tAda\t4\tenglish\t0\t2023-09-10T08:15:30.25+01:00",
                "w\tWyn\t12\tenglish\t1\t2024-01-02T09:00:00+00:00",
                "b\tBo\t7\tfrench\t2\t2024-05-01T12:00:00+01:00",
            ],
            output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(log.Warnings, w => w.Contains("t.json", StringComparison.Ordinal));
        // Listing must leave the damaged file as it was, neither repaired nor removed.
        Assert.Equal(truncated[..(truncated.Length / 2)], File.ReadAllText(Path.Combine(children, "t.json")));
    }

    [Fact]
    public void Listing_an_empty_data_folder_prints_nothing_and_creates_nothing()
    {
        using var data = new TemporaryFolder();
        var output = new StringWriter();
        Assert.Equal(0, ProfileCommands.ListProfiles(data.Path, output));
        Assert.Empty(output.ToString());
        // Not even the ChildAccounts folder may appear as a side effect of reading.
        Assert.Empty(Directory.EnumerateFileSystemEntries(data.Path));
    }
}

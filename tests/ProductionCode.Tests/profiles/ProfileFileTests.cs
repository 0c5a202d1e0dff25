/*
 * Pins down how child and parent profiles are stored as JSON files: the exact text, what survives
 * a read and a save, and what happens with damaged files, odd ids and failing disks. A test opens
 * a ProfileFolder, plants files through it or saves through the static ProfileDataHandler, then
 * compares the objects read back or the raw file content. Because the handler is static, the
 * folder is created before the handler is called and stays open until the test ends. Failures are
 * checked through return values and a LogCapture, as the handler reports them there instead of
 * throwing.
 */
using System.Text;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Profiles;

public sealed class ProfileFileTests
{
    /// <summary>
    /// Children belong to a parent by this text in their ParentId, and it is also the id the
    /// lookups are given.
    /// </summary>
    private const string Parent = "DeviceParent";

    // Keys in field order, compact, a name in its own letters, dates with and without a fraction.
    private const string GoldenChild =
        """{"ID":"0f8fad5b-d9cb-469f-a165-70867728950e","Name":"Siân Ó","ParentId":"DeviceParent","DisabledBooks":["kite01english"],"FavouriteIds":["owl02english","owl02french"],"FavouriteColour":"FF8800FF","AgeBracket":7,"LastLogin":"2024-03-05T16:42:07.1234567+01:00","iconRef":"5a1c0d3e9b7f4e21a0c4d2b6e8f01234","DateCreated":"2023-11-20T08:05:00-05:00","BookReadProgressIndices":{"kite01english":[true,true,false,false]},"BookLastPageReadIndex":{"kite01english":2},"DefaultLanguage":"french"}""";

    [Fact]
    public void A_saved_child_reads_back_equal_in_every_field_but_welsh_reads_as_english()
    {
        using var folder = new ProfileFolder();
        // The values are picked to strain the format: quotes inside the name, a leap day, a
        // negative offset and a half-hour one, and fractions down to one tick (100 nanoseconds),
        // which needs all seven decimals in the file.
        var saved = new ChildProfile("c1", "Tom \"Tiger\" Jones", Parent, 9, "12AB34FF", "icon-guid",
            new DateTimeOffset(2024, 2, 29, 23, 59, 59, TimeSpan.FromHours(-3)).AddTicks(1_000_100))
        {
            LastLogin = new DateTimeOffset(2025, 1, 2, 3, 4, 5, TimeSpan.FromHours(5.5)).AddTicks(1),
            DefaultLanguage = "welsh",
        };
        saved.DisabledBooks.AddRange(["a1english", "b2english"]);
        saved.FavouriteIds.Add("c3spanish");
        saved.BookReadProgressIndices["a1english"] = [true, false, true];
        // An empty flag list has to come back as an empty list under its key, not vanish from the
        // dictionary.
        saved.BookReadProgressIndices["z9english"] = [];
        saved.BookLastPageReadIndex["a1english"] = 2;

        Assert.True(ProfileDataHandler.SaveChildProfile(saved));
        var read = Assert.Single(ProfileDataHandler.FindChildProfile(Parent)!);

        Assert.Equal(saved.ID, read.ID);
        Assert.Equal(saved.Name, read.Name);
        Assert.Equal(saved.ParentId, read.ParentId);
        Assert.Equal(saved.DisabledBooks, read.DisabledBooks);
        Assert.Equal(saved.FavouriteIds, read.FavouriteIds);
        Assert.Equal(saved.FavouriteColour, read.FavouriteColour);
        Assert.Equal(saved.AgeBracket, read.AgeBracket);
        AssertSameMoment(saved.LastLogin, read.LastLogin);
        Assert.Equal(saved.iconRef, read.iconRef);
        AssertSameMoment(saved.DateCreated, read.DateCreated);
        Assert.Equal(saved.BookReadProgressIndices, read.BookReadProgressIndices);
        Assert.Equal(saved.BookLastPageReadIndex, read.BookLastPageReadIndex);
        // The one field that does not round-trip: "welsh" was saved and "english" is read, so this
        // is compared with a literal and not with the saved object.
        Assert.Equal("english", read.DefaultLanguage);
    }

    [Fact]
    public void Keys_of_a_later_version_survive_a_save_by_this_one()
    {
        using var folder = new ProfileFolder();
        // Cutting the last character removes the closing brace, so two keys unknown to the profile
        // class can be appended as if they had been in the file from the start.
        var later = GoldenChild[..^1] + ""","Stickers":{"star":[1,2,{"x":null}]},"Theme":"dark"}""";
        var path = folder.WriteChildFile("0f8fad5b-d9cb-469f-a165-70867728950e.json", later);

        var child = Assert.Single(ProfileDataHandler.FindChildProfile(Parent)!);
        child.FavouriteIds.Add("moon01english");
        Assert.True(ProfileDataHandler.SaveChildProfile(child));

        var saved = File.ReadAllText(path);
        // The unknown keys follow the last known one, in their old order and with nested values
        // intact. The whole ending is compared, so a reordered or reformatted key fails here.
        Assert.EndsWith(""","DefaultLanguage":"french","Stickers":{"star":[1,2,{"x":null}]},"Theme":"dark"}""", saved, StringComparison.Ordinal);
        Assert.Contains("moon01english", saved, StringComparison.Ordinal);

        var parentPath = folder.ParentPath(Parent);
        Directory.CreateDirectory(Path.GetDirectoryName(parentPath)!);
        // The parent file follows the same rule: GateLevel is unknown, yet it must stay in place
        // after a save that changes the list before it.
        File.WriteAllText(parentPath, """{"UserName":"DeviceParent","DisabledBooks":["a"],"GateLevel":3}""");
        var parent = ProfileDataHandler.FindParentProfile(Parent)!;
        parent.DisabledBooks.Add("b");
        Assert.True(ProfileDataHandler.SaveParentProfile(parent));
        Assert.Equal("""{"UserName":"DeviceParent","DisabledBooks":["a","b"],"GateLevel":3}""", File.ReadAllText(parentPath));
    }

    [Fact]
    public void A_golden_child_file_reads_and_writes_back_byte_for_byte()
    {
        using var folder = new ProfileFolder();
        var path = folder.WriteChildFile("0f8fad5b-d9cb-469f-a165-70867728950e.json", GoldenChild);
        var original = File.ReadAllBytes(path);

        var child = Assert.Single(ProfileDataHandler.FindChildProfile(Parent)!);
        Assert.Equal("Siân Ó", child.Name);
        // The seven decimals 1234567 are exactly that many ticks, so the expected value is the
        // whole second plus AddTicks.
        Assert.Equal(new DateTimeOffset(2024, 3, 5, 16, 42, 7, TimeSpan.FromHours(1)).AddTicks(1234567), child.LastLogin);
        Assert.Equal(TimeSpan.FromHours(-5), child.DateCreated.Offset);
        Assert.True(ProfileDataHandler.SaveChildProfile(child));

        // Text and bytes are both compared: the text gives a readable difference when the test
        // fails, and the bytes also catch a change of encoding. A first byte of '{' shows that no
        // byte order mark was written.
        var written = File.ReadAllBytes(path);
        Assert.Equal(GoldenChild, Encoding.UTF8.GetString(written));
        Assert.Equal(original, written);
        Assert.Equal((byte)'{', written[0]);
    }

    [Fact]
    public void A_child_file_saved_by_an_editor_with_a_byte_order_mark_still_lists_and_is_written_back_without_it()
    {
        using var folder = new ProfileFolder();
        var path = folder.WriteChildFile("0f8fad5b-d9cb-469f-a165-70867728950e.json", GoldenChild);
        // The existing bytes are read in full before the file is rewritten, with the three bytes
        // of the UTF-8 mark put in front.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(path)]);

        var child = Assert.Single(ProfileDataHandler.FindChildProfile(Parent)!);
        Assert.Equal("Siân Ó", child.Name);
        Assert.True(ProfileDataHandler.SaveChildProfile(child));
        // GetString keeps a byte order mark as a character, so a mark left in the file would make
        // this comparison fail.
        Assert.Equal(GoldenChild, Encoding.UTF8.GetString(File.ReadAllBytes(path)));
    }

    /// <summary>
    /// In ordinal name order "0-copy.json" comes before the child's own file and "a copy.json"
    /// after it. With both cases, taking the first or the last file found cannot pass; the file
    /// named after the ID has to win.
    /// </summary>
    [Theory]
    [InlineData("a copy.json")]
    [InlineData("0-copy.json")]
    public void A_copied_child_file_with_the_same_id_lists_the_child_once_from_its_own_file(string copyName)
    {
        using var folder = new ProfileFolder();
        var own = folder.WriteChildFile("0f8fad5b-d9cb-469f-a165-70867728950e.json", GoldenChild);
        folder.WriteChildFile(copyName, GoldenChild.Replace("Siân Ó", "Old copy", StringComparison.Ordinal));
        using var log = new Lumbrook.Engine.Testing.LogCapture();

        var child = Assert.Single(ProfileDataHandler.FindChildProfile(Parent)!);
        Assert.Equal("Siân Ó", child.Name);
        // The skipped copy is reported by its file name, so that someone reading the log can find
        // it.
        Assert.Contains(log.Warnings, w => w.Contains(copyName, StringComparison.Ordinal));
        Assert.True(File.Exists(own));
    }

    [Fact]
    public void Absent_keys_keep_the_construction_values_and_texts_write_as_null()
    {
        using var folder = new ProfileFolder();
        folder.WriteChildFile("c2.json", """{"ID":"c2","Name":"Ivy","ParentId":"DeviceParent","AgeBracket":4}""");

        var child = Assert.Single(ProfileDataHandler.FindChildProfile(Parent)!);
        Assert.Equal("english", child.DefaultLanguage);
        // LastLogin is absent from the file, so it keeps the clock's value from construction. That
        // clock belongs to the folder, which is why the saved text below can hold a fixed time.
        Assert.Equal(folder.Time.Now, child.LastLogin);
        Assert.Empty(child.DisabledBooks);
        Assert.Empty(child.BookReadProgressIndices);

        ProfileDataHandler.SaveChildProfile(child);
        // Lists and dictionaries that were absent are written as empty, absent texts as null, and
        // DateCreated as the default DateTimeOffset. The file now has the full set of keys in
        // field order.
        Assert.Equal(
            """{"ID":"c2","Name":"Ivy","ParentId":"DeviceParent","DisabledBooks":[],"FavouriteIds":[],"FavouriteColour":null,"AgeBracket":4,"LastLogin":"2025-06-01T09:30:00+01:00","iconRef":null,"DateCreated":"0001-01-01T00:00:00+00:00","BookReadProgressIndices":{},"BookLastPageReadIndex":{},"DefaultLanguage":"english"}""",
            File.ReadAllText(folder.ChildPath("c2")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_parent_id_finds_no_list(string? parentId)
    {
        using var folder = new ProfileFolder();
        // A child is present, so the null below comes from the blank id. Null means that no parent
        // was asked for; a valid parent without children gives an empty list.
        folder.WriteChild("c1", Parent);
        Assert.Null(ProfileDataHandler.FindChildProfile(parentId));
    }

    [Fact]
    public void Only_json_files_of_this_parent_are_listed_and_without_files_the_list_is_empty()
    {
        using var folder = new ProfileFolder();
        Assert.Empty(ProfileDataHandler.FindChildProfile(Parent)!);

        // One child should be listed and four files should not: another parent's, one whose parent
        // id merely ends the same, one with another extension, and one whose extension differs
        // only in case.
        folder.WriteChild("mine", Parent);
        folder.WriteChild("theirs", "SomeoneElse");
        folder.WriteChild("prefix", "XDeviceParent");
        folder.WriteChildFile("notes.txt", """{"ID":"notes","Name":"N","ParentId":"DeviceParent","AgeBracket":3}""");
        folder.WriteChildFile("upper.JSON", """{"ID":"upper","Name":"U","ParentId":"DeviceParent","AgeBracket":3}""");

        Assert.Equal(["mine"], ProfileDataHandler.FindChildProfile(Parent)!.Select(c => c.ID));
    }

    [Fact]
    public void Every_read_gives_new_objects()
    {
        using var folder = new ProfileFolder();
        folder.WriteChild("c1", Parent);
        var first = ProfileDataHandler.FindChildProfile(Parent)![0];
        var second = ProfileDataHandler.FindChildProfile(Parent)![0];
        Assert.NotSame(first, second);
        // Changing one copy must not show in the other, so a caller's edits stay its own until
        // they are saved.
        first.Name = "Changed";
        Assert.Equal("Ada", second.Name);
    }

    [Fact]
    public void Unreadable_files_and_unsafe_ids_are_skipped_with_a_warning_and_left_untouched()
    {
        using var folder = new ProfileFolder();
        using var log = new LogCapture();
        folder.WriteChild("good", Parent);
        var good = File.ReadAllText(folder.ChildPath("good"));
        // Nine ways for a file to be refused: broken or empty JSON, a value of the wrong type, one
        // brace too many after a valid profile, ids that contain path parts, and no id at all. The
        // valid child beside them must still be listed.
        var bad = new Dictionary<string, string>
        {
            ["truncated.json"] = good[..(good.Length / 2)],
            ["garbage.json"] = "this is not a profile",
            ["empty.json"] = "",
            ["wrongtype.json"] = """{"ID":"w","Name":"W","ParentId":"DeviceParent","AgeBracket":"five"}""",
            ["trailing.json"] = good + "}",
            ["escape.json"] = """{"ID":"../../escape","Name":"E","ParentId":"DeviceParent","AgeBracket":3}""",
            ["slash.json"] = """{"ID":"a/b","Name":"S","ParentId":"DeviceParent","AgeBracket":3}""",
            ["backslash.json"] = """{"ID":"..\\x","Name":"B","ParentId":"DeviceParent","AgeBracket":3}""",
            ["noid.json"] = """{"Name":"No id","ParentId":"DeviceParent","AgeBracket":3}""",
        };
        foreach (var (name, text) in bad)
        {
            folder.WriteChildFile(name, text);
        }

        var listed = ProfileDataHandler.FindChildProfile(Parent)!;

        Assert.Equal(["good"], listed.Select(c => c.ID));
        // Exactly one warning for each bad file: none is dropped silently and none is reported
        // twice.
        Assert.Equal(bad.Count, log.Warnings.Count());
        foreach (var (name, text) in bad)
        {
            Assert.Equal(text, File.ReadAllText(Path.Combine(folder.ChildFolder, name)));
        }
    }

    /// <summary>
    /// Ids become file names, so separators and parent steps could leave the folder. "con" is a
    /// reserved device name on Windows, where a trailing dot is also dropped, so such ids are
    /// refused whichever platform runs the test.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("con")]
    [InlineData("trailing.")]
    [InlineData(" padded")]
    [InlineData("")]
    public void A_profile_whose_id_is_not_a_plain_file_name_is_never_written(string id)
    {
        Engine.Testing.LoggedErrors.Expect("not a plain file name");
        using var folder = new ProfileFolder();
        using var log = new LogCapture();
        // The whole tree is recorded first, so a file or folder created anywhere below the root by
        // the refused save or delete shows up in the comparison.
        var before = Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories);

        Assert.False(ProfileDataHandler.SaveChildProfile(new ChildProfile(id, "X", Parent, 3)));
        Assert.False(ProfileDataHandler.DeleteChildProfile(new ChildProfile(id, "X", Parent, 3)));

        Assert.Equal(before, Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories));
        Assert.False(File.Exists(Path.Combine(folder.Path, "outside.json")));
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_and_logs_an_error()
    {
        Engine.Testing.LoggedErrors.Expect("could not be saved");
        using var folder = new ProfileFolder();
        using var log = new LogCapture();
        var child = new ChildProfile("c1", "Ada", Parent, 5);
        ProfileDataHandler.SaveChildProfile(child);
        var before = File.ReadAllBytes(folder.ChildPath("c1"));

        // The write is replaced only after the first save has put a good file on disk; swapped
        // earlier, there would be no previous content to keep.
        ProfileDataHandler.WriteFile = (_, _) => throw new IOException("No space left on device");
        child.FavouriteIds.Add("kite01english");

        Assert.False(ProfileDataHandler.SaveChildProfile(child));
        Assert.Equal(before, File.ReadAllBytes(folder.ChildPath("c1")));
        Assert.Contains(log.Errors, e => e.Contains("No space left on device", StringComparison.Ordinal));
    }

    [Fact]
    public void A_profile_folder_that_cannot_be_listed_gives_an_empty_list_and_an_error()
    {
        Engine.Testing.LoggedErrors.Expect("could not be read");
        using var folder = new ProfileFolder();
        using var log = new LogCapture();
        // This works because the child folder does not exist yet in a new ProfileFolder. With a
        // plain file at its path the listing fails, which, unlike a folder that is merely absent,
        // must log an error.
        File.WriteAllText(folder.ChildFolder, "a file where the folder belongs");
        Assert.Empty(ProfileDataHandler.FindChildProfile(Parent)!);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Deleting_a_missing_child_file_is_no_error()
    {
        using var folder = new ProfileFolder();
        // True stands for "the file is gone", not "a file was removed". An id that is refused
        // gives false instead.
        Assert.True(ProfileDataHandler.DeleteChildProfile(new ChildProfile("gone", "G", Parent, 3)));
    }

    /// <summary>
    /// DateTimeOffset equality compares the instant alone, so 12:00 at +01:00 equals 11:00 at UTC.
    /// The offset is checked separately to prove that the zone was stored too.
    /// </summary>
    private static void AssertSameMoment(DateTimeOffset expected, DateTimeOffset actual)
    {
        Assert.Equal(expected, actual);
        Assert.Equal(expected.Offset, actual.Offset);
    }
}

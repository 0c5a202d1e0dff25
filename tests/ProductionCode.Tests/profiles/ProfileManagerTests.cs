/*
 * Checks the rules ProfileManager adds on top of the profile files: setting up the device parent
 * on waking, answering for the active child or for none, and saving after a change. ManagerFixture
 * supplies a woken manager with its own data folder and accepts a callback that plants files
 * before the manager wakes. Most tests change the manager and then read the JSON on disk, as the
 * objects in memory cannot show whether a save took place. What a call affects depends on
 * ActiveChild, so the order in which it is set and cleared matters.
 */
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Profiles;

public sealed class ProfileManagerTests
{
    [Fact]
    public void Waking_establishes_the_device_parent_and_keeps_an_existing_one()
    {
        // The block disposes the first fixture before the second is made, because both managers
        // would otherwise claim the static Instance.
        using (var f = new ManagerFixture())
        {
            Assert.Same(f.Manager, ProfileManager.Instance);
            Assert.Equal("DeviceParent", f.Manager.UserName);
            Assert.Equal("""{"UserName":"DeviceParent","DisabledBooks":[]}""", f.Read(f.ParentPath));
        }

        using var g = new ManagerFixture(folder => WriteParent(folder, "DeviceParent.json",
            """{"UserName":"DeviceParent","DisabledBooks":["kite01english"]}"""));
        Assert.Equal(["kite01english"], g.Manager.GloballyDisabled);
    }

    [Fact]
    public void The_parent_file_is_found_by_its_exact_name_not_by_a_longer_one_ending_the_same()
    {
        using var f = new ManagerFixture(folder =>
        {
            // This longer name ends in "DeviceParent.json" and has an empty list, so a match by
            // ending could pick it and lose the disabled book.
            WriteParent(folder, "ADeviceParent.json", """{"UserName":"ADeviceParent","DisabledBooks":[]}""");
            WriteParent(folder, "DeviceParent.json", """{"UserName":"DeviceParent","DisabledBooks":["owl02english"]}""");
        });
        Assert.Equal(["owl02english"], f.Manager.GloballyDisabled);
    }

    [Fact]
    public void An_unreadable_parent_file_is_set_aside_before_a_new_parent_replaces_it()
    {
        const string broken = """{"UserName":"DeviceParent","DisabledBooks":["kite""";
        // The capture starts before the fixture, because the warning is logged while the manager
        // wakes inside the fixture's constructor.
        using var log = new LogCapture();
        using var f = new ManagerFixture(folder => WriteParent(folder, "DeviceParent.json", broken));
        Assert.Empty(f.Manager.GloballyDisabled);
        // The broken text is kept unchanged under a new name, so what it held can still be
        // recovered after the fresh parent takes its place.
        Assert.Equal(broken, f.Read(f.ParentPath + ".unreadable"));
        Assert.Equal("""{"UserName":"DeviceParent","DisabledBooks":[]}""", f.Read(f.ParentPath));
        Assert.NotEmpty(log.Warnings);
    }

    [Fact]
    public void Without_an_active_child_the_reads_are_neutral()
    {
        using var f = new ManagerFixture();
        f.Manager.GloballyDisabled.Add("kite01english");
        Assert.Equal(0, f.Manager.Age);
        Assert.Equal("english", f.Manager.DefaultLanguage);
        // Without a child the manager hands out a list that nobody keeps, so the addition is lost
        // and the next read is empty again. Callers can add without a null check, but nothing is
        // stored.
        f.Manager.Favourites.Add("lost");
        Assert.Empty(f.Manager.Favourites);
        Assert.Same(f.Manager.GloballyDisabled, f.Manager.Disabled);
    }

    [Fact]
    public void With_an_active_child_the_reads_are_the_childs()
    {
        using var f = new ManagerFixture();
        var child = f.AddChild("c1");
        child.AgeBracket = 8;
        // An empty language counts as unset and is read as "english"; the child's own field is not
        // what the manager returns here.
        child.DefaultLanguage = "";
        f.Manager.ActiveChild = child;
        Assert.Equal(8, f.Manager.Age);
        Assert.Equal("english", f.Manager.DefaultLanguage);
        Assert.Same(child.FavouriteIds, f.Manager.Favourites);
    }

    [Fact]
    public void Disabled_holds_a_shared_identity_once_with_the_parents_first()
    {
        using var f = new ManagerFixture();
        f.Manager.GloballyDisabled.AddRange(["a", "b"]);
        var child = f.AddChild("c1");
        child.DisabledBooks.AddRange(["c", "a", "c"]);
        f.Manager.ActiveChild = child;
        // The parent's a and b come first, then c from the child; the child's a and its second c
        // are dropped. The result is a separate list, whereas without a child it is the parent's
        // own.
        Assert.Equal(["a", "b", "c"], f.Manager.Disabled);
        Assert.NotSame(f.Manager.GloballyDisabled, f.Manager.Disabled);
    }

    [Fact]
    public void Hiding_and_showing_a_book_writes_only_the_chosen_profile()
    {
        using var f = new ManagerFixture();
        var ada = f.AddChild("ada");
        f.AddChild("bo", "Bo");
        var parentBefore = f.Read(f.ParentPath);
        var boBefore = f.Read(f.ChildPath("bo"));

        f.Manager.ActiveChild = ada;
        // With a child active the change goes to that child's file and the parent's stays as it
        // was. After ClearActiveChild below, the same calls write the parent's file.
        f.Manager.DisableBook("kite01english");
        Assert.Contains("\"DisabledBooks\":[\"kite01english\"]", f.Read(f.ChildPath("ada")), StringComparison.Ordinal);
        Assert.Equal(parentBefore, f.Read(f.ParentPath));
        f.Manager.EnableBook("kite01english");
        Assert.Contains("\"DisabledBooks\":[]", f.Read(f.ChildPath("ada")), StringComparison.Ordinal);

        var adaBefore = f.Read(f.ChildPath("ada"));
        f.Manager.ClearActiveChild();
        f.Manager.DisableBook("owl02english");
        // Disabling twice stores the book twice, and one EnableBook removes one entry, so the book
        // is still disabled after the call below.
        f.Manager.DisableBook("owl02english");
        Assert.Equal("""{"UserName":"DeviceParent","DisabledBooks":["owl02english","owl02english"]}""", f.Read(f.ParentPath));
        f.Manager.EnableBook("owl02english");
        Assert.Equal("""{"UserName":"DeviceParent","DisabledBooks":["owl02english"]}""", f.Read(f.ParentPath));
        Assert.Equal(adaBefore, f.Read(f.ChildPath("ada")));
        Assert.Equal(boBefore, f.Read(f.ChildPath("bo")));
    }

    [Fact]
    public void Setting_the_same_language_saves_nothing_and_calls_no_listener()
    {
        using var f = new ManagerFixture();
        var child = f.AddChild("c1");
        f.Manager.ActiveChild = child;
        var heard = new List<string>();
        f.Manager.ProfileLanguageChanged += heard.Add;
        // With the file deleted, any save would bring it back, so its absence after the call
        // proves that setting the same language wrote nothing.
        File.Delete(f.ChildPath("c1"));

        f.Manager.SetDefaultLanguage("english");
        Assert.Empty(heard);
        Assert.False(File.Exists(f.ChildPath("c1")));

        f.Manager.SetDefaultLanguage("french");
        Assert.Equal(["french"], heard);
        Assert.Equal("french", Assert.Single(f.Manager.Children).DefaultLanguage);
    }

    [Fact]
    public void Setting_a_language_without_an_active_child_does_nothing()
    {
        using var f = new ManagerFixture();
        var heard = 0;
        f.Manager.ProfileLanguageChanged += _ => heard++;
        f.Manager.SetDefaultLanguage("french");
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Children_lists_fresh_copies_and_deleting_the_active_child_leaves_it_active()
    {
        using var f = new ManagerFixture();
        var child = f.AddChild("c1");
        f.AddChild("c2", "Bo");
        Assert.Equal(2, f.Manager.ChildCount);
        // The manager reads children from disk and returns new objects, so the one in hand is not
        // among them and editing a listed child does not alter the active one.
        Assert.DoesNotContain(child, f.Manager.Children);

        f.Manager.ActiveChild = child;
        f.Manager.DeleteChild(child);
        // Deleting removes the file but leaves the object active. A later SaveChild without an
        // argument would write that child again, so a caller that is done with it has to clear it.
        Assert.Same(child, f.Manager.ActiveChild);
        Assert.False(File.Exists(f.ChildPath("c1")));
        Assert.Equal(["c2"], f.Manager.Children.Select(c => c.ID));
    }

    [Fact]
    public void Saving_with_no_profile_saves_the_active_child_and_with_neither_nothing()
    {
        using var f = new ManagerFixture();
        f.Manager.SaveChild();
        Assert.Empty(f.Manager.Children);

        var child = new ChildProfile("c1", "Ada", f.Manager.UserName, 5);
        f.Manager.ActiveChild = child;
        // The child has never been saved. Favourites is the child's own list, so the addition
        // reaches the file with the SaveChild below.
        f.Manager.Favourites.Add("kite01english");
        f.Manager.SaveChild();
        Assert.Equal(["kite01english"], Assert.Single(f.Manager.Children).FavouriteIds);
    }

    [Fact]
    public void A_failed_save_keeps_the_previous_file_and_raises_the_notice()
    {
        Engine.Testing.LoggedErrors.Expect("could not be saved");
        using var f = new ManagerFixture();
        using var log = new LogCapture();
        var child = f.AddChild("c1");
        var before = f.Read(f.ChildPath("c1"));
        var notices = new List<string>();
        f.Manager.SaveFailed += notices.Add;
        ProfileDataHandler.WriteFile = (_, _) => throw new IOException("No space left on device");

        f.Manager.ActiveChild = child;
        f.Manager.DisableBook("kite01english");

        Assert.Equal(before, f.Read(f.ChildPath("c1")));
        Assert.Equal([ProfileManager.SaveFailedNotice], notices);
        // The change stays in memory although the write failed: object and file differ until a
        // later save succeeds. The user hears of it once, through the notice.
        Assert.Contains("kite01english", child.DisabledBooks);
        Assert.Single(log.Errors);
    }

    private static void WriteParent(string dataFolder, string fileName, string json)
    {
        // The callback runs before the manager has woken, so the folder may be missing;
        // CreateDirectory does nothing when it already exists.
        var folder = Path.Combine(dataFolder, ProfileDataHandler.ParentFolder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, fileName), json);
    }
}

/*
 * Tests the profile screen end to end: the order and fit of its buttons, choosing a child by
 * keyboard, the language used with no active child, and the multiplication gate in front of the
 * parents' area. Each test starts its own ProfileScreenFixture with seeded children, acts through
 * its input helpers, then reads the live controllers, the popup stack and the profiles on disk.
 * Scene changes and catalogue texts take several frames, so tests wait on a condition before
 * asserting them.
 */
using Lumbrook.Engine.Input;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook.Tests.Profiles;

public sealed class ProfileSelectionTests
{
    /// <summary>
    /// Numbers are padded to two digits so that ids and names sort like the index. Ages cycle
    /// through 2 to 12: index 10 gives Kid10 aged 12, index 11 gives Kid11 aged 2.
    /// </summary>
    private static (string, string, int)[] Children(int n) =>
        [.. Enumerable.Range(0, n).Select(i => ($"c{i:00}", $"Kid{i:00}", 2 + i % 11))];

    /// <summary>
    /// The two counts sit on either side of the limit: 29 profiles leave room for one more, 30 do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void Profiles_are_listed_oldest_first_and_the_create_button_needs_room_for_another(int count, bool createShown)
    {
        // Written newest first, so the listing order must come from the creation dates.
        var children = Children(count).Reverse().ToArray();
        using var f = new ProfileScreenFixture("SelectProfile", children);
        var cells = f.Cells();
        // The seed dates children by their position in the array, so with 29 children Kid28 is the
        // oldest and Kid00 the newest. The expected list therefore runs against the order of names
        // and ids.
        var expected = f.Seeded.OrderBy(c => c.DateCreated).Select(c => "Profile - " + c.Name).ToList();
        Assert.Equal(expected, cells.Where(c => c.StartsWith("Profile - ", StringComparison.Ordinal)));
        // Looks at the last cell only, so the button must also come after all the profiles to
        // count as shown.
        Assert.Equal(createShown, cells[^1] == "Create New Profile Button");
        Assert.Empty(PopUpManager.Instance!.PopUps);
    }

    [Fact]
    public void The_longest_name_the_editor_takes_fits_its_profile_button()
    {
        // W is among the widest letters, so a name made of it up to the limit is a hard case for
        // the layout.
        var widest = new string('W', App.Templates.NewProfileTemplate.NameCharacterLimit);
        using var f = new ProfileScreenFixture("SelectProfile", ("w", widest, 12));
        var name = f.Host.Find("Profile - " + widest).GetComponent<ChildAccountSelectionButton>()!.Name!;
        Assert.Equal(widest, name.text);
        Assert.False(name.Layout.IsTruncated);
    }

    [Fact]
    public void Choosing_a_profile_with_the_arrows_and_enter_saves_its_last_login_and_opens_the_library()
    {
        using var f = new ProfileScreenFixture("SelectProfile", ("ada", "Ada", 5), ("ben", "Ben", 8));
        // The first arrow focuses the first profile; then Ben, the create button, and back to Ben.
        f.Key(Key.Right);
        f.Key(Key.Right);
        f.Key(Key.Right);
        f.Key(Key.Left);
        var keys = f.Host.Engine.FindObjectOfType<ProfileListKeyboard>()!;
        Assert.Equal("Profile - Ben", keys.Focused!.Object.Name);
        f.Key(Key.Enter);
        Assert.Equal("ben", ProfileManager.Instance!.ActiveChild!.ID);
        var ben = f.OnDisk.Single(c => c.ID == "ben");
        // Both children are seeded with FirstCreated as their last login, so a later value in
        // Ben's file shows that choosing him was saved, and Ada's unchanged value shows that only
        // he was touched.
        Assert.True(ben.LastLogin > ProfileSeed.FirstCreated);
        Assert.Equal(ProfileSeed.FirstCreated, f.OnDisk.Single(c => c.ID == "ada").LastLogin);
        Assert.True(f.Host.RunUntil(() => f.App.Loaded.Contains("Library") && !f.App.TransitionPlaying, 600));
        Assert.DoesNotContain("SelectProfile", f.App.Loaded);
    }

    [Fact]
    public void With_no_child_active_the_screen_and_the_gate_speak_the_language_of_the_child_who_read_last()
    {
        using var french = new ProfileScreenFixture("SelectProfile", ("ada", "Ada", 5), ("ben", "Ben", 8));
        var ben = french.Seeded[1];
        ben.DefaultLanguage = "french";
        // Ada's last login stays at FirstCreated, so three days later makes Ben the latest reader.
        ben.LastLogin = ProfileSeed.FirstCreated.AddDays(3);
        Assert.True(ProfileDataHandler.SaveChildProfile(ben));
        Assert.Equal("Who is reading?", french.Host.Find("Title").GetComponent<Text>()!.text);
        // The screen again, now that Ben, who reads in French, was the last to choose a profile.
        var host = french.Host;
        // The old screen must be gone before the new one loads, or the search for Title could find
        // the old object.
        host.Engine.Scenes.UnloadSceneAsync("SelectProfile");
        Assert.True(host.RunUntil(() => !french.App.Loaded.Contains("SelectProfile"), 300));
        host.Engine.Scenes.LoadSceneAsync("SelectProfile");
        // The texts arrive from the catalogue on worker threads: let real time pass between frames.
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return host.Engine.FindObject("Title")?.GetComponent<Text>()?.text == "Qui lit ?"; }, 1500));
        french.Click("SettingsButton");
        french.Settle();
        var gate = Assert.IsType<MultiplicationParentLockPopup>(PopUpManager.Instance!.PopUps[^1]);
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return gate.validateInputTextObject!.text == "Valider"; }, 1500));
        Assert.Equal(("Es-tu un adulte ?", "Réponds à cette question : "), (gate.headerTextObject!.text, gate.desiredInputInstructionTextObject!.text));
    }

    [Fact]
    public void The_grown_ups_button_asks_the_gate_a_wrong_answer_stays_and_the_right_one_goes_to_the_parents_area()
    {
        using var f = new ProfileScreenFixture("SelectProfile", ("ada", "Ada", 5));
        f.Click("SettingsButton");
        f.Settle();
        var gate = Assert.IsType<MultiplicationParentLockPopup>(PopUpManager.Instance!.PopUps[^1]);
        // Picks a number that cannot be right: 6, or 12 when the answer is 6.
        f.Type(gate.Answer == 6 ? "12" : "6");
        f.Key(Key.Enter);
        f.Host.AdvanceSeconds(1.5);
        Assert.Equal(["SelectProfile"], f.App.Loaded);
        Assert.True(gate.IsAlive);
        // Nothing is deleted first, so this passes only if the wrong digits no longer count.
        f.Type(gate.Answer.ToString(System.Globalization.CultureInfo.InvariantCulture));
        f.Key(Key.Enter);
        // Read now, because the controller goes away with its scene.
        var target = ((SelectProfileSceneController)f.Controller!).SettingsScene;
        Assert.True(f.Host.RunUntil(() => f.App.Loaded.Contains(target) && !f.App.TransitionPlaying, 600));
        Assert.False(gate.IsAlive);
        Assert.Empty(PopUpManager.Instance.PopUps);
    }
}

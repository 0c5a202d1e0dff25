/*
 * Covers changing and deleting existing profiles from the manage screen. A click on a profile
 * opens a choice popup, from which Edit leads to the profile editor and Delete to a question in
 * the same popup. Each test compares three views of the outcome: the files on disk, the open
 * popups and the cells in the list. Settle is called between steps so that popups have finished
 * opening or closing before the next input.
 */
using Lumbrook.Engine.Input;
using ZandelPopupManager;

namespace Lumbrook.Tests.Profiles;

public sealed class ManageProfileTests
{
    [Fact]
    public void Editing_preselects_every_choice_and_keeps_the_profiles_identity_lists_progress_and_dates()
    {
        using var f = new ProfileScreenFixture("ManageProfile", ("ada", "Ada", 8), ("ben", "Ben", 4));
        var ada = f.Seeded[0];
        // The editor has no slide for these three values, so they would be the ones lost if saving
        // built a new profile instead of changing the stored one.
        ada.FavouriteIds.Add("moonboatenglish");
        ada.DisabledBooks.Add("dinosneezeenglish");
        ada.BookLastPageReadIndex["moonboatenglish"] = 5;
        Assert.True(ProfileDataHandler.SaveChildProfile(ada));
        // The list is loaded again after the save, so that the editor starts from the profile with
        // the added values.
        f.Controller!.SelectChild!.LoadProfiles(true);
        f.Host.AdvanceSeconds(0.3);

        f.Click("Profile - Ada");
        var choice = Assert.IsType<EditProfile>(PopUpManager.Instance!.PopUps[^1]);
        // On this screen a click only opens the choice; it does not make the child active.
        Assert.Null(ProfileManager.Instance!.ActiveChild);
        f.Settle();
        f.Click("EditButton");
        f.Settle();
        var editor = f.Editor;
        Assert.True(editor.IsEdit);
        Assert.Equal(1, editor.ActiveScreenInt);
        Assert.True(editor.ForwardButton!.Interactable);
        f.Host.RunFrames(2);
        var field = Assert.Single(editor.Slides.OfType<ProfileNameScreen>()).NameField!;
        Assert.Equal("Ada", field.text);
        // The text lands behind the preselected name: "Ada" and "line" give "Adaline".
        f.Type("line");
        // Each Enter moves on one slide without a new choice, which works only because the stored
        // age and colour are already selected. Exactly one tile may be selected on each slide.
        foreach (var expected in new[] { typeof(ProfileAgeScreen), typeof(ProfileColourScreen) })
        {
            f.Key(Key.Enter);
            Assert.IsType(expected, editor.ActiveSlide);
            Assert.True(editor.ForwardButton.Interactable);
            Assert.Single(((ITileSlide)editor.ActiveSlide!).OrderedTiles, t => t.IsSelected);
        }
        // This Enter leaves the colour slide for the icons, where the stored picture already
        // enables Confirm; the next one saves.
        f.Key(Key.Enter);
        Assert.True(editor.ConfirmButton!.Interactable);
        f.Key(Key.Enter);
        f.Settle();

        var saved = f.OnDisk.Single(c => c.ID == "ada");
        Assert.Equal("Adaline", saved.Name);
        Assert.Equal((8, "3A8FD9FF", "5ed22a74be010a00e39d77cf4e895855"), (saved.AgeBracket, saved.FavouriteColour, saved.iconRef));
        Assert.Equal(["moonboatenglish"], saved.FavouriteIds);
        Assert.Equal(["dinosneezeenglish"], saved.DisabledBooks);
        Assert.Equal(5, saved.BookLastPageReadIndex["moonboatenglish"]);
        // An edit is not a login, so LastLogin stays as it was, along with the creation date.
        Assert.Equal((ada.DateCreated, ada.LastLogin), (saved.DateCreated, saved.LastLogin));
        Assert.Equal(2, f.OnDisk.Count);
        Assert.Equal(["Profile - Adaline", "Profile - Ben", "Create New Profile Button"], f.Cells());
    }

    [Fact]
    public void Delete_asks_first_cancel_keeps_the_profile_and_yes_removes_it_from_disk_and_the_list()
    {
        using var f = new ProfileScreenFixture("ManageProfile", ("ada", "Ada", 8), ("ben", "Ben", 4));
        f.Click("Profile - Ben");
        f.Settle();
        f.Click("DeleteButton");
        var popup = Assert.IsType<EditProfile>(PopUpManager.Instance!.PopUps[^1]);
        Assert.True(popup.AsksToDelete);
        f.Click("CancelButton");
        f.Settle();
        // Cancel has closed the question, and both files are still there before the keyboard round
        // begins.
        Assert.Equal(2, f.OnDisk.Count);

        // Now with the keyboard alone: Ben, Enter; the focus starts on Edit, Down to Delete, Enter; it
        // starts again on Cancel, Right to yes, Enter.
        f.Key(Key.Right);
        f.Key(Key.Right);
        f.Key(Key.Enter);
        f.Settle();
        var keys = Assert.IsType<EditProfile>(PopUpManager.Instance.PopUps[^1]).GetComponent<PopupButtonKeys>()!;
        Assert.Equal("EditButton", keys.Focused!.Object.Name);
        f.Key(Key.Down);
        f.Key(Key.Enter);
        // Enter on Delete only switches this popup to its question, so the same keys object is
        // still valid. The file stays until Right and a further Enter.
        Assert.Equal("CancelButton", keys.Focused!.Object.Name);
        Assert.Equal(2, f.OnDisk.Count);
        f.Key(Key.Right);
        f.Key(Key.Enter);
        f.Settle();
        Assert.Equal(["ada"], f.OnDisk.Select(c => c.ID));
        Assert.Equal(["Profile - Ada", "Create New Profile Button"], f.Cells());
    }

    [Fact]
    public void Confirming_an_edit_of_a_profile_whose_file_has_gone_closes_without_saving()
    {
        using var f = new ProfileScreenFixture("ManageProfile", ("ada", "Ada", 8));
        f.Controller!.OpenEditChildAccountCard(f.Seeded[0]);
        f.Settle();
        var editor = f.Editor;
        // The file is removed behind the open editor, so OnConfirm meets a profile that can no
        // longer be found.
        Assert.True(ProfileDataHandler.DeleteChildProfile(f.Seeded[0]));
        editor.OnConfirm();
        f.Settle();
        // Confirming must not bring the deleted profile back as a new file.
        Assert.Empty(f.OnDisk);
        Assert.Empty(PopUpManager.Instance!.PopUps);
        Assert.Equal(["Create New Profile Button"], f.Cells());
    }
}

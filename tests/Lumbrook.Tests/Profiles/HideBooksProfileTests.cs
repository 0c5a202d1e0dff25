using Lumbrook.Engine.UI;

namespace Lumbrook.Tests.Profiles;

public sealed class HideBooksProfileTests
{
    [Fact]
    public void Book_hiding_opens_for_one_child_or_with_no_child_active_for_all_and_waits_disabled_until_it_exists()
    {
        using var f = new ProfileScreenFixture("SelectManageBooksProfile", ("ada", "Ada", 5), ("ben", "Ben", 8));
        var controller = Assert.IsType<SelectManageBookProfile>(f.Controller);
        // As in a build without the book-hiding screen: the choices show but cannot be pressed.
        f.Host.Engine.Scenes.Unregister(SceneNames.ManageBooks);
        controller.ShowChildAccountSelection();
        f.Host.AdvanceSeconds(0.3);
        Assert.Equal(["Profile - Ada", "Profile - Ben"], f.Cells());
        Assert.False(controller.AllChildrenButton!.Interactable);
        Assert.False(f.Host.Find("Profile - Ada").GetComponent<Button>()!.Interactable);

        var opened = new List<string?>();
        f.Host.Engine.Scenes.Register(SceneNames.ManageBooks, _ => opened.Add(ProfileManager.Instance!.ActiveChild?.ID));
        // The selection is shown again after the scene is registered, and the click on Ben below
        // needs the buttons enabled by then.
        controller.ShowChildAccountSelection();
        f.Host.AdvanceSeconds(0.3);
        f.Click("Profile - Ben");
        Assert.True(f.Host.RunUntil(() => f.App.Loaded.Contains(SceneNames.ManageBooks), 300));
        Assert.Equal(["ben"], opened);
        // Choosing a child counts as a login and is written to disk, so the date moves past the
        // seeded one.
        Assert.True(f.OnDisk.Single(c => c.ID == "ben").LastLogin > ProfileSeed.FirstCreated);
    }

    [Fact]
    public void All_children_opens_book_hiding_with_no_child_active()
    {
        using var f = new ProfileScreenFixture("SelectManageBooksProfile", ("ada", "Ada", 5));
        var opened = new List<string?>();
        f.Host.Engine.Scenes.Register(SceneNames.ManageBooks, _ => opened.Add(ProfileManager.Instance!.ActiveChild?.ID ?? "none"));
        // A child is made active first, so that "none" in the list proves the button cleared it
        // and not that nobody was active.
        ProfileManager.Instance!.ActiveChild = f.Seeded[0];
        f.Controller!.ShowChildAccountSelection();
        f.Host.AdvanceSeconds(0.3);
        f.Click("AllChildrenButton");
        Assert.True(f.Host.RunUntil(() => f.App.Loaded.Contains(SceneNames.ManageBooks), 300));
        Assert.Equal(["none"], opened);
    }
}

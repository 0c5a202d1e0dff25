/*
 * Checks what Escape does on the first screen, in the library and in the gallery, with the whole
 * application running on the headless host. Each test first runs frames until the wanted scene is
 * loaded and no transition scene is left, and only then presses the key. The outcome is read from
 * the loaded scenes and, on the first screen, also from the popup list and the platform's quit
 * code.
 */
using Lumbrook.Engine.Input;
using ZandelPopupManager;

namespace Lumbrook.Tests.Shell;

public sealed class EscapeTests
{
    [Fact]
    public void Escape_closes_the_grown_ups_question_and_on_the_first_screen_does_nothing_more()
    {
        using var app = new AppHostFixture(prepareData: folder => Profiles.ProfileSeed.Write(folder, ("ada", "Ada", 5)));
        var host = app.Host;
        Assert.True(host.RunUntil(() => app.Loaded.Contains("SelectProfile") && !app.TransitionPlaying && host.Engine.FindObject("Profile - Ada") is not null, 400));
        host.AdvanceSeconds(0.5);
        host.Click("SettingsButton");
        var popup = Assert.Single(PopUpManager.Instance!.PopUps);
        host.AdvanceSeconds(0.5);

        host.PressKey(Key.Escape);
        Assert.Empty(PopUpManager.Instance.PopUps);
        // The popup leaves the list at once, but its object may live on a little, so time passes
        // before it is checked.
        host.AdvanceSeconds(0.6);
        Assert.False(popup.IsAlive);

        host.PressKey(Key.Escape);
        host.AdvanceSeconds(1);
        Assert.Equal(["SelectProfile"], app.Loaded);
        Assert.Null(host.Platform.QuitCode);
    }

    [Fact]
    public void Escape_goes_back_from_the_library_and_from_the_gallery_to_the_first_screen()
    {
        using (var app = AppHostFixture.InLibrary())
        {
            var host = app.Host;
            host.PressKey(Key.Escape);
            Assert.True(host.RunUntil(() => app.Loaded.Contains("SelectProfile") && !app.TransitionPlaying, 600));
            Assert.Equal(["SelectProfile"], app.Loaded);
        }
        using (var app = new AppHostFixture(scene: "UiGallery"))
        {
            var host = app.Host;
            Assert.True(host.RunUntil(() => { Thread.Sleep(1); return app.Loaded.Contains("UiGallery") && !app.TransitionPlaying; }, 1500));
            host.PressKey(Key.Escape);
            Assert.True(host.RunUntil(() => app.Loaded.Contains("SelectProfile") && !app.TransitionPlaying, 600));
            Assert.DoesNotContain("UiGallery", app.Loaded);
        }
    }
}

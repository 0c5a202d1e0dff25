/*
 * Starts the application on a headless host over a folder of seeded children and drives it by
 * keys, text and clicks. The constructor seeds the folder, then runs the host until the scene, its
 * options and its title text are ready, so a test begins on a screen that takes input. The input
 * helpers advance simulated time after acting, so a test can assert straight after a call.
 */
using Lumbrook.Engine.Input;
using Lumbrook.Tests.Shell;
using ZandelPopupManager;

namespace Lumbrook.Tests.Profiles;

/// <summary>The application on the headless host, started on a profile screen once it is settled.</summary>
internal sealed class ProfileScreenFixture : IDisposable
{
    public ProfileScreenFixture(string scene = "SelectProfile", params (string Id, string Name, int Age)[] children)
    {
        // Seeding runs through prepareData, so the profiles are on disk before the screen reads
        // them. The default scene is passed as null, but the wait below still expects it by name.
        App = new AppHostFixture(scene: scene == "SelectProfile" ? null : scene, prepareData: folder => Seeded = ProfileSeed.Write(folder, children));
        Assert.True(Host.RunUntil(() =>
        {
            Thread.Sleep(1);
            return App.Loaded.Contains(scene) && !App.TransitionPlaying && Controller is { HasStartedScene: true, OptionsReady: true }
                && Host.Engine.FindObject("Title")?.GetComponent<Engine.UI.Text>() is { text.Length: > 0 };
        }, 1500));
        Host.AdvanceSeconds(0.5);
    }

    public AppHostFixture App { get; }

    public List<ChildProfile> Seeded { get; private set; } = [];

    public Engine.Testing.HeadlessHost Host => App.Host;

    public BaseProfileSceneController? Controller => Host.Engine.FindObjectOfType<BaseProfileSceneController>();

    public List<ChildProfile> OnDisk => ProfileDataHandler.FindChildProfile(ProfileManager.DeviceParentName) ?? [];

    /// <summary>
    /// Takes the popup opened last; it fails when that is not the editor and throws when none is
    /// open.
    /// </summary>
    public NewProfile Editor => Assert.IsType<NewProfile>(PopUpManager.Instance!.PopUps[^1]);

    /// <summary>The names of the grid's cells, in order.</summary>
    public List<string> Cells() =>
        [.. Controller!.SelectChild!.ContentTransform!.Children.Where(c => c.IsAlive && !c.IsPendingDestroy && c.Name != "tempObj").Select(c => c.Name)];

    public void Key(Key key)
    {
        Host.PressKey(key);
        Host.AdvanceSeconds(0.1);
    }

    public void Type(string text)
    {
        Host.Input.Type(text);
        Host.RunInput();
        Host.AdvanceSeconds(0.1);
    }

    public void Click(string name)
    {
        Host.Click(name);
        Host.AdvanceSeconds(0.1);
    }

    /// <summary>Lets popups finish showing or hiding.</summary>
    public void Settle() => Host.AdvanceSeconds(0.6);

    public void Dispose() => App.Dispose();
}

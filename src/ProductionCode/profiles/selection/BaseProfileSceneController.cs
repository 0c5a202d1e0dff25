using System.Collections;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// What the three profile screens share: the list, the editor opened from it, and the choice of a
/// profile. The editor opens once its options (ages, colours, pictures) have arrived.
/// </summary>
public abstract class BaseProfileSceneController : Component
{
    public SelectProfile? SelectChild;
    public Template<NewProfile>? ChildAccountPopupCard;

    /// <summary>The catalogue address of the editor's options.</summary>
    public string ProfileOptionsAddress = "ProfileOptions";

    /// <summary>What the editor offers; loaded when the scene wakes.</summary>
    public ProfileCustomisationData? ProfileOptions;

    private AssetHandle<ProfileCustomisationData>? _optionsHandle;

    /// <summary>The editor open from this screen, if any.</summary>
    public NewProfile? OpenEditor { get; private set; }

    /// <summary>True once the editor's options have arrived (or there are none to wait for).</summary>
    public bool OptionsReady => _optionsHandle is null || _optionsHandle.IsDone;

    /// <summary>True once the scene's own start steps have run.</summary>
    public bool HasStartedScene { get; private set; }

    /// <summary>
    /// The language the profile screens speak while no child is active: that of the child who last
    /// chose a profile, so a family that reads in French meets its first screen in French.
    /// </summary>
    public static string ReadersLanguage { get; private set; } = ChildProfile.FallbackLanguage;

    /// <summary>The active child's language, otherwise <see cref="ReadersLanguage"/>.</summary>
    public static string CurrentLanguage =>
        ProfileManager.Instance?.ActiveChild is { DefaultLanguage: { Length: > 0 } language } ? language : ReadersLanguage;

    public void ShowChildAccountSelection() => SelectChild?.LoadProfiles(true);

    public void OpenNewChildAccountCard() => StartRoutine(OpenWhenReady(new ProfileModel(), isEdit: false));

    public void OpenEditChildAccountCard(ChildProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        StartRoutine(OpenWhenReady(new ProfileModel(profile), isEdit: true));
    }

    public abstract void OnProfileSelected();

    /// <summary>A child chosen to go on with: its last login is saved, it becomes active, and the screen moves on.</summary>
    public void ChildChosen(ChildProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (ProfileManager.Instance is not { } profiles)
        {
            return;
        }
        profile.LastLogin = AppTime.LocalNow;
        profiles.SaveChild(profile);
        profiles.ActiveChild = profile;
        OnProfileSelected();
    }

    /// <summary>The scene's start steps.</summary>
    protected abstract void StartScene();

    /// <summary>Changes screen when the scene is there to go to; otherwise stays, with a warning.</summary>
    protected void ChangeScene(string to, string from)
    {
        if (!Engine.Scenes.HasDesign(to))
        {
            ZandelStandardClasses.ZandelDebug.OutputWarningLog("The screen '" + to + "' is not available yet.");
            return;
        }
        ZandelStandardClasses.ZandelDebug.OutputDebugLog("Profile screen: opening " + to);
        GameManager.Instance?.StartChangeScene([to], [from], TransitionType.CircleSwipe, 1);
    }

    protected override void Awake()
    {
        var last = ProfileManager.Instance?.Children.OrderByDescending(c => c.LastLogin).FirstOrDefault();
        ReadersLanguage = string.IsNullOrEmpty(last?.DefaultLanguage) ? ChildProfile.FallbackLanguage : last.DefaultLanguage;
        if (ProfileOptions is null && AssetStore.Current is { } store && store.Contains(ProfileOptionsAddress))
        {
            _optionsHandle = store.LoadAssetAsync<ProfileCustomisationData>(ProfileOptionsAddress);
        }
    }

    protected override void Start()
    {
        HasStartedScene = true;
        StartScene();
    }

    protected override void OnDestroy()
    {
        _optionsHandle?.Release();
        _optionsHandle = null;
    }

    // The editor needs its options: opened before they have arrived, it waits for them.
    private IEnumerator OpenWhenReady(ProfileModel model, bool isEdit)
    {
        if (_optionsHandle is { } handle)
        {
            yield return Wait.Until(() => handle.IsDone);
        }
        OpenCard(model, isEdit);
    }

    private void OpenCard(ProfileModel model, bool isEdit)
    {
        if (_optionsHandle is { IsDone: true, Result: { } options })
        {
            ProfileOptions ??= options;
        }
        if (ChildAccountPopupCard is null || PopUpManager.Instance is not { } popups)
        {
            ZandelStandardClasses.ZandelDebug.OutputErrorLog("No profile editor template on this screen.");
            return;
        }
        var card = popups.Open(ChildAccountPopupCard);
        card.ProfileOptions ??= ProfileOptions;
        card.Init();
        card.IsEdit = isEdit;
        card.OnCloseAction = ShowChildAccountSelection;
        card.Open(model);
        OpenEditor = card;
    }
}

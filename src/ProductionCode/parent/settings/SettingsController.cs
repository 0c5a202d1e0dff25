using System.Globalization;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The parents' area's first screen: manage profiles, hide books, send feedback, the contact page and
/// the version line. A review request kept from a child's reading is shown here, to the grown-up.
/// </summary>
public class SettingsController : Component
{
    /// <summary>The version line's format.</summary>
    public const string VersionFormat = "App Version: {0}";

    /// <summary>The preference that keeps which screen the profile manager was entered from.</summary>
    public const string ProfileEntranceSceneKey = "ProfileEntranceScene";

    public Button? backButton;
    public Button? manageProfilesButton;
    public Button? manageBooksButton;
    public Button? feedbackButton;
    public Button? helpButton;
    public Template<UserFeedbackHandler>? FeedbackTemplate;
    public Text? versionNumber;

    /// <summary>The application's version text (set by the scene).</summary>
    public string VersionText = "0.0.0";

    /// <summary>The contact page opened by the help button (set by the scene from the settings).</summary>
    public string ContactPage = string.Empty;

    /// <summary>Turns a label into the parent's language (identity when unset).</summary>
    public Func<string, string> Localize = s => s;

    protected override void OnEnable() => AddListeners();

    // Also called from Start: a scene design adds the component before it sets the buttons, so the
    // first enabling may see none. Each listener is removed before it is added, so this never doubles.
    private void AddListeners()
    {
        Listen(backButton, HandleBack);
        Listen(manageProfilesButton, HandleManageProfiles);
        Listen(manageBooksButton, HandleManageBooks);
        Listen(feedbackButton, HandleFeedback);
        Listen(helpButton, HandleHelp);
    }

    protected override void OnDisable()
    {
        backButton?.OnClick.RemoveListener(HandleBack);
        manageProfilesButton?.OnClick.RemoveListener(HandleManageProfiles);
        manageBooksButton?.OnClick.RemoveListener(HandleManageBooks);
        feedbackButton?.OnClick.RemoveListener(HandleFeedback);
        helpButton?.OnClick.RemoveListener(HandleHelp);
    }

    protected override void Start()
    {
        AddListeners();
        if (versionNumber is not null)
        {
            versionNumber.text = string.Format(CultureInfo.InvariantCulture, Localize(VersionFormat), VersionText);
        }
        PendingReview.ShowIfPending();
    }

    private static void Listen(Button? button, Action action)
    {
        button?.OnClick.RemoveListener(action);
        button?.OnClick.AddListener(action);
    }

    public void HandleBack() =>
        GameManager.Instance?.StartChangeScene([SceneNames.SelectProfile], [SceneNames.Settings], TransitionType.CircleSwipe, 1);

    public void HandleManageProfiles()
    {
        Engine.Preferences.SetString(ProfileEntranceSceneKey, SceneNames.Settings);
        GameManager.Instance?.StartChangeScene([SceneNames.ManageProfile], [SceneNames.Settings], TransitionType.CircleSwipe, 1);
    }

    public void HandleManageBooks() =>
        GameManager.Instance?.StartChangeScene([SceneNames.SelectManageBooksProfile], [SceneNames.Settings], TransitionType.CircleSwipe, 1);

    public void HandleFeedback()
    {
        if (FeedbackTemplate is not null && PopUpManager.Instance is { } manager)
        {
            var popUp = manager.Open(FeedbackTemplate);
            popUp.Localize = Localize;
        }
    }

    public void HandleHelp()
    {
        if (ContactPage.Length > 0 && !Engine.Platform.OpenUrl(ContactPage))
        {
            ZandelDebug.OutputWarningLog("The contact page could not be opened: " + ContactPage);
        }
    }
}

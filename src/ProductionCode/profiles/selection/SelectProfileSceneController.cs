using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The first screen: who is reading? A tap on a profile opens the library for that child; the create
/// button opens the editor (at once when there is no profile yet); the grown-ups' button asks the
/// parental gate before the parents' area.
/// </summary>
public class SelectProfileSceneController : BaseProfileSceneController
{
    public Button? SettingsButton;
    public Text? Title;

    /// <summary>The parents' area; until it exists, profile management stands in for it.</summary>
    public string SettingsScene => Engine.Scenes.HasDesign(SceneNames.Settings) ? SceneNames.Settings : SceneNames.ManageProfile;

    public override void OnProfileSelected() => ChangeScene(SceneNames.Library, SceneNames.SelectProfile);

    /// <summary>The grown-ups' button: the gate first.</summary>
    public void OpenParentGate() => PopUpManager.Instance?.OpenParentLock(OpenSettings, null);

    public void OpenSettings() => ChangeScene(SettingsScene, SceneNames.SelectProfile);

    protected override void StartScene()
    {
        if (SettingsButton is not null)
        {
            SettingsButton.OnClick.RemoveListener(OpenParentGate);
            SettingsButton.OnClick.AddListener(OpenParentGate);
        }
        if (SelectChild is null)
        {
            return;
        }
        SelectChild.CreateNewAccount -= OpenNewChildAccountCard;
        SelectChild.CreateNewAccount += OpenNewChildAccountCard;
        SelectChild.AccountSelected -= ChildChosen;
        SelectChild.AccountSelected += ChildChosen;
        if ((ProfileManager.Instance?.ChildCount ?? 0) <= 0)
        {
            OpenNewChildAccountCard();
        }
        else
        {
            ShowChildAccountSelection();
        }
    }

    protected override void OnDestroy()
    {
        SettingsButton?.OnClick.RemoveListener(OpenParentGate);
        base.OnDestroy();
    }
}

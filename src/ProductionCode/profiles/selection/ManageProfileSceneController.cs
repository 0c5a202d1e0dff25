using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>The parents' profile management: a tap on a profile offers edit or delete; new profiles can be made here too.</summary>
public class ManageProfileSceneController : BaseProfileSceneController
{
    public Template<EditProfile>? EditProfileTemplate;
    public Button? BackButton;
    public Text? Title;

    /// <summary>Where back leads: the parents' area, or the first screen until that exists.</summary>
    public string BackScene => Engine.Scenes.HasDesign(SceneNames.Settings) ? SceneNames.Settings : SceneNames.SelectProfile;

    public override void OnProfileSelected()
    {
    }

    public void GoBack() => ChangeScene(BackScene, SceneNames.ManageProfile);

    /// <summary>A tap on a profile: the edit-or-delete popup; the active child stays as it is.</summary>
    public void ProfileEditChoice(ChildProfile profile)
    {
        if (EditProfileTemplate is null || PopUpManager.Instance is not { } popups)
        {
            return;
        }
        var popup = popups.Open(EditProfileTemplate);
        popup.Init(profile);
        popup.OnClose = ShowChildAccountSelection;
        popup.OpenChildAccountToEdit = OpenEditChildAccountCard;
    }

    protected override void StartScene()
    {
        if (BackButton is not null)
        {
            BackButton.OnClick.RemoveListener(GoBack);
            BackButton.OnClick.AddListener(GoBack);
        }
        if (SelectChild is not null)
        {
            SelectChild.CreateNewAccount -= OpenNewChildAccountCard;
            SelectChild.CreateNewAccount += OpenNewChildAccountCard;
            SelectChild.AccountSelected -= ProfileEditChoice;
            SelectChild.AccountSelected += ProfileEditChoice;
        }
        ShowChildAccountSelection();
    }

    protected override void OnDestroy()
    {
        BackButton?.OnClick.RemoveListener(GoBack);
        base.OnDestroy();
    }
}

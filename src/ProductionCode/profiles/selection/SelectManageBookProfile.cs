using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// Choosing whose books to hide: a tap on a profile opens book hiding for that child; the all-children
/// button opens it with no child active, for every child at once.
/// </summary>
public class SelectManageBookProfile : BaseProfileSceneController
{
    public Button? BackButton;
    public Button? AllChildrenButton;
    public Text? Title;

    public string BackScene => Engine.Scenes.HasDesign(SceneNames.Settings) ? SceneNames.Settings : SceneNames.SelectProfile;

    public override void OnProfileSelected() => ChangeScene(SceneNames.ManageBooks, SceneNames.SelectManageBooksProfile);

    public void GoBack() => ChangeScene(BackScene, SceneNames.SelectManageBooksProfile);

    /// <summary>Book hiding for all children: no child is active.</summary>
    public void ChooseAllChildren()
    {
        ProfileManager.Instance?.ClearActiveChild();
        OnProfileSelected();
    }

    protected override void StartScene()
    {
        if (BackButton is not null)
        {
            BackButton.OnClick.RemoveListener(GoBack);
            BackButton.OnClick.AddListener(GoBack);
        }
        if (AllChildrenButton is not null)
        {
            AllChildrenButton.OnClick.RemoveListener(ChooseAllChildren);
            AllChildrenButton.OnClick.AddListener(ChooseAllChildren);
        }
        if (SelectChild is not null)
        {
            SelectChild.AccountSelected -= ChildChosen;
            SelectChild.AccountSelected += ChildChosen;
            SelectChild.ProfilesLoaded -= OfferBookHiding;
            SelectChild.ProfilesLoaded += OfferBookHiding;
        }
        ShowChildAccountSelection();
    }

    /// <summary>True when the book-hiding screen is there to open.</summary>
    public bool BookHidingAvailable => Engine.Scenes.HasDesign(SceneNames.ManageBooks);

    // Until book hiding exists the choices are shown but cannot be pressed, rather than doing nothing.
    private void OfferBookHiding()
    {
        var available = BookHidingAvailable;
        if (AllChildrenButton is not null)
        {
            AllChildrenButton.Interactable = available;
        }
        foreach (var button in SelectChild?.ContentTransform?.GetComponentsInChildren<ChildAccountSelectionButton>() ?? [])
        {
            if (button.SelectionButton is not null)
            {
                button.SelectionButton.Interactable = available;
            }
        }
    }

    protected override void OnDestroy()
    {
        BackButton?.OnClick.RemoveListener(GoBack);
        AllChildrenButton?.OnClick.RemoveListener(ChooseAllChildren);
        if (SelectChild is not null)
        {
            SelectChild.ProfilesLoaded -= OfferBookHiding;
        }
        base.OnDestroy();
    }
}

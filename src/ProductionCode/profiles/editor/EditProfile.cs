/*
 * Shows one child profile with two panels swapped in place, so that deleting takes two presses.
 * Init has to run first, as it stores the profile, wires the buttons and picks the starting panel.
 * Delete only swaps the panels, Confirm removes the profile through ProfileManager, and Edit hands
 * it to OpenChildAccountToEdit. Confirm and Edit both leave through Close, which runs OnClose
 * before asking the popup manager to close.
 */
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>The parent's choice for one profile: edit it, or delete it after a second, confirming press.</summary>
public class EditProfile : PopUp
{
    public Action? OnClose;
    public Action<ChildProfile>? OpenChildAccountToEdit;
    protected ChildProfile? _profile;
    public List<Button> ExitButtons = [];
    public Button? ConfirmButton;
    public Button? CancelButton;
    public Button? EditButton;
    public Button? DeleteButton;
    public ScreenObject? EditDelete;
    public ScreenObject? CancelConfirm;

    /// <summary>Shows the profile's name (optional).</summary>
    public Text? ProfileName;

    /// <summary>The profile shown.</summary>
    public ChildProfile? Profile => _profile;

    /// <summary>True while the popup asks whether to delete.</summary>
    public bool AsksToDelete => CancelConfirm is { ActiveSelf: true };

    public void Init(ChildProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        foreach (var exit in ExitButtons)
        {
            Connect(exit, Close);
        }
        Connect(CancelButton, Close);
        Connect(ConfirmButton, Confirm);
        Connect(EditButton, Edit);
        Connect(DeleteButton, Delete);
        _profile = profile;
        if (ProfileName is not null)
        {
            ProfileName.text = profile.Name;
        }
        // Resets both panels, so a second Init after Delete starts at the choice again and not at
        // the confirming question.
        EditDelete?.SetActive(true);
        CancelConfirm?.SetActive(false);
    }

    public void Delete()
    {
        EditDelete?.SetActive(false);
        CancelConfirm?.SetActive(true);
    }

    public void Confirm()
    {
        if (_profile is not null)
        {
            // Deletes before Close because OnClose runs there: a listener that reads
            // ProfileManager.Children, which is loaded from disk each time, then no longer finds
            // this profile.
            ProfileManager.Instance?.DeleteChild(_profile);
        }
        Close();
    }

    public void Edit()
    {
        Close();
        if (_profile is not null)
        {
            OpenChildAccountToEdit?.Invoke(_profile);
        }
    }

    public void Close()
    {
        OnClose?.Invoke();
        CloseThroughManager();
    }

    private PopupEndOnce? _end;

    protected override void Start()
    {
        base.Start();
        _end = new PopupEndOnce(OnEnd);
        _end.Attach(PopUpAnimator);
    }

    protected override void OnDestroy()
    {
        // Null when Start never ran, so there is nothing to detach.
        _end?.Detach(PopUpAnimator);
        foreach (var exit in ExitButtons)
        {
            exit.OnClick.RemoveListener(Close);
        }
        CancelButton?.OnClick.RemoveListener(Close);
        ConfirmButton?.OnClick.RemoveListener(Confirm);
        EditButton?.OnClick.RemoveListener(Edit);
        DeleteButton?.OnClick.RemoveListener(Delete);
        OnClose = null;
        OpenChildAccountToEdit = null;
        base.OnDestroy();
    }

    private static void Connect(Button? button, Action action)
    {
        if (button is null)
        {
            return;
        }
        // Removing first keeps one listener per button when Init runs again; otherwise one press
        // would run the action twice.
        button.OnClick.RemoveListener(action);
        button.OnClick.AddListener(action);
    }
}

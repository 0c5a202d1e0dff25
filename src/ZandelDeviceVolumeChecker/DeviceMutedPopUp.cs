using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace ZandelDeviceVolumeChecker;

/// <summary>The notice asking the child to turn the sound up, with one button that closes it.</summary>
public class DeviceMutedPopUp : PopUp
{
    public const string KDeviceMutedText = "Please ensure you turn up your device volume to hear this content!";
    public const string KDeviceMutedConfirmButtonText = "Okay";

    public Text? descriptionField;
    public Text? confirmButtonText;
    public Button? confirmButton;

    // The texts shown; the template may replace them with the child's language when those arrive.
    private string _description = KDeviceMutedText;
    private string _confirm = KDeviceMutedConfirmButtonText;

    public void ClosePopup() => CloseThroughManager();

    public void SetDescriptionText(string message)
    {
        _description = message ?? string.Empty;
        RefreshText();
    }

    public void SetConfirmButtonText(string message)
    {
        _confirm = message ?? string.Empty;
        RefreshText();
    }

    public void RefreshText()
    {
        if (descriptionField is not null)
        {
            descriptionField.text = _description;
        }
        if (confirmButtonText is not null)
        {
            confirmButtonText.text = _confirm;
        }
    }

    protected override void Start()
    {
        base.Start();
        confirmButton?.OnClick.RemoveListener(ClosePopup);
        confirmButton?.OnClick.AddListener(ClosePopup);
        RefreshText();
    }

    protected override void OnDestroy()
    {
        confirmButton?.OnClick.RemoveListener(ClosePopup);
        base.OnDestroy();
    }
}

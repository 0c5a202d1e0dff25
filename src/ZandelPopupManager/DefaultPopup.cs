using Lumbrook.Engine.UI;

namespace ZandelPopupManager;

/// <summary>
/// A general information popup: a description, an optional okay button that closes it, and an optional
/// line with the application's version and operating system.
/// </summary>
public class DefaultPopup : PopUp
{
    public Text? Description;
    public Button? OkayButton;
    public Text? VersionText;

    /// <summary>Sets the description text.</summary>
    public void SetDescription(string desc)
    {
        if (Description is not null)
        {
            Description.text = desc ?? string.Empty;
        }
    }

    protected override void Start()
    {
        base.Start();
        if (VersionText is not null)
        {
            VersionText.text = "App Version: " + Engine.Platform.ApplicationVersion + " OS: " + Engine.Platform.OperatingSystemDescription;
        }
        if (OkayButton is not null)
        {
            OkayButton.OnClick.RemoveListener(CloseThis);
            OkayButton.OnClick.AddListener(CloseThis);
        }
    }

    protected override void OnDestroy()
    {
        OkayButton?.OnClick.RemoveListener(CloseThis);
        base.OnDestroy();
    }

    private void CloseThis() => CloseThroughManager();
}

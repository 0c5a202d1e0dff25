namespace ZandelPopupManager;

/// <summary>A general information popup: a description, an optional okay button and version line.</summary>
public class DefaultPopup : PopUp
{
    /// <summary>The description text shown.</summary>
    public string DescriptionText { get; private set; } = string.Empty;

    /// <summary>Sets the description text.</summary>
    public void SetDescription(string desc) => DescriptionText = desc ?? string.Empty;
}

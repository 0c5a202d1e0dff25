using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>The popup shown when the jigsaw is complete: play the same puzzle again, or go back to the library.</summary>
public class JigsawCompletePopup : PopUp
{
    public Button? backToLibraryButton;
    public Button? playAgainButton;
    public ScreenObject? jigsawCompletePanel;

    /// <summary>Wires the buttons, shows the panel and records the completion.</summary>
    public void Init()
    {
        if (backToLibraryButton is not null)
        {
            backToLibraryButton.OnClick.RemoveListener(BackToLibrary);
            backToLibraryButton.OnClick.AddListener(BackToLibrary);
        }
        if (playAgainButton is not null)
        {
            playAgainButton.OnClick.RemoveListener(PlayAgain);
            playAgainButton.OnClick.AddListener(PlayAgain);
        }
        OpenDefaultView();
        Analytics.Instance?.LogJigsawCompleted(CurrentTitle());
    }

    /// <summary>Shows the completion panel.</summary>
    public void OpenDefaultView() => jigsawCompletePanel?.SetActive(true);

    /// <summary>Back to the library.</summary>
    public void BackToLibrary()
    {
        JigsawSceneController.Instance?.HandleHomeButtonSelected();
        Close();
    }

    /// <summary>A fresh puzzle from the same book.</summary>
    public void PlayAgain()
    {
        JigsawSceneController.Instance?.SetupJigsaw();
        Close();
        Analytics.Instance?.LogJigsawOpened(CurrentTitle());
    }

    /// <summary>Closes the popup through the popup manager.</summary>
    public void Close() => CloseThroughManager();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        backToLibraryButton?.OnClick.RemoveListener(BackToLibrary);
        playAgainButton?.OnClick.RemoveListener(PlayAgain);
        base.OnDestroy();
    }

    private static string CurrentTitle() => BookManager.Instance?._currentbook?.title ?? string.Empty;
}

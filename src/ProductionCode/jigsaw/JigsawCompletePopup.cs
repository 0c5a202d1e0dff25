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

    private int _focus;

    /// <summary>The button the keyboard is on (0 play again, 1 back to the library), shown by its outline.</summary>
    public int KeyboardFocus => _focus;

    /// <summary>Moves the keyboard focus to the other button.</summary>
    public void MoveFocus() => SetFocus(1 - _focus);

    /// <summary>Presses the button the keyboard is on.</summary>
    public void PressFocused() => (_focus == 0 ? playAgainButton : backToLibraryButton)?.OnClick.Invoke();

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
        SetFocus(0);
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

    private void SetFocus(int index)
    {
        _focus = index;
        if (playAgainButton?.GetComponent<Outline>() is { } again)
        {
            again.Enabled = index == 0;
        }
        if (backToLibraryButton?.GetComponent<Outline>() is { } back)
        {
            back.Enabled = index == 1;
        }
    }

    private static string CurrentTitle() => BookManager.Instance?._currentbook?.title ?? string.Empty;
}

using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>The popup shown when every word is found: play again with a fresh grid, or back to the library.</summary>
public class WordSearchComplete : PopUp
{
    public Button? backToLibraryButton;
    public Button? playAgainButton;
    public ScreenObject? wordSearchCompletePanel;

    private bool _closing;

    /// <summary>Wires the buttons, shows the panel and counts the word search as completed.</summary>
    public void Init()
    {
        backToLibraryButton?.OnClick.RemoveListener(BackToLibrary);
        backToLibraryButton?.OnClick.AddListener(BackToLibrary);
        playAgainButton?.OnClick.RemoveListener(PlayAgain);
        playAgainButton?.OnClick.AddListener(PlayAgain);
        OpenDefaultView();
        Analytics.Instance?.LogWordSearchCompleted(BookTitle);
    }

    /// <summary>Shows the popup's panel.</summary>
    public void OpenDefaultView() => wordSearchCompletePanel?.SetActive(true);

    /// <summary>Leaves for the library.</summary>
    public void BackToLibrary()
    {
        if (_closing)
        {
            return;
        }
        WordSearchGenerator.instance?.HandleBackButtonClicked();
        Close();
    }

    /// <summary>A fresh grid from the same book.</summary>
    public void PlayAgain()
    {
        if (_closing)
        {
            return;
        }
        WordSearchGenerator.instance?.Regenerate();
        Close();
        Analytics.Instance?.LogWordSearchOpened(BookTitle);
    }

    /// <summary>Closes through the popup manager (once).</summary>
    public void Close()
    {
        if (_closing)
        {
            return;
        }
        _closing = true;
        CloseThroughManager();
    }

    private static string BookTitle => BookManager.Instance?._currentbook?.title ?? string.Empty;

    protected override void OnDestroy()
    {
        backToLibraryButton?.OnClick.RemoveListener(BackToLibrary);
        playAgainButton?.OnClick.RemoveListener(PlayAgain);
        base.OnDestroy();
    }
}

using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// Offers, when a book is resumed, to start again from the cover or to carry on. The choice counts as
/// on screen until the popup has finished closing.
/// </summary>
public class ContinueReading : PopUp
{
    public BookController? BookController;
    public Button? ReturnToStartButton;
    public Button? ContinueButton;

    /// <summary>The object holding both buttons.</summary>
    public ScreenObject? ReturnContinue;

    private bool _closing;

    /// <summary>Keeps the controller and wires the buttons.</summary>
    public void Init(BookController bookController)
    {
        BookController = bookController;
        ReturnToStartButton?.OnClick.RemoveListener(ReturnToStart);
        ReturnToStartButton?.OnClick.AddListener(ReturnToStart);
        ContinueButton?.OnClick.RemoveListener(Close);
        ContinueButton?.OnClick.AddListener(Close);
        OpenDefaultView();
    }

    /// <summary>Shows the two buttons.</summary>
    public void OpenDefaultView() => ReturnContinue?.SetActive(true);

    /// <summary>Goes back to the cover, then closes.</summary>
    public void ReturnToStart()
    {
        if (_closing)
        {
            return;
        }
        BookController?.JumpToFirstPage();
        Close();
    }

    /// <summary>Closes the popup through the popup manager (once).</summary>
    public void Close()
    {
        if (_closing)
        {
            return;
        }
        _closing = true;
        CloseThroughManager();
    }

    /// <summary>The closing has ended: the popup's own end, then the controller hears the choice is gone.</summary>
    protected override void OnEnd()
    {
        base.OnEnd();
        BookController?.DismissContinueReadingNotification();
    }

    protected override void OnDestroy()
    {
        ReturnToStartButton?.OnClick.RemoveListener(ReturnToStart);
        ContinueButton?.OnClick.RemoveListener(Close);
        base.OnDestroy();
    }
}

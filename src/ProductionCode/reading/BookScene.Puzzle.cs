using Lumbrook.Engine.Rendering;
using ZandelPopupManager;

namespace Lumbrook;

public partial class BookScene
{
    /// <summary>The tip shown when the window's shape does not suit the book.</summary>
    public const string RotateDeviceTip = "Turn the window with F9 for a bigger page";

    /// <summary>Seconds the rotate tip stays.</summary>
    public const float RotateDeviceTipSeconds = 4;

    private readonly List<PuzzleAnswer> _answers = [];
    private string _hintText = string.Empty;

    /// <summary>The hint text the hint popup will show.</summary>
    public string PuzzleHintText => _hintText;

    /// <summary>The answers the answer popup will show: each puzzle page's picture with its overlay.</summary>
    public IReadOnlyList<PuzzleAnswer> PuzzleAnswers => _answers;

    /// <summary>Hides the hint and answer buttons.</summary>
    public void DisablePuzzleUI()
    {
        SetButtonVisible(HintButton, false);
        SetButtonVisible(AnswerButton, false);
    }

    /// <summary>
    /// Shows the puzzle controls for the puzzle pages of the spread on screen: the hint button when one
    /// of them has a hint, the answer button once an answer overlay has loaded. Both pages of a landscape
    /// spread count, so the left page's puzzle can be solved as well as the right one's. While a spread is
    /// being built nothing changes; the spread's display brings the controls up to date.
    /// </summary>
    public void DisplayPuzzleUI()
    {
        if (Controller is { IsChangingPages: true })
        {
            return;
        }
        RefreshPuzzleUI();
    }

    private void RefreshPuzzleUI()
    {
        DisablePuzzleUI();
        var hints = new List<string>();
        _answers.Clear();
        foreach (var entry in Pages)
        {
            if (entry is not { IsAlive: true } obj || obj.GetComponent<PicturePage>() is not { } picture || !picture.IsPuzzlePage())
            {
                continue;
            }
            if (picture.GetPuzzleHint() is { Length: > 0 } hint)
            {
                hints.Add(hint);
            }
            if (picture.GetPuzzleAnswer() is { } answer)
            {
                _answers.Add(new PuzzleAnswer(picture.GetPageImage(), answer));
            }
        }
        _hintText = string.Join("\n\n", hints);
        SetButtonVisible(HintButton, hints.Count > 0);
        SetButtonVisible(AnswerButton, _answers.Count > 0);
    }

    /// <summary>Opens the hint popup with the spread's hint.</summary>
    public void HandleHintButtonClicked()
    {
        if (HintPopup is not null && PopUpManager.Instance is { } popups)
        {
            popups.Open(HintPopup).SetHintText(_hintText);
        }
    }

    /// <summary>Opens the answer popup with the spread's answers.</summary>
    public void HandleAnswerButtonClicked()
    {
        if (AnswerPopup is not null && PopUpManager.Instance is { } popups)
        {
            var popUp = popups.Open(AnswerPopup);
            popUp.SetAnswers(_answers);
        }
    }

    /// <summary>The turn-the-window tip in the child's language, once it has arrived from the catalogue.</summary>
    public LocalizedString? RotateTipString
    {
        get => _rotateTipString;
        set
        {
            _rotateTipString = value;
            // The tip may already be up in English: show it again in the child's language.
            if (_rotateTipShown && value is not null && Engine.FindObjectOfType<HelpBar>() is { } bar
                && bar.helpText is { } shown && shown.text == RotateDeviceTip)
            {
                var text = LocalizedStringManager.GetString(value, Language);
                if (!string.IsNullOrEmpty(text))
                {
                    shown.text = text;
                }
            }
        }
    }

    private LocalizedString? _rotateTipString;
    private bool _rotateTipShown;

    /// <summary>
    /// Shows (for a few seconds) or closes the turn-the-window tip; never for books read in one
    /// orientation only, and shown once per opening of the book rather than on every page turn.
    /// </summary>
    public void ToggleOrientationMessage(bool displayMessage)
    {
        if (_currentBook is null || !_currentBook.CanAutoRotate())
        {
            return;
        }
        if (Engine.FindObjectOfType<HelpBar>() is not { } helpBar)
        {
            return;
        }
        if (!displayMessage)
        {
            helpBar.CloseTip();
            return;
        }
        if (_rotateTipShown)
        {
            return;
        }
        _rotateTipShown = true;
        var text = RotateTipString is null ? RotateDeviceTip : LocalizedStringManager.GetString(RotateTipString, Language);
        helpBar.ShowNewTip(string.IsNullOrEmpty(text) ? RotateDeviceTip : text, RotateDeviceTipSeconds);
    }

    private static void SetButtonVisible(Engine.UI.Button? button, bool visible)
    {
        if (button is { IsAlive: true })
        {
            button.Object.SetActive(visible);
        }
    }
}

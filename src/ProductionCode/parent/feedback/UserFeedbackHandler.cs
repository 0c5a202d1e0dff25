using Lumbrook.Engine.Animation;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The feedback popup of the parents' area: a message field and an optional e-mail field. Submit sends the
/// message to the feedback service; a 200 answer plays the success animation (animator bool "Submit"),
/// whose end closes the popup; any other outcome shows an error line and keeps the typed text.
/// </summary>
public class UserFeedbackHandler : PopUp
{
    public const string NoTextEntered = "No Text Entered";
    public const string UnexpectedError = "Unexpected error, please try again later";
    public const string ConnectionRequired = "Internet connection required";

    /// <summary>The preference that keeps the parent's e-mail address, sent with each message.</summary>
    public const string ActiveUserNameKey = "ActiveUserName";

    public InputField? feedbackInputField;
    public Button? ExitButton;
    public Button? SubmitButton;
    public Lumbrook.Engine.Objects.ScreenObject? ErrorPanel;
    public Text? ErrorText;

    /// <summary>The optional e-mail field; what it holds when submitting becomes "ActiveUserName".</summary>
    public InputField? EmailInputField;

    /// <summary>Turns a message of the popup into the parent's language (identity when unset).</summary>
    public Func<string, string> Localize = s => s;

    private readonly string _prefix = string.Empty;

    /// <summary>Sends made by this popup and not yet answered.</summary>
    public int RequestsInFlight { get; private set; }

    protected override void Start()
    {
        base.Start();
        ExitButton?.OnClick.RemoveListener(CloseFromExit);
        ExitButton?.OnClick.AddListener(CloseFromExit);
        SubmitButton?.OnClick.RemoveListener(HandleSubmitButtonPressed);
        SubmitButton?.OnClick.AddListener(HandleSubmitButtonPressed);
        if (EmailInputField is not null && Engine.Preferences.GetString(ActiveUserNameKey) is { Length: > 0 } stored)
        {
            EmailInputField.SetTextWithoutNotify(stored);
        }
        feedbackInputField?.ActivateInputField();
    }

    protected override void OnDestroy()
    {
        ExitButton?.OnClick.RemoveListener(CloseFromExit);
        SubmitButton?.OnClick.RemoveListener(HandleSubmitButtonPressed);
        base.OnDestroy();
    }

    private void CloseFromExit() => CloseThroughManager();

    /// <summary>Checks that something was typed and sends it with the stored sender.</summary>
    public void HandleSubmitButtonPressed()
    {
        var text = feedbackInputField?.text;
        if (string.IsNullOrWhiteSpace(text))
        {
            ShowError(NoTextEntered);
            return;
        }
        var message = _prefix + text;
        StoreSender();
        var sender = Engine.Preferences.GetString(ActiveUserNameKey);
        if (ZandelFeedbackManager.Instance is not { } manager)
        {
            ShowError(ConnectionRequired);
            return;
        }
        RequestsInFlight++;
        manager.SendFeedback(sender, message, APICallBackSuccess, APICallBackFailure);
    }

    // The e-mail field is optional: an empty field forgets the stored sender, a plausible address
    // replaces it, anything else is refused with the error line and the stored one is kept.
    private void StoreSender()
    {
        if (EmailInputField is null)
        {
            return;
        }
        var address = EmailInputField.text.Trim();
        if (address.Length == 0 || EmailAddress.IsPlausible(address))
        {
            Engine.Preferences.SetString(ActiveUserNameKey, address);
        }
    }

    public void APICallBackSuccess(FeedbackResponse response)
    {
        RequestsInFlight--;
        if (!IsAlive)
        {
            return;
        }
        if (response.StatusCode == 200)
        {
            PopUpAnimator?.SetBool("Submit", true);
            feedbackInputField?.SetTextWithoutNotify(string.Empty);
            ErrorPanel?.SetActive(false);
            return;
        }
        ShowError(UnexpectedError);
    }

    public void APICallBackFailure(FeedbackFailure failure)
    {
        RequestsInFlight--;
        if (!IsAlive)
        {
            return;
        }
        ShowError(failure.StatusCode == 400 ? UnexpectedError : ConnectionRequired);
    }

    /// <summary>Called by the success animation's last event: closes the popup.</summary>
    public void SuccessAnimationHandler() => CloseThroughManager();

    private void ShowError(string message)
    {
        ErrorPanel?.SetActive(true);
        if (ErrorText is not null)
        {
            ErrorText.text = Localize(message);
        }
    }
}

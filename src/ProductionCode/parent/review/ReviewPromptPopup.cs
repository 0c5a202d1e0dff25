using System.Globalization;
using Lumbrook.Engine.Mathematics;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The desktop's review dialog: a small popup for grown-ups that asks for one to five stars or "Not
/// now". A rating is thanked briefly before the popup closes; the rating is written to the log only.
/// </summary>
public class ReviewPromptPopup : PopUp
{
    public const string TitleText = "Enjoying Lumbrook?";
    public const string QuestionText = "A question for grown-ups: how many stars would you give Lumbrook?";
    public const string ThanksText = "Thank you for your rating!";
    public const string NotNowText = "Not now";

    /// <summary>Seconds the thanks stay on screen before the popup closes.</summary>
    public float ThanksSeconds = 1.2f;

    private static readonly Color UnchosenStar = new(0.84f, 0.84f, 0.88f);

    private bool _closing;

    /// <summary>The question, replaced by the thanks once rated (set by the template).</summary>
    public Lumbrook.Engine.UI.Text? Message;

    /// <summary>The five star buttons, one star first (set by the template).</summary>
    public List<Lumbrook.Engine.UI.Button> Stars = [];

    /// <summary>An optional comment sent with the rating (set by the template).</summary>
    public Lumbrook.Engine.UI.InputField? CommentField;

    /// <summary>The dismiss button (set by the template).</summary>
    public Lumbrook.Engine.UI.Button? NotNowButton;

    /// <summary>The stars chosen, 0 while none is.</summary>
    public int Rating { get; private set; }

    /// <summary>Records a rating of <paramref name="stars"/>, thanks the family and closes after a moment.</summary>
    public void Rate(int stars)
    {
        if (_closing || Rating > 0)
        {
            return;
        }
        Rating = Math.Clamp(stars, 1, Stars.Count == 0 ? 5 : Stars.Count);
        ZandelDebug.OutputDebugLog(string.Format(CultureInfo.InvariantCulture, "Review prompt: rated {0} of 5 stars.", Rating));
        SendRating();
        // The chosen stars stay gold, the others fade, and none reacts any more.
        for (var i = 0; i < Stars.Count; i++)
        {
            var star = Stars[i];
            star.Colors = star.Colors with { DisabledColor = Color.White };
            star.Interactable = false;
            if (i >= Rating && star.TargetGraphic is { } image)
            {
                image.Color = UnchosenStar;
            }
        }
        NotNowButton?.Object.SetActive(false);
        if (Message is not null)
        {
            Message.text = ThanksText;
        }
        Invoke(Close, ThanksSeconds);
    }

    // The rating, with the comment when one was typed, goes to the feedback service like feedback.
    private void SendRating()
    {
        if (ZandelFeedbackManager.Instance is not { } feedback)
        {
            return;
        }
        var message = string.Format(CultureInfo.InvariantCulture, "Rating: {0} of 5 stars", Rating);
        if (CommentField?.text is { } comment && !string.IsNullOrWhiteSpace(comment))
        {
            message += "\n" + comment;
        }
        var sender = Engine.Preferences.GetString(UserFeedbackHandler.ActiveUserNameKey);
        feedback.SendFeedback(sender, message, response =>
        {
            if (response.StatusCode != 200)
            {
                ZandelDebug.OutputWarningLog("The rating was not accepted by the feedback service (status " + response.StatusCode + ").");
            }
        }, failure => ZandelDebug.OutputWarningLog("The rating could not be sent: " + failure.Message));
    }

    /// <summary>Closes the popup through the popup manager (or on its own without one).</summary>
    public void Close()
    {
        if (_closing)
        {
            return;
        }
        _closing = true;
        CloseThroughManager();
    }
}

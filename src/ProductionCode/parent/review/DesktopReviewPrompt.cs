using System.Collections;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The desktop's review prompt. A request completes in a later frame, like a store request: it then
/// queues the review popup behind any popup that is open and waits until the popup has gone. It fails
/// (with a warning, and nothing shown) when there is no popup manager or a request is still open.
/// </summary>
public class DesktopReviewPrompt : Component, iReviewPrompt
{
    /// <summary>The popup to show; null uses the built-in one.</summary>
    public Template<ReviewPromptPopup>? PopupTemplate;

    private static readonly Lazy<Template<ReviewPromptPopup>> DefaultTemplate = new(() => ReviewPromptTemplate.Create());

    // The popup of the current request, kept until the family has answered or it was cleaned away.
    private ReviewPromptPopup? reviewInfo;
    private bool _requestOpen;

    /// <summary>True from a request until its popup has gone (or the request failed).</summary>
    public bool IsRequestOpen => _requestOpen;

    /// <summary>The popup of the open request, if it is showing.</summary>
    public ReviewPromptPopup? CurrentPopup => reviewInfo;

    /// <summary>The preference that keeps a request made on a child's screen for the parents' area.</summary>
    public const string PendingKey = "Review Requested";

    /// <summary>
    /// True to keep requests for later instead of showing them: the rating question is for grown-ups,
    /// so the application never opens it over a child's screen and shows it when the parents' area opens.
    /// </summary>
    public bool Deferred;

    /// <summary>True while a kept request waits for the parents' area.</summary>
    public bool IsPending => Engine.Preferences.GetInt(PendingKey, 0) == 1;

    public void RequestReview()
    {
        if (Deferred)
        {
            Engine.Preferences.SetInt(PendingKey, 1);
            ZandelDebug.OutputDebugLog("A review request is kept for the parents' area.");
            return;
        }
        Show();
    }

    /// <summary>Shows a kept request (the parents' area calls this when it opens); nothing when none is kept.</summary>
    public void ShowPending()
    {
        if (!IsPending)
        {
            return;
        }
        Engine.Preferences.SetInt(PendingKey, 0);
        Show();
    }

    private void Show()
    {
        if (_requestOpen)
        {
            ZandelDebug.OutputWarningLog("A review was requested while another request is open; it is skipped.");
            return;
        }
        _requestOpen = true;
        StartRoutine(ReviewFlow());
    }

    private IEnumerator ReviewFlow()
    {
        yield return Wait.NextFrame();
        var manager = PopUpManager.Instance;
        if (manager is null)
        {
            ZandelDebug.OutputWarningLog("The review prompt could not be shown: there is no popup manager.");
            _requestOpen = false;
            yield break;
        }
        var popUp = manager.Queue(PopupTemplate ?? DefaultTemplate.Value);
        reviewInfo = popUp;
        yield return Wait.Until(() => !popUp.IsAlive);
        reviewInfo = null;
        _requestOpen = false;
    }

    // Routines stop when the object goes inactive or away, so the request ends with them.
    protected override void OnDisable()
    {
        reviewInfo = null;
        _requestOpen = false;
    }
}

namespace Lumbrook;

/// <summary>Shows the review request kept from a child's reading, when the parents' area opens.</summary>
public static class PendingReview
{
    public static void ShowIfPending()
    {
        if (ReviewPromptManager.Instance?.ReviewPrompt is DesktopReviewPrompt prompt)
        {
            prompt.ShowPending();
        }
    }
}

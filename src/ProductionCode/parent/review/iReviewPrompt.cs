namespace Lumbrook;

/// <summary>The platform's review prompt: asks the family to rate the application.</summary>
#pragma warning disable CA1715 // Callers know the platform prompt by this name.
public interface iReviewPrompt
#pragma warning restore CA1715
{
    /// <summary>Starts a review request; it completes later and may fail, and its outcome is not reported.</summary>
    void RequestReview();
}

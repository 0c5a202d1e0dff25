/*
 * Follows a review request from the reading scene to the stored rating. The request made in the
 * Book scene only sets a pending flag; the change to Settings opens the popup, and a click on a
 * star posts the rating with the comment to a local feedback service. The test then polls the
 * service, because the post ends at no fixed frame.
 */
using System.Text.Json;
using Lumbrook.Tests.Shell;
using ZandelPopupManager;

namespace Lumbrook.Tests.Parents;

/// <summary>The rating question is for grown-ups: asked while a child reads, it waits for the parents' area.</summary>
public sealed class ReviewRequestTests
{
    [Fact]
    public async Task A_request_made_while_reading_shows_nothing_there_and_opens_with_the_parents_area_sending_the_rating()
    {
        await using var service = await FeedbackEndpoint.ServiceAsync();
        using var app = new AppHostFixture(openBook: "moonboatenglish");
        var host = app.Host;
        // The sleep gives background loading real time between frames, which otherwise run as fast
        // as they can.
        Assert.True(host.RunUntil(() => { Thread.Sleep(1); return app.Loaded.Contains("Book") && !app.TransitionPlaying; }, 1500));
        ZandelFeedbackManager.Instance!.CLOUD_FUNCTION_FEEDBACK_BASE = service.BaseAddress;

        // The tenth finished book asks for a review, as the reading scene does at the end of a book.
        host.Engine.Preferences.SetInt(ReviewPromptManager.BooksReadKey, 9);
        // With 9 stored beforehand, this call makes the count 10, the one that triggers the
        // request.
        ReviewPromptManager.For(host.Engine).CountBookRead();
        host.AdvanceSeconds(1);
        Assert.Empty(PopUpManager.Instance!.PopUps);
        Assert.Equal(1, host.Engine.Preferences.GetInt(DesktopReviewPrompt.PendingKey, 0));

        GameManager.Instance!.StartChangeScene(["Settings"], ["Book"], TransitionType.CircleSwipe, 1);
        Assert.True(host.RunUntil(() => PopUpManager.Instance!.PopUps.OfType<ReviewPromptPopup>().Any() && !app.TransitionPlaying, 600));
        var popUp = PopUpManager.Instance!.PopUps.OfType<ReviewPromptPopup>().Single();
        host.AdvanceSeconds(0.5);
        // The comment goes in before the star is clicked, since that click alone sends both.
        popUp.CommentField!.text = "Bedtime is easier now";
        host.Click("Star5");

        var deadline = DateTime.UtcNow.AddSeconds(10);
        string listed;
        do
        {
            host.RunFrame();
            Thread.Sleep(20);
            listed = await service.ListAsync();
        }
        while (listed == "[]" && DateTime.UtcNow < deadline);
        using var list = JsonDocument.Parse(listed);
        Assert.Equal("Rating: 5 of 5 stars\nBedtime is easier now", Assert.Single(list.RootElement.EnumerateArray()).GetProperty("feedback").GetString());
        // The flag is back to 0, so the question is not left waiting for another visit.
        Assert.Equal(0, host.Engine.Preferences.GetInt(DesktopReviewPrompt.PendingKey, 0));
    }
}

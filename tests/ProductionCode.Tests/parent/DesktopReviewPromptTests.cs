/*
 * Drives the desktop review prompt end to end in a headless engine, from a review request through
 * the popup to its closing. A test calls Start first, which loads a scene holding the review
 * manager and, if asked, a popup manager, and sets the field behind the Prompt property. A request
 * does not build its popup at once, so the tests advance the host's time before they look for it
 * or click in it. Clicks find their targets by object name, such as "Star4" or "NotNow".
 */
using System.Numerics;
using Lumbrook.Engine.Testing;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook.Tests.Parent;

public sealed class DesktopReviewPromptTests : IDisposable
{
    private readonly HeadlessHost _host = new(1280, 800, frameStep: 0.05);
    private readonly LogCapture _log = new();
    private ReviewPromptManager _reviews = null!;

    /// <summary>
    /// Usable only after Start, and only while the manager still holds its own default prompt;
    /// another kind would fail the cast.
    /// </summary>
    private DesktopReviewPrompt Prompt => (DesktopReviewPrompt)_reviews.ReviewPrompt!;

    [Fact]
    public void The_tenth_book_shows_the_popup_a_frame_later_and_a_rating_closes_it_after_the_thanks()
    {
        Start(withPopups: true);
        // Storing 9 makes the next counted book the tenth, so a single call reaches the threshold.
        _reviews.SetReviewCriteria(ReviewPromptManager.BooksReadKey, 9);
        _reviews.CountBookRead();
        Assert.True(Prompt.IsRequestOpen);
        Assert.Null(_host.Engine.FindObject("ReviewPrompt"));

        _host.AdvanceSeconds(0.5);
        var popUp = Prompt.CurrentPopup!;
        Assert.True(popUp.IsAlive);
        Assert.Equal(ReviewPromptPopup.QuestionText, popUp.Message!.text);

        _host.Click("Star4");
        Assert.Equal(4, popUp.Rating);
        Assert.Equal(ReviewPromptPopup.ThanksText, popUp.Message.text);
        Assert.False(popUp.NotNowButton!.Object.ActiveSelf);
        Assert.All(popUp.Stars, s => Assert.False(s.Interactable));
        Assert.Contains("Review prompt: rated 4 of 5 stars.", _log.Infos);

        // The thanks text stays up for a while before the popup closes itself, so the wait has to
        // outlast it.
        _host.AdvanceSeconds(2);
        Assert.False(popUp.IsAlive);
        Assert.False(Prompt.IsRequestOpen);
        Assert.Empty(PopUpManager.Instance!.PopUps);
    }

    [Fact]
    public void Not_now_closes_without_a_rating_and_a_new_request_can_follow()
    {
        Start(withPopups: true);
        Prompt.RequestReview();
        _host.AdvanceSeconds(0.5);
        var popUp = Prompt.CurrentPopup!;

        _host.Click("NotNow");
        _host.AdvanceSeconds(1);
        Assert.False(popUp.IsAlive);
        Assert.Equal(0, popUp.Rating);
        Assert.False(Prompt.IsRequestOpen);

        Prompt.RequestReview();
        _host.AdvanceSeconds(0.5);
        Assert.True(Prompt.CurrentPopup!.IsAlive);
    }

    [Fact]
    public void A_request_while_one_is_open_is_skipped()
    {
        Start(withPopups: true);
        Prompt.RequestReview();
        Prompt.RequestReview();
        _host.AdvanceSeconds(0.5);
        Assert.Single(PopUpManager.Instance!.PopUps);
        Assert.Single(_log.Warnings);
    }

    [Fact]
    public void Without_a_popup_manager_the_request_fails_quietly_after_the_count_and_date_are_stored()
    {
        Start(withPopups: false);
        _reviews.SetReviewCriteria(ReviewPromptManager.BooksReadKey, 9);
        _reviews.CountBookRead();
        _host.AdvanceSeconds(0.5);

        Assert.False(Prompt.IsRequestOpen);
        Assert.Null(_host.Engine.FindObject("ReviewPrompt"));
        Assert.Contains(_log.Warnings, w => w.Contains("no popup manager", StringComparison.Ordinal));
        // The count was set to 9, so reading 0 proves the reset ran even though no popup could be
        // shown.
        Assert.Equal(0, _host.Engine.Preferences.GetInt(ReviewPromptManager.BooksReadKey));
        Assert.True(_host.Engine.Preferences.HasKey(ReviewPromptManager.DateOfLastPromptKey));
    }

    public void Dispose()
    {
        // Destroying a root changes the collection being walked, so the loop runs over a copy.
        foreach (var root in _host.Engine.Scenes.PersistentScene.RootObjects.ToArray())
        {
            Lumbrook.Engine.Engine.DestroyImmediate(root);
        }
        _log.Dispose();
        _host.Dispose();
    }

    private void Start(bool withPopups)
    {
        _host.Engine.AddSystem(new UiSystem(_host.Engine));
        _host.Engine.Scenes.Register("Start", s =>
        {
            if (withPopups)
            {
                new UiBuilder(s).Canvas("Popups", new Vector2(1280, 800), sortingOrder: 10).AddComponent<PopUpManager>();
            }
            s.CreateObject("Reviews").AddComponent<ReviewPromptManager>();
        });
        _host.Engine.Scenes.LoadSceneAsync("Start");
        // The scene loads over frames; Instance is read only after the components have woken.
        _host.RunFrames(2);
        _reviews = ReviewPromptManager.Instance!;
    }
}

/*
 * Drives the feedback popup through the hosted app as a parent would and checks both the popup and
 * what arrived over HTTP. Each test starts an endpoint, opens the Settings scene, points the
 * feedback manager at the endpoint and opens the popup; Submit then types, clicks and runs frames
 * until no request is in flight. The endpoint is created before the app, so it is disposed after
 * it and outlives the popup's requests.
 */
using System.Text.Json;
using Lumbrook.Engine.UI;
using Lumbrook.Tests.Shell;
using ZandelPopupManager;

namespace Lumbrook.Tests.Parents;

/// <summary>The feedback popup of the parents' area against a real HTTP endpoint on loopback.</summary>
public sealed class FeedbackPopupTests
{
    private static AppHostFixture OpenSettings()
    {
        var app = new AppHostFixture(scene: "Settings");
        // Both conditions matter: the scene can already be in Loaded while its transition still
        // plays, and the click on FeedbackButton comes right after this.
        Assert.True(app.Host.RunUntil(() => app.Loaded.Contains("Settings") && !app.TransitionPlaying, 1200));
        return app;
    }

    private static UserFeedbackHandler OpenPopup(AppHostFixture app, string baseAddress)
    {
        // The address has to be in place before a message is submitted, or the post would not go
        // to this test's endpoint.
        ZandelFeedbackManager.Instance!.CLOUD_FUNCTION_FEEDBACK_BASE = baseAddress;
        app.Host.Click("FeedbackButton");
        app.Host.AdvanceSeconds(0.5);
        return PopUpManager.Instance!.PopUps.OfType<UserFeedbackHandler>().Single();
    }

    // The request runs on a worker thread; frames go on (in real time) until its answer has been handled.
    private static void Submit(AppHostFixture app, UserFeedbackHandler popUp, string text)
    {
        popUp.feedbackInputField!.text = text;
        app.Host.Click("SubmitFeedback");
        // The deadline turns an answer that never comes into a failed assertion below instead of
        // an endless loop.
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (popUp.RequestsInFlight > 0 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
            app.Host.RunFrame();
        }
        Assert.Equal(0, popUp.RequestsInFlight);
        app.Host.RunFrames(2);
    }

    [Fact]
    public async Task A_message_reaches_the_service_then_the_field_empties_and_the_popup_closes_after_its_animation()
    {
        await using var service = await FeedbackEndpoint.ServiceAsync();
        using var app = OpenSettings();
        var popUp = OpenPopup(app, service.BaseAddress);

        Submit(app, popUp, "My daughter loves the owl story!");

        Assert.Equal(string.Empty, popUp.feedbackInputField!.text);
        Assert.True(popUp.Animator!.GetBool("Submit"));
        Assert.False(popUp.ErrorPanel!.ActiveSelf);
        // Submit returns with the "Submit" animation flag set and the popup still closing; these
        // two seconds let the animation end, and only then must the popup be gone.
        app.Host.AdvanceSeconds(2);
        Assert.False(popUp.IsAlive);
        using var list = JsonDocument.Parse(await service.ListAsync());
        var stored = Assert.Single(list.RootElement.EnumerateArray());
        Assert.Equal("My daughter loves the owl story!", stored.GetProperty("feedback").GetString());
        // No address was typed in this test, so the sender is stored as an empty string, not left
        // out.
        Assert.Equal(string.Empty, stored.GetProperty("email").GetString());
    }

    [Fact]
    public async Task The_e_mail_typed_is_kept_as_the_sender_and_sent_with_the_message()
    {
        await using var service = await FeedbackEndpoint.ServiceAsync();
        using var app = OpenSettings();
        var popUp = OpenPopup(app, service.BaseAddress);
        popUp.EmailInputField!.text = "parent@example.org";

        Submit(app, popUp, "Could we have more dinosaur books?");

        // The typed address is also written to the preferences, where it outlasts the popup.
        Assert.Equal("parent@example.org", app.Host.Engine.Preferences.GetString(UserFeedbackHandler.ActiveUserNameKey));
        using var list = JsonDocument.Parse(await service.ListAsync());
        Assert.Equal("parent@example.org", Assert.Single(list.RootElement.EnumerateArray()).GetProperty("email").GetString());
    }

    /// <summary>
    /// Both HTTP errors, 400 and 500, lead to the same message; only a connection that cannot be
    /// made gets its own. The 0 is this test's marker for that case, not a status that is sent.
    /// </summary>
    [Theory]
    [InlineData(500, UserFeedbackHandler.UnexpectedError)]
    [InlineData(400, UserFeedbackHandler.UnexpectedError)]
    [InlineData(0, UserFeedbackHandler.ConnectionRequired)]
    public async Task Failures_show_their_message_and_keep_the_text(int status, string message)
    {
        // With status 0 the variable is null, which "await using" accepts by disposing nothing.
        await using var endpoint = status == 0 ? null : await FeedbackEndpoint.AnsweringAsync(status);
        // Status 0: nothing listens there any more, as when the service is stopped.
        var address = endpoint?.BaseAddress ?? await StoppedAddressAsync();
        using var app = OpenSettings();
        var popUp = OpenPopup(app, address);

        Submit(app, popUp, "Hello");

        Assert.True(popUp.ErrorPanel!.ActiveSelf);
        Assert.Equal(message, popUp.ErrorText!.text);
        Assert.Equal("Hello", popUp.feedbackInputField!.text);
        Assert.False(popUp.Animator!.GetBool("Submit"));
        // The same two seconds close the popup after a success, so being alive afterwards shows
        // that a failure starts no closing.
        app.Host.AdvanceSeconds(2);
        Assert.True(popUp.IsAlive);
    }

    [Fact]
    public async Task A_blank_message_sends_nothing()
    {
        await using var service = await FeedbackEndpoint.ServiceAsync();
        using var app = OpenSettings();
        var popUp = OpenPopup(app, service.BaseAddress);

        // Spaces alone count as no text: the click sets the error text without starting a request,
        // so no wait for an answer is needed.
        popUp.feedbackInputField!.text = "   ";
        app.Host.Click("SubmitFeedback");
        app.Host.RunFrames(3);

        Assert.Equal(0, popUp.RequestsInFlight);
        Assert.Equal(UserFeedbackHandler.NoTextEntered, popUp.ErrorText!.text);
        Assert.Equal("[]", await service.ListAsync());
    }

    /// <summary>
    /// Binds a real port and releases it again, which gives a well-formed address where a
    /// connection is refused. The 200 is never sent.
    /// </summary>
    private static async Task<string> StoppedAddressAsync()
    {
        var stopped = await FeedbackEndpoint.AnsweringAsync(200);
        var address = stopped.BaseAddress;
        await stopped.DisposeAsync();
        return address;
    }
}

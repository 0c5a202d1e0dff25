using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// Posts a parent's feedback as JSON to the feedback service's "/sendUserFB". The request runs off the
/// main thread; its outcome is handed back on the main thread in a later frame.
/// </summary>
public class ZandelFeedbackManager : Singleton<ZandelFeedbackManager>
{
    /// <summary>How long a request may take before it counts as failed.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>The base address of the feedback service, without a trailing slash.</summary>
    public string CLOUD_FUNCTION_FEEDBACK_BASE = FeedbackSettings.DefaultBaseAddress;

    /// <summary>Sends one message; exactly one of the callbacks is called, on the main thread.</summary>
    public void SendFeedback(string senderEmail, string feedback, Action<FeedbackResponse> success, Action<FeedbackFailure> error)
    {
        var address = CLOUD_FUNCTION_FEEDBACK_BASE + "/sendUserFB";
        var body = JsonSerializer.Serialize(new FeedbackData(senderEmail ?? string.Empty, feedback ?? string.Empty));
        ZandelDebug.OutputDebugLog("Feedback: " + body);
        var engine = Engine;
        _ = Task.Run(async () =>
        {
            Action outcome;
            try
            {
                using var content = new StringContent(body, Encoding.UTF8);
                content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
                using var timeout = new CancellationTokenSource(RequestTimeout);
                using var response = await Client.PostAsync(address, content, timeout.Token).ConfigureAwait(false);
                var text = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
                var answer = new FeedbackResponse((int)response.StatusCode, text);
                outcome = () => success(answer);
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException)
            {
                var failure = new FeedbackFailure(e is HttpRequestException { StatusCode: { } code } ? (int)code : 0, e.Message);
                outcome = () => error(failure);
            }
            engine.Post(outcome);
        });
    }
}

/*
 * Tests the feedback service over real HTTP: posting messages, listing them, limits, the token and
 * persistence. Most cases start their own RunningService, post JSON to /sendUserFB and then use
 * ListAsync to see what was stored, so a status code is checked together with its effect. The last
 * case instead launches the service as a separate process, because it looks at the exit code and
 * the error output.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Lumbrook.FeedbackService.Tests;

public class FeedbackServiceTests
{
    private static StringContent Json(string text) => new(text, Encoding.UTF8, "application/json");

    private static async Task<JsonElement> ListAsync(RunningService service)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "/feedback");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", RunningService.Token);
        using var response = await service.Client.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // Clone detaches the element from its JsonDocument, so callers can use it independently of
        // the document's lifetime.
        return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    /// <summary>
    /// An empty email is accepted, but a missing or non-string one is not; feedback made only of
    /// spaces counts as empty. The last row lacks its closing brace, so it is not valid JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"email":"","feedback":"We love the owl book"}""", HttpStatusCode.OK)]
    [InlineData("""{"email":"parent@example.org","feedback":"Thanks!"}""", HttpStatusCode.OK)]
    [InlineData("""{"email":"not an address","feedback":"hi"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"email":"a@b","feedback":"hi"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"email":"","feedback":""}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"email":"","feedback":"   "}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"email":5,"feedback":"hi"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"feedback":"hi"}""", HttpStatusCode.BadRequest)]
    [InlineData("""["hi"]""", HttpStatusCode.BadRequest)]
    [InlineData("""{"email":"","feedback":"hi" """, HttpStatusCode.BadRequest)]
    public async Task Bodies_are_checked(string body, HttpStatusCode expected)
    {
        await using var service = await RunningService.StartAsync();
        using var response = await service.Client.PostAsync("/sendUserFB", Json(body));
        Assert.Equal(expected, response.StatusCode);
        // Each row starts with a new database, so the count is 1 after an accepted body and 0
        // after a refused one.
        var stored = (await ListAsync(service)).GetArrayLength();
        Assert.Equal(expected == HttpStatusCode.OK ? 1 : 0, stored);
    }

    [Fact]
    public async Task Message_length_limits_and_oversized_bodies()
    {
        await using var service = await RunningService.StartAsync();
        // The length counts characters of the message alone: 5000 is the last accepted value and
        // 5001 is refused as a bad request. At 70,000 the body as a whole is too large, which
        // gives a different status.
        string Body(int length) => JsonSerializer.Serialize(new { email = "", feedback = new string('a', length) });
        using (var atLimit = await service.Client.PostAsync("/sendUserFB", Json(Body(5000))))
        {
            Assert.Equal(HttpStatusCode.OK, atLimit.StatusCode);
        }
        using (var overLimit = await service.Client.PostAsync("/sendUserFB", Json(Body(5001))))
        {
            Assert.Equal(HttpStatusCode.BadRequest, overLimit.StatusCode);
        }
        using (var huge = await service.Client.PostAsync("/sendUserFB", Json(Body(70_000))))
        {
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, huge.StatusCode);
        }
        // Only the message at the limit was stored.
        Assert.Equal(1, (await ListAsync(service)).GetArrayLength());
    }

    [Fact]
    public async Task One_address_is_limited_to_its_posts_per_window()
    {
        await using var service = await RunningService.StartAsync(ratePermits: 3);
        var codes = new List<HttpStatusCode>();
        for (var i = 0; i < 5; i++)
        {
            using var response = await service.Client.PostAsync("/sendUserFB", Json($$"""{"email":"","feedback":"note {{i}}"}"""));
            codes.Add(response.StatusCode);
        }
        // With three permits, posts 0 to 2 pass and posts 3 and 4 get 429. The five posts must
        // fall within one window for this to hold.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, (HttpStatusCode)429, (HttpStatusCode)429], codes);
        // The listing still answers 200 after the permits are used up, since ListAsync asserts
        // that status itself.
        Assert.Equal(3, (await ListAsync(service)).GetArrayLength());
    }

    [Fact]
    public async Task Feedback_survives_a_restart_and_sql_in_a_message_is_only_text()
    {
        // The quote and bracket would end a string literal if the message were pasted into an SQL
        // statement; reading it back unchanged shows it was stored as data.
        const string tricky = "Robert'); DROP TABLE feedback;--";
        string database;
        // The block disposes the first service before the second opens the same database file. The
        // path is copied out first because it is needed after the disposal.
        await using (var first = await RunningService.StartAsync())
        {
            database = first.Database;
            using var response = await first.Client.PostAsync("/sendUserFB", Json(JsonSerializer.Serialize(new { email = "mum@example.org", feedback = tricky })));
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        }
        await using var second = await RunningService.StartAsync(database);
        var list = await ListAsync(second);
        var only = Assert.Single(list.EnumerateArray());
        Assert.Equal(tricky, only.GetProperty("feedback").GetString());
        Assert.Equal("mum@example.org", only.GetProperty("email").GetString());
    }

    /// <summary>
    /// The rows cover no header, a wrong token, another scheme, and the right scheme with nothing
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Bearer wrong-token")]
    [InlineData("Basic dGVzdC10b2tlbi03ZjNh")]
    [InlineData("Bearer ")]
    public async Task Listing_needs_the_token(string? authorization)
    {
        await using var service = await RunningService.StartAsync();
        using var request = new HttpRequestMessage(HttpMethod.Get, "/feedback");
        if (authorization is not null)
        {
            // Adding without validation sends the value as written, even where the typed header
            // would reject its form.
            request.Headers.TryAddWithoutValidation("Authorization", authorization);
        }
        using var response = await service.Client.SendAsync(request);
        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
    }

    [Fact]
    public async Task The_service_refuses_to_start_without_a_token()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Lumbrook.FeedbackService.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add("--urls");
        start.ArgumentList.Add("http://127.0.0.1:0");
        // The child process inherits this process's environment, so a token set there would let
        // the service start.
        start.Environment.Remove("Feedback__Token");
        using var process = Process.Start(start)!;
        // Reading to the end before waiting keeps the child from blocking on a full error pipe.
        var error = await process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30_000), "the service kept running without a token");
        // The exit code separates this deliberate refusal from an ordinary crash, and the message
        // must name the setting that is absent.
        Assert.Equal(2, process.ExitCode);
        Assert.Contains("Feedback:Token", error, StringComparison.Ordinal);
    }
}

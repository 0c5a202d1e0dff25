/*
 * Runs a web server inside the test process and hands out the address it was given. Two factories
 * build the app, either the feedback service with its own token and database or a stub that knows
 * one post route, and both finish in StartAsync, which wraps the running app. Tests point the
 * popup at BaseAddress, read stored messages back through ListAsync and stop the server by
 * disposing the endpoint.
 */
using Lumbrook.FeedbackService;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lumbrook.Tests.Parents;

/// <summary>
/// A real HTTP endpoint on a free loopback port: the feedback service itself, or a server that answers
/// every post with one fixed status (for the failures the service does not give on purpose).
/// </summary>
internal sealed class FeedbackEndpoint : IAsyncDisposable
{
    public const string Token = "journey-token";

    private readonly WebApplication _app;

    private FeedbackEndpoint(WebApplication app, string address)
    {
        _app = app;
        // The trailing slash is cut because ListAsync appends "/feedback" directly.
        BaseAddress = address.TrimEnd('/');
    }

    public string BaseAddress { get; }

    public static async Task<FeedbackEndpoint> ServiceAsync()
    {
        // A fresh folder for each call gives each service an empty database, so tests can expect
        // "[]" or exactly one entry.
        var database = Path.Combine(Directory.CreateTempSubdirectory("lumbrook-feedback-").FullName, "feedback.db");
        var app = FeedbackServer.Build(["--urls", "http://127.0.0.1:0", $"--Feedback:Token={Token}", $"--Feedback:Database={database}",
            "--Logging:LogLevel:Default=Warning"]);
        return await StartAsync(app);
    }

    public static async Task<FeedbackEndpoint> AnsweringAsync(int status)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        var app = builder.Build();
        app.MapPost("/sendUserFB", () => Results.StatusCode(status));
        return await StartAsync(app);
    }

    private static async Task<FeedbackEndpoint> StartAsync(WebApplication app)
    {
        await app.StartAsync();
        // Port 0 leaves the choice of port to the system, so the real address can be read only
        // after StartAsync has completed.
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new FeedbackEndpoint(app, bound);
    }

    /// <summary>What the service lists under GET /feedback, as JSON text.</summary>
    public async Task<string> ListAsync()
    {
        using var client = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, BaseAddress + "/feedback");
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", Token);
        using var response = await client.SendAsync(request);
        // The stub maps no GET route, so listing from it throws here; only an endpoint made by
        // ServiceAsync can be listed.
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}

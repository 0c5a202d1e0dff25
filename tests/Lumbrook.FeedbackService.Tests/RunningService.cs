/*
 * Hosts the feedback application inside the test process and offers an HTTP client bound to it.
 * StartAsync is the way to get an instance: it builds the app from command-line style settings,
 * waits until it listens and only then constructs the wrapper. Disposal stops the app but leaves
 * the database file, so a later instance can be started on the same path.
 */
using Lumbrook.FeedbackService;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Lumbrook.FeedbackService.Tests;

/// <summary>The real service on a free loopback port, with its database in a temporary folder.</summary>
internal sealed class RunningService : IAsyncDisposable
{
    public const string Token = "test-token-7f3a";

    private readonly WebApplication _app;

    private RunningService(WebApplication app, Uri address, string database)
    {
        _app = app;
        Address = address;
        Database = database;
        Client = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(10) };
    }

    public Uri Address { get; }

    public string Database { get; }

    public HttpClient Client { get; }

    public static async Task<RunningService> StartAsync(string? database = null, int ratePermits = 100)
    {
        database ??= Path.Combine(Directory.CreateTempSubdirectory("feedback-").FullName, "feedback.db");
        var app = FeedbackServer.Build([
            "--urls", "http://127.0.0.1:0",
            $"--Feedback:Token={Token}",
            $"--Feedback:Database={database}",
            $"--Feedback:RatePermits={ratePermits}",
            "--Logging:LogLevel:Default=Warning",
        ]);
        await app.StartAsync();
        // Port 0 lets the system choose a free port, so the real address is known only after
        // StartAsync and has to be read from the server.
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new RunningService(app, new Uri(bound), database);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}

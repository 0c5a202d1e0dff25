/*
 * Runs a small HTTP service that takes feedback posts and lists them for a token holder. Build
 * checks the settings, opens the store and wires the limiter and the two routes, so bad settings
 * stop the start and not a later request. A post passes the rate limiter, then ReceiveAsync checks
 * its size, hands the bytes to FeedbackValidation.Read and saves the result through
 * FeedbackStore.Add. List compares the bearer token before it reads anything from the store.
 * Requests share one options object and one store, both registered as singletons.
 */
using System.Security.Cryptography;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Lumbrook.FeedbackService;

/// <summary>Builds the service: POST /sendUserFB stores a message, GET /feedback lists them behind a token.</summary>
public static class FeedbackServer
{
    /// <summary>The address used when neither --urls nor ASPNETCORE_URLS names one: this machine only.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>
    /// Ties the limiter policy to the POST route: AddPolicy and RequireRateLimiting must use the
    /// same name, or requests to that route fail.
    /// </summary>
    private const string PostPolicy = "posts";

    /// <summary>Builds the application from command-line arguments and the environment, as ASP.NET Core reads them.</summary>
    /// <exception cref="FeedbackConfigurationException">No token is configured.</exception>
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        // Get returns null when the section is absent; the defaults used instead go through the
        // same checks below.
        var options = builder.Configuration.GetSection("Feedback").Get<FeedbackOptions>() ?? new FeedbackOptions();
        if (string.IsNullOrWhiteSpace(options.Token))
        {
            throw new FeedbackConfigurationException(
                "The feedback service needs a token to protect the list of feedback: set Feedback:Token " +
                "(for example --Feedback:Token=SECRET, or the environment variable Feedback__Token).");
        }
        // Checked here because the limiter for an address is created on its first post, and its
        // constructor throws for a limit or window of zero.
        if (options.RatePermits < 1 || options.RateWindowSeconds < 1)
        {
            throw new FeedbackConfigurationException("Feedback:RatePermits and Feedback:RateWindowSeconds must be at least 1.");
        }
        // Both --urls and ASPNETCORE_URLS arrive under this key. UseUrls would overwrite the
        // value, so it runs only when there is none.
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
        {
            builder.WebHost.UseUrls(DefaultUrl);
        }
        // Kestrel counts bytes as the body is read, so this also stops a chunked body that
        // declares no length; the read in ReceiveAsync then throws with status 413.
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = FeedbackOptions.MaxBodyBytes);
        builder.Services.AddSingleton(options);
        // Created here and not on first use, so a database that cannot be opened fails the start.
        builder.Services.AddSingleton(new FeedbackStore(options.Database));
        builder.Services.AddRateLimiter(r =>
        {
            r.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            // Each remote address gets its own counter; connections without an address share
            // "unknown". With the defaults, the eleventh post within 60 seconds gets 429 at once,
            // since a queue limit of 0 lets none wait.
            r.AddPolicy(PostPolicy, context => RateLimitPartition.GetFixedWindowLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
                _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = options.RatePermits,
                    Window = TimeSpan.FromSeconds(options.RateWindowSeconds),
                    QueueLimit = 0,
                }));
        });

        var app = builder.Build();
        app.UseRateLimiter();
        app.MapPost("/sendUserFB", ReceiveAsync).RequireRateLimiting(PostPolicy);
        app.MapGet("/feedback", List);
        return app;
    }

    private static async Task<IResult> ReceiveAsync(HttpContext context, FeedbackStore store, ILoggerFactory logs)
    {
        // Refuses a declared oversize before reading. ContentLength is null for a chunked body,
        // which makes this comparison false, so the later checks decide.
        if (context.Request.ContentLength > FeedbackOptions.MaxBodyBytes)
        {
            return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
        }
        byte[] body;
        try
        {
            using var buffer = new MemoryStream();
            await context.Request.Body.CopyToAsync(buffer, context.RequestAborted);
            body = buffer.ToArray();
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
        }
        // Counts the bytes really received, so the limit holds even under a host that does not
        // apply Kestrel's: 65536 bytes pass, 65537 do not.
        if (body.Length > FeedbackOptions.MaxBodyBytes)
        {
            return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
        }
        var read = FeedbackValidation.Read(body, out var problem);
        if (read is null)
        {
            return Results.BadRequest(new { error = problem });
        }
        var id = store.Add(read.Value.Email, read.Value.Feedback, DateTimeOffset.UtcNow);
        // Logs only the id and the length, which keeps the sender's address and words out of the
        // log.
        logs.CreateLogger("Feedback").LogInformation("Feedback {Id} received ({Length} characters)", id, read.Value.Feedback.Length);
        return Results.Ok(new { status = "received", id });
    }

    private static IResult List(HttpContext context, FeedbackStore store, FeedbackOptions options)
    {
        var header = context.Request.Headers.Authorization.ToString();
        const string scheme = "Bearer ";
        // The prefix test is case-sensitive and comes first, so a missing or short header is never
        // sliced. TokenMatches hashes both tokens because FixedTimeEquals returns early on unequal
        // lengths, and SHA-256 makes both 32 bytes.
        if (!header.StartsWith(scheme, StringComparison.Ordinal) || !TokenMatches(header[scheme.Length..], options.Token))
        {
            return Results.Unauthorized();
        }
        return Results.Ok(store.All());
    }

    // A comparison whose time does not depend on where the tokens differ.
    private static bool TokenMatches(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(
            SHA256.HashData(Encoding.UTF8.GetBytes(given)), SHA256.HashData(Encoding.UTF8.GetBytes(expected)));
}

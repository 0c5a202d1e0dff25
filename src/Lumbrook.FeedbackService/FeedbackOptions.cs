namespace Lumbrook.FeedbackService;

/// <summary>The service's settings, read from the "Feedback" section of its configuration.</summary>
public sealed class FeedbackOptions
{
    /// <summary>The largest request body accepted, in bytes; larger ones are answered with 413.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    /// <summary>The longest message accepted, in characters.</summary>
    public const int MaxMessageLength = 5000;

    /// <summary>The token a reader sends as "Authorization: Bearer TOKEN" to list feedback.</summary>
    public string Token { get; set; } = "";

    /// <summary>The SQLite file holding what was received.</summary>
    public string Database { get; set; } = "feedback.db";

    /// <summary>How many posts one address may make in one <see cref="RateWindowSeconds"/>.</summary>
    public int RatePermits { get; set; } = 10;

    /// <summary>The length of the rate-limit window, in seconds.</summary>
    public int RateWindowSeconds { get; set; } = 60;
}

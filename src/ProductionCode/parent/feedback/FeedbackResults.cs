namespace Lumbrook;

/// <summary>A feedback request that completed: the service answered with this status.</summary>
public sealed record FeedbackResponse(int StatusCode, string Body);

/// <summary>A feedback request that failed: no answer (status 0: no connection, a time-out) or a failing status.</summary>
public sealed record FeedbackFailure(int StatusCode, string Message);

namespace Lumbrook.FeedbackService;

/// <summary>A setting the service cannot start without is missing or wrong; the message says which.</summary>
public sealed class FeedbackConfigurationException(string message) : Exception(message);

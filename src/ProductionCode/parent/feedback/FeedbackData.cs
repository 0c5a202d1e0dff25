using System.Text.Json.Serialization;

namespace Lumbrook;

/// <summary>The body of a feedback post: exactly these two keys, in this order, both strings.</summary>
public sealed record FeedbackData(
    [property: JsonPropertyName("email")] string email,
    [property: JsonPropertyName("feedback")] string feedback);

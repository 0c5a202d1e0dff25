/*
 * Turns a posted body into an address and a message, or into a reason for refusal. Read checks in
 * order the JSON, its shape, the message and the address, and the first failure sets the problem
 * text.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Lumbrook.FeedbackService;

/// <summary>Checks a posted body: a JSON object whose "email" and "feedback" are strings.</summary>
public static partial class FeedbackValidation
{
    /// <summary>Reads the body; returns null and why when it is not acceptable.</summary>
    public static (string Email, string Feedback)? Read(ReadOnlySpan<byte> body, out string? problem)
    {
        problem = null;
        JsonDocument document;
        try
        {
            // Nesting deeper than 8 levels also raises JsonException, so it is reported as not
            // being JSON.
            document = JsonDocument.Parse(body.ToArray(), new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException)
        {
            problem = "The body is not JSON.";
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "The body must be a JSON object.";
                return null;
            }
            // TryGetProperty throws on anything but an object, hence the check above. Names are
            // case-sensitive, extra properties are ignored, and a JSON null fails the string test.
            if (!root.TryGetProperty("email", out var email) || email.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("feedback", out var feedback) || feedback.ValueKind != JsonValueKind.String)
            {
                problem = "\"email\" and \"feedback\" must both be strings.";
                return null;
            }
            var message = feedback.GetString()!;
            // Length counts UTF-16 units: 5000 pass, 5001 do not. Blank text is refused, but
            // accepted text is returned untrimmed.
            if (message.Length is 0 or > FeedbackOptions.MaxMessageLength || string.IsNullOrWhiteSpace(message))
            {
                problem = $"\"feedback\" must hold 1 to {FeedbackOptions.MaxMessageLength} characters.";
                return null;
            }
            var address = email.GetString()!;
            // An empty address is allowed, so a sender can stay anonymous, but the property itself
            // must be present.
            if (address.Length > 0 && !IsPlausibleEmail(address))
            {
                problem = "\"email\" must be empty or an e-mail address.";
                return null;
            }
            return (address, message);
        }
    }

    /// <summary>A plausible address: one @, something before it, a dotted domain after, no spaces or controls.</summary>
    public static bool IsPlausibleEmail(string address) => address.Length <= 254 && EmailPattern().IsMatch(address);

    [GeneratedRegex(@"^[^@\s\p{C}]+@[^@\s\p{C}.]+(\.[^@\s\p{C}.]+)+$", RegexOptions.CultureInvariant)]
    private static partial Regex EmailPattern();
}

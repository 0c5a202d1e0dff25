using System.Text.RegularExpressions;

namespace Lumbrook;

/// <summary>The same plausibility rule for an e-mail address as the feedback service applies.</summary>
public static partial class EmailAddress
{
    public static bool IsPlausible(string address) => address.Length <= 254 && Pattern().IsMatch(address);

    [GeneratedRegex(@"^[^@\s\p{C}]+@[^@\s\p{C}.]+(\.[^@\s\p{C}.]+)+$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}

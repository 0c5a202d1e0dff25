using System.Collections.Frozen;
using System.Globalization;

namespace Lumbrook;

/// <summary>Fixed values shared by the screens: the age-bracket labels and preference keys.</summary>
public static class DataConstants
{
    /// <summary>The preference key written when profile management is entered from the settings.</summary>
    public const string ProfileEntry = "ProfileEntranceScene";

    /// <summary>A child's age bracket to its label: 2 is "&lt;2", 3 to 11 their number, 12 is "12+".</summary>
    public static readonly IReadOnlyDictionary<int, string> UserAgeRangeIntToStr = BuildAgeLabels();

    private static FrozenDictionary<int, string> BuildAgeLabels()
    {
        var labels = new Dictionary<int, string> { [2] = "<2" };
        for (var age = 3; age <= 11; age++)
        {
            labels[age] = age.ToString(CultureInfo.InvariantCulture);
        }
        labels[12] = "12+";
        return labels.ToFrozenDictionary();
    }
}

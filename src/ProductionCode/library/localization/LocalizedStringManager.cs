using System.Globalization;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>Looks up the translation of a localized text for a language name; shared by every screen.</summary>
public static class LocalizedStringManager
{
    /// <summary>
    /// The translation of the first entry whose language is named <paramref name="currentLanguage"/>
    /// (exact match); the empty string, with a warning or an error in the log, when there is no text or
    /// no translation for that language.
    /// </summary>
    public static string GetString(LocalizedString? localizedString, string currentLanguage)
    {
        if (localizedString is null)
        {
            ZandelDebug.OutputWarningLog("No localized string passed");
            return string.Empty;
        }
        foreach (var option in localizedString.Localizations ?? [])
        {
            if (option?.Language is { } language && language.LanguageName == currentLanguage)
            {
                return option.Translation ?? string.Empty;
            }
        }
        ZandelDebug.OutputErrorLogFormat("Unable to find localization for string {0} for in {1}", Describe(localizedString), currentLanguage);
        return string.Empty;
    }

    private static string Describe(LocalizedString localizedString)
    {
        var entries = (localizedString.Localizations ?? [])
            .Select(o => string.Format(CultureInfo.InvariantCulture, "{0}: \"{1}\"", o?.Language?.LanguageName ?? "(no language)", o?.Translation));
        return "[" + string.Join(", ", entries) + "]";
    }
}

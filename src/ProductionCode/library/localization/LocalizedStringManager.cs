using System.Globalization;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// Looks up the translation of a localized text for a language name; shared by every screen. Screens
/// label their texts with <see cref="Localize"/> (the label follows the child's library language) and
/// fetch a text for their own use with <see cref="Load"/>.
/// </summary>
public static class LocalizedStringManager
{
    /// <summary>The active child's library language; "english" without an active child.</summary>
    public static string CurrentLanguage => ProfileManager.Instance?.DefaultLanguage ?? ChildProfile.FallbackLanguage;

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

    /// <summary>The translation for the active child's language (see <see cref="GetString(LocalizedString?, string)"/>).</summary>
    public static string GetString(LocalizedString? localizedString) => GetString(localizedString, CurrentLanguage);

    /// <summary>
    /// Makes <paramref name="label"/> show the catalogue's localized text at <paramref name="address"/>
    /// (such as "Strings/Summary/Read") in the child's language, relabelled whenever the language changes.
    /// The label is empty until the text has loaded; the text is released with the label's object.
    /// </summary>
    public static Text Localize(Text label, string address)
    {
        ArgumentNullException.ThrowIfNull(label);
        var follower = label.GetComponent<TextMeshLocalizedLanguage>() ?? label.Object.AddComponent<TextMeshLocalizedLanguage>();
        label.Object.AddComponent(new LocalizedStringLoader { Address = address, Receiver = follower.SetLocalizedString });
        return label;
    }

    /// <summary>
    /// Loads the catalogue's localized text at <paramref name="address"/> and hands it to
    /// <paramref name="receiver"/> once it has arrived (in a later frame); the load belongs to
    /// <paramref name="holder"/> and is released with it. Nothing arrives when the address is unknown.
    /// </summary>
    public static void Load(ScreenObject holder, string address, Action<LocalizedString> receiver)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(receiver);
        holder.AddComponent(new LocalizedStringLoader { Address = address, Receiver = receiver });
    }

    private static string Describe(LocalizedString localizedString)
    {
        var entries = (localizedString.Localizations ?? [])
            .Select(o => string.Format(CultureInfo.InvariantCulture, "{0}: \"{1}\"", o?.Language?.LanguageName ?? "(no language)", o?.Translation));
        return "[" + string.Join(", ", entries) + "]";
    }
}

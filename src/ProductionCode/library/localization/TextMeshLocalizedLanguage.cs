using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// Shows a localized text in the active child's library language on the text of its object, and follows
/// the language when it changes.
/// </summary>
public class TextMeshLocalizedLanguage : Component
{
    /// <summary>The text to show; set in the scene design or, once loaded, through <see cref="SetLocalizedString"/>.</summary>
    public LocalizedString? localString;

    private Text? _text;
    private ProfileManager? _listening;

    /// <summary>Shows the translation for <paramref name="language"/>.</summary>
    public void SetStringToCurrentLanguage(string language)
    {
        if (_text is { IsAlive: true } text && localString is not null)
        {
            text.text = LocalizedStringManager.GetString(localString, language);
        }
    }

    /// <summary>Replaces the text (records arrive from the asset store after the screen is built) and shows it.</summary>
    public void SetLocalizedString(LocalizedString? value)
    {
        localString = value;
        SetStringToCurrentLanguage(CurrentLanguage);
    }

    /// <summary>The active child's language, "english" without one.</summary>
    public static string CurrentLanguage => LocalizedStringManager.CurrentLanguage;

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        SetStringToCurrentLanguage(CurrentLanguage);
        if (ProfileManager.Instance is { } manager)
        {
            manager.ProfileLanguageChanged -= SetStringToCurrentLanguage;
            manager.ProfileLanguageChanged += SetStringToCurrentLanguage;
            _listening = manager;
        }
    }

    protected override void OnDestroy()
    {
        if (_listening is { IsAlive: true } manager)
        {
            manager.ProfileLanguageChanged -= SetStringToCurrentLanguage;
        }
        _listening = null;
    }
}

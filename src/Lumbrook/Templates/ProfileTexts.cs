using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>
/// Every label of the profile screens, the editor and the parental gate: the catalogue addresses of
/// their localized texts, and the one way they are shown in the reader's language.
/// </summary>
internal static class ProfileTexts
{
    public const string WhoIsReading = "Strings/Profiles/WhoIsReading";
    public const string Welcome = "Strings/Profiles/Welcome";
    public const string WelcomeBody = "Strings/Profiles/WelcomeBody";
    public const string NameHeader = "Strings/Profiles/NameHeader";
    public const string AgeHeader = "Strings/Profiles/AgeHeader";
    public const string ColourHeader = "Strings/Profiles/ColourHeader";
    public const string IconHeader = "Strings/Profiles/IconHeader";
    public const string NamePlaceholder = "Strings/Profiles/NamePlaceholder";
    public const string Confirm = "Strings/Profiles/Confirm";
    public const string Create = "Strings/Profiles/Create";
    public const string GrownUps = "Strings/Profiles/GrownUps";
    public const string AgeLine = "Strings/Profiles/AgeLine";
    public const string FavouritesLine = "Strings/Profiles/FavouritesLine";
    public const string LastLoginLine = "Strings/Profiles/LastLoginLine";
    public const string Edit = "Strings/Profiles/Edit";
    public const string Delete = "Strings/Profiles/Delete";
    public const string Cancel = "Strings/Profiles/Cancel";
    public const string DeleteQuestion = "Strings/Profiles/DeleteQuestion";
    public const string ConfirmDelete = "Strings/Profiles/ConfirmDelete";
    public const string AllChildren = "Strings/Profiles/AllChildren";
    public const string ManageProfiles = "Strings/Settings/ManageProfiles";
    public const string HideBooks = "Strings/Settings/HideBooks";
    public const string GateHeader = "Strings/Gate/Header";
    public const string GateTapOrder = "Strings/Gate/TapOrder";
    public const string GateQuestion = "Strings/Gate/Question";
    public const string GateConfirm = "Strings/Gate/Confirm";
    public const string GateTypeHint = "Strings/Gate/TypeHint";

    /// <summary>Makes <paramref name="label"/> show the text at <paramref name="address"/> in the reader's language.</summary>
    public static Text Show(Text label, string address)
    {
        ArgumentNullException.ThrowIfNull(label);
        Load(label.Object, address, text => label.text = text);
        return label;
    }

    /// <summary>Hands the text at <paramref name="address"/>, in the reader's language, to <paramref name="receiver"/> once it has arrived.</summary>
    public static void Load(ScreenObject holder, string address, Action<string> receiver) =>
        ReadingLocalizedText.Load(holder, address, text => receiver(InReadersLanguage(text)));

    /// <summary>The English text of a localized text, as the code writes it before translation.</summary>
    public static void LoadPair(ScreenObject holder, string address, Action<string, string> receiver) =>
        ReadingLocalizedText.Load(holder, address, text => receiver(LocalizedStringManager.GetString(text, ChildProfile.FallbackLanguage), InReadersLanguage(text)));

    private static string InReadersLanguage(LocalizedString text) =>
        LocalizedStringManager.GetString(text, BaseProfileSceneController.CurrentLanguage);
}

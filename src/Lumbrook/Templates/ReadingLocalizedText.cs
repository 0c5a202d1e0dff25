using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.Templates;

/// <summary>The reading scene's shorthand for the shared localized-text helpers.</summary>
internal static class ReadingLocalizedText
{
    /// <summary>Makes <paramref name="label"/> show the localized text at <paramref name="address"/>.</summary>
    public static Text Show(Text label, string address) => LocalizedStringManager.Localize(label, address);

    /// <summary>Loads the text at <paramref name="address"/> for <paramref name="receiver"/>, held by <paramref name="holder"/>.</summary>
    public static void Load(ScreenObject holder, string address, Action<LocalizedString> receiver) =>
        LocalizedStringManager.Load(holder, address, receiver);
}

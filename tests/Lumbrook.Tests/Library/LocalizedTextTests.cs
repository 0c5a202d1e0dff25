/*
 * Checks how translations are looked up, both directly through LocalizedStringManager and through
 * a TextMeshLocalizedLanguage on a label. Both tests run inside a loaded library and announce the
 * error they are about to cause. They clear the log just before the step whose messages they
 * count, so that earlier entries cannot disturb the count.
 */
using Lumbrook.Engine.UI;

namespace Lumbrook.Tests.Library;

public sealed class LocalizedTextTests
{
    private static LocalizedString Text(params (string Language, string Translation)[] entries) => new()
    {
        Localizations = entries.Select(e => new StringOption { Language = new LanguageData { LanguageName = e.Language }, Translation = e.Translation }).ToList(),
    };

    [Fact]
    public void A_translation_is_found_by_exact_language_name_and_a_missing_one_gives_an_empty_text_and_one_error()
    {
        using var app = new LibraryFixture().WaitForLibrary();
        LibraryFixture.ExpectError("Unable to find localization");
        // French is listed twice to show that the first entry wins; the lookup without a language
        // gives the English text here.
        var text = Text(("english", "Read"), ("french", "Lire"), ("french", "Lire encore"));
        Assert.Equal("Lire", LocalizedStringManager.GetString(text, "french"));
        Assert.Equal("Read", LocalizedStringManager.GetString(text));
        app.Log.Clear();

        Assert.Equal(string.Empty, LocalizedStringManager.GetString(text, "French"));
        var error = Assert.Single(app.Log.Errors);
        Assert.Contains("french: \"Lire\"", error, StringComparison.Ordinal);
        Assert.EndsWith("in French", error, StringComparison.Ordinal);

        app.Log.Clear();
        Assert.Equal(string.Empty, LocalizedStringManager.GetString(null, "english"));
        Assert.Equal(["No localized string passed"], app.Log.Warnings);
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void A_label_with_no_translation_for_the_child_is_empty_and_logs_once()
    {
        using var app = new LibraryFixture().WaitForLibrary();
        LibraryFixture.ExpectError("Unable to find localization");
        var label = app.Host.Engine.Scenes.PersistentScene.CreateObject("Label").AddComponent<Text>();
        // A text is set beforehand, so that an empty label proves it was overwritten. Three frames
        // with a single error show that the failed lookup is not logged again on each frame.
        label.text = "placeholder";
        app.Log.Clear();
        label.Object.AddComponent<TextMeshLocalizedLanguage>().SetLocalizedString(Text(("spanish", "Leer")));
        app.Host.RunFrames(3);
        Assert.Equal(string.Empty, label.text);
        Assert.Single(app.Log.Errors);
    }
}

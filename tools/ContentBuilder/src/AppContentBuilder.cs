/*
 * Each build method reads a JSON list or a built-in table, writes the files it describes, and
 * registers them in the shared catalogue, whose returned identifiers link one record to another.
 * BuildLanguages must run first: it fills the language tables in the build context, which
 * BuildStrings walks and the book builder looks languages up in. The other methods don't depend on
 * each other's results. CopyFonts differs in writing straight to the output folder, without
 * catalogue entries.
 */
using System.Text.Json.Nodes;
using Lumbrook.ContentBuilder.AppArt;
using Lumbrook.ContentBuilder.Audio;
using Lumbrook.ContentBuilder.Output;

namespace Lumbrook.ContentBuilder;

/// <summary>Builds the top catalogue's own assets: languages and flags, localized strings, profile options, icons, badges, sounds and fonts.</summary>
internal sealed class AppContentBuilder(BuildContext context, CatalogWriter catalog)
{
    /// <summary>One language of the catalogue as listed in data/languages.json.</summary>
    public sealed class LanguageSource
    {
        public string Name { get; set; } = "";

        public string Code { get; set; } = "";

        public string Flag { get; set; } = "";

        /// <summary>
        /// Format pattern whose {0} receives the one-based chapter number. The English default
        /// applies when the JSON leaves the label out.
        /// </summary>
        public string ChapterLabel { get; set; } = "Chapter {0}";
    }

    /// <summary>The profile editor's choices as listed in data/profile-options.json.</summary>
    public sealed class ProfileOptionsSource
    {
        public List<AgeOption> Ages { get; set; } = [];

        public List<IconOption> IconsYounger { get; set; } = [];

        public List<IconOption> IconsOlder { get; set; } = [];

        public List<string> Colours { get; set; } = [];
    }

    public sealed class AgeOption
    {
        public int Age { get; set; }

        public string Colour { get; set; } = "";
    }

    public sealed class IconOption
    {
        public string Name { get; set; } = "";

        public string Clip { get; set; } = "";

        public string Colour { get; set; } = "";

        /// <summary>
        /// Multiplies the fitted height: 1 keeps the fitted size, while 1.2 draws the clip 20%
        /// taller and lets the disc's edge cut off what overruns.
        /// </summary>
        public float Scale { get; set; } = 1;
    }

    /// <summary>
    /// Draws a flag and writes a record for each language, then stores the record's identifier,
    /// chapter label and code in the context under the language name. That name is the key used by
    /// the translations in strings.json and by the editions of each story, so renaming a language
    /// means changing it there too.
    /// </summary>
    public void BuildLanguages()
    {
        var languages = Json.Read<List<LanguageSource>>(Path.Combine(context.SourceFolder, "data", "languages.json"));
        foreach (var language in languages)
        {
            var flagFile = $"flags/{language.Name}.png";
            using (var flag = Flags.Draw(language.Flag))
            {
                ImageFiles.SavePng(flag, catalog.PathOf(flagFile));
            }

            // The flag is registered before the language record because the record stores the
            // flag's identifier.
            var flagGuid = catalog.Add($"Flags/{language.Name}", "Texture", flagFile);
            var record = new JsonObject { ["LanguageName"] = language.Name, ["LanguageCode"] = language.Code, ["Flag"] = flagGuid };
            context.LanguageGuids[language.Name] = catalog.AddRecord($"Languages/{language.Name}", "LanguageData", $"languages/{language.Name}.json", record, "Languages");
            context.ChapterLabels[language.Name] = language.ChapterLabel;
            context.LanguageCodes[language.Name] = language.Code;
        }
    }

    public void BuildRepository() =>
        catalog.AddRecord("Repository", "ScriptableBookRepository", "repository.json", new JsonObject { ["dataObjectLabel"] = "Books" });

    /// <summary>One LocalizedString asset per text, with a translation for every language of the catalogue.</summary>
    public void BuildStrings()
    {
        var strings = Json.Read<Dictionary<string, Dictionary<string, string>>>(Path.Combine(context.SourceFolder, "data", "strings.json"));
        // Ordinal sorting makes the order of the records independent of the order in the JSON file
        // and of the machine's culture.
        foreach (var (key, translations) in strings.OrderBy(s => s.Key, StringComparer.Ordinal))
        {
            var options = new JsonArray();
            // The loop follows the catalogue's languages, not the translations found, so a missing
            // or blank text stops the build, while a text for an unlisted language is ignored.
            foreach (var (language, guid) in context.LanguageGuids)
            {
                if (!translations.TryGetValue(language, out var text) || string.IsNullOrWhiteSpace(text))
                {
                    throw new InvalidDataException($"data/strings.json: \"{key}\" has no {language} text");
                }

                options.Add(new JsonObject { ["Language"] = guid, ["Translation"] = text });
            }

            // Slashes are flattened so that all strings sit in one folder: "Menu/Play" becomes
            // strings/menu-play.json. Keys must therefore still differ once lower-cased and with
            // slashes turned into hyphens. The address keeps the key unchanged.
            var file = "strings/" + key.Replace('/', '-').ToLowerInvariant() + ".json";
            catalog.AddRecord("Strings/" + key, "LocalizedString", file, new JsonObject { ["Localizations"] = options }, "Strings");
        }
    }

    /// <summary>
    /// Each picture is saved at the path the catalogue gives for its relative name, and the same
    /// relative name is then registered, so the two must stay equal.
    /// </summary>
    public void BuildArt()
    {
        foreach (var (name, color) in Icons.All)
        {
            using var icon = Icons.Draw(name, color);
            var file = $"icons/{name}.png";
            ImageFiles.SavePng(icon, catalog.PathOf(file));
            catalog.Add("Icons/" + name, "Texture", file, "Icons");
        }

        using (var badge = Badges.New())
        {
            ImageFiles.SavePng(badge, catalog.PathOf("badges/new.png"));
        }

        catalog.Add("Badges/New", "Texture", "badges/new.png");
        using (var badge = Badges.Favourite())
        {
            ImageFiles.SavePng(badge, catalog.PathOf("badges/favourite.png"));
        }

        catalog.Add("Badges/Favourite", "Texture", "badges/favourite.png");
    }

    public void BuildProfileOptions()
    {
        var options = Json.Read<ProfileOptionsSource>(Path.Combine(context.SourceFolder, "data", "profile-options.json"));
        // Inside this method the local function hides the Icons class that BuildArt uses. It
        // returns texture identifiers in list order; the group is part of both path and address,
        // so the younger and older lists may use the same icon name.
        JsonArray Icons(List<IconOption> icons, string group)
        {
            var refs = new JsonArray();
            foreach (var icon in icons)
            {
                var file = $"profile-icons/{group}/{icon.Name}.png";
                using var bitmap = ProfileIcons.Draw(context.Clips, icon.Clip, icon.Colour, icon.Scale);
                ImageFiles.SavePng(bitmap, catalog.PathOf(file));
                refs.Add(catalog.Add($"ProfileIcons/{group}/{icon.Name}", "Texture", file, "ProfileIcons"));
            }

            return refs;
        }

        var ages = new JsonArray();
        foreach (var age in options.Ages)
        {
            ages.Add(new JsonObject { ["age"] = age.Age, ["col"] = ToRgba(age.Colour) });
        }

        var record = new JsonObject
        {
            ["profileAgeRangeOptions"] = ages,
            ["profileImageOptionsKS1"] = Icons(options.IconsYounger, "younger"),
            ["profileImageOptionsKS2"] = Icons(options.IconsOlder, "older"),
            ["profileColourOptions"] = Json.Strings(options.Colours.Select(ToRgba)),
        };
        catalog.AddRecord("ProfileOptions", "ProfileCustomisationData", "profile-options.json", record);
    }

    /// <summary>Colours are stored as eight upper-case hexadecimal digits, RRGGBBAA, as profiles store the chosen colour.</summary>
    private static string ToRgba(string colour)
    {
        // Channels are written one by one because the alpha goes last here, whereas SKColor's own
        // text form puts it first. Red 255, green 200, blue 60, fully opaque, gives "FFC83CFF".
        var c = Drawing.Colors.Parse(colour, SkiaSharp.SKColors.White);
        return $"{c.Red:X2}{c.Green:X2}{c.Blue:X2}{c.Alpha:X2}";
    }

    public void BuildSounds()
    {
        // Intermediate WAV files stay in the cache folder, and only the encoded clip goes into the
        // catalogue's folder.
        var work = Path.Combine(context.CacheFolder, "sounds");
        foreach (var sound in SoundEffects.All)
        {
            var file = $"sounds/{sound.Name}.ogg";
            SoundEffects.Build(sound, catalog.PathOf(file), work);
            catalog.Add(sound.Address, "AudioClip", file, "Sounds");
        }
    }

    /// <summary>Copies the Andika faces and writes their licence beside them.</summary>
    public void CopyFonts()
    {
        var target = Path.Combine(context.OutputFolder, "fonts");
        Directory.CreateDirectory(target);
        foreach (var file in Drawing.Fonts.Files)
        {
            // Overwriting lets a rebuild run into an output folder that already holds the fonts.
            File.Copy(Path.Combine(Drawing.Fonts.SourceFolder, file), Path.Combine(target, file), overwrite: true);
        }

        File.WriteAllText(Path.Combine(target, "OFL.txt"), Licences.AndikaLicence());
    }
}

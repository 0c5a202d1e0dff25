/*
 * Turns a folder of JSON story files into StoryDefinition objects. Load parses each file and hands
 * it straight to Validate, which throws InvalidDataException at the first broken rule, so a caller
 * gets either a full list of stories that passed or no list. English is the reference language:
 * its page texts decide which texts the other editions need, and WordLists looks up the
 * word-search words.
 */
namespace Lumbrook.ContentBuilder.Stories;

/// <summary>Reads the story files and checks what can be checked before anything is drawn.</summary>
internal static class StoryLibrary
{
    public static List<StoryDefinition> Load(string folder)
    {
        var stories = new List<StoryDefinition>();
        // GetFiles promises no order, so an ordinal sort of the paths keeps the result independent
        // of file system and culture.
        foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            var story = Output.Json.Read<StoryDefinition>(file);
            Validate(story, Path.GetFileName(file));
            stories.Add(story);
        }

        return stories;
    }

    private static void Validate(StoryDefinition story, string file)
    {
        void Fail(string message) => throw new InvalidDataException($"{file}: {message}");

        if (string.IsNullOrWhiteSpace(story.Folder) || story.Folder.Any(c => !(char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '-')))
        {
            Fail("\"folder\" must be lower-case letters, digits and hyphens");
        }

        if (string.IsNullOrWhiteSpace(story.BookId))
        {
            Fail("\"bookId\" is missing");
        }

        if (!story.Editions.ContainsKey("english"))
        {
            Fail("every book needs an english edition");
        }

        foreach (var (language, edition) in story.Editions)
        {
            if (string.IsNullOrWhiteSpace(edition.Title))
            {
                Fail($"{language}: the title is missing");
            }

            for (var i = 0; i < story.Pages.Count; i++)
            {
                var page = story.Pages[i];
                // A page without English text counts as wordless and asks nothing of the other
                // languages.
                var hasEnglish = page.Text.TryGetValue("english", out var english) && !string.IsNullOrWhiteSpace(english);
                if (hasEnglish && (!page.Text.TryGetValue(language, out var text) || string.IsNullOrWhiteSpace(text)))
                {
                    Fail($"page {i + 1} has no {language} text");
                }

                // An empty hint table means no hint; once it has one entry, each edition needs its
                // own.
                if (page.Puzzle is not null && page.Puzzle.Hint.Count > 0 && !page.Puzzle.Hint.ContainsKey(language))
                {
                    Fail($"page {i + 1} has no {language} hint");
                }
            }

            // The joining spaces keep the last word of one page from fusing with the first of the
            // next, which would hide both from the whole-word search.
            var storyText = string.Join(" ", story.Pages.Select(p => p.Text.GetValueOrDefault(language, "")))
                + " " + edition.Title + " " + string.Join(" ", edition.Chapters);
            foreach (var word in edition.Words)
            {
                if (!WordLists.Contains(storyText, word))
                {
                    Fail($"{language}: the word-search word \"{word}\" does not occur in the story");
                }
            }

            if (edition.Words.Count != 0 && (edition.Words.Count < 6 || edition.Words.Count > 15))
            {
                Fail($"{language}: a word list has 6 to 15 words (or none); this one has {edition.Words.Count}");
            }
        }
    }
}

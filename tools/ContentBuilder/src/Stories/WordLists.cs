using System.Globalization;

namespace Lumbrook.ContentBuilder.Stories;

/// <summary>Word-search words must come from the story: a word is found when it occurs as a whole word, ignoring case.</summary>
internal static class WordLists
{
    public static bool Contains(string storyText, string word)
    {
        var text = Normalise(storyText);
        var target = Normalise(word);
        var index = 0;
        while ((index = text.IndexOf(target, index, StringComparison.Ordinal)) >= 0)
        {
            var before = index == 0 || !char.IsLetter(text[index - 1]);
            var end = index + target.Length;
            var after = end >= text.Length || !char.IsLetter(text[end]);
            if (before && after)
            {
                return true;
            }

            index = end;
        }

        return false;
    }

    /// <summary>Lower case, with typographic apostrophes and line breaks made plain.</summary>
    private static string Normalise(string text) => text.Replace('’', '\'').Replace('\n', ' ').ToLower(CultureInfo.InvariantCulture);
}

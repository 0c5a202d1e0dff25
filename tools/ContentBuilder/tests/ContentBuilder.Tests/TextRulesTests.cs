/*
 * Pins down the text and path rules that the builder relies on: whole-word lookup in WordLists,
 * fitting and wrapping in TextPanel, and the path test in CatalogReader. The tests call these
 * static methods directly and need no content folder, though the wrapping tests measure with the
 * real font, so their widths follow from it.
 */
using Lumbrook.ContentBuilder.Checking;
using Lumbrook.ContentBuilder.Drawing;
using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;
using Xunit;

namespace Lumbrook.ContentBuilder.Tests;

public class TextRulesTests
{
    /// <summary>
    /// Both kinds of apostrophe must match in either direction. "cow" is found at index 4 of "the
    /// cowboy", but the letter b follows it, so it does not count.
    /// </summary>
    [Theory]
    [InlineData("Mimi’s little boat floated up.", "Mimi's", true)]
    [InlineData("Mimi's little boat floated up.", "Mimi’s", true)]
    [InlineData("Mimi’s little boat floated up.", "little boat", true)]
    [InlineData("The LITTLE boat.", "little boat", true)]
    [InlineData("The cowboy rode away.", "cow", false)]
    [InlineData("Peekaboo, Rooster!\nCock-a-doodle-doo!", "cock-a-doodle-doo", true)]
    [InlineData("A snail and a snake.", "snails", false)]
    public void Word_search_words_must_occur_as_whole_words(string story, string word, bool expected)
    {
        Assert.Equal(expected, WordLists.Contains(story, word));
    }

    [Fact]
    public void Text_that_cannot_fit_its_page_is_refused_instead_of_cut_off()
    {
        var text = string.Join(' ', Enumerable.Repeat("Once upon a time there was a very long story.", 40));
        var error = Assert.Throws<InvalidDataException>(() => TextPanel.Fit(text, Fonts.Regular, 60, 40, 1000, 300, "page 3"));
        // The page label must reach the message, so that an author can find the page to shorten.
        Assert.Contains("page 3", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_no_break_space_keeps_french_punctuation_on_the_line_of_its_word()
    {
        using var font = new SKFont(Fonts.Regular, 40);
        var text = "Qui se cache dans les hautes herbes\u00a0?";
        // Five units leave no room for the space and the question mark, which forces a break near
        // the end.
        var width = font.MeasureText("Qui se cache dans les hautes herbes") + 5;
        var lines = TextPanel.Wrap(text, font, width);
        // Trimming also catches a line made of the no-break space and the mark.
        Assert.DoesNotContain(lines, l => l.TrimStart('\u00a0') == "?");
    }

    [Fact]
    public void Paragraph_breaks_add_a_short_gap_only_when_asked()
    {
        using var font = new SKFont(Fonts.Regular, 40);
        Assert.Equal(2, TextPanel.Wrap("One.\nTwo.", font, 1000).Count);
        var spaced = TextPanel.Wrap("One.\nTwo.", font, 1000, paragraphGap: true);
        Assert.Equal(["One.", "", "Two."], spaced);
        // Three lines would fill the right-hand side if the empty one had full height, so the gap
        // must be shorter.
        Assert.True(TextPanel.Height(spaced, 40) < 3 * 40 * TextPanel.LineSpacing);
    }

    /// <summary>
    /// Backslashes, doubled slashes and the empty path are refused along with absolute paths and
    /// parent steps.
    /// </summary>
    [Theory]
    [InlineData("english/pages/page01.jpg", true)]
    [InlineData("catalog.json", true)]
    [InlineData("../other-book/cover.jpg", false)]
    [InlineData("english/../../x.png", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("english\\cover.jpg", false)]
    [InlineData("english//cover.jpg", false)]
    [InlineData("", false)]
    public void Catalogue_files_must_stay_inside_their_folder(string path, bool safe)
    {
        Assert.Equal(safe, CatalogReader.IsSafeRelative(path));
    }
}

/*
 * Checks the text layout engine and the rich text parser against the metrics of the default font.
 * Lay fills a TextSettings at size 20 and returns a TextLayout, whose lines, glyphs and link boxes
 * the tests then inspect. Several expectations are derived from an earlier, less constrained
 * layout, so they rest on proportions and not on exact glyph widths. The parser is also called
 * directly, with the style of each run folded into a short string by Describe.
 */
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.UI;
using Lumbrook.Engine.UI.Typography;

namespace Lumbrook.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    private static Font Andika => FontLibrary.Default.DefaultFont!;

    /// <summary>
    /// Width and height default to infinity, so a plain call breaks lines only at newline
    /// characters and each test names just the limits it needs.
    /// </summary>
    private static TextLayout Lay(string text, float width = float.PositiveInfinity, float height = float.PositiveInfinity,
        TextOverflow overflow = TextOverflow.Overflow, Alignment alignment = Alignment.TopLeft, bool wrap = true) =>
        TextLayoutEngine.Layout(text, new TextSettings
        {
            Font = Andika, FontSize = 20, Width = width, Height = height, Overflow = overflow, Alignment = alignment, WordWrap = wrap,
        });

    [Fact]
    public void Wrapping_breaks_at_spaces_within_the_width_and_only_splits_words_wider_than_it()
    {
        var one = Lay("The quick brown fox jumps over the lazy dog");
        Assert.Equal(1, one.LineCount);
        // Two lines of this width hold at most 2 / 2.5 = 80% of the text, so a third line is
        // needed.
        var narrow = Lay("The quick brown fox jumps over the lazy dog", width: one.Width / 2.5f);
        Assert.Equal(3, narrow.LineCount);
        Assert.All(narrow.Lines, l => Assert.True(l.Width <= one.Width / 2.5f + 0.01f));
        // The total height is the plain sum of equal line heights, so spacing added between lines
        // would break this.
        Assert.Equal(3 * narrow.Lines[0].Height, narrow.Height, 3);

        var word = Lay("Supercalifragilistic", width: 40);
        Assert.True(word.LineCount > 1);
        // A single glyph cannot be split, so a line holding just one may be wider than the box.
        Assert.All(word.Lines, l => Assert.True(l.Width <= 40.01f || l.GlyphCount == 1));
        Assert.Equal(2, Lay("one\ntwo").LineCount);
        // The empty line between two newlines counts as a line of its own.
        Assert.Equal(3, Lay("one\n\nthree").LineCount);
    }

    [Fact]
    public void Measurement_is_repeatable_and_bold_is_wider()
    {
        var a = Lay("Hello reader");
        var b = Lay("Hello reader");
        Assert.Equal(a.Width, b.Width);
        // For 12 characters at size 20 this allows roughly 4 to 17 units each, enough to catch a
        // wrong scale.
        Assert.True(a.Width > 50 && a.Width < 200, $"width {a.Width}");
        Assert.True(Lay("<b>Hello reader</b>").Width > a.Width);
        // Colour splits the text into two runs but must not change any advance, hence the exact
        // comparison.
        Assert.Equal(Lay("Hello reader").Width, Lay("<color=#ff0000>Hello</color> reader").Width);
    }

    /// <summary>
    /// Percentages are taken of the base size 20 that the test passes in, so 50% gives 10. A
    /// six-digit colour gains the alpha FF, and closing an inner colour restores the outer one,
    /// which is why xyz yields three runs. Unknown tags, named colours and unmatched closing tags
    /// stay in the shown text.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // markup, shown text, styles per run: b(old) i(talic) c=colour s=size l=link, '|' between runs
        { "plain", "plain", "-" },
        { "a <b>bold</b> word", "a bold word", "-|b|-" },
        { "<i>slanted</i>", "slanted", "i" },
        { "<b><i>both</i></b>", "both", "bi" },
        { "<color=#FF0000>red</color>", "red", "c=FF0000FF" },
        { "<color=#00FF0080>half</color>", "half", "c=00FF0080" },
        { "<color=#0000FF>x<color=#FF0000>y</color>z</color>", "xyz", "c=0000FFFF|c=FF0000FF|c=0000FFFF" },
        { "<size=40>big</size>", "big", "s=40" },
        { "<size=50%>small</size>", "small", "s=10" },
        { "<link=\"cat\">Cat</link> and dog", "Cat and dog", "l=cat|-" },
        { "<link=dog><b>D</b>og</link>", "Dog", "bl=dog|l=dog" },
        { "1 < 2 and <q> stays", "1 < 2 and <q> stays", "-" },
        { "<color=red>no</color>", "<color=red>no</color>", "-" },
        { "</b>stray", "</b>stray", "-" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rich_text_tags_are_parsed_into_styled_runs(string markup, string shown, string styles)
    {
        var runs = RichTextParser.Parse(markup, 20);
        Assert.Equal(shown, string.Concat(runs.Select(r => r.Text)));
        Assert.Equal(styles, string.Join("|", runs.Select(r => Describe(r.Style))));
    }

    /// <summary>
    /// Parts come in the fixed order bold, italic, colour, size, link, so a bold link to dog reads
    /// bl=dog; a style that sets nothing becomes a dash.
    /// </summary>
    private static string Describe(TextStyle s)
    {
        var d = (s.Bold ? "b" : "") + (s.Italic ? "i" : "")
            + (s.Color is { } c ? "c=" + c.ToHex() : "") + (s.Size is { } z ? "s=" + z : "") + (s.Link is { } l ? "l=" + l : "");
        return d.Length == 0 ? "-" : d;
    }

    [Fact]
    public void Links_are_found_under_points_and_nowhere_else()
    {
        var l = Lay("Read <link=\"story\">the story</link> now");
        Assert.Equal(["story"], l.Links);
        var box = Assert.Single(l.LinkBoxes).Box;
        Assert.Equal("story", l.LinkAt(box.Center));
        // At x = 1 the point lies on the word before the link at the same height, so only the
        // horizontal bounds can reject it.
        Assert.Null(l.LinkAt(new System.Numerics.Vector2(1, box.Center.Y)));
        Assert.Null(l.LinkAt(new System.Numerics.Vector2(box.Center.X, box.Bottom + 5)));
    }

    [Fact]
    public void Overflow_truncates_lines_and_ends_with_an_ellipsis()
    {
        var full = Lay("one two three four five six seven eight", width: 80);
        // Guards the rest of the test: with fewer than three lines, a height of two would cut
        // nothing off.
        Assert.True(full.LineCount >= 3);
        var lineHeight = full.Lines[0].Height;
        var cut = Lay("one two three four five six seven eight", width: 80, height: lineHeight * 2, overflow: TextOverflow.Ellipsis);
        Assert.Equal(2, cut.LineCount);
        Assert.True(cut.IsTruncated);
        Assert.All(cut.Lines, line => Assert.True(line.Width <= 80.01f));
        // Laid out glyphs hold font indices and not characters, so the ellipsis is translated
        // through the regular face first.
        var ellipsis = Andika.Regular.GlyphIndex('\u2026');
        Assert.Equal(ellipsis, cut.Glyphs[^1].Glyph);

        var single = Lay("a very long title that cannot fit", width: 100, height: 100, overflow: TextOverflow.Ellipsis, wrap: false);
        Assert.Equal(1, single.LineCount);
        Assert.True(single.Width <= 100.01f);
        Assert.Equal(ellipsis, single.Glyphs[^1].Glyph);
    }

    [Fact]
    public void Alignment_places_lines_in_the_box_and_auto_size_shrinks_to_fit()
    {
        var left = Lay("hi", width: 200, height: 100);
        var centre = Lay("hi", width: 200, height: 100, alignment: Alignment.MiddleCenter);
        var right = Lay("hi", width: 200, height: 100, alignment: Alignment.BottomRight);
        Assert.Equal(0, left.Lines[0].X);
        // Free space is halved: text 16 wide in a box of 200 would start at 92.
        Assert.Equal((200 - centre.Width) / 2, centre.Lines[0].X, 3);
        Assert.Equal(200 - right.Width, right.Lines[0].X, 3);
        Assert.Equal(100 - right.Height, right.Lines[0].Top, 3);

        var auto = TextLayoutEngine.Layout("A long sentence for a small box", new TextSettings
        {
            Font = Andika, Width = 120, Height = 60, AutoSize = true, FontSizeMin = 8, FontSizeMax = 60,
        });
        Assert.True(auto.FontSize < 60 && auto.FontSize >= 8);
        Assert.True(auto.Height <= 60 && auto.Width <= 120);
        // Laying the text out half a unit larger, with no height limit, must pass 60; this proves
        // that auto size picked the largest fitting step and not just any size that fits.
        var bigger = TextLayoutEngine.Layout("A long sentence for a small box", new TextSettings
        {
            Font = Andika, FontSize = auto.FontSize + 0.5f, Width = 120,
        });
        Assert.True(bigger.Height > 60, "the next half size up must not fit");
    }
}

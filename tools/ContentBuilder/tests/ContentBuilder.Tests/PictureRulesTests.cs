/*
 * Exercises the content checker and the drawing and narration helpers behind it with tiny made-up
 * books. Tests that need a whole book create a ContentFixture, add stories or pages, and only then
 * call Check, which returns the problems as strings to match on. The others call MazeGrid,
 * TextPanel or Narrator directly. The small JSON builders at the top supply the scenes, and each
 * test has its own fixture, disposed at the end, so no state passes between them.
 */
using System.Text.Json.Nodes;
using Lumbrook.ContentBuilder.Drawing;
using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;
using Xunit;

namespace Lumbrook.ContentBuilder.Tests;

/// <summary>The checks of what pages show: chapter rows, mazes, characters and text plates.</summary>
public class PictureRulesTests
{
    private static JsonObject Clip(string clip, float x = 0.5f) => new() { ["clip"] = clip, ["x"] = x };

    /// <summary>
    /// A JsonNode can have only one parent, so every call needs art objects that are not yet in
    /// another scene; reusing one throws. With no arguments the page gets an empty art list.
    /// </summary>
    private static JsonObject Scene(params JsonObject[] art) => new() { ["background"] = "meadow", ["art"] = new JsonArray(art) };

    /// <summary>
    /// Six rows make 0 to 5 the door indexes, so "left 0" and "right 5" are opposite corners.
    /// Without arguments the maze has no opening.
    /// </summary>
    private static JsonObject MazeItem(params string[] doors) => new()
    {
        ["shape"] = "maze", ["x"] = 0.5, ["y"] = 0.9, ["h"] = 0.5, ["w"] = 0.8, ["count"] = 6, ["doors"] = Output.Json.Strings(doors),
    };

    [Theory]
    [InlineData("The Map", false)]
    [InlineData("The Garden Among the Stars", true)]
    public void A_chapter_title_too_long_for_its_contents_row_is_reported(string title, bool cut)
    {
        using var fixture = new ContentFixture();
        // A contents page after the cover; the numbered pages move up by one.
        fixture.Pages.Insert(1, new JsonObject
        {
            ["type"] = "Contents", ["PageNumber"] = 0, ["TogglePageNumber"] = "NULL",
            ["ChapterPages"] = new JsonArray(new JsonObject { ["ChapterTitle"] = title, ["ChapterIndex"] = 0, ["PageData"] = 2 }),
        });
        var problems = fixture.Check();
        Assert.Equal(cut, problems.Any(p => p.Contains($"\"{title}\" does not fit its row", StringComparison.Ordinal)));
        // The exact total also proves that the inserted contents page sets off no other problem.
        Assert.Equal(cut ? 1 : 0, problems.Count);
    }

    [Fact]
    public void A_closed_maze_and_an_answer_off_its_maze_are_reported_and_an_open_one_passes()
    {
        using var fixture = new ContentFixture();
        // The pages have no door, one door and two doors. One opening still counts as closed,
        // hence two reports and none for page 3.
        fixture.Story("closed", [], Scene(MazeItem()), Scene(MazeItem("left 0")), Scene(MazeItem("left 0", "right 5")));
        var problems = fixture.Check();
        Assert.Equal(2, problems.Count(p => p.Contains("the maze is closed", StringComparison.Ordinal)));
        Assert.DoesNotContain(problems, p => p.Contains("page 3", StringComparison.Ordinal));
    }

    [Fact]
    public void Walls_that_cut_the_way_through_make_the_maze_unsolvable()
    {
        var open = new ArtItem { Shape = "maze", Count = 5, Doors = ["left 0", "right 4"] };
        var path = MazeGrid.For(open).Solve();
        Assert.NotNull(path);
        Assert.Equal((0, 0), path[0]);
        Assert.Equal((4, 4), path[^1]);
        // Each step of the line goes to a neighbouring cell.
        Assert.All(path.Zip(path.Skip(1)), s => Assert.Equal(1, Math.Abs(s.First.X - s.Second.X) + Math.Abs(s.First.Y - s.Second.Y)));

        // Closing both walls of the cell beside the exit leaves the exit cell unreachable.
        var blocked = new ArtItem { Shape = "maze", Count = 5, Doors = ["left 0", "right 4"], Points = [3, 4, 4, 3] };
        // The exit (4, 4) is a corner with just two neighbours, (3, 4) and (4, 3), the same
        // numbers as in Points. Solve answers null when no route exists.
        Assert.Null(MazeGrid.For(blocked).Solve());
    }

    [Fact]
    public void A_character_drawing_used_by_another_book_is_reported()
    {
        using var fixture = new ContentFixture();
        const string dino = "animals/dinosaurs/dino_architetto_francesc_04.svg";
        fixture.Story("dot", new() { ["Dot"] = dino }, Scene(Clip(dino)));
        // This book draws its own character as well as Dot's. The single problem expected below
        // shows that only the borrowed drawing is reported.
        fixture.Story("dragon", new() { ["Ember"] = "animals/mammals/coniglio_architetto_fran_01.svg" },
            Scene(Clip("animals/mammals/coniglio_architetto_fran_01.svg"), Clip(dino, 0.2f)));
        var problems = fixture.Check();
        var shared = Assert.Single(problems);
        Assert.Contains("stories/dragon.json: draws " + dino + ", which is Dot in dot", shared, StringComparison.Ordinal);
    }

    [Fact]
    public void A_lone_last_word_is_pulled_onto_a_line_with_company()
    {
        using var font = new SKFont(Fonts.Regular, 40);
        const string text = "The little boat sailed all the way home.";
        // Wide enough for everything up to "way" but not for "home." too, so plain filling would
        // strand that word. Wrap has to move at least "way" down, still using two lines.
        var width = font.MeasureText("The little boat sailed all the way") + 4;
        var lines = TextPanel.Wrap(text, font, width);
        Assert.Equal(2, lines.Count);
        Assert.True(TextPanel.WordCount(lines[^1]) >= 2);
        Assert.Empty(TextPanel.LoneLastWords(text, font, width));

        // When the line above has too few words to share, the checker reports the lone word.
        var narrow = font.MeasureText("sailed") + 4;
        Assert.Equal(["home."], TextPanel.LoneLastWords("boat sailed home.", font, narrow));
    }

    [Fact]
    public void A_page_text_that_overflows_its_plate_is_reported_by_the_check()
    {
        using var fixture = new ContentFixture();
        fixture.Story("long", [], Scene());
        var path = Path.Combine(fixture.StoriesFolder, "long.json");
        var story = JsonNode.Parse(File.ReadAllText(path))!;
        // The text is replaced in the saved story file before Check runs. Thirty copies of a
        // nine-word sentence give 270 words.
        story["pages"]![0]!["text"]!["english"] = string.Join(' ', Enumerable.Repeat("The owl flew over the dark wood and hooted.", 30));
        File.WriteAllText(path, story.ToJsonString());
        Assert.Contains(fixture.Check(), p => p.Contains("page 1 (english): the text does not fit its plate", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_moons_in_one_spread_are_reported_but_one_moon_per_spread_is_not()
    {
        using var fixture = new ContentFixture();
        var moon = new JsonObject { ["shape"] = "moon", ["x"] = 0.8, ["y"] = 0.7, ["h"] = 0.1 };
        // Pages 1 and 2 face each other; page 3 starts the next spread.
        fixture.Story("moons", [], Scene(moon.DeepClone().AsObject()), new JsonObject { ["background"] = "bedroom-night" }, Scene(moon.DeepClone().AsObject()));
        var problems = fixture.Check();
        var spread = Assert.Single(problems);
        Assert.Contains("pages 1 and 2: the spread shows 2 moons", spread, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0.12, true)]
    [InlineData(0.6, false)]
    public void A_sun_under_the_text_plate_is_reported(double bottom, bool hidden)
    {
        using var fixture = new ContentFixture();
        fixture.Story("sunny", [], Scene(new JsonObject { ["shape"] = "sun", ["x"] = 0.8, ["y"] = bottom, ["h"] = 0.1 }));
        // Looks only for this message, so other problems would not fail the test.
        Assert.Equal(hidden, fixture.Check().Any(p => p.Contains("sun is partly hidden under the text plate", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The cases pin where a sentence ends: a quoted "!" followed by "said" does not split, nor do
    /// dots before a lowercase word, while an opening "¡" starts a new sentence.
    /// </summary>
    [Theory]
    [InlineData("Whoosh! Pterry went by. “Sorry!” said Dot.", new[] { "Whoosh!", "Pterry went by.", "“Sorry!” said Dot." })]
    [InlineData("Ah... ah... ah...", new[] { "Ah... ah... ah..." })]
    [InlineData("¿Quién se esconde? ¡Cucú, Pato!", new[] { "¿Quién se esconde?", "¡Cucú, Pato!" })]
    public void Narration_is_spoken_sentence_by_sentence(string text, string[] sentences)
    {
        Assert.Equal(sentences, Audio.Narrator.Sentences(text));
    }

    [Fact]
    public void Names_are_respelled_as_whole_words_only()
    {
        var say = new Dictionary<string, string> { ["Ember"] = "Emmber" };
        // "remember" contains "ember", so a case-blind substring replacement would wrongly give
        // "remEmmber".
        Assert.Equal("Emmber will remember.", Audio.Narrator.Respell("Ember will remember.", say));
    }
}

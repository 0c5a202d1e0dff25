/*
 * Lays out story texts with the page composer and inspects the scenes, passing each finding to the
 * problem callback. Check runs text, maze and spread checks story by story, then compares
 * characters across all stories at once. The composer and the maze grid signal bad input with
 * InvalidDataException, which is caught close to each page or maze and turned into a problem, so
 * the remaining ones are still checked. Positions and sizes in a scene are fractions of the page
 * and are scaled to the story's layout before they are compared with a text plate.
 */
using Lumbrook.ContentBuilder.Drawing;
using Lumbrook.ContentBuilder.Stories;

namespace Lumbrook.ContentBuilder.Checking;

/// <summary>
/// Checks what the story files promise about the pictures: every text set fits its plate with no paragraph
/// ending on a lone word, no drawing plays a character in one book and appears in another, and every maze
/// has a way through from its entrance to its exit.
/// </summary>
internal sealed class StoryChecks(Action<string> problem)
{
    public void Check(IReadOnlyList<StoryDefinition> stories)
    {
        foreach (var story in stories)
        {
            CheckText(story);
            CheckMazes(story);
            CheckSpreads(story);
        }

        // Needs the whole list, since a drawing is compared with the other stories' drawings.
        CheckCharacters(stories);
    }

    private void CheckText(StoryDefinition story)
    {
        // The layout depends on type and age only, so all languages share it; each edition is
        // still set separately because its text has its own length.
        var layout = PageLayout.For(story.Type, story.DisplayAge);
        foreach (var (language, edition) in story.Editions)
        {
            try
            {
                var cover = $"stories/{story.Folder}.json cover ({language})";
                // Throws when the title cannot be made to fit; otherwise it gives the plate's
                // rectangle, needed for the hidden-art check, and the lone last words.
                var (plate, lone) = PageComposer.CoverPlate(edition.Title, edition.Tagline, layout.PageWidth, layout.PageHeight, "cover");
                CheckHidden(story.Cover, plate, layout, cover);
                Report(lone, cover + " title");
            }
            catch (InvalidDataException e)
            {
                problem($"stories/{story.Folder}.json cover ({language}): the title does not fit ({e.Message})");
            }

            for (var i = 0; i < story.Pages.Count; i++)
            {
                var page = story.Pages[i];
                // Pages of another kind, and pages with no text in this language, are passed over
                // without a problem.
                if (page.Kind != "story" || page.Text.GetValueOrDefault(language) is not { Length: > 0 } text)
                {
                    continue;
                }

                // Pages count from 1 in these messages, while the loop index starts at 0.
                var where = $"stories/{story.Folder}.json page {i + 1} ({language})";
                try
                {
                    if (story.Type == "TYPE_NOVEL")
                    {
                        // Chapter is a zero-based index into this edition's own titles. With no
                        // chapter, or an index past the end of the list, the page is set without a
                        // heading.
                        var chapter = page.Chapter is int c && c < story.Editions[language].Chapters.Count ? story.Editions[language].Chapters[c] : null;
                        var set = PageComposer.SetNovelText(page.Scene is not null, chapter is null ? null : "Chapter", chapter, text, layout, where);
                        using (set.Font)
                        using (set.TitleFont)
                        {
                            // The text is 83 % of the page width (1 - 2 * 0.085), so 830 on a page
                            // 1000 wide. Line breaks depend on this width, so it has to agree with
                            // the margins the composer uses for novels.
                            Report(TextPanel.LoneLastWords(text, set.Font, layout.PageWidth * (1 - 2 * 0.085f)), where);
                        }
                    }
                    else
                    {
                        using var set = PageComposer.SetPictureText(text, page.TextPosition, layout, where);
                        // The text width is the plate less its padding on both sides; another
                        // width would break the lines elsewhere and report the wrong words.
                        Report(TextPanel.LoneLastWords(text, set.Font, set.Plate.Width - 2 * set.Pad), where);
                        if (page.Scene is not null)
                        {
                            CheckHidden(page.Scene, set.Plate, layout, where);
                        }
                    }
                }
                catch (InvalidDataException e)
                {
                    problem($"{where}: the text does not fit its plate ({e.Message})");
                }
            }
        }
    }

    /// <summary>Pieces that are more than a fifth under the text plate: figures, suns, moons and the like.</summary>
    private void CheckHidden(SceneDefinition scene, SkiaSharp.SKRect plate, PageLayout layout, string where)
    {
        float w = layout.PageWidth, h = layout.PageHeight;
        foreach (var item in scene.Art)
        {
            float width;
            if (item.Clip is not null)
            {
                // A clip whose file is missing has no width to measure, so it is left out of this
                // check.
                if (!File.Exists(Path.Combine(ClipArt.Root, item.Clip)))
                {
                    continue;
                }

                width = _clips.WidthAt(item.Clip, item.H * h);
            }
            else if (item.Shape is "sun" or "moon" or "planet" or "star" or "heart" or "lighthouse" or "lighthouse-dark" || (item.Shape is not null && Shapes.Figures.Contains(item.Shape)))
            {
                // These shapes are taken as square, as wide as they are high.
                width = item.H * h;
            }
            else
            {
                // Other shapes may lie under the plate without being reported.
                continue;
            }

            // X is the middle of the piece and Y its bottom edge. On a 1000x800 page, a square
            // figure at X 0.5, Y 0.9 with H 0.25 is 200 high and covers 400 to 600 across and 520
            // to 720 down.
            var box = new SkiaSharp.SKRect(item.X * w - width / 2, (item.Y - item.H) * h, item.X * w + width / 2, item.Y * h);
            var overlap = SkiaSharp.SKRect.Intersect(box, plate);
            // That figure has an area of 40000, so the limit is 8000. A full-width plate from 660
            // down hides 200 x 60 = 12000 and is reported; one from 690 down hides 6000 and
            // passes.
            if (!overlap.IsEmpty && overlap.Width * overlap.Height > 0.2f * box.Width * box.Height)
            {
                problem($"{where}: {item.Clip ?? item.Shape} is partly hidden under the text plate; move it or the text");
            }
        }
    }

    private readonly ClipArt _clips = new();

    /// <summary>A picture book shows two pages side by side (1 and 2, 3 and 4 ...): one sky has one moon.</summary>
    private void CheckSpreads(StoryDefinition story)
    {
        if (story.Type != "TYPE_PICTURE")
        {
            return;
        }

        // The night bedroom background counts as one moon, so a moon shape added to it already
        // makes two.
        static int Moons(PageDefinition page) => page.Scene is null ? 0
            : page.Scene.Art.Count(a => a.Shape == "moon") + (page.Scene.Background is "bedroom-night" ? 1 : 0);

        // Indexes 0 and 1 form the first spread, printed as pages 1 and 2; with an odd number of
        // pages the last one is counted alone.
        for (var left = 0; left < story.Pages.Count; left += 2)
        {
            var moons = Moons(story.Pages[left]) + (left + 1 < story.Pages.Count ? Moons(story.Pages[left + 1]) : 0);
            if (moons > 1)
            {
                problem($"stories/{story.Folder}.json pages {left + 1} and {left + 2}: the spread shows {moons} moons; keep one");
            }
        }
    }

    private void Report(List<string> lone, string where)
    {
        foreach (var word in lone)
        {
            problem($"{where}: a paragraph ends with \"{word}\" alone on its last line; reword it");
        }
    }

    private void CheckMazes(StoryDefinition story)
    {
        // Cover and preview have no puzzle, so only their mazes are checked, not answer lines.
        var scenes = new List<(string Where, SceneDefinition Scene, PuzzleDefinition? Puzzle)> { ("cover", story.Cover, null) };
        if (story.Preview is not null)
        {
            scenes.Add(("preview", story.Preview, null));
        }

        for (var i = 0; i < story.Pages.Count; i++)
        {
            if (story.Pages[i].Scene is { } scene)
            {
                scenes.Add(($"page {i + 1}", scene, story.Pages[i].Puzzle));
            }
        }

        foreach (var (at, scene, puzzle) in scenes)
        {
            var where = $"stories/{story.Folder}.json {at}";
            var mazes = scene.Art.Where(a => a.Shape == "maze").ToList();
            foreach (var maze in mazes)
            {
                // The try sits inside the loop so that a maze with bad data is reported and the
                // next one is still checked.
                try
                {
                    var grid = MazeGrid.For(maze);
                    // Doors are counted before solving, so a closed maze gets the message that
                    // shows how to write them. The example uses the last index of a side: for size
                    // 8 it reads "right 7".
                    if (grid.Doors.Count < 2)
                    {
                        problem($"{where}: the maze is closed: it needs a way in and a way out (\"doors\": [\"left 0\", \"right {grid.Size - 1}\"])");
                    }
                    else if (grid.Solve() is null)
                    {
                        problem($"{where}: the maze has no way through from its entrance to its exit");
                    }
                }
                catch (InvalidDataException e)
                {
                    problem($"{where}: {e.Message}");
                }
            }

            // A scene without a puzzle gives an empty list here, so the loop is skipped.
            foreach (var answer in puzzle?.Answer.Where(a => a.Shape == "maze-solution") ?? [])
            {
                // The answer line is an item of its own with its own measures, so it only follows
                // the maze's passages when all of them match a maze in the same scene.
                if (!mazes.Any(m => SameMaze(m, answer)))
                {
                    problem($"{where}: the maze answer line does not sit on a maze of the page (same x, y, h, w, count, doors and points)");
                }
            }
        }
    }

    /// <summary>
    /// The comparison is exact: 0.5 and 0.501 differ, and doors or points listed in another order
    /// do not match.
    /// </summary>
    private static bool SameMaze(ArtItem a, ArtItem b) =>
        a.X == b.X && a.Y == b.Y && a.H == b.H && a.W == b.W && a.Count == b.Count && a.Doors.SequenceEqual(b.Doors) && a.Points.SequenceEqual(b.Points);

    private void CheckCharacters(IReadOnlyList<StoryDefinition> stories)
    {
        foreach (var story in stories)
        {
            foreach (var (name, clip) in story.Characters)
            {
                // Looks at what the other story draws, not only at its declared characters. If two
                // stories both declare and draw the same clip, it is reported twice, once from
                // each side.
                foreach (var other in stories.Where(o => o != story && Clips(o).Contains(clip)))
                {
                    // When the other story has no character with this drawing, FirstOrDefault
                    // gives an empty pair with a null key, and the message leaves the second role
                    // out.
                    var role = other.Characters.FirstOrDefault(c => c.Value == clip).Key;
                    problem($"stories/{other.Folder}.json: draws {clip}, which is {name} in {story.Folder}" + (role is null ? "" : $" and {role} here")
                        + "; a character's drawing belongs to one book");
                }
            }

            var used = Clips(story);
            // Catches a character whose drawing appears in none of its own story's scenes or
            // answers, such as after a clip was swapped in the pages but not in the character
            // list.
            foreach (var (name, clip) in story.Characters.Where(c => !used.Contains(c.Value)))
            {
                problem($"stories/{story.Folder}.json: the character {name} ({clip}) is never drawn");
            }
        }
    }

    /// <summary>Every clip-art file and drawn figure a story shows: cover, preview, pages and answer marks.</summary>
    private static HashSet<string> Clips(StoryDefinition story)
    {
        var scenes = new List<SceneDefinition?> { story.Cover, story.Preview };
        scenes.AddRange(story.Pages.Select(p => p.Scene));
        // Preview and page scenes may be null and are dropped here. Puzzle answers are added
        // because a figure shown only as an answer mark is still drawn in the book.
        var items = scenes.Where(s => s is not null).SelectMany(s => s!.Art).Concat(story.Pages.SelectMany(p => p.Puzzle?.Answer ?? [])).ToList();
        // OfType drops the null clips of items that are shapes. The set is ordinal, so names must
        // match in case as well.
        var clips = items.Select(a => a.Clip).OfType<string>().ToHashSet(StringComparer.Ordinal);
        // Figures the builder draws count as drawings too: "shape:owl".
        clips.UnionWith(items.Where(a => a.Shape is not null && Shapes.Figures.Contains(a.Shape)).Select(a => "shape:" + a.Shape));
        return clips;
    }
}

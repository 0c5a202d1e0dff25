/*
 * Build first makes what all editions share, the preview and the puzzle answer overlays, then
 * calls BuildEdition for each language and saves the catalogue once at the end. BuildEdition draws
 * the cover, renders the remaining pages in parallel, and afterwards assembles them in order into
 * one book record. Files are registered as they are made, and the identifiers returned are what
 * the records refer to. Page indexes count the cover as 0, so story.Pages[i] is page i + 1
 * throughout. The context's language table must be filled beforehand.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Lumbrook.ContentBuilder.Drawing;
using Lumbrook.ContentBuilder.Output;
using Lumbrook.ContentBuilder.Stories;
using SkiaSharp;

namespace Lumbrook.ContentBuilder;

/// <summary>Builds one book folder: a catalogue, one book record per language, pictures and narration.</summary>
internal sealed class BookBuilder(BuildContext context)
{
    /// <summary>A built edition, for the catalogue contact sheet and the summary printed after a build.</summary>
    public sealed record Edition(StoryDefinition Story, string Language, string Title, string ThumbnailPath, int NarratedPages, int Pages);

    /// <summary>
    /// Returns one entry per edition, in build order. Invalid story data throws, in which case the
    /// catalogue is not saved.
    /// </summary>
    public List<Edition> Build(StoryDefinition story)
    {
        var folder = Path.Combine(context.OutputFolder, "books", story.Folder);
        // Only JSON is cleared, so records of dropped languages or pages don't linger. Pictures
        // and audio stay, and Narrate relies on that when audio is skipped.
        if (Directory.Exists(folder))
        {
            foreach (var stale in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories))
            {
                File.Delete(stale);
            }
        }

        var catalog = new CatalogWriter(folder);
        var layout = PageLayout.For(story.Type, story.DisplayAge);
        var baseAddress = "Books/" + story.Folder;
        // A hand-written hash, because string.GetHashCode differs from one process to the next and
        // would change the drawings at every build. Folder "ab" gives (7 * 31 + 97) * 31 + 98 =
        // 9832. Overflow simply wraps.
        var seedBase = story.Folder.Aggregate(7, (h, c) => unchecked(h * 31 + c));
        var where = $"stories/{story.Folder}.json";

        // Pictures without text are shared by every edition.
        var preview = story.Preview ?? story.Cover;
        using (var previewBitmap = context.Composer.Scene(preview, layout.ThumbWidth, layout.ThumbHeight, seedBase, where + " preview"))
        {
            ImageFiles.SaveJpeg(previewBitmap, catalog.PathOf("preview.jpg"));
        }

        var previewGuid = catalog.Add(baseAddress + "/Preview", "Texture", "preview.jpg");
        // Keyed by page index with the cover as 0, the same index BuildEdition uses to look
        // overlays up. Pages without an answer have no entry.
        var answerGuids = new Dictionary<int, string>();
        for (var i = 0; i < story.Pages.Count; i++)
        {
            if (story.Pages[i].Puzzle is { Answer.Count: > 0 } puzzle)
            {
                var index = i + 1;
                var file = $"answers/page{index:00}.png";
                using var overlay = context.Composer.AnswerOverlay(puzzle.Answer, layout, seedBase + index);
                ImageFiles.SavePng(overlay, catalog.PathOf(file));
                answerGuids[index] = catalog.Add($"{baseAddress}/Answer{index:00}", "Texture", file);
            }
        }

        var editions = new List<Edition>();
        // English comes first and the rest follow in ordinal order: welsh, english, french are
        // built as english, french, welsh.
        foreach (var (language, edition) in story.Editions.OrderBy(e => e.Key == "english" ? 0 : 1).ThenBy(e => e.Key, StringComparer.Ordinal))
        {
            editions.Add(BuildEdition(story, language, edition, layout, catalog, baseAddress, seedBase, previewGuid, answerGuids, where));
        }

        catalog.Save();
        return editions;
    }

    /// <summary>
    /// The language is checked before anything is drawn, so an unknown one fails early with the
    /// story's file name in the message.
    /// </summary>
    private Edition BuildEdition(StoryDefinition story, string language, EditionDefinition edition, PageLayout layout, CatalogWriter catalog,
        string baseAddress, int seedBase, string previewGuid, Dictionary<int, string> answerGuids, string where)
    {
        if (!context.LanguageGuids.TryGetValue(language, out var languageGuid))
        {
            throw new InvalidDataException($"{where}: language \"{language}\" is not in languages.json");
        }

        var address = $"{baseAddress}/{language}";
        var imprint = story.Author == "AUTHOR_ZANDELKNOTWISE" ? "Knotwise" : "Lumbrook";
        var thumbFile = $"{language}/cover.jpg";
        // The thumbnail is composed separately at its own size, not scaled down from the cover
        // page, but shares its seed.
        using (var thumb = context.Composer.Cover(story.Cover, edition.Title, edition.Tagline, layout.ThumbWidth, layout.ThumbHeight, seedBase, where + " cover"))
        {
            ImageFiles.SaveJpeg(thumb, catalog.PathOf(thumbFile));
        }

        var thumbGuid = catalog.Add(address + "/Cover", "Texture", thumbFile);

        // Index of the first story page, counting the cover as 0. FindIndex gives -1 when there is
        // none, which makes this 0, a value no page in the loop below has.
        var firstNumbered = story.Pages.FindIndex(p => p.Kind == "story") + 1;
        var pageCount = story.Pages.Count + 1;
        var pages = new JsonNode?[pageCount];
        var narrated = 0;
        var chapterPages = new Dictionary<int, int>();

        // Page 0 is the cover, shown at page size.
        var coverFile = $"{language}/pages/page00.jpg";
        using (var coverPage = context.Composer.Cover(story.Cover, edition.Title, edition.Tagline, layout.PageWidth, layout.PageHeight, seedBase, where + " cover"))
        {
            ImageFiles.SaveJpeg(coverPage, catalog.PathOf(coverFile));
        }

        // The cover's narration is just the title, and it counts as a narrated page.
        var coverAudio = story.Narrated ? Narrate(catalog, address, language, 0, edition.Title) : null;
        narrated += coverAudio is null ? 0 : 1;
        pages[0] = PictureRecord(coverAudio, false, "", 0, "NULL", catalog.Add(address + "/Page00", "Texture", coverFile), null, null);

        // Each iteration writes only its own slot, so page order survives the parallel run without
        // a lock.
        var results = new JsonNode?[story.Pages.Count];
        // Kept apart from narrated because several threads raise it through Interlocked; it is
        // added on once the loop has ended.
        var narratedCount = 0;
        // Parallel.For returns only when all iterations are done, so the code after it can read
        // every slot. An exception thrown for a page reaches the caller wrapped in an
        // AggregateException.
        Parallel.For(0, story.Pages.Count, i =>
        {
            var page = story.Pages[i];
            var index = i + 1;
            var text = page.Text.GetValueOrDefault(language);
            // With title, contents, story, story, the first story page has index 3, so the pages
            // are numbered 0, 0, 1, 2. Zero goes to pages that are not story pages.
            var number = page.Kind == "story" ? index - firstNumbered + 1 : 0;
            // The start test comes first, so a book whose only story page is also its last page
            // gets the start marker.
            var marker = index == firstNumbered ? "START_PAGE_NUMBERING" : index == pageCount - 1 ? "END_PAGE_NUMBERING" : "NULL";
            var isChapter = page.Chapter is not null;
            var chapterTitle = isChapter ? ChapterTitle(edition, page.Chapter!.Value, where) : "";
            // A contents page gets no picture or audio. Its chapter rows are added after the loop,
            // when the page of each chapter is known.
            if (page.Kind == "contents")
            {
                results[i] = new JsonObject { ["type"] = "Contents", ["pageAudio"] = null, ["IsChapter"] = false, ["ChapterTitle"] = "", ["PageNumber"] = 0, ["TogglePageNumber"] = "NULL" };
                return;
            }

            var file = $"{language}/pages/page{index:00}.jpg";
            var pageWhere = $"{where} page {index} ({language})";
            // Depends on the page but not on the language, so every edition passes the same seed
            // for the same page.
            var seed = seedBase + index;
            // The novel arm must stay above the plain story arm, since the first match wins. A
            // novel page may lack a scene and text, a picture page must have a scene, and a title
            // page falls back to the cover's scene.
            SKBitmap bitmap = page.Kind switch
            {
                "title" => context.Composer.TitlePage(page.Scene ?? story.Cover, edition.Title, edition.Tagline, imprint, layout, seed, pageWhere),
                "story" when story.Type == "TYPE_NOVEL" => context.Composer.NovelPage(page.Scene,
                    isChapter ? string.Format(CultureInfo.InvariantCulture, context.ChapterLabels.GetValueOrDefault(language, "Chapter {0}"), page.Chapter!.Value + 1) : null,
                    isChapter ? chapterTitle : null, text ?? "", layout, seed, pageWhere),
                "story" => context.Composer.PicturePage(page.Scene ?? throw new InvalidDataException($"{pageWhere}: a picture page needs a scene"), text, page.TextPosition, layout, seed, pageWhere),
                _ => throw new InvalidDataException($"{pageWhere}: unknown page kind \"{page.Kind}\" (story, title or contents)"),
            };
            using (bitmap)
            {
                ImageFiles.SaveJpeg(bitmap, catalog.PathOf(file));
            }

            string? audio = null;
            // Title pages and story pages without text in this language stay silent.
            if (story.Narrated && page.Kind == "story" && !string.IsNullOrWhiteSpace(text))
            {
                // A chapter's opening page is spoken with its heading, for example "Chapter 1. The
                // Key. Once..." for chapter 0. The full stops make the voice pause between the
                // parts.
                var spoken = isChapter ? $"{string.Format(CultureInfo.InvariantCulture, context.ChapterLabels.GetValueOrDefault(language, "Chapter {0}"), page.Chapter!.Value + 1)}. {chapterTitle}. {text}" : text;
                audio = Narrate(catalog, address, language, index, spoken);
                Interlocked.Increment(ref narratedCount);
            }

            var hint = page.Puzzle?.Hint.GetValueOrDefault(language) ?? "";
            // A null hint marks a page without a puzzle, whereas an empty one means a puzzle with
            // no hint in this language; PictureRecord tells the two apart.
            results[i] = PictureRecord(audio, isChapter, chapterTitle, number, marker, catalog.Add($"{address}/Page{index:00}", "Texture", file),
                page.Puzzle is null ? null : hint, answerGuids.GetValueOrDefault(index));
        });

        // Moves the results up by one place, since place 0 holds the cover, and notes where each
        // chapter opens. If two pages carry the same chapter number, the later one is kept.
        for (var i = 0; i < story.Pages.Count; i++)
        {
            pages[i + 1] = results[i];
            if (story.Pages[i].Chapter is int chapter)
            {
                chapterPages[chapter] = i + 1;
            }
        }

        narrated += narratedCount;
        // A second pass, because a contents page usually comes before the chapters it lists and
        // needs all of their page indexes.
        for (var i = 0; i < story.Pages.Count; i++)
        {
            if (story.Pages[i].Kind == "contents")
            {
                // Built anew for each contents page, since a JSON node can have only one parent.
                var rows = new JsonArray();
                foreach (var (chapter, pageIndex) in chapterPages.OrderBy(c => c.Key))
                {
                    rows.Add(new JsonObject { ["ChapterTitle"] = ChapterTitle(edition, chapter, where), ["ChapterIndex"] = chapter, ["PageData"] = pageIndex });
                }

                pages[i + 1]!["ChapterPages"] = rows;
            }
        }

        var record = new JsonObject
        {
            ["BookID"] = story.BookId,
            ["Language"] = languageGuid,
            ["title"] = edition.Title,
            ["Rating"] = story.Rating,
            ["Thumbnail"] = layout.PortraitThumbnail ? "Portrait" : "Square",
            ["FilterTagCollection"] = new JsonObject
            {
                ["FilterTags"] = new JsonArray(
                    Tag("TYPE", story.Type, -1),
                    Tag("GENRE", story.Genre, -1),
                    Tag("KEYSTAGE", story.KeyStage, -1),
                    Tag("DISPLAYAGE", story.DisplayAge, story.Order),
                    Tag("AUTHOR", story.Author, -1)),
            },
            ["thumbnail"] = thumbGuid,
            ["summary"] = new JsonObject { ["description"] = edition.Description, ["previewImage"] = previewGuid },
            ["content"] = new JsonObject { ["bookType"] = story.Type, ["pages"] = new JsonArray(pages) },
            ["HasAudioBook"] = story.Narrated,
            ["New"] = story.New,
            ["WordSearchContent"] = Json.Strings(edition.Words),
        };
        catalog.AddRecord(address, "BookData", $"{language}/book.json", record, "Books");
        return new Edition(story, language, edition.Title, catalog.PathOf(thumbFile), narrated, pageCount);
    }

    /// <summary>
    /// Chapter numbers are zero-based positions in the edition's title list. With three titles, 0
    /// to 2 are valid, and anything else stops the build.
    /// </summary>
    private static string ChapterTitle(EditionDefinition edition, int chapter, string where) =>
        chapter >= 0 && chapter < edition.Chapters.Count ? edition.Chapters[chapter] : throw new InvalidDataException($"{where}: chapter {chapter} has no title");

    /// <summary>
    /// Speaks the text unless audio is skipped and the clip already exists. With audio skipped, an
    /// existing clip is therefore kept even if its text has changed, while a missing one is still
    /// made. The clip is registered in either case, so the record always has its identifier.
    /// </summary>
    private string Narrate(CatalogWriter catalog, string address, string language, int index, string text)
    {
        var file = $"{language}/audio/page{index:00}.ogg";
        var path = catalog.PathOf(file);
        if (!context.SkipAudio || !File.Exists(path))
        {
            context.Narrator.Speak(language, text, path);
        }

        return catalog.Add($"{address}/Audio{index:00}", "AudioClip", file);
    }

    private static JsonObject Tag(string type, string tag, int order) => new() { ["TagType"] = type, ["Tag"] = tag, ["CustomOrder"] = order };

    /// <summary>
    /// Used for the cover and all drawn pages. The hint decides whether the page counts as a
    /// puzzle: null means no, and any string, even an empty one, means yes.
    /// </summary>
    private static JsonObject PictureRecord(string? audio, bool isChapter, string chapterTitle, int number, string marker, string image, string? hint, string? answer)
    {
        return new JsonObject
        {
            ["type"] = "Picture",
            ["pageAudio"] = audio,
            ["IsChapter"] = isChapter,
            ["ChapterTitle"] = chapterTitle,
            ["PageNumber"] = number,
            ["TogglePageNumber"] = marker,
            ["backgroundImage"] = image,
            ["PuzzlePageData"] = new JsonObject
            {
                ["IsPuzzlePage"] = hint is not null,
                ["HintText"] = hint ?? "",
                ["AnswerOverlayImage"] = answer,
            },
        };
    }
}

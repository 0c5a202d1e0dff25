/*
 * Walks a book's pages in order and passes each broken rule to the problem callback, so one bad
 * page does not stop the rest. Check tests each page's kind, references and marker, hands contents
 * pages to CheckContents, and remembers where numbering starts and ends. CheckNumbering uses those
 * two positions once the loop is done. References are looked up by GUID in the asset table, which
 * is only read here.
 */
using System.Text.Json;

namespace Lumbrook.ContentBuilder.Checking;

/// <summary>Checks a book's pages: kinds the reader can show, references, chapters and page numbering.</summary>
internal sealed class PageChecks(IReadOnlyDictionary<string, LoadedAsset> assets, Action<string> problem)
{
    /// <summary>Returns the number of pages with a narration clip and the number without.</summary>
    public (int Clips, int WithoutClip) Check(List<JsonElement> pages, string bookType, string where)
    {
        // Returning here gives an empty book one problem, without a second one about missing page
        // numbering.
        if (pages.Count == 0)
        {
            problem($"{where}: the book has no pages");
            return (0, 0);
        }

        var clips = 0;
        // Here -1 means that no such marker has been seen; only the first start and the first end
        // marker count.
        var start = -1;
        var end = -1;
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            var at = $"{where} page {i}";
            // A missing type gives null, which the test below reports like an unknown kind.
            var type = page.TryGetProperty("type", out var t) ? t.GetString() : null;
            if (type is not ("Base" or "Picture" or "Contents"))
            {
                problem($"{at}: type is Base, Picture or Contents");
                // The rest of the page goes unchecked: its marker is ignored and its clip is not
                // counted, so it ends up among the pages without a clip.
                continue;
            }

            // Each pair is a book type with a page kind it cannot show; pairs not listed pass. The
            // page's other checks still run.
            if ((bookType, type) is ("TYPE_HYBRID", "Picture") or ("TYPE_KS2PICTURE", "Base") or ("TYPE_KNOTWISE", "Contents"))
            {
                problem($"{at}: a {bookType} book cannot show a {type} page");
            }

            if (i == 0 && type != "Picture")
            {
                problem($"{at}: page 0 is the cover, a Picture page");
            }

            // A page without pageAudio, or with null there, is simply not narrated. A clip counts
            // even when its GUID turns out to be unknown.
            if (page.TryGetProperty("pageAudio", out var clip) && clip.ValueKind == JsonValueKind.String)
            {
                clips++;
                Expect(clip.GetString()!, "AudioClip", at + " pageAudio");
            }

            // A page with no marker counts as a start marker. If page 0 says NULL and page 1 says
            // nothing, numbering starts at page 1.
            var marker = page.TryGetProperty("TogglePageNumber", out var m) ? m.GetString() : "START_PAGE_NUMBERING";
            if (!RecordChecks.IsMarker(marker))
            {
                problem($"{at}: TogglePageNumber {marker} is START_PAGE_NUMBERING, END_PAGE_NUMBERING or NULL");
            }

            if (marker == "START_PAGE_NUMBERING" && start < 0)
            {
                start = i;
            }

            if (marker == "END_PAGE_NUMBERING" && end < 0)
            {
                end = i;
            }

            if (type == "Picture")
            {
                if (!page.TryGetProperty("backgroundImage", out var image) || image.ValueKind != JsonValueKind.String)
                {
                    problem($"{at}: a picture page needs backgroundImage");
                }
                else
                {
                    Expect(image.GetString()!, "Texture", at + " backgroundImage");
                }

                // The answer overlay is optional: it is only looked up when the page is marked as
                // a puzzle and names one.
                if (page.TryGetProperty("PuzzlePageData", out var puzzle) && puzzle.TryGetProperty("IsPuzzlePage", out var isPuzzle) && isPuzzle.GetBoolean()
                    && puzzle.TryGetProperty("AnswerOverlayImage", out var overlay) && overlay.ValueKind == JsonValueKind.String)
                {
                    Expect(overlay.GetString()!, "Texture", at + " AnswerOverlayImage");
                }
            }

            if (type == "Contents")
            {
                CheckContents(page, pages, i, at);
            }
        }

        CheckNumbering(pages, start, end, where);
        return (clips, pages.Count - clips);
    }

    private void CheckContents(JsonElement page, List<JsonElement> pages, int index, string at)
    {
        if (!page.TryGetProperty("ChapterPages", out var rows) || rows.GetArrayLength() == 0)
        {
            problem($"{at}: a contents page lists its chapters in ChapterPages");
            return;
        }

        var expected = 0;
        foreach (var row in rows.EnumerateArray())
        {
            // PageData is a zero-based index into the page list; a missing or non-numeric value
            // becomes -1 and so fails the test below.
            var target = row.TryGetProperty("PageData", out var p) && p.ValueKind == JsonValueKind.Number ? p.GetInt32() : -1;
            // With the contents page at index 2 of a 10-page book, targets 3 to 9 are accepted.
            if (target <= index || target >= pages.Count)
            {
                problem($"{at}: chapter page {target} is not a page after the contents page");
            }

            // The expected index is the row's position and goes up even after a bad row, so 0, 2,
            // 2 is reported once, for the second row.
            if (!row.TryGetProperty("ChapterIndex", out var c) || c.GetInt32() != expected)
            {
                problem($"{at}: ChapterIndex runs 0, 1, 2 ... in order");
            }

            if (!row.TryGetProperty("ChapterTitle", out var title) || string.IsNullOrWhiteSpace(title.GetString()))
            {
                problem($"{at}: chapter {expected} has no title");
            }
            else if (ContentsRows.CutAt(title.GetString()!) is int width)
            {
                // CutAt gives the narrowest page width at which the title is cut, or null when it
                // fits at all widths tried, in which case this branch is not taken.
                problem($"{at}: the chapter title \"{title.GetString()}\" does not fit its row on the contents page (cut on a page {width} px wide); shorten it");
            }

            expected++;
        }
    }

    /// <summary>The numbered stretch runs from the start marker to the end marker with numbers that go up by one.</summary>
    private void CheckNumbering(List<JsonElement> pages, int start, int end, string where)
    {
        if (start < 0)
        {
            problem($"{where}: no page starts the numbering");
            return;
        }

        // Without an end marker the stretch runs to the last page; with one, the marked page
        // itself is still checked.
        var last = end < 0 ? pages.Count - 1 : end;
        if (last < start)
        {
            problem($"{where}: numbering ends (page {end}) before it starts (page {start})");
            return;
        }

        // MinValue stands for "no number yet", so the first number may be anything. For 1, 2, 4, 5
        // only the 4 is reported, because the comparison moves on from the number found. A page
        // without PageNumber counts as 0.
        var previous = int.MinValue;
        for (var i = start; i <= last; i++)
        {
            var number = pages[i].TryGetProperty("PageNumber", out var n) ? n.GetInt32() : 0;
            if (previous != int.MinValue && number != previous + 1)
            {
                problem($"{where}: page {i} is numbered {number} after {previous}");
            }

            previous = number;
        }
    }

    /// <summary>
    /// Checks that the GUID is in the table and has the wanted type; whether the file exists is not
    /// tested here.
    /// </summary>
    private void Expect(string guid, string type, string where)
    {
        if (!assets.TryGetValue(guid, out var target))
        {
            problem($"{where}: no asset has the GUID {guid}");
        }
        else if (target.Type != type)
        {
            problem($"{where}: {guid} is a {target.Type}, not a {type}");
        }
    }
}

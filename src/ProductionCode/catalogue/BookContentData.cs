using System.Text.Json.Serialization;

namespace Lumbrook;

/// <summary>
/// The pages of a book (index 0 is the cover) with the page-numbering rules the reading scene prints
/// page numbers by. Only the first marker of each kind counts.
/// </summary>
public class BookContentData : IJsonOnDeserialized
{
    /// <summary>One of the TYPE tags; the reading scene picks its page views by it.</summary>
    public string bookType = string.Empty;

    public List<BasePageData> pages = [];

    public int NumberOfPages => pages?.Count ?? 0;

    /// <summary>True when <paramref name="pageNumber"/> is below the page count (negative numbers are not rejected).</summary>
    public bool IsValidPage(int pageNumber) => pageNumber < NumberOfPages;

    /// <summary>The index of that very page record, or -1.</summary>
    public int GetPageIndex(BasePageData? pageData)
    {
        if (pageData is null || pages is null)
        {
            return -1;
        }
        for (var i = 0; i < pages.Count; i++)
        {
            if (ReferenceEquals(pages[i], pageData))
            {
                return i;
            }
        }
        return -1;
    }

    public bool HasContentPage() => IndexOfFirst(p => p is ContentPageData) >= 0;

    /// <summary>The index of the first page marked to start numbering, or -1.</summary>
    public int GetStartingIndex() => IndexOfFirst(p => p.TogglePageNumber == TogglePageNumberTypes.START_PAGE_NUMBERING);

    /// <summary>The number printed on the starting page; 1 when no page starts numbering.</summary>
    public int GetStartingNumber()
    {
        var i = GetStartingIndex();
        return i < 0 ? 1 : pages[i].PageNumber;
    }

    /// <summary>The index of the first page marked to end numbering; the last index when none is.</summary>
    public int GetEndPageIndex()
    {
        var i = IndexOfFirst(p => p.TogglePageNumber == TogglePageNumberTypes.END_PAGE_NUMBERING);
        return i < 0 ? NumberOfPages - 1 : i;
    }

    /// <summary>The number printed on the end page; the page count when no page ends numbering.</summary>
    public int GetEndPageNumber()
    {
        var i = IndexOfFirst(p => p.TogglePageNumber == TogglePageNumberTypes.END_PAGE_NUMBERING);
        return i < 0 ? NumberOfPages : pages[i].PageNumber;
    }

    /// <summary>The index of the first contents page; 0 (the cover) when there is none.</summary>
    public int GetContentsPageIndex()
    {
        var i = IndexOfFirst(p => p is ContentPageData);
        return i < 0 ? 0 : i;
    }

    /// <summary>Links every chapter to the page its file names by index, once the pages are read.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        pages ??= [];
        // A hole in the page list of a file becomes an empty page, so indices keep their meaning.
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i] ??= new BasePageData();
        }
        foreach (var page in pages)
        {
            if (page is not ContentPageData contents)
            {
                continue;
            }
            contents.ChapterPages ??= [];
            contents.ChapterPages.RemoveAll(c => c is null);
            foreach (var chapter in contents.ChapterPages)
            {
                if (chapter.pageIndex is int index && index >= 0 && index < pages.Count)
                {
                    chapter.PageData = pages[index];
                }
            }
        }
    }

    private int IndexOfFirst(Func<BasePageData, bool> test)
    {
        if (pages is null)
        {
            return -1;
        }
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i] is { } p && test(p))
            {
                return i;
            }
        }
        return -1;
    }
}

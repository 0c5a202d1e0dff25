namespace Lumbrook;

/// <summary>
/// The active child's reading progress: which pages of each book have been on screen in a spread,
/// and the page to resume at. Everything changes in memory; the child's next save writes it.
/// Without an active child every write does nothing and every read gives 0.
/// </summary>
public class ReadingProgress
{
    private readonly ProfileManager _profileManager;

    public ReadingProgress(ProfileManager profileManager)
    {
        _profileManager = profileManager;
    }

    private Dictionary<string, List<bool>> ChildProgress =>
        _profileManager.ActiveChild?.BookReadProgressIndices ?? new Dictionary<string, List<bool>>();

    private Dictionary<string, int> ChildLastPageViewed =>
        _profileManager.ActiveChild?.BookLastPageReadIndex ?? new Dictionary<string, int>();

    /// <summary>Creates the book's seen flags (all false) and resume page 0 when missing; existing entries stay.</summary>
    public void StartBookReading(BookData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_profileManager.ActiveChild is null)
        {
            return;
        }
        var progress = ChildProgress;
        if (!progress.ContainsKey(data.Id))
        {
            progress[data.Id] = new List<bool>(new bool[data.content.NumberOfPages]);
        }
        ChildLastPageViewed.TryAdd(data.Id, 0);
    }

    /// <summary>
    /// Records the pages on screen: <paramref name="visiblePages"/> pages from
    /// <paramref name="lowestVisiblePage"/> on (only slots that hold a page count; the empty slot beside
    /// a landscape cover and the favourite panel do not). Each is flagged as seen, and the resume page
    /// is the lowest page on screen, so the next opening shows the same spread. The resume page may go
    /// down when the child pages backwards.
    /// </summary>
    public void UpdateReadProgress(BookData data, int lowestVisiblePage, int visiblePages)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_profileManager.ActiveChild is null)
        {
            return;
        }
        var pageCount = data.content.NumberOfPages;
        if (pageCount == 0)
        {
            return;
        }
        var flags = FlagsFor(data.Id, pageCount);
        for (var i = 0; i < visiblePages; i++)
        {
            var page = lowestVisiblePage + i;
            if (page >= 0 && page <= pageCount - 1)
            {
                flags[page] = true;
            }
        }
        ChildLastPageViewed[data.Id] = Math.Clamp(lowestVisiblePage, 0, pageCount - 1);
    }

    /// <summary>The stored resume page; 0 when the book has none or no child is active.</summary>
    public int GetBookProgressIndex(BookData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return ChildLastPageViewed.TryGetValue(data.Id, out var page) ? page : 0;
    }

    /// <summary>The progress fraction the library shows.</summary>
    public float GetReadProgress(BookData data) => CalculateProgressFromLastReadPage(data);

    /// <summary>
    /// Resume page over end page, 0 to 1. A resume page at or past the end page counts as completed,
    /// and so does a book whose end page is its first page.
    /// </summary>
    public float CalculateProgressFromLastReadPage(BookData data)
    {
        var resumePage = GetBookProgressIndex(data);
        var endPage = data.content.GetEndPageIndex();
        return resumePage < endPage ? (float)resumePage / endPage : 1f;
    }

    /// <summary>
    /// The share of numbered pages (start page up to, not including, the end page) flagged as seen; 0
    /// for a book without flags, without a page that starts the numbering, or with an empty range.
    /// </summary>
    public float CalculateProgressFromActualReadPages(BookData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!ChildProgress.TryGetValue(data.Id, out var flags) || flags is null)
        {
            return 0f;
        }
        var start = data.content.GetStartingIndex();
        var end = data.content.GetEndPageIndex();
        var count = end - start;
        if (start < 0 || count <= 0)
        {
            return 0f;
        }
        var seen = 0;
        for (var i = start; i < end && i < flags.Count; i++)
        {
            if (flags[i])
            {
                seen++;
            }
        }
        return (float)seen / count;
    }

    /// <summary>
    /// The book's flag list, created or lengthened to the book's page count when it is missing or
    /// shorter (the book gained pages since it was first opened), so marking never fails.
    /// </summary>
    private List<bool> FlagsFor(string bookId, int pageCount)
    {
        var progress = ChildProgress;
        if (!progress.TryGetValue(bookId, out var flags) || flags is null)
        {
            flags = new List<bool>(pageCount);
            progress[bookId] = flags;
        }
        while (flags.Count < pageCount)
        {
            flags.Add(false);
        }
        return flags;
    }
}

/*
 * Checks how reading progress is recorded per book and turned into fractions. The constructor
 * makes one child active on a plain manager, and the tests call ReadingProgress and then look
 * straight into the child's two dictionaries, one with a flag per page and one with the page to
 * resume at. Both use the book's name and language as key, as in "kiteenglish". Two measures are
 * kept apart: one follows the resume page and can fall, the other counts the pages seen. xUnit
 * creates the class anew for each test, so no progress carries over.
 */
namespace Lumbrook.Tests.Profiles;

public sealed class ReadingProgressTests
{
    private readonly ProfileManager _manager = new();
    private readonly ChildProfile _child = new("c1", "Ada", "DeviceParent", 5);

    public ReadingProgressTests()
    {
        _manager.ActiveChild = _child;
    }

    private ReadingProgress Progress => _manager.ReadingProgress;

    [Fact]
    public void Opening_a_book_creates_its_flags_and_resume_page_once()
    {
        var book = TestBooks.Make("kite", 20);
        Progress.StartBookReading(book);
        Assert.Equal(new bool[20], _child.BookReadProgressIndices["kiteenglish"]);
        Assert.Equal(0, _child.BookLastPageReadIndex["kiteenglish"]);

        Progress.UpdateReadProgress(book, 4, 2);
        // Opening the book a second time must not replace the entries; otherwise flag 4 and resume
        // page 4 would be reset.
        Progress.StartBookReading(book);
        Assert.True(_child.BookReadProgressIndices["kiteenglish"][4]);
        Assert.Equal(4, Progress.GetBookProgressIndex(book));
    }

    /// <summary>
    /// The flagged pages run from the lowest one for the number shown, cut off at the end of the
    /// book. For 19 with 2 shown that would be 19 and 20, but a 20-page book ends at index 19, so
    /// just one page is flagged.
    /// </summary>
    [Theory]
    // lowest page on screen, pages on screen, resume page, flagged pages
    [InlineData(4, 2, 4, new[] { 4, 5 })]
    [InlineData(18, 2, 18, new[] { 18, 19 })]
    [InlineData(19, 2, 19, new[] { 19 })]
    [InlineData(5, 1, 5, new[] { 5 })]
    [InlineData(0, 1, 0, new[] { 0 })]
    [InlineData(0, 3, 0, new[] { 0, 1, 2 })]
    public void Updating_flags_the_shown_pages_and_stores_the_resume_page(int current, int shown, int resume, int[] flagged)
    {
        var book = TestBooks.Make("kite", 20);
        Progress.StartBookReading(book);
        Progress.UpdateReadProgress(book, current, shown);

        Assert.Equal(resume, Progress.GetBookProgressIndex(book));
        var flags = _child.BookReadProgressIndices["kiteenglish"];
        Assert.Equal(20, flags.Count);
        Assert.Equal(flagged, Enumerable.Range(0, 20).Where(i => flags[i]));
    }

    [Fact]
    public void The_last_spread_completes_the_book_and_paging_backwards_lowers_the_fraction()
    {
        var book = TestBooks.Make("kite", 20);
        Progress.StartBookReading(book);
        // The last page, alone beside the favourite panel.
        Progress.UpdateReadProgress(book, 19, 1);
        // No end page is marked, so the last index, 19, is the divisor: 19/19 is 1, and paging
        // back to 9 and 3 gives 9/19 and 3/19. The fraction follows the current page, not the
        // furthest one.
        Assert.Equal(1f, Progress.GetReadProgress(book));

        Progress.UpdateReadProgress(book, 9, 2);
        Assert.Equal(9, Progress.GetBookProgressIndex(book));
        Assert.Equal(9f / 19f, Progress.CalculateProgressFromLastReadPage(book));
        Progress.UpdateReadProgress(book, 3, 1);
        Assert.Equal(3f / 19f, Progress.GetReadProgress(book));
    }

    [Fact]
    public void A_never_opened_book_has_fraction_0_unless_its_end_page_is_the_first()
    {
        Assert.Equal(0f, Progress.GetReadProgress(TestBooks.Make("kite", 20)));
        Assert.Equal(0f, Progress.CalculateProgressFromActualReadPages(TestBooks.Make("kite", 20)));
        // Resume page 0 already is the end page here, so the book counts as complete without being
        // opened. For the 20-page book the same page gives 0/19.
        Assert.Equal(1f, Progress.GetReadProgress(TestBooks.Make("tiny", 5, start: null, end: 0)));
        // Asking for a fraction must not create an entry, or unread books would appear in the
        // child's file.
        Assert.False(_child.BookReadProgressIndices.ContainsKey("kiteenglish"));
    }

    [Fact]
    public void The_resume_page_over_a_marked_end_page()
    {
        // Pages 1..8 are numbered; page 8 ends the numbering, pages 9 and 10 are back matter.
        var book = TestBooks.Make("kite", 11, start: 1, end: 8);
        Progress.StartBookReading(book);
        Progress.UpdateReadProgress(book, 4, 2);
        // The resume page is divided by the end page, 4/8, without subtracting the start page. At
        // page 8 the result is 1, although back matter follows.
        Assert.Equal(0.5f, Progress.GetReadProgress(book));
        Progress.UpdateReadProgress(book, 8, 2);
        Assert.Equal(1f, Progress.GetReadProgress(book));
    }

    [Fact]
    public void The_fraction_of_seen_pages_counts_the_numbered_range_without_the_end_page()
    {
        var book = TestBooks.Make("kite", 11, start: 1, end: 9);
        Progress.StartBookReading(book);
        Progress.UpdateReadProgress(book, 0, 2);
        Progress.UpdateReadProgress(book, 2, 2);
        // The range is pages 1 to 8, so the divisor is 8. Pages 0 to 3 are flagged, but 0 lies
        // before the start, which leaves 3. The next update flags 8 and 9; 9 is the end page and
        // is not counted, which gives 4.
        Assert.Equal(3f / 8f, Progress.CalculateProgressFromActualReadPages(book));
        Progress.UpdateReadProgress(book, 8, 2);
        Assert.Equal(4f / 8f, Progress.CalculateProgressFromActualReadPages(book));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(9, null)]
    [InlineData(6, 3)]
    public void The_fraction_of_seen_pages_is_0_for_an_unmarked_or_empty_range(int? start, int? end)
    {
        var book = TestBooks.Make("kite", 10, start, end);
        Progress.StartBookReading(book);
        // All ten pages are flagged, so a result of 0 can only come from the range: no marks, no
        // end, or an end before the start. The last case must not lead to a negative divisor.
        Progress.UpdateReadProgress(book, 0, 10);
        Assert.Equal(0f, Progress.CalculateProgressFromActualReadPages(book));
    }

    [Fact]
    public void Marking_a_missing_or_short_flag_list_lengthens_it_to_the_page_count()
    {
        var book = TestBooks.Make("kite", 12);
        // StartBookReading is left out on purpose: the update has to create the twelve flags
        // itself.
        Progress.UpdateReadProgress(book, 4, 2);
        Assert.Equal([false, false, false, false, true, true, false, false, false, false, false, false],
            _child.BookReadProgressIndices["kiteenglish"]);

        // A stored list can be shorter than the book. It is filled up with false to 12 entries,
        // and the two flags already set are kept.
        _child.BookReadProgressIndices["kiteenglish"] = [true, true];
        Progress.UpdateReadProgress(book, 10, 2);
        var flags = _child.BookReadProgressIndices["kiteenglish"];
        Assert.Equal(12, flags.Count);
        Assert.True(flags[0] && flags[1] && flags[10] && flags[11]);
        Assert.Equal(10, Progress.GetBookProgressIndex(book));
    }

    [Fact]
    public void Without_an_active_child_writes_do_nothing_and_reads_give_0()
    {
        var book = TestBooks.Make("kite", 20);
        Progress.StartBookReading(book);
        Progress.UpdateReadProgress(book, 10, 2);
        _manager.ClearActiveChild();

        Progress.StartBookReading(book);
        Progress.UpdateReadProgress(book, 16, 2);
        Assert.Equal(0, Progress.GetBookProgressIndex(book));
        Assert.Equal(0f, Progress.GetReadProgress(book));
        Assert.Equal(0f, Progress.CalculateProgressFromActualReadPages(book));
        // This reads the child directly, as the manager no longer knows it. The value is still 10,
        // so the update to page 16 did not reach the former child.
        Assert.Equal(10, _child.BookLastPageReadIndex["kiteenglish"]);
    }

    [Fact]
    public void Each_language_edition_keeps_its_own_progress()
    {
        var english = TestBooks.Make("kite", 20);
        var french = TestBooks.Make("kite", 20, language: "french");
        Progress.StartBookReading(english);
        Progress.UpdateReadProgress(english, 8, 2);
        // The French edition was never opened, so it reads 0 even though the book has the same
        // name and page count.
        Assert.Equal(0, Progress.GetBookProgressIndex(french));
        Assert.Equal(8, Progress.GetBookProgressIndex(english));
    }
}

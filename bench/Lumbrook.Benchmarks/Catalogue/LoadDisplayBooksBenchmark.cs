/*
 * Compares the book manager's query with a hand-written loop over the same generated books. Setup
 * builds the books, repository, manager and two searches once, and the benchmarks only read them.
 * The two searches share one age tab and differ in the first constructor argument. The baseline
 * mirrors the search without the favourites restriction, so it pairs with LoadDisplayBooks.
 */
using BenchmarkDotNet.Attributes;

namespace Lumbrook.Benchmarks.Catalogue;

/// <summary>
/// The library's query over 10,000 books with a two-tag age tab, 300 favourites and 500 hidden books,
/// beside a hand-written single pass with a stable sort over the same data.
/// </summary>
[MemoryDiagnoser]
public class LoadDisplayBooksBenchmark
{
    private BookDataManager _manager = null!;
    private List<BookData> _books = null!;
    private BookDataSearch _allBooks = null!;
    private BookDataSearch _favouritesOnly = null!;
    private List<string> _favourites = null!;
    private List<string> _hidden = null!;

    [GlobalSetup]
    public void Setup()
    {
        _books = GeneratedLibrary.Books(10_000);
        var repository = new FixedRepository(_books);
        // Puts the repository in its Ready state before the manager receives it.
        repository.Init();
        _manager = new BookDataManager(repository);
        // The step is 10,000 / 300 = 33, so this takes indexes 1, 34, 67 and so on up to 9,868.
        _favourites = GeneratedLibrary.Ids(_books, 300, 1);
        // The step is 20, giving indexes 2, 22, 42 up to 9,982. Index 562 is in both lists, so
        // some favourites are also hidden.
        _hidden = GeneratedLibrary.Ids(_books, 500, 2);
        FilterTag[] tab = [new(BookTagType.DISPLAYAGE, TagConstants.DISPLAYAGE_A0_2), new(BookTagType.DISPLAYAGE, TagConstants.DISPLAYAGE_A0_4)];
        _allBooks = new BookDataSearch(false, false, false, null, null) { FilterTagCollection = new FilterTagCollection(tab) };
        _favouritesOnly = new BookDataSearch(true, false, false, null, null) { FilterTagCollection = new FilterTagCollection(tab) };
    }

    [Benchmark(Baseline = true)]
    public List<BookData> HandWrittenSinglePass()
    {
        // The same search as one loop and one stable sort, as a lower bound for the query.
        var hidden = new HashSet<string>(_hidden, StringComparer.Ordinal);
        var picked = new List<(BookData Book, int Rank, int New, int Index)>();
        for (var i = 0; i < _books.Count; i++)
        {
            var book = _books[i];
            // Relies on GeneratedLibrary adding the age tag fourth; a changed tag order there
            // would make this test the wrong tag.
            var age = book.FilterTagCollection.FilterTags[3];
            if (age.Tag is not (TagConstants.DISPLAYAGE_A0_2 or TagConstants.DISPLAYAGE_A0_4) || hidden.Contains(book.Id))
            {
                continue;
            }
            picked.Add((book, age.CustomOrder, book.New ? 0 : 1, i));
        }
        // List.Sort is not stable, so the original index breaks ties. Lower rank comes first, then
        // new books (0 before 1), then list order.
        picked.Sort(static (a, b) => a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank) : a.New != b.New ? a.New.CompareTo(b.New) : a.Index.CompareTo(b.Index));
        return picked.ConvertAll(p => p.Book);
    }

    [Benchmark]
    public List<BookData> LoadDisplayBooks() => _manager.LoadDisplayBooks(_allBooks, _favourites, _hidden);

    [Benchmark]
    public List<BookData> LoadDisplayBooksFavourites() => _manager.LoadDisplayBooks(_favouritesOnly, _favourites, _hidden);
}

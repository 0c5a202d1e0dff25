using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// Runs a library search over every book of a repository: filters by tags, favourites, hidden books
/// and languages, then orders by age. Each step builds a new list of the repository's own records.
/// </summary>
public class BookDataManager
{
    // A book without a display age is reported once, not on every panel refresh.
    private static readonly HashSet<string> ReportedWithoutAge = new(StringComparer.Ordinal);

    private readonly BaseBookRepository _repository;

    public BookDataManager(BaseBookRepository repository)
    {
        ArgumentNullException.ThrowIfNull(repository);
        _repository = repository;
    }

    /// <summary>
    /// The books a panel shows, in order. Fails with "Repository not initialised" when the repository
    /// is not ready.
    /// </summary>
    public List<BookData> LoadDisplayBooks(BookDataSearch search, List<string>? favourites, List<string>? hidden)
    {
        ArgumentNullException.ThrowIfNull(search);
        var list = new List<BookData>(_repository.GetAllBooks(null));
        FilterByTagType(ref list, search);
        if (search.Favourited)
        {
            FilterByFavourited(ref list, favourites ?? []);
        }
        if (!search.ShowDisabledContent)
        {
            FilterByDisabled(ref list, hidden ?? []);
        }
        if (search.Languages is { Count: > 0 })
        {
            FilterByLanguages(ref list, search.Languages);
        }
        var ageFilters = search.FilterTagCollection?.FindFilterTags(BookTagType.DISPLAYAGE) ?? [];
        if (ageFilters.Count > 0)
        {
            OrderByAge(ref list, ageFilters);
        }
        else
        {
            DefaultOrdering(ref list);
        }
        return list;
    }

    /// <summary>
    /// Keeps the books that satisfy every tag kind the search names: within one kind the search's
    /// tags are alternatives (same kind and text).
    /// </summary>
    public static void FilterByTagType(ref List<BookData> list, BookDataSearch search)
    {
        var tags = search?.FilterTagCollection?.FilterTags;
        if (tags is null || tags.Count == 0)
        {
            return;
        }
        var kinds = new List<List<FilterTag>>();
        foreach (var kind in Enum.GetValues<BookTagType>())
        {
            var ofKind = search!.FilterTagCollection.FindFilterTags(kind);
            if (ofKind.Count > 0)
            {
                kinds.Add(ofKind);
            }
        }
        var result = new List<BookData>(list.Count);
        foreach (var book in list)
        {
            if (PassesEveryKind(book, kinds))
            {
                result.Add(book);
            }
        }
        list = result;
    }

    /// <summary>Keeps the books whose identity is in <paramref name="favourites"/>.</summary>
    public static void FilterByFavourited(ref List<BookData> list, List<string> favourites)
    {
        var wanted = new HashSet<string>(favourites ?? [], StringComparer.Ordinal);
        list = list.Where(b => wanted.Contains(b.Id)).ToList();
    }

    /// <summary>Drops the books whose identity is in <paramref name="hidden"/>.</summary>
    public static void FilterByDisabled(ref List<BookData> list, List<string> hidden)
    {
        var dropped = new HashSet<string>(hidden ?? [], StringComparer.Ordinal);
        list = list.Where(b => !dropped.Contains(b.Id)).ToList();
    }

    /// <summary>Keeps the books whose language name is in <paramref name="languages"/> (exact match).</summary>
    public static void FilterByLanguages(ref List<BookData> list, List<string> languages)
    {
        var wanted = new HashSet<string>(languages ?? [], StringComparer.Ordinal);
        list = list.Where(b => b.Language is not null && wanted.Contains(b.Language.LanguageName)).ToList();
    }

    /// <summary>
    /// A stable sort by the sum of the <c>CustomOrder</c> of the book's tags matching the age filters,
    /// then new books first.
    /// </summary>
    public static void OrderByAge(ref List<BookData> list, List<FilterTag> ageFilters)
    {
        var keyed = new (BookData Book, int Rank, int NewKey, int Index)[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            var book = list[i];
            var rank = 0;
            foreach (var filter in ageFilters)
            {
                var match = book.FilterTagCollection.FindMatch(filter);
                if (match is not null)
                {
                    rank += match.CustomOrder;
                }
            }
            keyed[i] = (book, rank, book.New ? 0 : 1, i);
        }
        Array.Sort(keyed, static (a, b) =>
        {
            var c = a.Rank.CompareTo(b.Rank);
            if (c == 0)
            {
                c = a.NewKey.CompareTo(b.NewKey);
            }
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        var ordered = new List<BookData>(keyed.Length);
        foreach (var k in keyed)
        {
            ordered.Add(k.Book);
        }
        list = ordered;
    }

    /// <summary>
    /// Groups by display-age tag text (ascending), each group by that tag's <c>CustomOrder</c>; keeps
    /// the list as it is when any book has no display-age tag.
    /// </summary>
    public static void DefaultOrdering(ref List<BookData> list)
    {
        var keyed = new (BookData Book, string Age, int Order, int Index)[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            var book = list[i];
            var age = book.FilterTagCollection.FindFilterTag(BookTagType.DISPLAYAGE);
            if (age is null)
            {
                lock (ReportedWithoutAge)
                {
                    if (ReportedWithoutAge.Add(book.Id))
                    {
                        ZandelDebug.OutputWarningLog($"Book '{book.Id}' has no display-age tag; the library keeps its books unordered.");
                    }
                }
                return;
            }
            // The first tag with the group's text gives the order (the age tag itself, unless repeated).
            var order = book.FilterTagCollection.FindFilterTag(age.Tag)?.CustomOrder ?? age.CustomOrder;
            keyed[i] = (book, age.Tag ?? string.Empty, order, i);
        }
        Array.Sort(keyed, static (a, b) =>
        {
            var c = string.CompareOrdinal(a.Age, b.Age);
            if (c == 0)
            {
                c = a.Order.CompareTo(b.Order);
            }
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        var ordered = new List<BookData>(keyed.Length);
        foreach (var k in keyed)
        {
            ordered.Add(k.Book);
        }
        list = ordered;
    }

    private static bool PassesEveryKind(BookData book, List<List<FilterTag>> kinds)
    {
        foreach (var alternatives in kinds)
        {
            var any = false;
            foreach (var tag in alternatives)
            {
                if (book.FilterTagCollection.FindMatch(tag) is not null)
                {
                    any = true;
                    break;
                }
            }
            if (!any)
            {
                return false;
            }
        }
        return true;
    }
}

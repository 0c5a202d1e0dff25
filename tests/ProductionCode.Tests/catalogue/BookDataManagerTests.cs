/*
 * Checks how BookDataManager.LoadDisplayBooks filters and orders books taken from an in-memory
 * repository. Run builds a new manager for each query and reduces the result to book IDs, while
 * Search and Tag shorten the set-up of a query. Without tags, books are grouped by display age and
 * then sorted by order; with display age tags, they are sorted by the summed orders of the
 * matching tags.
 */
using Lumbrook.Engine.Testing;
using static Lumbrook.Tests.Catalogue.MemoryRepository;

namespace Lumbrook.Tests.Catalogue;

public sealed class BookDataManagerTests
{
    private const string A02 = TagConstants.DISPLAYAGE_A0_2;
    private const string A04 = TagConstants.DISPLAYAGE_A0_4;
    private const string A57 = TagConstants.DISPLAYAGE_A5_7;
    private const string A812 = TagConstants.DISPLAYAGE_A8_12;

    /// <summary>
    /// Only BookID is returned, without the language, so two editions of one book show up as the
    /// same text twice. Missing favourites or hidden lists become empty ones.
    /// </summary>
    private static List<string> Run(IEnumerable<BookData> books, BookDataSearch search, List<string>? favourites = null, List<string>? hidden = null) =>
        new BookDataManager(new MemoryRepository(books)).LoadDisplayBooks(search, favourites ?? [], hidden ?? []).Select(b => b.BookID).ToList();

    private static BookDataSearch Search(bool favourited = false, bool showHidden = false, List<string>? languages = null, params FilterTag[] tags) =>
        new(favourited, false, showHidden, null, languages) { FilterTagCollection = new FilterTagCollection(tags) };

    private static FilterTag Tag(BookTagType type, string tag) => new(type, tag);

    [Fact]
    public void Without_tags_every_visible_book_is_grouped_by_display_age_then_ordered_within_it()
    {
        BookData[] books =
        [
            Book("older", A812, 1), Book("tiny2", A02, 5), Book("mid", A57, 0), Book("tiny1", A02, 1),
            Book("tiny1b", A02, 1), Book("young", A04, -1), Book("hidden", A02, 0),
        ];

        // The age group outranks the order number: young has -1 but follows tiny2 with 5. tiny1
        // and tiny1b tie at 1 and keep their input order. The hidden entry is the book ID followed
        // by the language.
        Assert.Equal(["tiny1", "tiny1b", "tiny2", "young", "mid", "older"], Run(books, Search(), hidden: ["hiddenenglish"]));
        // Shown hidden books take their normal place.
        Assert.Equal(["hidden", "tiny1", "tiny1b", "tiny2", "young", "mid", "older"], Run(books, Search(showHidden: true), hidden: ["hiddenenglish"]));
    }

    [Fact]
    public void Tags_of_one_kind_are_alternatives_and_kinds_combine()
    {
        BookData[] books =
        [
            Book("novel", A04, 0, type: TagConstants.TYPE_NOVEL), Book("picture", A04, 1),
            Book("baby", A02, 0), Book("older", A57, 0), Book("ks2", A02, 2, type: TagConstants.TYPE_KS2PICTURE),
        ];
        var a02 = Tag(BookTagType.DISPLAYAGE, A02);
        var a04 = Tag(BookTagType.DISPLAYAGE, A04);
        var picture = Tag(BookTagType.TYPE, TagConstants.TYPE_PICTURE);

        // With age tags there is no grouping: the orders 0, 0, 1, 2 decide across both ages, and
        // novel precedes baby because it came first in the input.
        Assert.Equal(["novel", "baby", "picture", "ks2"], Run(books, Search(tags: [a02, a04])));
        // The type tag narrows the age matches further, which drops novel and ks2; older had
        // already failed on age.
        Assert.Equal(["baby", "picture"], Run(books, Search(tags: [a02, a04, picture])));
        // Right text, wrong kind: no match.
        Assert.Empty(Run(books, Search(tags: [Tag(BookTagType.GENRE, A02)])));
    }

    [Fact]
    public void Age_rank_sums_the_orders_of_matching_tags_then_new_books_come_first()
    {
        // This book carries both searched ages, so its rank is 2 + 3 = 5 and it lands behind the
        // books ranked 4.
        var both = Book("both", A02, 2, more: new FilterTag(BookTagType.DISPLAYAGE, A04, 3));
        BookData[] books =
        [
            both, Book("plain4", A04, 4), Book("new4", A04, 4, isNew: true), Book("first", A02, 1),
            Book("plain4b", A02, 4), Book("never", A04),
        ];
        var search = Search(tags: [Tag(BookTagType.DISPLAYAGE, A02), Tag(BookTagType.DISPLAYAGE, A04)]);

        // Ranks: both 5, plain4 4, new4 4 (new), first 1, plain4b 4, never -1.
        Assert.Equal(["never", "first", "new4", "plain4", "plain4b", "both"], Run(books, search));
    }

    [Fact]
    public void Favourites_hidden_books_and_languages_go_by_edition()
    {
        BookData[] books =
        [
            Book("moon", A04, 1), Book("moon", A04, 1, language: "french"), Book("farm", A02, 1),
            Book("farm", A02, 1, language: "French"), Book("lost", A02, 2),
        ];
        // Without a language the edition is known by its book ID alone, which is why "lost" in the
        // hidden list below matches it.
        books[4].Language = null;

        Assert.Empty(Run(books, Search(favourited: true), favourites: []));
        // The favourite names the French edition, so one moon comes back and not two; the unknown
        // entry "gone" is ignored.
        Assert.Equal(["moon"], Run(books, Search(favourited: true), favourites: ["moonfrench", "gone"]).ToList());
        // Hiding the English moon leaves the French one. Both farms come first because their age
        // group is lower.
        Assert.Equal(["farm", "farm", "moon"], Run(books, Search(), hidden: ["moonenglish", "lost"]));
        // Languages are compared case-sensitively: the farm edition marked "French" does not match
        // "french".
        Assert.Equal(["moon"], Run(books, Search(languages: ["french"])));
        // An empty language list filters nothing, so even the book without a language is among the
        // five.
        Assert.Equal(5, Run(books, Search(languages: [])).Count);
    }

    [Fact]
    public void Default_ordering_gives_up_when_a_book_has_no_display_age()
    {
        using var log = new LogCapture();
        BookData[] books = [Book("older", A812, 1), Book("untagged", null), Book("baby", A02, 1)];

        // One book without an age is enough to leave the whole list in input order, with older
        // still ahead of baby.
        Assert.Equal(["older", "untagged", "baby"], Run(books, Search()));
        Assert.Equal(["older", "untagged", "baby"], Run(books, Search()));
        // Two queries ran, each with its own manager, yet the warning may be logged only once.
        Assert.Single(log.Warnings);
        // An age filter leaves such books out, so ordering by age never meets them.
        Assert.Equal(["baby"], Run(books, Search(tags: [Tag(BookTagType.DISPLAYAGE, A02)])));
    }

    [Fact]
    public void A_repository_that_is_not_ready_fails_the_query()
    {
        var manager = new BookDataManager(new MemoryRepository([Book("moon", A04)], ready: false));
        // Creating the manager over an unready repository is allowed; it is the query that throws.
        var error = Assert.Throws<InvalidOperationException>(() => manager.LoadDisplayBooks(Search(), [], []));
        Assert.Equal("Repository not initialised", error.Message);
    }
}

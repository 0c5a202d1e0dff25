/*
 * Serves books built in code through the BaseBookRepository interface, so catalogue logic can be
 * tested without files, an asset store or frames. Readiness is fixed in the constructor, and Init
 * does nothing, so a repository made with ready set to false stays that way unless its state is
 * changed from elsewhere.
 */
namespace Lumbrook.Tests.Catalogue;

/// <summary>A repository over a list made in code, ready at once unless told otherwise.</summary>
internal sealed class MemoryRepository : BaseBookRepository
{
    private readonly List<BookData> _books;

    public MemoryRepository(IEnumerable<BookData> books, bool ready = true)
    {
        _books = [.. books];
        CurrentState = ready ? State.Ready : State.Uninitialised;
    }

    public override void Init()
    {
    }

    /// <summary>
    /// Throws until ready, as the loaded repository does, so callers that ask too early fail here
    /// too. The list returned is the live one.
    /// </summary>
    public override List<BookData> GetAllBooks(Func<BookData, bool>? func) =>
        IsReady() ? _books : throw new InvalidOperationException("Repository not initialised");

    public override BookData? GetBookById(string ID) => _books.FirstOrDefault(b => b.Id == ID);

    public override BookContentData? GetBookContentsByID(string ID) => GetBookById(ID)?.content;

    /// <summary>
    /// Shared by all books made here, so equal language names give the same LanguageData object,
    /// just as loaded books share theirs.
    /// </summary>
    private static readonly Dictionary<string, LanguageData> Languages = [];

    /// <summary>A book with a display age (or none), a type tag and optional further tags.</summary>
    public static BookData Book(string id, string? age, int order = -1, string language = "english", bool isNew = false, string? type = null, params FilterTag[] more)
    {
        if (!Languages.TryGetValue(language, out var lang))
        {
            lang = new LanguageData { LanguageName = language };
            Languages[language] = lang;
        }
        var book = new BookData { BookID = id, Language = lang, title = id, New = isNew };
        book.FilterTagCollection.FilterTags.Add(new FilterTag(BookTagType.TYPE, type ?? TagConstants.TYPE_PICTURE));
        if (age is not null)
        {
            book.FilterTagCollection.FilterTags.Add(new FilterTag(BookTagType.DISPLAYAGE, age, order));
        }
        book.FilterTagCollection.FilterTags.AddRange(more);
        return book;
    }
}

/*
 * Serves a list built in code as a repository, so queries run without asset loading; Init has to
 * run before the state reads Ready.
 */
namespace Lumbrook.Benchmarks.Catalogue;

/// <summary>A ready repository over a list made in code.</summary>
internal sealed class FixedRepository(List<BookData> books) : BaseBookRepository
{
    public override void Init() => CurrentState = State.Ready;

    public override List<BookData> GetAllBooks(Func<BookData, bool>? func) => books;

    public override BookData? GetBookById(string ID) => books.Find(b => b.Id == ID);

    public override BookContentData? GetBookContentsByID(string ID) => GetBookById(ID)?.content;
}

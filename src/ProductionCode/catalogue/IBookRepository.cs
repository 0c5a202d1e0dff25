namespace Lumbrook;

/// <summary>A source of book records.</summary>
public interface IBookRepository
{
    /// <summary>The books of the catalogue (see the implementation for whether <paramref name="func"/> is applied).</summary>
    List<BookData> GetAllBooks(Func<BookData, bool>? func);
}

/*
 * Builds a repeatable in-memory library and picks evenly spaced identities from it. The seed is
 * fixed, so the same count gives the same books as long as the random calls keep their order and
 * number. LoadDisplayBooksBenchmark uses both methods for its books, favourites and hidden list.
 */
namespace Lumbrook.Benchmarks.Catalogue;

/// <summary>A large catalogue made in code: books spread over ages, types, languages, new flags.</summary>
internal static class GeneratedLibrary
{
    private static readonly string[] Ages = [TagConstants.DISPLAYAGE_A0_2, TagConstants.DISPLAYAGE_A0_4, TagConstants.DISPLAYAGE_A5_7, TagConstants.DISPLAYAGE_A8_12];
    private static readonly string[] Types = [TagConstants.TYPE_PICTURE, TagConstants.TYPE_NOVEL, TagConstants.TYPE_KS2PICTURE, TagConstants.TYPE_KNOTWISE];
    private static readonly string[] Genres = [TagConstants.GENRE_G1, TagConstants.GENRE_G2, TagConstants.GENRE_G3, TagConstants.GENRE_G4];

    public static List<BookData> Books(int count)
    {
        var random = new Random(1234);
        var languages = new[] { "english", "french", "spanish" }.Select(n => new LanguageData { LanguageName = n }).ToArray();
        var books = new List<BookData>(count);
        // Three neighbouring entries share a BookID and differ in language: i = 7 gives book00002
        // in french, since 7 / 3 = 2 and 7 % 3 = 1.
        for (var i = 0; i < count; i++)
        {
            var book = new BookData
            {
                BookID = $"book{i / 3:00000}",
                Language = languages[i % 3],
                title = $"Book {i}",
                New = random.Next(10) == 0,
            };
            // The order of these additions matters: the hand-written benchmark pass reads the
            // DISPLAYAGE tag by position, as FilterTags[3].
            var tags = book.FilterTagCollection.FilterTags;
            tags.Add(new FilterTag(BookTagType.TYPE, Types[random.Next(Types.Length)]));
            tags.Add(new FilterTag(BookTagType.GENRE, Genres[random.Next(Genres.Length)]));
            tags.Add(new FilterTag(BookTagType.KEYSTAGE, TagConstants.KEYSTAGE_KS1));
            tags.Add(new FilterTag(BookTagType.DISPLAYAGE, Ages[random.Next(Ages.Length)], random.Next(50)));
            tags.Add(new FilterTag(BookTagType.AUTHOR, TagConstants.AUTHOR_ZANDELLUMBROOK));
            books.Add(book);
        }
        return books;
    }

    /// <summary>Distinct identities picked evenly from the books.</summary>
    public static List<string> Ids(List<BookData> books, int count, int offset) =>
        Enumerable.Range(0, count).Select(i => books[(offset + i * (books.Count / count)) % books.Count].Id).ToList();
}

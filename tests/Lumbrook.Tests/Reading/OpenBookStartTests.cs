/*
 * Checks how OpenBookStart.Open turns a book identity into the scenes to load, and what it changes
 * in the shared book and profile managers. Each test builds a ReadingFixture, hands Open an
 * in-memory repository, and then compares the returned scene names with the state left in the
 * fixture. Unknown books are checked too: the error text is announced as expected before the call,
 * and the LogCapture is created before it so that the message can be read afterwards.
 */
using Lumbrook.App.Reading;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Reading;

public sealed class OpenBookStartTests
{
    /// <summary>
    /// Serves the given books in the order they were passed. GetAllBooks ignores its filter and
    /// returns a new list, while GetBookById needs an exact, case-sensitive match and gives null
    /// otherwise, which GetBookContentsByID passes on.
    /// </summary>
    private sealed class ListRepository(params BookData[] books) : BaseBookRepository
    {
        public override void Init() => CurrentState = State.Ready;

        public override List<BookData> GetAllBooks(Func<BookData, bool>? func) => [.. books];

        public override BookData? GetBookById(string ID) => books.FirstOrDefault(b => b.Id == ID);

        public override BookContentData? GetBookContentsByID(string ID) => GetBookById(ID)?.content;
    }

    /// <summary>
    /// The tests find an edition by its book id followed by its language name: "moonboat" with
    /// "french" answers to "moonboatfrench".
    /// </summary>
    private static BookData Edition(string id, string language) =>
        new() { BookID = id, title = id + " in " + language, Language = new LanguageData { LanguageName = language } };

    [Fact]
    public void Opening_a_book_by_its_identity_makes_it_current_read_page_by_page_with_the_first_child_active()
    {
        using var f = new ReadingFixture();
        var older = new ChildProfile("b-older", "Bea", f.Profiles.UserName, 6, "", "", new DateTimeOffset(2024, 1, 1, 0, 0, 0, TimeSpan.Zero));
        var newer = new ChildProfile("a-newer", "Al", f.Profiles.UserName, 4, "", "", new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero));
        // The newer child is saved first and also sorts first by id and name, so none of those
        // orders would yield the expected "b-older". Its earlier date does.
        f.Profiles.SaveChild(newer);
        f.Profiles.SaveChild(older);
        // Starts from a different style, so the later NormalRead assertion proves that Open set
        // it.
        f.Books._CurrentReadStyle = LibraryController.ReadStyle.AudioBook;
        var french = Edition("moonboat", "french");
        var repository = new ListRepository(Edition("moonboat", "english"), french);

        Assert.Equal([ReadingSceneNames.Book], OpenBookStart.Open(repository, "moonboatfrench"));
        Assert.Same(french, f.Books._currentbook);
        Assert.Equal(LibraryController.ReadStyle.NormalRead, f.Books._CurrentReadStyle);
        Assert.Equal("b-older", f.Profiles.ActiveChild!.ID);
    }

    [Fact]
    public void A_bare_book_id_opens_the_english_edition_and_an_unknown_one_lists_the_books_and_goes_to_the_profiles()
    {
        Engine.Testing.LoggedErrors.Expect("there is no book 'nosuchbook'");
        using var log = new LogCapture();
        using var f = new ReadingFixture();
        var english = Edition("moonboat", "english");
        // French comes first, so simply taking the first edition of "moonboat" would fail the
        // test.
        var repository = new ListRepository(Edition("moonboat", "french"), english);
        Assert.Equal([ReadingSceneNames.Book], OpenBookStart.Open(repository, "moonboat"));
        Assert.Same(english, f.Books._currentbook);
        Assert.Null(f.Profiles.ActiveChild);

        Assert.Equal([SceneNames.SelectProfile], OpenBookStart.Open(repository, "nosuchbook"));
        // The message names the known identities in repository order, hence French before English.
        Assert.Contains(log.Errors, e => e.Contains("nosuchbook", StringComparison.Ordinal) && e.Contains("moonboatfrench, moonboatenglish", StringComparison.Ordinal));
    }

    [Fact]
    public void The_word_search_start_makes_the_book_current_and_names_its_own_option_when_the_book_is_unknown()
    {
        Engine.Testing.LoggedErrors.Expect("--word-search: there is no book 'nosuchbook'");
        using var log = new LogCapture();
        using var f = new ReadingFixture();
        var french = Edition("moonboat", "french");
        var repository = new ListRepository(french);
        Assert.Equal([WordSearchSceneNames.WordSearch], OpenBookStart.Open(repository, "moonboatfrench", LibraryController.ReadStyle.NormalRead, WordSearchSceneNames.WordSearch));
        Assert.Same(french, f.Books._currentbook);
        // The failed lookup returns the profile selection instead of the requested word search
        // scene.
        Assert.Equal([SceneNames.SelectProfile], OpenBookStart.Open(repository, "nosuchbook", LibraryController.ReadStyle.NormalRead, WordSearchSceneNames.WordSearch));
        Assert.Contains(log.Errors, e => e.StartsWith("--word-search: there is no book 'nosuchbook'", StringComparison.Ordinal));
    }
}

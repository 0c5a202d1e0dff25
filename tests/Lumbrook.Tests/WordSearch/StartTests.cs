/*
 * Checks both halves of starting in a word search: option parsing, where a bad argument gives no
 * options but an error text, and a full headless start that must end in a grid made from the named
 * book.
 */
using Lumbrook.App;
using Lumbrook.Tests.Shell;

namespace Lumbrook.Tests.WordSearch;

/// <summary>Starting the application straight in a book's word search.</summary>
public sealed class StartTests
{
    [Fact]
    public void The_command_line_reads_the_word_search_book_and_a_seed_and_refuses_a_seed_that_is_not_a_number()
    {
        var o = AppOptions.Parse(["--word-search", "dinosneezeenglish", "--seed", "-12"], out var error);
        Assert.Null(error);
        Assert.Equal("dinosneezeenglish", o!.WordSearch);
        Assert.Equal(-12, o.Seed);
        // A failed parse returns null and sets the error, so each refusal is checked through both
        // results.
        Assert.Null(AppOptions.Parse(["--seed", "soon"], out error));
        Assert.Equal("--seed needs a whole number (got 'soon')", error);
        Assert.Null(AppOptions.Parse(["--word-search"], out error));
        Assert.Equal("--word-search needs a book id", error);
    }

    [Fact]
    public void The_application_started_with_a_books_word_search_opens_it_with_that_books_words()
    {
        using var app = new AppHostFixture(wordSearch: "dinosneezeenglish");
        Assert.True(app.Host.RunUntil(() =>
        {
            // The catalogue is read on worker threads.
            Thread.Sleep(1);
            // An empty grid, one still generating and a scene still in transition all count as not
            // yet open.
            return WordSearchGenerator.instance is { isGenerating: false, sortedRequiredWords.Count: > 0 } && !app.TransitionPlaying;
        }, 3000), "the word search did not open");
        Assert.Contains(WordSearchSceneNames.WordSearch, app.Loaded);
        var book = BookManager.Instance!._currentbook!;
        Assert.Equal("dinosneezeenglish", book.Id);
        // The grid may use only part of the book's list, so each placed word is looked up in the
        // cleaned list, not the reverse.
        var cleaned = WordSearchGenerator.CleanWordList(book.WordSearchContent, 10);
        Assert.All(WordSearchGenerator.instance!.sortedRequiredWords, w => Assert.Contains(w, cleaned));
    }
}

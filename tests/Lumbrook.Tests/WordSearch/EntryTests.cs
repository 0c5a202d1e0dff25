/*
 * Checks how the reading scene leads into the word search: the button is absent for a book without
 * words, and otherwise swaps the book scene for the word search while the same book stays current.
 */
using Lumbrook.Engine.Testing;
using Lumbrook.Tests.Reading;

namespace Lumbrook.Tests.WordSearch;

/// <summary>The reading scene's way into the word search.</summary>
public sealed class EntryTests
{
    [Fact]
    public void The_word_search_button_is_hidden_for_a_book_without_words()
    {
        using var f = new ReadingFixture();
        f.Open(FixtureBooks.Pictures(4));
        f.Host.RunFrames(2);
        Assert.Null(f.Host.Engine.FindObject("WordSearchButton"));
    }

    [Fact]
    public void The_word_search_button_opens_the_books_word_search_in_place_of_the_book_and_keeps_the_book()
    {
        using var log = new LogCapture();
        using var f = new ReadingFixture();
        var book = FixtureBooks.Pictures(4);
        // Must be set before the book is opened. The words are given in lower case and come back
        // from the generator in capitals.
        book.WordSearchContent = ["lantern", "harbour", "seagull"];
        f.Open(book);
        f.Host.Click("WordSearchButton");
        var scenes = f.Host.Engine.Scenes;
        // Waits for the scene exchange and for the grid, as the generator may still be working
        // once its scene is loaded.
        Assert.True(f.Host.RunUntil(() => scenes.IsLoaded(WordSearchSceneNames.WordSearch) && !scenes.IsLoaded(ReadingSceneNames.Book)
            && WordSearchGenerator.instance is { isGenerating: false, sortedRequiredWords.Count: 3 }));
        Assert.Same(book, f.Books._currentbook);
        Assert.Equal(["HARBOUR", "LANTERN", "SEAGULL"], WordSearchGenerator.instance!.sortedRequiredWords.Order());
        Assert.Contains(log.Infos, m => m.StartsWith("Word search grid 10x10 with 3 words: ", StringComparison.Ordinal));
        Assert.Empty(log.Errors);
    }
}

/*
 * Tests what finishing and leaving a book sets off: the stored count of books read, the completion
 * log, the review request, and the saving of the child's progress. Tests turn pages of short
 * in-memory books and read the count straight from the preferences. The count rises on a NextPage
 * call that reaches the end or is made there, so repeated calls on the last spread count again.
 */
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Reading;

public sealed class CompletionTests
{
    private sealed class CountingPrompt : iReviewPrompt
    {
        public int Requests { get; private set; }

        public void RequestReview() => Requests++;
    }

    /// <summary>
    /// The default of -1 tells a count that was never stored from one that was reset to 0.
    /// </summary>
    private static int BooksRead(ReadingFixture f) => f.Host.Engine.Preferences.GetInt(ReviewPromptManager.BooksReadKey, -1);

    [Fact]
    public void Every_next_page_with_the_end_on_screen_counts_a_finished_book_and_logs_it()
    {
        using var log = new LogCapture();
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(6));
        Assert.True(scene.NextPage());
        f.WaitForSpread();
        Assert.True(scene.NextPage());
        f.WaitForSpread();
        Assert.Equal(-1, BooksRead(f));
        // Six pages make the spreads cover, 1-2, 3-4 and 5, so the third move reaches the end and
        // counts once. The fourth has nowhere to go and returns false, but still counts.
        Assert.True(scene.NextPage());
        f.WaitForSpread();
        Assert.Equal(1, BooksRead(f));
        Assert.False(scene.NextPage());
        Assert.Equal(2, BooksRead(f));
        var completions = log.Infos.Where(m => m.Contains("book_read_to_completion", StringComparison.Ordinal)).ToList();
        // Two finishes give six lines, so one finish logs several events and the number of lines
        // is not the number of books.
        Assert.Equal(6, completions.Count);
        Assert.Contains(completions, m => m.EndsWith("NormalRead---Fixture fixture", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tenth_finished_book_asks_for_a_review_and_starts_the_count_again()
    {
        using var f = new ReadingFixture();
        var prompt = new CountingPrompt();
        f.Reviews.ReviewPrompt = prompt;
        // Starting at 7, the three calls give 8, 9 and then the tenth, which asks once and stores
        // 0. A two-page book is at its end after the first move.
        f.Host.Engine.Preferences.SetInt(ReviewPromptManager.BooksReadKey, 7);
        var scene = f.Open(FixtureBooks.Pictures(2));
        scene.NextPage();
        f.WaitForSpread();
        Assert.Equal(8, BooksRead(f));
        scene.NextPage();
        Assert.Equal(9, BooksRead(f));
        Assert.Equal(0, prompt.Requests);
        scene.NextPage();
        Assert.Equal(0, BooksRead(f));
        Assert.Equal(1, prompt.Requests);
    }

    [Fact]
    public void Leaving_the_book_saves_the_child_with_its_progress_and_lets_the_book_go()
    {
        using var f = new ReadingFixture();
        var child = f.AddActiveChild();
        var book = FixtureBooks.Pictures(8);
        var scene = f.Open(book);
        scene.NextPage();
        f.WaitForSpread();
        f.Host.Click("BackButton");
        Assert.True(f.RunUntil(() => f.Host.Engine.Scenes.IsLoaded("Library") && !f.Host.Engine.Scenes.IsLoaded(ReadingSceneNames.Book), 600));
        Assert.Null(f.Books._currentbook);
        var saved = File.ReadAllText(Path.Combine(f.Host.DataFolder, ProfileDataHandler.ChildFolder, child.ID + ".json"));
        // The progress key is the book's id followed by its language name.
        Assert.Contains("\"fixtureenglish\":1", saved, StringComparison.Ordinal);
        // Picture 1 was on the open spread, so a count of zero shows that leaving released it.
        Assert.Equal(0, f.Store.GetReferenceCount("Pics/1"));
    }
}

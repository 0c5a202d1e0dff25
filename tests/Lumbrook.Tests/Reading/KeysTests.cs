/*
 * Sends key presses through the host and checks their effect on the page, the finished-book count
 * and the open popup. The same key can act differently depending on the state: forward keys stop
 * counting at the end, and Escape serves a popup before it leaves the book.
 */
using Lumbrook.Engine.Input;
using ZandelPopupManager;

namespace Lumbrook.Tests.Reading;

public sealed class KeysTests
{
    /// <summary>
    /// Each case starts on the spread 1-2. Forward lands on 3, the left index of the next spread,
    /// while back and Home both reach the cover, which is the spread just before.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, 3)]
    [InlineData(Key.PageDown, 3)]
    [InlineData(Key.Space, 3)]
    [InlineData(Key.Left, 0)]
    [InlineData(Key.PageUp, 0)]
    [InlineData(Key.Home, 0)]
    public void The_page_keys_turn_forward_back_and_to_the_cover(Key key, int landing)
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(8));
        scene.NextPage();
        f.WaitForSpread();
        f.Host.PressKey(key);
        f.WaitForSpread();
        Assert.Equal(landing, scene.GetCurrentPage());
    }

    [Fact]
    public void Forward_keys_at_the_end_of_the_book_count_no_further_finished_books()
    {
        using var f = new ReadingFixture();
        var scene = f.Open(FixtureBooks.Pictures(6));
        var booksRead = () => f.Host.Engine.Preferences.GetInt(ReviewPromptManager.BooksReadKey, -1);
        // Three turns pass 1 and 3 and reach index 5, which counts the first finish.
        for (var turn = 0; turn < 3; turn++)
        {
            f.Host.PressKey(Key.Right);
            f.WaitForSpread();
        }
        Assert.Equal(5, scene.GetCurrentPage());
        Assert.Equal(1, booksRead());
        // Calling NextPage directly here would count again, but the keys must leave the count at
        // 1.
        foreach (var key in new[] { Key.Right, Key.PageDown, Key.Space, Key.Right })
        {
            f.Host.PressKey(key);
            f.Host.RunFrames(2);
        }
        Assert.Equal(1, booksRead());
        Assert.Equal(5, scene.GetCurrentPage());
    }

    [Fact]
    public void Escape_closes_an_open_popup_first_and_then_leaves_the_book_telling_the_panel()
    {
        var book = FixtureBooks.Pictures(8);
        using var f = new ReadingFixture();
        // Stored progress makes the book open at index 3 with a popup on top, which the rest of
        // the test needs.
        f.AddActiveChild(prepare: c => c.BookLastPageReadIndex[book.Id] = 3);
        var scene = f.Open(book);
        var backs = 0;
        f.Host.Engine.FindObjectOfType<ReadingSceneControlsPanelInput>()!.OnBackButtonPressed += () => backs++;
        Assert.Single(PopUpManager.Instance!.PopUps);
        // While the popup is open the page key must have no effect.
        f.Host.PressKey(Key.Right);
        Assert.Equal(3, scene.GetCurrentPage());
        f.Host.PressKey(Key.Escape);
        Assert.Empty(PopUpManager.Instance.PopUps);
        Assert.Equal(0, backs);
        f.Host.PressKey(Key.Escape);
        Assert.Equal(1, backs);
        Assert.True(f.RunUntil(() => f.Host.Engine.Scenes.IsLoaded(SceneNames.Library), 600));
    }
}

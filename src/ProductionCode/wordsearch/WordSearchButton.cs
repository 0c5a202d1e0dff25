using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// The reading scene's way into the word search of the open book; hidden for a book without words.
/// Keeps the book loaded across the change of scene.
/// </summary>
public class WordSearchButton : Component
{
    public ScreenObject? wordSearchPanel;
    public Button? Button;

    private bool _leaving;

    protected override void Start()
    {
        if (BookManager.Instance?._currentbook is { } book && book.WordSearchContent.Count == 0)
        {
            wordSearchPanel?.SetActive(false);
            return;
        }
        Button?.OnClick.RemoveListener(HandleWordSearchButtonClicked);
        Button?.OnClick.AddListener(HandleWordSearchButtonClicked);
    }

    protected override void OnDestroy() => Button?.OnClick.RemoveListener(HandleWordSearchButtonClicked);

    /// <summary>Leaves the book for its word search (with the narration scene, when it is loaded).</summary>
    public void HandleWordSearchButtonClicked()
    {
        if (_leaving || BookManager.Instance is not { } books)
        {
            return;
        }
        _leaving = true;
        books._canUnloadBook = false;
        string[] unload = Engine.Scenes.IsLoaded(ReadingSceneNames.AudioScene)
            ? [ReadingSceneNames.AudioScene, ReadingSceneNames.Book]
            : [ReadingSceneNames.Book];
        GameManager.Instance?.StartChangeScene([WordSearchSceneNames.WordSearch], unload, TransitionType.CurtainClose, 1);
    }
}

using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// The reading scene: shows the current book of the book manager spread by spread. It creates the
/// <see cref="BookController"/>, owns the page views placed in its three slots, the page-number text,
/// the page-turn buttons, the favourite panel and the puzzle controls, and tells its listeners whenever
/// a spread is complete (<see cref="bookPageChanged"/>). Its fields are set by the scene design before
/// the component is attached, because it wakes as it is attached.
/// </summary>
public partial class BookScene : Component
{
    /// <summary>The notification of a completed spread: the controller's current page index.</summary>
    public delegate void BookChanged(int page);

    /// <summary>The panel shown beside the last page (it holds the favourite switch).</summary>
    public Template? FavouritePanelTemplate;

    /// <summary>The continue-reading popup.</summary>
    public Template<ContinueReading>? ContinueReadingTemplate;

    public Button? NextButton;
    public Button? PreviousButton;

    /// <summary>Pages per spread, 1 or 2; set by the controller.</summary>
    public int PagesDisplayedLimit = 1;

    public ScreenObject? LeftSpawnPosition;
    public ScreenObject? RightSpawnPosition;
    public ScreenObject? MiddleSpawnPosition;

    /// <summary>The page-number text.</summary>
    public Text? PageText;

    /// <summary>The placed page views in order; an entry may be empty (the landscape cover's left page).</summary>
    public List<ScreenObject?> Pages = [];

    public BookController? Controller;

    /// <summary>The favourite panel currently shown, or null.</summary>
    public ScreenObject? OverlayPanel;

    private BookData? _currentBook;

    /// <summary>Shown instead of page numbers before numbering starts and after it ends.</summary>
    public LocalizedString? IntroString;
    public LocalizedString? EndString;

    public Button? HintButton;
    public Button? AnswerButton;

    /// <summary>The templates of the hint popup and the answer popup.</summary>
    public Template<HintPopup>? HintPopup;
    public Template<AnswerOverlayPopup>? AnswerPopup;

    private bool _leaving;

    /// <summary>Raised with the controller's current page index each time a spread is complete.</summary>
    public event BookChanged? bookPageChanged;

    /// <summary>The number of entries in <see cref="Pages"/>.</summary>
    public int PagesDisplayedCount => Pages.Count;

    /// <summary>The book manager's current book.</summary>
    public BookData GetCurrentBookData() =>
        BookManager.Instance?._currentbook ?? throw new InvalidOperationException("No valid bookdata available in the BookManager Singleton");

    public BookContentData GetCurrentBookContent() => (_currentBook ?? GetCurrentBookData()).content;

    public int GetCurrentPage() => Controller?.CurrentPageIndex ?? 0;

    public int GetCurrentPageLimit() => Controller?.PageLockIndex ?? 0;

    public bool IsPageLimitReached() => Controller is { } c && c.HighestVisiblePageIndex() >= c.PageLockIndex;

    public int GetLowestVisiblePageIndex() => Controller?.LowestVisiblePageIndex() ?? 0;

    public bool GetContinueReadingNotificationActive() => Controller?.ContinueReadingNotificationActive ?? false;

    public bool JumpToPage(BasePageData pageData) => Controller?.JumpToPageData(pageData) ?? false;

    public bool DoesBookHaveContentsPage() => Controller?.DoesBookHaveContentsPage() ?? false;

    public void ReturnToContents() => Controller?.ReturnToContents();

    public bool PreviousPage() => Controller?.PreviousPage() ?? false;

    /// <summary>Narration may play on every page.</summary>
    public bool CanAudioPlayOnPage(int page) => true;

    /// <summary>
    /// Moves to the next spread; true when it moved. Whenever the end of the book is on screen afterwards,
    /// moved or not, one more finished book is counted (every tenth asks for a review) and the completion
    /// is logged with the read style.
    /// </summary>
    public bool NextPage()
    {
        if (Controller is not { } controller)
        {
            return false;
        }
        // A press during a build is carried out, with its counting, once the spread being built is shown.
        if (controller.Defer(NextPage))
        {
            return false;
        }
        var moved = controller.NextPage();
        if (IsPageLimitReached())
        {
            ReviewPromptManager.For(Engine).CountBookRead();
            var style = BookManager.Instance?._CurrentReadStyle ?? LibraryController.ReadStyle.NormalRead;
            Analytics.Instance?.LogBookReadToCompletion(_currentBook, style);
        }
        return moved;
    }

    /// <summary>Tells the listeners the page, then records the progress of the spread shown.</summary>
    public void RaisePageChangedEvent(int newPageNumber)
    {
        if (bookPageChanged is { } listeners)
        {
            // One failing listener must not leave the spread half done.
            foreach (var listener in listeners.GetInvocationList().Cast<BookChanged>())
            {
                try
                {
                    listener(newPageNumber);
                }
                catch (Exception ex)
                {
                    ZandelDebug.OutputErrorLog($"A listener of the page change failed: {ex}");
                }
            }
        }
        if (_currentBook is not null && Controller is { } controller)
        {
            ProfileManager.Instance?.ReadingProgress.UpdateReadProgress(_currentBook, controller.ShownFirstPage, controller.ShownPageCount);
        }
    }

    /// <summary>Leaves the book for the library behind the curtains (the narration scene goes first when loaded).</summary>
    public void HandleBackButtonClicked()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        string[] unload = Engine.Scenes.IsLoaded(ReadingSceneNames.AudioScene)
            ? [ReadingSceneNames.AudioScene, ReadingSceneNames.Book]
            : [ReadingSceneNames.Book];
        GameManager.Instance?.StartChangeScene([SceneNames.Library], unload, TransitionType.CurtainClose, 1);
    }

    protected override void Awake()
    {
        _currentBook = GetCurrentBookData();
        Controller = new BookController(this, _currentBook);
        NextButton?.OnClick.RemoveListener(OnNextButton);
        NextButton?.OnClick.AddListener(OnNextButton);
        PreviousButton?.OnClick.RemoveListener(OnPreviousButton);
        PreviousButton?.OnClick.AddListener(OnPreviousButton);
        HintButton?.OnClick.RemoveListener(HandleHintButtonClicked);
        HintButton?.OnClick.AddListener(HandleHintButtonClicked);
        AnswerButton?.OnClick.RemoveListener(HandleAnswerButtonClicked);
        AnswerButton?.OnClick.AddListener(HandleAnswerButtonClicked);
    }

    protected override void Start()
    {
        if (_currentBook is null || Controller is null)
        {
            return;
        }
        ProfileManager.Instance?.ReadingProgress.StartBookReading(_currentBook);
        Controller.FillPages();
    }

    protected override void OnDestroy()
    {
        NextButton?.OnClick.RemoveListener(OnNextButton);
        PreviousButton?.OnClick.RemoveListener(OnPreviousButton);
        HintButton?.OnClick.RemoveListener(HandleHintButtonClicked);
        AnswerButton?.OnClick.RemoveListener(HandleAnswerButtonClicked);
        ProfileManager.Instance?.SaveChild();
        BookManager.Instance?.UnloadCurrentBook();
        Controller?.RemoveListeners();
    }

    private void OnNextButton() => NextPage();

    private void OnPreviousButton() => Controller?.PreviousPage();
}

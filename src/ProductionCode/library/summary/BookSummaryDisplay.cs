/*
 * Fills a popup from one book and turns its button presses into events, profile changes or scene
 * changes. Init wires the buttons if Start has not yet done so, stores the book, picks the preview
 * frame and decides which entries show and which can be pressed. Closing and reading are only
 * raised as events for subscribers to act on, whereas the word search and jigsaw start their scene
 * change here. The press handlers take the book from BookManager's current book, not from the one
 * given to Init. Pictures loaded on the way are tracked in two lists that Clean releases.
 */
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// The book summary popup: title, description, preview in the frame of its shape, the favourite toggle,
/// and the entries to the book (read, listen, word search, jigsaw). An entry whose screen does not exist
/// in this build is shown dimmed and cannot be pressed.
/// </summary>
public class BookSummaryDisplay : PopUp
{
    public AssetReferencePicture? FavouritedEnabled;
    public AssetReferencePicture? FavouritedDisabled;
    public Text? title;
    public Text? description;
    public Button? FavButton;
    public Image? FavIcon;
    public Button? closeButton;
    public Button? audioBookButton;
    /// <summary>
    /// Id of the book last given to Init; the favourite toggle falls back on it when BookManager
    /// has no current book.
    /// </summary>
    public string _id = string.Empty;
    public List<SpriteRefImageBinding> loadedSprites = [];
    public event Action<BookSummaryDisplay>? OnSummaryCloseButtonClick;
    public event Action<LibraryController.ReadStyle>? OnStartBookButtonClick;
    public event Action<bool>? OnFavouriteButtonClick;
    public ScreenObject? ReadButtonHolder;
    public ScreenObject? ListenButtonHolder;
    public ScreenObject? WordSearchButtonHolder;
    public ScreenObject? JigsawButtonHolder;
    public ScreenObject? SquareImageParent;
    public ScreenObject? PortraitImageParent;
    public Image? SquarePreviewImage;
    public Image? PortraitPreviewImage;
    /// <summary>
    /// Local copy of the favourite state, read from the profile in Init and flipped by each press.
    /// </summary>
    public bool Favourited;
    public BookData? currentBookData;

    /// <summary>The scenes of the two activities.</summary>
    public const string WordSearchScene = "WordSearch";
    public const string JigsawScene = "Jigsaw";

    /// <summary>
    /// Kept apart from loadedSprites so that swapping the heart icon releases only the icon and
    /// leaves the preview picture loaded.
    /// </summary>
    private readonly List<SpriteRefImageBinding> _favIcon = [];
    private bool _wired;

    protected override void Start()
    {
        base.Start();
        Wire();
    }

    /// <summary>Fills the popup for <paramref name="book"/>.</summary>
    public void Init(BookData book)
    {
        ArgumentNullException.ThrowIfNull(book);
        // Init may run before Start, so the buttons are wired here too; Wire does its work only
        // once.
        Wire();
        currentBookData = book;
        if (title is not null)
        {
            title.text = book.title;
        }
        _id = book.Id;
        // Both frames are hidden first because the popup can be filled again with a book of the
        // other shape; a book without a summary leaves both hidden.
        SquareImageParent?.SetActive(false);
        PortraitImageParent?.SetActive(false);
        if (book.summary is { } summary)
        {
            if (description is not null)
            {
                description.text = summary.description ?? string.Empty;
            }
            var portrait = book.Thumbnail == BookThumbnailType.Portrait;
            var frame = portrait ? PortraitImageParent : SquareImageParent;
            var image = portrait ? PortraitPreviewImage : SquarePreviewImage;
            frame?.SetActive(true);
            if (image is not null && summary.previewImage is { } preview)
            {
                AddressableImageLoader.LoadSpriteIntoImage(preview, image, loadedSprites, null);
            }
        }
        Favourited = ProfileManager.Instance?.Favourites.Contains(book.Id) == true;
        ShowFavIcon();
        audioBookButton?.Object.SetActive(book.HasAudioBook);
        ReadButtonHolder?.SetActive(true);
        ListenButtonHolder?.SetActive(book.HasAudioBook);
        // Missing content hides an entry altogether, while a missing scene only dims it in the
        // EnableEntry calls below.
        WordSearchButtonHolder?.SetActive(book.WordSearchContent.Count > 0);
        JigsawButtonHolder?.SetActive(true);
        FavButton?.Object.SetActive(true);
        // Entries whose screens are not part of this build stay visible but cannot be pressed.
        EnableEntry(ReadButtonHolder, ReadingSceneNames.Book);
        // Listening needs both scenes: if either has no design, the entry is dimmed.
        EnableEntry(ListenButtonHolder, ReadingSceneNames.Book, ReadingSceneNames.AudioScene);
        EnableEntry(WordSearchButtonHolder, WordSearchScene);
        EnableEntry(JigsawButtonHolder, JigsawScene);
    }

    public void HandleSummaryCloseButtonClick() => OnSummaryCloseButtonClick?.Invoke(this);

    public void HandleStartBookButtonClick(LibraryController.ReadStyle style)
    {
        // Subscribers run before the logging, so the current book is read from BookManager only
        // after they have handled the press.
        OnStartBookButtonClick?.Invoke(style);
        Analytics.Instance?.LogBookOpened(BookManager.Instance?._currentbook, style);
    }

    public void HandleFavouriteButtonClick()
    {
        // The state before the flip decides between removing and adding, and the Contains check
        // keeps an id from being listed twice.
        var wasFavourite = Favourited;
        Favourited = !Favourited;
        var profiles = ProfileManager.Instance;
        var id = BookManager.Instance?._currentbook?.Id ?? _id;
        if (profiles is not null)
        {
            var favourites = profiles.Favourites;
            if (wasFavourite)
            {
                favourites.Remove(id);
            }
            else if (!favourites.Contains(id))
            {
                favourites.Add(id);
            }
        }
        ShowFavIcon();
        // Saved after the list has changed, so the child's record includes this press. Without a
        // ProfileManager the icon and the event still follow the toggle, but nothing is stored.
        profiles?.SaveChild();
        OnFavouriteButtonClick?.Invoke(Favourited);
    }

    public void HandleWordSearchButtonClicked()
    {
        // Leaves the library for the activity directly, without an event; the log gets an empty
        // title when there is no current book.
        GameManager.Instance?.StartChangeScene([WordSearchScene], [SceneNames.Library], TransitionType.CurtainClose, 1);
        Analytics.Instance?.LogWordSearchOpened(BookManager.Instance?._currentbook?.title ?? string.Empty);
    }

    public void HandleJigsawButtonClicked()
    {
        GameManager.Instance?.StartChangeScene([JigsawScene], [SceneNames.Library], TransitionType.CurtainClose, 1);
        Analytics.Instance?.LogJigsawOpened(BookManager.Instance?._currentbook?.title ?? string.Empty);
    }

    /// <summary>The entry's button, or null.</summary>
    public static Button? EntryButton(ScreenObject? holder) => holder?.GetComponent<Button>() ?? holder?.GetComponentInChildren<Button>(true);

    public override void Clean()
    {
        AddressableImageLoader.ReleaseSprites(loadedSprites);
        AddressableImageLoader.ReleaseSprites(_favIcon);
    }

    protected override void OnDestroy()
    {
        closeButton?.OnClick.RemoveListener(HandleSummaryCloseButtonClick);
        Clean();
        base.OnDestroy();
    }

    private void Wire()
    {
        if (_wired)
        {
            return;
        }
        // Start and Init both call this, and wiring twice could make one press toggle the
        // favourite back again. Button fields must be assigned before the first call, since a null
        // one is skipped and not retried.
        _wired = true;
        closeButton?.OnClick.AddListener(HandleSummaryCloseButtonClick);
        FavButton?.OnClick.AddListener(HandleFavouriteButtonClick);
        EntryButton(ReadButtonHolder)?.OnClick.AddListener(() => HandleStartBookButtonClick(LibraryController.ReadStyle.NormalRead));
        EntryButton(ListenButtonHolder)?.OnClick.AddListener(() => HandleStartBookButtonClick(LibraryController.ReadStyle.AudioBook));
        EntryButton(WordSearchButtonHolder)?.OnClick.AddListener(HandleWordSearchButtonClicked);
        EntryButton(JigsawButtonHolder)?.OnClick.AddListener(HandleJigsawButtonClicked);
    }

    private void ShowFavIcon()
    {
        if (FavIcon is null)
        {
            return;
        }
        // The previous icon is released before the new one loads, so repeated toggling does not
        // pile up bindings in the list.
        AddressableImageLoader.ReleaseSprites(_favIcon);
        AddressableImageLoader.LoadSpriteIntoImage(Favourited ? FavouritedEnabled : FavouritedDisabled, FavIcon, _favIcon, null);
    }

    private void EnableEntry(ScreenObject? holder, params string[] scenes)
    {
        if (EntryButton(holder) is not { } button)
        {
            return;
        }
        // Every listed scene must have a design; an empty list would count as built.
        var built = scenes.All(s => Engine.Scenes.HasDesign(s));
        button.Interactable = built;
        // The holder cannot be null here, because EntryButton finds no button for a null holder
        // and the method has already returned.
        if (holder!.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = built ? 1 : 0.4f;
        }
    }
}

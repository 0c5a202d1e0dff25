using Lumbrook.Engine.Platform;
using ZandelPopupManager;
using ZandelScreenOrientationManager;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// The paging logic of the reading scene: the current page index, how pages group into spreads (two
/// side by side in landscape, one in portrait, the cover alone), which page views go where, and the
/// building of a spread, which completes once its pictures have arrived. It also fixes, per book type,
/// the orientations the book is read in and the shape of its pages, resumes where the child left off and
/// offers the continue-reading choice. Created by <see cref="BookScene"/>, which shows what it decides.
/// </summary>
public partial class BookController
{
    /// <summary>The owning scene.</summary>
    public BookScene BookScene;

    /// <summary>The open book.</summary>
    public BookData CurrentBookData;

    private int currentPageIndex;

    /// <summary>True while the continue-reading choice is on screen.</summary>
    public bool ContinueReadingNotificationActive;

    /// <summary>The last page index that can be shown.</summary>
    public int PageLockIndex = 8;

    /// <summary>Width divided by height of every page view of this book.</summary>
    public float AspectRatio = 1f;

    private bool _isChangingPages;
    private int preLoadImageCount;
    private int activePageCount;

    private readonly List<ScreenOrientation> _allowedOrientations = [];
    private ScreenOrientationManager? _orientationManager;

    public BookController(BookScene bookScene, BookData currentBookData)
    {
        ArgumentNullException.ThrowIfNull(bookScene);
        ArgumentNullException.ThrowIfNull(currentBookData);
        BookScene = bookScene;
        CurrentBookData = currentBookData;
        if (ScreenOrientationManager.Instance is { } manager)
        {
            manager.OnScreenOrientationChanged -= OnOrientationChanged;
            manager.OnScreenOrientationChanged += OnOrientationChanged;
            _orientationManager = manager;
        }
        ConfigureForBookType(ReadingOrientation.Current(bookScene.Engine));
        var resume = ProfileManager.Instance?.ReadingProgress.GetBookProgressIndex(currentBookData) ?? 0;
        currentPageIndex = Clamp(resume);
        ContinueReadingNotificationActive = currentPageIndex != 0;
        if (ContinueReadingNotificationActive)
        {
            OpenContinueReading();
        }
    }

    /// <summary>The current page index; writing clamps it to the pages that can be shown.</summary>
    public int CurrentPageIndex
    {
        get => currentPageIndex;
        set => currentPageIndex = Clamp(value);
    }

    /// <summary>The orientations this book is meant to be read in.</summary>
    public IReadOnlyList<ScreenOrientation> AllowedOrientations => _allowedOrientations;

    /// <summary>True while a spread is being built.</summary>
    public bool IsChangingPages => _isChangingPages;

    private int PagesDisplayedLimit => Math.Max(1, BookScene.PagesDisplayedLimit);

    /// <summary>The book's <c>HasContentPage()</c>.</summary>
    public bool DoesBookHaveContentsPage() => CurrentBookData.content.HasContentPage();

    /// <summary>The first page index of the current spread.</summary>
    public int LowestVisiblePageIndex() => LowestVisiblePageIndex(currentPageIndex);

    /// <summary>The last page index of the current spread (may lie beyond the book on its last spread).</summary>
    public int HighestVisiblePageIndex() => HighestVisiblePageIndex(currentPageIndex);

    /// <summary>True when the end of the book is on screen.</summary>
    public bool IsPageLimitReached() => HighestVisiblePageIndex() >= PageLockIndex;

    public int GetPageLimit() => PageLockIndex;

    public int GetPageNumber() => currentPageIndex;

    /// <summary>The index plus 1 when it is odd.</summary>
    public static int roundUpToEven(int index) => index % 2 != 0 ? index + 1 : index;

    /// <summary>Moves to the next spread; true when the index changed.</summary>
    public bool NextPage()
    {
        if (Defer(NextPage))
        {
            return false;
        }
        var old = currentPageIndex;
        var l = PagesDisplayedLimit;
        var target = Clamp(old == 0 ? 1 : old + l);
        if (target != 0)
        {
            target = Clamp(target - (target + 1) % l);
        }
        currentPageIndex = target;
        if (currentPageIndex == old)
        {
            return false;
        }
        FillPages();
        return true;
    }

    /// <summary>Moves to the previous spread, pointing at its last page; true when the index changed.</summary>
    public bool PreviousPage()
    {
        if (Defer(PreviousPage))
        {
            return false;
        }
        var old = currentPageIndex;
        var back = Clamp(old - PagesDisplayedLimit);
        currentPageIndex = Clamp(HighestVisiblePageIndex(back));
        if (currentPageIndex == old)
        {
            return false;
        }
        FillPages();
        return true;
    }

    /// <summary>Moves to the spread holding <paramref name="pageData"/> (the cover when it is not in the book); true when the index changed.</summary>
    public bool JumpToPageData(BasePageData? pageData)
    {
        if (Defer(() => JumpToPageData(pageData)))
        {
            return false;
        }
        var old = currentPageIndex;
        currentPageIndex = Clamp(CurrentBookData.content.GetPageIndex(pageData));
        if (currentPageIndex == old)
        {
            return false;
        }
        FillPages();
        return true;
    }

    /// <summary>Moves to the cover and rebuilds.</summary>
    public void JumpToFirstPage()
    {
        if (Defer(() => { JumpToFirstPage(); return true; }))
        {
            return;
        }
        currentPageIndex = Clamp(0);
        FillPages();
    }

    /// <summary>Moves to the contents page (the cover when the book has none) and rebuilds.</summary>
    public void ReturnToContents()
    {
        if (Defer(() => { ReturnToContents(); return true; }))
        {
            return;
        }
        currentPageIndex = Clamp(CurrentBookData.content.GetContentsPageIndex());
        FillPages();
    }

    /// <summary>The continue-reading choice has gone: tell the listeners the current page again.</summary>
    public void DismissContinueReadingNotification()
    {
        ContinueReadingNotificationActive = false;
        // While a spread is being built its completion tells them; telling now would name a spread not yet shown.
        if (!_isChangingPages)
        {
            BookScene.RaisePageChangedEvent(currentPageIndex);
        }
    }

    /// <summary>The window turned: lay the book out for the new orientation and rebuild the spread.</summary>
    public void OnOrientationChanged(ScreenOrientation newOrientation)
    {
        if (_isChangingPages)
        {
            _pendingOrientation = newOrientation;
            return;
        }
        ConfigureForBookType(newOrientation);
        FillPages();
    }

    /// <summary>Stops listening to the orientation manager.</summary>
    public void RemoveListeners()
    {
        if (_orientationManager is { IsAlive: true } manager)
        {
            manager.OnScreenOrientationChanged -= OnOrientationChanged;
        }
        _orientationManager = null;
        ReleasePrefetch();
    }

    private void ConfigureForBookType(ScreenOrientation orientation)
    {
        var type = CurrentBookData.content.bookType;
        _allowedOrientations.Clear();
        if (type == TagConstants.TYPE_NOVEL || type == TagConstants.TYPE_HYBRID)
        {
            AspectRatio = 0.651f;
            _allowedOrientations.Add(ScreenOrientation.Portrait);
        }
        else
        {
            _allowedOrientations.Add(ScreenOrientation.LandscapeLeft);
            _allowedOrientations.Add(ScreenOrientation.LandscapeRight);
            if (type == TagConstants.TYPE_PICTURE)
            {
                AspectRatio = 1f;
            }
            else if (type == TagConstants.TYPE_KS2PICTURE)
            {
                AspectRatio = 0.73f;
            }
            else if (type == TagConstants.TYPE_KNOTWISE)
            {
                AspectRatio = 0.651f;
            }
            else
            {
                AspectRatio = 1f;
                _allowedOrientations.Add(ScreenOrientation.Portrait);
            }
        }
        PageLockIndex = Math.Max(0, CurrentBookData.content.NumberOfPages - 1);
        BookScene.PagesDisplayedLimit = ReadingOrientation.IsLandscape(orientation) ? 2 : 1;
        BookScene.ToggleOrientationMessage(!_allowedOrientations.Contains(orientation));
    }

    private void OpenContinueReading()
    {
        if (PopUpManager.Instance is not { } popups || BookScene.ContinueReadingTemplate is not { } template)
        {
            // Nothing could ever dismiss a choice that cannot be shown.
            ZandelDebug.OutputWarningLog("The continue-reading choice cannot be shown (no popup manager or template); reading resumes at once.");
            ContinueReadingNotificationActive = false;
            return;
        }
        popups.Open(template).Init(this);
    }

    private int Clamp(int index) => Math.Clamp(index, 0, Math.Max(0, PageLockIndex));

    private int LowestVisiblePageIndex(int c) => c == 0 ? 0 : c - (c + 1) % PagesDisplayedLimit;

    private int HighestVisiblePageIndex(int c)
    {
        var l = PagesDisplayedLimit;
        return c == 0 ? 0 : c + l - 1 - (c + 1) % l;
    }
}

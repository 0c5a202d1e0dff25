using Lumbrook.Engine.Platform;

namespace Lumbrook;

public partial class BookController
{
    // Requests that arrive while a spread is being built wait for it and are carried out in order (ten
    // quick taps turn ten spreads), and a turn of the window is always honoured, so what is shown always
    // matches the current index.
    private readonly Queue<Func<bool>> _pendingRequests = new();
    private ScreenOrientation? _pendingOrientation;
    private bool _placing;
    private int _generation;

    /// <summary>Builds the spread of the current page index; it is shown once all its pictures have arrived.</summary>
    public void FillPages()
    {
        if (_isChangingPages)
        {
            _pendingRequests.Enqueue(() => { FillPages(); return true; });
            return;
        }
        _isChangingPages = true;
        var generation = ++_generation;
        var first = LowestVisiblePageIndex();
        BookScene.ClearOverlayPanel();
        BookScene.DisablePuzzleUI();
        BookScene.MarkSpreadStart();
        preLoadImageCount = 0;
        activePageCount = 0;
        ShownPageCount = 0;
        ShownFirstPage = first;
        _placing = true;
        try
        {
            PlaceSpread(first, generation);
        }
        finally
        {
            _placing = false;
        }
        TryCompleteSpread();
    }

    /// <summary>A picture of the spread being built has arrived: one more item is ready.</summary>
    public void HandlePageLoaded() => ItemReady(_generation);

    /// <summary>Runs a request now, or keeps it for when the spread being built is complete; true when kept.</summary>
    internal bool Defer(Func<bool> request)
    {
        if (!_isChangingPages)
        {
            return false;
        }
        _pendingRequests.Enqueue(request);
        return true;
    }

    private void PlaceSpread(int first, int generation)
    {
        var pageCount = CurrentBookData.content.NumberOfPages;
        var limit = PagesDisplayedLimit;
        for (var i = 0; i < limit; i++)
        {
            var index = first + i;
            if (index > PageLockIndex || index >= pageCount)
            {
                continue;
            }
            if (index == 0 && limit == 2)
            {
                // The landscape cover sits on the right with an empty left page; it is alone in its spread.
                BookScene.SpawnPage(null, SpawnPosition.leftPage, AspectRatio);
                activePageCount++;
                preLoadImageCount++;
                PlacePage(0, SpawnPosition.rightPage, generation);
                return;
            }
            PlacePage(index, SlotOf(index, limit), generation);
            if (index == pageCount - 1 && limit == 2 && pageCount % 2 == 0)
            {
                // The last page sits on the left: the favourite panel takes the right.
                BookScene.AddFavouritePanel(SpawnPosition.rightPage, AspectRatio);
                activePageCount++;
                preLoadImageCount++;
                return;
            }
        }
    }

    private static SpawnPosition SlotOf(int index, int limit) =>
        limit != 2 ? SpawnPosition.middlePage : index == 0 || index % 2 == 0 ? SpawnPosition.rightPage : SpawnPosition.leftPage;

    /// <summary>The lowest page of the spread on screen (or being built).</summary>
    public int ShownFirstPage { get; private set; }

    /// <summary>How many slots of that spread hold a page: not the empty slot beside a cover, nor the favourite panel.</summary>
    public int ShownPageCount { get; private set; }

    private void PlacePage(int index, SpawnPosition slot, int generation)
    {
        if (ShownPageCount == 0)
        {
            ShownFirstPage = index;
        }
        ShownPageCount++;
        var content = CurrentBookData.content;
        var page = content.pages[index];
        var template = PageFactory.GetPageTemplate(content.bookType, page.type);
        var view = BookScene.SpawnPage(template, slot, AspectRatio);
        activePageCount++;
        if (view is null)
        {
            // No view shows this kind of page in this kind of book: the slot stays empty and is ready.
            preLoadImageCount++;
            return;
        }
        view.Init(page);
        if (view is not PicturePage picture)
        {
            preLoadImageCount++;
            return;
        }
        picture.PreLoadPageImage(() => ItemReady(generation));
        if (picture.IsPuzzlePage())
        {
            picture.PreLoadAnswerOverlayImage(() => BookScene.DisplayPuzzleUI());
        }
        else
        {
            BookScene.DisablePuzzleUI();
        }
    }

    private void ItemReady(int generation)
    {
        if (generation != _generation || !_isChangingPages)
        {
            return;
        }
        preLoadImageCount++;
        TryCompleteSpread();
    }

    private void TryCompleteSpread()
    {
        if (_placing || !_isChangingPages || preLoadImageCount < activePageCount)
        {
            return;
        }
        BookScene.ClearPages();
        UpdatePageText();
        BookScene.RaisePageChangedEvent(currentPageIndex);
        if (BookScene.PreviousButton is { } previous)
        {
            previous.Interactable = LowestVisiblePageIndex() > 0;
        }
        if (BookScene.NextButton is { } next)
        {
            next.Interactable = HighestVisiblePageIndex() < PageLockIndex;
        }
        BookScene.DisplayPages();
        _isChangingPages = false;
        Prefetch();
        RunPendingRequests();
    }

    private void RunPendingRequests()
    {
        var rebuild = false;
        if (_pendingOrientation is { } orientation)
        {
            _pendingOrientation = null;
            ConfigureForBookType(orientation);
            rebuild = true;
        }
        var generation = _generation;
        // One request after another until one starts building a spread; the rest wait for that one.
        while (!_isChangingPages && _pendingRequests.TryDequeue(out var request))
        {
            request();
        }
        if (rebuild && generation == _generation)
        {
            FillPages();
        }
    }
}

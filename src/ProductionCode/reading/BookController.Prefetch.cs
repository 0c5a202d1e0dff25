/*
 * Holds picture handles for the neighbouring spreads, keyed by asset GUID. TryCompleteSpread calls
 * Prefetch once a spread is displayed; it works out the wanted keys, releases handles no longer
 * wanted and loads the missing ones. RemoveListeners gives everything back through
 * ReleasePrefetch.
 */
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Rendering;

namespace Lumbrook;

public partial class BookController
{
    // The pictures of the spreads on either side of the one shown, held so that a page turn finds them
    // already decoded and the next spread appears at once.
    private readonly Dictionary<string, AssetHandle<Picture>> _prefetched = new(StringComparer.Ordinal);

    /// <summary>The picture keys held for the neighbouring spreads (for inspection).</summary>
    public IReadOnlyCollection<string> PrefetchedPictures => _prefetched.Keys;

    private void Prefetch()
    {
        var store = AssetStore.Current;
        if (store is null)
        {
            return;
        }
        var wanted = new HashSet<string>(StringComparer.Ordinal);
        var lowest = LowestVisiblePageIndex();
        var highest = HighestVisiblePageIndex();
        var l = PagesDisplayedLimit;
        var nextFirst = highest + 1;
        // In landscape at index 3 the spread is 3-4, so this adds 5 and 6 and the block below adds
        // 1 and 2. On the cover, previousLast is -1 and only 1 and 2 are tried.
        for (var i = nextFirst; i < nextFirst + l; i++)
        {
            AddPicture(i, wanted);
        }
        var previousLast = lowest - 1;
        if (previousLast >= 0)
        {
            for (var i = LowestVisiblePageIndex(previousLast); i <= previousLast; i++)
            {
                AddPicture(i, wanted);
            }
        }
        // Keys wanted again keep their handle and are not reloaded; the list is copied because the
        // loop removes entries.
        foreach (var key in _prefetched.Keys.Where(k => !wanted.Contains(k)).ToList())
        {
            _prefetched[key].Release();
            _prefetched.Remove(key);
        }
        foreach (var key in wanted)
        {
            if (!_prefetched.ContainsKey(key))
            {
                _prefetched[key] = store.LoadAssetAsync<Picture>(key);
            }
        }
    }

    private void AddPicture(int index, HashSet<string> into)
    {
        var pages = CurrentBookData.content.pages;
        // Callers may pass indices past the end of the book; they are dropped here.
        if (index < 0 || index > PageLockIndex || index >= pages.Count)
        {
            return;
        }
        if (pages[index] is PicturePageData { backgroundImage: { } picture } && picture.RuntimeKeyIsValid())
        {
            into.Add(picture.AssetGUID);
        }
    }

    private void ReleasePrefetch()
    {
        foreach (var handle in _prefetched.Values)
        {
            handle.Release();
        }
        // Emptied so that a second call cannot release a handle twice.
        _prefetched.Clear();
    }
}

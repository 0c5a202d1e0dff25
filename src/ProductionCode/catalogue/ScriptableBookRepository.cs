using System.Text.Json.Serialization;
using Lumbrook.Engine.Assets;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// The repository that loads every book record carrying its asset label. Book records are listed in
/// the label's catalogue order whatever order their loads complete in; a record that fails to load
/// is skipped but counted, so a partly broken catalogue still becomes ready with the books that did
/// load.
/// </summary>
public class ScriptableBookRepository : BaseBookRepository
{
    /// <summary>The asset label that marks every book record of the catalogue.</summary>
    public string dataObjectLabel = string.Empty;

    /// <summary>The loaded catalogue, in label order.</summary>
    [JsonIgnore]
    public List<BookData> bookLibraryData = [];

    private int numberOfLocationsToLoad;
    private int numberOfLocationsLoaded;
    private readonly List<AssetHandle<BookData>> _bookHandles = [];

    /// <summary>The store the books are loaded from; the current store when not set.</summary>
    [JsonIgnore]
    public AssetStore? Store { get; set; }

    /// <summary>Number of label locations still being answered (for inspection).</summary>
    public int PendingLocations => numberOfLocationsToLoad - numberOfLocationsLoaded;

    public override void Init() => Refresh();

    /// <summary>Nothing to prepare outside the running application.</summary>
    public void InitForEditor()
    {
    }

    /// <summary>Loads the catalogue when it has never been loaded; a loading or ready repository is left as it is.</summary>
    public void Refresh()
    {
        if (CurrentState != State.Uninitialised)
        {
            return;
        }
        bookLibraryData.Clear();
        LoadAllFromLabel();
    }

    /// <summary>The live catalogue list (not a copy); <paramref name="func"/> is not applied, callers filter.</summary>
    public override List<BookData> GetAllBooks(Func<BookData, bool>? func)
    {
        if (!IsReady())
        {
            throw new InvalidOperationException("Repository not initialised");
        }
        return bookLibraryData;
    }

    public override BookData? GetBookById(string ID)
    {
        foreach (var book in bookLibraryData)
        {
            if (book.Id == ID)
            {
                return book;
            }
        }
        return null;
    }

    public override BookContentData? GetBookContentsByID(string ID) => GetBookById(ID)?.content;

    private void LoadAllFromLabel()
    {
        CurrentState = State.Updating;
        var store = Store ?? AssetStore.Current;
        if (store is null)
        {
            ZandelDebug.OutputErrorLog("The book repository has no asset store; the catalogue is empty.");
            LoadAvailableBookData([]);
            return;
        }
        var query = store.LoadResourceLocationsAsync(dataObjectLabel);
        query.Completed += h => LoadAvailableBookData(h.Result is null ? [] : [.. h.Result]);
    }

    private void LoadAvailableBookData(List<AssetLocation> locations)
    {
        numberOfLocationsToLoad = locations.Count;
        numberOfLocationsLoaded = 0;
        if (locations.Count == 0)
        {
            // No record carries the label: the catalogue is ready and empty rather than loading forever.
            ZandelDebug.OutputWarningLog($"No book record carries the label '{dataObjectLabel}'; the catalogue is empty.");
            CheckComplete();
            return;
        }
        var store = Store ?? AssetStore.Current!;
        var arrived = new List<int>();
        for (var i = 0; i < locations.Count; i++)
        {
            var position = i;
            var handle = store.LoadAssetAsync<BookData>(locations[i]);
            _bookHandles.Add(handle);
            handle.Completed += h =>
            {
                if (h.Result is not null)
                {
                    // Records arrive in any order; each takes its label position so that the library's
                    // order of equally ranked books is the same on every start.
                    var at = arrived.BinarySearch(position);
                    at = at < 0 ? ~at : at;
                    arrived.Insert(at, position);
                    bookLibraryData.Insert(at, h.Result);
                }
                numberOfLocationsLoaded++;
                CheckComplete();
            };
        }
    }

    /// <summary>
    /// A book folder copied in beside the built-in one may hold the same book under other GUIDs. Its
    /// identity keys favourites, hidden books and progress, so only the first record of an identity (the
    /// built-in catalogue comes first) stays in the catalogue.
    /// </summary>
    private void RemoveRepeatedIdentities()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < bookLibraryData.Count; i++)
        {
            if (!seen.Add(bookLibraryData[i].Id))
            {
                ZandelDebug.OutputWarningLog($"Book '{bookLibraryData[i].Id}' is in the catalogue twice; the later copy is left out.");
                bookLibraryData.RemoveAt(i--);
            }
        }
    }

    private void CheckComplete()
    {
        if (numberOfLocationsLoaded == numberOfLocationsToLoad && CurrentState != State.Ready)
        {
            RemoveRepeatedIdentities();
            CurrentState = State.Ready;
            RaiseRepositoryInitialisedEvent();
        }
    }
}

using Lumbrook.Engine.Assets;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// The catalogue without a window or frame loop, for command-line tools: an asset store over the
/// content folder (and the data folder's books), whose completions run on the calling thread.
/// </summary>
public sealed class OfflineCatalogue
{
    private readonly CompletionQueue _queue = new();

    public OfflineCatalogue(string contentDir, string? dataDir)
    {
        Store = new AssetStore(_queue.Post);
        CatalogueRecords.Register(Store);
        CatalogFound = Store.AddCatalog(Path.Combine(contentDir, "catalog.json"));
        if (dataDir is not null)
        {
            Store.AddDataFolderCatalogs(dataDir);
        }
    }

    public AssetStore Store { get; }

    /// <summary>False when the content folder's catalogue could not be read.</summary>
    public bool CatalogFound { get; }

    /// <summary>How long loading may take before a tool gives up.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromMinutes(2);

    /// <summary>Runs completions until the condition holds or the time-out passes.</summary>
    public bool RunUntil(Func<bool> condition) => _queue.RunUntil(condition, Timeout);

    /// <summary>Loads one asset and waits for it; null when it could not be loaded. The handle stays held.</summary>
    public T? Load<T>(string key) where T : class
    {
        var handle = Store.LoadAssetAsync<T>(key);
        return RunUntil(() => handle.IsDone) ? handle.Result : null;
    }

    /// <summary>Loads the repository record at address "Repository" and every book it names; null when there is none.</summary>
    public BaseBookRepository? LoadRepository()
    {
        var repository = Load<BaseBookRepository>("Repository");
        if (repository is null)
        {
            ZandelDebug.OutputErrorLog("The catalogue has no repository record (address \"Repository\").");
            return null;
        }
        if (repository is ScriptableBookRepository scriptable)
        {
            scriptable.Store = Store;
        }
        repository.Init();
        if (!RunUntil(repository.IsReady))
        {
            ZandelDebug.OutputErrorLog("The book records did not finish loading.");
            return null;
        }
        return repository;
    }
}

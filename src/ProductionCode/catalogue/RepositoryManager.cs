using Lumbrook.Engine.Assets;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// Loads the repository asset at start and keeps it as the one current repository, then has it load
/// its books. Readers wait for <see cref="onRepositoriesCreated"/> (the repository is there) and then
/// for the repository's own ready notification (its books are there).
/// </summary>
public class RepositoryManager : Singleton<RepositoryManager>
{
    /// <summary>The notification raised once the repository asset has loaded.</summary>
    public delegate void OnRepositoriesCreated();

    /// <summary>The label of the book records, used when the repository record itself is missing.</summary>
    public const string FallbackLabel = "Books";

    private static BaseBookRepository? currentRepo;

    /// <summary>Which repository asset to load (set in the scene design).</summary>
    public AssetReferenceBookRepository? bookBookRepository;

    /// <summary>True from the moment the repository asset has loaded (not its books).</summary>
    public bool isReady;

    private AssetHandle<BaseBookRepository>? _repositoryHandle;

    /// <summary>Raised once when the repository asset has loaded.</summary>
    public event OnRepositoriesCreated? onRepositoriesCreated;

    /// <summary>The current repository, shared by all; null until loaded.</summary>
    public static BaseBookRepository? BookRepository => currentRepo;

    public BaseBookRepository? GetRepoData() => currentRepo;

    /// <summary>Has the current repository load its books.</summary>
    public void UpdateRepository() => currentRepo?.Init();

    protected override void Awake()
    {
        base.Awake();
        if (!IsTheInstance)
        {
            return;
        }
        if (bookBookRepository is null || !bookBookRepository.RuntimeKeyIsValid())
        {
            ZandelDebug.OutputErrorLog($"The repository asset {bookBookRepository?.ToString() ?? "[none]"} is not in the catalogue; books labelled \"{FallbackLabel}\" are loaded instead.");
            // Still in a later frame, as a loaded repository would be, so that readers wait the same way.
            Engine.Post(() => UseRepository(Fallback()));
        }
        else
        {
            _repositoryHandle = bookBookRepository.LoadAssetAsync();
            _repositoryHandle.Completed += OnRepositoryLoaded;
        }
        Engine.Scenes.MarkPersistent(Object);
    }

    protected override void OnDestroy()
    {
        _repositoryHandle?.Release();
        _repositoryHandle = null;
        base.OnDestroy();
    }

    /// <summary>Forgets the shared repository (for a fresh start of the catalogue in tests and tools).</summary>
    internal static void ResetCurrentRepository() => currentRepo = null;

    private void OnRepositoryLoaded(AssetHandle<BaseBookRepository> handle)
    {
        if (handle.Result is null)
        {
            ZandelDebug.OutputErrorLog($"The repository asset could not be loaded; books labelled \"{FallbackLabel}\" are loaded instead.");
        }
        UseRepository(handle.Result ?? Fallback());
    }

    private void UseRepository(BaseBookRepository repository)
    {
        if (!IsAlive)
        {
            return;
        }
        currentRepo = repository;
        isReady = true;
        onRepositoriesCreated?.Invoke();
        UpdateRepository();
    }

    // Without its repository record the library still opens, with the books the label finds (those a
    // family copied into the data folder among them), rather than waiting for ever.
    private static ScriptableBookRepository Fallback() => new() { dataObjectLabel = FallbackLabel };
}

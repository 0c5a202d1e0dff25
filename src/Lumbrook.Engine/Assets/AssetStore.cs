using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.Assets;

/// <summary>
/// The addressable asset store. It knows the assets of every catalogue added to it (the built-in
/// catalogue and the book folders a family copies into the data folder's <c>Books/</c>) and loads
/// them by GUID, by address or by label. Each load gives an <see cref="AssetHandle{T}"/> that
/// completes on the main thread in a later frame (at once when the asset is already loaded); files
/// are read and decoded on worker threads. Loads are counted per asset and the decoded asset is
/// freed when its last handle is released. A missing or unreadable file completes its load without
/// an asset and with one warning naming the file; nothing here throws into the frame loop.
/// </summary>
public sealed partial class AssetStore
{
    /// <summary>The catalogue type name of pictures.</summary>
    public const string TextureType = "Texture";

    /// <summary>The catalogue type name of audio clips.</summary>
    public const string AudioClipType = "AudioClip";

    private readonly object _gate = new();
    private readonly List<AssetLocation> _locations = [];
    private readonly Dictionary<string, AssetLocation> _byGuid = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetLocation> _byAddress = new(StringComparer.Ordinal);
    private readonly HashSet<string> _catalogs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);
    private readonly List<Type> _recordTypes = [];
    private readonly Action<Action> _post;
    private readonly RecordJson _json;

    /// <summary>A store whose completions are handed to <paramref name="post"/> to run on the main thread.</summary>
    public AssetStore(Action<Action> post)
    {
        ArgumentNullException.ThrowIfNull(post);
        _post = post;
        _json = new RecordJson(this);
        _types[TextureType] = typeof(Picture);
        _types[AudioClipType] = typeof(AudioClip);
    }

    /// <summary>A store that delivers its completions through the engine's main-thread queue.</summary>
    public AssetStore(Engine engine)
        : this(engine.Post)
    {
    }

    /// <summary>
    /// Receives the store's warnings (files that cannot be read, bad catalogue entries) instead of the
    /// engine log, for a tool that reports them itself. Called on any thread.
    /// </summary>
    public Action<string>? WarningHandler { get; set; }

    /// <summary>The store registered last; references that were not read by a store load from it.</summary>
    public static AssetStore? Current { get; set; }

    /// <summary>The built-in catalogue's folder beside the executable.</summary>
    public static string DefaultContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Every known asset, in catalogue order.</summary>
    public IReadOnlyList<AssetLocation> Locations
    {
        get
        {
            lock (_gate)
            {
                return _locations.ToArray();
            }
        }
    }

    /// <summary>
    /// Creates the application's store: the catalogue <c>catalog.json</c> of
    /// <paramref name="contentDirectory"/> (the built-in one when null), then every
    /// <c>Books/*/catalog.json</c> of <paramref name="dataFolder"/>; registers it with the engine.
    /// </summary>
    public static AssetStore Open(Engine engine, string? contentDirectory, string? dataFolder, Action<AssetStore>? registerTypes = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var store = new AssetStore(engine);
        registerTypes?.Invoke(store);
        store.AddCatalog(Path.Combine(contentDirectory ?? DefaultContentDirectory, "catalog.json"));
        if (dataFolder is not null)
        {
            store.AddDataFolderCatalogs(dataFolder);
        }
        store.Register(engine);
        return store;
    }

    /// <summary>Makes this the engine's asset store and the <see cref="Current"/> store.</summary>
    public void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Services.Set(this);
        Current = this;
    }

    /// <summary>Makes <paramref name="typeName"/> load as records of type <paramref name="type"/> (JSON).</summary>
    public void RegisterType(string typeName, Type type)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        ArgumentNullException.ThrowIfNull(type);
        lock (_gate)
        {
            _types[typeName] = type;
            if (type != typeof(Picture) && type != typeof(AudioClip) && !_recordTypes.Contains(type))
            {
                _recordTypes.Add(type);
            }
        }
    }

    /// <summary>Makes the type's own name a record type of the catalogue.</summary>
    public void RegisterRecordType<T>() where T : class => RegisterType(typeof(T).Name, typeof(T));

    /// <summary>The type that assets of that catalogue type name load as, or null when unknown.</summary>
    public Type? ResolveType(string typeName)
    {
        lock (_gate)
        {
            return _types.TryGetValue(typeName, out var t) ? t : null;
        }
    }

    /// <summary>
    /// Adds a catalogue file and the catalogues it lists. Problems are logged as warnings; false when
    /// the file itself cannot be read.
    /// </summary>
    public bool AddCatalog(string catalogPath)
    {
        var problems = new List<string>();
        var ok = AddCatalog(Path.GetFullPath(catalogPath), problems);
        foreach (var p in problems)
        {
            Warn(p);
        }
        return ok;
    }

    /// <summary>Adds <c>Books/*/catalog.json</c> of the data folder, in folder-name order; the number added.</summary>
    public int AddDataFolderCatalogs(string dataFolder)
    {
        var books = Path.Combine(dataFolder, "Books");
        if (!Directory.Exists(books))
        {
            return 0;
        }
        var added = 0;
        string[] folders;
        try
        {
            folders = Directory.GetDirectories(books);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Warn($"{books}: the book folders cannot be listed: {ex.Message}");
            return 0;
        }
        Array.Sort(folders, StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            var catalog = Path.Combine(folder, "catalog.json");
            if (File.Exists(catalog) && AddCatalog(catalog))
            {
                added++;
            }
        }
        return added;
    }

    /// <summary>The asset whose GUID or address is <paramref name="key"/>, or null.</summary>
    public AssetLocation? Locate(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }
        lock (_gate)
        {
            return _byGuid.TryGetValue(key, out var byGuid) ? byGuid : _byAddress.GetValueOrDefault(key);
        }
    }

    /// <summary>True when some catalogue has an asset with that GUID or address.</summary>
    public bool Contains(string? key) => Locate(key) is not null;

    /// <summary>The assets carrying <paramref name="label"/>, in catalogue order.</summary>
    public List<AssetLocation> LocationsWithLabel(string label)
    {
        lock (_gate)
        {
            return _locations.Where(l => l.HasLabel(label)).ToList();
        }
    }

    /// <summary>Asks for the assets carrying <paramref name="label"/>; completes in a later frame, in catalogue order.</summary>
    public AssetHandle<IList<AssetLocation>> LoadResourceLocationsAsync(string label)
    {
        var handle = new AssetHandle<IList<AssetLocation>>(this, label, null);
        IList<AssetLocation> found = LocationsWithLabel(label ?? string.Empty);
        _post(() => handle.Complete(found));
        return handle;
    }

    /// <summary>Gives up a handle's count on its asset (the same as <see cref="AssetHandle.Release"/>).</summary>
    public static void Release(AssetHandle? handle) => handle?.Release();

    private void Warn(string message)
    {
        if (WarningHandler is { } handler)
        {
            handler(message);
        }
        else
        {
            Log.Warning(message);
        }
    }

    internal bool IsRecordType(Type type)
    {
        if (type == typeof(object) || type == typeof(string) || type.IsValueType)
        {
            return false;
        }
        lock (_gate)
        {
            foreach (var t in _recordTypes)
            {
                if (type.IsAssignableFrom(t))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private bool AddCatalog(string fullPath, List<string> problems)
    {
        lock (_gate)
        {
            if (!_catalogs.Add(fullPath))
            {
                return true;
            }
        }
        var catalog = AssetCatalog.Read(fullPath, problems);
        if (catalog is null)
        {
            return false;
        }
        lock (_gate)
        {
            foreach (var e in catalog.Assets)
            {
                if (_byGuid.TryGetValue(e.Guid, out var other))
                {
                    problems.Add($"{fullPath}: asset '{e.Address}' has the GUID of '{other.Address}' in {other.CatalogPath}; it is left out.");
                    continue;
                }
                var location = new AssetLocation(e.Guid, e.Address, e.Type, e.Labels, e.FilePath, fullPath, _locations.Count);
                _locations.Add(location);
                _byGuid[e.Guid] = location;
                if (!_byAddress.TryAdd(e.Address, location))
                {
                    problems.Add($"{fullPath}: the address '{e.Address}' is already used in {_byAddress[e.Address].CatalogPath}; load this asset by its GUID.");
                }
            }
        }
        foreach (var nested in catalog.Catalogs)
        {
            if (!AddCatalog(nested, problems))
            {
                // Already reported by the reader.
                continue;
            }
        }
        return true;
    }
}

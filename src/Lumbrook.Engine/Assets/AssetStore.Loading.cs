using Lumbrook.Engine.Storage;
using System.Text.Json;
using Lumbrook.Engine.Audio;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Rendering;

namespace Lumbrook.Engine.Assets;

public sealed partial class AssetStore
{
    /// <summary>
    /// The entries this thread is decoding, innermost last. DecodeInto pushes and pops them;
    /// AcquireDependency takes the last one as the referring record.
    /// </summary>
    [ThreadStatic]
    private static List<Entry>? _decoding;

    /// <summary>
    /// Keyed by GUID even when a load used the address, so both keys share one entry. An entry
    /// leaves when its last count goes, and a later load starts a new one.
    /// </summary>
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    /// <summary>Number of assets that are loaded or loading (held by at least one handle).</summary>
    public int LoadedAssetCount
    {
        get
        {
            lock (_gate)
            {
                return _entries.Count;
            }
        }
    }

    /// <summary>Starts loading the asset whose GUID or address is <paramref name="key"/>.</summary>
    public AssetHandle<T> LoadAssetAsync<T>(string key) where T : class
    {
        var location = Locate(key);
        if (location is null)
        {
            Warn($"No asset has the key '{key}'.");
            var failed = new AssetHandle<T>(this, key ?? string.Empty, null);
            // Posted rather than completed here, so the failure arrives through the same queue as
            // a load that had to decode.
            _post(() => failed.Complete(null));
            return failed;
        }
        return LoadAssetAsync<T>(location, key!);
    }

    /// <summary>
    /// Starts loading every picture of the catalogue <paramref name="catalogPath"/> itself (not of the
    /// catalogues it lists) and returns the handles, which keep them loaded until released: the small
    /// pictures every screen shares (icons, profile pictures, flags), ready before the first screen asks.
    /// Safe to call from any thread.
    /// </summary>
    public List<AssetHandle<Picture>> KeepPicturesLoaded(string catalogPath)
    {
        var full = Path.GetFullPath(catalogPath);
        return Locations
            .Where(l => l.TypeName == TextureType && string.Equals(Path.GetFullPath(l.CatalogPath), full, StringComparison.Ordinal))
            .Select(LoadAssetAsync<Picture>)
            .ToList();
    }

    /// <summary>Starts loading the asset at <paramref name="location"/>.</summary>
    public AssetHandle<T> LoadAssetAsync<T>(AssetLocation location) where T : class
    {
        ArgumentNullException.ThrowIfNull(location);
        // An asset whose catalogue type can never give a T is not read at all: a picture labelled as
        // a book would otherwise be decoded only to be refused, thousands of times over.
        if (typeof(T) != typeof(object) && ResolveType(location.TypeName) is { } type && !typeof(T).IsAssignableFrom(type))
        {
            Warn($"Asset '{location.Address}' ({location.FilePath}) is a {location.TypeName}, not a {typeof(T).Name}.");
            var refused = new AssetHandle<T>(this, location.Guid, null);
            _post(() => refused.Complete(null));
            return refused;
        }
        return LoadAssetAsync<T>(location, location.Guid);
    }

    /// <summary>The number of handles (and referring records) holding the asset; 0 when it is not loaded.</summary>
    public int GetReferenceCount(string key)
    {
        var location = Locate(key);
        lock (_gate)
        {
            return location is not null && _entries.TryGetValue(location.Guid, out var e) ? e.RefCount : 0;
        }
    }

    /// <summary>Every loaded asset of type <typeparamref name="T"/>, in catalogue order.</summary>
    public List<T> GetLoadedAssets<T>() where T : class
    {
        lock (_gate)
        {
            return _entries.Values
                .Where(e => e.Decoded && e.Asset is T)
                .OrderBy(e => e.Location.Order)
                .Select(e => (T)e.Asset!)
                .ToList();
        }
    }

    private int _decodesInFlight;

    /// <summary>
    /// Files being read and decoded on worker threads right now. A headless run holds application time
    /// still while this is above zero, so that its clock never outruns real loads.
    /// </summary>
    public int DecodesInFlight => Volatile.Read(ref _decodesInFlight);

    private int _picturesAwaited;

    /// <summary>
    /// Pictures asked for whose loads have not yet reached the one who asked (read, decoded and handed
    /// over on the main thread): what a screen still waits for before it is complete. Records loading in
    /// the background, such as the catalogue's books, are not counted: they are not on screen.
    /// </summary>
    public int PicturesAwaited => Volatile.Read(ref _picturesAwaited);

    private AssetHandle<T> LoadAssetAsync<T>(AssetLocation location, string key) where T : class
    {
        var entry = Acquire(location, out var start);
        var handle = new AssetHandle<T>(this, key, _ => ReleaseEntry(entry));
        // Only an asset that was in memory before this call completes at once; a load started here
        // always completes in a later frame, however quickly the worker finishes.
        var loading = entry.Loading.Task;
        var alreadyLoaded = !start && loading.IsCompleted;
        if (start)
        {
            Interlocked.Increment(ref _decodesInFlight);
            _ = Task.Run(() =>
            {
                try
                {
                    DecodeInto(entry);
                }
                finally
                {
                    Interlocked.Decrement(ref _decodesInFlight);
                }
            });
        }
        if (alreadyLoaded)
        {
            Deliver(handle, entry);
        }
        else
        {
            var picture = location.TypeName == "Texture";
            if (picture)
            {
                Interlocked.Increment(ref _picturesAwaited);
            }
            loading.ContinueWith(_ => _post(() =>
            {
                try
                {
                    Deliver(handle, entry);
                }
                finally
                {
                    if (picture)
                    {
                        Interlocked.Decrement(ref _picturesAwaited);
                    }
                }
            }), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
        return handle;
    }

    /// <summary>
    /// Adds one count and tells the caller through start whether it must decode. Two loads of one
    /// new GUID get true with count 1, then false with count 2.
    /// </summary>
    private Entry Acquire(AssetLocation location, out bool start)
    {
        lock (_gate)
        {
            if (!_entries.TryGetValue(location.Guid, out var entry))
            {
                entry = new Entry(location);
                _entries[location.Guid] = entry;
            }
            entry.RefCount++;
            start = !entry.Started;
            entry.Started = true;
            return entry;
        }
    }

    private void Deliver<T>(AssetHandle<T> handle, Entry entry) where T : class
    {
        // The release may already have freed the asset, so there is nothing left to hand over.
        if (handle.IsReleased)
        {
            return;
        }
        var asset = entry.Asset;
        var typed = asset as T;
        if (asset is not null && typed is null)
        {
            Warn($"Asset '{entry.Location.Address}' ({entry.Location.FilePath}) is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        }
        handle.Complete(typed);
    }

    /// <summary>
    /// Loads a record that another record refers to while that record is being read (on the worker
    /// that reads it). The referred record is held as long as the referring one.
    /// </summary>
    internal object? AcquireDependency(string guid, Type expected)
    {
        var stack = _decoding;
        var parent = stack is { Count: > 0 } ? stack[^1] : null;
        var from = parent is null ? string.Empty : $" (in {parent.Location.FilePath})";
        var location = Locate(guid);
        if (location is null)
        {
            Warn($"The reference '{guid}'{from} names no asset of any catalogue.");
            return null;
        }
        // If A refers to B and B back to A, waiting for A here would block the very thread that
        // has to finish it.
        if (stack is not null && stack.Any(e => e.Location.Guid == location.Guid))
        {
            Warn($"Asset '{location.Address}' refers back to itself{from}; the reference is left empty.");
            return null;
        }
        if (parent is null)
        {
            // Read outside any load: nobody would release a held copy, so read one of its own.
            return ReadUnheld(location, expected);
        }
        Entry entry;
        var start = false;
        lock (_gate)
        {
            // A record that names the same asset twice holds it once.
            entry = parent.Dependencies.FirstOrDefault(d => d.Location.Guid == location.Guid)!;
        }
        if (entry is null)
        {
            entry = Acquire(location, out start);
            lock (_gate)
            {
                // The count from Acquire now belongs to the parent, and Free gives it back when
                // the parent goes.
                parent.Dependencies.Add(entry);
            }
        }
        if (start)
        {
            // Decoded on this thread rather than a new task, so the parent stays below it on the
            // stack and cycles remain visible.
            DecodeInto(entry);
        }
        else
        {
            entry.Loading.Task.Wait();
        }
        var asset = entry.Asset;
        // A dependency of the wrong type yields null but stays in the parent's list, held until
        // the parent is freed.
        if (asset is not null && !expected.IsInstanceOfType(asset))
        {
            Warn($"Asset '{location.Address}' is a {asset.GetType().Name}, not a {expected.Name}{from}.");
            return null;
        }
        return asset;
    }

    private object? ReadUnheld(AssetLocation location, Type expected)
    {
        try
        {
            var asset = Decode(location);
            return expected.IsInstanceOfType(asset) ? asset : null;
        }
        catch (Exception ex)
        {
            Warn($"Asset '{location.Address}' could not be loaded from {location.FilePath}: {Describe(ex)}");
            return null;
        }
    }

    private void DecodeInto(Entry entry)
    {
        var stack = _decoding ??= [];
        stack.Add(entry);
        object? asset = null;
        try
        {
            asset = Decode(entry.Location);
        }
        catch (Exception ex)
        {
            Warn($"Asset '{entry.Location.Address}' could not be loaded from {entry.Location.FilePath}: {Describe(ex)}");
        }
        finally
        {
            // Pool threads are reused, so an entry left behind would pass for the parent of an
            // unrelated later load.
            stack.RemoveAt(stack.Count - 1);
        }
        bool free;
        // Storing the result and reading Freed under one lock settles who frees. If the last
        // release came first, Freed is set and this method frees; otherwise ReleaseEntry later
        // sees Decoded and does it.
        lock (_gate)
        {
            entry.Asset = asset;
            entry.Decoded = true;
            free = entry.Freed;
        }
        if (free)
        {
            Free(entry);
        }
        // Set after a failed decode too, with null, because handles and referring records wait on
        // this task.
        entry.Loading.TrySetResult(asset);
    }

    private object? Decode(AssetLocation location)
    {
        var type = ResolveType(location.TypeName)
            ?? throw new InvalidDataException($"the asset type '{location.TypeName}' is not known");
        // An asset's file must stay inside the folder of the catalogue that lists it, links included.
        var folder = Path.GetDirectoryName(location.CatalogPath);
        if (type == typeof(Picture))
        {
            return PictureDecoder.Decode(SafeFile.ReadAllBytes(location.FilePath, FileLimits.PictureBytes, folder), location.FilePath);
        }
        if (type == typeof(AudioClip))
        {
            return AudioDecoder.Decode(SafeFile.ReadAllBytes(location.FilePath, FileLimits.SoundBytes, folder), location.FilePath);
        }
        var bytes = SafeFile.ToValidUtf8(SafeFile.ReadAllBytes(location.FilePath, FileLimits.Record, folder), location.FilePath, Warn);
        return _json.Deserialize(bytes, type) ?? throw new InvalidDataException("the file holds no record (null)");
    }

    private static string Describe(Exception ex) => ex switch
    {
        FileNotFoundException or DirectoryNotFoundException => "the file is missing",
        JsonException j => $"the record is not valid JSON of its type ({j.Message})",
        _ => ex.Message,
    };

    private void ReleaseEntry(Entry entry)
    {
        bool free;
        lock (_gate)
        {
            entry.RefCount--;
            if (entry.RefCount > 0 || entry.Freed)
            {
                return;
            }
            entry.Freed = true;
            // Removed under the same lock that marks it freed, so Acquire cannot add a count to a
            // freed entry.
            if (_entries.TryGetValue(entry.Location.Guid, out var current) && ReferenceEquals(current, entry))
            {
                _entries.Remove(entry.Location.Guid);
            }
            free = entry.Decoded;
        }
        if (free)
        {
            Free(entry);
        }
    }

    /// <summary>
    /// Detaches the asset and dependencies under the lock, then disposes outside it. Freeing a
    /// record that holds a picture takes one from the picture's count, freeing it too if that was
    /// the last.
    /// </summary>
    private void Free(Entry entry)
    {
        Entry[] dependencies;
        object? asset;
        lock (_gate)
        {
            asset = entry.Asset;
            entry.Asset = null;
            dependencies = [.. entry.Dependencies];
            entry.Dependencies.Clear();
        }
        (asset as IDisposable)?.Dispose();
        foreach (var d in dependencies)
        {
            ReleaseEntry(d);
        }
    }

    private sealed class Entry(AssetLocation location)
    {
        public AssetLocation Location { get; } = location;

        public TaskCompletionSource<object?> Loading { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public List<Entry> Dependencies { get; } = [];

        public int RefCount { get; set; }

        public bool Started { get; set; }

        /// <summary>
        /// True once decoding has ended, even without an asset.
        /// </summary>
        public bool Decoded { get; set; }

        public bool Freed { get; set; }

        public object? Asset { get; set; }
    }
}

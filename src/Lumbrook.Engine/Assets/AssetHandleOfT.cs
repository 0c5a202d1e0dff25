namespace Lumbrook.Engine.Assets;

/// <summary>A load of an asset of type <typeparamref name="T"/>; see <see cref="AssetHandle"/>.</summary>
public sealed class AssetHandle<T> : AssetHandle where T : class
{
    private Action<AssetHandle<T>>? _completedTyped;
    private Action<AssetHandle<T>>? _onRelease;

    internal AssetHandle(AssetStore? store, string key, Action<AssetHandle<T>>? onRelease)
        : base(store, key)
    {
        _onRelease = onRelease;
    }

    /// <summary>The loaded asset; null while loading, after a failure, or after release.</summary>
    public new T? Result { get; private set; }

    /// <summary>Raised once when the load completes (on the main thread).</summary>
    public new event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }
            _completedTyped += value;
        }
        remove => _completedTyped -= value;
    }

    private protected override object? UntypedResult => Result;

    /// <summary>A handle that has already failed (an unknown key, a malformed reference).</summary>
    internal static AssetHandle<T> FailedAt(AssetStore? store, string key)
    {
        var handle = new AssetHandle<T>(store, key, null);
        handle.Complete(null);
        return handle;
    }

    internal void Complete(T? result)
    {
        if (IsDone)
        {
            return;
        }
        Result = IsReleased ? null : result;
        FinishWith(result is null ? AssetStatus.Failed : AssetStatus.Succeeded);
    }

    private protected override void OnReleased()
    {
        Result = null;
        // A released handle may live on (an asset reference keeps its latest one): it must not keep
        // the store's entry, and so the asset, alive.
        var onRelease = _onRelease;
        _onRelease = null;
        onRelease?.Invoke(this);
    }

    private protected override void ClearTypedListeners() => _completedTyped = null;

    private protected override void RaiseTyped()
    {
        var handlers = _completedTyped;
        _completedTyped = null;
        handlers?.Invoke(this);
    }
}

namespace Lumbrook.Engine.Assets;

/// <summary>
/// One load of an asset from the <see cref="AssetStore"/>. The handle completes once, on the main
/// thread, in a later frame (or at once when the asset was already loaded); listeners added after
/// completion are called at once. Each handle holds one count on its asset until
/// <see cref="Release"/>; the store frees the asset when the last count goes.
/// </summary>
public abstract class AssetHandle
{
    private Action<AssetHandle>? _completed;

    private protected AssetHandle(AssetStore? store, string key)
    {
        Store = store;
        Key = key;
    }

    /// <summary>The key the load was asked for (a GUID, an address or a label).</summary>
    public string Key { get; }

    /// <summary>True once the load has completed, with or without an asset.</summary>
    public bool IsDone => Status != AssetStatus.None;

    /// <summary>Whether the load is running, delivered an asset or failed.</summary>
    public AssetStatus Status { get; private set; }

    /// <summary>The loaded result as an object, or null.</summary>
    public object? Result => UntypedResult;

    /// <summary>True until the handle is released: the handle still holds its count on the asset.</summary>
    public bool IsValid() => !IsReleased;

    /// <summary>True once <see cref="Release"/> has run.</summary>
    public bool IsReleased { get; private set; }

    internal AssetStore? Store { get; }

    private protected abstract object? UntypedResult { get; }

    /// <summary>Raised once when the load completes (on the main thread).</summary>
    public event Action<AssetHandle> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }
            _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Gives up this handle's count on the asset. Releasing twice does nothing the second time.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }
        IsReleased = true;
        // Nobody waits for a released load any more.
        _completed = null;
        ClearTypedListeners();
        OnReleased();
    }

    private protected virtual void OnReleased() { }

    private protected abstract void ClearTypedListeners();

    private protected abstract void RaiseTyped();

    private protected void FinishWith(AssetStatus status)
    {
        if (IsDone)
        {
            return;
        }
        Status = status;
        var handlers = _completed;
        _completed = null;
        RaiseTyped();
        handlers?.Invoke(this);
    }
}

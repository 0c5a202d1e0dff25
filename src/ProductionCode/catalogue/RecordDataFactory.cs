using Lumbrook.Engine.Assets;

namespace Lumbrook;

/// <summary>Finds the records of one kind that are loaded in memory.</summary>
public static class RecordDataFactory
{
    /// <summary>Every loaded record of type <typeparamref name="T"/>, in catalogue order; empty without a store.</summary>
    public static T[] GetAllInstances<T>() where T : class => AssetStore.Current?.GetLoadedAssets<T>().ToArray() ?? [];
}

using Lumbrook.Engine.Assets;

namespace Lumbrook;

/// <summary>The record types of the book catalogue, as catalogue files name them.</summary>
public static class CatalogueRecords
{
    /// <summary>Teaches the store to read the catalogue's record types.</summary>
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterRecordType<BookData>();
        store.RegisterRecordType<LanguageData>();
        store.RegisterRecordType<LocalizedString>();
        store.RegisterRecordType<ScriptableBookRepository>();
    }
}

using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Engine.Tests.Assets;

/// <summary>A headless engine with an asset store over one catalogue folder.</summary>
internal sealed class StoreTestHost : IDisposable
{
    public StoreTestHost(CatalogueFolder folder, bool register = true)
    {
        Host = new HeadlessHost();
        Store = new AssetStore(Host.Engine);
        Store.RegisterRecordType<Sticker>();
        Store.RegisterRecordType<StickerBook>();
        if (register)
        {
            Store.AddCatalog(folder.Write());
            Store.Register(Host.Engine);
        }
    }

    public HeadlessHost Host { get; }

    public AssetStore Store { get; }

    /// <summary>Runs frames until the condition holds, giving worker threads time to decode.</summary>
    public bool RunUntil(Func<bool> condition)
    {
        for (var i = 0; i < 2000; i++)
        {
            if (condition())
            {
                return true;
            }
            Host.RunFrame();
            Thread.Sleep(1);
        }
        return condition();
    }

    public void Dispose()
    {
        AssetStore.Current = null;
        Host.Dispose();
    }
}

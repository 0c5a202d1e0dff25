using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Tests.Catalogue;

/// <summary>A headless engine with the asset store over a content folder, and the repository manager.</summary>
internal sealed class CatalogueHost : IDisposable
{
    public CatalogueHost(string contentDir, string? dataDir = null, bool startRepository = true)
    {
        RepositoryManager.ResetCurrentRepository();
        Host = new HeadlessHost();
        Store = AssetStore.Open(Host.Engine, contentDir, dataDir, CatalogueRecords.Register);
        if (startRepository)
        {
            var services = Host.Engine.Scenes.PersistentScene.CreateObject("Services");
            Manager = services.AddComponent(new RepositoryManager { bookBookRepository = new AssetReferenceBookRepository("Repository") });
        }
    }

    public HeadlessHost Host { get; }

    public AssetStore Store { get; }

    public RepositoryManager? Manager { get; }

    public BaseBookRepository? Repository => RepositoryManager.BookRepository;

    /// <summary>Runs frames until the condition holds, giving worker threads time to decode.</summary>
    public bool RunUntil(Func<bool> condition)
    {
        for (var i = 0; i < 3000; i++)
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

    public bool RunUntilReady() => RunUntil(() => Repository is not null && Repository.IsReady());

    public void Dispose()
    {
        // The services are single instances: the next test's must not meet this one.
        foreach (var root in Host.Engine.Scenes.PersistentScene.RootObjects.ToArray())
        {
            Engine.Engine.DestroyImmediate(root);
        }
        RepositoryManager.ResetCurrentRepository();
        AssetStore.Current = null;
        Host.Dispose();
    }
}

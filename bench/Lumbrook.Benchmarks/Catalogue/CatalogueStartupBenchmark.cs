/*
 * Measures how long a fresh headless engine takes to turn the content folder into a repository
 * that reports ready. Each run clears the static repository, opens the store on a new host, adds a
 * manager object to the persistent scene, then runs frames until the books can be counted. The
 * repository and the current store are static and outlive the host, so every run has to reset
 * them.
 */
using BenchmarkDotNet.Attributes;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Testing;

namespace Lumbrook.Benchmarks.Catalogue;

/// <summary>
/// From start to a ready built-in catalogue: the store reads the catalogues, the repository manager
/// loads the repository and every book record, frames running as fast as they can. The content
/// folder is the repository's <c>content/</c> (or <c>LUMBROOK_CONTENT_DIR</c>).
/// </summary>
public class CatalogueStartupBenchmark
{
    private string _content = null!;

    [GlobalSetup]
    public void Setup() => _content = FindContent();

    [Benchmark]
    public int BuiltInCatalogueReady()
    {
        RepositoryManager.ResetCurrentRepository();
        using var host = new HeadlessHost();
        AssetStore.Open(host.Engine, _content, host.DataFolder, CatalogueRecords.Register);
        var services = host.Engine.Scenes.PersistentScene.CreateObject("Services");
        services.AddComponent(new RepositoryManager { bookBookRepository = new AssetReferenceBookRepository("Repository") });
        var frames = 0;
        // Covers both waiting stages: no repository published yet, and one published but still
        // loading.
        while (RepositoryManager.BookRepository is not { } repository || !repository.IsReady())
        {
            host.RunFrame();
            // Turns a load that never finishes into an exception instead of an endless benchmark.
            if (++frames > 1_000_000)
            {
                throw new InvalidOperationException("The catalogue did not become ready.");
            }
        }
        var count = RepositoryManager.BookRepository.GetAllBooks(null).Count;
        Lumbrook.Engine.Engine.DestroyImmediate(services);
        AssetStore.Current = null;
        return count;
    }

    private static string FindContent()
    {
        var configured = Environment.GetEnvironmentVariable("LUMBROOK_CONTENT_DIR");
        if (!string.IsNullOrEmpty(configured))
        {
            return configured;
        }
        // Climbs from the output folder to the drive root; requiring catalog.json keeps an
        // unrelated "content" folder from matching.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "catalog.json")))
            {
                return candidate;
            }
        }
        throw new InvalidOperationException("No content/catalog.json found; set LUMBROOK_CONTENT_DIR.");
    }
}
